using System.Buffers;
using System.Text;
using System.Text.Json;
using Damar.Engine.Serialization;

namespace Damar.Engine.Storage;

/// <summary>
/// The typed values of a key-value store and their stored form. A key holds one value of one kind;
/// setting it with another kind replaces it, and reading it as another kind gives the default.
/// </summary>
/// <remarks>
/// Stored form: one JSON object with member objects, one per kind, each mapping keys to values,
/// keys in ordinal order:
/// <c>{"strings":{"k":"text"},"ints":{"n":3},"floats":{"x":0.5},"json":{"save":{"a":1}}}</c>.
/// A text that is itself one JSON object or array (a save record) is kept under "json" as that
/// very JSON, not as a string, so it is stored at its own size instead of with every quote
/// escaped; it reads back as the same text, character for character. Texts are written as they
/// are in UTF-8, escaping only what JSON requires. Floats are written so that they read back to
/// the same value; a float that is not a finite number is written as the string "NaN", "Infinity"
/// or "-Infinity". Members of the outer object other than these four are ignored when reading;
/// anything else that does not fit (a value of the wrong kind, an integer out of range, a text
/// that is not JSON or not UTF-8, a lone surrogate escape) makes the whole text unreadable.
/// </remarks>
internal sealed class StoreEntries
{
    private const string StringsName = "strings", IntsName = "ints", FloatsName = "floats", JsonName = "json";

    /// <summary>How deep a text kept as JSON may nest (the save records' own limit).</summary>
    private const int JsonValueMaxDepth = JsonRecord.MaxDepth;

    private static readonly JsonWriterOptions writerOptions = new() { Indented = true, Encoder = PlainJsonEncoder.Instance };

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);

    // The arrays of texts kept as bytes: the one held, one being written, one waiting, one spare.
    private readonly BytePool pool;

    public StoreEntries() : this(new BytePool()) { }

    private StoreEntries(BytePool pool) => this.pool = pool;

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public bool Delete(string key)
    {
        if (!values.Remove(Checked(key), out var old))
            return false;
        old.Json?.Release();
        return true;
    }

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.String ? v.String : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    /// <summary>Each setter returns true when the stored value changed.</summary>
    public bool SetString(string key, string? value) => Set(key, StoreValue.OfString(value ?? ""));

    public bool SetInt(string key, int value) => Set(key, StoreValue.OfInt(value));

    public bool SetFloat(string key, float value) => Set(key, StoreValue.OfFloat(value));

    /// <summary>
    /// Sets <paramref name="key"/> to the JSON text whose UTF-8 bytes are <paramref name="json"/>
    /// (checked by the caller to be one JSON object or array), kept as a pooled copy of the bytes.
    /// </summary>
    public bool SetJson(string key, ReadOnlySpan<byte> json)
    {
        if (values.TryGetValue(Checked(key), out var old) && old.Json != null && old.Json.SameAs(json))
            return false;
        values[key] = StoreValue.OfJson(PooledBytes.CopyOf(json, pool));
        old.Json?.Release();
        return true;
    }

    private bool Set(string key, StoreValue value)
    {
        if (values.TryGetValue(Checked(key), out var old) && old.SameAs(value))
            return false;
        values[key] = value;
        old.Json?.Release();
        return true;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    /// <summary>
    /// A copy of the values as they are now (the texts are shared: they never change; bytes are
    /// held once more). <see cref="Release"/> it when done.
    /// </summary>
    public StoreEntries Copy()
    {
        var copy = new StoreEntries(pool);
        foreach (var (key, value) in values)
        {
            value.Json?.Hold();
            copy.values[key] = value;
        }
        return copy;
    }

    /// <summary>Lets go of the bytes this copy holds.</summary>
    public void Release()
    {
        foreach (var value in values.Values)
            value.Json?.Release();
        values.Clear();
    }

    /// <summary>The stored form, as a new array.</summary>
    public byte[] Encode()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        Encode(buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes the stored form into <paramref name="buffer"/>.</summary>
    public void Encode(IBufferWriter<byte> buffer)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        // The texts that go under "json": a string as its UTF-8 bytes, made here; bytes as they are.
        var json = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != StoreValueKind.String)
                continue;
            if (v.Json != null)
            {
                if (IsJsonValue(v.Json.Span))
                    json[key] = null;
            }
            else if (AsJsonValue(v.Text!) is { } bytes)
                json[key] = bytes;
        }

        using var writer = new Utf8JsonWriter(buffer, writerOptions);
        writer.WriteStartObject();
        WriteKind(writer, keys, StringsName, StoreValueKind.String, json);
        WriteKind(writer, keys, IntsName, StoreValueKind.Int, json);
        WriteKind(writer, keys, FloatsName, StoreValueKind.Float, json);
        writer.WriteStartObject(JsonName);
        foreach (var key in keys)
            if (json.TryGetValue(key, out var bytes))
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(bytes ?? values[key].Json!.Span, skipInputValidation: true);
            }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// The UTF-8 bytes of <paramref name="text"/> when it is one whole JSON object or array that
    /// reads back as exactly this text; null when it has to be stored as a string.
    /// </summary>
    private static byte[]? AsJsonValue(string text)
    {
        if (text.Length < 2 || !(text[0] == '{' && text[^1] == '}' || text[0] == '[' && text[^1] == ']'))
            return null;
        byte[] bytes;
        try
        {
            bytes = strictUtf8.GetBytes(text);
        }
        catch (ArgumentException)
        {
            return null; // a lone surrogate: not UTF-8, so only a string escape can hold it
        }
        return IsJsonValue(bytes) ? bytes : null;
    }

    /// <summary>True when <paramref name="bytes"/> are one whole JSON object or array.</summary>
    private static bool IsJsonValue(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 2 || !(bytes[0] == '{' && bytes[^1] == '}' || bytes[0] == '[' && bytes[^1] == ']'))
            return false;
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = JsonValueMaxDepth });
            while (reader.Read()) { }
            return reader.BytesConsumed == bytes.Length;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void WriteKind(Utf8JsonWriter writer, string[] keys, string name, StoreValueKind kind, Dictionary<string, byte[]?> json)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind)
                continue;
            switch (kind)
            {
                case StoreValueKind.String:
                    if (!json.ContainsKey(key))
                    {
                        if (v.Json != null)
                            writer.WriteString(key, v.Json.Span); // bytes that are not one JSON value: kept as a string
                        else
                            writer.WriteString(key, v.Text);
                    }
                    break;
                case StoreValueKind.Int:
                    writer.WriteNumber(key, v.Int);
                    break;
                default:
                    if (float.IsFinite(v.Float))
                        writer.WriteNumber(key, v.Float);
                    else
                        writer.WriteString(key, float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity");
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads a stored text; throws <see cref="InvalidDataException"/> when it does not fit the form.</summary>
    public static StoreEntries Decode(ReadOnlyMemory<byte> bytes)
    {
        var entries = new StoreEntries();
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = JsonValueMaxDepth + 2 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the text is not a JSON object");
            foreach (var group in root.EnumerateObject())
            {
                var kind = group.Name switch
                {
                    StringsName => StoreValueKind.String,
                    IntsName => StoreValueKind.Int,
                    FloatsName => StoreValueKind.Float,
                    JsonName => StoreValueKind.String,
                    _ => (StoreValueKind?)null,
                };
                if (kind is null)
                    continue;
                if (group.Value.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException($"\"{group.Name}\" is not an object");
                foreach (var entry in group.Value.EnumerateObject())
                    entries.values[entry.Name] = group.Name == JsonName ? ReadJsonValue(entry) : ReadValue(kind.Value, group.Name, entry);
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the text is not valid JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // A name or text that is not UTF-8, or a lone surrogate escape ("\ud800"): no text can hold it.
            throw new InvalidDataException("the text holds a string that is not valid Unicode: " + e.Message, e);
        }
        return entries;
    }

    private static StoreValue ReadJsonValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array))
            throw new InvalidDataException($"\"{JsonName}\" entry \"{entry.Name}\" is not a JSON object or array");
        return StoreValue.OfString(entry.Value.GetRawText());
    }

    private static StoreValue ReadValue(StoreValueKind kind, string group, JsonProperty entry)
    {
        var e = entry.Value;
        switch (kind)
        {
            case StoreValueKind.String when e.ValueKind == JsonValueKind.String:
                return StoreValue.OfString(e.GetString()!);
            case StoreValueKind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i):
                return StoreValue.OfInt(i);
            case StoreValueKind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f):
                return StoreValue.OfFloat(f);
            case StoreValueKind.Float when e.ValueKind == JsonValueKind.String:
                switch (e.GetString())
                {
                    case "NaN": return StoreValue.OfFloat(float.NaN);
                    case "Infinity": return StoreValue.OfFloat(float.PositiveInfinity);
                    case "-Infinity": return StoreValue.OfFloat(float.NegativeInfinity);
                }
                break;
        }
        throw new InvalidDataException($"\"{group}\" entry \"{entry.Name}\" does not hold a value of its kind");
    }
}

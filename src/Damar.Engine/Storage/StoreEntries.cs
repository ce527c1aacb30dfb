using System.Buffers;
using System.Text.Json;

namespace Damar.Engine.Storage;

/// <summary>
/// The typed values of a key-value store and their stored form. A key holds one value of one kind;
/// setting it with another kind replaces it, and reading it as another kind gives the default.
/// </summary>
/// <remarks>
/// Stored form: one JSON object with three member objects, one per kind, each mapping keys to
/// values, keys in ordinal order:
/// <c>{"strings":{"k":"text"},"ints":{"n":3},"floats":{"x":0.5}}</c>. Floats are written so that
/// they read back to the same value; a float that is not a finite number is written as the string
/// "NaN", "Infinity" or "-Infinity". Members of the outer object other than these three are ignored
/// when reading; anything else that does not fit (a value of the wrong kind, an integer out of range,
/// a text that is not JSON) makes the whole text unreadable.
/// </remarks>
internal sealed class StoreEntries
{
    private const string StringsName = "strings", IntsName = "ints", FloatsName = "floats";

    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public bool Delete(string key) => values.Remove(Checked(key));

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    /// <summary>Each setter returns true when the stored value changed.</summary>
    public bool SetString(string key, string? value) => Set(key, StoreValue.OfString(value ?? ""));

    public bool SetInt(string key, int value) => Set(key, StoreValue.OfInt(value));

    public bool SetFloat(string key, float value) => Set(key, StoreValue.OfFloat(value));

    private bool Set(string key, StoreValue value)
    {
        if (values.TryGetValue(Checked(key), out var old) && old.SameAs(value))
            return false;
        values[key] = value;
        return true;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    public byte[] Encode()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            var keys = values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            writer.WriteStartObject();
            WriteKind(writer, keys, StringsName, StoreValueKind.String);
            WriteKind(writer, keys, IntsName, StoreValueKind.Int);
            WriteKind(writer, keys, FloatsName, StoreValueKind.Float);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void WriteKind(Utf8JsonWriter writer, string[] keys, string name, StoreValueKind kind)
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
                    writer.WriteString(key, v.Text);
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
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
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
                    _ => (StoreValueKind?)null,
                };
                if (kind is null)
                    continue;
                if (group.Value.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException($"\"{group.Name}\" is not an object");
                foreach (var entry in group.Value.EnumerateObject())
                    entries.values[entry.Name] = ReadValue(kind.Value, group.Name, entry);
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the text is not valid JSON: " + e.Message, e);
        }
        return entries;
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

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Damar.Engine.Serialization;

/// <summary>
/// JSON text of plain records: one line, no spaces; public fields (and public properties) named as
/// declared, in declaration order, base class members first; nested records (classes or structs)
/// as nested objects; lists and arrays as arrays; enums as integers.
/// </summary>
/// <remarks>
/// Writing: text is written as it is (UTF-8), escaping only what JSON requires
/// (<see cref="PlainJsonEncoder"/>); a null text is written as "" and a null list as []; members marked
/// <see cref="JsonReferenceAttribute"/> as <c>{"instanceID":0}</c>; members marked
/// <see cref="JsonIgnoreAttribute"/> are left out (callbacks and other members that are not data).
/// Reading: members are matched by exact name; a member missing from the text leaves its field at
/// the value the record's constructor gave it; members that match no field are ignored; reference
/// members are ignored. Every failure, either way, is a <see cref="JsonRecordException"/>: a number
/// that is not finite, a value of the wrong type, nesting deeper than <see cref="MaxDepth"/>, a text
/// longer than <see cref="MaxTextLength"/>, a text that is not JSON or holds null.
/// </remarks>
public static class JsonRecord
{
    public const int MaxDepth = 64;

    /// <summary>The longest text read or written, in characters (8 Mi).</summary>
    public const int MaxTextLength = 8 * 1024 * 1024;

    private static readonly JsonSerializerOptions options = CreateOptions();

    /// <summary>The writer settings that give the same text as <see cref="Serialize{T}"/>.</summary>
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = PlainJsonEncoder.Instance,
        Indented = false,
        MaxDepth = MaxDepth,
    };

    public static string Serialize<T>(T value)
    {
        string text;
        try
        {
            text = JsonSerializer.Serialize(value, options);
        }
        catch (Exception e) when (IsSerializerFailure(e))
        {
            throw new JsonRecordException($"Could not write {Describe(typeof(T))}: {Reason(e, writing: true)}", e);
        }
        // A text this long could not be read back, so it is refused here rather than stored.
        if (text.Length > MaxTextLength)
            throw TooLong(typeof(T), text.Length);
        return text;
    }

    /// <summary>Writes <paramref name="value"/> to <paramref name="writer"/>; failures as <see cref="Serialize{T}"/>'s.</summary>
    internal static void SerializeInto<T>(Utf8JsonWriter writer, T value)
    {
        try
        {
            JsonSerializer.Serialize(writer, value, options);
            writer.Flush();
        }
        catch (Exception e) when (IsSerializerFailure(e))
        {
            throw new JsonRecordException($"Could not write {Describe(typeof(T))}: {Reason(e, writing: true)}", e);
        }
    }

    internal static JsonRecordException TooLong(Type type, int characters) =>
        new($"Could not write {Describe(type)}: the text would be {characters} characters, more than {MaxTextLength}.");

    public static T Deserialize<T>(string text)
    {
        if (text is null)
            throw new JsonRecordException($"Could not read {Describe(typeof(T))}: there is no text.");
        if (text.Length > MaxTextLength)
            throw new JsonRecordException($"Could not read {Describe(typeof(T))}: the text is {text.Length} characters, more than {MaxTextLength}.");
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
        }
        catch (Exception e) when (IsSerializerFailure(e))
        {
            throw new JsonRecordException($"Could not read {Describe(typeof(T))}: {Reason(e, writing: false)}", e);
        }
        if (value is null)
            throw new JsonRecordException($"Could not read {Describe(typeof(T))}: the text holds null.");
        return value;
    }

    public static bool TryDeserialize<T>(string text, [MaybeNullWhen(false)] out T value, out string error)
    {
        try
        {
            value = Deserialize<T>(text);
            error = "";
            return true;
        }
        catch (JsonRecordException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    private static bool IsSerializerFailure(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException;

    private static string Describe(Type type) => type.Name;

    private static string Reason(Exception e, bool writing)
    {
        if (e is not JsonException json)
            return e.Message;
        // The serializer reports a record nested too deep as a possible cycle, with the whole path.
        if (writing && json.Message.Contains("depth", StringComparison.Ordinal))
            return $"the record nests deeper than {MaxDepth} levels (or holds itself).";
        // Errors raised by the number converters carry the place only in Path.
        if (json.Path is not null && !json.Message.Contains("Path:", StringComparison.Ordinal))
            return $"{json.Message} Path: {json.Path}";
        return json.Message;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var result = new JsonSerializerOptions
        {
            IncludeFields = true,
            MaxDepth = MaxDepth,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.Strict,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ShapeRecord } },
            // Text as it is: a record that reads within the length limit can always be written again.
            Encoder = PlainJsonEncoder.Instance,
        };
        result.Converters.Add(new FiniteSingleConverter());
        result.Converters.Add(new FiniteDoubleConverter());
        result.MakeReadOnly();
        return result;
    }

    private static void ShapeRecord(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        var members = new List<(JsonPropertyInfo Property, int Depth, int Token, int Index)>(info.Properties.Count);
        for (int i = 0; i < info.Properties.Count; i++)
        {
            var property = info.Properties[i];
            var member = property.AttributeProvider as MemberInfo;
            if (member?.IsDefined(typeof(JsonReferenceAttribute), inherit: true) == true)
                MakeReference(property);
            else
                WriteNullAsEmpty(property);
            members.Add((property, DepthOf(member?.DeclaringType), DeclarationToken(member), i));
        }

        // Reflection lists properties before fields; the text follows the source instead.
        members.Sort((a, b) =>
            a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
            : a.Token != b.Token ? a.Token.CompareTo(b.Token)
            : a.Index.CompareTo(b.Index));
        info.Properties.Clear();
        foreach (var m in members)
            info.Properties.Add(m.Property);
    }

    private static void MakeReference(JsonPropertyInfo property)
    {
        property.CustomConverter = (JsonConverter)Activator.CreateInstance(
            typeof(ReferenceConverter<>).MakeGenericType(property.PropertyType))!;
        // Without a setter the reader skips the member, and the field keeps its initial value.
        property.Set = null;
    }

    private static void WriteNullAsEmpty(JsonPropertyInfo property)
    {
        var get = property.Get;
        if (get is null)
            return;
        object? empty = EmptyValueOf(property.PropertyType);
        if (empty is not null)
            property.Get = owner => get(owner) ?? empty;
    }

    /// <summary>The value written in place of null: "" for text, an empty list for a list; null for any other type.</summary>
    private static object? EmptyValueOf(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (!typeof(IEnumerable).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type))
            return null;
        if (type.IsInterface && type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>)
                || definition == typeof(IList<>) || definition == typeof(ICollection<>))
                return Array.CreateInstance(type.GetGenericArguments()[0], 0);
            return null;
        }
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        if (type.IsGenericType && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)))
            return null;
        return Activator.CreateInstance(type);
    }

    private static int DepthOf(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }

    /// <summary>
    /// The metadata order of a member within its type: a field's own token, an auto-property's
    /// backing field's token; other properties go after the fields.
    /// </summary>
    private static int DeclarationToken(MemberInfo? member)
    {
        switch (member)
        {
            case FieldInfo field:
                return field.MetadataToken;
            case PropertyInfo property when property.DeclaringType is not null:
                var backing = property.DeclaringType.GetField(
                    $"<{property.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                return backing is not null && backing.IsDefined(typeof(CompilerGeneratedAttribute))
                    ? backing.MetadataToken
                    : int.MaxValue;
            default:
                return int.MaxValue;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Damar.Engine.Serialization;

/// <summary>
/// Writes a reference member as <c>{"instanceID":0}</c>, null or not. The identity is never read back,
/// so it is written as 0: the text of a record then depends only on its data.
/// </summary>
internal sealed class ReferenceConverter<T> : JsonConverter<T>
{
    public override bool HandleNull => true;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return default;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("instanceID", 0);
        writer.WriteEndObject();
    }
}

/*
 * Reads and writes doubles for the options JsonRecord builds, refusing bad values with a
 * JsonException that JsonRecord rethrows as JsonRecordException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Damar.Engine.Serialization;

/// <summary>64-bit floats as finite JSON numbers; see <see cref="FiniteSingleConverter"/>.</summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Comes first because TryGetDouble throws InvalidOperationException on a non-number token.
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"Expected a number, found {FiniteSingleConverter.Describe(ref reader)}.");
        // A literal such as 1e999 can parse successfully as infinity, so the finite check refuses
        // it.
        if (!reader.TryGetDouble(out double value) || !double.IsFinite(value))
            throw new JsonException($"The number {FiniteSingleConverter.Describe(ref reader)} does not fit a 64-bit float.");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        // Otherwise WriteNumberValue would throw its own ArgumentException.
        if (!double.IsFinite(value))
            throw new JsonException($"The number {value} is not finite and cannot be stored.");
        writer.WriteNumberValue(value);
    }
}

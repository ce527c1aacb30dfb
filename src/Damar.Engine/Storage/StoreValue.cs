namespace Damar.Engine.Storage;

/// <summary>
/// One stored value with its kind. A text may be held as the UTF-8 bytes of a JSON text instead of
/// a string (<see cref="Json"/>): a save record handed over that way never becomes a string.
/// </summary>
internal readonly struct StoreValue
{
    public readonly StoreValueKind Kind;
    public readonly string? Text;
    public readonly PooledBytes? Json;
    public readonly int Int;
    public readonly float Float;

    private StoreValue(StoreValueKind kind, string? text, PooledBytes? json, int i, float f)
    {
        Kind = kind;
        Text = text;
        Json = json;
        Int = i;
        Float = f;
    }

    public static StoreValue OfString(string text) => new(StoreValueKind.String, text, null, 0, 0f);
    public static StoreValue OfJson(PooledBytes json) => new(StoreValueKind.String, null, json, 0, 0f);
    public static StoreValue OfInt(int value) => new(StoreValueKind.Int, null, null, value, 0f);
    public static StoreValue OfFloat(float value) => new(StoreValueKind.Float, null, null, 0, value);

    /// <summary>The text; one held as bytes is decoded (a new string each time).</summary>
    public string String => Text ?? (Json != null ? System.Text.Encoding.UTF8.GetString(Json.Span) : "");

    public bool SameAs(StoreValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && (Json == null ? other.Json == null : other.Json != null && Json.SameAs(other.Json.Span));
}

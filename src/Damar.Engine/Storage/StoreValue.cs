/*
 * Holds one value tagged with its kind; each factory fills only that kind's field and leaves the
 * rest null or zero, so SameAs can compare all fields without branching on the kind.
 */
namespace Damar.Engine.Storage;

/// <summary>One stored value with its kind.</summary>
internal readonly struct StoreValue
{
    public readonly StoreValueKind Kind;
    public readonly string? Text;
    public readonly int Int;
    public readonly float Float;

    private StoreValue(StoreValueKind kind, string? text, int i, float f)
    {
        Kind = kind;
        Text = text;
        Int = i;
        Float = f;
    }

    public static StoreValue OfString(string text) => new(StoreValueKind.String, text, 0, 0f);
    public static StoreValue OfInt(int value) => new(StoreValueKind.Int, null, value, 0f);
    public static StoreValue OfFloat(float value) => new(StoreValueKind.Float, null, 0, value);

    /// <summary>
    /// Float.Equals, unlike ==, treats NaN as equal to NaN, so StoreEntries.Set reports no change
    /// when NaN is stored over NaN.
    /// </summary>
    public bool SameAs(StoreValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(Text, other.Text, StringComparison.Ordinal);
}

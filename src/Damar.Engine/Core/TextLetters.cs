namespace Damar.Engine.Core;

/// <summary>
/// The letters of a shown text. A text that changes often (a counted amount) is written from a
/// span into a buffer kept for the node, and becomes a string only when something asks for one,
/// so changing it in the frame loop makes nothing new.
/// </summary>
internal struct TextLetters
{
    private string? text;
    private char[]? letters;
    private int length;

    public readonly ReadOnlySpan<char> Span => text != null ? text.AsSpan() : letters.AsSpan(0, length);

    public string String => text ??= length == 0 ? "" : new string(letters!, 0, length);

    public void Set(string value) => text = value;

    /// <summary>Writes <paramref name="value"/> into the kept buffer; false when the text was that already.</summary>
    public bool Set(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Span)) return false;
        if (letters == null || letters.Length < value.Length) letters = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(letters);
        length = value.Length;
        text = null;
        return true;
    }
}

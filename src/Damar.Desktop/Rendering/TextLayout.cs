using System.Text;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// A text's encoded lines, kept in a node's HostData until the text changes, so drawing a steady
/// text allocates nothing. Widths are for a font size of 1 (they grow linearly with the size).
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.18f;

    // The letters the lines were made from, kept to tell a changed text from the same one.
    private char[] source = new char[16];
    private int sourceLength = -1;

    public bool Bold;

    /// <summary>Counts the builds and wraps: a kept picture of the text is of one version.</summary>
    public int Version;

    /// <summary>What the renderer keeps for the text's kept picture.</summary>
    public object? Kept;

    // Inputs of the last wrap.
    public float WrapWidth = -1, WrapSize = -1;
    public bool WrapShrink;

    /// <summary>Font size the wrapped lines were made for (may be below the asked one when shrunk).</summary>
    public float WrappedSize;

    public byte[][] Lines = [];
    public float[] Widths = [];
    public int Count;

    public float MaxWidth
    {
        get
        {
            float m = 0;
            for (int i = 0; i < Count; i++) m = MathF.Max(m, Widths[i]);
            return m;
        }
    }

    /// <summary>True when the lines were made from exactly these letters.</summary>
    public bool IsFrom(ReadOnlySpan<char> text) => sourceLength == text.Length && text.SequenceEqual(source.AsSpan(0, sourceLength));

    /// <summary>
    /// Lines as written (split at line breaks), encoded into the buffers of the last text where
    /// they are long enough, so a counted amount changing every frame makes nothing new.
    /// </summary>
    public void Build(ReadOnlySpan<char> text, in Font font, FontSet fonts)
    {
        Version++;
        Remember(text);
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        if (Lines.Length < lines)
        {
            Array.Resize(ref Lines, lines);
            Array.Resize(ref Widths, lines);
        }
        Count = lines;
        int i = 0;
        var rest = text;
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            EncodeInto(ref Lines[i], line);
            Widths[i] = Measure(Lines[i], font, fonts);
            i++;
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        WrapWidth = WrapSize = -1;
    }

    private void Remember(ReadOnlySpan<char> text)
    {
        if (source.Length < text.Length) source = new char[Math.Max(text.Length, source.Length * 2)];
        text.CopyTo(source);
        sourceLength = text.Length;
    }

    /// <summary>The letters as null-terminated UTF-8, in <paramref name="buffer"/> when it is long enough.</summary>
    private static void EncodeInto(ref byte[] buffer, ReadOnlySpan<char> line)
    {
        int n = Encoding.UTF8.GetByteCount(line);
        if (buffer == null || buffer.Length < n + 1) buffer = new byte[Math.Max(16, n + 1)];
        Encoding.UTF8.GetBytes(line, buffer);
        buffer[NoBreakAsSpace(buffer, n)] = 0;
    }

    /// <summary>
    /// A no-break space (which keeps "12 345" and "1,2 Mio." on one line when text wraps) is drawn
    /// and measured as a plain space: the atlas's own no-break glyph has no width. Returns the new length.
    /// </summary>
    private static int NoBreakAsSpace(byte[] utf8, int n)
    {
        int w = 0;
        for (int r = 0; r < n; r++)
        {
            if (utf8[r] == 0xC2 && r + 1 < n && utf8[r + 1] == 0xA0)
            {
                utf8[w++] = (byte)' ';
                r++;
                continue;
            }
            utf8[w++] = utf8[r];
        }
        return w;
    }

    /// <summary>Width at font size 1 of null-terminated UTF-8 letters.</summary>
    private static unsafe float Measure(byte[] utf8, in Font font, FontSet fonts)
    {
        if (utf8[0] == 0) return 0;
        float baseSize = font.BaseSize > 0 ? font.BaseSize : FontSet.AtlasSize;
        fixed (byte* p = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)p, baseSize, fonts.Spacing(baseSize)).X / baseSize;
    }

    /// <summary>Lines broken at spaces to fit <paramref name="width"/> at <paramref name="size"/>; shrinks until they fit the height when asked.</summary>
    public void Wrap(string text, in Font font, FontSet fonts, float width, float height, float size, bool shrink)
    {
        Version++;
        Remember(text);
        WrapWidth = width;
        WrapSize = size;
        WrapShrink = shrink;
        var paragraphs = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        float s = size;
        List<string> lines = new();
        for (int attempt = 0; attempt < 12; attempt++)
        {
            lines.Clear();
            float maxW = 0;
            foreach (var para in paragraphs)
            {
                var words = para.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var line = new StringBuilder();
                foreach (var word in words)
                {
                    string candidate = line.Length == 0 ? word : line + " " + word;
                    if (line.Length > 0 && Measure(candidate, font, fonts) * s > width)
                    {
                        lines.Add(line.ToString());
                        maxW = MathF.Max(maxW, Measure(line.ToString(), font, fonts));
                        line.Clear().Append(word);
                    }
                    else
                    {
                        line.Clear().Append(candidate);
                    }
                }
                lines.Add(line.ToString());
                maxW = MathF.Max(maxW, Measure(line.ToString(), font, fonts));
            }
            float h = s * (1 + (lines.Count - 1) * LineHeight);
            bool fits = (height <= 0 || h <= height) && maxW * s <= width;
            if (!shrink || fits) break;
            s *= 0.9f;
        }
        WrappedSize = s;
        Set(lines.ToArray(), font, fonts);
    }

    private void Set(string[] lines, in Font font, FontSet fonts)
    {
        Count = lines.Length;
        Lines = new byte[Count][];
        Widths = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            Lines[i] = Encode(lines[i]);
            Widths[i] = Measure(lines[i], font, fonts);
        }
    }

    public static byte[] Encode(string s)
    {
        int n = Encoding.UTF8.GetByteCount(s);
        var b = new byte[n + 1]; // null-terminated for the native side
        Encoding.UTF8.GetBytes(s, 0, s.Length, b, 0);
        b[NoBreakAsSpace(b, n)] = 0;
        return b;
    }

    /// <summary>Width of a text at font size 1.</summary>
    public static float Measure(string s, in Font font, FontSet fonts)
    {
        if (s.Length == 0) return 0;
        float baseSize = font.BaseSize > 0 ? font.BaseSize : FontSet.AtlasSize;
        return Raylib.MeasureTextEx(font, s.Replace('\u00a0', ' '), baseSize, fonts.Spacing(baseSize)).X / baseSize;
    }
}

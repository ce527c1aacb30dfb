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

    public string? Source;
    public bool Bold;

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

    /// <summary>Lines as written (split at line breaks).</summary>
    public void Build(string text, in Font font, FontSet fonts)
    {
        var parts = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        Set(parts, font, fonts);
        WrapWidth = WrapSize = -1;
    }

    /// <summary>Lines broken at spaces to fit <paramref name="width"/> at <paramref name="size"/>; shrinks until they fit the height when asked.</summary>
    public void Wrap(string text, in Font font, FontSet fonts, float width, float height, float size, bool shrink)
    {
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
        return b;
    }

    /// <summary>Width of a text at font size 1.</summary>
    public static float Measure(string s, in Font font, FontSet fonts)
    {
        if (s.Length == 0) return 0;
        float baseSize = font.BaseSize > 0 ? font.BaseSize : FontSet.AtlasSize;
        return Raylib.MeasureTextEx(font, s, baseSize, fonts.Spacing(baseSize)).X / baseSize;
    }
}

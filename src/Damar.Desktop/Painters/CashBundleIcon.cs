using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// Instant cash (looks "cash_baslangic", "cash_buz", "cash_col"): a strapped bundle of banknotes with
/// the continent's coin on top; the notes are leaf green in the forest, ice blue on the ice and sand
/// yellow in the desert, so the item shows which continent's cash it pays.
/// </summary>
public sealed class CashBundleIcon(int continent) : IIconPainter
{
    private static readonly Rgba[] Notes = [new(104, 170, 84), new(120, 176, 220), new(222, 184, 100)];

    public void Paint(in IconPaint p)
    {
        float a = p.Alpha, r = p.R;
        var note = Kit.Multiply(Notes[continent], p.Tint);
        var dark = Kit.Darker(note, 0.62f);
        float w = r * 1.7f, h = r * 0.34f, x = p.CX - w * 0.5f;
        // Three notes stacked, each a little off the one under it.
        for (int i = 0; i < 3; i++)
        {
            float y = p.CY + r * 0.42f - i * h * 0.72f;
            float dx = (i - 1) * r * 0.06f;
            Kit.Round(x + dx - r * 0.03f, y - r * 0.03f, w + r * 0.06f, h + r * 0.06f, r * 0.08f, Palette.Ink, a);
            Kit.Round(x + dx, y, w, h, r * 0.06f, note, a);
            Kit.Rect(x + dx, y + h * 0.55f, w, h * 0.45f, dark, a * 0.45f);
            Kit.Ellipse(p.CX + dx, y + h * 0.5f, r * 0.16f, h * 0.32f, Kit.Lighter(note, 0.45f), a);
        }
        // The paper strap.
        float top = p.CY + r * 0.42f - 2 * h * 0.72f;
        Kit.Rect(p.CX - r * 0.16f, top - r * 0.02f, r * 0.32f, p.CY + r * 0.42f + h - top + r * 0.04f, Palette.Cream, a);
        Kit.Rect(p.CX - r * 0.16f, top - r * 0.02f, r * 0.32f, r * 0.04f, Palette.Ink, a * 0.4f);
        // The coin.
        float cx = p.CX + r * 0.5f, cy = p.CY - r * 0.45f, cr = r * 0.36f;
        Kit.Circle(cx, cy, cr + r * 0.04f, Palette.Ink, a);
        Kit.Circle(cx, cy, cr, Palette.GoldDark, a);
        Kit.Circle(cx, cy - r * 0.03f, cr * 0.84f, Palette.Gold, a);
        Kit.Star(cx, cy - r * 0.03f, cr * 0.5f, cr * 0.22f, Palette.GoldLight, a);
    }
}

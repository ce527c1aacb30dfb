using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The shop's picture (look "shop"): a little market stall with a striped awning and a gold bar on the counter.</summary>
public sealed class ShopIcon : IIconPainter
{
    public void Paint(in IconPaint p)
    {
        float a = p.Alpha, r = p.R;
        float x = p.CX - r * 0.9f, w = r * 1.8f, top = p.CY - r * 0.85f;
        var red = Kit.Multiply(new Rgba(210, 70, 56), p.Tint);
        var cream = Kit.Multiply(Palette.Cream, p.Tint);
        var wood = Kit.Multiply(Palette.Wood, p.Tint);
        // Posts and counter.
        Kit.Rect(x + r * 0.12f, top + r * 0.5f, r * 0.14f, r * 1.2f, Palette.Ink, a);
        Kit.Rect(x + w - r * 0.26f, top + r * 0.5f, r * 0.14f, r * 1.2f, Palette.Ink, a);
        Kit.Round(x, p.CY + r * 0.25f, w, r * 0.6f, r * 0.1f, Palette.Ink, a);
        Kit.Round(x + r * 0.06f, p.CY + r * 0.31f, w - r * 0.12f, r * 0.48f, r * 0.08f, wood, a);
        // The awning: stripes with a scalloped edge.
        Kit.Round(x - r * 0.06f, top - r * 0.04f, w + r * 0.12f, r * 0.62f, r * 0.12f, Palette.Ink, a);
        int n = 5;
        float sw = w / n;
        for (int i = 0; i < n; i++)
        {
            Kit.Rect(x + i * sw, top, sw + 0.5f, r * 0.44f, i % 2 == 0 ? red : cream, a);
            Kit.Circle(x + (i + 0.5f) * sw, top + r * 0.44f, sw * 0.5f, i % 2 == 0 ? red : cream, a);
        }
        // Wares on the counter: a gold bar and a coin.
        float gy = p.CY + r * 0.14f;
        Kit.Triangle(new Vector2(p.CX - r * 0.5f, gy + r * 0.12f), new Vector2(p.CX - r * 0.38f, gy - r * 0.08f), new Vector2(p.CX + r * 0.02f, gy + r * 0.12f), Palette.GoldDark, a);
        Kit.Rect(p.CX - r * 0.38f, gy - r * 0.08f, r * 0.28f, r * 0.2f, Palette.Gold, a);
        Kit.Circle(p.CX + r * 0.36f, gy + r * 0.02f, r * 0.16f, Palette.Ink, a);
        Kit.Circle(p.CX + r * 0.36f, gy + r * 0.02f, r * 0.12f, Palette.Gold, a);
    }
}

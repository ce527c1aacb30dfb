using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// Earth seen in section: a grass lip in <c>Accent</c>, soil in <c>Tint</c> darkening with depth,
/// layers and scattered stones. <c>Variant</c> seeds the stones.
/// </summary>
public sealed class GroundPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y;
        float x0 = -w * 0.5f, y0 = -h * 0.5f;
        Kit.GradientV(x0, y0, w, h, p.Tint, Kit.Darker(p.Tint, 0.45f), p.Alpha);

        // Layers.
        for (int i = 1; i <= 4; i++)
        {
            float y = y0 + h * (0.12f + i * 0.19f);
            Kit.Rect(x0, y, w, h * 0.012f, Kit.Darker(p.Tint, 0.8f - i * 0.07f), p.Alpha * 0.8f);
        }

        // Stones.
        uint seed = 2166136261u ^ (uint)s.Variant;
        for (int i = 0; i < 28; i++)
        {
            float u = Next(ref seed), v = Next(ref seed), k = Next(ref seed);
            float cx = x0 + u * w, cy = y0 + h * (0.08f + v * 0.9f);
            float r = 0.04f + k * 0.08f;
            var c = Palette.Stone.Mix(p.Tint, 0.35f + k * 0.3f);
            Kit.Ellipse(cx, cy + r * 0.2f, r * 1.3f, r, Kit.Darker(c, 0.6f), p.Alpha);
            Kit.Ellipse(cx, cy, r * 1.3f, r * 0.9f, c, p.Alpha);
            Kit.Ellipse(cx - r * 0.3f, cy - r * 0.3f, r * 0.5f, r * 0.3f, Kit.Lighter(c, 0.3f), p.Alpha * 0.6f);
        }

        // Grass lip with a soft bumpy edge and a shadow under it.
        float lip = 0.16f;
        Kit.Rect(x0, y0 + lip, w, 0.06f, Palette.Shadow, p.Alpha * 0.25f);
        Kit.Rect(x0, y0, w, lip, p.Accent, p.Alpha);
        int bumps = (int)(w / 0.22f) + 1;
        for (int i = 0; i <= bumps; i++)
        {
            float cx = x0 + i * (w / bumps);
            Kit.Circle(cx, y0 + lip, 0.07f + (i % 3) * 0.015f, p.Accent, p.Alpha);
            Kit.Circle(cx - 0.05f, y0 + 0.03f, 0.05f, Kit.Lighter(p.Accent, 0.25f), p.Alpha * 0.8f);
        }
    }

    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}

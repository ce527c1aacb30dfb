using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The sky over the mine: a gradient from <c>Accent</c> at the top to <c>Tint</c> at the horizon,
/// a low sun and two rows of far hills.
/// </summary>
public sealed class SkyPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y;
        float x0 = -w * 0.5f, y0 = -h * 0.5f, y1 = h * 0.5f;
        Kit.GradientV(x0, y0, w, h, p.Accent, p.Tint, p.Alpha);

        // Sun with a glow.
        float sx = w * 0.22f, sy = y1 - h * 0.3f;
        for (int i = 4; i >= 1; i--) Kit.Circle(sx, sy, h * (0.05f + i * 0.035f), Palette.GoldLight, p.Alpha * 0.07f);
        Kit.Circle(sx, sy, h * 0.06f, new(255, 240, 200), p.Alpha);

        // Far hills, then nearer ones, as overlapping discs sunk below the horizon.
        var far = p.Accent.Mix(p.Tint, 0.45f);
        var near = p.Accent.Mix(Palette.Clay, 0.55f);
        for (int i = 0; i < 6; i++)
        {
            float cx = x0 + w * (i / 5f) + (i % 2 == 0 ? 0.2f : -0.1f);
            Kit.Circle(cx, y1 + h * 0.02f, w * (0.2f + (i * 37 % 5) * 0.02f), far, p.Alpha);
        }
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * ((i + 0.5f) / 5f);
            Kit.Circle(cx, y1 + h * 0.1f, w * (0.17f + (i * 53 % 4) * 0.02f), near, p.Alpha);
        }
    }
}

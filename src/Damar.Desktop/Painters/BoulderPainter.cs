/*
 * Draws a heap of three overlapping boulders and five ore nuggets around the sprite's centre, back
 * to front, with p.Time driving only the glints.
 */
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A heap of boulders in <c>Tint</c> with ore nuggets in <c>Accent</c> that glint now and then.</summary>
public sealed class BoulderPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y;
        float by = h * 0.5f;
        Kit.Ellipse(0, by - h * 0.02f, w * 0.52f, h * 0.12f, Palette.Shadow, p.Alpha * 0.3f);
        Boulder(-w * 0.22f, by - h * 0.38f, w * 0.3f, h * 0.4f, p.Tint, p.Alpha);
        Boulder(w * 0.22f, by - h * 0.34f, w * 0.28f, h * 0.36f, Kit.Darker(p.Tint, 0.9f), p.Alpha);
        // Drawn after the side boulders so that it overlaps both.
        Boulder(0, by - h * 0.55f, w * 0.3f, h * 0.45f, Kit.Lighter(p.Tint, 0.08f), p.Alpha);

        for (int i = 0; i < 5; i++)
        {
            float nx = (i - 2) * w * 0.16f + (i % 2) * w * 0.04f;
            // i * 7 % 5 runs 0, 2, 4, 1, 3, so the heights scatter from 0.3 to 0.7 of h above the
            // base without random numbers, and stay put between frames.
            float ny = by - h * (0.3f + (i * 7 % 5) * 0.1f);
            float r = w * 0.045f;
            Kit.Circle(nx, ny, r, Kit.Darker(p.Accent, 0.7f), p.Alpha);
            Kit.Circle(nx - r * 0.2f, ny - r * 0.2f, r * 0.7f, p.Accent, p.Alpha);
            float glint = MathF.Max(0, MathF.Sin(p.Time * 2.2f + i * 1.9f));
            // The fourth power shortens the flash; negative sines must already be cut to 0, or
            // they would flash too.
            glint = glint * glint * glint * glint;
            if (glint > 0.02f) Kit.Star(nx - r * 0.3f, ny - r * 0.4f, r * 1.6f, r * 0.3f, Palette.GoldLight, p.Alpha * glint);
        }
    }

    private static void Boulder(float cx, float cy, float rx, float ry, Damar.Engine.Core.Rgba c, float a)
    {
        // Reaches 1.08 ry below the centre against the body's 0.92, while their tops meet, leaving
        // a dark rim underneath only.
        Kit.Ellipse(cx, cy + ry * 0.08f, rx, ry, Kit.Darker(c, 0.65f), a);
        Kit.Ellipse(cx, cy, rx * 0.96f, ry * 0.92f, c, a);
        Kit.Ellipse(cx - rx * 0.3f, cy - ry * 0.35f, rx * 0.4f, ry * 0.25f, Kit.Lighter(c, 0.25f), a * 0.7f);
    }
}

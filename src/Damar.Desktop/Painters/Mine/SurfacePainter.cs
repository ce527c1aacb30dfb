using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The sky and the land above the mine: a sky in <c>Tint</c>, a low sun, slow clouds, two rows of
/// far hills and a strip of grass in <c>Accent</c> whose foot is the sprite's bottom edge. Sun and
/// clouds keep within 3 units of the ground, where the view always sees them.
/// </summary>
public sealed class SurfacePainter : ICachedLook
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    public Vector2 Margin(Sprite s) => new(0.2f, 0.1f);

    /// <summary>The clouds: they drift above the hills, clear of everything else drawn here.</summary>
    public void PaintLive(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y1 = h * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            float speed = 0.04f + MineKit.Hash(i, 11) * 0.05f;
            float span = w + 1.6f;
            float cx = x0 - 0.8f + MineKit.Phase(MineKit.Hash(i, 12) + p.Time * speed / span, 1f) * span;
            float cy = y1 - 1.7f - MineKit.Hash(i, 13) * 1.2f;
            Cloud(cx, cy, 0.55f + MineKit.Hash(i, 14) * 0.4f, a);
        }
    }

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y0 = -h * 0.5f, y1 = h * 0.5f;
        var sky = p.Tint;
        Kit.GradientV(x0, y0, w, h, Kit.Darker(sky, 0.82f), Kit.Lighter(sky, 0.45f), a);

        // Sun with a glow on the right, low enough to be seen whenever the surface is: once the
        // mine scrolls only the lowest few units of the sky show.
        float sx = w * 0.26f, sy = y1 - 2.55f;
        for (int i = 4; i >= 1; i--) MineKit.Circle(sx, sy, 0.18f + i * 0.1f, Palette.GoldLight, a * 0.08f);
        MineKit.Circle(sx, sy, 0.2f, new(255, 246, 210), a);

        // Far hills, then nearer ones, sunk below the grass line.
        var grass = p.Accent;
        var far = grass.Mix(sky, 0.55f);
        var near = grass.Mix(sky, 0.25f);
        float line = y1 - 0.14f;
        for (int i = 0; i < 6; i++)
        {
            float cx = x0 + w * (i / 5f) + (i % 2 == 0 ? 0.3f : -0.2f);
            float r = 1.0f + MineKit.Hash(i, 21) * 0.5f;
            MineKit.Ellipse(cx, line + r * 0.35f, r * 1.3f, r * 0.75f, far, a);
        }
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * ((i + 0.5f) / 5f);
            float r = 0.7f + MineKit.Hash(i, 22) * 0.35f;
            MineKit.Ellipse(cx, line + r * 0.45f, r * 1.4f, r * 0.6f, near, a);
            // Two round trees on the near hills, clear of the ore heap by the headframe (x −2 … −0.9).
            if (i == 2 || i == 3)
            {
                float tx = i == 2 ? -0.35f : 0.6f, ty = line - 0.08f;
                Kit.Rect(tx - 0.025f, ty - 0.05f, 0.05f, 0.16f, new(110, 74, 50), a);
                MineKit.Disc(tx, ty - 0.12f, 0.13f, Kit.Darker(grass, 0.85f), a);
            }
        }

        // Grass down to the ground line, with a bumpy top.
        Kit.Rect(x0, line, w, y1 - line, grass, a);
        int bumps = (int)(w / 0.2f) + 1;
        for (int i = 0; i <= bumps; i++)
        {
            float cx = x0 + i * (w / bumps);
            MineKit.Circle(cx, line + 0.01f, 0.06f + (i % 3) * 0.015f, grass, a);
            MineKit.Circle(cx - 0.04f, line - 0.01f, 0.035f, Kit.Lighter(grass, 0.25f), a * 0.8f);
        }
        Kit.Rect(x0, y1 - 0.05f, w, 0.05f, Kit.Darker(grass, 0.8f), a);
    }

    private static void Cloud(float cx, float cy, float size, float a)
    {
        var white = new Rgba(255, 250, 242);
        var under = new Rgba(226, 220, 226);
        MineKit.Pill(cx - size * 0.5f, cy - size * 0.04f, size, size * 0.22f, under, a * 0.9f);
        MineKit.Circle(cx - size * 0.18f, cy - size * 0.05f, size * 0.16f, white, a);
        MineKit.Circle(cx + size * 0.08f, cy - size * 0.1f, size * 0.2f, white, a);
        MineKit.Circle(cx + size * 0.3f, cy - size * 0.02f, size * 0.12f, white, a);
        MineKit.Pill(cx - size * 0.45f, cy - size * 0.06f, size * 0.9f, size * 0.14f, white, a);
    }
}

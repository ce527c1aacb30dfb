using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A wall of big boulders closing the way down. <c>Variant</c>: 0 waiting (not reached, in
/// shadow), 1 closed, 2 being cleared (cracks, tools lying by), 3 ready to open (wide cracks with
/// light shining through). Ore specks in <c>Accent</c>.
/// </summary>
public sealed class BarrierPainter : ICachedLook
{
    private static readonly Rgba Stone = new(128, 112, 104);
    private static readonly Rgba Back = new(52, 38, 34);
    private static readonly Rgba Light = new(255, 236, 170);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
    }

    // Ready to open, the light behind the wall breathes between the boulders: painted live.
    public bool Keeps(Sprite s) => Math.Clamp(s.Variant, 0, 3) != 3;

    public Vector2 Margin(Sprite s) => new(0.3f, 0.08f);

    public void PaintLive(Sprite s, in SpritePaint p) { }

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int state = Math.Clamp(s.Variant, 0, 3);
        float x0 = -w * 0.5f, top = -h * 0.5f, bottom = h * 0.5f;

        Kit.Rect(x0, top + 0.05f, w, h - 0.1f, Back, a);
        if (state == 3)
        {
            // Light behind the wall, breathing.
            float k = 0.7f + 0.3f * MathF.Sin(p.Time * 3f);
            for (int i = 0; i < 3; i++) MineKit.Glow(-1.2f + i * 1.2f, 0, 0.9f, Light, a * k);
        }

        // Back row of smaller boulders, then the big front row.
        for (int i = 0; i < 12; i++)
        {
            float cx = x0 + 0.3f + i * (w - 0.6f) / 11f;
            float r = 0.26f + MineKit.Hash(i, 160) * 0.08f;
            Boulder(cx, top + 0.35f + MineKit.Hash(i, 161) * 0.1f, r * 1.2f, r, Kit.Darker(Stone, 0.82f), p.Accent, i, a);
        }
        for (int i = 0; i < 9; i++)
        {
            float cx = x0 + 0.35f + i * (w - 0.7f) / 8f + (MineKit.Hash(i, 170) - 0.5f) * 0.15f;
            float r = 0.34f + MineKit.Hash(i, 171) * 0.08f;
            Boulder(cx, bottom - r * 0.95f, r * 1.15f, r, Stone, p.Accent, i + 20, a);
            if (state >= 2) Crack(cx, bottom - r * 0.95f, r, state == 3, i, p.Time, a);
        }
        if (state == 2)
        {
            // Tools left lying by the wall.
            MineKit.Stroke(-1.6f, bottom - 0.04f, -1.1f, bottom - 0.1f, 0.03f, MineKit.Wood, a);
            MineKit.Stroke(-1.12f, bottom - 0.2f, -1.08f, bottom - 0.02f, 0.035f, MineKit.Steel, a);
            MineKit.Stroke(1.3f, bottom - 0.05f, 1.75f, bottom - 0.05f, 0.03f, MineKit.Wood, a);
            MineKit.Box(1.72f, bottom - 0.12f, 0.12f, 0.11f, 0.04f, MineKit.Steel, a);
            MineKit.Box(0.9f, bottom - 0.16f, 0.2f, 0.16f, 0.03f, MineKit.Wood, a);
        }
        if (state == 0)
        {
            // Not reached yet: in the dark.
            Kit.Rect(x0, top, w, h, new Rgba(20, 12, 10), a * 0.45f);
        }
    }

    private static void Boulder(float cx, float cy, float rx, float ry, Rgba c, Rgba ore, int seed, float a)
    {
        MineKit.Oval(cx, cy, rx, ry, c, a);
        MineKit.Ellipse(cx - rx * 0.3f, cy - ry * 0.4f, rx * 0.4f, ry * 0.22f, Kit.Lighter(c, 0.25f), a * 0.7f);
        if (MineKit.Hash(seed, 180) > 0.5f)
        {
            float sx = cx + (MineKit.Hash(seed, 181) - 0.5f) * rx, sy = cy + (MineKit.Hash(seed, 182) - 0.3f) * ry * 0.6f;
            MineKit.Circle(sx, sy, 0.035f, Kit.Darker(ore, 0.6f), a);
            MineKit.Circle(sx, sy, 0.025f, ore, a);
        }
    }

    private static void Crack(float cx, float cy, float r, bool wide, int seed, float time, float a)
    {
        float thick = wide ? 0.05f : 0.022f;
        float x = cx + (MineKit.Hash(seed, 190) - 0.5f) * r * 0.6f, y = cy - r * 0.8f;
        for (int k = 0; k < 4; k++)
        {
            float nx = x + (MineKit.Hash(seed * 4 + k, 191) - 0.5f) * r * 0.5f, ny = y + r * 0.42f;
            MineKit.Segment(x, y, nx, ny, thick, MineKit.Ink, a);
            if (wide) MineKit.Segment(x, y, nx, ny, thick * 0.45f, Light, a * (0.8f + 0.2f * MathF.Sin(time * 4f + seed)));
            x = nx;
            y = ny;
        }
    }
}

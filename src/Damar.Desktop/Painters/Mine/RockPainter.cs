using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The earth the mine is dug into, from its top edge (the ground line) down: a band of topsoil,
/// then wavy strata in shades of <c>Tint</c> that darken with depth, and embedded stones. Only
/// the rows the window shows are drawn, however deep the mine goes.
/// </summary>
public sealed class RockPainter : ITiledLook
{
    private const float Band = 0.75f;
    private const float StoneRow = 0.38f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        float y0 = -s.Size.Y * 0.5f;
        MineKit.VisibleRows(y0, y0 + s.Size.Y, out float from, out float to);
        if (to <= from) return;
        PaintRange(s, p, from, to);
    }

    public void PaintRows(Sprite s, in SpritePaint p, float top, float bottom)
    {
        // A stone or a wavy edge of the rows just outside reaches into the slice.
        float y0 = -s.Size.Y * 0.5f;
        PaintRange(s, p, MathF.Max(y0, top - 0.5f), MathF.Min(y0 + s.Size.Y, bottom + 0.5f));
    }

    private static void PaintRange(Sprite s, in SpritePaint p, float from, float to)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y0 = -h * 0.5f;

        var rock = p.Tint;
        // Strata: bands of alternating shade, each a little darker with depth.
        int first = Math.Max(0, (int)((from - y0) / Band) - 1);
        int last = (int)((to - y0) / Band) + 1;
        for (int i = first; i <= last; i++)
        {
            float top = y0 + i * Band;
            if (top >= y0 + h) break;
            float depth = Math.Min(1f, i * Band / 30f);
            var c = Kit.Darker(rock, (i % 2 == 0 ? 1f : 0.9f) * (1f - depth * 0.3f));
            if (i % 5 == 3) c = c.Mix(new Rgba(150, 96, 60), 0.25f);
            float bh = MathF.Min(Band, y0 + h - top);
            Kit.Rect(x0, top, w, bh, c, a);
            // A wavy lower edge into the next band.
            if (top + Band < y0 + h)
            {
                for (int k = 0; k < 6; k++)
                {
                    float cx = x0 + (k + MineKit.Hash(i * 9 + k, 2) * 0.6f) * (w / 5f);
                    MineKit.Ellipse(cx, top + Band, 0.7f + MineKit.Hash(i * 9 + k, 3) * 0.4f, 0.06f + MineKit.Hash(i * 9 + k, 4) * 0.05f, c, a);
                }
                Kit.Rect(x0, top + Band - 0.008f, w, 0.016f, Kit.Darker(c, 0.82f), a * 0.5f);
            }
        }

        // Topsoil under the grass.
        if (from < y0 + 0.3f)
        {
            var soil = Kit.Darker(rock.Mix(new Rgba(120, 80, 50), 0.5f), 0.9f);
            Kit.Rect(x0, y0, w, 0.22f, soil, a);
            for (int k = 0; k < 14; k++)
                MineKit.Ellipse(x0 + (k + 0.5f) * (w / 14f), y0 + 0.22f, 0.3f, 0.05f + MineKit.Hash(k, 5) * 0.04f, soil, a);
            for (int k = 0; k < 22; k++)
            {
                // Roots hanging from the grass.
                float rx = x0 + MineKit.Hash(k, 6) * w;
                MineKit.Segment(rx, y0, rx + (MineKit.Hash(k, 7) - 0.5f) * 0.08f, y0 + 0.06f + MineKit.Hash(k, 8) * 0.1f, 0.012f, new(84, 58, 36), a * 0.8f);
            }
            Kit.Rect(x0, y0, w, 0.04f, Palette.Shadow, a * 0.25f);
        }

        // Stones, a few per row.
        int r0 = Math.Max(0, (int)((from - y0) / StoneRow) - 1);
        int r1 = (int)((to - y0) / StoneRow) + 1;
        for (int row = r0; row <= r1; row++)
        {
            for (int k = 0; k < 3; k++)
            {
                int id = row * 3 + k;
                if (MineKit.Hash(id, 30) < 0.35f) continue;
                float cx = x0 + 0.15f + MineKit.Hash(id, 31) * (w - 0.3f);
                float cy = y0 + 0.35f + row * StoneRow + MineKit.Hash(id, 32) * StoneRow;
                if (cy > y0 + h - 0.05f || cy < y0 + 0.3f) continue;
                float r = 0.035f + MineKit.Hash(id, 33) * 0.06f;
                var c = Palette.Stone.Mix(rock, 0.3f + MineKit.Hash(id, 34) * 0.4f);
                MineKit.Ellipse(cx, cy, r * 1.35f + 0.012f, r + 0.012f, Kit.Darker(rock, 0.6f), a * 0.8f);
                MineKit.Ellipse(cx, cy, r * 1.35f, r, c, a);
                MineKit.HalfOval(cx, cy, r * 1.35f, r, MineKit.Shade(c), a);
                MineKit.Ellipse(cx - r * 0.4f, cy - r * 0.4f, r * 0.5f, r * 0.25f, Kit.Lighter(c, 0.3f), a * 0.6f);
            }
        }
    }
}

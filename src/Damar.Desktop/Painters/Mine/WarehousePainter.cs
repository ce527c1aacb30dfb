using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The warehouse on the surface: a plank barn with a wide open door at the bottom left (centre
/// at (−0.55, −0.45) from the middle), a shingled roof with a coin sign and a flag in <c>Accent</c>.
/// </summary>
public sealed class WarehousePainter : ICachedLook
{
    private static readonly Rgba Barn = new(176, 84, 58);
    private static readonly Rgba Roof = new(92, 70, 70);
    private static readonly Rgba Dark = new(50, 34, 30);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    public Vector2 Margin(Sprite s) => new(0.05f, 0.08f);

    /// <summary>The flag on the ridge, waving; nothing is drawn over it.</summary>
    public void PaintLive(Sprite s, in SpritePaint p)
    {
        float poleX = s.Size.X * 0.18f, poleTop = -s.Size.Y * 0.5f;
        float wave = MathF.Sin(p.Time * 4f) * 0.025f;
        MineKit.Tri(new(poleX + 0.01f, poleTop + 0.01f), new(poleX + 0.3f, poleTop + 0.07f + wave), new(poleX + 0.01f, poleTop + 0.15f), p.Accent, p.Alpha);
    }

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, top = -h * 0.5f, bottom = h * 0.5f;
        float wallTop = top + h * 0.36f;
        float wx = x0 + 0.1f, ww = w - 0.2f;

        MineKit.Ellipse(0, bottom, w * 0.5f, 0.06f, Palette.Shadow, a * 0.3f);

        // The flag's pole on the ridge.
        float poleX = w * 0.18f;
        MineKit.Segment(poleX, top, poleX, top + 0.3f, 0.025f, MineKit.Ink, a);

        // Walls of vertical planks.
        MineKit.Box(wx, wallTop, ww, bottom - wallTop, 0.03f, Barn, a);
        for (int i = 1; i < 12; i++)
            Kit.Rect(wx + i * ww / 12f - 0.006f, wallTop + 0.05f, 0.012f, bottom - wallTop - 0.07f, Kit.Darker(Barn, 0.75f), a);
        // White corner boards and a cross-braced side panel.
        Kit.Rect(wx, wallTop + 0.02f, 0.06f, bottom - wallTop - 0.02f, Palette.Cream, a);
        Kit.Rect(wx + ww - 0.06f, wallTop + 0.02f, 0.06f, bottom - wallTop - 0.02f, Palette.Cream, a);

        // The door, wide open on a dark inside with a few crates.
        float dcx = -0.55f, dcy = 0.45f, dw = 0.66f, dh = 0.78f;
        float dx = dcx - dw * 0.5f, dy = dcy - dh * 0.5f;
        MineKit.Flat(dx - 0.05f, dy - 0.05f, dw + 0.1f, dh + 0.05f, 0.04f, Palette.Cream, a);
        Kit.Rect(dx, dy, dw, dh, Dark, a);
        MineKit.Box(dx + 0.06f, bottom - 0.2f, 0.22f, 0.2f, 0.02f, MineKit.Wood, a);
        MineKit.Box(dx + 0.3f, bottom - 0.14f, 0.16f, 0.14f, 0.02f, MineKit.WoodDark, a);
        MineKit.Oval(dx + 0.5f, bottom - 0.06f, 0.09f, 0.06f, new(200, 190, 180), a);
        // The open leaf, folded against the wall.
        MineKit.Box(dx - 0.22f, dy + 0.02f, 0.16f, dh - 0.02f, 0.02f, Kit.Darker(Barn, 0.9f), a);
        MineKit.Segment(dx - 0.2f, dy + 0.06f, dx - 0.08f, bottom - 0.06f, 0.02f, Palette.Cream, a);

        // A lit window on the right.
        float winX = w * 0.2f, winY = wallTop + 0.35f;
        MineKit.Flat(winX - 0.02f, winY - 0.02f, 0.4f, 0.32f, 0.03f, Palette.Cream, a);
        Kit.Rect(winX, winY, 0.36f, 0.28f, new(255, 220, 130), a);
        Kit.Rect(winX + 0.17f, winY, 0.02f, 0.28f, Palette.Cream, a);
        Kit.Rect(winX, winY + 0.13f, 0.36f, 0.02f, Palette.Cream, a);

        // The roof: a gable of shingles over the walls.
        float eave = wallTop + 0.06f;
        MineKit.Tri(new(x0, eave), new(-x0, eave), new(0, top + 0.16f), Roof, a);
        for (int row = 0; row < 3; row++)
        {
            float ry = eave - 0.12f - row * 0.14f;
            float half = (-x0) * (ry - (top + 0.16f)) / (eave - (top + 0.16f));
            MineKit.Segment(-half + 0.06f, ry, half - 0.06f, ry, 0.018f, Kit.Darker(Roof, 0.7f), a, roundCaps: false);
        }
        Kit.Rect(x0 + 0.02f, eave - 0.02f, w - 0.04f, 0.05f, Kit.Darker(Roof, 0.8f), a);

        // The sign on the roof: a board with a coin.
        float sy = eave - 0.27f;
        MineKit.Box(-0.33f, sy - 0.12f, 0.66f, 0.24f, 0.05f, new(232, 196, 130), a);
        MineKit.Disc(-0.16f, sy, 0.08f, Palette.Gold, a);
        Kit.Star(-0.16f, sy, 0.045f, 0.02f, Palette.GoldDark, a);
        for (int i = 0; i < 3; i++) MineKit.Oval(0.02f + i * 0.1f, sy + 0.02f, 0.04f, 0.035f, new(196, 206, 222), a, MineKit.Line * 0.6f);
    }
}

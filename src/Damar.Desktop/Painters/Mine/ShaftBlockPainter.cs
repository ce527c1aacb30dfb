using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The boarded-up rock where the next shaft can be dug: a shallow opening with planks nailed
/// across, a lantern on a hook and a "dig here" post with a pick on its sign.
/// </summary>
public sealed class ShaftBlockPainter : ICachedLook
{
    private static readonly Rgba Hollow = new(60, 42, 36);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    public Vector2 Margin(Sprite s) => new(0.05f, 0.05f);

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, top = -h * 0.5f, floor = ShaftRoomPainter.Floor;

        // The opening, not yet dug deep.
        MineKit.Round(x0 + 0.03f, top + 0.07f, w - 0.06f, floor - top - 0.02f, 0.2f, MineKit.Ink, a);
        MineKit.Round(x0 + 0.06f, top + 0.1f, w - 0.12f, floor - top - 0.08f, 0.18f, Hollow, a);
        Kit.GradientV(x0 + 0.2f, top + 0.1f, w - 0.4f, 0.3f, Kit.Darker(Hollow, 0.7f), Hollow, a);
        // Planks across it, slightly askew.
        for (int i = 0; i < 4; i++)
        {
            float py = top + 0.2f + i * 0.24f;
            float tilt = (MineKit.Hash(i, 150) - 0.5f) * 0.08f;
            var c = i % 2 == 0 ? MineKit.Plank : Kit.Darker(MineKit.Plank, 0.9f);
            MineKit.Stroke(x0 + 0.08f, py - tilt, -x0 - 0.08f, py + tilt, 0.13f, c, a);
            MineKit.Circle(x0 + 0.2f, py - tilt * 0.8f, 0.014f, MineKit.Ink, a);
            MineKit.Circle(-x0 - 0.2f, py + tilt * 0.8f, 0.014f, MineKit.Ink, a);
        }
        // The floor, rough earth.
        MineKit.Box(x0, floor, w, h * 0.5f - floor - 0.01f, 0.03f, new(140, 100, 66), a);

        // The hook of the lantern at the left.
        float lx = x0 + 0.35f, ly = top + 0.3f;
        MineKit.Segment(lx, top + 0.1f, lx, ly - 0.06f, 0.015f, MineKit.Ink, a);

        // The "dig here" post at the right, a pick on its sign.
        float px = -x0 - 0.45f;
        MineKit.Box(px - 0.03f, floor - 0.55f, 0.06f, 0.56f, 0.02f, MineKit.WoodDark, a);
        MineKit.Box(px - 0.2f, floor - 0.62f, 0.4f, 0.24f, 0.04f, new(226, 190, 128), a);
        MineKit.Stroke(px - 0.1f, floor - 0.44f, px + 0.08f, floor - 0.56f, 0.025f, MineKit.Wood, a, MineKit.Line * 0.6f);
        MineKit.Stroke(px + 0.0f, floor - 0.6f, px + 0.12f, floor - 0.5f, 0.03f, MineKit.Iron, a, MineKit.Line * 0.6f);
        // A shovel leaning on the post.
        MineKit.Stroke(px + 0.14f, floor - 0.5f, px + 0.24f, floor - 0.06f, 0.03f, MineKit.Wood, a);
        MineKit.Box(px + 0.17f, floor - 0.12f, 0.12f, 0.12f, 0.04f, MineKit.Steel, a);
    }

    /// <summary>The flickering lantern on its hook.</summary>
    public void PaintLive(Sprite s, in SpritePaint p)
    {
        float a = p.Alpha;
        float lx = -s.Size.X * 0.5f + 0.35f, ly = -s.Size.Y * 0.5f + 0.3f;
        float flicker = 0.85f + 0.15f * MathF.Sin(p.Time * 9f) * MathF.Sin(p.Time * 5.3f);
        MineKit.Glow(lx, ly, 0.35f, MineKit.Lamp, a * flicker);
        MineKit.Box(lx - 0.05f, ly - 0.07f, 0.1f, 0.14f, 0.03f, MineKit.Lamp, a);
        Kit.Rect(lx - 0.06f, ly - 0.08f, 0.12f, 0.03f, MineKit.Iron, a);
        Kit.Rect(lx - 0.06f, ly + 0.06f, 0.12f, 0.025f, MineKit.Iron, a);
    }
}

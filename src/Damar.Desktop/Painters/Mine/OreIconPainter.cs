using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// One cut lump of the mine's ore, for the amount pills over the crates, the cabin and the store: an
/// inked outline, the ore's colour with a lit upper facet and a darker lower one, and a glint.
/// </summary>
public sealed class OreIconPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = MathF.Min(s.Size.X, s.Size.Y) * 0.5f, a = p.Alpha;
        var ore = p.Accent;
        var top = new Vector2(0, -r * 0.92f);
        var upperLeft = new Vector2(-r * 0.86f, -r * 0.28f);
        var upperRight = new Vector2(r * 0.86f, -r * 0.28f);
        var lowerLeft = new Vector2(-r * 0.56f, r * 0.78f);
        var lowerRight = new Vector2(r * 0.56f, r * 0.78f);
        var middle = new Vector2(0, -r * 0.1f);
        float line = MathF.Max(p.Pixel, r * 0.14f);
        // Outline: the same shape a little larger in ink.
        float k = 1f + line / r;
        MineKit.Tri(top * k, upperRight * k, upperLeft * k, MineKit.Ink, a, 0);
        MineKit.Tri(upperLeft * k, upperRight * k, lowerRight * k, MineKit.Ink, a, 0);
        MineKit.Tri(upperLeft * k, lowerRight * k, lowerLeft * k, MineKit.Ink, a, 0);
        MineKit.Tri(upperLeft, upperRight, lowerRight, MineKit.Shade(ore), a, 0);
        MineKit.Tri(upperLeft, lowerRight, lowerLeft, MineKit.Shade(ore), a, 0);
        MineKit.Tri(upperLeft, upperRight, middle, ore, a, 0);
        MineKit.Tri(top, upperRight, upperLeft, Kit.Lighter(ore, 0.35f), a, 0);
        MineKit.Glint(-r * 0.25f, -r * 0.45f, r * 0.35f, Damar.Engine.Core.Rgba.White, a * 0.8f);
    }
}

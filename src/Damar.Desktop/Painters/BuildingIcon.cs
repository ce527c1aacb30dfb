using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// The building an outfit is worn in, as a small round badge: <c>Param</c> 0 a shaft (a pickaxe
/// over a rock), 1 the elevator (a cabin hanging in its frame), 2 the warehouse (a red barn).
/// </summary>
public sealed class BuildingIcon : IIconPainter
{
    private static readonly Rgba Barn = new(196, 64, 52);
    private static readonly Rgba Badge = new(60, 42, 32);

    public void Paint(in IconPaint p)
    {
        float r = p.R, cx = p.CX, cy = p.CY, a = p.Alpha;
        Kit.Circle(cx, cy + r * 0.06f, r, Palette.Shadow, a * 0.3f);
        Kit.Circle(cx, cy, r, Kit.Multiply(Palette.Cream, p.Tint), a);
        Kit.Circle(cx, cy, r * 0.86f, Badge, a);
        float s = r * 0.62f;
        switch ((int)MathF.Round(p.Param))
        {
            case 1:
                // The frame's two posts and beam, the cable and the cabin.
                Kit.Rect(cx - s, cy - s, s * 0.18f, s * 1.9f, Palette.Wood, a);
                Kit.Rect(cx + s * 0.82f, cy - s, s * 0.18f, s * 1.9f, Palette.Wood, a);
                Kit.Rect(cx - s, cy - s, s * 2f, s * 0.2f, Palette.Wood, a);
                Kit.Line(cx, cy - s * 0.8f, cx, cy - s * 0.2f, s * 0.08f, Palette.Steel, a);
                Kit.Round(cx - s * 0.55f, cy - s * 0.2f, s * 1.1f, s * 1.0f, s * 0.12f, Palette.Gold, a);
                Kit.Rect(cx - s * 0.4f, cy - s * 0.05f, s * 0.8f, s * 0.35f, Palette.GoldDark, a);
                break;
            case 2:
                // A barn: the roof, the walls and the door.
                Kit.Triangle(new Vector2(cx - s, cy - s * 0.15f), new Vector2(cx + s, cy - s * 0.15f), new Vector2(cx, cy - s), Kit.Lighter(Barn, 0.2f), a);
                Kit.Rect(cx - s * 0.8f, cy - s * 0.15f, s * 1.6f, s * 1.05f, Barn, a);
                Kit.Rect(cx - s * 0.3f, cy + s * 0.25f, s * 0.6f, s * 0.65f, Palette.Cream, a);
                Kit.Line(cx - s * 0.3f, cy + s * 0.25f, cx + s * 0.3f, cy + s * 0.9f, s * 0.1f, Barn, a, roundCaps: false);
                break;
            default:
                // A rock and a pickaxe.
                Kit.Ellipse(cx, cy + s * 0.55f, s * 0.95f, s * 0.45f, Palette.Stone, a);
                Kit.Line(cx - s * 0.6f, cy + s * 0.45f, cx + s * 0.5f, cy - s * 0.65f, s * 0.16f, Palette.Wood, a);
                Kit.Line(cx + s * 0.05f, cy - s * 0.85f, cx + s * 0.95f, cy - s * 0.05f, s * 0.18f, Palette.Steel, a);
                break;
        }
    }
}


/*
 * Paints an empty chair from the sprite's size alone, back to front: plaque, legs, backrest, seat,
 * then a plus sign whose opacity follows p.Time.
 */
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>An empty manager's chair on a round wall plaque, with a faint pulsing "+" over it.</summary>
public sealed class ManagerSeatPainter : ISpritePainter
{
    private static readonly Rgba Leather = new(150, 70, 52);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float bottom = h * 0.42f;
        // The smaller side sets the radius, so the disc fits a sprite that isn't square; only its
        // ink rim reaches past the box, by MineKit.Line.
        MineKit.Plaque(0, 0, MathF.Min(w, h) * 0.5f, a);
        // Legs, seat and back.
        MineKit.Stroke(-w * 0.26f, bottom - 0.16f, -w * 0.3f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);
        MineKit.Stroke(w * 0.26f, bottom - 0.16f, w * 0.3f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);
        MineKit.Box(-w * 0.3f, -h * 0.3f, w * 0.2f, h * 0.52f, 0.05f, Leather, a);
        MineKit.Box(-w * 0.32f, bottom - 0.2f, w * 0.64f, 0.07f, 0.03f, Leather, a);
        Kit.Rect(-w * 0.26f, -h * 0.25f, w * 0.05f, h * 0.4f, Kit.Lighter(Leather, 0.2f), a * 0.6f);
        // The "+" for hiring, breathing softly.
        float k = 0.55f + 0.25f * MathF.Sin(p.Time * 2.5f);
        float cx = w * 0.08f, cy = -h * 0.16f, arm = w * 0.16f, t = w * 0.07f;
        // Both ink bars go down before either white one; otherwise the second bar's outline would
        // cut across the first. The factor k swings between 0.3 and 0.8, so the sign never fades
        // out completely.
        Kit.Line(cx - arm, cy, cx + arm, cy, t + MineKit.Line * 2, MineKit.Ink, a * k * 0.6f);
        Kit.Line(cx, cy - arm, cx, cy + arm, t + MineKit.Line * 2, MineKit.Ink, a * k * 0.6f);
        Kit.Line(cx - arm, cy, cx + arm, cy, t, Rgba.White, a * k);
        Kit.Line(cx, cy - arm, cx, cy + arm, t, Rgba.White, a * k);
    }
}

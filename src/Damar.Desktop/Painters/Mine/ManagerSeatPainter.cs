using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>An empty manager's chair with a faint pulsing "+" over it.</summary>
public sealed class ManagerSeatPainter : ISpritePainter
{
    private static readonly Rgba Leather = new(150, 70, 52);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float bottom = h * 0.5f;
        Kit.Ellipse(0, bottom, w * 0.4f, 0.03f, Palette.Shadow, a * 0.3f);
        // Legs, seat and back.
        MineKit.Stroke(-w * 0.26f, bottom - 0.16f, -w * 0.3f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);
        MineKit.Stroke(w * 0.26f, bottom - 0.16f, w * 0.3f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);
        MineKit.Box(-w * 0.36f, -h * 0.36f, w * 0.22f, h * 0.6f, 0.05f, Leather, a);
        MineKit.Box(-w * 0.38f, bottom - 0.2f, w * 0.76f, 0.07f, 0.03f, Leather, a);
        Kit.Rect(-w * 0.32f, -h * 0.3f, w * 0.05f, h * 0.45f, Kit.Lighter(Leather, 0.2f), a * 0.6f);
        // The "+" for hiring, breathing softly.
        float k = 0.55f + 0.25f * MathF.Sin(p.Time * 2.5f);
        float cx = w * 0.08f, cy = -h * 0.16f, arm = w * 0.16f, t = w * 0.07f;
        Kit.Line(cx - arm, cy, cx + arm, cy, t + MineKit.Line * 2, MineKit.Ink, a * k * 0.6f);
        Kit.Line(cx, cy - arm, cx, cy + arm, t + MineKit.Line * 2, MineKit.Ink, a * k * 0.6f);
        Kit.Line(cx - arm, cy, cx + arm, cy, t, Rgba.White, a * k);
        Kit.Line(cx, cy - arm, cx, cy + arm, t, Rgba.White, a * k);
    }
}

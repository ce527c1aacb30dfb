using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>The hoisting rope down the pit: a dark twisted line with light twist marks.</summary>
public sealed class CablePainter : ISpritePainter
{
    private static readonly Rgba Rope = new(120, 96, 70);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        MineKit.VisibleRows(-h * 0.5f, h * 0.5f, out float from, out float to);
        if (to <= from) return;
        float rw = MathF.Max(w * 0.6f, p.Pixel * 2f);
        Kit.Rect(-rw * 0.5f - MineKit.Line * 0.6f, from, rw + MineKit.Line * 1.2f, to - from, MineKit.Ink, a);
        Kit.Rect(-rw * 0.5f, from, rw, to - from, Rope, a);
        // Twist marks every 0.08 units, fixed to the rope.
        float step = 0.08f;
        float start = MathF.Floor((from + h * 0.5f) / step) * step - h * 0.5f;
        for (float y = start; y < to; y += step)
            Kit.Line(-rw * 0.5f, y, rw * 0.5f, y + step * 0.5f, MathF.Max(p.Pixel, rw * 0.25f), Kit.Lighter(Rope, 0.3f), a, roundCaps: false);
    }
}

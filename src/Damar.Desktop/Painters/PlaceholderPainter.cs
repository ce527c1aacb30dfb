using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The look of a sprite whose look name has no painter: a grey block with diagonal stripes, plain
/// enough to read as "missing" and never mistaken for a finished picture.
/// </summary>
public sealed class PlaceholderPainter : ISpritePainter
{
    private static readonly Rgba Body = new(150, 146, 150);
    private static readonly Rgba Stripe = new(118, 114, 120);
    private static readonly Rgba Edge = new(72, 68, 74);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = MathF.Abs(s.Size.X), h = MathF.Abs(s.Size.Y);
        if (w <= 0 || h <= 0) return;
        float x0 = -w * 0.5f, y0 = -h * 0.5f;
        Kit.Rect(x0, y0, w, h, Body, p.Alpha);
        // Stripes at 45 degrees, clipped to the block by drawing each as a short segment.
        float step = MathF.Max(MathF.Min(w, h) * 0.25f, p.Pixel * 6f);
        float thick = step * 0.35f;
        for (float d = step * 0.5f; d < w + h; d += step)
        {
            // The stripe x + y = d inside the block.
            float ax = MathF.Max(0, d - h), ay = d - ax;
            float bx = MathF.Min(w, d), by = d - bx;
            Kit.Line(x0 + ax, y0 + ay, x0 + bx, y0 + by, thick, Stripe, p.Alpha, roundCaps: false);
        }
        Kit.RoundLines(x0, y0, w, h, 0, MathF.Max(p.Pixel * 2f, MathF.Min(w, h) * 0.05f), Edge, p.Alpha);
    }
}

using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The tutorial's arrow: a fat golden arrow pointing down at what to tap, outlined in ink, bobbing
/// a little and leaving a soft glow where it points. The same shape serves the mine (look
/// "tutorial_arrow" on a sprite, sprite units with y down) and the panels (the picture of that name).
/// </summary>
public sealed class TutorialArrowPainter : ISpritePainter, IIconPainter
{
    private static readonly Rgba Body = new(255, 200, 50);
    private static readonly Rgba Shade = new(214, 132, 30);
    private static readonly Rgba Ink = new(52, 30, 20);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        Draw(0, 0, s.Size.X, s.Size.Y, s.ClipTime, p.Alpha, MathF.Max(p.Pixel * 2f, s.Size.X * 0.05f));
    }

    public void Paint(in IconPaint p) => Draw(p.CX, p.CY, p.W, p.H, p.Time, p.Alpha, MathF.Max(2f, p.W * 0.05f));

    /// <summary>Centred at (cx, cy) in a w × h box, y down, tip at the bottom.</summary>
    private static void Draw(float cx, float cy, float w, float h, float time, float a, float outline)
    {
        float bob = MathF.Sin(time * MathF.PI * 2f * 1.2f) * h * 0.08f;
        float top = cy - h * 0.5f + h * 0.04f + bob;
        float tip = cy + h * 0.5f - h * 0.06f + bob;
        float headTop = top + h * 0.42f;
        float half = w * 0.46f, shaft = w * 0.2f;

        // The glow where it points.
        Kit.Ellipse(cx, cy + h * 0.5f, w * 0.36f, h * 0.07f, Body, a * (0.35f - bob / h));

        // Ink outline first, the body over it.
        Kit.Round(cx - shaft - outline, top - outline, (shaft + outline) * 2, headTop - top + outline * 2, shaft * 0.5f, Ink, a);
        Kit.Triangle(new Vector2(cx - half - outline * 1.6f, headTop - outline), new Vector2(cx, tip + outline * 1.8f), new Vector2(cx + half + outline * 1.6f, headTop - outline), Ink, a);
        Kit.Triangle(new Vector2(cx - half - outline * 1.6f, headTop - outline), new Vector2(cx + half + outline * 1.6f, headTop - outline), new Vector2(cx, tip + outline * 1.8f), Ink, a);

        Kit.Round(cx - shaft, top, shaft * 2, headTop - top + outline, shaft * 0.45f, Body, a);
        Kit.Triangle(new Vector2(cx - half, headTop), new Vector2(cx, tip), new Vector2(cx + half, headTop), Body, a);
        Kit.Triangle(new Vector2(cx - half, headTop), new Vector2(cx + half, headTop), new Vector2(cx, tip), Body, a);
        // The shaded right half and a lit stripe on the left.
        Kit.Triangle(new Vector2(cx, headTop), new Vector2(cx, tip), new Vector2(cx + half, headTop), Shade, a * 0.6f);
        Kit.Triangle(new Vector2(cx, headTop), new Vector2(cx + half, headTop), new Vector2(cx, tip), Shade, a * 0.6f);
        Kit.Round(cx - shaft * 0.7f, top + h * 0.05f, shaft * 0.45f, headTop - top - h * 0.04f, shaft * 0.2f, new Rgba(255, 240, 170), a * 0.8f);
    }
}

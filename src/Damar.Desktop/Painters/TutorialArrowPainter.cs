using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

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

    /// <summary>
    /// The panels' picture points down, or up from under its button with <c>Param</c> 1; beside a
    /// button it lies on its side, its box as wide as the arrow is long: 2 points right, 3 left.
    /// </summary>
    public void Paint(in IconPaint p)
    {
        int k = (int)MathF.Round(p.Param);
        if (k < 2)
        {
            Draw(p.CX, p.CY, p.W, p.H, p.Time, p.Alpha, MathF.Max(2f, p.W * 0.05f), k == 1 ? -1f : 1f);
            return;
        }
        // Drawn upright about the origin, turned a quarter (down becomes left, then mirrored for right).
        Rlgl.PushMatrix();
        Rlgl.Translatef(p.CX, p.CY, 0);
        Rlgl.Rotatef(k == 2 ? -90f : 90f, 0, 0, 1);
        Draw(0, 0, p.H, p.W, p.Time, p.Alpha, MathF.Max(2f, p.H * 0.05f));
        Rlgl.PopMatrix();
    }

    /// <summary>Centred at (cx, cy) in a w × h box, y down, tip at the bottom (at the top when <paramref name="d"/> is −1).</summary>
    private static void Draw(float cx, float cy, float w, float h, float time, float a, float outline, float d = 1f)
    {
        float bob = MathF.Sin(time * MathF.PI * 2f * 1.2f) * h * 0.08f;
        float top = cy - h * 0.5f + h * 0.04f + bob;
        float tip = cy + h * 0.5f - h * 0.06f + bob;
        float headTop = top + h * 0.42f;
        float half = w * 0.46f, shaft = w * 0.2f;
        // Turned over about the centre when it points up.
        float Y(float y) => d > 0 ? y : 2f * cy - y;
        Vector2 P(float x, float y) => new(x, Y(y));
        void Box(float x, float y, float bw, float bh, float r, Rgba c, float al) => Kit.Round(x, d > 0 ? y : Y(y + bh), bw, bh, r, c, al);
        // Both windings of each triangle are drawn, so turning it over keeps it filled.
        void Tri(Vector2 p1, Vector2 p2, Vector2 p3, Rgba c, float al)
        {
            Kit.Triangle(p1, p2, p3, c, al);
            Kit.Triangle(p1, p3, p2, c, al);
        }

        // The glow where it points.
        Kit.Ellipse(cx, Y(cy + h * 0.5f), w * 0.36f, h * 0.07f, Body, a * (0.35f - bob / h));

        // Ink outline first, the body over it.
        Box(cx - shaft - outline, top - outline, (shaft + outline) * 2, headTop - top + outline * 2, shaft * 0.5f, Ink, a);
        Tri(P(cx - half - outline * 1.6f, headTop - outline), P(cx, tip + outline * 1.8f), P(cx + half + outline * 1.6f, headTop - outline), Ink, a);

        Box(cx - shaft, top, shaft * 2, headTop - top + outline, shaft * 0.45f, Body, a);
        Tri(P(cx - half, headTop), P(cx, tip), P(cx + half, headTop), Body, a);
        // The shaded right half and a lit stripe on the left.
        Tri(P(cx, headTop), P(cx, tip), P(cx + half, headTop), Shade, a * 0.6f);
        Box(cx - shaft * 0.7f, top + h * 0.05f, shaft * 0.45f, headTop - top - h * 0.04f, shaft * 0.2f, new Rgba(255, 240, 170), a * 0.8f);
    }
}

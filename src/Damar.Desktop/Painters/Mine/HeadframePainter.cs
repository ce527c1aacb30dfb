using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The wooden winding tower over the elevator pit: two braced legs, a platform and the wheel at
/// (0, 0.7) above the centre, which turns while <c>Param</c> is 1 (by <c>ClipTime</c>). A plank deck
/// juts out to the right at the platform's height (its top 0.52 above the centre, out to x 0.95),
/// held by a brace from the right leg: the elevator's manager sits there.
/// </summary>
public sealed class HeadframePainter : ICachedLook
{
    public const float WheelY = -0.7f;
    public const float WheelRadius = 0.3f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    /// <summary>How far right of the centre the manager's deck reaches, and the height of its top above the centre.</summary>
    public const float DeckEnd = 0.95f;
    public const float DeckTop = 0.52f;

    public Vector2 Margin(Sprite s) => new(DeckEnd - s.Size.X * 0.5f + 0.05f, 0.05f);

    /// <summary>The wheel, turning while the cage runs.</summary>
    public void PaintLive(Sprite s, in SpritePaint p)
    {
        float turn = s.Param > 0.5f ? s.ClipTime * 220f : 0f;
        Wheel(0, WheelY, WheelRadius, turn, p.Alpha);
    }

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float bottom = h * 0.5f;
        var wood = MineKit.Wood;
        var dark = MineKit.WoodDark;

        // Legs leaning in to the platform, with cross braces.
        float footX = w * 0.44f, headX = w * 0.2f, headY = WheelY + 0.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            MineKit.Stroke(side * footX, bottom - 0.02f, side * headX, headY, 0.09f, wood, a);
            // A back leg behind, thinner and darker.
            MineKit.Stroke(side * (footX - 0.14f), bottom - 0.02f, side * (headX - 0.05f), headY, 0.05f, dark, a);
        }
        for (int i = 0; i < 3; i++)
        {
            float y0 = bottom - 0.1f - i * 0.42f, y1 = y0 - 0.42f;
            float x0 = Lerp(footX, headX, (bottom - y0) / (bottom - headY)) - 0.04f;
            float x1 = Lerp(footX, headX, (bottom - y1) / (bottom - headY)) - 0.04f;
            if (y1 < headY) break;
            MineKit.Stroke(-x0, y0, x1, y1, 0.045f, dark, a);
            MineKit.Stroke(x0, y0, -x1, y1, 0.045f, dark, a);
            MineKit.Stroke(-x1, y1, x1, y1, 0.055f, wood, a);
        }
        // The platform under the wheel, with a little rail.
        MineKit.Box(-w * 0.3f, headY - 0.02f, w * 0.6f, 0.08f, 0.02f, wood, a);
        MineKit.Segment(-w * 0.3f, headY - 0.12f, w * 0.3f, headY - 0.12f, 0.02f, dark, a);
        for (int i = 0; i < 4; i++) MineKit.Segment(-w * 0.3f + i * w * 0.2f, headY - 0.12f, -w * 0.3f + i * w * 0.2f, headY - 0.02f, 0.02f, dark, a);

        // The manager's deck off the right leg, with its brace and an end post.
        float deckY = -DeckTop;
        MineKit.Stroke(DeckEnd - 0.1f, deckY + 0.07f, Lerp(footX, headX, (bottom - 0.05f) / (bottom - headY)), 0.05f, 0.045f, dark, a);
        MineKit.Box(headX - 0.04f, deckY, DeckEnd - headX + 0.04f, 0.08f, 0.02f, wood, a);
        MineKit.Segment(DeckEnd - 0.05f, deckY - 0.16f, DeckEnd - 0.05f, deckY, 0.03f, dark, a);

        // The wheel on its stand.
        MineKit.Stroke(-0.16f, headY, 0, WheelY, 0.05f, dark, a);
        MineKit.Stroke(0.16f, headY, 0, WheelY, 0.05f, dark, a);
    }

    private static void Wheel(float cx, float cy, float r, float deg, float a)
    {
        var iron = new Rgba(90, 84, 86);
        var rim = new Rgba(150, 74, 48);
        MineKit.Circle(cx, cy, r + MineKit.Line, MineKit.Ink, a);
        Kit.Ring(cx, cy, r * 0.78f, r, rim, a);
        Kit.Ring(cx, cy, r * 0.78f, r * 0.86f, Kit.Darker(rim, 0.75f), a);
        for (int i = 0; i < 6; i++)
        {
            float ang = (deg + i * 60f) * (MathF.PI / 180f);
            float c = MathF.Cos(ang), sn = MathF.Sin(ang);
            MineKit.Segment(cx + c * r * 0.12f, cy + sn * r * 0.12f, cx + c * r * 0.8f, cy + sn * r * 0.8f, 0.035f, iron, a, roundCaps: false);
        }
        MineKit.Disc(cx, cy, r * 0.18f, MineKit.Iron, a);
        MineKit.Circle(cx - r * 0.05f, cy - r * 0.05f, r * 0.06f, MineKit.Steel, a);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

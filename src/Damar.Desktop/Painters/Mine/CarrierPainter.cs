using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A worker pushing a small ore cart ahead (to the right when not flipped). Clips: "Git" walks
/// with the wheels rolling, "Idle" stands by the cart. <c>Variant</c> outfit rarity, <c>Accent</c> outfit.
/// Both clips step through a fixed number of poses a cycle, kept by the renderer as pictures.
/// </summary>
public sealed class CarrierPainter : IFramedLook
{
    /// <summary>The top of the cart's bin: the ore child sits on it.</summary>
    public const float BinTop = 0.0f;

    private const float WalkCycle = 0.5f, IdleCycle = 2.5f;
    private const int WalkSteps = 16, IdleSteps = 20;

    // A pose: walking * WalkBit + blink * BlinkBit + step.
    private const int WalkBit = 1024, BlinkBit = 512;

    // How far the poses reach past the sprite's box (measured with --check-looks --debug, a little added).
    public Vector2 Margin(Sprite s) => new(0.04f, 0.05f);

    public int Frame(Sprite s, float time)
    {
        if (s.Clip == "Git") return WalkBit + Math.Min(WalkSteps - 1, (int)(MineKit.Phase(s.ClipTime, WalkCycle) * WalkSteps));
        int rarity = Math.Clamp(s.Variant, 0, 3);
        int blink = MineKit.Phase(time + rarity, 2.9f) > 0.95f ? BlinkBit : 0;
        return blink + Math.Min(IdleSteps - 1, (int)(MineKit.Phase(s.ClipTime, IdleCycle) * IdleSteps));
    }

    public void PaintFrame(Sprite s, in SpritePaint p, int frame)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int rarity = Math.Clamp(s.Variant, 0, 3);
        bool walking = (frame & WalkBit) != 0;
        int step = frame % BlinkBit;
        // Where in its cycle the clip is, 0..1.
        float u = walking ? step / (float)WalkSteps : step / (float)IdleSteps;
        float bottom = h * 0.5f;

        var pose = FigurePose.Standing;
        if (walking)
        {
            float ph = u * MathF.Tau;
            float sw = MathF.Sin(ph);
            pose.LegFront = 28f * sw;
            pose.LegBack = -28f * sw;
            pose.Bob = -MathF.Abs(MathF.Cos(ph)) * 0.03f;
            pose.Lean = 16f;
        }
        else
        {
            pose.Breath = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau);
            pose.Lean = 4f;
            pose.Blink = (frame & BlinkBit) != 0 ? 1f : 0f;
        }
        pose.ArmFront = walking ? 82f : 70f;
        pose.ArmBack = pose.ArmFront - 6f;

        float scale = h / 1.15f;
        float fx = -w * 0.28f;
        FigureKit.Begin(fx, bottom, scale);
        FigureKit.GroundShadow(0.3f, a);
        FigureKit.Draw(pose, p.Accent, rarity, Tool.None, 0, a);
        float handX = fx + FigureKit.FrontHandX * scale;
        float handY = bottom + FigureKit.FrontHandY * scale;
        FigureKit.End();

        // The cart: handle from the hands, bin, two wheels.
        float bx0 = 0.02f, bx1 = w * 0.5f - 0.01f;
        float binBottom = bottom - 0.1f;
        float wheelY = bottom - 0.055f;
        MineKit.Ellipse((bx0 + bx1) * 0.5f, bottom, (bx1 - bx0) * 0.55f, 0.03f, Palette.Shadow, a * 0.28f);
        MineKit.Stroke(handX, handY, bx0 + 0.02f, BinTop + 0.03f, 0.03f, MineKit.WoodDark, a);
        var bin = rarity switch { 3 => new Rgba(214, 160, 50), 2 => new Rgba(120, 128, 140), _ => MineKit.Wood };
        // A trapezoid bin: wider at the top.
        MineKit.Box(bx0, BinTop, bx1 - bx0, binBottom - BinTop, 0.03f, bin, a);
        Kit.Rect(bx0 + 0.02f, BinTop + 0.02f, bx1 - bx0 - 0.04f, 0.015f, Kit.Lighter(bin, 0.35f), a * 0.8f);
        Kit.Rect(bx0, BinTop + (binBottom - BinTop) * 0.45f, bx1 - bx0, 0.02f, Kit.Darker(bin, 0.7f), a);
        // The wheels turn once a cycle.
        float roll = walking ? u * 360f : 0f;
        Wheel(bx0 + 0.06f, wheelY, 0.05f, roll, a);
        Wheel(bx1 - 0.06f, wheelY, 0.05f, roll, a);
        // The held grip, drawn over the handle's end.
        MineKit.Disc(handX, handY, 0.068f * scale, Palette.Skin, a);
    }

    private static void Wheel(float cx, float cy, float r, float deg, float a)
    {
        MineKit.Disc(cx, cy, r, new(70, 60, 58), a);
        float ang = deg * (MathF.PI / 180f);
        for (int i = 0; i < 2; i++)
        {
            float c = MathF.Cos(ang + i * MathF.PI * 0.5f) * r * 0.75f, sn = MathF.Sin(ang + i * MathF.PI * 0.5f) * r * 0.75f;
            MineKit.Segment(cx - c, cy - sn, cx + c, cy + sn, r * 0.22f, MineKit.Steel, a, roundCaps: false);
        }
        MineKit.Circle(cx, cy, r * 0.25f, MineKit.Steel, a);
    }
}

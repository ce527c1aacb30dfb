using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A seated manager in a suit with a tie in <c>Accent</c> (the grade colour); <c>Variant</c>
/// 0..3 picks the avatar (helmet, cap, long hair, bun under a bowler); <c>Param</c> the grade
/// (0 Expert .. 3 Executive): a Senior wears a pocket square, an Executive also a gold watch chain.
/// Breathes and glances about, through a fixed number of poses kept by the renderer as pictures.
/// </summary>
public sealed class ManagerPainter : IFramedLook
{
    private static readonly Rgba[] Suits = { new(64, 80, 110), new(96, 64, 52), new(60, 96, 80), new(84, 64, 104) };
    private static readonly Rgba Leather = new(150, 70, 52);

    private const float BreathCycle = 2.86f;
    private const int BreathSteps = 20;

    // A pose: glance * GlanceBit + blink * BlinkBit + step.
    private const int GlanceBit = 1024, BlinkBit = 512;

    // How far the poses reach past the sprite's box (measured with --check-looks --debug, a little added).
    public Vector2 Margin(Sprite s) => new(0.05f, 0.18f);

    public int Frame(Sprite s, float time)
    {
        int avatar = Math.Clamp(s.Variant, 0, 3);
        int step = Math.Min(BreathSteps - 1, (int)(MineKit.Phase(time + avatar, BreathCycle) * BreathSteps));
        int glance = MathF.Sin(time * 0.7f + avatar) > 0.5f ? GlanceBit : 0;
        int blink = MineKit.Phase(time + avatar * 0.9f, 3.3f) > 0.96f ? BlinkBit : 0;
        return glance + blink + step;
    }

    public void PaintFrame(Sprite s, in SpritePaint p, int frame)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int avatar = Math.Clamp(s.Variant, 0, 3);
        float bottom = h * 0.5f;
        MineKit.Plaque(0, -h * 0.02f, w * 0.52f, a);
        // The chair behind.
        MineKit.Box(-w * 0.42f, -h * 0.15f, w * 0.2f, h * 0.5f, 0.04f, Leather, a);
        MineKit.Stroke(-w * 0.2f, bottom - 0.12f, -w * 0.26f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);
        MineKit.Stroke(w * 0.2f, bottom - 0.12f, w * 0.26f, bottom - 0.01f, 0.03f, MineKit.WoodDark, a);

        var pose = FigurePose.Standing;
        pose.Seated = true;
        pose.Breath = 0.5f + 0.5f * MathF.Sin((frame % BlinkBit) / (float)BreathSteps * MathF.Tau);
        pose.ArmFront = 55f;
        pose.ArmBack = 45f;
        pose.LookX = (frame & GlanceBit) != 0 ? -1f : 0.5f;
        pose.Blink = (frame & BlinkBit) != 0 ? 1f : 0f;
        float scale = h / 1.05f;
        FigureKit.Begin(0, bottom - 0.12f, scale);
        FigureKit.Draw(pose, Suits[avatar], 1, Tool.None, 0, a, helmetLamp: avatar == 0, headwear: avatar);
        // The tie, over the bib.
        float hip = -0.27f;
        MineKit.Tri(new(0.01f, hip - 0.33f), new(0.06f, hip - 0.33f), new(0.035f, hip - 0.16f), p.Accent, a, FigureKit.O);
        int grade = (int)MathF.Round(s.Param);
        if (grade >= 2) MineKit.Tri(new(-0.1f, hip - 0.3f), new(-0.04f, hip - 0.3f), new(-0.07f, hip - 0.24f), Palette.Cream, a, 0);
        if (grade >= 3) MineKit.Segment(-0.08f, hip - 0.1f, 0.06f, hip - 0.06f, 0.014f, Palette.Gold, a);
        FigureKit.End();
        // The seat in front of the thighs.
        MineKit.Box(-w * 0.3f, bottom - 0.14f, w * 0.62f, 0.05f, 0.02f, Leather, a);
    }
}

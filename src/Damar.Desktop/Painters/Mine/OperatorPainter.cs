using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The elevator operator standing in the cabin. "Idle": a hand on the lever, breathing;
/// "Collect": shovelling ore in or out. <c>Variant</c> outfit rarity, <c>Accent</c> outfit.
/// Both clips step through a fixed number of poses a cycle, kept by the renderer as pictures.
/// </summary>
public sealed class OperatorPainter : IFramedLook
{
    private const float CollectCycle = 0.6f, IdleCycle = 2.6f;
    private const int CollectSteps = 18, IdleSteps = 26;

    // A pose: collecting * CollectBit + glance * GlanceBit + blink * BlinkBit + step.
    private const int CollectBit = 4096, GlanceBit = 1024, BlinkBit = 512;

    // How far each clip's poses reach past the sprite's box (measured with --check-looks --debug,
    // a little added): the shovel swings out while collecting.
    public Vector2 Margin(Sprite s) => s.Clip == "Collect" ? new(0.21f, 0.05f) : new(0.03f, 0.05f);

    public int Frame(Sprite s, float time)
    {
        float t = s.ClipTime;
        if (s.Clip == "Collect") return CollectBit + Math.Min(CollectSteps - 1, (int)(MineKit.Phase(t, CollectCycle) * CollectSteps));
        int blink = MineKit.Phase(time + 1.1f, 3.4f) > 0.96f ? BlinkBit : 0;
        int glance = MathF.Sin(t * 0.5f) > 0.6f ? GlanceBit : 0;
        return glance + blink + Math.Min(IdleSteps - 1, (int)(MineKit.Phase(t, IdleCycle) * IdleSteps));
    }

    public void PaintFrame(Sprite s, in SpritePaint p, int frame)
    {
        float h = s.Size.Y, a = p.Alpha;
        int rarity = Math.Clamp(s.Variant, 0, 3);
        var pose = FigurePose.Standing;
        var tool = Tool.Lever;
        float toolAngle = 150f, load = 0f;
        int step = frame % BlinkBit;
        if ((frame & CollectBit) != 0)
        {
            float u = step / (float)CollectSteps;
            float k = u < 0.5f ? MineKit.Smooth(u / 0.5f) : 1f - MineKit.Smooth((u - 0.5f) / 0.5f);
            tool = Tool.Shovel;
            pose.ArmFront = 60f + 60f * k;
            pose.ArmBack = pose.ArmFront - 20f;
            pose.Lean = 14f - 18f * k;
            toolAngle = 110f + 30f * k;
            load = u < 0.5f ? k : 0f;
            pose.Crouch = 0.3f * (1f - k);
        }
        else
        {
            float breath = MathF.Sin(step / (float)IdleSteps * MathF.Tau);
            pose.Breath = 0.5f + 0.5f * breath;
            pose.Bob = -pose.Breath * 0.008f;
            pose.ArmFront = 70f + breath * 4f;
            pose.Blink = (frame & BlinkBit) != 0 ? 1f : 0f;
            pose.LookX = (frame & GlanceBit) != 0 ? -1f : 0.4f;
        }
        FigureKit.Begin(0, h * 0.5f, h / 1.1f);
        FigureKit.Draw(pose, p.Accent, rarity, tool, toolAngle, a, load: load);
        FigureKit.End();
    }
}

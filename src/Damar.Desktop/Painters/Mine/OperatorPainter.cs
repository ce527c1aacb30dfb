using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The elevator operator standing in the cabin. "Idle": a hand on the lever, breathing;
/// "Collect": shovelling ore in or out. <c>Variant</c> outfit rarity, <c>Accent</c> outfit.
/// </summary>
public sealed class OperatorPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float h = s.Size.Y, a = p.Alpha, t = s.ClipTime;
        int rarity = Math.Clamp(s.Variant, 0, 3);
        var pose = FigurePose.Standing;
        var tool = Tool.Lever;
        float toolAngle = 150f, load = 0f;
        if (s.Clip == "Collect")
        {
            float u = MineKit.Phase(t, 0.6f);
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
            pose.Breath = 0.5f + 0.5f * MathF.Sin(t * 2.4f);
            pose.Bob = -pose.Breath * 0.008f;
            pose.ArmFront = 70f + MathF.Sin(t * 0.8f) * 4f;
            pose.Blink = MineKit.Phase(p.Time + 1.1f, 3.4f) > 0.96f ? 1f : 0f;
            pose.LookX = MathF.Sin(t * 0.5f) > 0.6f ? -1f : 0.4f;
        }
        FigureKit.Begin(0, h * 0.5f, h / 1.1f);
        FigureKit.Draw(pose, p.Accent, rarity, tool, toolAngle, a, load: load);
        FigureKit.End();
    }
}

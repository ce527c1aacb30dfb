using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A miner with a helmet lamp, facing right. Clips: "Idle", "Idle_1" (looks around), "Idle_2"
/// (wipes the brow); "Git", "Git_1", "Git_2" (walks with the tool: on the shoulder, in the hand,
/// with a bouncy step); "Gel" (walks bent under a full sack); "Kurek", "Kazma", "Hilti" (digs with
/// shovel, pickaxe or drill). <c>Variant</c> is the outfit rarity, <c>Accent</c> the outfit.
/// Every clip steps through a fixed number of poses a cycle, so the renderer keeps each pose as
/// a picture.
/// </summary>
public sealed class MinerPainter : IFramedLook
{
    public const float WalkCycle = 0.5f;
    public const float DigCycle = 0.6f;

    // Poses a cycle: about thirty a second while working, fewer for the slow idle clips.
    private const int WalkSteps = 16, DigSteps = 18;
    private const float IdleCycle = 2.4f, LookCycle = 3.2f, WipeCycle = 2.8f;
    private const int IdleSteps = 24, LookSteps = 32, WipeSteps = 40;

    // A pose is clip * ClipSpan + blink * BlinkBit + step.
    private const int ClipSpan = 1024, BlinkBit = 512;

    private enum Clip { Idle, Kazma, Kurek, Hilti, Gel, Git, Git1, Git2, Look, Wipe }

    private static Clip ClipOf(string clip) => clip switch
    {
        "Kazma" => Clip.Kazma,
        "Kurek" => Clip.Kurek,
        "Hilti" => Clip.Hilti,
        "Gel" => Clip.Gel,
        "Git" => Clip.Git,
        "Git_1" => Clip.Git1,
        "Git_2" => Clip.Git2,
        "Idle_1" => Clip.Look,
        "Idle_2" => Clip.Wipe,
        _ => Clip.Idle,
    };

    private static (float Cycle, int Steps) Timing(Clip clip) => clip switch
    {
        Clip.Kazma or Clip.Kurek or Clip.Hilti => (DigCycle, DigSteps),
        Clip.Gel or Clip.Git or Clip.Git1 or Clip.Git2 => (WalkCycle, WalkSteps),
        Clip.Look => (LookCycle, LookSteps),
        Clip.Wipe => (WipeCycle, WipeSteps),
        _ => (IdleCycle, IdleSteps),
    };

    // How far each clip's poses reach past the sprite's box (measured with --check-looks --debug,
    // a little added): the tools swing well forward while digging, hardly at all otherwise. A
    // tighter picture is less to fill every frame.
    public Vector2 Margin(Sprite s) => ClipOf(s.Clip) switch
    {
        Clip.Kazma or Clip.Kurek or Clip.Hilti => new(0.27f, 0.12f),
        Clip.Git1 => new(0.17f, 0.06f),
        Clip.Gel or Clip.Git or Clip.Git2 => new(0.1f, 0.06f),
        _ => new(0.04f, 0.12f),
    };

    public int Frame(Sprite s, float time)
    {
        var clip = ClipOf(s.Clip);
        var (cycle, steps) = Timing(clip);
        int step = Math.Min(steps - 1, (int)(MineKit.Phase(s.ClipTime, cycle) * steps));
        int rarity = Math.Clamp(s.Variant, 0, 3);
        // Idle miners blink every few seconds.
        bool idle = clip is Clip.Idle or Clip.Look or Clip.Wipe;
        int blink = idle && MineKit.Phase(time + rarity * 0.7f, 3.1f) > 0.96f ? BlinkBit : 0;
        return (int)clip * ClipSpan + blink + step;
    }

    public void PaintFrame(Sprite s, in SpritePaint p, int frame)
    {
        float h = s.Size.Y, a = p.Alpha;
        int rarity = Math.Clamp(s.Variant, 0, 3);
        var tool = FigureKit.ToolOf(rarity);
        var clip = (Clip)Math.Clamp(frame / ClipSpan, 0, (int)Clip.Wipe);
        bool blink = (frame & BlinkBit) != 0;
        var (cycle, steps) = Timing(clip);
        float t = (frame % BlinkBit) * cycle / steps;

        var pose = FigurePose.Standing;
        float toolAngle = 10f, sack = 0f, load = 0f;
        float impact = -1f;
        var draw = tool;

        if (clip == Clip.Kazma) Pickaxe(t, ref pose, ref toolAngle, ref impact);
        else if (clip == Clip.Kurek) Shovel(t, ref pose, ref toolAngle, ref load);
        else if (clip == Clip.Hilti) Drill(t, ref pose, ref toolAngle, ref impact);
        else if (clip == Clip.Gel)
        {
            Walk(t, 0.85f, ref pose);
            pose.Lean = 16f;
            pose.ArmFront = -25f + pose.ArmFront * 0.2f;
            pose.ArmBack = -45f;
            pose.LookY = 0.4f;
            sack = 1f;
            draw = Tool.None;
        }
        else if (clip is Clip.Git or Clip.Git1 or Clip.Git2)
        {
            bool bouncy = clip == Clip.Git2;
            Walk(t, bouncy ? 1.5f : 1f, ref pose);
            if (clip == Clip.Git1)
            {
                // Tool swinging in the hand.
                pose.ArmFront = 18f + MathF.Sin(MineKit.Phase(t, WalkCycle) * MathF.Tau) * 14f;
                toolAngle = 100f + pose.ArmFront * 0.3f;
            }
            else
            {
                // Tool carried upright in front, its head over the helmet.
                pose.ArmFront = 55f;
                toolAngle = 165f + MathF.Cos(MineKit.Phase(t, WalkCycle) * MathF.Tau * 2f) * 3f;
            }
            if (bouncy) pose.LookY = -0.5f;
        }
        else Idle(clip, t / cycle, blink, ref pose, ref toolAngle);

        FigureKit.Begin(0, h * 0.5f, h / 1.1f);
        FigureKit.GroundShadow(0.3f, a);
        FigureKit.Draw(pose, p.Accent, rarity, draw, toolAngle, a, sack: sack, load: load);
        if (impact >= 0) Chips(impact, tool == Tool.Drill, a);
        FigureKit.End();
    }

    private static void Walk(float t, float spring, ref FigurePose pose)
    {
        float ph = MineKit.Phase(t, WalkCycle) * MathF.Tau;
        float sw = MathF.Sin(ph);
        pose.LegFront = 30f * sw;
        pose.LegBack = -30f * sw;
        pose.Bob = -MathF.Abs(MathF.Cos(ph)) * 0.035f * spring;
        pose.Lean = 5f;
        pose.ArmBack = -28f * sw;
        pose.ArmFront = 28f * sw;
    }

    /// <summary>An idle clip at <paramref name="u"/> of its cycle: one breath a cycle.</summary>
    private static void Idle(Clip kind, float u, bool blink, ref FigurePose pose, ref float toolAngle)
    {
        pose.Breath = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau);
        pose.Bob = -pose.Breath * 0.008f;
        pose.Blink = blink ? 1f : 0f;
        pose.ArmFront = 22f;
        pose.ArmBack = -6f;
        toolAngle = 8f;
        if (kind == Clip.Look)
        {
            // Looks back, then forward, then up at the ceiling.
            pose.LookX = u < 0.35f ? -1f : u < 0.7f ? 1f : 0.3f;
            pose.LookY = u >= 0.7f ? -1f : 0f;
            pose.Lean = u < 0.35f ? -3f : 2f;
        }
        else if (kind == Clip.Wipe)
        {
            // Wipes the brow with the free hand.
            float up = u < 0.5f ? MineKit.Smooth(u / 0.15f) * MineKit.Smooth((0.5f - u) / 0.15f) : 0f;
            pose.ArmBack = -6f + up * 170f;
            pose.Blink = up > 0.6f ? 1f : pose.Blink;
            pose.Lean = -up * 4f;
        }
    }

    private static void Pickaxe(float t, ref FigurePose pose, ref float toolAngle, ref float impact)
    {
        float u = MineKit.Phase(t, DigCycle);
        float arm;
        if (u < 0.5f) arm = 45f + 150f * MineKit.Smooth(u / 0.5f);            // wind up over the head
        else if (u < 0.62f) arm = 195f - 140f * ((u - 0.5f) / 0.12f);          // strike
        else arm = 55f - 10f * MineKit.Smooth((u - 0.62f) / 0.38f);            // settle
        pose.ArmFront = arm;
        pose.ArmBack = arm * 0.6f - 10f;
        toolAngle = arm + 18f;
        float strike = u >= 0.5f && u < 0.8f ? 1f : 0f;
        pose.Lean = u < 0.5f ? -8f * MineKit.Smooth(u / 0.5f) : 10f * strike;
        pose.Crouch = strike * 0.3f;
        pose.LegFront = 14f;
        pose.LegBack = -10f;
        if (u >= 0.6f && u < 0.85f) impact = (u - 0.6f) / 0.25f;
    }

    private static void Shovel(float t, ref FigurePose pose, ref float toolAngle, ref float load)
    {
        float u = MineKit.Phase(t, DigCycle);
        if (u < 0.35f)
        {
            // Thrust the blade into the face.
            float k = MineKit.Smooth(u / 0.35f);
            pose.ArmFront = 70f + 25f * k;
            pose.Lean = 4f + 14f * k;
            pose.Crouch = 0.35f * k;
            toolAngle = 96f;
        }
        else if (u < 0.65f)
        {
            // Lift the scoop.
            float k = MineKit.Smooth((u - 0.35f) / 0.3f);
            pose.ArmFront = 95f + 20f * k;
            pose.Lean = 18f - 22f * k;
            pose.Crouch = 0.35f * (1 - k);
            toolAngle = 96f + 36f * k;
            load = k;
        }
        else
        {
            // Back to the start, the scoop tipped off.
            float k = MineKit.Smooth((u - 0.65f) / 0.35f);
            pose.ArmFront = 115f - 45f * k;
            pose.Lean = -4f + 8f * k;
            toolAngle = 132f - 36f * k;
            load = 1f - MineKit.Smooth(k * 2f);
        }
        pose.ArmBack = pose.ArmFront - 15f;
        pose.LegFront = 18f;
        pose.LegBack = -14f;
    }

    private static void Drill(float t, ref FigurePose pose, ref float toolAngle, ref float impact)
    {
        float u = MineKit.Phase(t, DigCycle);
        bool running = u < 0.8f;
        pose.ArmFront = 78f;
        pose.ArmBack = 70f;
        pose.Lean = 8f;
        pose.Crouch = 0.35f;
        pose.LegFront = 20f;
        pose.LegBack = -16f;
        toolAngle = 92f;
        if (running)
        {
            pose.ShakeX = MathF.Sin(t * 71f) * 0.01f;
            pose.ShakeY = MathF.Sin(t * 93f) * 0.012f;
            pose.Blink = 1f;
            impact = u / 0.8f;
        }
        else pose.ArmFront = 72f;
    }

    /// <summary>Chips (pickaxe) or dust (drill) flying off the face in front.</summary>
    private static void Chips(float k, bool dust, float a)
    {
        var c = new Damar.Engine.Core.Rgba(170, 140, 110);
        float fx = dust ? 0.84f : 0.66f, fy = dust ? -0.33f : -0.2f;
        for (int i = 0; i < 4; i++)
        {
            float seed = MineKit.Hash(i, dust ? 7 : 3);
            float kk = dust ? MineKit.Phase(k * 3f + seed, 1f) : k;
            float dx = -0.05f - kk * (0.12f + seed * 0.15f);
            float dy = -kk * (0.18f + seed * 0.1f) + kk * kk * 0.3f;
            float fade = 1f - kk;
            if (dust) MineKit.Circle(fx + dx * 0.6f, fy + dy * 0.4f, 0.03f + kk * 0.06f, new(210, 196, 176), a * fade * 0.6f);
            else MineKit.Disc(fx + dx, fy + dy, 0.025f + seed * 0.02f, c, a * fade, FigureKit.O);
        }
    }
}

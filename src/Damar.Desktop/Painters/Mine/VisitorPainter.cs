using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The surprise visitor: a travelling trader in a purple coat and a wide hat, a bulging money bag
/// over the shoulder. Clips: "Walk" (a jaunty stride, the bag swinging), "Idle" (standing, the bag
/// held up and bobbing, inviting a tap).
/// </summary>
public sealed class VisitorPainter : ISpritePainter
{
    private static readonly Rgba Coat = new(112, 72, 146);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha, t = s.ClipTime;
        bool walking = s.Clip == "Walk";
        float bottom = h * 0.5f;
        var pose = FigurePose.Standing;
        float swing;
        if (walking)
        {
            float ph = MineKit.Phase(t, 0.6f) * MathF.Tau;
            float sw = MathF.Sin(ph);
            pose.LegFront = 26f * sw;
            pose.LegBack = -26f * sw;
            pose.Bob = -MathF.Abs(MathF.Cos(ph)) * 0.035f;
            pose.Lean = 6f;
            pose.ArmBack = -24f * sw;
            pose.ArmFront = 150f;
            swing = sw;
        }
        else
        {
            pose.Breath = 0.5f + 0.5f * MathF.Sin(t * 2.2f);
            pose.ArmFront = 160f + 8f * MathF.Sin(t * 4f);
            pose.ArmBack = -10f;
            pose.Blink = MineKit.Phase(p.Time, 3.1f) > 0.95f ? 1f : 0f;
            swing = MathF.Sin(t * 4f) * 0.5f;
        }

        float scale = h / 1.2f;
        FigureKit.Begin(-w * 0.08f, bottom, scale);
        FigureKit.GroundShadow(0.32f, a);
        FigureKit.Draw(pose, Coat, 3, Tool.None, 0, a, helmetLamp: false);
        float handX = FigureKit.FrontHandX, handY = FigureKit.FrontHandY;
        // A wide trader's hat over the helmet.
        MineKit.Oval(0.02f, -0.93f, 0.3f, 0.06f, new Rgba(64, 42, 30), a, FigureKit.O);
        MineKit.Box(-0.15f, -1.15f, 0.32f, 0.22f, 0.05f, new Rgba(80, 54, 38), a, FigureKit.O);
        Kit.Rect(-0.15f, -0.99f, 0.32f, 0.05f, Palette.Gold, a);
        // The bag, held up in the front hand.
        float bx = handX + 0.04f + swing * 0.02f, by = handY - 0.12f;
        MineKit.Disc(bx, by, 0.17f, MineKit.Burlap, a, FigureKit.O);
        MineKit.Box(bx - 0.05f, by - 0.22f, 0.1f, 0.07f, 0.02f, Kit.Darker(MineKit.Burlap, 0.7f), a, FigureKit.O);
        MineKit.Disc(bx, by + 0.01f, 0.075f, Palette.Gold, a, FigureKit.O);
        Kit.Star(bx, by + 0.01f, 0.05f, 0.022f, Palette.GoldDark, a);
        FigureKit.End();
    }
}

/// <summary>A speech bubble with an exclamation mark over the visitor, bobbing.</summary>
public sealed class VisitorBubblePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = s.Size.X * 0.5f, a = p.Alpha;
        float bob = MathF.Sin(p.Time * 4f) * r * 0.12f;
        MineKit.Disc(0, bob, r * 0.85f, new Rgba(255, 250, 236), a);
        MineKit.Tri(new(-r * 0.25f, bob + r * 0.6f), new(r * 0.1f, bob + r * 0.7f), new(-r * 0.45f, bob + r * 1.05f), new Rgba(255, 250, 236), a);
        Kit.Rect(-r * 0.1f, bob - r * 0.5f, r * 0.2f, r * 0.6f, MineKit.Orange, a);
        Kit.Circle(0, bob + r * 0.35f, r * 0.12f, MineKit.Orange, a);
    }
}

/// <summary>A small booster badge on the warehouse roof while a booster runs (<c>Param</c> its tier 0 to 10).</summary>
public sealed class BoostBadgePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = s.Size.X * 0.5f, a = p.Alpha;
        var c = BoostIcons.TierColour((int)MathF.Round(s.Param));
        float pulse = 1f + 0.06f * MathF.Sin(p.Time * 5f);
        MineKit.Glow(0, 0, r * 1.5f * pulse, c, a * 0.5f);
        MineKit.Disc(0, 0, r * 0.9f, c, a);
        var p1 = new System.Numerics.Vector2(r * 0.12f, -r * 0.62f);
        var p2 = new System.Numerics.Vector2(-r * 0.32f, r * 0.08f);
        var p3 = new System.Numerics.Vector2(r * 0.32f, -r * 0.08f);
        var p4 = new System.Numerics.Vector2(-r * 0.12f, r * 0.62f);
        Kit.Triangle(p1, p2, p3, Palette.GoldLight, a);
        Kit.Triangle(p2, p4, p3, Palette.GoldLight, a);
    }
}

using Damar.Engine.Core;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>The tools a figure can hold.</summary>
public enum Tool { None, Shovel, Pickaxe, Drill, Lever }

/// <summary>
/// The mine's people: small round-headed figures with big hands and helmets, drawn in figure
/// units (feet at 0, about 1 tall, facing right) under a transform that <see cref="Begin"/> sets.
/// Outfits show their rarity: plain overalls, a tool belt, shoulder straps, then gold trim.
/// </summary>
public static class FigureKit
{
    public static readonly Rgba Shirt = new(238, 226, 204);
    public static readonly Rgba Boot = new(78, 52, 38);
    public static readonly Rgba Helmet = new(250, 196, 54);
    public static readonly Rgba HelmetWhite = new(240, 238, 230);
    public static readonly Rgba Trim = new(255, 226, 110);
    public static readonly Rgba Cheek = new(238, 146, 120);
    public static readonly Rgba Hair = new(96, 60, 40);

    // The outline in figure units, set by Begin.
    private static float o = 0.03f;

    // Where the front hand ended up in the last Draw, in figure units, for props it holds.
    public static float FrontHandX, FrontHandY;

    /// <summary>Moves the origin to the feet at (<paramref name="x"/>, <paramref name="feetY"/>) and scales to <paramref name="height"/>.</summary>
    public static void Begin(float x, float feetY, float height)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, feetY, 0);
        Rlgl.Scalef(height, height, 1);
        o = MineKit.Line / MathF.Max(1e-3f, height);
    }

    public static void End() => Rlgl.PopMatrix();

    /// <summary>The line width in figure units, for props drawn with the figure.</summary>
    public static float O => o;

    /// <summary>A drop shadow on the ground under the figure.</summary>
    public static void GroundShadow(float width, float a) => MineKit.Ellipse(0, 0.01f, width, 0.045f, Palette.Shadow, a * 0.28f);

    /// <summary>
    /// Draws a figure. <paramref name="behind"/> and <paramref name="front"/> are drawn in body
    /// space after the back arm and before the front arm respectively (sacks, tools, levers).
    /// </summary>
    public static void Draw(in FigurePose p, Rgba outfit, int rarity, Tool tool, float toolAngle, float a, bool helmetLamp = true, float sack = 0f, float load = 0f, int headwear = 0)
    {
        float hipY = -0.27f + p.Crouch * 0.07f + p.Bob;
        var trousers = Kit.Darker(outfit, 0.86f);

        Rlgl.PushMatrix();
        Rlgl.Translatef(p.ShakeX, p.ShakeY, 0);

        if (!p.NoLegs)
        {
            Leg(-0.05f, hipY, p.LegBack, p.Crouch, p.Seated, Kit.Darker(trousers, 0.85f), rarity, a);
        }

        // Body space: pivot at the hips, turned by the lean.
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, hipY, 0);
        Rlgl.Rotatef(p.Lean, 0, 0, 1);

        // Back arm first, behind everything.
        Arm(-0.07f, -0.27f, p.ArmBack, Kit.Darker(Shirt, 0.82f), a, out _, out _);

        if (sack > 0) Sack(sack, a);

        Rlgl.PopMatrix();
        if (!p.NoLegs) Leg(0.05f, hipY, p.LegFront, p.Crouch, p.Seated, trousers, rarity, a);
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, hipY, 0);
        Rlgl.Rotatef(p.Lean, 0, 0, 1);

        Torso(p.Breath, outfit, rarity, a);
        Head(p, rarity, a, helmetLamp, headwear);

        // The front arm and its tool.
        float armAngle = p.ArmFront;
        Arm(0.07f, -0.27f, armAngle, Shirt, a, out float hx, out float hy, drawHand: false);
        float lr = p.Lean * (MathF.PI / 180f);
        FrontHandX = hx * MathF.Cos(lr) - hy * MathF.Sin(lr) + p.ShakeX;
        FrontHandY = hx * MathF.Sin(lr) + hy * MathF.Cos(lr) + hipY + p.ShakeY;
        if (tool != Tool.None) DrawTool(tool, hx, hy, toolAngle, a, load);
        MineKit.Disc(hx, hy, 0.072f, Palette.Skin, a, o);
        Rlgl.PopMatrix();

        Rlgl.PopMatrix();
    }

    private static void Leg(float x, float hipY, float angle, float crouch, bool seated, Rgba c, int rarity, float a)
    {
        float rad = angle * (MathF.PI / 180f);
        float len = 0.27f;
        float fx, fy, kx, ky;
        if (seated)
        {
            kx = x + 0.2f; ky = hipY + 0.02f;
            fx = kx + 0.01f; fy = ky + 0.22f;
        }
        else
        {
            fx = x + MathF.Sin(rad) * len * 0.9f;
            fy = MathF.Min(-0.035f, hipY + MathF.Cos(rad) * len);
            kx = (x + fx) * 0.5f + crouch * 0.07f;
            ky = (hipY + fy) * 0.5f;
        }
        MineKit.Stroke(x, hipY, kx, ky, 0.12f, c, a, o);
        MineKit.Stroke(kx, ky, fx, fy, 0.11f, c, a, o);
        if (rarity >= 2) MineKit.Segment(kx - 0.05f, ky + 0.015f, kx + 0.05f, ky + 0.015f, 0.025f, new(236, 236, 220), a * 0.9f);
        // Boot, toe forward.
        MineKit.Box(fx - 0.065f, fy - 0.02f, 0.16f, 0.075f, 0.035f, Boot, a, o);
    }

    private static void Arm(float sx, float sy, float angle, Rgba sleeve, float a, out float hx, out float hy, bool drawHand = true)
    {
        float rad = angle * (MathF.PI / 180f);
        const float len = 0.2f;
        hx = sx + MathF.Sin(rad) * len;
        hy = sy + MathF.Cos(rad) * len;
        MineKit.Stroke(sx, sy, hx, hy, 0.095f, sleeve, a, o);
        if (drawHand) MineKit.Disc(hx, hy, 0.068f, Kit.Darker(Palette.Skin, 0.92f), a, o);
    }

    private static void Torso(float breath, Rgba outfit, int rarity, float a)
    {
        float swell = breath * 0.012f;
        float w = 0.36f + swell, top = -0.36f - swell;
        // Shirt, then the overalls over its lower part with a bib.
        MineKit.Box(-w * 0.5f, top, w, 0.4f + swell, 0.12f, Shirt, a, o);
        MineKit.Box(-w * 0.5f - 0.005f, -0.17f, w + 0.01f, 0.22f, 0.09f, outfit, a, o);
        MineKit.Round(-0.1f, -0.3f, 0.2f, 0.16f, 0.04f, outfit, a);
        MineKit.Segment(-0.1f, -0.3f, -0.14f, top + 0.02f, 0.035f, outfit, a);
        MineKit.Segment(0.1f, -0.3f, 0.14f, top + 0.02f, 0.035f, outfit, a);
        var button = rarity >= 3 ? Trim : Palette.GoldLight;
        MineKit.Circle(-0.065f, -0.26f, 0.02f, button, a);
        MineKit.Circle(0.065f, -0.26f, 0.02f, button, a);
        if (rarity >= 1)
        {
            // Tool belt with a buckle and a pocket.
            var belt = rarity >= 3 ? Palette.GoldDark : new Rgba(96, 62, 40);
            Kit.Rect(-w * 0.5f, -0.12f, w, 0.045f, belt, a);
            MineKit.Round(-0.03f, -0.128f, 0.06f, 0.06f, 0.01f, rarity >= 3 ? Trim : Palette.Steel, a);
            MineKit.Round(-0.16f, -0.07f, 0.08f, 0.07f, 0.015f, Kit.Darker(outfit, 0.8f), a);
        }
        if (rarity >= 2)
        {
            // Padded shoulders.
            MineKit.Ellipse(-0.13f, top + 0.05f, 0.07f, 0.04f, Kit.Lighter(outfit, 0.2f), a);
            MineKit.Ellipse(0.13f, top + 0.05f, 0.07f, 0.04f, Kit.Lighter(outfit, 0.2f), a);
        }
        if (rarity >= 3)
        {
            // Gold piping along the bib.
            MineKit.Segment(-0.1f, -0.3f, 0.1f, -0.3f, 0.018f, Trim, a);
            MineKit.Segment(-0.1f, -0.3f, -0.1f, -0.15f, 0.018f, Trim, a);
            MineKit.Segment(0.1f, -0.3f, 0.1f, -0.15f, 0.018f, Trim, a);
        }
    }

    /// <summary>The head; <paramref name="headwear"/> 0 a helmet, 1 a flat cap, 2 long hair, 3 a bun under a bowler (the managers' looks).</summary>
    private static void Head(in FigurePose p, int rarity, float a, bool lamp, int headwear = 0)
    {
        float hx = 0.025f, hy = -0.55f;
        const float r = 0.2f;
        MineKit.Disc(hx, hy, r, Palette.Skin, a, o);
        // Ear and a tuft of hair behind.
        MineKit.Ellipse(hx - r * 0.8f, hy + 0.02f, 0.045f, 0.07f, Hair, a);
        MineKit.Disc(hx - 0.05f, hy + 0.02f, 0.045f, Kit.Darker(Palette.Skin, 0.94f), a, o * 0.7f);
        // Eye, nose and cheek, shifted by the look.
        float ex = hx + 0.095f + p.LookX * 0.03f, ey = hy - 0.005f + p.LookY * 0.025f;
        if (p.Blink > 0.5f) MineKit.Segment(ex - 0.025f, ey, ex + 0.025f, ey, 0.014f, MineKit.Ink, a);
        else
        {
            MineKit.Ellipse(ex, ey, 0.024f, 0.032f, MineKit.Ink, a);
            MineKit.Circle(ex + 0.007f, ey - 0.012f, 0.008f, Rgba.White, a);
        }
        MineKit.Circle(hx + r * 0.95f, hy + 0.045f, 0.045f, Kit.Darker(Palette.Skin, 0.9f), a);
        MineKit.Ellipse(hx + 0.04f, hy + 0.075f, 0.04f, 0.025f, Cheek, a * 0.55f);
        // A little moustache (not on the managers with long hair or a bun).
        if (headwear < 2) MineKit.Ellipse(hx + 0.13f, hy + 0.1f, 0.055f, 0.02f, Hair, a);
        if (headwear != 0)
        {
            OtherHeadwear(hx, hy, r, headwear, a);
            return;
        }

        // Helmet: dome, brim and lamp.
        var helmet = rarity switch { 3 => Palette.Gold, 2 => HelmetWhite, _ => Helmet };
        float dy = hy - 0.04f;
        Raylib.DrawCircleSector(new System.Numerics.Vector2(hx, dy), r + 0.025f + o, 180f, 360f, 18, Kit.C(MineKit.Ink, a));
        Raylib.DrawCircleSector(new System.Numerics.Vector2(hx, dy), r + 0.025f, 180f, 360f, 18, Kit.C(helmet, a));
        MineKit.Round(hx - 0.1f, dy - r * 0.95f, 0.1f, 0.05f, 0.025f, Kit.Lighter(helmet, 0.5f), a * 0.8f);
        if (rarity >= 3) Kit.Rect(hx - r - 0.02f, dy - 0.05f, (r + 0.02f) * 2f, 0.025f, Palette.GoldDark, a);
        MineKit.Box(hx - r - 0.06f, dy - 0.02f, r * 2f + 0.13f, 0.05f, 0.025f, Kit.Darker(helmet, 0.85f), a, o);
        if (lamp)
        {
            float lx = hx + r * 0.78f, ly = dy - r * 0.55f;
            MineKit.Glow(lx + 0.04f, ly, 0.12f, MineKit.Lamp, a);
            MineKit.Disc(lx, ly, 0.05f, Palette.Steel, a, o);
            MineKit.Circle(lx + 0.012f, ly, 0.032f, new(255, 248, 206), a);
        }
    }

    private static readonly Rgba Cap = new(90, 110, 150);
    private static readonly Rgba Auburn = new(150, 80, 40);
    private static readonly Rgba Blonde = new(230, 190, 110);
    private static readonly Rgba Bowler = new(50, 40, 44);

    private static void OtherHeadwear(float hx, float hy, float r, int headwear, float a)
    {
        switch (headwear)
        {
            case 1:
                // A flat cap with its peak to the front.
                Raylib.DrawCircleSector(new System.Numerics.Vector2(hx, hy - 0.05f), r + 0.01f + o, 180f, 360f, 18, Kit.C(MineKit.Ink, a));
                Raylib.DrawCircleSector(new System.Numerics.Vector2(hx, hy - 0.05f), r + 0.01f, 180f, 360f, 18, Kit.C(Cap, a));
                MineKit.Box(hx, hy - 0.07f, r + 0.1f, 0.045f, 0.02f, Kit.Darker(Cap, 0.75f), a, o);
                break;
            case 2:
                // Long hair over the crown and down the back.
                MineKit.Oval(hx - 0.06f, hy - 0.06f, r + 0.03f, r * 0.75f, Auburn, a, o);
                MineKit.Box(hx - r - 0.03f, hy - 0.08f, 0.12f, 0.3f, 0.05f, Auburn, a, o);
                break;
            default:
                // A bun at the back and a small bowler hat.
                MineKit.Disc(hx - r * 0.95f, hy - 0.08f, 0.07f, Blonde, a, o);
                MineKit.Oval(hx - 0.03f, hy - 0.09f, r + 0.01f, r * 0.6f, Blonde, a, o);
                MineKit.Box(hx - r - 0.04f, hy - r * 0.72f, r * 2f + 0.08f, 0.04f, 0.02f, Bowler, a, o);
                MineKit.Box(hx - r * 0.62f, hy - r * 1.35f, r * 1.24f, r * 0.66f, 0.06f, Bowler, a, o);
                break;
        }
    }

    /// <summary>A full ore sack on the back (fill 0..1 sets its size).</summary>
    private static void Sack(float fill, float a)
    {
        float s = 0.6f + 0.4f * fill;
        float cx = -0.2f, cy = -0.3f;
        MineKit.Oval(cx, cy, 0.17f * s, 0.2f * s, MineKit.Burlap, a, o);
        MineKit.Ellipse(cx - 0.05f * s, cy - 0.07f * s, 0.06f * s, 0.05f * s, Kit.Lighter(MineKit.Burlap, 0.3f), a * 0.6f);
        // The tied neck over the shoulder.
        MineKit.Stroke(cx + 0.04f, cy - 0.18f * s, cx + 0.17f, -0.33f, 0.05f, Kit.Darker(MineKit.Burlap, 0.85f), a, o);
        MineKit.Segment(cx - 0.1f * s, cy + 0.02f, cx + 0.08f * s, cy + 0.06f, 0.02f, Kit.Darker(MineKit.Burlap, 0.75f), a);
    }

    /// <summary>
    /// Draws a tool held at (<paramref name="hx"/>, <paramref name="hy"/>); the handle runs along
    /// <paramref name="angle"/> (same angles as the limbs) from the hand to the working end.
    /// </summary>
    public static void DrawTool(Tool tool, float hx, float hy, float angle, float a, float load = 0f)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(hx, hy, 0);
        Rlgl.Rotatef(90f - angle, 0, 0, 1);
        switch (tool)
        {
            case Tool.Shovel:
                MineKit.Stroke(-0.1f, 0, 0.36f, 0, 0.04f, MineKit.Wood, a, o);
                MineKit.Stroke(-0.13f, -0.045f, -0.13f, 0.045f, 0.035f, MineKit.WoodDark, a, o);
                // The blade: a rounded spade at the far end.
                MineKit.Box(0.34f, -0.07f, 0.16f, 0.14f, 0.06f, MineKit.Steel, a, o);
                Kit.Rect(0.33f, -0.02f, 0.04f, 0.04f, MineKit.Iron, a);
                if (load > 0)
                {
                    // A scoop of earth on the blade.
                    MineKit.Disc(0.41f, -0.07f, 0.05f * load, new(120, 86, 60), a, o);
                    MineKit.Disc(0.46f, -0.06f, 0.04f * load, new(140, 100, 70), a, o);
                }
                break;
            case Tool.Pickaxe:
                MineKit.Stroke(-0.08f, 0, 0.34f, 0, 0.04f, MineKit.Wood, a, o);
                // A curved head across the handle's end, sharp both ways.
                MineKit.Stroke(0.32f, -0.17f, 0.36f, 0f, 0.05f, MineKit.Steel, a, o);
                MineKit.Stroke(0.36f, 0f, 0.32f, 0.17f, 0.05f, MineKit.Steel, a, o);
                MineKit.Segment(0.31f, -0.17f, 0.29f, -0.2f, 0.03f, MineKit.Steel, a);
                MineKit.Segment(0.31f, 0.17f, 0.29f, 0.2f, 0.03f, MineKit.Steel, a);
                MineKit.Box(0.32f, -0.03f, 0.07f, 0.06f, 0.015f, MineKit.Iron, a, o);
                break;
            case Tool.Drill:
                // Cross handle at the hand, orange body, steel bit.
                MineKit.Stroke(0f, -0.1f, 0f, 0.1f, 0.045f, MineKit.Ink, a, o);
                MineKit.Box(0.02f, -0.07f, 0.28f, 0.14f, 0.04f, MineKit.Amber, a, o);
                Kit.Rect(0.08f, -0.07f, 0.03f, 0.14f, Kit.Darker(MineKit.Amber, 0.7f), a);
                Kit.Rect(0.16f, -0.07f, 0.03f, 0.14f, Kit.Darker(MineKit.Amber, 0.7f), a);
                MineKit.Box(0.3f, -0.035f, 0.06f, 0.07f, 0.015f, MineKit.Iron, a, o);
                MineKit.Stroke(0.36f, 0, 0.48f, 0, 0.03f, MineKit.Steel, a, o);
                break;
            case Tool.Lever:
                MineKit.Stroke(-0.04f, 0, 0.2f, 0, 0.035f, MineKit.Iron, a, o);
                MineKit.Disc(-0.04f, 0, 0.045f, Palette.Steel, a, o);
                break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>The tool a miner of <paramref name="rarity"/> digs with.</summary>
    public static Tool ToolOf(int rarity) => rarity switch { 0 => Tool.Shovel, 1 => Tool.Pickaxe, _ => Tool.Drill };
}

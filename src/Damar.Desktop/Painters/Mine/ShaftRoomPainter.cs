/*
 * Draws one room of the mine around the sprite's centre in two passes: PaintStill lays down what
 * ignores time, then PaintLive adds the ore glints and swaying lamps on top. Paint runs both in
 * that order once the off-screen test passes. Each pass works out stage, richness, hollow and
 * speck positions again, with the same formulas and hash seeds, so a change in one must be
 * repeated in the other or the glints leave their specks. Later shapes cover earlier ones, so
 * drawing order matters.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// One dug room: a dark hollow with wooden ceiling beams and posts and a plank floor whose top is
/// 0.42 below the centre. <c>Variant</c> 0..7 is the room's stage (lamps, rails, iron, then gold
/// as it grows); <c>Param</c> 0..2 the vein richness, shown as ore specks in <c>Accent</c>.
/// </summary>
public sealed class ShaftRoomPainter : ICachedLook
{
    /// <summary>
    /// An offset from the centre, not a share of the height: the planks get h / 2 − 0.42 − 0.01, so
    /// the sprite must be taller than 0.86 to have a floor.
    /// </summary>
    public const float Floor = 0.42f;
    private static readonly Rgba Hollow = new(74, 52, 44);
    private static readonly Rgba HollowDeep = new(52, 36, 32);

    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    public Vector2 Margin(Sprite s) => new(0.02f, 0.02f);

    /// <summary>The glints on the ore specks and the swaying lamps.</summary>
    public void PaintLive(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int stage = Math.Clamp(s.Variant, 0, 7);
        // MathF.Round sends halves to the even number, so 0.5 gives 0 and 1.5 gives 2; richness 2
        // means 14 specks.
        int rich = Math.Clamp((int)MathF.Round(s.Param), 0, 2);
        float x0 = -w * 0.5f, top = -h * 0.5f;
        float hx = x0 + 0.06f, hw = w - 0.12f, hy = top + 0.06f, hh = Floor - hy + 0.05f;
        int specks = rich * 7;
        for (int i = 0; i < specks; i++)
        {
            float cx = hx + 0.15f + MineKit.Hash(i, 120) * (hw - 0.3f);
            float cy = hy + 0.12f + MineKit.Hash(i, 121) * (hh - 0.35f);
            // A speck behind a post shows no glint.
            if (BehindPost(cx, x0, w)) continue;
            float r = 0.02f + MineKit.Hash(i, 122) * 0.025f;
            float glint = MathF.Max(0, MathF.Sin(p.Time * 1.3f + i * 1.7f));
            // Raises the glint to its fifth power, so a speck stays dark for long and flashes
            // briefly: 0.5 drops to about 0.03 while 1 stays 1.
            glint *= glint * glint * glint * glint;
            MineKit.Glint(cx, cy, r * 2.5f, Rgba.White, a * glint);
        }
        bool gold = stage >= 7;
        if (stage >= 1) HangingLamp(x0 + w * 0.5f, top + 0.14f, gold, p.Time, a);
        if (stage >= 3) HangingLamp(x0 + w * 0.82f, top + 0.14f, gold, p.Time + 1.3f, a);
        if (stage >= 5) HangingLamp(x0 + w * 0.2f, top + 0.14f, gold, p.Time + 2.1f, a);
    }

    /// <summary>
    /// Repeats the post spacing of PaintStill: with w = 4 the posts stand at −1.8, −0.6, 0.6 and
    /// 1.8. The reach of 0.08 is a little over a post's half width of 0.06, so it must follow any
    /// change to the posts.
    /// </summary>
    private static bool BehindPost(float x, float x0, float w)
    {
        for (int i = 0; i < 4; i++)
            if (MathF.Abs(x - (x0 + 0.2f + i * (w - 0.4f) / 3f)) < 0.08f) return true;
        return false;
    }

    /// <summary>
    /// Takes nothing from the clock. Stages add up across both passes: 1 a lamp, 2 rails, 3 a
    /// second lamp, 4 a barrel, 5 a third lamp and iron brackets, 6 grey beam and posts with
    /// rivets, 7 gold trim and the banner.
    /// </summary>
    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int stage = Math.Clamp(s.Variant, 0, 7);
        int rich = Math.Clamp((int)MathF.Round(s.Param), 0, 2);
        float x0 = -w * 0.5f, top = -h * 0.5f;

        // The hollow: a rounded dark cut, deeper at the top.
        float hx = x0 + 0.06f, hw = w - 0.12f, hy = top + 0.06f, hh = Floor - hy + 0.05f;
        MineKit.Round(hx - 0.03f, hy - 0.03f, hw + 0.06f, hh + 0.06f, 0.14f, MineKit.Ink, a);
        MineKit.Round(hx, hy, hw, hh, 0.12f, Hollow, a);
        // Ends in Hollow at half height, so it runs into the flat fill below without a seam.
        Kit.GradientV(hx + 0.06f, hy, hw - 0.12f, hh * 0.5f, HollowDeep, Hollow, a);
        // Faint stones in the back wall.
        for (int i = 0; i < 10; i++)
        {
            float cx = hx + 0.2f + MineKit.Hash(i, 110) * (hw - 0.4f);
            float cy = hy + 0.2f + MineKit.Hash(i, 111) * (hh - 0.4f);
            float r = 0.05f + MineKit.Hash(i, 112) * 0.06f;
            MineKit.Ellipse(cx, cy, r * 1.4f, r, Kit.Darker(Hollow, 0.86f), a);
            MineKit.Ellipse(cx - r * 0.3f, cy - r * 0.3f, r * 0.6f, r * 0.3f, Kit.Lighter(Hollow, 0.08f), a);
        }
        // Ore specks by richness.
        int specks = rich * 7;
        for (int i = 0; i < specks; i++)
        {
            float cx = hx + 0.15f + MineKit.Hash(i, 120) * (hw - 0.3f);
            float cy = hy + 0.12f + MineKit.Hash(i, 121) * (hh - 0.35f);
            float r = 0.02f + MineKit.Hash(i, 122) * 0.025f;
            MineKit.Circle(cx, cy, r + 0.01f, Kit.Darker(p.Accent, 0.5f), a);
            MineKit.Circle(cx, cy, r, p.Accent, a);
        }

        var wood = stage >= 6 ? new Rgba(120, 124, 134) : MineKit.Wood;
        var post = stage >= 6 ? new Rgba(104, 108, 118) : MineKit.WoodDark.Mix(MineKit.Wood, 0.5f);
        bool gold = stage >= 7;

        if (stage >= 2) Rails(x0, w, a);

        // Posts with braces up to the ceiling beam.
        for (int i = 0; i < 4; i++)
        {
            float px = x0 + 0.2f + i * (w - 0.4f) / 3f;
            // Runs from behind the ceiling beam to 0.02 below the floor line; the beam and planks
            // painted later hide both ends.
            MineKit.Box(px - 0.06f, top + 0.1f, 0.12f, Floor - top - 0.08f, 0.02f, post, a);
            // The end posts get only an inward brace: an outward one on the first post would end
            // at x0 + 0.2 − 0.25, which is 0.05 outside the room.
            if (i > 0) MineKit.Stroke(px - 0.05f, top + 0.3f, px - 0.25f, top + 0.14f, 0.06f, post, a);
            if (i < 3) MineKit.Stroke(px + 0.05f, top + 0.3f, px + 0.25f, top + 0.14f, 0.06f, post, a);
            if (stage >= 5)
            {
                // Iron brackets.
                Kit.Rect(px - 0.065f, top + 0.2f, 0.13f, 0.035f, MineKit.Iron, a);
                Kit.Rect(px - 0.065f, Floor - 0.12f, 0.13f, 0.035f, MineKit.Iron, a);
            }
        }
        // The ceiling beam.
        MineKit.Box(x0 + 0.02f, top + 0.04f, w - 0.04f, 0.1f, 0.03f, wood, a);
        if (stage >= 6)
            for (int i = 0; i < 12; i++) MineKit.Circle(x0 + 0.2f + i * (w - 0.4f) / 11f, top + 0.09f, 0.015f, Kit.Lighter(wood, 0.3f), a);
        if (gold) Kit.Rect(x0 + 0.04f, top + 0.125f, w - 0.08f, 0.02f, Palette.Gold, a);

        // The plank floor.
        var plank = gold ? MineKit.Plank.Mix(new Rgba(190, 150, 90), 0.4f) : MineKit.Plank;
        MineKit.Box(x0, Floor, w, h * 0.5f - Floor - 0.01f, 0.03f, plank, a);
        for (int i = 1; i < 12; i++)
        {
            // Odd seams shift by 0.05, so the planks alternate between a wider and a narrower one.
            float sx = x0 + i * w / 12f + (i % 2) * 0.05f;
            Kit.Rect(sx, Floor + 0.02f, 0.012f, 0.08f, Kit.Darker(plank, 0.7f), a);
        }
        Kit.Rect(x0 + 0.02f, Floor + 0.005f, w - 0.04f, 0.018f, Kit.Lighter(plank, 0.3f), a * 0.7f);

        // Stage props.
        if (stage >= 4) Barrel(x0 + w * 0.58f, Floor, a);
        if (stage >= 7) Banner(x0 + w * 0.42f, top + 0.15f, a);
    }

    private static void Rails(float x0, float w, float a)
    {
        for (int i = 0; i < 16; i++)
            Kit.Rect(x0 + 0.1f + i * (w - 0.2f) / 15f - 0.03f, Floor - 0.015f, 0.06f, 0.025f, MineKit.WoodDark, a);
        Kit.Rect(x0 + 0.05f, Floor - 0.035f, w - 0.1f, 0.022f, MineKit.Steel, a);
        Kit.Rect(x0 + 0.05f, Floor - 0.015f, w - 0.1f, 0.008f, MineKit.Iron, a);
    }

    private static void HangingLamp(float x, float y, bool gold, float time, float a)
    {
        // Only the cord's lower end and the lamp take this shift of at most 0.02; the upper end
        // stays fixed at the beam.
        float sway = MathF.Sin(time * 1.4f) * 0.02f;
        float ly = y + 0.16f;
        MineKit.Segment(x, y, x + sway, ly - 0.05f, 0.012f, MineKit.Ink, a);
        MineKit.Glow(x + sway, ly, 0.32f, MineKit.Lamp, a);
        var cage = gold ? Palette.Gold : MineKit.Iron;
        MineKit.Box(x + sway - 0.045f, ly - 0.06f, 0.09f, 0.12f, 0.03f, MineKit.Lamp, a);
        Kit.Rect(x + sway - 0.05f, ly - 0.07f, 0.1f, 0.025f, cage, a);
        Kit.Rect(x + sway - 0.05f, ly + 0.05f, 0.1f, 0.02f, cage, a);
        MineKit.Circle(x + sway, ly, 0.025f, new(255, 252, 230), a);
    }

    private static void Barrel(float x, float floor, float a)
    {
        var c = new Rgba(150, 96, 56);
        MineKit.Box(x - 0.11f, floor - 0.26f, 0.22f, 0.26f, 0.07f, c, a);
        Kit.Rect(x - 0.11f, floor - 0.21f, 0.22f, 0.025f, MineKit.Iron, a);
        Kit.Rect(x - 0.11f, floor - 0.07f, 0.22f, 0.025f, MineKit.Iron, a);
    }

    private static void Banner(float x, float y, float a)
    {
        var red = new Rgba(176, 52, 44);
        MineKit.Box(x - 0.12f, y, 0.24f, 0.3f, 0.02f, red, a);
        // The swallowtail notch is not cut out but painted over the cloth in the wall's colour.
        // Raylib wants the corners counter-clockwise on screen; in the other order the triangle is
        // culled and the notch disappears.
        Raylib.DrawTriangle(new(x - 0.12f, y + 0.3f), new(x + 0.12f, y + 0.3f), new(x, y + 0.22f), Kit.C(Hollow, a));
        Kit.Star(x, y + 0.12f, 0.06f, 0.025f, Palette.Gold, a);
    }
}

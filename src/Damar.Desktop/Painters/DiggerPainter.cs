/*
 * Paints the digger from back to front in one pass, with no state between frames: the pose follows
 * from the clip name and clip time alone. The step and bob values are worked out first; the bob
 * moves everything hung from bodyTop, while shadow, legs and boots stay on the ground line. The
 * front arm and pick come last, in a matrix of their own pivoting at the shoulder.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// A little digger facing right: helmet in <c>Tint</c> with a lamp, overalls in <c>Accent</c>, a pick.
/// Clips: "walk" (steps and bobs), "dig" (swings the pick), anything else stands and breathes.
/// </summary>
public sealed class DiggerPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y;
        float t = s.ClipTime;
        float a = p.Alpha;
        bool walking = s.Clip == "walk";
        bool digging = s.Clip == "dig";

        float step = walking ? MathF.Sin(t * 11f) : 0f;
        // Y points down, so the negated Abs lifts the body on each step, by up to 4% of the
        // height; standing, it drifts 1% either way.
        float bob = walking ? -MathF.Abs(step) * h * 0.04f : MathF.Sin(t * 2.5f) * h * 0.01f;
        float feet = h * 0.5f;

        Kit.Ellipse(0, feet, w * 0.36f, h * 0.05f, Palette.Shadow, a * 0.3f);

        // Legs and boots.
        var boot = new Damar.Engine.Core.Rgba(70, 46, 34);
        var trousers = Kit.Darker(p.Accent, 0.8f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Side multiplies both terms, so the legs open and close as mirror images: their
            // offset runs from 0.02 to 0.18 of the width and they never cross.
            float lx = side * w * 0.1f + step * side * w * 0.08f;
            Kit.Round(lx - w * 0.08f, feet - h * 0.3f, w * 0.16f, h * 0.26f, w * 0.05f, trousers, a);
            Kit.Round(lx - w * 0.09f, feet - h * 0.08f, w * 0.22f, h * 0.09f, w * 0.04f, boot, a);
        }

        // The overalls end at 0.32h when bob is 0 and the legs start at 0.2h, so the highest bob
        // still leaves the leg tops covered.
        float bodyTop = -h * 0.12f + bob;
        // Back arm behind the body.
        Kit.Round(-w * 0.3f, bodyTop + h * 0.05f, w * 0.14f, h * 0.26f, w * 0.06f, Kit.Darker(p.Accent, 0.7f), a);

        // Body: shirt and overalls with a bib.
        Kit.Round(-w * 0.26f, bodyTop, w * 0.52f, h * 0.42f, w * 0.14f, new(214, 108, 70), a);
        Kit.Round(-w * 0.27f, bodyTop + h * 0.14f, w * 0.54f, h * 0.3f, w * 0.12f, p.Accent, a);
        Kit.Round(-w * 0.15f, bodyTop + h * 0.06f, w * 0.3f, h * 0.14f, w * 0.04f, p.Accent, a);
        Kit.Circle(-w * 0.1f, bodyTop + h * 0.1f, w * 0.025f, Palette.GoldLight, a);
        Kit.Circle(w * 0.1f, bodyTop + h * 0.1f, w * 0.025f, Palette.GoldLight, a);

        // Head.
        float headY = bodyTop - h * 0.13f;
        float hr = w * 0.22f;
        Kit.Circle(w * 0.02f, headY, hr, Palette.Skin, a);
        Kit.Circle(hr * 0.55f, headY + hr * 0.15f, hr * 0.22f, Kit.Darker(Palette.Skin, 0.9f), a);
        Kit.Circle(hr * 0.35f, headY - hr * 0.05f, hr * 0.1f, Palette.Ink, a);
        Kit.Circle(-hr * 0.5f, headY + hr * 0.2f, hr * 0.16f, new(236, 150, 130), a * 0.6f);

        // Helmet with brim and lamp.
        Raylib.DrawCircleSector(new Vector2(w * 0.02f, headY - hr * 0.15f), hr * 1.08f, 180f, 360f, 16, Kit.C(p.Tint, a));
        Kit.Round(-hr * 1.1f, headY - hr * 0.28f, hr * 2.45f, hr * 0.3f, hr * 0.12f, Kit.Darker(p.Tint, 0.8f), a);
        Kit.Round(-hr * 0.5f, headY - hr * 1.1f, hr * 0.5f, hr * 0.25f, hr * 0.1f, Kit.Lighter(p.Tint, 0.4f), a * 0.6f);
        float lampX = hr * 0.95f, lampY = headY - hr * 0.62f;
        Kit.Circle(lampX, lampY, hr * 0.55f, Palette.GoldLight, a * 0.15f);
        Kit.Circle(lampX, lampY, hr * 0.3f, Palette.Steel, a);
        Kit.Circle(lampX, lampY, hr * 0.2f, new(255, 248, 200), a);

        // Front arm holding the pick; the swing turns it about the shoulder.
        float angle = digging ? -70f + 95f * MathF.Pow(MathF.Abs(MathF.Sin(t * 5f)), 0.6f) : walking ? 10f + step * 8f : 20f;
        // A dig swings the angle from -70 to 25 degrees, clockwise on screen; the power 0.6 makes
        // it leave the raised end fast and linger at the low one (a sine of 0.5 gives about -7).
        // Abs is needed there because a negative base with a fractional power is NaN. From here to
        // PopMatrix, coordinates count from the shoulder.
        Rlgl.PushMatrix();
        Rlgl.Translatef(w * 0.12f, bodyTop + h * 0.08f, 0);
        Rlgl.Rotatef(angle, 0, 0, 1);
        Kit.Round(-w * 0.05f, -w * 0.05f, w * 0.28f, w * 0.12f, w * 0.06f, new(214, 108, 70), a);
        Kit.Circle(w * 0.25f, 0, w * 0.07f, Palette.Skin, a);
        // Handle and head of the pick.
        Kit.Line(w * 0.25f, w * 0.05f, w * 0.25f, -h * 0.32f, w * 0.06f, Palette.Wood, a, roundCaps: false);
        Raylib.DrawRingLines(new Vector2(w * 0.25f, -h * 0.1f), h * 0.22f, h * 0.22f, 240f, 300f, 12, Kit.C(Palette.Steel, a));
        // The band spans 0.30h to 0.35h above the shoulder at its middle, so it covers the
        // handle's end at 0.32h.
        Raylib.DrawRing(new Vector2(w * 0.25f, -h * 0.06f), h * 0.24f, h * 0.29f, 238f, 302f, 12, Kit.C(Palette.Steel, a));
        Rlgl.PopMatrix();
    }
}

/*
 * Paints the backdrop above the mine from back to front: a sky gradient, one of three landscapes,
 * then the ground strip. PaintStill picks the landscape from Variant and hands Forest, Ice or
 * Desert the same ground line, so their shapes stand on it and the ground painted afterwards
 * covers their feet. Hills spread with the sprite's width, while the trees, pines, cactus and palm
 * in front keep fixed distances from the centre. Shapes vary by hashes of their index, so the
 * scene is the same at every call.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The sky and the land above the mine: a sky in <c>Tint</c> lightening to the horizon, the land of
/// the continent by <c>Variant</c> (0 green hills and forest, 1 snow, ice peaks and pines, 2 dunes,
/// mesas and cactus) and the ground in <c>Accent</c> whose foot is the sprite's bottom edge.
/// </summary>
public sealed class SurfacePainter : ICachedLook
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        PaintStill(s, p);
        PaintLive(s, p);
    }

    public Vector2 Margin(Sprite s) => new(0.2f, 0.1f);

    /// <summary>Nothing here moves: the clouds, the sun and the moon are sprites of their own.</summary>
    public void PaintLive(Sprite s, in SpritePaint p) { }

    public void PaintStill(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y0 = -h * 0.5f, y1 = h * 0.5f;
        var sky = p.Tint;
        // Out-of-range values fall to the nearest land: below 0 gives the forest, above 2 the
        // desert.
        int land = Math.Clamp(s.Variant, 0, 2);
        var horizon = land switch
        {
            1 => Kit.Lighter(sky, 0.7f),
            2 => sky.Mix(new Rgba(250, 226, 170), 0.6f),
            _ => Kit.Lighter(sky, 0.5f),
        };
        Kit.GradientV(x0, y0, w, h, Kit.Darker(sky, 0.82f), horizon, a);

        var ground = p.Accent;
        float line = y1 - 0.14f;
        switch (land)
        {
            case 1: Ice(w, x0, line, sky, ground, a); break;
            case 2: Desert(w, x0, line, sky, ground, a); break;
            default: Forest(w, x0, line, sky, ground, a); break;
        }

        // The ground down to the ground line, with a bumpy top.
        Kit.Rect(x0, line, w, y1 - line, ground, a);
        // Adding 1 keeps the count above zero for the division below and the spacing at about 0.2
        // or less: w = 5.1 gives 26 steps of 0.196. The loop includes both ends, so a bump sits on
        // each side edge.
        int bumps = (int)(w / 0.2f) + 1;
        for (int i = 0; i <= bumps; i++)
        {
            float cx = x0 + i * (w / bumps);
            MineKit.Circle(cx, line + 0.01f, 0.06f + (i % 3) * 0.015f, ground, a);
            MineKit.Circle(cx - 0.04f, line - 0.01f, 0.035f, Kit.Lighter(ground, 0.25f), a * 0.8f);
        }
        Kit.Rect(x0, y1 - 0.05f, w, 0.05f, Kit.Darker(ground, 0.8f), a);
    }

    /// <summary>Green hills with round trees, clear of the ore heap by the headframe (x −2 … −0.9).</summary>
    private static void Forest(float w, float x0, float line, Rgba sky, Rgba grass, float a)
    {
        // The far hills take more of the sky's colour than the near ones, which makes them look
        // hazy and distant.
        var far = grass.Mix(sky, 0.55f);
        var near = grass.Mix(sky, 0.25f);
        for (int i = 0; i < 6; i++)
        {
            float cx = x0 + w * (i / 5f) + (i % 2 == 0 ? 0.3f : -0.2f);
            float r = 1.0f + MineKit.Hash(i, 21) * 0.5f;
            MineKit.Ellipse(cx, line + r * 0.35f, r * 1.3f, r * 0.75f, far, a);
        }
        // A dark line of forest on the far hills.
        for (int i = 0; i < 16; i++)
        {
            float tx = x0 + 0.2f + i * (w - 0.4f) / 15f;
            // The gap is measured from the centre while the trees spread with the width. With w =
            // 4 they start at −1.8 in steps of 0.24, so the first five, up to −0.84, are left out
            // and −0.6 is the first one drawn.
            if (tx > -2.1f && tx < -0.8f) continue;
            float ty = line - 0.5f - MineKit.Hash(i, 24) * 0.25f;
            MineKit.Circle(tx, ty, 0.11f + MineKit.Hash(i, 25) * 0.05f, Kit.Darker(far, 0.78f), a);
        }
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * ((i + 0.5f) / 5f);
            float r = 0.7f + MineKit.Hash(i, 22) * 0.35f;
            MineKit.Ellipse(cx, line + r * 0.45f, r * 1.4f, r * 0.6f, near, a);
            if (i == 2 || i == 3)
            {
                // Each tree is painted straight after its own hill, so it stands in front of that
                // hill while later hills may overlap it.
                float tx = i == 2 ? -0.35f : 0.6f, ty = line - 0.08f;
                Kit.Rect(tx - 0.025f, ty - 0.05f, 0.05f, 0.16f, new(110, 74, 50), a);
                MineKit.Disc(tx, ty - 0.12f, 0.13f, Kit.Darker(grass, 0.85f), a);
            }
        }
    }

    /// <summary>Snowy hills with ice peaks far off and a few snow-capped pines.</summary>
    private static void Ice(float w, float x0, float line, Rgba sky, Rgba snow, float a)
    {
        var peak = new Rgba(200, 222, 240).Mix(sky, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * (i / 4f) + (i % 2 == 0 ? 0.2f : -0.3f);
            float hh = 1.0f + MineKit.Hash(i, 31) * 0.7f, ww = 0.9f + MineKit.Hash(i, 32) * 0.5f;
            Kit.Triangle(new(cx - ww, line + 0.1f), new(cx + ww, line + 0.1f), new(cx, line - hh), peak, a);
            // The snow cap starts at 0.7 of the height and is slightly wider than the rock there:
            // for hh = 1 the peak's half width is about 0.27 ww against the cap's 0.3 ww, so the
            // snow overhangs.
            Kit.Triangle(new(cx - ww * 0.3f, line - hh * 0.7f), new(cx + ww * 0.3f, line - hh * 0.7f), new(cx, line - hh), Rgba.White, a * 0.9f);
        }
        var near = snow.Mix(sky, 0.2f);
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * ((i + 0.5f) / 5f);
            float r = 0.7f + MineKit.Hash(i, 33) * 0.35f;
            MineKit.Ellipse(cx, line + r * 0.45f, r * 1.4f, r * 0.55f, near, a);
        }
        float[] pines = [-0.5f, -0.2f, 0.75f, 1.0f];
        foreach (float tx in pines)
        {
            // The position serves as the hash seed, cut to whole tenths: 0.75 gives 7. Pines
            // closer than 0.1 to each other can share a seed and so a size.
            float ty = line + 0.02f, r = 0.2f + MineKit.Hash((int)(tx * 10), 34) * 0.06f;
            Kit.Rect(tx - 0.02f, ty - 0.06f, 0.04f, 0.08f, new(96, 70, 52), a);
            Kit.Triangle(new(tx - r * 0.55f, ty - 0.04f), new(tx + r * 0.55f, ty - 0.04f), new(tx, ty - r * 1.5f), new(44, 88, 76), a);
            Kit.Triangle(new(tx - r * 0.3f, ty - r * 0.8f), new(tx + r * 0.3f, ty - r * 0.8f), new(tx, ty - r * 1.5f), Rgba.White, a * 0.85f);
        }
    }

    /// <summary>Dunes under a hot sky, far red mesas, a cactus and a palm.</summary>
    private static void Desert(float w, float x0, float line, Rgba sky, Rgba sand, float a)
    {
        var mesa = new Rgba(196, 112, 70).Mix(sky, 0.35f);
        for (int i = 0; i < 3; i++)
        {
            float cx = x0 + w * (0.15f + i * 0.35f), mw = 0.7f + MineKit.Hash(i, 41) * 0.4f, mh = 0.45f + MineKit.Hash(i, 42) * 0.3f;
            // The extra 0.1 of height sinks the foot below the ground line, where the ground strip
            // covers it.
            Kit.Rect(cx - mw * 0.5f, line - mh, mw, mh + 0.1f, mesa, a);
            Kit.Rect(cx - mw * 0.5f, line - mh, mw, 0.06f, Kit.Lighter(mesa, 0.25f), a);
        }
        var far = sand.Mix(sky, 0.35f);
        for (int i = 0; i < 6; i++)
        {
            float cx = x0 + w * (i / 5f) + (i % 2 == 0 ? 0.25f : -0.15f);
            float r = 0.9f + MineKit.Hash(i, 43) * 0.4f;
            MineKit.Ellipse(cx, line + r * 0.4f, r * 1.4f, r * 0.55f, far, a);
        }
        var near = Kit.Lighter(sand, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            float cx = x0 + w * ((i + 0.5f) / 5f);
            float r = 0.7f + MineKit.Hash(i, 44) * 0.3f;
            MineKit.Ellipse(cx, line + r * 0.5f, r * 1.5f, r * 0.55f, near, a);
        }
        var green = new Rgba(84, 140, 70);
        // The cactus trunk is 0.36 tall from cy − 0.34, so its foot lands exactly on the ground
        // line.
        float cxs = 0.7f, cy = line - 0.02f;
        Kit.Round(cxs - 0.04f, cy - 0.34f, 0.08f, 0.36f, 0.04f, green, a);
        Kit.Round(cxs - 0.14f, cy - 0.24f, 0.06f, 0.16f, 0.03f, green, a);
        Kit.Round(cxs + 0.08f, cy - 0.28f, 0.06f, 0.16f, 0.03f, green, a);
        float px = -0.4f;
        MineKit.Stroke(px, cy, px + 0.08f, cy - 0.5f, 0.05f, new Rgba(140, 100, 60), a, 0.01f);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from −160 to −20 degrees in steps of 35, and negative means upwards
            // because y grows downwards. The 0.08 added to each tip makes the fronds droop: the
            // middle one rises 0.12 above the crown, the outer two end about 0.01 below it.
            float ang = (-160f + i * 35f) * MathF.PI / 180f;
            MineKit.Stroke(px + 0.08f, cy - 0.5f, px + 0.08f + MathF.Cos(ang) * 0.26f, cy - 0.5f + MathF.Sin(ang) * 0.2f + 0.08f, 0.05f, new Rgba(70, 130, 60), a, 0.01f);
        }
    }
}

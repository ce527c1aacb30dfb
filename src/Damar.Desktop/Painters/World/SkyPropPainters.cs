using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>The sun over the surface: a warm disc in rings of soft light.</summary>
public sealed class SunPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = s.Size.X * 0.3f, a = p.Alpha;
        for (int i = 4; i >= 1; i--) MineKit.Circle(0, 0, r + i * r * 0.45f, Palette.GoldLight, a * 0.08f);
        MineKit.Circle(0, 0, r, new Rgba(255, 242, 196), a);
        MineKit.Circle(-r * 0.25f, -r * 0.25f, r * 0.45f, Rgba.White, a * 0.5f);
    }
}

/// <summary>The moon: a pale disc with two craters and a cool halo; <c>Tint</c>'s alpha fades it in with the night.</summary>
public sealed class MoonPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = s.Size.X * 0.28f, a = p.Alpha;
        if (a <= 0.01f) return;
        for (int i = 3; i >= 1; i--) MineKit.Circle(0, 0, r + i * r * 0.5f, new Rgba(190, 210, 255), a * 0.07f);
        MineKit.Circle(0, 0, r, p.Tint, a);
        MineKit.Circle(r * 0.3f, -r * 0.2f, r * 0.22f, Kit.Darker(p.Tint, 0.86f), a);
        MineKit.Circle(-r * 0.35f, r * 0.3f, r * 0.14f, Kit.Darker(p.Tint, 0.88f), a);
    }
}

/// <summary>A strip of sea along the coast, with gentle swell lines moving by time.</summary>
public sealed class SeaPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y0 = -h * 0.5f;
        var deep = new Rgba(46, 112, 160);
        var light = new Rgba(120, 186, 220);
        Kit.GradientV(x0, y0, w, h, light, deep, a);
        Kit.Rect(x0, y0, w, h * 0.08f, Kit.Lighter(light, 0.4f), a * 0.8f);
        for (int row = 0; row < 3; row++)
        {
            float y = y0 + h * (0.3f + row * 0.22f);
            for (int i = 0; i < 9; i++)
            {
                float x = x0 + MineKit.Phase(i / 9f + p.Time * (0.01f + row * 0.006f), 1f) * w;
                MineKit.Pill(x, y, w * 0.06f, h * 0.05f, Rgba.White, a * 0.35f);
            }
        }
    }
}

/// <summary>A small fishing boat with a sail, rocking on the sea by time.</summary>
public sealed class BoatPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float bob = MathF.Sin(p.Time * 1.6f) * h * 0.04f;
        float hullTop = h * 0.15f + bob;
        MineKit.Tri(new Vector2(-w * 0.45f, hullTop), new Vector2(w * 0.45f, hullTop), new Vector2(w * 0.3f, hullTop + h * 0.25f), new Rgba(150, 70, 46), a);
        MineKit.Tri(new Vector2(-w * 0.45f, hullTop), new Vector2(w * 0.3f, hullTop + h * 0.25f), new Vector2(-w * 0.3f, hullTop + h * 0.25f), new Rgba(150, 70, 46), a);
        Kit.Rect(-w * 0.42f, hullTop, w * 0.84f, h * 0.05f, new Rgba(236, 220, 190), a);
        MineKit.Stroke(0, hullTop, 0, -h * 0.45f + bob, w * 0.03f, MineKit.WoodDark, a);
        MineKit.Tri(new Vector2(w * 0.03f, -h * 0.42f + bob), new Vector2(w * 0.03f, hullTop - h * 0.05f), new Vector2(w * 0.36f, hullTop - h * 0.05f), new Rgba(246, 240, 226), a);
        MineKit.Tri(new Vector2(-w * 0.03f, -h * 0.3f + bob), new Vector2(-w * 0.03f, hullTop - h * 0.05f), new Vector2(-w * 0.26f, hullTop - h * 0.05f), new Rgba(220, 90, 70), a);
    }
}

/// <summary>A soft cloud; <c>Variant</c> 0..2 changes its shape.</summary>
public sealed class CloudPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        var white = new Rgba(255, 251, 244);
        var under = new Rgba(222, 218, 228);
        int v = Math.Abs(s.Variant) % 3;
        MineKit.Pill(-w * 0.48f, h * 0.0f, w * 0.96f, h * 0.42f, under, a * 0.9f);
        MineKit.Circle(-w * 0.2f, -h * 0.05f, h * (0.32f + v * 0.04f), white, a);
        MineKit.Circle(w * 0.08f, -h * 0.16f, h * (0.42f - v * 0.05f), white, a);
        MineKit.Circle(w * 0.3f, -h * 0.02f, h * 0.26f, white, a);
        if (v == 2) MineKit.Circle(-w * 0.36f, h * 0.04f, h * 0.2f, white, a);
        MineKit.Pill(-w * 0.44f, -h * 0.02f, w * 0.88f, h * 0.3f, white, a);
    }
}

/// <summary>
/// The night sky's stars: twinkling points (forest), with a green and violet aurora (ice) or a
/// band of the galaxy (desert) by <c>Variant</c>; <c>Tint</c>'s alpha fades them in.
/// </summary>
public sealed class StarsPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float a = p.Alpha;
        if (a <= 0.01f) return;
        float w = s.Size.X, h = s.Size.Y, x0 = -w * 0.5f, y0 = -h * 0.5f;
        if (s.Variant == 1)
        {
            for (int i = 0; i < 5; i++)
            {
                float x = x0 + w * (0.1f + i * 0.2f);
                float y = y0 + h * (0.25f + MathF.Sin(p.Time * 0.3f + i) * 0.05f);
                MineKit.Ellipse(x, y, w * 0.16f, h * 0.08f, new Rgba(90, 230, 160), a * 0.16f);
                MineKit.Ellipse(x + w * 0.05f, y - h * 0.05f, w * 0.12f, h * 0.05f, new Rgba(170, 120, 240), a * 0.12f);
            }
        }
        else if (s.Variant == 2)
        {
            for (int i = 0; i < 14; i++)
                MineKit.Circle(x0 + w * (i / 13f), y0 + h * (0.15f + i / 13f * 0.35f), h * 0.09f, new Rgba(230, 220, 255), a * 0.05f);
        }
        for (int i = 0; i < 46; i++)
        {
            float x = x0 + MineKit.Hash(i, 301) * w;
            float y = y0 + MineKit.Hash(i, 302) * h * 0.9f;
            float tw = 0.55f + 0.45f * MathF.Sin(p.Time * (1.2f + MineKit.Hash(i, 303) * 2f) + i);
            float r = 0.012f + MineKit.Hash(i, 304) * 0.02f;
            MineKit.Circle(x, y, r, Rgba.White, a * tw);
            if (i % 9 == 0) MineKit.Glint(x, y, r * 3.5f, Rgba.White, a * tw * 0.8f);
        }
    }
}

/// <summary>A glint on an ore face: a four-pointed twinkle that flares and fades over 0.7 s from <c>ClipTime</c> 0, in white and the ore's <c>Accent</c>.</summary>
public sealed class GlintPainter : ISpritePainter
{
    private const float Life = 0.7f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        float t = s.ClipTime / Life;
        if (t >= 1f || t < 0f) return;
        float k = MathF.Sin(t * MathF.PI);
        float r = s.Size.X * 0.5f * k;
        MineKit.Glint(0, 0, r, Kit.Lighter(p.Accent, 0.5f), p.Alpha * k);
        MineKit.Glint(0, 0, r * 0.55f, Rgba.White, p.Alpha * k);
    }
}

/// <summary>A light's glow: soft rings in <c>Tint</c>, drawn added over the night.</summary>
public sealed class LightGlowPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float rx = s.Size.X * 0.5f, ry = s.Size.Y * 0.5f;
        for (int i = 5; i >= 1; i--)
        {
            float k = i / 5f;
            MineKit.Ellipse(0, 0, rx * k, ry * k, p.Tint, p.Alpha * 0.06f);
        }
        MineKit.Circle(0, 0, MathF.Min(rx, ry) * 0.08f, p.Tint, p.Alpha * 0.35f);
    }
}

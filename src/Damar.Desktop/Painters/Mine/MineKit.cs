using System.Numerics;
using Damar.Engine.Core;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The shapes of the mine's drawn look, in a sprite's own units (y down): every shape comes with
/// a dark ink outline and a soft darker lower half, the way the whole mine is inked.
/// </summary>
public static class MineKit
{
    /// <summary>The ink line around figures and props, in world units.</summary>
    public const float Line = 0.02f;

    public static readonly Rgba Ink = new(46, 28, 20);
    public static readonly Rgba Wood = new(164, 110, 62);
    public static readonly Rgba WoodDark = new(112, 72, 42);
    public static readonly Rgba Plank = new(186, 132, 80);
    public static readonly Rgba Iron = new(112, 112, 120);
    public static readonly Rgba Steel = new(168, 174, 184);
    public static readonly Rgba Lamp = new(255, 226, 140);
    public static readonly Rgba Burlap = new(196, 160, 108);
    public static readonly Rgba Green = new(104, 184, 70);
    public static readonly Rgba Amber = new(238, 160, 40);
    public static readonly Rgba Blue = new(70, 146, 214);
    public static readonly Rgba Brown = new(150, 100, 62);
    public static readonly Rgba Orange = new(246, 150, 48);

    // Rounded rectangles smaller than one unit come out square from the graphics library, and
    // sprites are drawn in world units: draw them a hundred times bigger under a shrinking scale.
    private const float Up = 100f;

    /// <summary>A rounded rectangle of any size (see <see cref="Kit.Round"/>).</summary>
    public static void Round(float x, float y, float w, float h, float radius, Rgba c, float alpha = 1f)
    {
        if (w <= 0 || h <= 0) return;
        Rlgl.PushMatrix();
        Rlgl.Scalef(1f / Up, 1f / Up, 1);
        Kit.Round(x * Up, y * Up, w * Up, h * Up, radius * Up, c, alpha);
        Rlgl.PopMatrix();
    }

    public static void Pill(float x, float y, float w, float h, Rgba c, float alpha = 1f) => Round(x, y, w, h, Math.Min(w, h) * 0.5f, c, alpha);

    /// <summary>The colour of the shaded lower half of a shape in <paramref name="c"/>.</summary>
    public static Rgba Shade(Rgba c) => Kit.Darker(c, 0.8f);

    /// <summary>A rounded box with its outline and shaded lower half.</summary>
    public static void Box(float x, float y, float w, float h, float r, Rgba c, float a, float line = Line)
    {
        if (w <= 0 || h <= 0) return;
        if (line > 0) MineKit.Round(x - line, y - line, w + line * 2, h + line * 2, r + line, Ink, a);
        MineKit.Round(x, y, w, h, r, c, a);
        ShadeBox(x, y, w, h, r, c, a);
    }

    /// <summary>The darker lower half of a rounded box, kept inside its corners.</summary>
    public static void ShadeBox(float x, float y, float w, float h, float r, Rgba c, float a)
    {
        var s = Shade(c);
        float hh = h * 0.5f;
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        if (r <= hh * 0.5f)
        {
            MineKit.Round(x, y + hh, w, hh, r, s, a);
            Kit.Rect(x, y + hh, w, r, s, a);
        }
        else
        {
            // Corners too round for a half: an inset panel that stays inside them.
            float inset = r * 0.3f;
            MineKit.Round(x + inset, y + hh, w - inset * 2, hh - inset, r - inset, s, a);
        }
    }

    /// <summary>A flat box with only an outline (planks, signs that shade themselves).</summary>
    public static void Flat(float x, float y, float w, float h, float r, Rgba c, float a, float line = Line)
    {
        if (w <= 0 || h <= 0) return;
        if (line > 0) MineKit.Round(x - line, y - line, w + line * 2, h + line * 2, r + line, Ink, a);
        MineKit.Round(x, y, w, h, r, c, a);
    }

    /// <summary>A disc with its outline and shaded lower half.</summary>
    public static void Disc(float cx, float cy, float r, Rgba c, float a, float line = Line)
    {
        if (r <= 0) return;
        if (line > 0) Kit.Circle(cx, cy, r + line, Ink, a);
        Kit.Circle(cx, cy, r, c, a);
        Raylib.DrawCircleSector(new Vector2(cx, cy), r, 0f, 180f, 18, Kit.C(Shade(c), a));
    }

    /// <summary>An ellipse with its outline and shaded lower half.</summary>
    public static void Oval(float cx, float cy, float rx, float ry, Rgba c, float a, float line = Line)
    {
        if (rx <= 0 || ry <= 0) return;
        if (line > 0) Kit.Ellipse(cx, cy, rx + line, ry + line, Ink, a);
        Kit.Ellipse(cx, cy, rx, ry, c, a);
        HalfOval(cx, cy, rx, ry, Shade(c), a);
    }

    /// <summary>The lower half of an ellipse.</summary>
    public static void HalfOval(float cx, float cy, float rx, float ry, Rgba c, float a, float from = 0f, float to = 180f)
    {
        if (rx <= 0 || ry <= 0) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, cy, 0);
        Rlgl.Scalef(rx, ry, 1);
        Raylib.DrawCircleSector(Vector2.Zero, 1f, from, to, 18, Kit.C(c, a));
        Rlgl.PopMatrix();
    }

    /// <summary>A thick stroke with round ends and an outline.</summary>
    public static void Stroke(float x1, float y1, float x2, float y2, float thick, Rgba c, float a, float line = Line)
    {
        if (line > 0) Kit.Line(x1, y1, x2, y2, thick + line * 2, Ink, a);
        Kit.Line(x1, y1, x2, y2, thick, c, a);
    }

    /// <summary>A filled triangle with an outline (the outline as strokes along its edges).</summary>
    public static void Tri(Vector2 p, Vector2 q, Vector2 r, Rgba c, float a, float line = Line)
    {
        if (line > 0)
        {
            Kit.Line(p.X, p.Y, q.X, q.Y, line * 2, Ink, a);
            Kit.Line(q.X, q.Y, r.X, r.Y, line * 2, Ink, a);
            Kit.Line(r.X, r.Y, p.X, p.Y, line * 2, Ink, a);
        }
        Kit.Triangle(p, q, r, c, a);
    }

    /// <summary>A little four-pointed glint.</summary>
    public static void Glint(float cx, float cy, float r, Rgba c, float a)
    {
        if (r <= 0 || a <= 0.01f) return;
        Kit.Triangle(new Vector2(cx - r, cy), new Vector2(cx, cy - r * 0.22f), new Vector2(cx, cy + r * 0.22f), c, a);
        Kit.Triangle(new Vector2(cx + r, cy), new Vector2(cx, cy - r * 0.22f), new Vector2(cx, cy + r * 0.22f), c, a);
        Kit.Triangle(new Vector2(cx, cy - r), new Vector2(cx - r * 0.22f, cy), new Vector2(cx + r * 0.22f, cy), c, a);
        Kit.Triangle(new Vector2(cx, cy + r), new Vector2(cx - r * 0.22f, cy), new Vector2(cx + r * 0.22f, cy), c, a);
    }

    /// <summary>The round wall plaque a manager's place hangs on, so it reads as a slot, not loose furniture.</summary>
    public static void Plaque(float cx, float cy, float r, float a)
    {
        Kit.Circle(cx, cy, r + Line, Ink, a * 0.8f);
        Kit.Circle(cx, cy, r, new Rgba(98, 70, 52), a * 0.85f);
        Kit.Ring(cx, cy, r * 0.86f, r * 0.94f, new Rgba(200, 150, 90), a * 0.8f);
    }

    /// <summary>A soft round glow: a few discs of falling strength.</summary>
    public static void Glow(float cx, float cy, float r, Rgba c, float a)
    {
        for (int i = 0; i < 4; i++) Kit.Circle(cx, cy, r * (1f - i * 0.2f), c, a * 0.12f);
    }

    /// <summary>A stable number in [0, 1) for <paramref name="i"/> and a salt: places stones, specks and cracks.</summary>
    public static float Hash(int i, int salt = 0)
    {
        uint h = (uint)i * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// The rows of the sprite's own space that the window shows, so a tall sprite draws only what
    /// is seen. Returns the whole of [top, bottom] when the sprite is turned.
    /// </summary>
    public static void VisibleRows(float top, float bottom, out float from, out float to)
    {
        var m = Rlgl.GetMatrixTransform();
        from = top;
        to = bottom;
        if (MathF.Abs(m.M21) > 1e-4f || MathF.Abs(m.M22) < 1e-6f) return;
        float screenH = Raylib.GetScreenHeight();
        float a = (0 - m.M24) / m.M22, b = (screenH - m.M24) / m.M22;
        if (a > b) (a, b) = (b, a);
        from = MathF.Max(top, a);
        to = MathF.Min(bottom, b);
    }

    /// <summary>Phase in [0, 1) of a cycle of <paramref name="period"/> seconds.</summary>
    public static float Phase(float t, float period) => period <= 0 ? 0 : t / period - MathF.Floor(t / period);

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}

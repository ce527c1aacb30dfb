/*
 * Wraps Raylib's immediate shape calls for the painters, keeping no state: each call draws at once
 * under the current matrix, so callers layer shapes by calling back to front. Every drawing helper
 * gets its colour through C, which folds the alpha factor in. Pill and Shadow build on Round,
 * which shares Roundness with RoundLines. Shapes with an empty or negative size are mostly
 * skipped, but Line, Triangle, Star and Turned pass their sizes on unchecked.
 */
using System.Numerics;
using Damar.Engine.Core;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// Drawing helpers of the house style, in whatever space the current matrix sets (canvas pixels
/// for icons, world units for sprites). Colours are <see cref="Rgba"/> with an alpha factor.
/// </summary>
public static class Kit
{
    /// <summary>
    /// Filled and outlined rounded rectangles share this count, so their corners follow the same
    /// facets.
    /// </summary>
    public const int Segments = 10;

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 255 at 0.25 gives 64.25, stored as 64. The
    /// clamp stops a factor above 1 from wrapping round the byte.
    /// </summary>
    public static Color C(Rgba c, float alpha = 1f) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0f, 255f));

    /// <summary>
    /// 255 leaves a channel unchanged and division truncates: 200 by 128 gives 100. Alpha is
    /// multiplied too.
    /// </summary>
    public static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// White takes on the colour's own alpha, so the mix is not pulled towards opaque.
    /// </summary>
    public static Rgba Lighter(Rgba c, float t = 0.35f) => c.Mix(Rgba.White with { A = c.A }, t);

    public static Rgba Darker(Rgba c, float f = 0.7f) => c.Scale(f);

    public static void Rect(float x, float y, float w, float h, Rgba c, float alpha = 1f)
    {
        if (w <= 0 || h <= 0) return;
        Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), C(c, alpha));
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> (clamped to half the short side).</summary>
    public static void Round(float x, float y, float w, float h, float radius, Rgba c, float alpha = 1f)
    {
        if (w <= 0 || h <= 0) return;
        float r = Roundness(w, h, radius);
        if (r <= 0) Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), C(c, alpha));
        else Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), r, Segments, C(c, alpha));
    }

    public static void RoundLines(float x, float y, float w, float h, float radius, float thick, Rgba c, float alpha = 1f)
    {
        if (w <= 0 || h <= 0 || thick <= 0) return;
        // Drawn inside the rectangle so a border never grows the shape.
        float t2 = thick * 0.5f;
        x += t2; y += t2; w -= thick; h -= thick;
        // The border may use up the whole shape: a width of 4 with thickness 5 leaves -1, and
        // nothing is drawn.
        if (w <= 0 || h <= 0) return;
        // The radius shrinks by the same half thickness as the rectangle, keeping the corner arcs
        // concentric.
        float r = Roundness(w, h, Math.Max(0, radius - t2));
        // DrawRectangleLinesEx lays its stroke inward, so the square case restores the full
        // rectangle.
        if (r <= 0) Raylib.DrawRectangleLinesEx(new Rectangle(x - t2, y - t2, w + thick, h + thick), thick, C(c, alpha));
        else Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), r, Segments, thick, C(c, alpha));
    }

    public static void Pill(float x, float y, float w, float h, Rgba c, float alpha = 1f) => Round(x, y, w, h, Math.Min(w, h) * 0.5f, c, alpha);

    public static void Circle(float cx, float cy, float r, Rgba c, float alpha = 1f)
    {
        if (r <= 0) return;
        Raylib.DrawCircleV(new Vector2(cx, cy), r, C(c, alpha));
    }

    /// <summary>
    /// Angles are in degrees, clockwise from the right while y points down; an inner radius of 0 or
    /// less gives a filled sector.
    /// </summary>
    public static void Ring(float cx, float cy, float inner, float outer, Rgba c, float alpha = 1f, float from = 0, float to = 360)
    {
        if (outer <= 0) return;
        Raylib.DrawRing(new Vector2(cx, cy), Math.Max(0, inner), outer, from, to, 36, C(c, alpha));
    }

    public static void Ellipse(float cx, float cy, float rx, float ry, Rgba c, float alpha = 1f)
    {
        if (rx <= 0 || ry <= 0) return;
        Rlgl.PushMatrix();
        // Translation must come before scaling, or the centre would be scaled as well; the unit
        // circle then becomes rx by ry.
        Rlgl.Translatef(cx, cy, 0);
        Rlgl.Scalef(rx, ry, 1);
        Raylib.DrawCircleV(Vector2.Zero, 1f, C(c, alpha));
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Round caps lengthen the line by half its thickness at each end; pass false where an end must
    /// stay exact.
    /// </summary>
    public static void Line(float x1, float y1, float x2, float y2, float thick, Rgba c, float alpha = 1f, bool roundCaps = true)
    {
        var col = C(c, alpha);
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thick, col);
        if (roundCaps)
        {
            Raylib.DrawCircleV(new Vector2(x1, y1), thick * 0.5f, col);
            Raylib.DrawCircleV(new Vector2(x2, y2), thick * 0.5f, col);
        }
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba col, float alpha = 1f)
    {
        // Culling is off, so the winding does not matter.
        Raylib.DrawTriangle(a, b, c, C(col, alpha));
    }

    public static void GradientV(float x, float y, float w, float h, Rgba top, Rgba bottom, float alpha = 1f)
    {
        if (w <= 0 || h <= 0) return;
        var t = C(top, alpha);
        var b = C(bottom, alpha);
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), t, b, b, t);
    }

    /// <summary>A soft drop shadow under a rounded shape: a few widening layers of low alpha.</summary>
    public static void Shadow(float x, float y, float w, float h, float radius, float offset, float alpha = 1f)
    {
        for (int i = 0; i < 3; i++)
        {
            // An offset of 10 grows the layers by 0, 3.5 and 7 at alphas 0.22, 0.16 and 0.10. They
            // overlap, so the middle is darkest and the edge fades. Call this before drawing the
            // shape itself.
            float grow = i * offset * 0.35f;
            Round(x - grow, y + offset - grow * 0.5f, w + grow * 2, h + grow * 2, radius + grow, Palette.Shadow, alpha * (0.22f - i * 0.06f));
        }
    }

    /// <summary>A filled star with five points.</summary>
    public static unsafe void Star(float cx, float cy, float outer, float inner, Rgba c, float alpha = 1f, float rotationDeg = 0)
    {
        // Twelve points: the centre, ten alternating tips and notches, and the first tip again to
        // close the fan. The loop bound and the count below must change with this size.
        Vector2* pts = stackalloc Vector2[12];
        pts[0] = new Vector2(cx, cy);
        for (int i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen, starting at the top point.
            float a = (-90f - i * 36f + rotationDeg) * (MathF.PI / 180f);
            float r = i % 2 == 0 ? outer : inner;
            pts[i + 1] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        Raylib.DrawTriangleFan(pts, 12, C(c, alpha));
    }

    /// <summary>A rectangle turned about its centre.</summary>
    public static void Turned(float cx, float cy, float w, float h, float degrees, Rgba c, float alpha = 1f)
    {
        // The rectangle's position is where its origin lands, so an origin of half the size puts
        // the centre on (cx, cy).
        Raylib.DrawRectanglePro(new Rectangle(cx, cy, w, h), new Vector2(w * 0.5f, h * 0.5f), degrees, C(c, alpha));
    }

    /// <summary>
    /// Converts a radius to Raylib's 0 to 1 share of half the short side: radius 5 on 40 by 20
    /// gives 0.5, and 15 is clamped to 1.
    /// </summary>
    private static float Roundness(float w, float h, float radius)
    {
        float m = Math.Min(w, h);
        if (radius <= 0 || m <= 0) return 0;
        return Math.Clamp(radius * 2f / m, 0f, 1f);
    }
}

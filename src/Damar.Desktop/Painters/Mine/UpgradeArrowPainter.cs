/*
 * Draws an upward arrow, a triangular head over a rectangular shaft, with every point shifted by
 * one shared bob so that the outline and the fill move together.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A bright green chevron pointing up; <c>ClipTime</c> bobs it a little.</summary>
public sealed class UpgradeArrowPainter : ISpritePainter
{
    private static readonly Rgba Green = new(118, 214, 74);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        // The negated absolute sine only lifts the arrow, by up to 0.12 of its height, and repeats
        // about every 0.79 seconds.
        float bob = -MathF.Abs(MathF.Sin(s.ClipTime * 4f)) * h * 0.12f;
        float top = -h * 0.5f + bob, mid = top + h * 0.5f;
        float sw = w * 0.32f;
        var tip = new Vector2(0, top);
        var l = new Vector2(-w * 0.5f, mid);
        var r = new Vector2(w * 0.5f, mid);
        var sl = new Vector2(-sw, mid);
        var sr = new Vector2(sw, mid);
        var bl = new Vector2(-sw, h * 0.5f + bob);
        var br = new Vector2(sw, h * 0.5f + bob);
        float o = MineKit.Line * 0.8f;
        // Ink outline as a slightly bigger arrow behind.
        Kit.Triangle(new(0, top - o * 1.6f), new(-w * 0.5f - o * 1.8f, mid + o), new(w * 0.5f + o * 1.8f, mid + o), MineKit.Ink, a);
        // Must come before the green shapes, which leave only its rim showing.
        Kit.Rect(-sw - o, mid - o, (sw + o) * 2, h * 0.5f + o * 2, MineKit.Ink, a);
        Kit.Triangle(tip, l, r, Green, a);
        Kit.Rect(sl.X, sl.Y - 0.001f, sr.X - sl.X, bl.Y - sl.Y, Kit.Darker(Green, 0.8f), a);
        // Covers the left half of the head again in a lighter green, as if lit from that side.
        Kit.Triangle(tip, l, new(0, mid), Kit.Lighter(Green, 0.3f), a);
        _ = br;
    }
}

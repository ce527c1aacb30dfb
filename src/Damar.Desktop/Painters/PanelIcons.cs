/*
 * Draws four small pictures from layered flat shapes, each centred on CX, CY and scaled by R.
 * Later shapes cover earlier ones, so the order of calls decides what shows. The arrow takes the
 * tint as its colour; the others multiply the tint into their own colours.
 */
using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The pictures of the upgrade and collect panels: side arrows, a helmet, a crate, a boot.</summary>
public static class PanelIcons
{
    /// <summary>A fat arrow pointing left or right.</summary>
    public sealed class SideArrow(bool right) : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float s = right ? 1f : -1f;
            float r = p.R;
            // With CX 100 and R 20, a right arrow has its tip at 117 and its neck at 101; a left
            // one mirrors them to 83 and 99.
            float headX = p.CX + s * r * 0.85f, neckX = p.CX + s * r * 0.05f;
            Kit.Triangle(new Vector2(headX, p.CY), new Vector2(neckX, p.CY - r * 0.8f), new Vector2(neckX, p.CY + r * 0.8f), p.Tint, p.Alpha);
            // The same corners in the opposite winding. Mirroring the arrow reverses the winding,
            // so drawing both covers either direction.
            Kit.Triangle(new Vector2(headX, p.CY), new Vector2(neckX, p.CY + r * 0.8f), new Vector2(neckX, p.CY - r * 0.8f), p.Tint, p.Alpha);
            // Round needs a left edge, which is the tail of a right arrow but the neck of a left
            // one. In the example above that gives 84 and 99, both 18 wide.
            float left = Math.Min(neckX, p.CX - s * r * 0.8f);
            Kit.Round(left, p.CY - r * 0.32f, MathF.Abs(p.CX - s * r * 0.8f - neckX) + 1, r * 0.64f, r * 0.12f, p.Tint, p.Alpha);
        }
    }

    /// <summary>A miner's helmet with its lamp.</summary>
    public sealed class Helmet : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.9f;
            var shell = Kit.Multiply(new Rgba(240, 180, 40), p.Tint);
            var dark = Kit.Multiply(new Rgba(170, 110, 20), p.Tint);
            // The brim goes first and reaches r to each side. The shell drawn over it reaches at
            // most 0.8 r, so the dark ends stay visible.
            Kit.Ellipse(p.CX, p.CY + r * 0.42f, r, r * 0.2f, dark, p.Alpha);
            Kit.Ellipse(p.CX, p.CY + r * 0.1f, r * 0.78f, r * 0.62f, shell, p.Alpha);
            Kit.Rect(p.CX - r * 0.8f, p.CY + r * 0.12f, r * 1.6f, r * 0.3f, shell, p.Alpha);
            Kit.Rect(p.CX - r * 0.08f, p.CY - r * 0.5f, r * 0.16f, r * 0.6f, dark, p.Alpha * 0.6f);
            Kit.Circle(p.CX, p.CY - r * 0.05f, r * 0.2f, Kit.Multiply(Palette.GoldLight, p.Tint), p.Alpha);
        }
    }

    /// <summary>A wooden crate with cross boards.</summary>
    public sealed class Crate : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.8f;
            var wood = Kit.Multiply(Palette.Wood, p.Tint);
            var dark = Kit.Multiply(Palette.Clay, p.Tint);
            Kit.Round(p.CX - r, p.CY - r * 0.8f, r * 2, r * 1.6f, r * 0.12f, dark, p.Alpha);
            // Inset by 0.14 r on each side, which leaves the dark shape below showing as a frame.
            Kit.Round(p.CX - r * 0.86f, p.CY - r * 0.66f, r * 1.72f, r * 1.32f, r * 0.08f, wood, p.Alpha);
            Kit.Line(p.CX - r * 0.8f, p.CY - r * 0.6f, p.CX + r * 0.8f, p.CY + r * 0.6f, r * 0.2f, dark, p.Alpha);
            Kit.Line(p.CX - r * 0.8f, p.CY + r * 0.6f, p.CX + r * 0.8f, p.CY - r * 0.6f, r * 0.2f, dark, p.Alpha);
        }
    }

    /// <summary>A work boot, for walking speed.</summary>
    public sealed class Boot : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.85f;
            var leather = Kit.Multiply(new Rgba(120, 76, 44), p.Tint);
            var sole = Kit.Multiply(Palette.Ink, p.Tint);
            Kit.Round(p.CX - r * 0.55f, p.CY - r * 0.85f, r * 0.7f, r * 1.3f, r * 0.15f, leather, p.Alpha);
            // Starts above the bottom of the leg, so the two pieces join without a gap.
            Kit.Round(p.CX - r * 0.55f, p.CY + r * 0.05f, r * 1.45f, r * 0.6f, r * 0.28f, leather, p.Alpha);
            Kit.Rect(p.CX - r * 0.6f, p.CY + r * 0.6f, r * 1.55f, r * 0.22f, sole, p.Alpha);
        }
    }
}

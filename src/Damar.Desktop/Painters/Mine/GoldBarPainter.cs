/*
 * Paints an ingot centred on the sprite's origin in layers, back to front: an inked dark
 * trapezoid, the front face and top over it, then a glint timed by p.Time.
 */
using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A small gold ingot: a trapezoid with a lit top face and a glint.</summary>
public sealed class GoldBarPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, x1 = w * 0.5f, top = -h * 0.5f, bottom = h * 0.5f;
        float inset = w * 0.2f, lid = top + h * 0.38f;
        var bl = new Vector2(x0, bottom);
        var br = new Vector2(x1, bottom);
        var tl = new Vector2(x0 + inset, top);
        var tr = new Vector2(x1 - inset, top);
        MineKit.Tri(bl, br, tr, Palette.GoldDark, a);
        MineKit.Tri(bl, tr, tl, Palette.GoldDark, a);
        // Front face, then the lit top.
        var fl = new Vector2(x0 + w * 0.06f, bottom - h * 0.08f);
        // The front face stops short of the silhouette's edges, so a dark gold border stays
        // visible around it.
        var fr = new Vector2(x1 - w * 0.06f, bottom - h * 0.08f);
        var ml = new Vector2(x0 + inset * 1.1f, lid);
        var mr = new Vector2(x1 - inset * 1.1f, lid);
        Kit.Triangle(fl, fr, mr, Palette.Gold, a);
        Kit.Triangle(fl, mr, ml, Palette.Gold, a);
        Kit.Triangle(tl, tr, mr, Palette.GoldLight, a);
        Kit.Triangle(tl, mr, ml, Palette.GoldLight, a);
        float glint = MathF.Max(0, MathF.Sin(p.Time * 2.6f));
        // Raises the clamped sine to the fourth power, so 0.5 drops to about 0.06 and the glint
        // shows only briefly near each peak, about every 2.4 seconds.
        glint *= glint * glint * glint;
        MineKit.Glint(x0 + w * 0.36f, lid + h * 0.15f, h * 0.35f, Damar.Engine.Core.Rgba.White, a * glint);
    }
}

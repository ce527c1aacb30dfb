using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A look whose picture, but for a few moving parts, depends only on the sprite's size, colours,
/// variant and param. The renderer draws the still part once into a texture and then shows it as
/// one quad, which saves a software renderer the thousands of small triangles behind it; the
/// moving parts are painted over it every frame.
/// </summary>
public interface ICachedLook : ISpritePainter
{
    /// <summary>False when this sprite is better painted shape by shape (its moving parts lie under still ones).</summary>
    bool Keeps(Sprite s) => true;

    /// <summary>How far beyond the sprite's box (each side, in its units) the still part reaches.</summary>
    Vector2 Margin(Sprite s);

    /// <summary>Paints what does not move, at full opacity; the origin is the sprite's centre.</summary>
    void PaintStill(Sprite s, in SpritePaint p);

    /// <summary>Paints what moves, over the still part.</summary>
    void PaintLive(Sprite s, in SpritePaint p);
}

using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A tall look that never moves, kept as a stack of still pictures, each a slice of rows. Only the
/// slices in the window are drawn (and drawn into their textures the first time they show), so a
/// very tall sprite costs a software renderer a few quads a frame instead of its many shapes.
/// </summary>
public interface ITiledLook : ISpritePainter
{
    /// <summary>
    /// Paints the rows from <paramref name="top"/> to <paramref name="bottom"/> (the sprite's units,
    /// origin at its centre) at full opacity. Shapes may spill beyond the rows; the slice clips them.
    /// </summary>
    void PaintRows(Sprite s, in SpritePaint p, float top, float bottom);
}

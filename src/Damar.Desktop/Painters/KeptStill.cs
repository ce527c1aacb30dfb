namespace Damar.Desktop;

/// <summary>
/// A picture that never moves (its shapes depend on nothing but its size, tint and param), kept by
/// the renderer as a picture of its own: one quad a frame in place of its shapes.
/// </summary>
public sealed class KeptStill(IIconPainter inner) : IKeptIcon
{
    public IIconPainter Inner => inner;

    public void Paint(in IconPaint p) => inner.Paint(p);

    public void PaintStill(in IconPaint p) => inner.Paint(p);

    public void PaintLive(in IconPaint p) { }
}

namespace Damar.Desktop;

/// <summary>
/// A picture of the canvas whose still part depends only on its size, tint and param, not on the
/// time: the renderer paints that part once into a kept picture at the window's own pixels and
/// then shows it as a few quads, which spares a software renderer its many shapes every frame;
/// what moves is painted over it. A new window size or zoom, another tint or param (a locked mine
/// opening, the map's night look) makes a new picture.
/// </summary>
public interface IKeptIcon : IIconPainter
{
    /// <summary>False when this picture is better painted shape by shape (its moving parts lie under still ones).</summary>
    bool Keeps(in IconPaint p) => true;

    /// <summary>How far beyond its rectangle the still part reaches, each side, as a share of the rectangle's shorter side.</summary>
    float Margin => 0.15f;

    /// <summary>Paints what does not move, at full opacity.</summary>
    void PaintStill(in IconPaint p);

    /// <summary>Paints what moves, over the still part.</summary>
    void PaintLive(in IconPaint p);

    /// <summary>Whether <see cref="PaintLive"/> paints anything for <paramref name="p"/>: a window holding it is not one still picture.</summary>
    bool PaintsLive(in IconPaint p) => false;
}

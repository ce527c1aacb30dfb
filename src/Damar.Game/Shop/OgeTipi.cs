namespace Damar.Game;

/// <summary>The kind of an item.</summary>
public enum OgeTipi
{
    Guclendirici = 0,
    AnindaNakit = 1,
    Gold = 2,
    Sandik = 3,
}

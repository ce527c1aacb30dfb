namespace Damar.Game;

/// <summary>The kind of building: warehouse, elevator or shaft.</summary>
public enum Position
{
    Depo = 0,
    Asansor = 1,
    MadenKuyusu = 2,
}

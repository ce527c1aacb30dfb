namespace Damar.Game;

/// <summary>A continent; each has its own cash balance.</summary>
public enum Kita
{
    Baslangic = 0,
    Buz = 1,
    Col = 2,
}

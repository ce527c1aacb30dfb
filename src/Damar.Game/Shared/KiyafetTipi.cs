namespace Damar.Game;

/// <summary>Which crew an outfit dresses.</summary>
public enum KiyafetTipi
{
    Madenci = 0,
    Asistan = 1,
    Tasiyici = 2,
}

namespace Damar.Game;

/// <summary>Rarity of chests and outfit cards.</summary>
public enum Nadirlik
{
    Siradan = 0,
    Nadir = 1,
    Destansi = 2,
    Efsanevi = 3,
}

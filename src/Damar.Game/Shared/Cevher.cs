namespace Damar.Game;

/// <summary>The ore of a mine, which is also the mine's number.</summary>
public enum Cevher
{
    Gumus = 0,
    Altin = 1,
    Yakut = 2,
    Zumrut = 3,
    Elmas = 4,
    Aquamarin = 5,
    Tanzanit = 6,
    Safir = 7,
    Benitoite = 8,
    Opal = 9,
    Titanit = 10,
    Topaz = 11,
    Aleksaandirit = 12,
    Peridot = 13,
    Jadeit = 14,
}

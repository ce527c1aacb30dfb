namespace Damar.Game;

/// <summary>What a crew wears, as the mine draws it: the outfit's rarity (its gear) and colour.</summary>
public readonly record struct GiyilenKiyafet(Nadirlik nadirlik, CardName renk)
{
    /// <summary>The starting outfit: common yellow workwear.</summary>
    public static readonly GiyilenKiyafet Baslangic = new(Nadirlik.Siradan, CardName.Sari);
}

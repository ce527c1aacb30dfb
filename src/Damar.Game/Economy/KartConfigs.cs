namespace Damar.Game;

/// <summary>Outfit card level tables, one row per rarity (content/cards.json).</summary>
public sealed class KartConfigs
{
    public List<CardProp> cardProps = new();

    /// <summary>The row of a rarity the tables lack: level 1, multiplier 1.</summary>
    public static readonly CardProp Bos = new();

    /// <summary>The first row of a rarity; an empty row when there is none.</summary>
    public CardProp GetConfig(Nadirlik nadirlik)
    {
        foreach (var satir in cardProps)
            if (satir.nadirlik == nadirlik) return satir;
        return Bos;
    }

    public sealed class CardProp
    {
        public Nadirlik nadirlik;
        /// <summary>The multiplier at level 1, 2, ...; one entry longer than cardCount.</summary>
        public List<float> factor = new();
        /// <summary>Copies needed for each next level.</summary>
        public List<int> cardCount = new();
    }
}

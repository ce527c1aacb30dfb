using System.Text.Json.Serialization;
using Damar.Engine.Serialization;

namespace Damar.Game;

/// <summary>
/// An owned outfit card. The definition link is bound again from <see cref="id"/> on load; its level,
/// multiplier and progress are worked out from the copies and the rarity's level table on every read.
/// </summary>
public partial class Card
{
    /// <summary>A <see cref="CardIDs"/> name.</summary>
    public string id = "";

    [JsonReference] public CardItem? cardItem;

    /// <summary>Copies gathered in all; it only grows.</summary>
    public int cartCount;

    /// <summary>Copies added by the latest change of <see cref="cartCount"/>.</summary>
    [JsonIgnore] public int sonEklenenKartSayisi;

    /// <summary>The latest addition raised the level.</summary>
    [JsonIgnore] public bool levelUp;

    /// <summary>The card entered the collection with the latest chest.</summary>
    [JsonIgnore] public bool newCard;

    /// <summary>The outfit is worn.</summary>
    public bool Active;

    [JsonIgnore] public string Id
    {
        get => id;
        set => id = value;
    }

    /// <summary>Writing also records how many copies the change added.</summary>
    [JsonIgnore] public int CardCount
    {
        get => cartCount;
        set
        {
            sonEklenenKartSayisi = value - cartCount;
            cartCount = value;
        }
    }

    [JsonIgnore] public bool LevelUp
    {
        get => levelUp;
        set => levelUp = value;
    }

    [JsonIgnore] public bool NewCard
    {
        get => newCard;
        set => newCard = value;
    }

    [JsonIgnore] public int SonEklenenKartSayisi => sonEklenenKartSayisi;

    /// <summary>The collection of the scene that holds this card (this run only): its catalogue and level tables.</summary>
    private Koleksiyon? koleksiyon;

    /// <summary>The card belongs to <paramref name="k"/>'s collection from now on.</summary>
    public void Bagla(Koleksiyon k) => koleksiyon = k;

    /// <summary>The definition named by <see cref="id"/> (looked up in the catalogue, then kept).</summary>
    [JsonIgnore] public CardItem? CardItem
    {
        get
        {
            if (cardItem == null || !string.Equals(cardItem.name, id, StringComparison.Ordinal))
                cardItem = koleksiyon?.GetCardItem(id) ?? cardItem;
            return cardItem;
        }
    }

    [JsonIgnore] public Nadirlik Nadirlik => CardItem?.nadirlik ?? Nadirlik.Siradan;

    /// <summary>The level table of the card's rarity.</summary>
    [JsonIgnore] public KartConfigs.CardProp Config => koleksiyon?.GetCardConfig(Nadirlik) ?? KartConfigs.Bos;

    [JsonIgnore] public int Seviye => SeviyeAl(cartCount, Config);
    [JsonIgnore] public float Carpan => CarpanAl(cartCount, Config);
    [JsonIgnore] public int SonrakiCardCount => SonrakiAl(cartCount, Config);
    [JsonIgnore] public int MevcutCardCount => MevcutAl(cartCount, Config);
    [JsonIgnore] public float IlaveEtki => IlaveEtkiAl(Nadirlik, Seviye);

    // ---- level arithmetic (pure, on the copies and a rarity's table) ----

    /// <summary>1 + the number of thresholds reached: copies summed step by step over <c>cardCount</c>.</summary>
    public static int SeviyeAl(int kopya, KartConfigs.CardProp t)
    {
        int seviye = 1;
        long esik = 0;
        foreach (int n in t.cardCount)
        {
            esik += n;
            if (kopya >= esik) seviye++;
        }
        return seviye;
    }

    /// <summary>The multiplier of the level (1 for a table without one, the last entry past its end).</summary>
    public static float CarpanAl(int kopya, KartConfigs.CardProp t)
    {
        if (t.factor.Count == 0) return 1f;
        int i = Math.Min(SeviyeAl(kopya, t) - 1, t.factor.Count - 1);
        return t.factor[i];
    }

    /// <summary>Copies the current step needs; at the top level the last step again.</summary>
    public static int SonrakiAl(int kopya, KartConfigs.CardProp t)
    {
        if (t.cardCount.Count == 0) return 0;
        int seviye = SeviyeAl(kopya, t);
        return t.cardCount[Math.Min(seviye - 1, t.cardCount.Count - 1)];
    }

    /// <summary>Copies gathered within the current step (at the top level: beyond the last threshold).</summary>
    public static int MevcutAl(int kopya, KartConfigs.CardProp t)
    {
        int seviye = SeviyeAl(kopya, t);
        long esik = 0;
        for (int k = 0; k < seviye - 1 && k < t.cardCount.Count; k++) esik += t.cardCount[k];
        return (int)Math.Clamp(kopya - esik, 0, int.MaxValue);
    }

    /// <summary>What a worn card adds to every mine's income factor: epic 1.1 and legendary 1.4, 0.1 more a level above 1.</summary>
    public static float IlaveEtkiAl(Nadirlik nadirlik, int seviye)
    {
        float e;
        switch (nadirlik)
        {
            case Nadirlik.Destansi: e = 1.1f; break;
            case Nadirlik.Efsanevi: e = 1.4f; break;
            default: return 0f;
        }
        for (int i = 1; i < seviye; i++) e += 0.1f;
        return e;
    }
}

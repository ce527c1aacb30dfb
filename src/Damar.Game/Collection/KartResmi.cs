namespace Damar.Game;

/// <summary>
/// The number an outfit picture carries for the painter: crew type × 100 + rarity × 10 + colour,
/// so one look draws all thirty outfits.
/// </summary>
public static class KartResmi
{
    public static float Kod(KiyafetTipi tip, Nadirlik nadirlik, CardName renk) => (int)tip * 100 + (int)nadirlik * 10 + (int)renk;

    public static float Kod(CardItem item) => Kod(item.kiyafetTipi, item.nadirlik, item.cardName);

    /// <summary>The picture of a card read from its identifier alone ("Card_Madenci_Nadir_Yesil").</summary>
    public static float Kod(CardIDs id)
    {
        var parca = id.ToString().Split('_');
        var tip = (KiyafetTipi)((int)id / 10);
        var nadirlik = parca.Length > 2 && Enum.TryParse<Nadirlik>(parca[2], out var n) ? n : Nadirlik.Siradan;
        var renk = parca.Length > 3 ? Renk(parca[3]) : CardName.Sari;
        return Kod(tip, nadirlik, renk);
    }

    /// <summary>The colour of an identifier's last word (the identifiers spell red with a dotted i).</summary>
    public static CardName Renk(string ad) => ad switch
    {
        "Kirmizi" or "Kirmızi" => CardName.Kirmızi,
        "Turuncu" => CardName.Turuncu,
        "Yesil" => CardName.Yesil,
        "Altin" => CardName.Altin,
        _ => CardName.Sari,
    };
}

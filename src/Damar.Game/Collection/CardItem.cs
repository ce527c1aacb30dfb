namespace Damar.Game;

/// <summary>
/// An outfit card definition (content/outfits.json). Its name is one <see cref="CardIDs"/> name;
/// the sprites are look names the renderer paints.
/// </summary>
public sealed partial class CardItem
{
    public string name = "";
    public string icon = "";
    public string skeletonSprite = "";
    public string cabinSprite = "";
    public KiyafetTipi kiyafetTipi;
    public Nadirlik nadirlik;
    public CardName cardName;

    // The key made last, and what it was made of (an open panel asks for it again and again).
    private string? ceviriAdi;
    private (Nadirlik, CardName) ceviriAdiNeden;

    /// <summary>The translation key of the card's name, for example "Kart/IsimSiradanSari".</summary>
    public string GetTranslationName()
    {
        if (ceviriAdi == null || ceviriAdiNeden != (nadirlik, cardName))
        {
            ceviriAdi = "Kart/Isim" + nadirlik + cardName;
            ceviriAdiNeden = (nadirlik, cardName);
        }
        return ceviriAdi;
    }
}

using System.Globalization;
using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// An item definition: a booster, instant cash, gold or a chest. Its name is its key, one of the
/// <see cref="ItemIDs"/> names. Icons are look names the renderer paints.
/// </summary>
public sealed class Item
{
    /// <summary>The definition's key, an <see cref="ItemIDs"/> name.</summary>
    public string name = "";
    public OgeTipi ogeTipi;
    [GerekliEger(nameof(ogeTipi), OgeTipi.Guclendirici, OgeTipi.AnindaNakit, OgeTipi.Gold)]
    public string ogeIcon = "";
    [GerekliEger(nameof(ogeTipi), OgeTipi.Sandik)]
    public string ogeIconUI = "";
    [GerekliEger(nameof(ogeTipi), OgeTipi.AnindaNakit)]
    public string instantCashIcon2 = "";
    [GerekliEger(nameof(ogeTipi), OgeTipi.AnindaNakit)]
    public string instantCashIcon3 = "";
    /// <summary>Gold items: the gold granted.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.Gold)]
    public int ogeCount;
    /// <summary>The price in gold in the shop.</summary>
    public int price;
    /// <summary>Boosters: seconds of one item; 0 or less never ends.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.Guclendirici)]
    public int guclendiriciSuresi;
    /// <summary>Boosters: the income multiplier.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.Guclendirici)]
    public int guclendiriciEtkisi;
    /// <summary>Instant cash: seconds of idle income paid.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.AnindaNakit)]
    public int anindaNakitSuresi;
    /// <summary>Chests: the drop tables, in order.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.Sandik)]
    public Config[] configs = [];
    [GerekliEger(nameof(ogeTipi), OgeTipi.Sandik)]
    public Nadirlik nadirlik;
    /// <summary>Chests: the card copies the chest is meant to yield.</summary>
    [GerekliEger(nameof(ogeTipi), OgeTipi.Sandik)]
    public int toplamCount;

    /// <summary>One drop table of a chest, chosen by a percentile roll within [oranMin, oranMax].</summary>
    public struct Config
    {
        public ChestCardConfig efsaneviKart;
        public ChestCardConfig destansiKart;
        public ChestCardConfig nadirKart;
        public ChestCardConfig siradanKart;
        public int oranMin;
        public int oranMax;
    }

    /// <summary>How many distinct cards of one rarity a table gives, and the bounds of their copies.</summary>
    public struct ChestCardConfig
    {
        public int cardCount;
        public int minCard;
        public int maxCard;
    }

    public string GetIcon(Kita kita) => ogeTipi switch
    {
        OgeTipi.AnindaNakit => GetInstantCashSprite(kita),
        OgeTipi.Sandik => ogeIconUI,
        _ => ogeIcon,
    };

    /// <summary>Instant cash looks different on each continent.</summary>
    public string GetInstantCashSprite(Kita kita) => kita switch
    {
        Kita.Col => instantCashIcon3,
        Kita.Buz => instantCashIcon2,
        _ => ogeIcon,
    };

    public string GetPropertiesText(IOgeMetinKaynagi metin) => ogeTipi switch
    {
        OgeTipi.AnindaNakit => metin.ZamaniDonustur(anindaNakitSuresi),
        OgeTipi.Guclendirici => guclendiriciSuresi <= 0
            ? metin.Ceviri("Envanter/Forever")
            : metin.ZamaniDonustur(guclendiriciSuresi),
        _ => "",
    };

    public string GetAciklama(IOgeMetinKaynagi metin)
    {
        switch (ogeTipi)
        {
            case OgeTipi.Guclendirici:
                metin.SetToken("OrtakOnaylama/SureToken", metin.ZamaniDonustur(guclendiriciSuresi));
                metin.SetToken("OrtakOnaylama/CarpanToken", Sayi(guclendiriciEtkisi) + "x");
                return metin.Ceviri("OrtakOnaylama/Aciklama");
            case OgeTipi.AnindaNakit:
                return metin.ZamaniDonustur(anindaNakitSuresi) + " " + metin.Ceviri("OrtakOnaylama/InstantCash");
            default:
                return "";
        }
    }

    /// <summary>The line of the reward animation for <paramref name="count"/> of this item.</summary>
    public string GetAnimationText(int count, IOgeMetinKaynagi metin)
    {
        string onEk = count >= 2 ? "(x" + Sayi(count) + ") " : "";
        return ogeTipi switch
        {
            OgeTipi.Guclendirici => onEk + Sayi(guclendiriciEtkisi) + "x " + metin.Ceviri("Ana Ekran/Guclendirici"),
            OgeTipi.AnindaNakit => GetAciklama(metin),
            OgeTipi.Gold => "x" + Sayi(ogeCount) + " " + metin.Ceviri("Ana Ekran/AltinKulce"),
            OgeTipi.Sandik => onEk + metin.Ceviri("Items/" + nadirlik + "Sandik"),
            _ => "",
        };
    }

    /// <summary>
    /// A chest's drop table for a percentile roll of 0 to 100: the first table whose band holds
    /// the roll, or the first table when none does.
    /// </summary>
    public Config GetConfig(IRandom random)
    {
        int r = random.Range(0, 101);
        foreach (var config in configs)
            if (config.oranMin <= r && r <= config.oranMax) return config;
        return configs.Length > 0 ? configs[0] : default;
    }

    private static string Sayi(int deger) => deger.ToString(CultureInfo.InvariantCulture);
}

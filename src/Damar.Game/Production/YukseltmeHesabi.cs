namespace Damar.Game;

/// <summary>
/// What an upgrade panel offers for a building: how many levels the chosen step buys, their price
/// (reduced by the building's upgrade-cost reduction), the price as shown, the gold of the support
/// levels passed and whether the purchase can be made. The panel and the purchase both read it, so
/// the button is enabled exactly when pressing it buys.
/// </summary>
public readonly struct YukseltmeHesabi
{
    /// <summary>Levels bought: the step, limited to the levels left; 0 at the top level.</summary>
    public readonly int adim;

    /// <summary>The amount taken from the wallet (not rounded).</summary>
    public readonly double fiyat;

    /// <summary>The price shown on the button, rounded half to even.</summary>
    public readonly double gosterilenFiyat;

    /// <summary>Gold granted for the support levels the purchase passes.</summary>
    public readonly int superNakitBonusu;

    /// <summary>The building is at its top level.</summary>
    public readonly bool azami;

    /// <summary>The cash covers the price and a level is left to buy.</summary>
    public readonly bool alinabilir;

    private YukseltmeHesabi(int adim, double fiyat, int superNakitBonusu, bool azami, bool alinabilir)
    {
        this.adim = adim;
        this.fiyat = fiyat;
        gosterilenFiyat = Math.Round(fiyat, MidpointRounding.ToEven);
        this.superNakitBonusu = superNakitBonusu;
        this.azami = azami;
        this.alinabilir = alinabilir;
    }

    /// <summary>An offer priced elsewhere ("Best": levels across the mine): <paramref name="adim"/> of this building, the whole price.</summary>
    public static YukseltmeHesabi Plan(int adim, double fiyat, bool alinabilir) => new(adim, fiyat, 0, false, alinabilir);

    /// <summary>The same offer, shown but not for sale.</summary>
    public YukseltmeHesabi Kapali() => new(adim, fiyat, superNakitBonusu, azami, false);

    /// <summary>Steps 1, 10 and 50 are fixed choices; any other value buys as many levels as the cash allows.</summary>
    public static bool SabitBasamak(int basamak) => basamak is 1 or 10 or 50;

    /// <summary>
    /// The offer for a building of kind <paramref name="position"/> at <paramref name="seviye"/> with
    /// the chosen <paramref name="basamak"/>, <paramref name="nakit"/> in the wallet and a reduction of
    /// <paramref name="yukseltmeBedeli"/> percent; <paramref name="costs"/> is a shaft's own cost table.
    /// </summary>
    public static YukseltmeHesabi Al(Model model, Position position, int seviye, int basamak, double nakit,
        float yukseltmeBedeli, double[] costs)
    {
        int maxSeviye = MaxSeviye(model.ayarlar, position);
        int kalan = maxSeviye - seviye;
        if (kalan <= 0) return new YukseltmeHesabi(0, 0, 0, true, false);

        int n = SabitBasamak(basamak)
            ? basamak
            : model.MaxYukseltmeSeviyesiniAl(nakit, seviye, position, yukseltmeBedeli, costs);
        n = Math.Clamp(n, 1, kalan);

        int bonus = model.SuperNakitBonusunuAl(seviye + n, seviye, position);
        double fiyat = model.YukseltmeFiyatiniAl(seviye, n, position, costs);
        fiyat += fiyat / -100 * yukseltmeBedeli;
        // The purchase compares the unrounded price with the cash; so does the button.
        bool alinabilir = fiyat <= nakit;
        return new YukseltmeHesabi(n, fiyat, bonus, false, alinabilir);
    }

    public static int MaxSeviye(Ayarlar ayarlar, Position position) => position switch
    {
        Position.Depo => ayarlar.depo.maxSeviye,
        Position.Asansor => ayarlar.asansor.maxSeviye,
        Position.MadenKuyusu => ayarlar.madenKuyusu.maxSeviye,
        _ => 0,
    };
}

namespace Damar.Game;

/// <summary>
/// Cash balances of the three continents. The live wallet is the controller's; the save record
/// holds its own, into which the balances are copied at each save. The wallet never refuses an
/// amount: callers check affordability first.
/// </summary>
public sealed class Nakit
{
    public double baslangicNakdi;
    public double buzNakdi;
    public double colNakdi;

    /// <summary>The controller whose live wallet this is (none for the save record's copy): it counts the credits and runs the cash action.</summary>
    private GameManager? sahip;

    /// <summary>Makes this the live wallet of <paramref name="gm"/>.</summary>
    public void SahibiOl(GameManager gm) => sahip = gm;

    public Nakit() { }

    public Nakit(double hepsi)
    {
        baslangicNakdi = hepsi;
        buzNakdi = hepsi;
        colNakdi = hepsi;
    }

    /// <summary>Adds <paramref name="deger"/> (negative to spend) to a continent, then runs the cash action.</summary>
    public void SetNakit(double deger, Kita kita)
    {
        switch (kita)
        {
            case Kita.Baslangic: baslangicNakdi = Topla(baslangicNakdi, deger); break;
            case Kita.Buz: buzNakdi = Topla(buzNakdi, deger); break;
            case Kita.Col: colNakdi = Topla(colNakdi, deger); break;
        }
        if (deger > 0) sahip?.istatistik.NakitKazanildi(deger, kita);
        sahip?.NakitEylemi();
    }

    /// <summary>
    /// A balance plus an amount, kept finite: a sum past the largest number stays at it, and an
    /// amount that is no number adds nothing. A balance of infinity could never be saved again.
    /// </summary>
    public static double Topla(double bakiye, double deger)
    {
        double toplam = bakiye + deger;
        if (double.IsNaN(toplam)) return double.IsNaN(bakiye) ? 0 : bakiye;
        return Math.Clamp(toplam, -double.MaxValue, double.MaxValue);
    }

    /// <summary>The same for the continent of the current mine.</summary>
    public void SetNakit(double deger) => SetNakit(deger, sahip?.GetKita ?? Kita.Baslangic);

    public double GetNakit(Kita kita) => kita switch
    {
        Kita.Baslangic => baslangicNakdi,
        Kita.Buz => buzNakdi,
        Kita.Col => colNakdi,
        _ => 0,
    };
}

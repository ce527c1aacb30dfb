using System.Text.Json.Serialization;
using Damar.Engine.Binding;

namespace Damar.Game;

/// <summary>
/// Cash balances of the three continents. The live wallet is the controller's; the save record
/// holds its own, into which the balances are copied at each save. The wallet never refuses an
/// amount: callers check affordability first. Each balance announces its changes: the screens that
/// show cash, or what cash buys, bind to it once.
/// </summary>
public sealed class Nakit
{
    [JsonIgnore] public readonly Bindable<double> Baslangic = new();
    [JsonIgnore] public readonly Bindable<double> Buz = new();
    [JsonIgnore] public readonly Bindable<double> Col = new();

    public double baslangicNakdi
    {
        get => Baslangic.Value;
        set => Baslangic.Value = value;
    }

    public double buzNakdi
    {
        get => Buz.Value;
        set => Buz.Value = value;
    }

    public double colNakdi
    {
        get => Col.Value;
        set => Col.Value = value;
    }

    /// <summary>The controller whose live wallet this is (none for the save record's copy): its statistics count the credits.</summary>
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

    /// <summary>Adds <paramref name="deger"/> (negative to spend) to a continent; what is bound to its balance hears of it.</summary>
    public void SetNakit(double deger, Kita kita)
    {
        if (kita is not (Kita.Baslangic or Kita.Buz or Kita.Col)) return;
        var b = Bakiye(kita);
        double once = b.Value;
        b.Value = Topla(once, deger);
        // A payment that leaves the balance as it was (nothing, or past the largest number) is still
        // a payment: what shows the wallet looks again, as the controller may have changed what cash buys.
        if (once.Equals(b.Value)) b.TriggerChange();
        if (deger > 0) sahip?.istatistik.NakitKazanildi(deger, kita);
    }

    /// <summary>The balance of a continent, to bind to (an unknown continent has none: the first one's).</summary>
    public Bindable<double> Bakiye(Kita kita) => kita switch
    {
        Kita.Buz => Buz,
        Kita.Col => Col,
        _ => Baslangic,
    };

    /// <summary>Takes the balances of <paramref name="kayit"/>; each one that differs announces its change.</summary>
    public void Al(Nakit kayit)
    {
        baslangicNakdi = kayit.baslangicNakdi;
        buzNakdi = kayit.buzNakdi;
        colNakdi = kayit.colNakdi;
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

namespace Damar.Game;

/// <summary>
/// The mine's cash per second taken apart: each link of the chain with its own rate and which one
/// caps the mine, then the slowest link at its levels and every factor that raises it, each with
/// its value and where it comes from. The base times the factors is the top bar's figure.
/// </summary>
/// <remarks>
/// A link's rate is its level's load (from the tables) times the mine factor and the worn outfit
/// (both go into the load), moved at the speeds its running skills raise. The mine then earns the
/// slowest link raised as every sale is: the skill tree's production percent, the running boosters
/// added up, the reward boost while it runs and the permanent multiplier.
/// </remarks>
public sealed class GelirDokumu
{
    public enum Halka { Kuyular, Asansor, Depo }

    /// <summary>What a factor is, so a screen can name it and tell where it comes from.</summary>
    public enum Tur { MadenCarpani, Kiyafet, Yetenekler, YetenekAgaci, Guclendiriciler, Odul, Sonsuz }

    /// <summary>One link: its own rate now, whether it has what it needs to run on its own, and whether it caps the mine (two equal links both do).</summary>
    public readonly record struct Bina(Halka halka, double hiz, bool yonetiliyor, int seviye, int yonetilen, int toplam, bool sinirlar);

    /// <summary>One factor: its value and a figure of its source (prestiges, percent, seconds left; -1 for none).</summary>
    public readonly record struct Carpan(Tur tur, double deger, double kaynak);

    public readonly List<Bina> binalar = new();
    public readonly List<Carpan> carpanlar = new();

    /// <summary>The running boosters, for the boosters' row: multiplier and seconds left.</summary>
    public readonly List<(int carpan, int kalan)> guclendiriciler = new();

    /// <summary>Which link caps the mine (the first of equals, shafts before elevator before warehouse).</summary>
    public Halka sinirlayan;

    /// <summary>The elevator and the warehouse both have a manager: the mine earns on its own.</summary>
    public bool calisiyor;

    /// <summary>The slowest link's rate before any of its own factors.</summary>
    public double temel;

    /// <summary>The slowest link's rate as it runs (the base times its own factors).</summary>
    public double halkaHizi;

    /// <summary>The base times every factor: the top bar's cash per second.</summary>
    public double Toplam
    {
        get
        {
            if (!calisiyor) return 0;
            double t = temel;
            foreach (var c in carpanlar) t *= c.deger;
            return t;
        }
    }

    /// <summary>Reads the breakdown of the running game.</summary>
    public void Hesapla(GameManager gm)
    {
        binalar.Clear();
        carpanlar.Clear();
        guclendiriciler.Clear();
        temel = halkaHizi = 0;
        calisiyor = false;
        var a = gm.asansor;
        var d = gm.depoBinasi;
        if (a == null || d == null) return;

        double kuyuCanli = 0, kuyuTemel = 0;
        int yonetilen = 0;
        foreach (var k in gm.madenKuyulari)
        {
            if (k.profil == null) continue;
            yonetilen++;
            kuyuCanli += k.GetToplamCikarma();
            kuyuTemel += k.TemelToplamCikarma();
        }
        // The elevator as the chain sees it: a load taken in at the shafts and handed over at the top.
        double asansorCanli = a.GetTeslimHizi();
        double asansorTemel = Model.ToplamPerformansiAl(2, a.mesafeAl(), a.ogeler.hareketHizi, a.ogeler.yuklemeHizi, a.ogeler.yuk, 1);
        double depoCanli = d.GetToplamTasima(), depoTemel = d.TemelToplamTasima();
        // The slow-link finder of the mine's markers, on the rates the top bar reads.
        var z = new ZincirHizi(kuyuCanli, asansorCanli, depoCanli);
        sinirlayan = Halkasi(YavasHalka.Bul(z));
        double en = z.Gelir;
        binalar.Add(new Bina(Halka.Kuyular, kuyuCanli, yonetilen > 0, 0, yonetilen, gm.madenKuyulari.Count, YavasHalka.Kisiyor(z, Position.MadenKuyusu)));
        binalar.Add(new Bina(Halka.Asansor, asansorCanli, a.profil != null, a.ogeler.seviye, a.profil != null ? 1 : 0, 1, YavasHalka.Kisiyor(z, Position.Asansor)));
        binalar.Add(new Bina(Halka.Depo, depoCanli, d.profil != null, d.ogeler.seviye, d.profil != null ? 1 : 0, 1, YavasHalka.Kisiyor(z, Position.Depo)));
        calisiyor = a.profil != null && d.profil != null && double.IsFinite(en) && en > 0;
        if (!calisiyor) return;
        halkaHizi = en;

        // The slowest link's own factors: the mine factor and the outfit are in its load, the
        // running skills in its speeds (their share is the live rate over the plain one).
        double canli = en, sade = sinirlayan switch { Halka.Kuyular => kuyuTemel, Halka.Asansor => asansorTemel, _ => depoTemel };
        var tip = sinirlayan switch { Halka.Kuyular => KiyafetTipi.Madenci, Halka.Asansor => KiyafetTipi.Asistan, _ => KiyafetTipi.Tasiyici };
        double maden = gm.model.MadenCarpaniniAl(gm.maden, gm.data.maden is { Count: > 0 } ? gm.MevcutMaden.resetCount : 0);
        double kiyafet = gm.model.kiyafetEtkisi(tip);
        double yetenek = sade > 0 && canli > 0 ? canli / sade : 1;
        if (!(maden > 0)) maden = 1;
        if (!(kiyafet > 0)) kiyafet = 1;
        temel = canli / (maden * kiyafet * yetenek);
        carpanlar.Add(new Carpan(Tur.MadenCarpani, maden, gm.data.maden is { Count: > 0 } ? gm.MevcutMaden.resetCount : 0));
        carpanlar.Add(new Carpan(Tur.Kiyafet, kiyafet, (double)tip));
        carpanlar.Add(new Carpan(Tur.Yetenekler, yetenek, yetenek > 1 ? 1 : -1));

        // What every sale is raised by.
        double p = d.uretimYuzdesi();
        carpanlar.Add(new Carpan(Tur.YetenekAgaci, 1 + p / 100, p));
        var g = gm.guclendirici;
        if (g == null)
        {
            carpanlar.Add(new Carpan(Tur.Guclendiriciler, d.guclendiriciEtkisi(), -1));
            return;
        }
        long toplam = 0;
        foreach (var o in g.guclendiriciOgeleri)
        {
            if (o.Item is not { guclendiriciSuresi: > 0 } i) continue;
            toplam += Math.Max(i.guclendiriciEtkisi, 0);
            guclendiriciler.Add((i.guclendiriciEtkisi, o.kalanGuclendirici));
        }
        carpanlar.Add(new Carpan(Tur.Guclendiriciler, toplam == 0 ? 1 : toplam, toplam == 0 ? -1 : guclendiriciler.Count));
        bool odul = g.KalanReklamGuclendirmesi > 0;
        carpanlar.Add(new Carpan(Tur.Odul, odul ? g.reklamGuclendirmesiEtkisi : 1, odul ? g.KalanReklamGuclendirmesi : -1));
        carpanlar.Add(new Carpan(Tur.Sonsuz, g.SonsuzGuclendirici, 0));
    }

    private static Halka Halkasi(Position p) => p switch
    {
        Position.MadenKuyusu => Halka.Kuyular,
        Position.Asansor => Halka.Asansor,
        _ => Halka.Depo,
    };
}

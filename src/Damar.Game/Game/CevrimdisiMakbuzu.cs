namespace Damar.Game;

/// <summary>
/// The receipt of an absence: what the time away paid, taken apart. The idle rate times the
/// seconds counted (up to the storage limit) times the idle-cash factor is the base; each running
/// booster's share and the reward boost's share are what they added on top. The parts add up to
/// <see cref="CevrimdisiKazanc.Hesapla"/> of the same absence.
/// </summary>
public sealed class CevrimdisiMakbuzu
{
    /// <summary>The idle cash per second of the mine's record (before any factor).</summary>
    public double bosNakit;

    /// <summary>Seconds away, as they happened (not limited).</summary>
    public int gercekSure;

    /// <summary>Seconds counted: the absence cut at the storage limit.</summary>
    public int sayilanSure;

    /// <summary>The storage limit in seconds.</summary>
    public int sinir;

    /// <summary>The permanent idle-cash factor.</summary>
    public double bosNakitGuclendirici;

    /// <summary>What the counted seconds pay at the idle rate and the idle-cash factor alone.</summary>
    public double temel;

    /// <summary>What the reward boost added.</summary>
    public double reklamPayi;

    /// <summary>Seconds of the absence the reward boost ran.</summary>
    public int reklamSuresi;

    /// <summary>One booster's share: its multiplier, the seconds it ran during the absence and what it added.</summary>
    public readonly record struct Pay(int carpan, int sure, double miktar);

    public readonly List<Pay> guclendiriciPaylari = new();

    /// <summary>The ore the shafts held at the save, paid with the absence (not part of its reckoning).</summary>
    public double kuyulardan;

    /// <summary>Base plus every share.</summary>
    public double Toplam
    {
        get
        {
            double t = temel + reklamPayi + kuyulardan;
            foreach (var p in guclendiriciPaylari) t += p.miktar;
            return t;
        }
    }

    /// <summary>
    /// Takes apart the absence of <paramref name="gercekSaniye"/> seconds, walking the same pieces
    /// as <see cref="CevrimdisiKazanc.Hesapla"/>. Nothing is paid (all parts 0) for an absence below
    /// the storage minimum or without idle income, and no time is counted.
    /// </summary>
    public void Hesapla(double bosNakit, int gercekSaniye, int reklamKalan, ReadOnlySpan<CevrimdisiKazanc.Guclendirme> guclendiriciler, in CevrimdisiKazanc.Ayar ayar)
    {
        this.bosNakit = bosNakit;
        gercekSure = Math.Max(0, gercekSaniye);
        sinir = Math.Max(0, ayar.maxStorageZamani);
        bosNakitGuclendirici = ayar.bosNakitGuclendirici;
        int s = CevrimdisiKazanc.SureyiSinirla(gercekSaniye, ayar.maxStorageZamani);
        sayilanSure = s;
        temel = reklamPayi = kuyulardan = 0;
        reklamSuresi = 0;
        guclendiriciPaylari.Clear();
        foreach (var g in guclendiriciler) guclendiriciPaylari.Add(new Pay(Math.Max(g.carpan, 0), 0, 0));
        if (s <= 0 || s < ayar.minStorageZamani || !(bosNakit > 0) || double.IsInfinity(bosNakit))
        {
            sayilanSure = 0;
            return;
        }
        int r = Math.Clamp(reklamKalan, 0, s);
        double f = ayar.bosNakitGuclendirici;
        int t = 0;
        while (t < s)
        {
            int sonraki = s;
            if (r > t && r < sonraki) sonraki = r;
            long carpan = 0;
            for (int i = 0; i < guclendiriciler.Length; i++)
            {
                var g = guclendiriciler[i];
                if (g.kalan <= t) continue;
                carpan += Math.Max(g.carpan, 0);
                if (g.kalan < sonraki) sonraki = g.kalan;
            }
            int dt = sonraki - t;
            double parca = bosNakit * dt * f;
            double S = carpan > 0 ? carpan : 1;
            double e = t < r ? ayar.reklamEtkisi : 1;
            temel += parca;
            // The boosters' multipliers add up to S: together they add S - 1 times the base, each
            // in proportion to its own multiplier; the reward boost then multiplies the whole.
            if (carpan > 0)
                for (int i = 0; i < guclendiriciler.Length; i++)
                {
                    var g = guclendiriciler[i];
                    if (g.kalan <= t || g.carpan <= 0) continue;
                    var p = guclendiriciPaylari[i];
                    guclendiriciPaylari[i] = p with { sure = p.sure + dt, miktar = p.miktar + parca * (S - 1) * g.carpan / carpan };
                }
            if (t < r)
            {
                reklamPayi += parca * S * (e - 1);
                reklamSuresi += dt;
            }
            t = sonraki;
        }
    }
}

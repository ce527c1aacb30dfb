namespace Damar.Game;

/// <summary>
/// The arithmetic of offline earnings: what a mine earned while the game was away, from its idle
/// cash per second, the seconds away, the reward boost's seconds left and its running boosters.
/// Shared by the controller (the current mine) and the world map (the other mines).
/// </summary>
/// <remarks>
/// The absence is cut at every moment a booster or the reward boost ran out; on each piece the
/// rate is what the live game would have paid: the sum of the multipliers of the boosters still
/// running (1 when none runs), times the reward boost's factor while it lasts. For no booster or
/// one booster this is the familiar reckoning piece for piece (the booster's time at its
/// multiplier, the rest at the base rate, the reward boost's share raised by its factor); several
/// boosters that run out at different times each count their own time only, so the base rate is
/// paid once for the time after the last of them, not once per booster.
/// </remarks>
public static class CevrimdisiKazanc
{
    /// <summary>One running booster as the reckoning sees it: seconds left and its multiplier.</summary>
    public readonly record struct Guclendirme(int kalan, int carpan);

    /// <summary>The fixed numbers of the reckoning.</summary>
    public readonly record struct Ayar(int minStorageZamani, int maxStorageZamani, double reklamEtkisi, double bosNakitGuclendirici)
    {
        public static Ayar From(Ayarlar ayarlar, int bosNakitGuclendirici) => new(
            ayarlar.konfigurasyon.minStorageZamani,
            ayarlar.konfigurasyon.maxStorageZamani,
            ayarlar.guclendirici.etki,
            bosNakitGuclendirici);
    }

    /// <summary>Seconds away as the earnings count them: never below 0, never above the storage limit.</summary>
    public static int SureyiSinirla(int saniye, int maxStorageZamani) => Math.Clamp(saniye, 0, Math.Max(maxStorageZamani, 0));

    /// <summary>
    /// The offline earnings of an absence of <paramref name="saniye"/> seconds (already limited by
    /// <see cref="SureyiSinirla"/>), with <paramref name="reklamKalan"/> seconds of reward boost left at
    /// the save. 0 for an absence shorter than the storage minimum, or without idle income.
    /// </summary>
    public static double Hesapla(double bosNakit, int saniye, int reklamKalan, ReadOnlySpan<Guclendirme> guclendiriciler, in Ayar ayar)
    {
        int s = saniye;
        if (s <= 0 || s < ayar.minStorageZamani) return 0;
        if (!(bosNakit > 0) || double.IsInfinity(bosNakit)) return 0;
        int r = Math.Clamp(reklamKalan, 0, s);

        // Walk the absence from one ending to the next; at most one piece per booster, plus two.
        double toplam = 0;
        int t = 0;
        while (t < s)
        {
            int sonraki = s;
            if (r > t && r < sonraki) sonraki = r;
            long carpan = 0;
            foreach (var g in guclendiriciler)
            {
                if (g.kalan <= t) continue;
                carpan += Math.Max(g.carpan, 0);
                if (g.kalan < sonraki) sonraki = g.kalan;
            }
            double oran = carpan > 0 ? carpan : 1;
            if (t < r) oran *= ayar.reklamEtkisi;
            toplam += bosNakit * (sonraki - t) * oran;
            t = sonraki;
        }
        return toplam * ayar.bosNakitGuclendirici;
    }

    /// <summary>True when the reward boost or at least one booster lasted the whole absence.</summary>
    public static bool CheckActiveBoosts(int kalanReklamSuresi, int cevrimdisiSure, ReadOnlySpan<Guclendirme> guclendiriciler)
    {
        if (kalanReklamSuresi >= cevrimdisiSure) return true;
        foreach (var g in guclendiriciler)
            if (g.kalan >= cevrimdisiSure) return true;
        return false;
    }

    /// <summary>
    /// What a full storage period pays at the rates in force now: the running boosters' multipliers
    /// added up (1 without any), the reward boost's factor while it runs, and the idle-cash factor;
    /// the same rate the offline reckoning pays for a second in which nothing runs out.
    /// </summary>
    public static double TamDepolama(double bosNakit, int reklamKalan, ReadOnlySpan<Guclendirme> guclendiriciler, in Ayar ayar)
    {
        long carpan = 0;
        foreach (var g in guclendiriciler) carpan += Math.Max(g.carpan, 0);
        double m = carpan > 0 ? carpan : 1;
        if (reklamKalan > 0) m *= ayar.reklamEtkisi;
        return bosNakit * ayar.maxStorageZamani * m * ayar.bosNakitGuclendirici;
    }
}

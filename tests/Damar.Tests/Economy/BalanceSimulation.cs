using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>
/// A steady player on one mine, in jumps from purchase to purchase: income is the throughput of the
/// chain (the slowest of the shafts together, the elevator and the warehouse) times the permanent
/// income multiplier, every building has its manager as soon as the player can pay one, and the
/// player raises the slowest link with its cheapest step. Barriers are paid as soon as they
/// can be and then waited out, taking the barrier's free reward every time it is offered, without
/// other reward actions or gold. Used by the balance tests and to
/// write the figures in docs/economy.md.
/// </summary>
internal sealed class BalanceSimulation
{
    /// <summary>Distances of the scene: a miner's walk to the ore face, a carrier's walk to the truck.</summary>
    public const float ShaftMesafe = 3.3f;
    public const float DepoMesafe = 2.45f;
    /// <summary>The permanent income multiplier that every credit of the warehouse carries.</summary>
    public const double SonsuzGuclendirici = 2;

    private readonly Ayarlar a;
    private readonly Model model;
    private readonly float carpan;
    private readonly List<Kuyu> kuyular = new();
    private int asansorSeviye = 1, depoSeviye = 1;
    private bool asansorYonetici, depoYonetici;
    private int kuyuYoneticiSayisi;
    private double kuyuToplam;
    private double engelBitis = double.NaN;
    private int engelIndex;

    public double Zaman { get; private set; }
    public double Nakit { get; private set; }
    public int KuyuSayisi => kuyular.Count;
    public int AsansorSeviye => asansorSeviye;
    public int DepoSeviye => depoSeviye;
    public int Alimlar { get; private set; }
    /// <summary>Seconds at which each shaft count was first reached (index = count).</summary>
    public double[] KuyuZamani { get; }
    /// <summary>Seconds between consecutive purchases, in order.</summary>
    public List<double> Aralar { get; } = new();
    /// <summary>When set, one line per purchase: time, what was bought, its price, the income after.</summary>
    public List<string>? Gunluk { get; set; }

    private sealed class Kuyu
    {
        public int katman, seviye = 1;
        public bool yonetici;
        public double[] costList = [], kapasiteList = [];
        public double cikarma;
    }

    public BalanceSimulation(Ayarlar ayarlar, Cevher cevher = Cevher.Gumus, int sifirla = 0)
    {
        a = ayarlar;
        model = new Model(ayarlar, new SeededRandom(1));
        carpan = model.MadenCarpaniniAl(cevher, sifirla);
        Nakit = a.konfigurasyon.startedNakit;
        engelIndex = a.madenKuyusu.bariyerKilitAcmaAdimi;
        KuyuZamani = new double[a.madenKuyusu.maxKatman + 1];
        Array.Fill(KuyuZamani, double.NaN);
        KuyuZamani[0] = 0;
    }

    private double KuyuCikarma(Kuyu k, int seviye) =>
        model.MadenKuyusuOgeleriniAl(0, 1, 1, 1, ShaftMesafe, k.katman, seviye, 0, carpan, k.kapasiteList).toplamCikarma;

    private double Asansor(int seviye, int kuyuSayisi) =>
        kuyuSayisi == 0 ? 0 : model.AsansorOgeleriniAl(Damar.Game.Asansor.AsansorGuclendirmesi.Varsayilan,
            a.madenKuyusu.madenKuyusuOffset * kuyuSayisi, seviye, 0, carpan).toplamTasima;

    private double Depo(int seviye) => model.DepoOgeleriniAl(0, 1, 1, 1, DepoMesafe, seviye, 0, carpan).toplamTasima;

    /// <summary>Cash per second of the chain as it stands.</summary>
    public double Gelir => Akis(kuyuToplam, Asansor(asansorSeviye, kuyular.Count), Depo(depoSeviye));

    private static double Akis(double kuyular, double asansor, double depo) =>
        Math.Min(kuyular, Math.Min(asansor, depo)) * SonsuzGuclendirici;

    private enum Tur { Kuyu, KuyuYukselt, Asansor, Depo, Yonetici, Engel }

    /// <summary>A purchase and how much it raises its own link, as a fraction.</summary>
    private readonly record struct Alim(Tur tur, int index, double fiyat, double kazanc);

    private Alim? EnIyiAlim(double gelir)
    {
        var k = a.madenKuyusu;
        // Managers and a barrier that blocks the way come first: they are what the steady player does next.
        if (kuyular.Count > 0)
        {
            if (!asansorYonetici) return new Alim(Tur.Yonetici, -1, model.YoneticiFiyatiniAl(0, Position.Asansor), 0);
            if (!depoYonetici) return new Alim(Tur.Yonetici, -2, model.YoneticiFiyatiniAl(0, Position.Depo), 0);
            for (int i = 0; i < kuyular.Count; i++)
                if (!kuyular[i].yonetici)
                    return new Alim(Tur.Yonetici, i, model.YoneticiFiyatiniAl(kuyuYoneticiSayisi, Position.MadenKuyusu), 0);
        }
        int n = kuyular.Count;
        bool engelde = n > 0 && n < k.maxKatman && n % k.bariyerKilitAcmaAdimi == 0 && engelIndex == n;
        if (engelde && double.IsNaN(engelBitis))
            return new Alim(Tur.Engel, n, model.EngelOgeleriniAl(n).nakitFiyati, 0);

        double asansor = Asansor(asansorSeviye, n), depo = Depo(depoSeviye);
        double darbogaz = Math.Min(kuyuToplam, Math.Min(asansor, depo));
        Alim? best = null;
        void Aday(Tur tur, int index, double fiyat, double link, double yeniLink)
        {
            if (yeniLink <= link || (best is { } b && b.fiyat <= fiyat)) return;
            best = new Alim(tur, index, fiyat, (yeniLink - link) / Math.Max(link, 1e-300));
        }

        // The steady player raises the slowest link, always with its cheapest step.
        if (n == 0 || kuyuToplam <= darbogaz)
        {
            if (n < k.maxKatman && !engelde)
                Aday(Tur.Kuyu, n, model.MadenKuyusuNakitFiyatiniAl(n, Model.Version.Cost), kuyuToplam, kuyuToplam + YeniKuyu(n).cikarma);
            for (int i = 0; i < n; i++)
            {
                var kuyu = kuyular[i];
                if (kuyu.seviye >= k.maxSeviye) continue;
                Aday(Tur.KuyuYukselt, i, model.YukseltmeFiyatiniAl(kuyu.seviye, 1, Position.MadenKuyusu, kuyu.costList),
                    kuyu.cikarma, KuyuCikarma(kuyu, kuyu.seviye + 1));
            }
        }
        else if (asansor <= darbogaz)
        {
            if (asansorSeviye < a.asansor.maxSeviye)
                Aday(Tur.Asansor, 0, model.YukseltmeFiyatiniAl(asansorSeviye, 1, Position.Asansor, []), asansor, Asansor(asansorSeviye + 1, n));
        }
        else if (depoSeviye < a.depo.maxSeviye)
        {
            Aday(Tur.Depo, 0, model.YukseltmeFiyatiniAl(depoSeviye, 1, Position.Depo, []), depo, Depo(depoSeviye + 1));
        }
        return best;
    }

    private Kuyu YeniKuyu(int katman)
    {
        var kuyu = new Kuyu
        {
            katman = katman,
            costList = model.GetCostValues(katman, Model.Version.Cost),
            kapasiteList = model.GetCostValues(katman, Model.Version.Properties),
        };
        kuyu.cikarma = KuyuCikarma(kuyu, 1);
        return kuyu;
    }

    private void Uygula(Alim alim)
    {
        Nakit -= alim.fiyat;
        Alimlar++;
        switch (alim.tur)
        {
            case Tur.Kuyu:
                var kuyu = YeniKuyu(alim.index);
                kuyular.Add(kuyu);
                kuyuToplam += kuyu.cikarma;
                if (double.IsNaN(KuyuZamani[kuyular.Count])) KuyuZamani[kuyular.Count] = Zaman;
                break;
            case Tur.KuyuYukselt:
                var k = kuyular[alim.index];
                k.seviye++;
                double yeni = KuyuCikarma(k, k.seviye);
                kuyuToplam += yeni - k.cikarma;
                k.cikarma = yeni;
                break;
            case Tur.Asansor: asansorSeviye++; break;
            case Tur.Depo: depoSeviye++; break;
            case Tur.Yonetici:
                if (alim.index == -1) asansorYonetici = true;
                else if (alim.index == -2) depoYonetici = true;
                else { kuyular[alim.index].yonetici = true; kuyuYoneticiSayisi++; }
                break;
            case Tur.Engel:
                // The free reward is taken every time the barrier offers it.
                var e = a.blockUnlockAtFloor[alim.index / a.madenKuyusu.bariyerKilitAcmaAdimi - 1];
                engelBitis = Zaman + Engeller.OdullerleSure(e.blokZamani, e.zamaniAzaltma, a.madenKuyusu.bariyerOdulSiniri);
                break;
        }
    }

    /// <summary>
    /// Plays until <paramref name="dur"/> holds or <paramref name="sinir"/> seconds have passed.
    /// With a <paramref name="hedefFiyat"/> the player saves for it once no purchase brings it closer,
    /// and the run ends when the cash covers it (strictly, as the prestige button asks).
    /// </summary>
    public void Oyna(Func<BalanceSimulation, bool> dur, double sinir, double hedefFiyat = double.NaN)
    {
        double sonAlim = Zaman;
        while (!dur(this) && Zaman < sinir)
        {
            if (!double.IsNaN(engelBitis) && Zaman >= engelBitis)
            {
                engelBitis = double.NaN;
                engelIndex += a.madenKuyusu.bariyerKilitAcmaAdimi;
            }
            double gelir = Gelir;
            var alim = EnIyiAlim(gelir);
            if (!double.IsNaN(hedefFiyat) && gelir > 0)
            {
                double kalan = Math.Max(hedefFiyat - Nakit, 0);
                // Buy only what brings the target nearer: the price back plus the rest, at the new income.
                // Worth it while the price is below what the gain saves on the rest: C < R × f.
                if (alim is { } x && x.tur is not (Tur.Yonetici or Tur.Engel) && x.fiyat >= kalan * x.kazanc)
                    alim = null;
                if (alim is null || alim.Value.fiyat > Nakit)
                {
                    double hedefe = Nakit > hedefFiyat ? 0 : (hedefFiyat - Nakit) / gelir + 1e-6;
                    double alima = alim is { } y ? Math.Max(y.fiyat - Nakit, 0) / gelir : double.PositiveInfinity;
                    if (hedefe <= alima && hedefe <= EngeleKalan())
                    {
                        Ilerle(hedefe, gelir);
                        return;
                    }
                }
            }
            if (alim is null)
            {
                if (double.IsNaN(engelBitis)) return; // nothing left to buy
                Ilerle(EngeleKalan(), gelir);
                continue;
            }
            var s = alim.Value;
            if (s.fiyat > Nakit)
            {
                if (gelir <= 0) return;
                double bekle = (s.fiyat - Nakit) / gelir;
                double engel = EngeleKalan();
                if (engel < bekle) { Ilerle(engel, gelir); continue; }
                Ilerle(bekle, gelir);
                Nakit = Math.Max(Nakit, s.fiyat);
            }
            Uygula(s);
            Gunluk?.Add($"{Sure(Zaman)}: {s.tur} {s.index} for {s.fiyat:0.##e0}, income {Gelir:0.##e0}/s (shafts {kuyuToplam:0.##e0}, elevator {Asansor(asansorSeviye, kuyular.Count):0.##e0}, warehouse {Depo(depoSeviye):0.##e0})");
            Aralar.Add(Zaman - sonAlim);
            sonAlim = Zaman;
        }
    }

    private double EngeleKalan() => double.IsNaN(engelBitis) ? double.PositiveInfinity : Math.Max(engelBitis - Zaman, 0);

    private void Ilerle(double saniye, double gelir)
    {
        Zaman += saniye;
        Nakit += saniye * gelir;
    }

    public static string Sure(double saniye)
    {
        if (double.IsNaN(saniye)) return "never";
        if (saniye < 90) return $"{saniye:0} s";
        if (saniye < 5400) return $"{saniye / 60:0.#} min";
        if (saniye < 2 * 86400) return $"{saniye / 3600:0.#} h";
        return $"{saniye / 86400:0.#} days";
    }
}

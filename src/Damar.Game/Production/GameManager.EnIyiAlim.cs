using Konum = Damar.Game.Position;

namespace Damar.Game;

/// <summary>
/// "Best": the buy choice of the upgrade panels that spends the cash where it raises the mine's
/// income most. Level by level it buys whichever building's next level adds the most to the mine
/// for its price (the slow link, and once it passes the next link, that one), until the cash is
/// spent; MAX stays what it is, every level the cash buys of the one building.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The step value of the "Best" choice.</summary>
    public const int EnIyiBasamak = -1;

    /// <summary>The most levels one "Best" purchase plans, so a planned purchase stays quick to reckon.</summary>
    public const int EnIyiSiniri = 200;

    /// <summary>What "Best" would buy now: levels in all, buildings raised, the price and what the mine gains a second.</summary>
    public readonly record struct EnIyiPlan(int seviyeler, int binalar, double fiyat, double kazanc, int depo, int asansorSeviye, int[] kuyular);

    private int[] planKuyulari = [];
    private double[] planKuyuHizi = [];

    /// <summary>The best next level found so far while a plan is reckoned.</summary>
    private struct Aday
    {
        public double oran, fiyat, kuyuHizi;
        public int secim; // -2 the warehouse, -1 the elevator, 0.. a shaft; int.MinValue none
        public ZincirHizi zincir;
    }

    /// <summary>
    /// The "Best" plan for <paramref name="nakit"/>, from the buildings as they stand (nothing is
    /// bought). Its shaft levels live in a buffer the next plan reuses.
    /// </summary>
    public EnIyiPlan EnIyiPlaniAl(double nakit) => EnIyiPlaniAl(nakit, EnIyiSiniri);

    /// <summary>The plan of at most <paramref name="sinir"/> levels.</summary>
    public EnIyiPlan EnIyiPlaniAl(double nakit, int sinir)
    {
        int n = madenKuyulari.Count;
        if (planKuyulari.Length < n)
        {
            planKuyulari = new int[n * 2];
            planKuyuHizi = new double[n * 2];
        }
        var kuyuEk = planKuyulari;
        for (int i = 0; i < n; i++)
        {
            kuyuEk[i] = 0;
            planKuyuHizi[i] = ZincirdeMi(madenKuyulari[i]) ? GelirHizlari.Kapasite(madenKuyulari[i].ogeler.toplamCikarma) : 0;
        }
        var z = ZincirHiziAl();
        int depoEk = 0, asansorEk = 0, toplam = 0;
        double fiyatToplam = 0, baslangic = z.Gelir;
        if (n == 0 || depoBinasi == null || asansor == null) return new EnIyiPlan(0, 0, 0, 0, 0, 0, kuyuEk);
        float f = MadenCarpani();

        while (toplam < sinir)
        {
            var a = new Aday { oran = double.NegativeInfinity, secim = int.MinValue };
            int ds = depoBinasi.ogeler.seviye + depoEk;
            if (ds < ayarlar.depo.maxSeviye && ds >= 0)
            {
                double fiyat = IndirimliFiyat(ds, Konum.Depo, depoBinasi.YukseltmeBedeli, depoBinasi.Maliyetler);
                double hiz = GelirHizlari.Kapasite(depoBinasi.Onizleme(model, depoEk + 1, f).toplamTasima);
                Dene(ref a, -2, fiyat, z, z.Ile(Konum.Depo, hiz), 0, nakit - fiyatToplam);
            }
            int aSev = asansor.ogeler.seviye + asansorEk;
            if (aSev < ayarlar.asansor.maxSeviye && aSev >= 0)
            {
                double fiyat = IndirimliFiyat(aSev, Konum.Asansor, asansor.YukseltmeBedeli, asansor.Maliyetler);
                double hiz = GelirHizlari.Kapasite(asansor.Onizleme(model, asansorEk + 1, f).toplamTasima);
                Dene(ref a, -1, fiyat, z, z.Ile(Konum.Asansor, hiz), 0, nakit - fiyatToplam);
            }
            for (int i = 0; i < n; i++)
            {
                var k = madenKuyulari[i];
                int ks = k.ogeler.seviye + kuyuEk[i];
                if (ks >= ayarlar.madenKuyusu.maxSeviye || ks < 0 || !ZincirdeMi(k)) continue;
                double fiyat = IndirimliFiyat(ks, Konum.MadenKuyusu, k.YukseltmeBedeli, k.Maliyetler);
                double hiz = GelirHizlari.Kapasite(k.Onizleme(model, kuyuEk[i] + 1, f).toplamCikarma);
                Dene(ref a, i, fiyat, z, z.Ile(Konum.MadenKuyusu, z.kuyular - planKuyuHizi[i] + hiz), hiz, nakit - fiyatToplam);
            }
            if (a.secim == int.MinValue) break;

            fiyatToplam += a.fiyat;
            toplam++;
            z = a.zincir;
            if (a.secim == -2) depoEk++;
            else if (a.secim == -1) asansorEk++;
            else
            {
                kuyuEk[a.secim]++;
                planKuyuHizi[a.secim] = a.kuyuHizi;
            }
        }
        int binalar = (depoEk > 0 ? 1 : 0) + (asansorEk > 0 ? 1 : 0);
        for (int i = 0; i < n; i++) if (kuyuEk[i] > 0) binalar++;
        return new EnIyiPlan(toplam, binalar, fiyatToplam, NakitHizi(z.Gelir) - NakitHizi(baslangic), depoEk, asansorEk, kuyuEk);
    }

    /// <summary>Keeps the candidate level when it adds more to the mine for its price than the best so far (and the rest of the cash covers it).</summary>
    private static void Dene(ref Aday a, int aday, double fiyat, in ZincirHizi z, in ZincirHizi yeni, double kuyuHizi, double kalan)
    {
        if (fiyat <= 0 || fiyat > kalan) return;
        double kazanc = yeni.Gelir - z.Gelir;
        // A raise of a link that caps together with another adds nothing alone: among those the
        // cheapest goes first, so that the next raise of the other one pays.
        double oran = kazanc > 0 ? kazanc / fiyat : YavasHalka.Kisiyor(z, AdayHalkasi(aday)) ? -fiyat : double.NegativeInfinity;
        if (oran <= a.oran) return;
        a.oran = oran;
        a.secim = aday;
        a.fiyat = fiyat;
        a.zincir = yeni;
        a.kuyuHizi = kuyuHizi;
    }

    private static Position AdayHalkasi(int aday) => aday == -2 ? Konum.Depo : aday == -1 ? Konum.Asansor : Konum.MadenKuyusu;

    /// <summary>One level's price from <paramref name="seviye"/>, less the building's upgrade-cost reduction in percent.</summary>
    private double IndirimliFiyat(int seviye, Position position, float yukseltmeBedeli, double[] costs)
    {
        double fiyat = model.YukseltmeFiyatiniAl(seviye, 1, position, costs);
        return fiyat + fiyat / -100 * yukseltmeBedeli;
    }

    /// <summary>Buys the "Best" plan: each building its planned levels, the support gold they pass, one refresh at the end.</summary>
    public bool EnIyiAl()
    {
        var plan = EnIyiPlaniAl(NakitAl());
        if (plan.seviyeler == 0 || plan.fiyat > NakitAl()) return false;
        {
            float f = MadenCarpani();
            int altin = 0;
            if (plan.depo > 0)
            {
                var d = depoBinasi;
                altin += model.SuperNakitBonusunuAl(d.ogeler.seviye + plan.depo, d.ogeler.seviye, Konum.Depo);
                d.SeviyeAl(model, plan.depo, f);
                Geribildirim.Zipla(d.bina);
            }
            if (plan.asansorSeviye > 0)
            {
                var a = asansor;
                altin += model.SuperNakitBonusunuAl(a.ogeler.seviye + plan.asansorSeviye, a.ogeler.seviye, Konum.Asansor);
                a.SeviyeAl(model, plan.asansorSeviye, f);
                Geribildirim.Zipla(a.kuleSprite);
                // The shafts' piles show what the faster cabin sees.
                foreach (var k in madenKuyulari) k.Doldur(0);
            }
            for (int i = 0; i < plan.kuyular.Length && i < madenKuyulari.Count; i++)
            {
                int ek = plan.kuyular[i];
                if (ek <= 0) continue;
                var k = madenKuyulari[i];
                altin += model.SuperNakitBonusunuAl(k.ogeler.seviye + ek, k.ogeler.seviye, Konum.MadenKuyusu);
                k.SeviyeAl(model, ek, f);
                Geribildirim.Zipla(k.oda, 0.035f);
                KuyuYukseltildi(k);
            }
            if (altin > 0)
            {
                SetSuperNakit(altin);
                ses.Oynat(AudioIDs.Genel_Bonus);
                SuperNakitBonusuGoster(altin);
            }
            istatistik.YukseltmeAlindi(plan.seviyeler);
            nakit.SetNakit(-plan.fiyat, kita);
        }
        YukseltmeBitti();
        CheckUpdateDepo();
        CheckUpdateAsansor();
        CheckUpdateMadenKuyusu();
        return true;
    }

    /// <summary>The "Best" plan the open panel last showed, and while it is empty the one level that comes first.</summary>
    private EnIyiPlan sonEnIyiPlan, sonrakiEnIyi;

    private int SeciliBasamak(Position position) => position switch
    {
        Konum.Depo => depoYukseltmeBasamagi,
        Konum.Asansor => asansorYukseltmeBasamagi,
        _ => madenKuyusuYukseltmeBasamagi,
    };

    /// <summary>The panel's offer under "Best": this building's planned levels (for its rows), the whole plan's price.</summary>
    private YukseltmeHesabi EnIyiTeklifi(Position position, int seviye, float yukseltmeBedeli, double[] costs)
    {
        if (seviye >= YukseltmeHesabi.MaxSeviye(ayarlar, position))
            return YukseltmeHesabi.Al(model, position, seviye, 1, NakitAl(), yukseltmeBedeli, costs);
        var plan = sonEnIyiPlan = EnIyiPlaniAl(NakitAl());
        // Nothing the cash buys yet: the panel names the level that comes first, at its price, greyed.
        sonrakiEnIyi = plan.seviyeler == 0 ? EnIyiPlaniAl(double.MaxValue, 1) : default;
        if (plan.seviyeler == 0) return YukseltmeHesabi.Plan(0, sonrakiEnIyi.fiyat, false);
        int adim = position switch
        {
            Konum.Depo => plan.depo,
            Konum.Asansor => plan.asansorSeviye,
            _ => hedefMadenKuyusu != null && madenKuyulari.IndexOf(hedefMadenKuyusu) is var i and >= 0 ? plan.kuyular[i] : 0,
        };
        return YukseltmeHesabi.Plan(adim, plan.fiyat, plan.seviyeler > 0 && plan.fiyat <= NakitAl());
    }

    /// <summary>Under "Best" the button says what the plan buys ("Best: 12 levels, 3 buildings") and the mine row what it adds.</summary>
    private bool EnIyiYaz(Position position, YukseltmePaneli p)
    {
        if (SeciliBasamak(position) != EnIyiBasamak || acikTeklif.azami) return false;
        var plan = sonEnIyiPlan;
        if (plan.seviyeler == 0 && sonrakiEnIyi.seviyeler > 0)
        {
            Araclar.SetToken("Yukseltme/EnIyiBinaToken", SiradakiBinaAdi(sonrakiEnIyi));
            p.ozellikler.yukseltmeSeviyesiText.Key = "Yukseltme/EnIyiSonraki";
            p.ozellikler.yukseltmeSeviyesiText.RefreshText();
            p.MadenGeliriniYaz(NakitHizi(ZincirHiziAl().Gelir), sonrakiEnIyi.kazanc, false);
            return true;
        }
        // Each count with its own plural form ("1 level, 3 buildings"), written as the language writes numbers.
        Araclar.SetToken("Yukseltme/EnIyiSeviyeToken", Araclar.TamSayi(plan.seviyeler));
        Araclar.SetToken("Yukseltme/EnIyiBinaToken", Araclar.TamSayi(plan.binalar));
        Araclar.SetToken("Yukseltme/EnIyiSeviyelerToken", Araclar.GetTranslationText("Yukseltme/EnIyiSeviyeler", plan.seviyeler));
        Araclar.SetToken("Yukseltme/EnIyiBinalarToken", Araclar.GetTranslationText("Yukseltme/EnIyiBinalar", plan.binalar));
        p.ozellikler.yukseltmeSeviyesiText.Key = "Yukseltme/EnIyiAlim";
        p.ozellikler.yukseltmeSeviyesiText.RefreshText();
        p.MadenGeliriniYaz(NakitHizi(ZincirHiziAl().Gelir), plan.kazanc, false);
        return true;
    }

    /// <summary>The name of the one building a one-level plan raises, as its panel is titled.</summary>
    private string SiradakiBinaAdi(in EnIyiPlan plan)
    {
        if (plan.depo > 0) return Araclar.GetTranslationText("Yukseltme/DepoBaslik");
        if (plan.asansorSeviye > 0) return Araclar.GetTranslationText("Yukseltme/AsansorBaslik");
        int i = 0;
        while (i < madenKuyulari.Count && plan.kuyular[i] == 0) i++;
        // The shaft's number is a shared token: the open shaft panel's own is put back.
        int katman = i < madenKuyulari.Count ? madenKuyulari[i].ogeler.katman : i;
        Araclar.SetToken("Yukseltme/MadenKatman", (katman + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        string ad = Araclar.GetTranslationText("Yukseltme/MadenKuyusuBaslik");
        if (hedefMadenKuyusu != null)
            Araclar.SetToken("Yukseltme/MadenKatman", (hedefMadenKuyusu.ogeler.katman + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return ad;
    }

    /// <summary>Fills the open panel of a kind again.</summary>
    private void PaneliYenile(Position position)
    {
        switch (position)
        {
            case Konum.Depo: if (depoOgeleriEkrani) DepoOgeleriEkrani(false); break;
            case Konum.Asansor: if (asansorOgeleriEkrani) AsansorOgeleriEkrani(false); break;
            default: if (madenKuyusuOgeleriEkrani && hedefMadenKuyusu != null) MadenKuyusuOgeleriEkrani(hedefMadenKuyusu, false); break;
        }
    }
}

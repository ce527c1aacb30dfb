using Konum = Damar.Game.Position;
namespace Damar.Game;

/// <summary>
/// Idle income and offline earnings: the idle cash per second of a mine whose elevator and
/// warehouse have managers, the earnings of the time the game was away, and the collect panel
/// that pays them out once, doubled for a reward or tripled for gold.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The store key of the idle-cash factor, and the value it stands at.</summary>
    public const string BosNakitGuclendiriciAnahtari = "DataBosNakitGuclendirici";
    public const int VarsayilanBosNakitGuclendirici = 4;

    /// <summary>The coin burst that pays collected cash out.</summary>
    public EsyaTopla? nakitTopla;

    /// <summary>The booster list of the current mine, as last read for the offline earnings.</summary>
    public List<GuclendiriciOgesi>? guclendiriciOgeleri;

    /// <summary>The multiplier of a booster item by its key; 0 for a key the catalogue does not hold.</summary>
    public Func<string, int> guclendiriciCarpaniAl = static _ => 0;

    /// <summary>
    /// The reward boost's seconds and the boosters as the record held them when this scene was
    /// built, before the boosters were wound on by the time away: the start of play reckons the
    /// absence from them, so a booster that ran through it (or out during it) counts its real time.
    /// </summary>
    public KayittakiGuclendirme? kayittakiGuclendirme;

    public sealed record KayittakiGuclendirme(int reklamKalan, CevrimdisiKazanc.Guclendirme[] guclendiriciler);

    private CevrimdisiKazanc.Guclendirme[] guclendirmeTamponu = new CevrimdisiKazanc.Guclendirme[8];

    public int BosNakitGuclendirici => depo.GetInt(BosNakitGuclendiriciAnahtari, VarsayilanBosNakitGuclendirici);

    private CevrimdisiKazanc.Ayar CevrimdisiAyari => CevrimdisiKazanc.Ayar.From(ayarlar, BosNakitGuclendirici);

    // ---- idle income ----

    /// <summary>Sets <see cref="bosNakit"/> from the managed production chain.</summary>
    private void BosNakdiHesapla()
    {
        bosNakit = 0;
        if (asansor?.profil != null && depoBinasi?.profil != null)
        {
            double toplam = 0;
            foreach (var k in madenKuyulari)
                if (k.profil != null) toplam += k.ogeler.toplamCikarma;
            double t = Math.Min(toplam, Math.Min(asansor.ogeler.toplamTasima, depoBinasi.ogeler.toplamTasima));
            double b = Math.Round(t / 100 * ayarlar.konfigurasyon.bosNakitOrani, MidpointRounding.ToEven);
            bosNakit = double.IsFinite(b) && b > 0 ? b : 0;
        }
        if (bariyer != null) SuperNakitFiyatiniGoster();
        foreach (var k in madenKuyulari) KuyuyuBagla(k);
        YavasHalkayiGoster();
    }

    // ---- offline earnings ----

    /// <summary>Offline seconds found at the last check.</summary>
    public int SonCevrimdisiZamaniAl() => sonCevrimdisiSure;

    /// <summary>The earnings left waiting at the last save have been taken back (once a scene).</summary>
    private bool bekleyenGeriAlindi;

    /// <summary>Seconds of the absence the waiting earnings are for (kept with them in the record).</summary>
    public int toplanacakCevrimdisiSure;

    /// <summary>The offline earnings of the absence and their panel.</summary>
    private void CevrimdisiNakdiHesapla()
    {
        cevrimdisiNakit = 0;
        var m = MevcutMaden;
        bool geriAlindi = !bekleyenGeriAlindi && BekleyeniGeriAl(m);
        bekleyenGeriAlindi = true;
        var ayar = CevrimdisiAyari;
        int s = CevrimdisiKazanc.SureyiSinirla(Araclar.CevrimDisiSureyiAl(m.cevrimdisi), ayar.maxStorageZamani);
        sonCevrimdisiSure = s;
        var kayit = kayittakiGuclendirme;
        // The record's boosters count once, for the absence before this scene; a resume counts the live ones.
        kayittakiGuclendirme = null;
        // The ore the shafts held at the save is paid once: with the earnings of the absence, on the
        // collect panel that says so, or without them into the wallet.
        double kuyulardan = kuyulardanKalan;
        kuyulardanKalan = 0;
        double kazanc = 0;
        if (s > 0 && s >= ayar.minStorageZamani)
        {
            guclendiriciOgeleri = m.guclendiriciOgeleri;
            int r;
            ReadOnlySpan<CevrimdisiKazanc.Guclendirme> liste;
            if (kayit != null)
            {
                r = kayit.reklamKalan;
                liste = kayit.guclendiriciler;
            }
            else
            {
                r = m.kalanReklamGuclendirmesi;
                liste = Guclendirmeler(guclendiriciOgeleri);
            }
            kazanc = CevrimdisiKazanc.Hesapla(bosNakit, s, r, liste, ayar);
            makbuz.Hesapla(bosNakit, Araclar.CevrimDisiSureyiAl(m.cevrimdisi), r, liste, ayar);
        }
        makbuz.kuyulardan = kuyulardan;
        if (!(kazanc > 0))
        {
            // No panel for a short absence: the shafts' ore goes straight into the wallet.
            if (kuyulardan > 0) nakit.SetNakit(kuyulardan, kita);
            if (geriAlindi) BekleyeniGoster();
            return;
        }
        cevrimdisiNakit = kazanc + kuyulardan;

        var a = arayuzYoneticisi;
        if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Toplama) || toplanacakCevrimdisiNakit > 0)
        {
            // Earnings still waiting are paid out before the new ones take their place.
            ButunPanelleriKapat();
            BosNakitTopla();
            toplanacakCevrimdisiNakit = cevrimdisiNakit;
        }
        else
        {
            toplanacakCevrimdisiNakit = cevrimdisiNakit;
            ButunPanelleriKapat();
        }
        toplanacakCevrimdisiSure = s;
        a.CevrimdisiNakitEkrani(toplanacakCevrimdisiNakit);
        a.CevrimdisiSureEkrani(s);
        a.MakbuzEkrani(makbuz, (int)ayarlar.konfigurasyon.bosNakitOrani);
        a.KuyulardanKalanEkrani(kuyulardan);
        ToplamaTeklifleriniGoster();
        a.PaneliGoster(true, ArayuzYoneticisi.Paneller.Toplama);
    }

    /// <summary>
    /// At the start of play: the earnings the record kept as waiting become the waiting earnings
    /// again, with the factor already chosen for them. True when there were any. New earnings found
    /// now pay them out first, as on a resume; without new ones they are offered as they stood.
    /// </summary>
    private bool BekleyeniGeriAl(Database.Maden m)
    {
        double t = m.bekleyenCevrimdisiNakit;
        if (!(t > 0) || double.IsInfinity(t)) return false;
        toplanacakCevrimdisiNakit = t;
        cevrimdisiNakitFaktoru = Math.Clamp(m.bekleyenCevrimdisiFaktoru, 1, 3);
        toplanacakCevrimdisiSure = Math.Max(0, m.bekleyenCevrimdisiSuresi);
        return true;
    }

    /// <summary>The collect panel offers the earnings taken back from the record, with their factor and the absence they are for.</summary>
    private void BekleyeniGoster()
    {
        ButunPanelleriKapat();
        var a = arayuzYoneticisi;
        a.CevrimdisiNakitEkrani(toplanacakCevrimdisiNakit * cevrimdisiNakitFaktoru);
        a.CevrimdisiSureEkrani(toplanacakCevrimdisiSure);
        a.MakbuzEkrani(null, 0);
        a.KuyulardanKalanEkrani(0);
        ToplamaTeklifleriniGoster();
        a.PaneliGoster(true, ArayuzYoneticisi.Paneller.Toplama);
        if (cevrimdisiNakitFaktoru > 1) a.DoubleIdleCashRewardedDisplay(toplanacakCevrimdisiNakit, cevrimdisiNakitFaktoru);
    }

    /// <summary>True when the reward boost or at least one booster of the current mine lasted the whole absence.</summary>
    public bool CheckActiveBoosts(int kalanReklamSuresi, int cevrimdisiSure) =>
        CevrimdisiKazanc.CheckActiveBoosts(kalanReklamSuresi, cevrimdisiSure, Guclendirmeler(guclendiriciOgeleri));

    /// <summary>
    /// The collect panel's offers: each multiplier button with what it pays (the gold one greyed
    /// while the gold is short), and the most that time away pays for.
    /// </summary>
    private void ToplamaTeklifleriniGoster()
    {
        var a = arayuzYoneticisi;
        int fiyat = model.GoldBedeliniAl();
        a.UcKatOdulBedelEkrani(fiyat, 1, toplanacakCevrimdisiNakit, superNakit >= fiyat);
        a.TamDepolamaEkrani(TumCevrimdisiNakdiAl(), CevrimdisiAyari.maxStorageZamani);
    }

    /// <summary>The short text of what a full storage period pays at the rates in force now.</summary>
    public string TumCevrimdisiNakdiAl()
    {
        var m = MevcutMaden;
        double tutar = CevrimdisiKazanc.TamDepolama(bosNakit, m.kalanReklamGuclendirmesi, Guclendirmeler(m.guclendiriciOgeleri), CevrimdisiAyari);
        return Araclar.NakitiDonustur(tutar);
    }

    /// <summary>The boosters of a list as the reckoning sees them (in a buffer kept for the purpose).</summary>
    private ReadOnlySpan<CevrimdisiKazanc.Guclendirme> Guclendirmeler(List<GuclendiriciOgesi>? liste)
    {
        if (liste == null || liste.Count == 0) return [];
        if (guclendirmeTamponu.Length < liste.Count) guclendirmeTamponu = new CevrimdisiKazanc.Guclendirme[liste.Count * 2];
        for (int i = 0; i < liste.Count; i++)
            guclendirmeTamponu[i] = new(liste[i].kalanGuclendirici, guclendiriciCarpaniAl(liste[i].id));
        return guclendirmeTamponu.AsSpan(0, liste.Count);
    }

    /// <summary>The boosters and reward boost of the record's current mine, read before anything winds them on.</summary>
    public static KayittakiGuclendirme? KayittakiGuclendirmeyiAl(Database.Data data, Func<string, int> carpan)
    {
        if (data.maden == null || data.maden.Count == 0) return null;
        int i = Math.Clamp(data.hedefMaden, 0, data.maden.Count - 1);
        var m = data.maden[i];
        var liste = m.guclendiriciOgeleri;
        var g = new CevrimdisiKazanc.Guclendirme[liste?.Count ?? 0];
        for (int j = 0; j < g.Length; j++) g[j] = new(liste![j].kalanGuclendirici, carpan(liste[j].id));
        return new KayittakiGuclendirme(m.kalanReklamGuclendirmesi, g);
    }

    // ---- collecting ----

    /// <summary>Pays the waiting offline earnings out (times the collect factor) and hides the collect panel.</summary>
    public void BosNakitTopla()
    {
        double miktar = toplanacakCevrimdisiNakit * cevrimdisiNakitFaktoru;
        toplanacakCevrimdisiNakit = 0;
        cevrimdisiNakitFaktoru = 1;
        if (miktar > 0)
        {
            istatistik.CevrimdisiToplandi(miktar, toplanacakCevrimdisiSure);
            if (nakitTopla != null && nakitTopla.IsShown) nakitTopla.Collect(miktar);
            else nakit.SetNakit(miktar, kita);
        }
        arayuzYoneticisi.DoubleIdleCashRefreshDisplay();
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Toplama);
    }

    /// <summary>The double button: a reward action that doubles the waiting earnings.</summary>
    public void IkiKatNakitOdulu()
    {
        if (toplanacakCevrimdisiNakit <= 0 || cevrimdisiNakitFaktoru >= 2) return;
        void Odul()
        {
            onaylama.control = false;
            IkiKatBosNakit();
        }
        rewardManager.RewardAction(Odul);
    }

    public void IkiKatBosNakit()
    {
        cevrimdisiNakitFaktoru = 2;
        arayuzYoneticisi.CevrimdisiNakitEkrani(toplanacakCevrimdisiNakit * 2);
        arayuzYoneticisi.DoubleIdleCashRewardedDisplay(toplanacakCevrimdisiNakit, 2);
        ses.Oynat(AudioIDs.Kullanildi_Katlama);
    }

    /// <summary>The gold button: triples the waiting earnings for gold, after the confirmation dialog.</summary>
    public void UcKatNakitOdulu()
    {
        // Tripled once is tripled: a second payment would buy nothing.
        if (toplanacakCevrimdisiNakit <= 0 || cevrimdisiNakitFaktoru >= 3) return;
        int fiyat = model.GoldBedeliniAl();
        if (superNakit < fiyat)
        {
            AltinYetmedi();
            return;
        }
        onaylama.control = false;
        onaylama.OnaylamaPaneliniGoster(() =>
        {
            // Checked again: the answer may come after the gold or the earnings have gone.
            if (superNakit < fiyat || toplanacakCevrimdisiNakit <= 0 || cevrimdisiNakitFaktoru >= 3) return;
            SetSuperNakit(-fiyat);
            UcKatBosNakit();
        }, "Onaylama/KatlaAciklama", fiyat);
    }

    public void UcKatBosNakit()
    {
        cevrimdisiNakitFaktoru = 3;
        arayuzYoneticisi.CevrimdisiNakitEkrani(toplanacakCevrimdisiNakit * 3);
        arayuzYoneticisi.DoubleIdleCashRewardedDisplay(toplanacakCevrimdisiNakit, 3);
        ses.Oynat(AudioIDs.Kullanildi_Katlama);
    }

    /// <summary>The back key over the collect panel collects the offline earnings.</summary>
    private void ToplamaPaneliniTopla() => BosNakitTopla();

    /// <summary>Cash still flying to the display belongs to the continent it was collected on.</summary>
    private void UcanNakdiEkle(Nakit kayit)
    {
        double b = nakitTopla?.Bekleyen ?? 0;
        if (b == 0) return;
        switch (kita)
        {
            case Kita.Baslangic: kayit.baslangicNakdi += b; break;
            case Kita.Buz: kayit.buzNakdi += b; break;
            case Kita.Col: kayit.colNakdi += b; break;
        }
    }
}

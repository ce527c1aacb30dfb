using System.Globalization;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The booster controller of a game scene: the running boosters (one list shared by every mine),
/// this mine's reward booster and the permanent factor add up to the total multiplier of every
/// warehouse sale; the idle multiplier raises idle and offline income. Counts the boosters down
/// once a second, removes the expired ones and keeps the booster panel, the inventory's booster
/// line and the main screen's booster button up to date.
/// </summary>
public sealed class Guclendirici : Node
{
    /// <summary>The reward gateway of this object's game scene.</summary>
    private RewardManager? RewardManager => SahneErisimi.OdulAl(this);

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>The store keys of the two permanent factors and the values they are fixed at.</summary>
    public const string SonsuzGuclendiriciAnahtari = "DataSonsuzGuclendirici";
    public const string BosNakitGuclendiriciAnahtari = GameManager.BosNakitGuclendiriciAnahtari;
    public const int SabitSonsuzGuclendirici = 2;
    public const int SabitBosNakitGuclendirici = GameManager.VarsayilanBosNakitGuclendirici;

    /// <summary>Full width of the reward booster's two fill bars, in canvas pixels.</summary>
    public const float DolguGenisligi = 448f;

    // ---- state ----

    /// <summary>The running boosters: the very list object the current mine record holds.</summary>
    public List<GuclendiriciOgesi> guclendiriciOgeleri = new();

    public int kalanReklamGuclendirmesi;
    public int reklamGuclendirmesiBonusSuresi;
    public int reklamGuclendirmesiMaxSure;
    public float reklamGuclendirmesiEtkisi = 1;
    public float toplamGuclendiriciEtkisi = SabitSonsuzGuclendirici;

    /// <summary>Seconds until the next booster (or the reward booster) runs out.</summary>
    public int kalanToplamGuclendiriciSuresi;

    /// <summary>The once-a-second countdown is running.</summary>
    public bool guclendiriliyor;

    // ---- configured references ----

    public required IKeyValueStore depo;

    /// <summary>The ore of the current mine, for the reward booster's description.</summary>
    public Func<Cevher> madenAl = static () => Cevher.Gumus;

    /// <summary>Recomputes the idle income (the controller's <c>BosNakdiGuncelle</c>).</summary>
    public Action? bosNakdiGuncelle;

    /// <summary>The tiles of the booster multipliers and the permanent factor's tile.</summary>
    public readonly List<GuclendiriciPrefab> prefabs = new();
    public GuclendiriciPrefab? sonsuzPrefab;

    /// <summary>Makes a tile for a multiplier that has none configured (shown with the nearest picture).</summary>
    public Func<int, GuclendiriciPrefab>? prefabYap;

    /// <summary>The lowest total of each picture after the first (content).</summary>
    public List<float> resimEsikleri = new();

    public Label? reklamKalanText;
    public Label? kalanText;
    public Label? anaEkranKalanText;
    public Label? reklamCarpanText;
    public Label? toplamCarpanText;
    public Label? bosNakitCarpanText;
    public Label? envanterCarpanText;
    public Label? anaEkranCarpanText;
    public Image? reklamCercevesi;
    public Button? reklamButonu;
    public Label? reklamButonuYazisi;
    public Label? reklamAciklama;
    public Label? reklamDurum;
    public FillBar? icDolgu;
    public FillBar? disDolgu;
    public UiNode? aktifPanel;
    public UiNode? bosPanel;
    public Image? resim;

    private readonly Wait birSaniye = Wait.Seconds(1f);
    private string? sonButonAnahtari;

    public Guclendirici() : base("Guclendirici") { }

    // ---- reads ----

    /// <summary>The total multiplier, at least 1: every warehouse sale is raised by it.</summary>
    public float GuclendiriciEtkisi => toplamGuclendiriciEtkisi < 1 ? 1 : toplamGuclendiriciEtkisi;

    public float BosNakitEtkisi => BosNakitEtkisiniAl();

    /// <summary>The idle multiplier: the total without the permanent factor's doubling, times the idle-cash factor.</summary>
    public float BosNakitEtkisiniAl()
    {
        float b = toplamGuclendiriciEtkisi;
        if (SonsuzGuclendirici == 2) b /= 2;
        return b * BosNakitGuclendirici;
    }

    /// <summary>
    /// The permanent income factor. It is fixed: the store's copy is put back to the fixed value
    /// whenever it holds anything else (a stored 0 would zero every sale, a huge one would flood them).
    /// </summary>
    public int SonsuzGuclendirici
    {
        get => SabitSonsuzGuclendirici;
        set
        {
            SabitDegerleriYaz();
            GuclendiriciHesaplama();
        }
    }

    /// <summary>The permanent idle-cash factor, fixed like <see cref="SonsuzGuclendirici"/>.</summary>
    public int BosNakitGuclendirici
    {
        get => SabitBosNakitGuclendirici;
        set
        {
            SabitDegerleriYaz();
            GuclendiriciHesaplama();
        }
    }

    public int KalanReklamGuclendirmesi
    {
        get => kalanReklamGuclendirmesi;
        set => kalanReklamGuclendirmesi = Math.Max(0, value);
    }

    public List<GuclendiriciOgesi> GuclendiriciOgeleri
    {
        get => guclendiriciOgeleri;
        set => guclendiriciOgeleri = value ?? new List<GuclendiriciOgesi>();
    }

    /// <summary>Puts the two permanent factors back to their fixed values in the store.</summary>
    public static void SabitDegerleriYaz(IKeyValueStore depo)
    {
        if (!depo.HasKey(SonsuzGuclendiriciAnahtari) || depo.GetInt(SonsuzGuclendiriciAnahtari, 0) != SabitSonsuzGuclendirici)
            depo.SetInt(SonsuzGuclendiriciAnahtari, SabitSonsuzGuclendirici);
        if (!depo.HasKey(BosNakitGuclendiriciAnahtari) || depo.GetInt(BosNakitGuclendiriciAnahtari, 0) != SabitBosNakitGuclendirici)
            depo.SetInt(BosNakitGuclendiriciAnahtari, SabitBosNakitGuclendirici);
    }

    private void SabitDegerleriYaz() => SabitDegerleriYaz(depo);

    /// <summary>The fewest seconds left among the running boosters; 0 when none runs.</summary>
    public int EnAzKalanGuclendiriciSuresiniAl()
    {
        if (guclendiriciOgeleri.Count == 0) return 0;
        int enAz = int.MaxValue;
        foreach (var g in guclendiriciOgeleri)
            if (g.kalanGuclendirici < enAz) enAz = g.kalanGuclendirici;
        return enAz;
    }

    /// <summary>The running boosters' multipliers added up; 1 when they add up to nothing.</summary>
    public float GuclendiriciEtkileriniAl()
    {
        long a = 0;
        foreach (var g in guclendiriciOgeleri)
            if (g.Item is { guclendiriciSuresi: > 0 } i) a += Math.Max(i.guclendiriciEtkisi, 0);
        return a == 0 ? 1 : a;
    }

    // ---- start ----

    /// <summary>Starts the controller at load with the reward booster's numbers and the running list.</summary>
    public void Baslat(int reklamGuclendirmesiBonusSuresi, int reklamGuclendirmesiMaxSure, float reklamGuclendirmesiEtkisi, List<GuclendiriciOgesi> guclendiriciOgeleris)
    {
        SabitDegerleriYaz();
        this.reklamGuclendirmesiBonusSuresi = Math.Max(0, reklamGuclendirmesiBonusSuresi);
        this.reklamGuclendirmesiMaxSure = Math.Max(this.reklamGuclendirmesiBonusSuresi, reklamGuclendirmesiMaxSure);
        this.reklamGuclendirmesiEtkisi = reklamGuclendirmesiEtkisi;
        kalanReklamGuclendirmesi = Math.Clamp(kalanReklamGuclendirmesi, 0, this.reklamGuclendirmesiMaxSure);
        guclendiriciOgeleri = guclendiriciOgeleris;
        foreach (var p in prefabs) p.Deactive();
        foreach (var g in guclendiriciOgeleri)
        {
            var p = PrefabAl(g);
            if (p != null && !p.IsActive) p.Active(g);
        }
        sonsuzPrefab?.Active(null);
        GuclendiriciHesaplama();
        AdsBoostPopupDisplay();
        SetPositions();
        foreach (var p in prefabs) p.SetText();
    }

    // ---- the total ----

    /// <summary>Recomputes the total multiplier and every display of it, then the idle income.</summary>
    public void GuclendiriciHesaplama()
    {
        float a = GuclendiriciEtkileriniAl();
        if (kalanReklamGuclendirmesi > 0) a *= reklamGuclendirmesiEtkisi;
        toplamGuclendiriciEtkisi = a * SonsuzGuclendirici;

        string toplam = Sayi(toplamGuclendiriciEtkisi);
        Yaz(envanterCarpanText, toplam + "x");
        Yaz(reklamCarpanText, Sayi(reklamGuclendirmesiEtkisi) + "x");
        if (reklamCercevesi != null) reklamCercevesi.Visible = kalanReklamGuclendirmesi > 0;

        kalanToplamGuclendiriciSuresi = EnAzKalanGuclendiriciSuresiniAl();
        if (aktifPanel != null) aktifPanel.Visible = kalanToplamGuclendiriciSuresi > 0;
        if (bosPanel != null) bosPanel.Visible = kalanToplamGuclendiriciSuresi <= 0;

        if (kalanToplamGuclendiriciSuresi <= 0)
        {
            kalanToplamGuclendiriciSuresi = kalanReklamGuclendirmesi;
            if (kalanReklamGuclendirmesi == 0)
            {
                sonsuzPrefab?.SonsuzYaz();
                KalanYaz(Araclar.GetTranslationText("Envanter/Forever"));
            }
        }
        else if (kalanReklamGuclendirmesi > 0 && kalanReklamGuclendirmesi < kalanToplamGuclendiriciSuresi)
        {
            kalanToplamGuclendiriciSuresi = kalanReklamGuclendirmesi;
        }
        if (kalanToplamGuclendiriciSuresi > 0)
        {
            KalanYaz(Araclar.ZamaniDonustur(kalanToplamGuclendiriciSuresi));
            if (!guclendiriliyor && IsShown) StartRoutine(Geri());
        }

        if (kalanReklamGuclendirmesi == 0) ReklamKalanYaz(Araclar.GetTranslationText("Ana Ekran/Guclendirici"));
        else ReklamKalanYaz(Araclar.ZamaniDonustur(kalanReklamGuclendirmesi));
        Yaz(bosNakitCarpanText, "x" + Sayi(BosNakitEtkisiniAl()));
        Yaz(toplamCarpanText, "x" + Sayi(toplamGuclendiriciEtkisi));
        Yaz(anaEkranCarpanText, "x" + toplam);
        if (resim != null) resim.Param = GetSprite(toplamGuclendiriciEtkisi);
        kalanDegisti?.Invoke(kalanToplamGuclendiriciSuresi > 0);
        bosNakdiGuncelle?.Invoke();
    }

    /// <summary>The picture (0 to 10) for a total multiplier.</summary>
    public int GetSprite(float toplamCarpan) => GetSprite(toplamCarpan, resimEsikleri);

    public static int GetSprite(float toplamCarpan, IReadOnlyList<float> esikler)
    {
        int i = 0;
        while (i < esikler.Count && toplamCarpan >= esikler[i]) i++;
        return i;
    }

    // ---- the countdown ----

    private IEnumerator<Wait> Geri()
    {
        guclendiriliyor = true;
        while (true)
        {
            if (kalanToplamGuclendiriciSuresi <= 0)
            {
                guclendiriliyor = false;
                yield break;
            }
            if (kalanReklamGuclendirmesi > 0)
            {
                kalanReklamGuclendirmesi--;
                // Shown as it stands after this second, so the button opens the moment a bonus fits.
                AdsBoostPopupDisplay();
                if (kalanReklamGuclendirmesi == 0) ReklamKalanYaz(Araclar.GetTranslationText("Ana Ekran/Guclendirici"));
                else ReklamKalanYaz(Araclar.ZamaniDonustur(kalanReklamGuclendirmesi));
            }
            kalanToplamGuclendiriciSuresi--;
            KalanYaz(Araclar.ZamaniDonustur(kalanToplamGuclendiriciSuresi));

            bool yeniden = false;
            foreach (var g in guclendiriciOgeleri)
            {
                if (g.kalanGuclendirici > 0) g.kalanGuclendirici--;
                var p = g.prefab as GuclendiriciPrefab;
                if (p == null || !p.IsActive || !ReferenceEquals(p.guclendiriciOgesi, g))
                {
                    p = PrefabAl(g);
                    if (p != null) p.Active(g);
                    yeniden = true;
                }
                p?.SetText();
            }
            if (yeniden) SetPositions();

            yield return birSaniye;

            if (kalanToplamGuclendiriciSuresi == 0)
            {
                bool bitti = false;
                for (int i = guclendiriciOgeleri.Count - 1; i >= 0; i--)
                {
                    var g = guclendiriciOgeleri[i];
                    if (g.kalanGuclendirici > 0) continue;
                    (g.prefab as GuclendiriciPrefab)?.Deactive();
                    guclendiriciOgeleri.RemoveAt(i);
                    bitti = true;
                }
                if (bitti) SetPositions();
                GuclendiriciHesaplama();
                AdsBoostPopupDisplay();
            }
        }
    }

    // ---- activating ----

    /// <summary>Activates booster items (from the inventory): a booster of a multiplier already running adds its time to it.</summary>
    public void GuclendiriciOgesiEkle(GuclendiriciOgesi guclendirici)
    {
        int carpan = guclendirici.GuclendiriciCarpani;
        GuclendiriciOgesi? ayni = null;
        foreach (var g in guclendiriciOgeleri)
            if (g.GuclendiriciCarpani == carpan) { ayni = g; break; }
        if (ayni != null)
        {
            ayni.AddTime(guclendirici.kalanGuclendirici);
            (ayni.prefab as GuclendiriciPrefab)?.SetText();
        }
        else
        {
            PrefabAl(guclendirici)?.Active(guclendirici);
            guclendiriciOgeleri.Add(guclendirici);
            SetPositions();
        }
        GuclendiriciHesaplama();
    }

    // ---- the reward booster ----

    /// <summary>The seconds one more reward would add: the bonus, or less near the cap.</summary>
    public int EklenecekSure => Math.Clamp(reklamGuclendirmesiMaxSure - kalanReklamGuclendirmesi, 0, reklamGuclendirmesiBonusSuresi);

    /// <summary>The reward button: a whole bonus that still fits under the cap is granted through the reward gateway.</summary>
    public void ReklamGuclendirmesiEkle()
    {
        if (reklamGuclendirmesiBonusSuresi <= 0 || EklenecekSure < reklamGuclendirmesiBonusSuresi) return;
        if (RewardManager is { } odul) odul.RewardAction(ReklamGuclendirmesiOdulu);
        else ReklamGuclendirmesiOdulu();
    }

    private void ReklamGuclendirmesiOdulu()
    {
        long yeni = (long)kalanReklamGuclendirmesi + reklamGuclendirmesiBonusSuresi;
        kalanReklamGuclendirmesi = (int)Math.Max(0, Math.Min(yeni, reklamGuclendirmesiMaxSure));
        SahneErisimi.GmAl(this)?.istatistik.GuclendiriciKullanildi();
        ReklamKalanYaz(Araclar.ZamaniDonustur(kalanReklamGuclendirmesi));
        AdsBoostPopupDisplay();
        GuclendiriciHesaplama();
        Ses?.Oynat(AudioIDs.Genel_ReklamGuclendirici);
    }

    /// <summary>The reward part of the booster panel: texts, the button and the two fill bars.</summary>
    public void AdsBoostPopupDisplay()
    {
        int s = EklenecekSure;
        SetGuclendiriciPaneli(kalanReklamGuclendirmesi > 0, Araclar.ZamaniDonustur(s));
        if (reklamButonu != null) reklamButonu.Interactable = reklamGuclendirmesiBonusSuresi > 0 && s == reklamGuclendirmesiBonusSuresi;
        float max = Math.Max(reklamGuclendirmesiMaxSure, 1);
        if (icDolgu != null)
        {
            int ic = Math.Clamp(reklamGuclendirmesiBonusSuresi + kalanReklamGuclendirmesi, reklamGuclendirmesiBonusSuresi, Math.Max(reklamGuclendirmesiMaxSure, reklamGuclendirmesiBonusSuresi));
            icDolgu.Fill = Math.Clamp(DolguGenisligi * ic / max, 0, DolguGenisligi) / DolguGenisligi;
        }
        if (disDolgu != null) disDolgu.Fill = Math.Clamp(DolguGenisligi * kalanReklamGuclendirmesi / max, 0, DolguGenisligi) / DolguGenisligi;
    }

    /// <summary>Refreshes the reward part's texts (the panel is opening).</summary>
    public void SetLocalizedTexts() => SetGuclendiriciPaneli(kalanReklamGuclendirmesi > 0, Araclar.ZamaniDonustur(EklenecekSure));

    private void SetGuclendiriciPaneli(bool calisiyor, string sure)
    {
        if (reklamAciklama != null) reklamAciklama.Visible = !calisiyor;
        if (reklamDurum != null)
        {
            reklamDurum.Color = calisiyor ? Gorunum.Yesil : Gorunum.Kirmizi;
            reklamDurum.Key = calisiyor ? "Guclendirici/Active" : "Guclendirici/Deactive";
        }
        string buton = calisiyor ? "Guclendirici/Ekle" : "Guclendirici/Guclendir";
        Araclar.SetToken("Guclendirici/MadenT", Araclar.GetTranslationText("Cevher/" + madenAl() + "Madeni"));
        Araclar.SetToken("Guclendirici/EkleToken", sure);
        Araclar.SetToken("Guclendirici/SureT", sure);
        string carpan = "x" + Sayi(reklamGuclendirmesiEtkisi);
        Araclar.SetToken("Guclendirici/CarpanT", carpan);
        Araclar.SetToken("Guclendirici/AciklamaToken", carpan);
        if (reklamButonuYazisi != null)
        {
            if (sonButonAnahtari != buton) reklamButonuYazisi.Key = buton;
            else reklamButonuYazisi.RefreshText();
        }
        sonButonAnahtari = buton;
        reklamAciklama?.RefreshText();
    }

    // ---- tiles ----

    /// <summary>The tile of a booster: the first tile of its multiplier (one is made when the content has none).</summary>
    public GuclendiriciPrefab? PrefabAl(GuclendiriciOgesi g)
    {
        int carpan = g.GuclendiriciCarpani;
        foreach (var p in prefabs)
            if (p.carpan == carpan && (!p.IsActive || ReferenceEquals(p.guclendiriciOgesi, g))) return p;
        foreach (var p in prefabs)
            if (p.carpan == carpan) return p;
        if (prefabYap == null || carpan <= 0) return null;
        var yeni = prefabYap(carpan);
        prefabs.Add(yeni);
        return yeni;
    }

    /// <summary>Orders the tiles: highest multiplier first, running ones before the others.</summary>
    public void SetPositions()
    {
        siralama.Clear();
        siralama.AddRange(prefabs);
        // Insertion sort keeps equal tiles in their order and allocates nothing.
        for (int i = 1; i < siralama.Count; i++)
        {
            var x = siralama[i];
            int j = i - 1;
            while (j >= 0 && Once(x, siralama[j]))
            {
                siralama[j + 1] = siralama[j];
                j--;
            }
            siralama[j + 1] = x;
        }
        for (int i = 0; i < siralama.Count; i++)
        {
            var p = siralama[i];
            p.Sira = i + 1;
            if (!p.IsActive) p.Deactive();
        }
        if (sonsuzPrefab != null) sonsuzPrefab.Sira = 0;
        siralandi?.Invoke();
    }

    private static bool Once(GuclendiriciPrefab a, GuclendiriciPrefab b) =>
        a.IsActive != b.IsActive ? a.IsActive : a.carpan > b.carpan;

    private readonly List<GuclendiriciPrefab> siralama = new();

    /// <summary>Lays the tiles out after they were ordered.</summary>
    public Action? siralandi;

    /// <summary>Told whether anything is counting down (the main screen's button shows the time then).</summary>
    public Action<bool>? kalanDegisti;

    /// <summary>Runs when the scene goes away: the scene's single instances are released.</summary>
    public Action? birakildiginda;

    protected override void OnHidden() => birakildiginda?.Invoke();

    // ---- texts ----

    /// <summary>Writes every text again (the language changed).</summary>
    public void MetinleriYenile()
    {
        foreach (var p in prefabs)
        {
            if (p.IsActive) p.SetText();
            else p.Deactive();
        }
        sonsuzPrefab?.SonsuzYaz();
        GuclendiriciHesaplama();
        AdsBoostPopupDisplay();
    }

    private void KalanYaz(string metin)
    {
        Yaz(kalanText, metin);
        Yaz(anaEkranKalanText, metin);
    }

    private void ReklamKalanYaz(string metin) => Yaz(reklamKalanText, metin);

    private static void Yaz(Label? l, string metin)
    {
        if (l != null && l.Text != metin) l.Text = metin;
    }

    /// <summary>A number in its short plain form: 14, 2.5.</summary>
    public static string Sayi(float deger) => deger.ToString(CultureInfo.InvariantCulture);
}

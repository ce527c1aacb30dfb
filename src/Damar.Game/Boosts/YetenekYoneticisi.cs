using System.Globalization;
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The skill tree: a configured chain of steps, each granting a lasting bonus. A step earned is
/// in force at once; the next start of play opens the tree on it and the player builds it.
/// Steps are earned when the player opens a mine for the first time and at each prestige (as the
/// content says); the world map calls <see cref="YetenekKazan"/> for those events.
/// </summary>
public sealed partial class YetenekYoneticisi : Node
{
    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>What earned a step.</summary>
    public enum Kazanim
    {
        YeniMaden,
        Prestij,
    }

    /// <summary>The progress record (copied into the save record at every save).</summary>
    public Ogeler ogeler;

    // ---- configured ----

    public List<YetenekAgaci> yetenekAgaci = new();
    public GuclendirmeAyarlari.YetenekAyarlari ayarlar = new();

    /// <summary>The node objects of the panel, one per step: fill picture, label (child 0), lock (child 1).</summary>
    public readonly List<Image> katmanlar = new();
    /// <summary>The scroll length of the whole tree (the scene sets it from the drawn chain).</summary>
    public float contentOffset;

    /// <summary>Canvas pixels left above the waiting node when the tree opens on it.</summary>
    public float ustPay;

    public Label? sayacText;
    public Button? insaButonu;
    public Button? kapatButonu;
    public ScrollView? scroll;

    /// <summary>The wheel and pinch zoom of the tree's view.</summary>
    public PanZoom? panZoom;
    public required ArayuzYoneticisi arayuzYoneticisi;
    public IRandom? random;

    /// <summary>The build animation is running.</summary>
    public bool insaEdiliyor;

    public YetenekYoneticisi() : base("YetenekYoneticisi") { }

    private static readonly Damar.Engine.Core.Rgba Kilit = new(240, 230, 220);
    private static readonly Damar.Engine.Core.Rgba KazanilmisKilit = new(255, 206, 64);

    public Ogeler Ogeleri
    {
        get => ogeler;
        set => ogeler = value;
    }

    public int AdimSayisi => yetenekAgaci.Count;

    // ---- bonuses read by the rest of the game ----

    /// <summary>Percent added to the cash of every warehouse sale.</summary>
    public float TumMadenUretimi => ogeler.tumMadenUretimi;

    /// <summary>Percent added to the duration of manager skills.</summary>
    public float YoneticiGuclendiriciSuresi => ogeler.yoneticiGuclendiriciSuresi;

    /// <summary>Percent added to the seconds one reward adds to the reward booster.</summary>
    public float ReklamGuclendiriciSuresi => ogeler.reklamGuclendiriciSuresi;

    /// <summary>Percent added to the reward booster's cap.</summary>
    public float MaxReklamGuclendiriciSuresi => ogeler.maxReklamGuclendiriciSuresi;

    // ---- start ----

    /// <summary>
    /// Counters a damaged save holds outside 0 ≤ built ≤ earned ≤ steps are brought back inside;
    /// the sums are left as they are (they were earned).
    /// </summary>
    public void Sinirla()
    {
        int n = AdimSayisi;
        ogeler.mevcutYetenek = Math.Clamp(ogeler.mevcutYetenek, 0, n);
        ogeler.sonYetenek = Math.Clamp(ogeler.sonYetenek, 0, ogeler.mevcutYetenek);
        ogeler.reklamGuclendiriciSuresi = Sayi(ogeler.reklamGuclendiriciSuresi);
        ogeler.reklamGuclendiriciBonusu = Sayi(ogeler.reklamGuclendiriciBonusu);
        ogeler.yoneticiGuclendiriciSuresi = Sayi(ogeler.yoneticiGuclendiriciSuresi);
        ogeler.tumMadenUretimi = Sayi(ogeler.tumMadenUretimi);
        ogeler.maxReklamGuclendiriciSuresi = Sayi(ogeler.maxReklamGuclendiriciSuresi);
    }

    private static float Sayi(float f) => float.IsFinite(f) && f > 0 ? f : 0;

    /// <summary>Fills the panel; opens it when an earned step waits to be built.</summary>
    public void Baslat()
    {
        Sinirla();
        bool bekliyor = ogeler.sonYetenek != ogeler.mevcutYetenek;
        if (kapatButonu != null) kapatButonu.Visible = !bekliyor;
        if (insaButonu != null) insaButonu.Interactable = bekliyor;
        SayacYaz(ogeler.sonYetenek);
        EtiketleriYaz();
        for (int i = 0; i < katmanlar.Count && i < yetenekAgaci.Count; i++) DugumuGoster(i, i < ogeler.sonYetenek);
        if (!bekliyor) return;
        if (scroll != null)
        {
            // The waiting node a little below the top, so the last built one shows above it.
            float y = AdimSayisi > 0 ? contentOffset / AdimSayisi * ogeler.sonYetenek - ustPay : 0;
            scroll.Offset = new Vector2(scroll.Offset.X, Math.Clamp(y, 0, scroll.MaxOffset.Y));
            scroll.Velocity = Vector2.Zero;
            scroll.Vertical = false;
        }
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.YetenekYoneticisi);
    }

    /// <summary>Every node's label in the current language.</summary>
    public void EtiketleriYaz()
    {
        for (int i = 0; i < katmanlar.Count && i < yetenekAgaci.Count; i++)
        {
            var etiket = (Label)katmanlar[i].Children[0];
            etiket.Text = Etiket(yetenekAgaci[i]);
            // The step's kind is the key the text check measures in this box, its amount around it.
            string anahtar = "Yetenek/" + yetenekAgaci[i].yetenekTipi;
            if (etiket.DrawnKeys.Length != 1 || etiket.DrawnKeys[0] != anahtar) etiket.DrawnKeys = [anahtar];
        }
    }

    /// <summary>The label of a step: its kind's text and the amount as the language writes it ("%" for the percentage kinds).</summary>
    public string Etiket(YetenekAgaci s)
    {
        string metin = Araclar.GetTranslationText("Yetenek/" + s.yetenekTipi) + Araclar.DegeriDonustur(s.etki);
        return s.yetenekTipi is YetenekTipi.MadenciKiyafeti or YetenekTipi.AsistanKiyafeti or YetenekTipi.TasiyiciKiyafeti ? metin : metin + "%";
    }

    private void SayacYaz(int adim)
    {
        if (sayacText != null) sayacText.Text = adim.ToString(CultureInfo.InvariantCulture) + "/" + AdimSayisi.ToString(CultureInfo.InvariantCulture);
    }

    private void DugumuGoster(int i, bool insaEdildi)
    {
        if (i < 0 || i >= katmanlar.Count) return;
        var k = katmanlar[i];
        k.Param = insaEdildi ? 1f : 0f;
        k.Children[1].Visible = !insaEdildi;
        // An earned step waiting to be built shows a gold lock: the build button opens it.
        if (k.Children[1] is Image kilit) kilit.Color = i < ogeler.mevcutYetenek ? KazanilmisKilit : Kilit;
    }

    // ---- earning ----

    /// <summary>
    /// An event of the game that may earn a step (the world map calls this when the player opens a
    /// mine for the first time and at each prestige, before it saves). True when a step was earned.
    /// </summary>
    public bool YetenekKazan(Kazanim sebep)
    {
        bool kural = sebep == Kazanim.YeniMaden ? ayarlar.yeniMadendeKazan : ayarlar.prestijdeKazan;
        return kural && YetenekAgaciniYukselt();
    }

    /// <summary>Earns the next step and puts its bonus in force; refused (false) past the last step.</summary>
    public bool YetenekAgaciniYukselt()
    {
        Sinirla();
        if (ogeler.mevcutYetenek >= AdimSayisi) return false;
        var s = yetenekAgaci[ogeler.mevcutYetenek];
        ogeler.mevcutYetenek++;
        float etki = float.IsFinite(s.etki) && s.etki > 0 ? s.etki : 0;
        switch (s.yetenekTipi)
        {
            case YetenekTipi.ReklamGuclendiriciSuresi: ogeler.reklamGuclendiriciSuresi += etki; break;
            case YetenekTipi.ReklamGuclendiriciBonusu: ogeler.reklamGuclendiriciBonusu += etki; break;
            case YetenekTipi.YoneticiGuclendiriciSuresi: ogeler.yoneticiGuclendiriciSuresi += etki; break;
            case YetenekTipi.TumMadenUretimi: ogeler.tumMadenUretimi += etki; break;
            case YetenekTipi.MaxReklamGuclendiriciSuresi: ogeler.maxReklamGuclendiriciSuresi += etki; break;
        }
        return true;
    }

    // ---- building ----

    /// <summary>The build button: the waiting nodes fill one after another while the tree shakes, then they are built.</summary>
    public void InsaEt()
    {
        if (insaEdiliyor || ogeler.sonYetenek == ogeler.mevcutYetenek) return;
        if (insaButonu != null) insaButonu.Interactable = false;
        Ses?.Oynat(AudioIDs.Genel_Yetenek);
        if (IsShown) StartRoutine(Insa());
        else ForceInsaEt();
    }

    private IEnumerator<Wait> Insa()
    {
        insaEdiliyor = true;
        int ilk = ogeler.sonYetenek, son = ogeler.mevcutYetenek;
        float sure = Math.Max(ayarlar.insaSuresi, 0.01f);
        for (int i = ilk; i < son; i++)
        {
            if (i >= katmanlar.Count) break;
            var k = katmanlar[i];
            float t = 0;
            while (t < sure)
            {
                t += Loop.DeltaTime;
                k.Param = Math.Clamp(t / sure, 0f, 1f);
                yield return Wait.Frame;
            }
            k.Children[1].Visible = false;
            if (i + 1 < son) SayacYaz(i + 1);
        }
        insaEdiliyor = false;
        ScrollViewShake();
        ForceInsaEt();
    }

    /// <summary>Shows every earned step as built (the end of the build action).</summary>
    public void ForceInsaEt()
    {
        Sinirla();
        // Every node earned since the last build is filled, not just the first of them.
        for (int i = ogeler.sonYetenek; i < ogeler.mevcutYetenek; i++) DugumuGoster(i, true);
        SayacYaz(ogeler.mevcutYetenek);
        ogeler.sonYetenek = ogeler.mevcutYetenek;
        if (insaButonu != null) insaButonu.Interactable = false;
        if (kapatButonu != null) kapatButonu.Visible = true;
        if (scroll != null) scroll.Vertical = true;
    }

    /// <summary>Shows the tree to look at (from the map): closable unless a step waits to be built.</summary>
    public void Ac()
    {
        bool bekliyor = ogeler.sonYetenek != ogeler.mevcutYetenek;
        if (kapatButonu != null) kapatButonu.Visible = !bekliyor;
        if (scroll != null && !bekliyor) scroll.Vertical = true;
        // Over the map it is opened from.
        arayuzYoneticisi.PaneliAl(ArayuzYoneticisi.Paneller.YetenekYoneticisi)?.SetAsLastSibling();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.YetenekYoneticisi);
    }

    /// <summary>The close button, and the back key once nothing waits to be built.</summary>
    public void Kapat()
    {
        if (!Acik || ogeler.sonYetenek != ogeler.mevcutYetenek || insaEdiliyor) return;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.YetenekYoneticisi);
    }

    public bool Acik => arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.YetenekYoneticisi);

    // ---- shake ----

    public void ScrollViewShake()
    {
        if (scroll == null || !IsShown) return;
        StartRoutine(Salla(scroll));
    }

    private IEnumerator<Wait> Salla(ScrollView s)
    {
        var baslangic = s.Position;
        float t = 0;
        while (t < ayarlar.shakeTime)
        {
            var r = random?.InsideUnitSphere ?? Vector3.Zero;
            s.Position = baslangic + new Vector2(r.X, r.Y) * ayarlar.shakeAmount;
            yield return Wait.Frame;
            t += Loop.DeltaTime;
        }
        s.Position = baslangic;
    }
}

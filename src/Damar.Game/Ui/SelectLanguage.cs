using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The settings panel: sound and music, the language list, battery saving (a lower frame rate),
/// the reminders switch and the links to the store page and the maker's pages.
/// </summary>
public sealed class SelectLanguage : UiNode
{
    /// <summary>The notice banner of this object's game scene.</summary>
    private Bildirim? Bildirim => SahneErisimi.BildirimAl(this);

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public const string BatteryLifeAnahtari = "BatteryLifeActive";
    public const string DilAnahtari = "SelectedLanguage";

    /// <summary>The language names by switch number.</summary>
    public static readonly string[] DilAdlari =
    {
        "English", "Turkish", "Azerice", "Fransızca", "Almanca", "Ispanyolca", "Endonezyaca", "Cekce",
        "Macarca", "Lehce", "Romence", "Portekizce", "Flemenkce", "Norvecce", "Isvecce", "Danca",
        "Fince", "Italyanca", "Chinese", "Hintce", "Rusca", "Mogol", "Bulgarca", "Ukraynaca",
        "Vietnamca", "Japonca", "Tayca", "Korece", "Tackice", "Sırpca", "Makedonca", "Kırgızca",
    };

    private readonly Platform platform;

    /// <summary>The settings window (the panel named <see cref="ArayuzYoneticisi.Paneller.Ayarlar"/>).</summary>
    public readonly Panel pencere;

    /// <summary>The language list.</summary>
    public readonly Panel Panel;

    public readonly DilSecenegi[] Languages = new DilSecenegi[DilAdlari.Length];
    public readonly Toggle batteryLifeToggle;
    public readonly Label batteryLifeText;

    /// <summary>The reminders switch.</summary>
    public readonly Toggle slider;

    public readonly Button muzikButonu;
    public readonly Label muzikText;
    public readonly Button sesButonu;
    public readonly Label sesText;
    public readonly Slider sound_Slider;
    public readonly Slider music_Slider;

    private readonly Label hatirlaticiText;
    private bool baglandi;

    /// <summary>The size and place of the settings and of every window over them, so one covers the other whole.</summary>
    public static readonly Vector2 PencereBoyutu = new(640, 1040);
    public static readonly Vector2 PencereYeri = new(360, 665);

    public readonly Button istatistikButonu;

    /// <summary>Opens the settings for every player; filled by whoever keeps them.</summary>
    public Action? erisimiAc;
    public readonly Button erisimButonu;
    public readonly Button kayitlarButonu;
    public readonly Button tuslarButonu;
    public readonly Button gizlilikButonu;
    public readonly Button kosullarButonu;
    public readonly Button puanButonu;

    /// <summary>The terms and the privacy note, shown in the game.</summary>
    public readonly MetinPaneli metinPaneli;

    /// <summary>The keys of the desktop.</summary>
    public readonly Panel tuslarPaneli;

    private readonly Baglantilar baglantilar;

    /// <summary>The windows that open over the settings; the back key closes them before the settings.</summary>
    private readonly List<UiNode> altPaneller = new();

    public SelectLanguage(Platform platform, Action kapat, Baglantilar baglantilar) : base("SelectLanguage")
    {
        this.platform = platform;
        this.baglantilar = baglantilar;
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;

        pencere = Add(Gorunum.Pencere("Ayarlar/Baslik", PencereBoyutu, kapat));
        pencere.Name = "Ayarlar";
        pencere.Position = PencereYeri;
        pencere.Visible = false;

        float y = -362;
        (sesButonu, sesText) = SesSatiri("sound", y, () => Ses?.SesiKapat());
        sound_Slider = Kaydirici("SesSlider", y + 64, () => Ses?.SetVolume(false));
        y += 142;
        (muzikButonu, muzikText) = SesSatiri("music", y, () => Ses?.MuzigiKapat());
        // Each switch says on or off: both are measured in its box.
        sesText.DrawnKeys = ["Ayarlar/SesAcik", "Ayarlar/SesKapali"];
        muzikText.DrawnKeys = ["Ayarlar/MuzikAcik", "Ayarlar/MuzikKapali"];
        music_Slider = Kaydirici("MuzikSlider", y + 64, () => Ses?.SetVolume(true));
        y += 138;

        (batteryLifeToggle, batteryLifeText) = Anahtar("Ayarlar/PilTasarrufu", "BatteryLife", y);
        y += 72;
        (slider, hatirlaticiText) = Anahtar("Ayarlar/Hatirlaticilar", "Hatirlaticilar", y);
        y += 72;
        // Where the consent switch stood: what the game does with what it keeps.
        var burada = pencere.Add(Gorunum.Metin("Ayarlar/HerSeyBurada", 24f, new Vector2(560, 60)));
        burada.Name = "HerSeyBurada";
        burada.Position = new Vector2(0, y);
        y += 88;

        var dil = pencere.Add(Gorunum.Dugme("Ayarlar/Dil", new Vector2(166, 76), Gorunum.Mavi, () => CloseLanguagePanel(true), "", 26f));
        dil.Name = "DilButonu";
        dil.Position = new Vector2(-177, y);
        sayiButonu = KucukDugme("Ayarlar/Sayilar", "SayiButonu", new Vector2(166, 76), new Vector2(0, y), Gorunum.Mavi, () => sayilariAc?.Invoke());
        tanitimButonu = KucukDugme("Ayarlar/Tanitim", "TanitimButonu", new Vector2(166, 76), new Vector2(177, y), Gorunum.Seritt, () => tanitimiAc?.Invoke());
        y += 90;

        istatistikButonu = KucukDugme("Ayarlar/Istatistikler", "IstatistikButonu", new Vector2(255, 70), new Vector2(-132, y), Gorunum.Mor, IstatistikleriAc);
        kayitlarButonu = KucukDugme("Ayarlar/Kayitlar", "KayitlarButonu", new Vector2(255, 70), new Vector2(132, y), Gorunum.Mor, KayitlariAc);
        y += 84;
        tuslarButonu = KucukDugme("Ayarlar/Tuslar", "TuslarButonu", new Vector2(166, 64), new Vector2(-177, y), Gorunum.Gri, () => AltPaneliAc(tuslarPaneli!));
        gizlilikButonu = KucukDugme("Ayarlar/Gizlilik", "GizlilikButonu", new Vector2(166, 64), new Vector2(0, y), Gorunum.Gri, OpenPrivacyPolicy);
        kosullarButonu = KucukDugme("Ayarlar/Kosullar", "KosullarButonu", new Vector2(166, 64), new Vector2(177, y), Gorunum.Gri, OpenTermsOfService);
        y += 84;

        // Text size, motion, colour cues and questions: the settings for every player, in a window of their own.
        erisimButonu = KucukDugme("Ayarlar/Erisim", "ErisimButonu", new Vector2(520, 64), new Vector2(0, y), Gorunum.Mavi, () => erisimiAc?.Invoke());
        y += 80;

        // The store page only when the build names a real one (where the game keeps its data is said above).
        puanButonu = pencere.Add(Gorunum.Dugme("Ayarlar/Puanla", new Vector2(520, 70), Gorunum.Yesil, Rate, "star", 30f));
        puanButonu.Name = "PuanButonu";
        puanButonu.Position = new Vector2(0, y);
        puanButonu.Visible = baglantilar.MagazaSayfasi.Length > 0;

        Panel = Add(Gorunum.Pencere("Ayarlar/Dil", PencereBoyutu, () => CloseLanguagePanel(false)));
        Panel.Name = "DilPaneli";
        Panel.Position = PencereYeri;
        var liste = Panel.Add(new ScrollView("DilListesi") { Size = new Vector2(580, 870), Position = new Vector2(0, 47) });
        // Only the languages with a table the host can draw are offered, each under its own name.
        int sunulan = 0;
        for (int i = 0; i < DilAdlari.Length; i++)
        {
            int no = i;
            var t = liste.Content.Add(new DilSecenegi("Dil_" + DilAdlari[i]) { Size = new Vector2(272, 76), Radius = 16f });
            var l = t.Add(Gorunum.Yazi("Dil/" + DilAdlari[i], 28f, Gorunum.Murekkep, kontur: false));
            l.Size = new Vector2(240, 64);
            if (platform.Localizer.GetIn(DilAdlari[i], KendiAdiAnahtari) is string kendiAdi) l.Text = kendiAdi;
            t.Changed = on => { if (on) DiliSec(no); };
            t.Visible = Sunulur(platform, DilAdlari[i]);
            if (t.Visible)
            {
                t.Position = new Vector2(8 + 136 + (sunulan % 2) * 292, 16 + 38 + (sunulan / 2) * 88);
                sunulan++;
            }
            Languages[i] = t;
        }
        liste.Content.Size = new Vector2(580, 16 + 88 * ((sunulan + 1) / 2));
        Panel.Visible = false;
        altPaneller.Add(Panel);

        metinPaneli = new MetinPaneli(platform.Urls, AdresAcilamadi, () => Ses?.Oynat(AudioIDs.Popup_Close));
        Add(metinPaneli.pencere);
        altPaneller.Add(metinPaneli.pencere);

        tuslarPaneli = Add(TuslarPaneliKur());
        altPaneller.Add(tuslarPaneli);
    }

    /// <summary>The keys of the desktop, one a row: the key and what it does.</summary>
    private Panel TuslarPaneliKur()
    {
        var p = Gorunum.Pencere("Tuslar/Baslik", PencereBoyutu, () => AltPaneliKapat(tuslarPaneli));
        p.Name = "TuslarPaneli";
        p.Position = PencereYeri;
        p.Visible = false;
        (string tus, string anahtar)[] satirlar =
        [
            ("1 2 3 4 5", "Tuslar/Adimlar"), ("Enter", "Tuslar/Yukselt"), ("\u2190 \u2192", "Tuslar/Gecis"),
            ("Space", "Tuslar/Topla"), ("M", "Tuslar/Sessiz"), ("F11", "Tuslar/TamEkran"),
            ("\u2191 \u2193", "Tuslar/Kaydir"), ("PgUp PgDn", "Tuslar/Sayfa"), ("Esc", "Tuslar/Geri"),
        ];
        for (int i = 0; i < satirlar.Length; i++)
        {
            float y = -300 + i * 88;
            var kutu = p.Add(new Image("", "tus" + i) { Size = new Vector2(170, 64), Position = new Vector2(-200, y), Color = Gorunum.PanelKenar, Radius = 14f });
            var tus = kutu.Add(Gorunum.Yazi("", 28f, Gorunum.Altin));
            tus.Text = satirlar[i].tus;
            tus.Size = new Vector2(156, 56);
            var ne = p.Add(Gorunum.Metin(satirlar[i].anahtar, 26f, new Vector2(370, 76)));
            ne.Name = "ne" + i;
            ne.Align = TextAlign.Left;
            ne.Position = new Vector2(100, y);
        }
        return p;
    }

    /// <summary>The button that plays the attract demonstration (on a mine of its own).</summary>
    public Button tanitimButonu = null!;

    /// <summary>Starts the demonstration; set by the scene.</summary>
    public Action? tanitimiAc;

    private Button KucukDugme(string anahtar, string ad, Vector2 boyut, Vector2 yer, Engine.Core.Rgba renk, Action tik)
    {
        var b = pencere.Add(Gorunum.Dugme(anahtar, boyut, renk, tik, "", 26f));
        b.Name = ad;
        b.Position = yer;
        return b;
    }

    /// <summary>A switch row: its name on the left, the ON / OFF word and the switch on the right.</summary>
    private (Toggle, Label) Anahtar(string anahtar, string ad, float y)
    {
        Satir(anahtar, y);
        var t = pencere.Add(new Toggle("switch", ad) { Size = new Vector2(140, 60), Position = new Vector2(195, y) });
        var l = pencere.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        l.Size = new Vector2(100, 50);
        l.Position = new Vector2(70, y);
        return (t, l);
    }

    /// <summary>Opens a window over the settings (closing any other one first).</summary>
    public void AltPaneliAc(UiNode p)
    {
        AltPanelleriKapat();
        p.Visible = true;
        p.SetAsLastSibling();
        Ses?.Oynat(AudioIDs.Popup_Genel);
    }

    private void AltPaneliKapat(UiNode? p)
    {
        if (p == null) return;
        p.Visible = false;
        Ses?.Oynat(AudioIDs.Popup_Close);
    }

    /// <summary>How many windows over the settings are open (the language list, the texts, the keys, ...).</summary>
    public int AcikAltPaneller
    {
        get
        {
            int n = 0;
            foreach (var p in altPaneller)
                if (p.Visible) n++;
            return n;
        }
    }

    /// <summary>Closes every window over the settings, leaving the settings open.</summary>
    public void AltPanelleriKapat()
    {
        foreach (var p in altPaneller) p.Visible = false;
    }

    /// <summary>Adds a window that opens over the settings (the statistics, the saves).</summary>
    public void AltPanelEkle(UiNode p)
    {
        Add(p);
        p.Visible = false;
        altPaneller.Add(p);
    }

    /// <summary>The button of the numbers window (the notation of large amounts and its legend).</summary>
    public readonly Button sayiButonu;

    /// <summary>Opens the numbers window; filled by whoever keeps it.</summary>
    public Action? sayilariAc;

    /// <summary>Opens the statistics; filled by whoever keeps them.</summary>
    public Action? istatistikleriAc;

    /// <summary>Opens the saves; filled by whoever keeps them.</summary>
    public Action? kayitlariAc;

    private void IstatistikleriAc() => istatistikleriAc?.Invoke();

    private void KayitlariAc() => kayitlariAc?.Invoke();

    private (Button, Label) SesSatiri(string ikon, float y, Action tik)
    {
        var b = pencere.Add(new Button("button", ikon) { Size = new Vector2(480, 76), Color = Gorunum.Mavi, Radius = 18f, Clicked = tik });
        b.Position = new Vector2(0, y);
        b.Add(new Image(ikon) { Size = new Vector2(50, 50), Position = new Vector2(-190, -3) });
        var l = b.Add(Gorunum.Yazi("", 32f));
        l.Size = new Vector2(360, 64);
        l.Position = new Vector2(30, -3);
        return (b, l);
    }

    private Slider Kaydirici(string ad, float y, Action degisti)
    {
        var s = pencere.Add(new Slider("slider", ad) { Size = new Vector2(480, 40), Position = new Vector2(0, y) });
        s.Changed = _ => degisti();
        return s;
    }

    private Label Satir(string anahtar, float y)
    {
        var l = pencere.Add(Gorunum.Yazi(anahtar, 32f, Gorunum.Murekkep, kontur: false));
        // Its right edge stops short of the ON / OFF word, so a larger text size never runs into it.
        l.Size = new Vector2(270, 64);
        l.Align = TextAlign.Left;
        l.Position = new Vector2(-125, y);
        return l;
    }

    /// <summary>Where the settings are kept: the player's store, or the attract demonstration's own.</summary>
    public IKeyValueStore? depo;

    private IKeyValueStore Depo => depo ?? platform.Store;
    private Localizer Yerel => platform.Localizer;

    public bool BatteryLifeActive
    {
        get => Depo.GetInt(BatteryLifeAnahtari, 0) == 1;
        set => Depo.SetInt(BatteryLifeAnahtari, value ? 1 : 0);
    }

    /// <summary>Called by the game controller at the start of the game scene.</summary>
    public void Initialize()
    {
        SetToggle();
        if (!baglandi) batteryLifeToggle.Changed = _ => BatteryLifeMode();
        batteryLifeToggle.SetWithoutNotify(BatteryLifeActive);
        BatteryLifeMode();
        slider.SetWithoutNotify(Notifications.NotificationsActive(Depo));
        SwitchGorunumu(slider);
        if (!baglandi) slider.Changed = _ => SetNotificationsActive();
        // A window whose keeper is not there is not offered.
        istatistikButonu.Visible = istatistikleriAc != null;
        erisimButonu.Visible = erisimiAc != null;
        kayitlarButonu.Visible = kayitlariAc != null;
        sayiButonu.Visible = sayilariAc != null;
        baglandi = true;
    }

    /// <summary>Turns on the switch of the current language (and only that one).</summary>
    public void SetToggle()
    {
        int secili = GetLanguageToInt();
        for (int i = 0; i < Languages.Length; i++)
        {
            Languages[i].SetWithoutNotify(i == secili);
        }
    }

    /// <summary>The switch number of the current language; 0 ("English") for a name not in the list.</summary>
    public int GetLanguageToInt() => DilNumarasi(Yerel.CurrentLanguage);

    public static int DilNumarasi(string? ad)
    {
        if (ad == null) return 0;
        int i = Array.IndexOf(DilAdlari, ad);
        return i < 0 ? 0 : i;
    }

    /// <summary>A language switch was turned on: that language is selected, kept for the next start, and every text follows.</summary>
    private void DiliSec(int no)
    {
        Ses?.Oynat(AudioIDs.Genel_Click1);
        Yerel.SetLanguage(DilAdlari[no]);
        Depo.SetString(DilAnahtari, DilAdlari[no]);
        SetToggle();
        UpdateTranslations();
    }

    /// <summary>The language the player chose in an earlier run, if any.</summary>
    public static string? KayitliDil(IKeyValueStore depo)
    {
        if (!depo.HasKey(DilAnahtari)) return null;
        string ad = depo.GetString(DilAnahtari);
        return Array.IndexOf(DilAdlari, ad) >= 0 ? ad : null;
    }

    /// <summary>The key of a language's own name in its own table ("Deutsch" in the German one).</summary>
    public const string KendiAdiAnahtari = "Dil/KendiAdi";

    /// <summary>A language is offered when it has a table and the host can draw every letter of it.</summary>
    public static bool Sunulur(Platform platform, string dil)
    {
        var l = platform.Localizer;
        if (!l.Languages.Contains(dil)) return false;
        foreach (var metin in l.TextsOf(dil))
            if (!platform.CanShowText(metin)) return false;
        return true;
    }

    public void UpdateTranslations() => Araclar.UpdateTranslations();

    public void BatteryLifeMode()
    {
        bool acik = batteryLifeToggle.IsOn;
        BatteryLifeActive = acik;
        SwitchGorunumu(batteryLifeToggle);
        batteryLifeText.Key = acik ? "Guclendirici/Active" : "Guclendirici/Deactive";
        platform.TargetFrameRate = acik ? 30 : 50;
    }

    public void SetNotificationsActive()
    {
        Notifications.SetNotificationsActive(Depo, slider.IsOn);
        SwitchGorunumu(slider);
    }

    private void SwitchGorunumu(Toggle t)
    {
        t.Param = t.IsOn ? 1f : 0f;
        t.Color = Gorunum.Yesil;
        if (t == slider) hatirlaticiText.Key = t.IsOn ? "Guclendirici/Active" : "Guclendirici/Deactive";
    }

    /// <summary>True flips the language list; false hides it.</summary>
    public void CloseLanguagePanel(bool active)
    {
        bool ac = active && !Panel.Visible;
        if (ac) AltPanelleriKapat();
        Panel.Visible = ac;
        if (Panel.Visible) Panel.SetAsLastSibling();
        Ses?.Oynat(AudioIDs.Popup_Close);
    }

    public void Click() => Ses?.Oynat(AudioIDs.Genel_Click1);

    /// <summary>The store page, when the build names one.</summary>
    public void Rate()
    {
        string adres = baglantilar.MagazaSayfasi;
        if (adres.Length > 0 && !platform.Urls.Open(adres)) AdresAcilamadi(adres);
    }

    /// <summary>The privacy note, in the game (with the maker's page behind a button when there is one).</summary>
    public void OpenPrivacyPolicy()
    {
        AltPaneliAc(metinPaneli.pencere);
        metinPaneli.Goster("Yasal/GizlilikBaslik", "Yasal/GizlilikMetni", baglantilar.GizlilikPolitikasi);
    }

    /// <summary>The terms, in the game (with the maker's page behind a button when there is one).</summary>
    public void OpenTermsOfService()
    {
        AltPaneliAc(metinPaneli.pencere);
        metinPaneli.Goster("Yasal/KosullarBaslik", "Yasal/KosullarMetni", baglantilar.KullanimKosullari);
    }

    /// <summary>An outside address did not open: the notice says so.</summary>
    private void AdresAcilamadi(string adres)
    {
        Bildirim?.BildirimGoster(Bildirimler.AdresAcilamadi, adres);
        Ses?.Oynat(AudioIDs.Notification_Genel);
    }
}

/*
 * Builds the settings window and the language list, and keeps the player's choices in the
 * platform's key-value store. The constructor lays out both panels hidden; Initialize must run
 * afterwards to load the stored switches, attach their handlers and apply the frame rate. Later
 * changes go through the handlers, which store the new value first and then refresh the look.
 * Language choice runs through DiliSec, which updates the localizer, the store, the switches and
 * the texts. Sound calls look up Ses.ornek when they happen and are skipped while it is null.
 */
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
    /// <summary>
    /// These two are store keys: changing either one loses the choice players have already saved.
    /// </summary>
    public const string BatteryLifeAnahtari = "BatteryLifeActive";
    /// <summary>
    /// The value kept is a name from DilAdlari, not its number, so reordering the list keeps a
    /// saved choice while renaming an entry drops it.
    /// </summary>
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

    /// <summary>
    /// Runs parallel to DilAdlari: the switch at index i selects the name at index i.
    /// </summary>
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
    /// <summary>
    /// Set at the end of the first Initialize, so that a repeated call reloads the values without
    /// attaching the handlers again.
    /// </summary>
    private bool baglandi;

    public SelectLanguage(Platform platform, Action kapat) : base("SelectLanguage")
    {
        this.platform = platform;
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;

        pencere = Add(Gorunum.Pencere("Ayarlar/Baslik", new Vector2(640, 980), kapat));
        pencere.Name = "Ayarlar";
        pencere.Position = new Vector2(360, 650);
        pencere.Visible = false;

        // Running vertical position of the rows, counted from the window's centre and growing
        // downwards: sound -330, music -160, battery 10, reminders 110, language 220, rating 330,
        // the two page links 420. A changed step moves every row after it.
        float y = -330;
        (sesButonu, sesText) = SesSatiri("sound", y, () => Ses.ornek?.SesiKapat());
        // The flag tells SetVolume which slider moved: false for sound, true for music.
        sound_Slider = Kaydirici("SesSlider", y + 70, () => Ses.ornek?.SetVolume(false));
        y += 170;
        (muzikButonu, muzikText) = SesSatiri("music", y, () => Ses.ornek?.MuzigiKapat());
        music_Slider = Kaydirici("MuzikSlider", y + 70, () => Ses.ornek?.SetVolume(true));
        y += 170;

        var pil = Satir("Ayarlar/PilTasarrufu", y);
        // Narrower than the default row to make room for the ON / OFF word. The left edge stays at
        // -260 (-90 - 170 before, -130 - 130 now), so the captions still line up.
        pil.Size = new Vector2(260, 64);
        pil.Position = new Vector2(-130, y);
        batteryLifeToggle = pencere.Add(new Toggle("switch", "BatteryLife") { Size = new Vector2(150, 64), Position = new Vector2(190, y) });
        batteryLifeText = pencere.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        batteryLifeText.Size = new Vector2(100, 50);
        batteryLifeText.Position = new Vector2(65, y);
        _ = pil;
        y += 100;

        Satir("Ayarlar/Hatirlaticilar", y);
        slider = pencere.Add(new Toggle("switch", "Hatirlaticilar") { Size = new Vector2(150, 64), Position = new Vector2(190, y) });
        // The same ON / OFF word as the battery saver, so both switches read alike.
        hatirlaticiText = pencere.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        hatirlaticiText.Size = new Vector2(100, 50);
        hatirlaticiText.Position = new Vector2(65, y);
        y += 110;

        var dil = pencere.Add(Gorunum.Dugme("Ayarlar/Dil", new Vector2(520, 84), Gorunum.Mavi, () => CloseLanguagePanel(true)));
        dil.Name = "DilButonu";
        dil.Position = new Vector2(0, y);
        y += 110;

        var puan = pencere.Add(Gorunum.Dugme("Ayarlar/Puanla", new Vector2(520, 76), Gorunum.Yesil, Rate, "star", 30f));
        puan.Position = new Vector2(0, y);
        y += 90;
        var gizlilik = pencere.Add(Gorunum.Dugme("Ayarlar/Gizlilik", new Vector2(250, 66), Gorunum.Gri, OpenPrivacyPolicy, "", 24f));
        gizlilik.Position = new Vector2(-135, y);
        var kosullar = pencere.Add(Gorunum.Dugme("Ayarlar/Kosullar", new Vector2(250, 66), Gorunum.Gri, OpenTermsOfService, "", 24f));
        kosullar.Position = new Vector2(135, y);

        Panel = Add(Gorunum.Pencere("Ayarlar/Dil", new Vector2(640, 1000), () => CloseLanguagePanel(false)));
        Panel.Name = "DilPaneli";
        Panel.Position = new Vector2(360, 650);
        var liste = Panel.Add(new ScrollView("DilListesi") { Size = new Vector2(580, 820), Position = new Vector2(0, 47) });
        // Two columns with 88 per row; adding 1 before halving gives an odd last entry its own
        // row. 32 names make 16 rows and a height of 1424.
        liste.Content.Size = new Vector2(580, 16 + 88 * ((DilAdlari.Length + 1) / 2));
        for (int i = 0; i < DilAdlari.Length; i++)
        {
            // The handler needs its own copy: a for loop shares one variable among its closures,
            // and all of them would see the final value of i.
            int no = i;
            var t = liste.Content.Add(new DilSecenegi("Dil_" + DilAdlari[i]) { Size = new Vector2(272, 76), Radius = 16f });
            // Even numbers go left and odd ones right. Entry 3 is in column 1, row 1, so its
            // centre is at x 436, y 142.
            t.Position = new Vector2(8 + 136 + (i % 2) * 292, 16 + 38 + (i / 2) * 88);
            var l = t.Add(Gorunum.Yazi("Dil/" + DilAdlari[i], 28f, Gorunum.Murekkep, kontur: false));
            l.Size = new Vector2(240, 64);
            // Only switching on selects a language.
            t.Changed = on => { if (on) DiliSec(no); };
            Languages[i] = t;
        }
        Panel.Visible = false;
    }

    /// <summary>
    /// Adds a button with its icon and a label without text; both are returned so that the
    /// constructor can keep them in its read-only fields.
    /// </summary>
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

    /// <summary>
    /// The slider's new value is dropped: the callback only signals that it moved.
    /// </summary>
    private Slider Kaydirici(string ad, float y, Action degisti)
    {
        var s = pencere.Add(new Slider("slider", ad) { Size = new Vector2(480, 40), Position = new Vector2(0, y) });
        s.Changed = _ => degisti();
        return s;
    }

    private Label Satir(string anahtar, float y)
    {
        var l = pencere.Add(Gorunum.Yazi(anahtar, 32f, Gorunum.Murekkep, kontur: false));
        l.Size = new Vector2(340, 64);
        l.Align = TextAlign.Left;
        l.Position = new Vector2(-90, y);
        return l;
    }

    private IKeyValueStore Depo => platform.Store;
    private Localizer Yerel => platform.Localizer;

    /// <summary>
    /// Read from the store each time. A missing key counts as off, as does any number other than 1.
    /// </summary>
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
        // Set silently, so that loading the stored state does not count as a tap. BatteryLifeMode
        // is called directly instead, because the frame rate and the label still have to follow.
        batteryLifeToggle.SetWithoutNotify(BatteryLifeActive);
        BatteryLifeMode();
        // Silent as well, so the look is refreshed by hand on the next line.
        slider.SetWithoutNotify(Notifications.NotificationsActive(Depo));
        SwitchGorunumu(slider);
        if (!baglandi) slider.Changed = _ => SetNotificationsActive();
        baglandi = true;
    }

    /// <summary>Turns on the switch of the current language (and only that one).</summary>
    public void SetToggle()
    {
        int secili = GetLanguageToInt();
        for (int i = 0; i < Languages.Length; i++)
        {
            // Without notification, otherwise turning on the selected switch would call DiliSec,
            // which calls this method again.
            Languages[i].SetWithoutNotify(i == secili);
        }
    }

    /// <summary>The switch number of the current language; 0 ("English") for a name not in the list.</summary>
    public int GetLanguageToInt() => DilNumarasi(Yerel.CurrentLanguage);

    /// <summary>
    /// Null and unknown names both fall back to 0, so the result is a valid index into DilAdlari
    /// and Languages.
    /// </summary>
    public static int DilNumarasi(string? ad)
    {
        if (ad == null) return 0;
        int i = Array.IndexOf(DilAdlari, ad);
        return i < 0 ? 0 : i;
    }

    /// <summary>A language switch was turned on: that language is selected, kept for the next start, and every text follows.</summary>
    private void DiliSec(int no)
    {
        Ses.ornek?.Oynat(AudioIDs.Genel_Click1);
        // Comes before SetToggle, which reads the current language back from the localizer to
        // decide which switch is on.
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
        // A stored name that is no longer in the list counts as no choice.
        return Array.IndexOf(DilAdlari, ad) >= 0 ? ad : null;
    }

    public void UpdateTranslations() => Araclar.UpdateTranslations();

    /// <summary>
    /// Takes the switch as the truth and copies it to the store, the label and the frame rate: 30
    /// when saving, 50 otherwise. Initialize must therefore load the switch before calling this, or
    /// the stored choice would be overwritten.
    /// </summary>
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
        // Only the reminders word is written here; BatteryLifeMode writes the battery one itself.
        if (t == slider) hatirlaticiText.Key = t.IsOn ? "Guclendirici/Active" : "Guclendirici/Deactive";
    }

    /// <summary>True flips the language list; false hides it.</summary>
    public void CloseLanguagePanel(bool active)
    {
        // With the list already open, true gives true && !true, so a second press of the language
        // button closes it.
        Panel.Visible = active && !Panel.Visible;
        // Moved behind its siblings in order, so that it is drawn over the settings window.
        if (Panel.Visible) Panel.SetAsLastSibling();
        Ses.ornek?.Oynat(AudioIDs.Popup_Close);
    }

    public void Click() => Ses.ornek?.Oynat(AudioIDs.Genel_Click1);

    public void Rate() => platform.Urls.Open(Baglantilar.MagazaSayfasi);

    public void OpenPrivacyPolicy() => platform.Urls.Open(Baglantilar.GizlilikPolitikasi);

    public void OpenTermsOfService() => platform.Urls.Open(Baglantilar.KullanimKosullari);
}

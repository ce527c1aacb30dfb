using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The interface manager of a game scene: shows and hides panels by name behind one dark overlay,
/// plays their sounds, watches the back key (close the top panels, or ask to leave) and writes
/// the money displays.
/// </summary>
public sealed partial class ArayuzYoneticisi : UiNode
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public required Panel panel;
    public required AnaEkran anaEkran;
    public required AyarlarPaneli ayarlarPaneli;

    /// <summary>The leave prompt is shown.</summary>
    public bool kapatGosteriliyor;

    /// <summary>A panel was last shown (set by every show or hide).</summary>
    public bool panelGosteriliyor;

    private static readonly Paneller[] genelPaneller =
    {
        Paneller.Depo, Paneller.Asansor, Paneller.MadenKuyusu, Paneller.Yonetici, Paneller.GenelBakis,
        Paneller.Guclendirici, Paneller.Envanter, Paneller.Ayarlar, Paneller.Toplama, Paneller.MadafakaBank,
        Paneller.Hedefler, Paneller.GelirDokumu,
    };

    public ArayuzYoneticisi() : base("ArayuzYoneticisi") { }

    /// <summary>Registers the sound buttons with the sound player.</summary>
    public void Baslat()
    {
        if (Ses is { } ses)
        {
            ses.muziginSesiniKapat = MuzikButtonEkrani;
            ses.sesinSesiniKapat = SesButtonEkrani;
        }
        MuzikButtonEkrani(Ses?.muzigiKapat ?? false);
        SesButtonEkrani(Ses?.sesiKapat ?? false);
        KamerayiAsansoreGotur();
    }

    // ---- panels ----

    /// <summary>Shows (<paramref name="value"/> true) or hides a panel, with the overlay and the panel's sound.</summary>
    public void PaneliGoster(bool value, Paneller paneller)
    {
        if (value != panel.kaplama.Visible && TamEkranPanelDegil(paneller)) panel.kaplama.Visible = value;
        // The booster panel plays its opening animation instead (with the boosters).
        bool animasyonlu = false;
        if (paneller == Paneller.Guclendirici) animasyonlu = GuclendiriciPaneliAnimasyonu(value);
        var p = PaneliAl(paneller);
        if (!animasyonlu && p != null) PaneliAcKapat(value, p);
        PopupSound(value, paneller);
        bool durdur = paneller == Paneller.Magaza && (PaneliAcikMi(Paneller.Envanter) || PaneliAcikMi(Paneller.DunyaHaritasi));
        KameraSuruklemesi(!durdur && !value);
        panelGosteriliyor = value;
    }

    public UiNode? PaneliAl(Paneller paneller)
    {
        foreach (var (ad, nesne) in panel.paneller)
            if (ad == paneller) return nesne;
        return null;
    }

    public UiNode? GetPanel(Paneller paneller) => PaneliAl(paneller);

    /// <summary>Sets a panel's visibility only when it differs.</summary>
    public static void PaneliAcKapat(bool value, UiNode nesne)
    {
        if (nesne.Visible != value) nesne.Visible = value;
    }

    public static bool TamEkranPanelDegil(Paneller paneller) =>
        paneller is not (Paneller.DunyaHaritasi or Paneller.YetenekYoneticisi or Paneller.Koleksiyon or Paneller.Magaza);

    /// <summary>True when a full-screen panel is shown.</summary>
    public bool TamEkranPanelleriAl() =>
        PaneliAcikMi(Paneller.Magaza) || PaneliAcikMi(Paneller.DunyaHaritasi) || PaneliAcikMi(Paneller.Koleksiyon) || PaneliAcikMi(Paneller.YetenekYoneticisi);

    /// <summary>How many general panels are shown.</summary>
    public int GenelPanelleriAl()
    {
        int n = 0;
        foreach (var p in genelPaneller)
            if (PaneliAcikMi(p)) n++;
        return n;
    }

    public bool PanelGosteriliyor
    {
        set => panelGosteriliyor = value;
    }

    public bool PaneliAcikMi(Paneller p) => PaneliAl(p)?.Visible == true;

    private void PopupSound(bool value, Paneller paneller)
    {
        if (SahneErisimi.GmAl(this)?.butunPanelleriKapat == true) return;
        var ses = Ses;
        if (ses == null) return;
        if (value)
        {
            switch (paneller)
            {
                case Paneller.DunyaHaritasi: ses.Oynat(AudioIDs.Popup_Harita_1, AudioIDs.Popup_Harita_2); break;
                case Paneller.Koleksiyon: ses.Oynat(AudioIDs.Popup_Koleksiyon); break;
                case Paneller.Toplama: ses.Oynat(AudioIDs.Popup_Toplama); break;
                case Paneller.MadafakaBank: ses.Oynat(AudioIDs.Popup_Madafaka); break;
                case Paneller.YetenekYoneticisi: break;
                default: ses.Oynat(AudioIDs.Popup_Genel); break;
            }
        }
        else
        {
            switch (paneller)
            {
                case Paneller.DunyaHaritasi: ses.Oynat(AudioIDs.Popup_EnterMine); break;
                case Paneller.Toplama: ses.Oynat(AudioIDs.Genel_Collect); break;
                default: ses.Oynat(AudioIDs.Popup_Close); break;
            }
        }
    }

    // ---- leaving ----

    /// <summary>True quits the game; false hides the leave prompt and the overlay.</summary>
    public void OyundanCik(bool cikis)
    {
        if (cikis)
        {
            Loop.RequestQuit();
            return;
        }
        panel.cikisPaneli.Visible = false;
        kapatGosteriliyor = false;
        panel.kaplama.Visible = KaplamaAltindaPanelVar;
    }

    /// <summary>
    /// The collect panel can stand under the leave prompt: the overlay stays with it when the prompt
    /// goes, or the buttons and buildings behind it would take presses (and the settings open under it).
    /// </summary>
    private bool KaplamaAltindaPanelVar => PaneliAcikMi(Paneller.Toplama);

    // ---- back key ----

    private NakitSayaci? nakitSayaci;

    /// <summary>The main screen's cash amount, counting to each new balance.</summary>
    public NakitSayaci NakitSayaci => nakitSayaci ??= new NakitSayaci(anaEkran.nakit);

    protected override void Update(float dt)
    {
        nakitSayaci?.Guncelle(dt);
        var input = Loop.Input;
        if (!input.BackPressed) return;
        input.ConsumeBack();
        GeriTusu();
    }

    /// <summary>The back key went down: close the top panels, or show or hide the leave prompt.</summary>
    public void GeriTusu()
    {
        var gm = SahneErisimi.GmAl(this);
        var onaylama = SahneErisimi.OnaylamaAl(this);
        if (!panelGosteriliyor || PaneliAcikMi(Paneller.Toplama))
        {
            if (!kapatGosteriliyor && onaylama != null && onaylama.gosteriliyor)
            {
                onaylama.OnaylamaPaneliniKapat();
                return;
            }
            kapatGosteriliyor = !kapatGosteriliyor;
            panel.kaplama.Visible = kapatGosteriliyor || KaplamaAltindaPanelVar;
            panel.cikisPaneli.Visible = kapatGosteriliyor;
            Ses?.Oynat(AudioIDs.Popup_Genel);
            return;
        }
        if (gm != null && !gm.PanelleriKapat())
        {
            KameraSuruklemesi(true);
            panelGosteriliyor = false;
        }
    }

    // ---- money displays ----

    /// <summary>The cash title and amount of continent <paramref name="kita"/>.</summary>
    public void NakitEkrani(Nakit nakit, Kita kita)
    {
        anaEkran.nakitBaslik.Key = kita switch
        {
            Kita.Col => "Ana Ekran/ColNakit",
            Kita.Buz => "Ana Ekran/BuzNakit",
            _ => "Ana Ekran/Nakit",
        };
        NakitSayaci.Goster(nakit.GetNakit(kita), kita);
        DigerNakitEkranlari(nakit, kita);
    }

    /// <summary>The cash per second the mine makes (a plus: what the cash above grows by); hidden when it is not above 0.</summary>
    public void BosNakitEkrani(double bosNakit)
    {
        bool var = bosNakit > 0;
        anaEkran.bosNakit.Visible = var;
        KisaMetin.YazDeger(anaEkran.bosNakitText, "+", bosNakit, Araclar.SaniyeBasina);
        // Without idle income the band under the cash box closes, so the bar holds no empty strip.
        float alt = var ? GameScene.UstBarYuksekligi - 6f : GameScene.KisaUstBarYuksekligi - 6f;
        if (anaEkran.ustBar != null) anaEkran.ustBar.Size = new System.Numerics.Vector2(anaEkran.ustBar.Size.X, alt);
        if (anaEkran.ustKenar != null) anaEkran.ustKenar.Position = new System.Numerics.Vector2(0, alt);
    }

    public void SuperNakitEkrani(int superNakit)
    {
        // Shortened like cash (12.3K), so a large balance keeps the box's font size.
        anaEkran.superNakit.Text = Araclar.NakitiDonustur(superNakit);
        MagazaSuperNakitEkrani(superNakit);
    }

    public void MuzikButtonEkrani(bool deger)
    {
        ayarlarPaneli.muzikText.Key = deger ? "Ayarlar/MuzikKapali" : "Ayarlar/MuzikAcik";
        ayarlarPaneli.muzikIcon.Color = deger ? ayarlarPaneli.disableButton : ayarlarPaneli.normalButton;
    }

    public void SesButtonEkrani(bool deger)
    {
        ayarlarPaneli.sesText.Key = deger ? "Ayarlar/SesKapali" : "Ayarlar/SesAcik";
        ayarlarPaneli.sesIcon.Color = deger ? ayarlarPaneli.disableButton : ayarlarPaneli.normalButton;
    }
}

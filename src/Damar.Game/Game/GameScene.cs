using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// Builds one game scene from the platform services and the save record, as a scene file would:
/// the controllers, the interface shell and their configured references. A scene reload builds
/// a new one; only what the run keeps (<see cref="Calisma"/>: the save store above all) lives on between them.
/// </summary>
/// <remarks>
/// Each subsystem adds its objects in its own folder (Production/GameScene.Production.cs, ...) with
/// the builder step named after it; the steps run after the shell is built, in the order listed in
/// <see cref="Build"/>, and then each subsystem's <see cref="IGameSubsystem"/> is handed to the controller.
/// </remarks>
public sealed partial class GameScene : SceneBase
{
    public const string SceneName = "Game";

    /// <summary>The store key of the save record.</summary>
    public const string DataName = "DamarSave";

    public readonly GameContent content;

    /// <summary>Seconds of play between two automatic saves.</summary>
    /// <summary>Seconds between autosaves given for this run (the command line); null for the player's setting.</summary>
    public readonly float? otomatikKayitAraligi;

    /// <summary>The scene of the attract demonstration: a prepared mine on a store of its own that no disk sees.</summary>
    public const string TanitimSceneName = "Tanitim";

    /// <summary>This scene plays the attract demonstration instead of the player's game.</summary>
    public readonly bool tanitim;

    public GameScene(GameContent content, Calisma calisma, float? otomatikKayitAraligi = null, bool tanitim = false) : base(tanitim ? TanitimSceneName : SceneName)
    {
        this.content = content;
        Calisma = calisma;
        this.otomatikKayitAraligi = tanitim ? 0f : otomatikKayitAraligi;
        this.tanitim = tanitim;
        ClearColor = new Rgba(58, 44, 36);
    }

    public Platform Platform => Loop.Platform;

    /// <summary>What the run keeps across its scene reloads: the save store object above all.</summary>
    public Calisma Calisma { get; }

    /// <summary>This scene's scenery notification.</summary>
    public EventManager EventManager { get; } = new();

    /// <summary>The store this scene saves to: the player's, or the demonstration's own in memory.</summary>
    public IKeyValueStore Store { get; private set; } = null!;

    public Database Database { get; private set; } = null!;
    public Araclar Araclar { get; private set; } = null!;
    public Model Model { get; private set; } = null!;
    public Ses Ses { get; private set; } = null!;
    public RewardManager RewardManager { get; private set; } = null!;
    public GameManager GameManager { get; private set; } = null!;
    public ArayuzYoneticisi ArayuzYoneticisi { get; private set; } = null!;
    public Onaylama Onaylama { get; private set; } = null!;
    public Bildirim Bildirim { get; private set; } = null!;
    public SelectLanguage SelectLanguage { get; private set; } = null!;
    public Notifications Notifications { get; private set; } = null!;
    public PanelData PanelData { get; private set; } = null!;

    /// <summary>The main screen: money displays and the panel buttons.</summary>
    public UiNode AnaEkranKatmani { get; private set; } = null!;

    /// <summary>The buttons along the bottom of the main screen that open the panels.</summary>
    public UiNode AltButonlar { get; private set; } = null!;

    /// <summary>Where the panels live, over the main screen and under the dialogs (its first child is the overlay).</summary>
    public UiNode PanelKatmani => ArayuzYoneticisi;

    /// <summary>The overlay shown while the scene reloads.</summary>
    public UiNode YukleniyorKatmani { get; private set; } = null!;

    protected override void Build()
    {
        var p = Platform;
        var ayarlar = content.ayarlar;

        Store = tanitim ? VideoTutorial.HazirDepo(content.ayarlar, p.Clock) : p.Store;
        Database = Calisma.DatabaseAl(Store, DataName, tanitim ? "" : p.DataDirectory, p.Clock);

        Araclar = new Araclar(p.Localizer, p.Clock, p.Localizer.Refresh);
        Model = new Model(ayarlar, p.Random);
        Model.Initialize();
        Ses = World.Add(new Ses(p.Sound, Store) { audioConfig = content.audioConfig });
        RewardManager = new RewardManager(Ses);
        Notifications = new Notifications(p.Reminders, Store, Araclar);
        PanelData = new PanelData(Store, Calisma);

        AnaEkranKatmani = Canvas.Add(new UiNode("AnaEkran") { Size = Canvas.Size, Pivot = Vector2.Zero });
        var anaEkran = AnaEkraniKur(AnaEkranKatmani);

        ArayuzYoneticisi = Canvas.Add(new ArayuzYoneticisi
        {
            panel = new ArayuzYoneticisi.Panel
            {
                kaplama = Gorunum.KaplamaKatmani("Kaplama"),
                cikisPaneli = null!,
            },
            anaEkran = anaEkran,
            ayarlarPaneli = null!,
        });
        ArayuzYoneticisi.Size = Canvas.Size;
        ArayuzYoneticisi.Pivot = Vector2.Zero;
        ArayuzYoneticisi.Add(ArayuzYoneticisi.panel.kaplama);

        SelectLanguage = ArayuzYoneticisi.Add(new SelectLanguage(p, () => GameManager.AyarlarPaneliniKapat(), new Baglantilar(ayarlar.adresler)) { depo = Store });
        ArayuzYoneticisi.ayarlarPaneli = new ArayuzYoneticisi.AyarlarPaneli
        {
            muzikText = SelectLanguage.muzikText,
            sesText = SelectLanguage.sesText,
            muzikIcon = SelectLanguage.muzikButonu,
            sesIcon = SelectLanguage.sesButonu,
        };
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Ayarlar, SelectLanguage.pencere));
        Ses.sound_Slider = SelectLanguage.sound_Slider;
        Ses.music_Slider = SelectLanguage.music_Slider;

        Onaylama = new Onaylama();
        Canvas.Add(Onaylama.kok);
        ArayuzYoneticisi.panel.cikisPaneli = Canvas.Add(CikisPaneliKur());
        Bildirim = Canvas.Add(new Bildirim(new Vector2(360, 230)));
        YukleniyorKatmani = Canvas.Add(YukleniyorKatmaniKur());

        GameManager = World.Add(new GameManager
        {
            ayarlar = ayarlar,
            database = Database,
            Araclar = Araclar,
            rewardManager = RewardManager,
            eventManager = EventManager,
            model = Model,
            depo = Store,
            ses = Ses,
            arayuzYoneticisi = ArayuzYoneticisi,
            onaylama = Onaylama,
            bildirim = Bildirim,
            ayarlarPaneli = SelectLanguage,
            yukleniyor = YukleniyorKatmani,
            otomatikKayitAraligi = otomatikKayitAraligi ?? GameManager.OtomatikKayitAyari(Store, ayarlar.kayit),
        });

        UretimiKur();
        YukseltmeleriKur();
        YoneticileriKur();
        GuclendiricileriKur();
        DunyayiKur();
        KoleksiyonuKur();
        MagazayiKur();
        TutorialKur();
        KolayliklariKur();
        HedefleriKur();
        GelirDokumunuKur();
        ErisimiKur();

        // What each subsystem adds to the controller's load, save and panel sweeps, in the order they gather and close.
        var gm = GameManager;
        gm.BolumEkle(new KoleksiyonBolumu(gm));
        gm.BolumEkle(new DunyaBolumu(gm));
        gm.BolumEkle(new GuclendiriciBolumu(gm));
        gm.BolumEkle(new YoneticiBolumu(gm));
        gm.BolumEkle(new UretimBolumu(gm));
        gm.BolumEkle(new MagazaBolumu(gm));
        gm.BolumEkle(new TutorialBolumu(gm));

        // Dialogs, notices and the reload overlay stay over whatever the subsystems added.
        Onaylama.kok.SetAsLastSibling();
        ArayuzYoneticisi.panel.cikisPaneli.SetAsLastSibling();
        Bildirim.SetAsLastSibling();
        YukleniyorKatmani.SetAsLastSibling();
    }

    protected override void Start()
    {
        Araclar.Baslat();
        Ses.Baslat();
        ArayuzYoneticisi.Baslat();
        PanelData.Baslat();
        Notifications.Baslat();
        GameManager.OyunuBaslat();
    }

    protected override void OnUnload()
    {
        GameManager.Birak();
        Ses.Birak();
        Araclar.Birak();
    }

    protected override void OnApplicationPause(bool paused)
    {
        GameManager.OnApplicationPause(paused);
        Notifications.OnApplicationFocus(!paused);
    }

    protected override void OnApplicationQuit() => GameManager.OnApplicationQuit();
}

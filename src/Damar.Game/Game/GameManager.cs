using Damar.Engine.Binding;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The game controller of one game scene: loads the save record into the game in a fixed order,
/// starts play, keeps the wallet and the gold, gathers the live state back into the record and
/// saves it (on pause, on quit, before a scene reload and every <see cref="otomatikKayitAraligi"/>
/// seconds of play), and opens and closes the groups of panels.
/// </summary>
/// <remarks>
/// Each subsystem (production, managers, boosters, world, collection, shop, tutorial) adds its part
/// of the load, of the gathering and of the panel sweeps through one <see cref="IGameSubsystem"/> in
/// its own folder, which the game scene hands over with <see cref="BolumEkle"/>; the controller runs
/// the load steps in their fixed order (<see cref="YuklemeAdimi"/>) and every subsystem acts on its own.
/// </remarks>
public sealed partial class GameManager : Node
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    // ---- state of this scene (not stored) ----

    /// <summary>Set at the end of the booster load step; interface objects that refresh themselves when shown read it.</summary>
    public bool initialized;

    /// <summary>The live wallet, one for the scene: what shows cash binds to its balances once.</summary>
    public readonly Nakit nakit = new();

    /// <summary>Idle cash per second of the current mine, announcing its changes.</summary>
    public readonly Bindable<double> BosNakitDegeri = new();

    /// <summary>Idle cash per second of the current mine.</summary>
    public double bosNakit
    {
        get => BosNakitDegeri.Value;
        set => BosNakitDegeri.Value = value;
    }

    /// <summary>Offline earnings computed at the last check.</summary>
    public double cevrimdisiNakit;

    /// <summary>Offline earnings waiting to be collected.</summary>
    public double toplanacakCevrimdisiNakit;

    /// <summary>Live gold, announcing its changes.</summary>
    public readonly Bindable<int> SuperNakitDegeri = new();

    /// <summary>Live gold.</summary>
    public int superNakit
    {
        get => SuperNakitDegeri.Value;
        set => SuperNakitDegeri.Value = value;
    }

    /// <summary>Levels the open upgrade panel would buy.</summary>
    public int hedefYukseltmeAdimi;

    /// <summary>Offline seconds found at the last check.</summary>
    public int sonCevrimdisiSure;

    /// <summary>Multiplier applied when the offline earnings are collected.</summary>
    public int cevrimdisiNakitFaktoru = 1;

    public int asansorYukseltmeBasamagi = 1;
    public int madenKuyusuYukseltmeBasamagi = 1;
    public int depoYukseltmeBasamagi = 1;

    /// <summary>Play has started in this scene.</summary>
    public bool oyunBaslatildi;

    public bool asansorOgeleriEkrani;
    public bool depoOgeleriEkrani;
    public bool madenKuyusuOgeleriEkrani;

    public Cevher maden;
    public Kita kita;

    /// <summary>The working copy of the save record; it shares its lists with the store's copy.</summary>
    public Database.Data data = new();

    /// <summary>Cash value animated by the attract video's cash tween.</summary>
    public double oncekiNakit;

    /// <summary>True while a sweep of panels runs, so that the single panels stay silent.</summary>
    public bool butunPanelleriKapat;

    // ---- configured references ----

    public required Ayarlar ayarlar;

    /// <summary>The run's save store object.</summary>
    public required Database database;

    /// <summary>The scene's reward gateway.</summary>
    public required RewardManager rewardManager;

    /// <summary>The scene's text tools.</summary>
    public required Araclar Araclar { get; init; }

    /// <summary>The scene's scenery notification.</summary>
    public required EventManager eventManager;
    public required Model model;
    public required IKeyValueStore depo;
    public required Ses ses;
    public required ArayuzYoneticisi arayuzYoneticisi;
    public required Onaylama onaylama;
    public required Bildirim bildirim;
    public required SelectLanguage ayarlarPaneli;

    /// <summary>The window that says the data folder cannot be used; none in a scene without it.</summary>
    public KlasorSorunuPaneli? klasorSorunu;

    /// <summary>The overlay shown while the game scene reloads.</summary>
    public required UiNode yukleniyor;

    /// <summary>The player's statistics, counted on the record of this game.</summary>
    public readonly Istatistik istatistik;

    /// <summary>The subsystems, in the order they gather the save and close their panels.</summary>
    private readonly List<IGameSubsystem> bolumler = new(8);

    /// <summary>A subsystem takes part in the load, the save and the panel sweeps of this controller from now on.</summary>
    public void BolumEkle(IGameSubsystem bolum) => bolumler.Add(bolum);

    /// <summary>Every subsystem takes its part of one load step.</summary>
    private void BolumlereYukle(YuklemeAdimi adim)
    {
        foreach (var b in bolumler) b.Yukle(adim);
    }

    public GameManager() : base("GameManager")
    {
        istatistik = new Istatistik(this);
        nakit.SahibiOl(this);
    }

    // ---- reads ----

    public Cevher GetMaden => maden;
    public Kita GetKita => kita;
    public Nakit Nakit => nakit;
    public int GetSuperNakit => superNakit;
    public bool Initialized => initialized;

    public Database.Data Data
    {
        get => data;
        set => data = value;
    }

    /// <summary>The record of the current mine (a copy: write changes back with <see cref="MevcutMadeniYaz"/>).</summary>
    public Database.Maden MevcutMaden => data.maden![data.hedefMaden];

    public void MevcutMadeniYaz(Database.Maden m) => data.maden![data.hedefMaden] = m;

    // ---- game scene start ----

    /// <summary>Runs the load order when the game scene starts, then starts play.</summary>
    public void OyunuBaslat()
    {
        Calisiyor = true;
        ayarlarPaneli.Initialize();
        oyunBaslatildi = true;
        data = database.data;
        if (data.supriseMadafaka) BolumlereYukle(YuklemeAdimi.Ziyaretci);
        IlkMadeniYukle();
        CevheriYukle();
        BolumlereYukle(YuklemeAdimi.YetenekAgaci);
        KoleksiyonuYukle();
        NakdiYukle();
        GuclendiricileriYukle();
        BolumlereYukle(YuklemeAdimi.MadenKuyulari);
        BolumlereYukle(YuklemeAdimi.Asansor);
        BolumlereYukle(YuklemeAdimi.Depo);
        BolumlereYukle(YuklemeAdimi.Envanter);
        BolumlereYukle(YuklemeAdimi.Yoneticiler);
        eventManager.UpdateEnvironment();
        BolumlereYukle(YuklemeAdimi.Engeller);
        Baslat();
        // Writing the record once here, under the loading, readies the writer's code: the first
        // autosave of play then costs its frame no more than the later ones.
        Database.YaziciyiHazirla(data);
    }

    /// <summary>A record without a mine is a new game.</summary>
    private void IlkMadeniYukle()
    {
        if (data.maden != null && data.maden.Count > 0) return;
        data.Baslat(ayarlar.konfigurasyon.startedNakit);
        nakit.Al(data.nakit);
    }

    private void CevheriYukle()
    {
        // A damaged record may point at a mine it has no record of: take the nearest one it has.
        int son = Math.Min(data.maden!.Count, Enum.GetValues<Cevher>().Length) - 1;
        data.hedefMaden = Math.Clamp(data.hedefMaden, 0, son);
        maden = (Cevher)data.hedefMaden;
        kita = model.KitayiAl(maden);
        // Every factor and prestige price is looked up by the reset count: keep it to the mine's table.
        var m = MevcutMaden;
        int reset = Math.Clamp(m.resetCount, 0, model.MaxResetAl(maden));
        if (reset != m.resetCount)
        {
            m.resetCount = reset;
            MevcutMadeniYaz(m);
        }
    }

    private void KoleksiyonuYukle()
    {
        data.koleksiyon.Onar();
        BolumlereYukle(YuklemeAdimi.Koleksiyon);
    }

    private void NakdiYukle()
    {
        nakit.Al(data.nakit ?? new Nakit());
    }

    private void GuclendiricileriYukle()
    {
        BolumlereYukle(YuklemeAdimi.Guclendiriciler);
        BolumlereYukle(YuklemeAdimi.Magaza);
        initialized = true;
    }

    // ---- start of play ----

    public void Baslat()
    {
        ParaEkranlariniBagla();
        nakit.SetNakit(0, kita);
        SetSuperNakit(data.superNakit);
        BosNakdiGuncelle();
        CevrimdisiNakdiGuncelle();
        PrestijiYukle();
        BolumlereYukle(YuklemeAdimi.Tutorial);
        Araclar.UpdateTranslations();
        BolumlereYukle(YuklemeAdimi.PrestijButonu);
        KayitSorunlariniBildir();
    }

    /// <summary>Idle cash per second of the current mine; the main screen shows the cash per second it makes.</summary>
    public void BosNakdiGuncelle()
    {
        BosNakdiHesapla();
        // The boosters' share is no bound value: the display is told of it here.
        NakitHiziniGoster();
    }

    /// <summary>The top bar's cash per second, as cash really grows (skills start and end, so it is read again every second).</summary>
    public void NakitHiziniGoster()
    {
        hizSayaci = 0;
        bosNakitEkrani?.Invalidate();
    }

    private float hizSayaci;

    /// <summary>The offline earnings of the absence and their panel.</summary>
    public void CevrimdisiNakdiGuncelle() => CevrimdisiNakdiHesapla();

    private void PrestijiYukle()
    {
        if (!data.prestijYapildi) return;
        data.prestijYapildi = false;
        onaylama.PrestigeAnimation(maden, MevcutMaden.resetCount);
        ses.Oynat(AudioIDs.Purchase_Gold);
    }

    /// <summary>Tells the player when the save or the store file could not be read at start, or a write before play failed.</summary>
    private void KayitSorunlariniBildir()
    {
        // A write before play (the loading screen's answers) that the disk refused.
        YazmaSonucunuAl();
        var db = database;
        if (depo is FileStore fs && fs.DamagedCopyPath != null && !db.depoSorunuBildirildi)
        {
            db.depoSorunuBildirildi = true;
            bildirim.BildirimGoster(Bildirimler.DepoDosyasiBozuk, fs.DamagedCopyPath);
        }
        if (db.okunamayanKayitYedegi.Length > 0 && !db.yedekBildirildi)
        {
            db.yedekBildirildi = true;
            bildirim.BildirimGoster(Bildirimler.KayitOkunamadi, db.okunamayanKayitYedegi);
        }
        if (Loop.Platform.DataFolderProblem is { } neden && !db.klasorSorunuGosterildi && klasorSorunu != null)
        {
            db.klasorSorunuGosterildi = true;
            klasorSorunu.Goster(Loop.Platform.DataDirectory, neden);
        }
        if (db.yeniSurumKaydi.Length > 0 && !db.yedekBildirildi)
        {
            db.yedekBildirildi = true;
            bildirim.BildirimGoster(db.baslananYedek.Length > 0 ? Bildirimler.KayitYeniSurumYedekten : Bildirimler.KayitYeniSurum, db.yeniSurumKaydi);
        }
    }

    /// <summary>The scene is going away: its objects no longer reach this controller.</summary>
    public void Birak() => Calisiyor = false;

    /// <summary>The game of this scene runs: from the start of the load to the scene's end.</summary>
    public bool Calisiyor { get; private set; }
}

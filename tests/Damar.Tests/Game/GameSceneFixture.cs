using System.Numerics;
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>
/// One game scene on in-memory services: a memory store, a manual clock, a seeded random and a
/// recording sound player, stepped at 0.02 s a frame. <see cref="YenidenBaslat"/> starts a new
/// run of the program on the same store, as a second launch would.
/// </summary>
public sealed class GameSceneFixture
{
    public const float Adim = 0.02f;

    /// <summary>The store of the run: a memory store unless the test gave a file store (<see cref="OnDisk"/>).</summary>
    public IKeyValueStore Depo { get; }

    public MemoryStore Store => Depo as MemoryStore ?? throw new InvalidOperationException("this run keeps its store on disk");
    public ManualClock Clock { get; }
    public RecordingSoundPlayer Sound { get; }
    public ReminderList Reminders { get; }
    public Platform Platform { get; }
    public GameLoop Loop { get; }
    public GameContent Content { get; }

    /// <summary>What this run keeps across its scene reloads (the save store object, the run's marks).</summary>
    public Calisma Calisma { get; }

    public GameScene Scene => (GameScene)Loop.Scenes.Current!;
    public GameManager Gm => Scene.GameManager;
    public ArayuzYoneticisi Arayuz => Scene.ArayuzYoneticisi;

    private GameSceneFixture(IKeyValueStore store, ManualClock clock, GameContent content, string language, bool loadingScreen, float? autosave, string dataDir)
    {
        Depo = store;
        Clock = clock;
        Content = content;
        Sound = new RecordingSoundPlayer();
        Reminders = new ReminderList();
        Platform = new Platform
        {
            Store = store,
            Clock = clock,
            Random = new SeededRandom(1234),
            Sound = Sound,
            Urls = new RecordingUrlOpener(),
            Localizer = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), language),
            Reminders = Reminders,
            DataDirectory = dataDir,
        };
        Loop = new GameLoop(Platform);
        // The store file's folder, or the data folder the backups go to beside a memory store.
        string dir = store is FileStore fs ? Path.GetDirectoryName(fs.FilePath)! : dataDir;
        if (dir.Length > 0) diskte.AddOrUpdate(this, Path.GetFullPath(dir));
        Calisma = YukleniyorSahnesi.SahneleriKaydet(Loop, content, autosave);
        Loop.Scenes.LoadNow(loadingScreen ? YukleniyorSahnesi.SceneName : GameScene.SceneName);
    }

    /// <summary>A first launch (or one on <paramref name="store"/>) straight into the game scene.</summary>
    public static GameSceneFixture Create(MemoryStore? store = null, Action<Ayarlar>? ayarla = null, string language = "English",
        bool loadingScreen = false, float? autosave = 30f, ManualClock? clock = null, string dataDir = "", Action<GameContent>? icerik = null)
    {
        var content = TestContent.Create();
        ayarla?.Invoke(content.ayarlar);
        icerik?.Invoke(content);
        return new GameSceneFixture(store ?? new MemoryStore(), clock ?? new ManualClock(TestPlatform.Start), content, language, loadingScreen, autosave, dataDir);
    }

    /// <summary>A launch on the store file of <paramref name="dataDir"/>, as the desktop program opens it.</summary>
    public static GameSceneFixture OnDisk(string dataDir, bool loadingScreen = false, ManualClock? clock = null, FileStore? store = null)
    {
        return new GameSceneFixture(store ?? new FileStore(dataDir), clock ?? new ManualClock(TestPlatform.Start), TestContent.Create(), "English", loadingScreen, 30f, dataDir);
    }

    /// <summary>A first launch on the game's own content, as a player gets it.</summary>
    public static GameSceneFixture CreateWithShippedContent(MemoryStore? store = null)
    {
        return new GameSceneFixture(store ?? new MemoryStore(), new ManualClock(TestPlatform.Start), GameContent.LoadDefault(), "English", false, 30f, "");
    }

    /// <summary>Quits this run (saving as a quit does) and launches the program again on the same store, later by <paramref name="seconds"/>.</summary>
    public GameSceneFixture YenidenBaslat(double seconds = 0, bool quit = true)
    {
        // Without a quit, the backup on its way still goes into the folder before the next run opens
        // it, as the store's writes do: two runs never write there at once.
        if (quit) Loop.Quit();
        else Calisma.Database?.Yedekler?.Bekle();
        Clock.AdvanceSeconds(seconds);
        var store = Depo is FileStore fs ? Reopened(fs, quit) : Depo;
        return new GameSceneFixture(store, Clock, Content, Platform.Localizer.CurrentLanguage, false, Gm.otomatikKayitAraligi, Platform.DataDirectory);
    }

    /// <summary>The end of a run (what the desktop program does at a quit, or only the writes that were on their way), then the next run's opening of the file.</summary>
    private static FileStore Reopened(FileStore fs, bool quit)
    {
        if (quit) fs.Flush();
        else fs.WaitForWrites();
        return new FileStore(Path.GetDirectoryName(fs.FilePath)!);
    }

    /// <summary>
    /// The runs that write into a folder (a store file, backups), for <see cref="KlasoruSil"/>: scene
    /// tests run side by side, each in its own folder. Held weakly, so a run a test let go of is not
    /// kept alive by it.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameSceneFixture, string> diskte = new();

    /// <summary>
    /// Deletes a test's data folder once the writers of the runs on it are done: the save and its
    /// backup go to the disk on pool threads, and may still be on their way when a test ends.
    /// </summary>
    public static void KlasoruSil(string folder)
    {
        string full = Path.GetFullPath(folder);
        foreach (var (run, dir) in diskte.ToList())
        {
            if (!dir.StartsWith(full, StringComparison.Ordinal)) continue;
            (run.Depo as FileStore)?.WaitForWrites();
            run.Calisma.Database?.Yedekler?.Bekle();
            diskte.Remove(run);
        }
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Ends the mine's guided tutorial, for tests of what comes after the first moves.</summary>
    public GameSceneFixture TutorialiBitir()
    {
        Scene.Tutorial.Ogeleri = default;
        Scene.Tutorial.Initialize();
        return this;
    }

    public void Step(int frames = 1) => Loop.Step(frames, Adim);

    public void StepSeconds(float seconds) => Loop.Step((int)MathF.Ceiling(seconds / Adim - 1e-4f), Adim);

    /// <summary>A click at a canvas point through the real input path: press on one frame, release on the next.</summary>
    public void Click(Vector2 p)
    {
        Loop.Input.SetPointer(p, true);
        Step();
        Loop.Input.SetPointer(p, false);
        Step();
    }

    /// <summary>Clicks the centre of a shown control.</summary>
    public void Click(UiNode node)
    {
        Assert.True(node.IsShown, $"'{node.Name}' is not on screen");
        var (min, size) = node.CanvasRect;
        Click(min + size * 0.5f);
    }

    public void Back()
    {
        Loop.Input.PressBack();
        Step();
    }

    /// <summary>The record as it stands in the store now.</summary>
    public Database.Data StoredRecord() =>
        Damar.Engine.Serialization.JsonRecord.Deserialize<Database.Data>(Depo.GetString(GameScene.DataName));

    /// <summary>Quits (which saves) and returns the stored text.</summary>
    public string StoredRecordTextAfterQuit()
    {
        Loop.Quit();
        return Depo.GetString(GameScene.DataName);
    }

    public sealed class RecordingUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>What an open answers (false: the system could not open it).</summary>
        public bool Sonuc = true;

        public bool Open(string url)
        {
            Opened.Add(url);
            return Sonuc;
        }
    }
}

/// <summary>Content for scene tests: fifteen mines on three continents and small, round numbers.</summary>
public static class TestContent
{
    public static GameContent Create()
    {
        var c = new GameContent
        {
            cardContainer = Damar.Tests.Economy.RealContent.Content.cardContainer,
            kartConfigs = Damar.Tests.Economy.RealContent.Content.kartConfigs,
        };
        var a = c.ayarlar;
        for (int i = 0; i < 15; i++)
            a.maden.Add(new Ayarlar.Maden { cevher = (Cevher)i, kita = (Kita)(i / 5) });
        a.konfigurasyon.startedNakit = 1000;
        a.madenKuyusu.bariyerKilitAcmaAdimi = 5;
        a.madenKuyusu.maxKatman = 30;
        var satir = new FactorConfig { factor = { new FactorConfig.Cost(0, 1000, 2) } };
        a.gameConfig.madenIlkFiyatCarpani = satir;
        a.gameConfig.madenIlkGelirCarpani = satir;
        Damar.Tests.Production.UretimIcerigi.Ayarla(a);
        // The item catalogue and the boosters' content as shipped: inventory entries must name real items.
        c.itemContainer = Oku<ItemContainer>(GameContent.ItemsFile);
        c.guclendirme = Oku<GuclendirmeAyarlari>(GameContent.BoostsFile);
        c.magaza = Oku<MagazaAyarlari>(GameContent.ShopFile);
        c.dunya = Oku<DunyaAyarlari>(GameContent.WorldFile);
        return c;
    }

    private static T Oku<T>(string dosya) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", dosya)), GameContent.JsonOptions)!;
}

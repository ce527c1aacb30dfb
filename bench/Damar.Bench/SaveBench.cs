using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// The save of the largest record the game can hold: fifteen mines of 30 shafts with 40 managers
/// each, every item in the inventory and every outfit card, in a running game scene on the store
/// file. "Main thread" is what a save costs the frame: gathering the live state, turning the record
/// into text and handing it to the background writer. "Until on disk" adds the writer's part (the
/// store file encoded, written, flushed, the backup kept, renamed), for the share.
/// </summary>
/// <remarks>
/// The saves follow each other at once, far closer than in play (one every 30 seconds), so the
/// writer is busy with the one before while the main thread makes the next: the newest wins and
/// the main thread never waits for it.
/// </remarks>
[MemoryDiagnoser]
public class SaveBench
{
    public const int Mines = 15, Shafts = 30, Managers = 40;

    private string folder = "";
    private FileStore store = null!;
    private GameManager gm = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "damar-savebench-" + Guid.NewGuid().ToString("N"));
        var seed = new FileStore(folder);
        seed.SetString(GameScene.DataName, Damar.Engine.Serialization.JsonRecord.Serialize(LargestRecord()));
        seed.Flush();

        store = new FileStore(folder);
        var content = GameContent.LoadDefault();
        var platform = new Platform
        {
            Store = store,
            Clock = clock = new ManualClock(TestPlatform.Start),
            Random = new SeededRandom(7),
            Sound = new RecordingSoundPlayer(),
            Urls = new RefusingUrlOpener(),
            Localizer = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), "English"),
            DataDirectory = folder,
        };
        var loop = new GameLoop(platform);
        YukleniyorSahnesi.SahneleriKaydet(loop, content, 0);
        loop.Scenes.LoadNow(GameScene.SceneName);
        gm = ((GameScene)loop.Scenes.Current!).GameManager;
        if (!gm.Kaydet()) throw new InvalidOperationException(gm.database.yazmaHatasi);
        store.WaitForWrites();

        long file = new FileInfo(Path.Combine(folder, FileStore.DefaultFileName)).Length;
        int record = store.GetString(GameScene.DataName).Length;
        Console.WriteLine($"// largest record: {record} characters, store file {file} bytes ({(double)file / record:0.00} bytes a character)");
        CountLargeObjects();
    }

    /// <summary>
    /// Large objects (85,000 bytes and more) and full collections of a run of saves, on every
    /// thread, the writers' too: the runtime tells each 100 KB allocated in the large-object heap,
    /// so a save that made one large object would be told at least every other save.
    /// </summary>
    private void CountLargeObjects()
    {
        // An hour of play at one save every 30 seconds.
        const int Saves = 120;
        // A few saves first, as a game makes in its first minutes: the buffers reach their size.
        for (int i = 0; i < 4; i++)
        {
            clock.AdvanceSeconds(30);
            gm.Kaydet();
            store.WaitForWrites();
        }
        gm.database.Yedekler?.Bekle();
        using var ticks = new LargeObjectTicks();
        int full = GC.CollectionCount(2);
        for (int i = 0; i < Saves; i++)
        {
            clock.AdvanceSeconds(30);
            gm.Kaydet();
            store.WaitForWrites();
        }
        gm.database.Yedekler?.Bekle();
        Thread.Sleep(1500); // the runtime's events arrive a little later
        Console.WriteLine($"// {Saves} saves on disk: {ticks.Large} large-object allocation ticks, {GC.CollectionCount(2) - full} full collections");
    }

    private sealed class LargeObjectTicks : System.Diagnostics.Tracing.EventListener
    {
        public int Large;

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            // The runtime's GC events, verbose: the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames == null) return;
            int i = e.PayloadNames.IndexOf("AllocationKind");
            // 1 is the large-object heap (0 small objects, 2 pinned ones).
            if (i >= 0 && Convert.ToInt32(e.Payload![i], System.Globalization.CultureInfo.InvariantCulture) == 1) Interlocked.Increment(ref Large);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.WaitForWrites();
        Directory.Delete(folder, recursive: true);
    }

    // Each save a second later, as in play: the save times change, so every save is a new text to write.

    [Benchmark(Description = "main thread: gather, serialise, hand over")]
    public bool MainThread()
    {
        clock.AdvanceSeconds(1);
        return gm.Kaydet();
    }

    [Benchmark(Description = "until on disk")]
    public void UntilOnDisk()
    {
        clock.AdvanceSeconds(1);
        gm.Kaydet();
        store.WaitForWrites();
    }

    /// <summary>Every list at the largest the game makes it.</summary>
    public static Database.Data LargestRecord()
    {
        var d = new Database.Data();
        d.Baslat(1e15);
        d.superNakit = 123_456;
        d.hedefMaden = Mines - 1;
        d.ogeListesi = Enum.GetNames<ItemIDs>().Select(id => new Oge { id = id, count = 99 }).ToList();
        d.koleksiyon.unlocedSkins = Enum.GetNames<CardIDs>().Select(id => new Card { id = id, cartCount = 250, Active = id.EndsWith("Sari", StringComparison.Ordinal) }).ToList();
        d.kartlar = Enum.GetValues<Yetenek>().Select(y => new YoneticiKarti { yetenek = y, seviye = 5, kartEkle = 3, solKart = 17, position = (Position)((int)y % 3) }).ToList();
        var boosters = Enum.GetNames<ItemIDs>().Where(n => n.StartsWith("Boost_", StringComparison.Ordinal)).Take(6)
            .Select(id => new GuclendiriciOgesi { id = id, kalanGuclendirici = 3600 }).ToList();
        d.maden = new List<Database.Maden>();
        for (int m = 0; m < Mines; m++)
        {
            var r = new Database.Maden();
            r.Baslat();
            r.bosNakit = 1.234e12 * (m + 1);
            r.cevrimdisi = "2026-03-14 10:00:00+00:00";
            r.engelIndex = Shafts;
            r.resetCount = 3;
            r.guclendiriciOgeleri = boosters;
            r.asansor = new Asansor.Ogeler { seviye = 2400, yuk = 5e15, nakit = 1.5e14, yuklemeHizi = 2.5e15, toplamTasima = 1.1e15, hareketHizi = 12f };
            r.depo = new Depo.Ogeler { seviye = 2400, tasiyici = 6, yurumeHizi = 3f, yuklemeHizi = 1e14, tasiyiciBasinaYuk = 2e14, toplamTasima = 9.9e14 };
            for (int k = 0; k < Shafts; k++)
                r.madenKuyusu!.Add(new MadenKuyusu.Ogeler
                {
                    katman = k, seviye = 800, madenciler = 8, nakit = 3.3e13 * k, madencilikHizi = 5e8 * k, madenciKapasitesi = 2e9 * k,
                    toplamCikarma = 7.7e12 * k, yurumeHizi = 2.5f,
                });
            for (int p = 0; p < Managers; p++)
                r.profil!.Add(new Profil
                {
                    id = m * 100 + p, name = "Müdür Ayşe Şahin " + p, atamak = p < Shafts + 2, fiyat = 1.5e12 * p, katman = p % Shafts,
                    beklemeSuresi = 3600, etkiSuresi = 300, etki = 2.5f, kalanBeklemeSuresi = 120, kalanEtkiSuresi = 60,
                    yetenek = (Yetenek)(p % 6), position = (Position)(p % 3), deneyim = (Deneyim)(p % 4), avatarIndex = (YoneticiAvatarIndex)(p % 4),
                });
            d.maden.Add(r);
        }
        return d;
    }

}

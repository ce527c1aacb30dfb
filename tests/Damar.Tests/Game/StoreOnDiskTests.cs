/*
 * Runs the game on a FileStore in a test folder and checks what reaches the disk. Kaydet can
 * return before its write is finished, so a test waits with Flush or WaitForWrites before it looks
 * at the file. FailingFiles steers the disk: Hold.Reset stops a write midway, Holding signals that
 * one has arrived there, Hold.Set lets it go on, and FailMoveOnto refuses the move onto a path.
 * Results are read back through a newly opened store or a restarted game.
 */
using System.Text;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Engine;

namespace Damar.Tests.Game;

/// <summary>The game on the store file the desktop program uses: damaged files, huge records, saves on their way to the disk.</summary>
public sealed class StoreOnDiskTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's store
    /// file.
    /// </summary>
    private readonly TestFolder folder = new("ondisk");

    public void Dispose() => folder.Dispose();

    private string StorePath => Path.Combine(folder, FileStore.DefaultFileName);

    /// <summary>
    /// The saves are looked up beside the built test program, so a new one must be copied to the
    /// output folder. StoreFuzzTests takes its base saves from here too.
    /// </summary>
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "saves", name);

    [Theory]
    [InlineData("store-bit-flipped.json")]
    [InlineData("store-lone-surrogate.json")]
    public void A_store_file_that_does_not_read_whole_is_set_aside_a_new_game_starts_and_the_player_is_told(string fixture)
    {
        byte[] bytes = File.ReadAllBytes(Fixture(fixture));
        File.WriteAllBytes(StorePath, bytes);

        var f = GameSceneFixture.OnDisk(folder);
        var store = (FileStore)f.Depo;
        Assert.NotNull(store.DamagedCopyPath);
        // One mine, 1000 cash and no superNakit are the marks of a new game.
        Assert.Single(f.Gm.data.maden!);
        Assert.Equal((1000.0, 0), (f.Gm.NakitAl(), f.Gm.GetSuperNakit));
        Assert.Equal(Bildirimler.DepoDosyasiBozuk, f.Scene.Bildirim.sonBildirim);
        Assert.Contains(store.DamagedCopyPath!, f.Scene.Bildirim.bildirimText.Text);

        // Play goes on and saves over a fresh file; the damaged one is never written over.
        f.StepSeconds(1);
        Assert.True(f.Gm.Kaydet());
        var g = f.YenidenBaslat();
        Assert.Null(((FileStore)g.Depo).StartupProblem);
        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
    }

    [Fact]
    public void A_record_of_four_million_non_ascii_letters_is_saved_and_read_back()
    {
        // The reserved text is kept as it was read, so it carries the letters through a whole run.
        string letters = string.Concat(Enumerable.Repeat("ğüşİıöç", 4_000_000 / 7 + 1))[..4_000_000];
        // The text is 571,429 copies of seven letters, 4,000,003 in all, cut to 4,000,000.
        // Flushing the seed puts it on disk before the game opens the same folder.
        var seed = new FileStore(folder);
        seed.SetString(GameScene.DataName, "{\"lastSavedTime\":\"" + letters + "\",\"superNakit\":3,\"maden\":[{}]}");
        seed.Flush();

        var f = GameSceneFixture.OnDisk(folder);
        Assert.Equal("", f.Scene.Database.okunamayanKayitYedegi);
        // SetSuperNakit adds to the amount: the seeded 3 and this 4 give the 7 expected after the
        // restart.
        f.Gm.SetSuperNakit(4);
        Assert.True(f.Gm.Kaydet(), f.Scene.Database.yazmaHatasi);
        var g = f.YenidenBaslat();
        Assert.Equal("", g.Scene.Database.okunamayanKayitYedegi);
        Assert.Equal(7, g.Gm.GetSuperNakit);
        Assert.Equal(letters, g.Gm.data.lastSavedTime);
        // Two bytes a letter and the rest of the record: the file is about the size of the record.
        Assert.InRange(new FileInfo(StorePath).Length, 8_000_000, 8_010_000);
    }

    [Fact]
    public async Task A_quit_while_a_save_is_on_its_way_waits_for_it_and_leaves_the_newest_record_on_disk()
    {
        var files = new FailingFiles();
        var f = GameSceneFixture.OnDisk(folder, store: new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now));
        var store = (FileStore)f.Depo;
        // The disk is held only once the scene is up, so starting the game is not blocked.
        files.Hold.Reset();
        f.Gm.SetSuperNakit(1);
        Assert.True(f.Gm.Kaydet());
        // The first write must have begun before the second save is made; otherwise the two could
        // merge and the count of writes below would not hold.
        Assert.True(files.Holding.Wait(TimeSpan.FromSeconds(10)), "the save never reached the disk");
        Assert.True(store.WriteInProgress);
        f.Gm.SetSuperNakit(1);
        Assert.True(f.Gm.Kaydet());                 // waits behind the first, and is overtaken by the quit's
        f.Gm.SetSuperNakit(1);

        // Flush blocks this thread until the writes are done, so the disk has to be released from
        // another task.
        var release = Task.Run(async () =>
        {
            await Task.Delay(200);
            files.Hold.Set();
        });
        // What the desktop program does when the window closes.
        f.Loop.Quit();
        store.Flush();
        await release;

        Assert.False(store.WriteInProgress);
        // The held write with 1 and the quit's with 3 reach the disk; the waiting record with 2 is
        // replaced before its turn.
        Assert.Equal(2, files.TempWrites);
        var onDisk = new FileStore(folder);
        Assert.Null(onDisk.StartupProblem);
        Assert.Equal(3, JsonRecord.Deserialize<Database.Data>(onDisk.GetString(GameScene.DataName)).superNakit);
    }

    [Fact]
    public void A_scene_change_waits_for_the_save_in_flight_without_holding_up_the_frames()
    {
        var files = new FailingFiles();
        var f = GameSceneFixture.OnDisk(folder, store: new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now));
        var eski = f.Scene;
        files.Hold.Reset();
        f.Gm.SetSuperNakit(2);
        f.Gm.Kaydet();
        Assert.True(files.Holding.Wait(TimeSpan.FromSeconds(10)), "the save never reached the disk");
        f.Gm.StartRoutine(f.Gm.Yukle());
        // Ten frames run while the write is held: Step has to return, and the old scene has to
        // stay.
        f.Step(10);
        Assert.Same(eski, f.Scene);

        files.Hold.Set();
        ((FileStore)f.Depo).WaitForWrites();
        f.Step(5);
        Assert.NotSame(eski, f.Scene);
        Assert.Equal(2, f.Gm.GetSuperNakit);
    }

    [Fact]
    public void A_save_the_disk_refuses_in_the_background_is_told_on_a_later_frame_and_made_by_the_next_save()
    {
        // The move onto the store file is what fails, so no store file comes into being.
        var files = new FailingFiles { FailMoveOnto = StorePath };
        var f = GameSceneFixture.OnDisk(folder, store: new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now));
        f.Gm.SetSuperNakit(5);
        f.Gm.Kaydet();
        ((FileStore)f.Depo).WaitForWrites();
        // The failure has already happened in the background; it takes a frame of the game to show
        // it.
        f.Step();
        Assert.Equal(Bildirimler.KayitYazilamadi, f.Scene.Bildirim.sonBildirim);
        Assert.Contains("refused", f.Scene.Bildirim.bildirimText.Text);
        Assert.False(File.Exists(StorePath));

        files.FailMoveOnto = null;
        // Kaydet is not called again here, so the restart itself must save the 5 still held in
        // memory.
        var g = f.YenidenBaslat();
        Assert.Equal(5, g.Gm.GetSuperNakit);
    }
}

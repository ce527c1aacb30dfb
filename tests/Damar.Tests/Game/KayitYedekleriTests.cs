/*
 * Covers what keeps a save recoverable: the thinning of timed backups, restoring one, exporting
 * and importing a file, and the autosave interval. The thinning tests drive KayitYedekleri alone
 * with a manual clock; the others open a game through Yeni or the fixture and click through the
 * saves window as a player would. Backups are written in the background, so a test waits with
 * Bekle, or through Listele, before it counts or reads them. A restore or import replaces the game
 * over several frames, and the tests step until f.Gm is another object.
 */
using System.Text;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Game;

/// <summary>Backups beside the save, restoring one, and the save carried out to a file and back in.</summary>
public sealed class KayitYedekleriTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so backups and exports of one test are not seen
    /// by the next.
    /// </summary>
    private readonly TestFolder folder = new("yedek");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Simulates three days of saves and checks the folder after each one, not only at the end,
    /// because a thinning rule can lose a needed backup halfway through. The morning makes 161
    /// saves and the evening 301, yet the list may hold 12 at most.
    /// </summary>
    [Fact]
    public void Saves_every_half_minute_over_three_play_days_keep_a_handful_with_the_promised_ages_and_each_days_last()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0));
        var yedekler = new KayitYedekleri(Path.Combine(folder, "backups"), clock);
        var gunSonlari = new List<DateTime>();
        for (int gun = 0; gun < 3; gun++)
        {
            // A morning of 80 minutes and an evening of 150, saving every 30 seconds.
            foreach (var (basla, dakika) in new[] { (9, 80), (19, 150) })
            {
                var bas = new DateTime(2026, 3, 14 + gun, basla, 0, 0);
                // Jumps over the pause between sessions. The first jump is 0; after the morning
                // the clock stands at 10:20:30 and moves on to 19:00.
                clock.AdvanceSeconds((bas - clock.Now.DateTime).TotalSeconds);
                for (int s = 0; s <= dakika * 2; s++)
                {
                    // Handed to the background writer, as a save does; the list waits for it.
                    yedekler.Arkada("save " + clock.Now.DateTime.ToString("O"));
                    var simdi = clock.Now.DateTime;
                    var liste = yedekler.Listele();
                    Assert.InRange(liste.Count, 1, 12);
                    double oynanan = (simdi - bas).TotalMinutes;
                    // The newest at least 1, 10 and 60 minutes old is there, and never much older than that.
                    foreach (var (yas, pay) in new[] { (1.0, 1.0), (10.0, 5.0), (60.0, 21.0) })
                    {
                        // An age can be asked for only once the session has lasted that long plus
                        // its slack: the 10-minute backup from minute 15, the 60-minute one from
                        // minute 81. The 80-minute morning therefore checks only the first two
                        // ages.
                        if (oynanan < yas + pay) continue;
                        // The list runs from newest to oldest, so the first match is the youngest
                        // backup that is old enough.
                        var en = liste.FirstOrDefault(y => (simdi - y.Zaman).TotalMinutes >= yas);
                        Assert.True(en != null, $"day {gun} {simdi:HH:mm:ss}: none at least {yas} min old among {string.Join(", ", liste.Select(y => y.Zaman.ToString("dd HH:mm:ss")))}");
                        // The slack bounds the gap left by thinning: the backup found for 60
                        // minutes may be up to 81 minutes old.
                        Assert.True((simdi - en.Zaman).TotalMinutes <= yas + pay,
                            $"day {gun} {simdi:HH:mm:ss}: the newest at least {yas} min old is {(simdi - en.Zaman).TotalMinutes} min old");
                    }
                    clock.AdvanceSeconds(30);
                }
            }
            // Taken after the evening session, so it is the day's last backup; later days must not
            // thin it away.
            gunSonlari.Add(yedekler.Listele()[0].Zaman);
        }
        // The last backup of every play day is still there.
        var kalan = yedekler.Listele().Select(y => y.Zaman).ToHashSet();
        Assert.All(gunSonlari, t => Assert.Contains(t, kalan));
    }

    /// <summary>
    /// The data folder lies inside the test's own, where exports land and the import list looks.
    /// </summary>
    private GameSceneFixture Yeni(MemoryStore? store = null, ManualClock? clock = null) =>
        GameSceneFixture.Create(store, a => UretimIcerigi.Ayarla(a), clock: clock, dataDir: Path.Combine(folder, "data"));

    /// <summary>
    /// Makes two backups that differ by one shaft, restores the older through the window, and then
    /// reads the newest backup to see that the replaced game was kept.
    /// </summary>
    [Fact]
    public void The_settings_list_a_backup_of_minutes_ago_and_restoring_it_plays_it_and_keeps_the_game_of_now_as_a_backup()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.Kaydet(); // the first backup: 1000 cash, no shaft
        // Backups are written off the frame, and one still waiting gives way to a newer one: let it land.
        f.Scene.Database.Yedekler!.Bekle();
        // Puts two minutes between the backups, so the older one has an age worth listing.
        f.Clock.AdvanceSeconds(120);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.Kaydet();
        double simdikiNakit = gm.NakitAl();
        f.Scene.Database.YazmaSonucu();
        f.Scene.Database.Yedekler.Bekle();

        gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        Assert.True(p.pencere.IsShown);
        var yedekler = f.Scene.Database.Yedekler!.Listele();
        // Index 0 is the save with the shaft, index 1 the first save without it. The third row
        // must stay hidden.
        Assert.Equal(2, yedekler.Count);
        Assert.Equal(KayitlarPaneli.ZamanYazisi(yedekler[1].Zaman), p.satirlar[1].zaman.Text);
        Assert.Contains("Forest Cash 1K", p.satirlar[1].ayrinti.Text);
        Assert.False(p.satirlar[2].kutu.IsShown);

        f.Click(p.satirlar[1].dugme);
        Assert.True(p.soru.IsShown);
        Assert.Single(gm.madenKuyulari); // nothing changes before the answer
        f.Click(p.evet);
        // Confirming does not swap the game at once. The frames run until another game object is
        // there, 200 at most, and the check after the loop tells a finished restore from one that
        // ran out of frames.
        for (int i = 0; i < 200 && ReferenceEquals(f.Gm, gm); i++) f.Step();
        Assert.NotSame(gm, f.Gm);
        Assert.Empty(f.Gm.madenKuyulari);
        Assert.Equal(1000, f.Gm.NakitAl());

        // The game as it was before is the newest backup now.
        f.Scene.Database.Yedekler!.Bekle();
        var sonra = f.Scene.Database.Yedekler.Listele();
        // Read back from the file itself, so the check does not lean on what the window says.
        Assert.True(f.Scene.Database.KayitDosyasiniOku(sonra[0].Yol, out var eski, out _));
        Assert.Single(eski.maden![0].madenKuyusu!);
        // The cash noted after the shaft was paid for, and not the 1000 of the restored game.
        Assert.Equal(simdikiNakit, eski.nakit.baslangicNakdi);
    }

    /// <summary>
    /// The export holds one shaft and the game goes on to two, so the count tells which game is
    /// loaded after the import and which one went into the backup.
    /// </summary>
    [Fact]
    public void An_exported_save_imports_back_after_the_question_and_the_game_before_becomes_a_backup()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        f.Click(p.disaAktar);
        Assert.Equal(Bildirimler.KayitDisaAktarildi, f.Scene.Bildirim.sonBildirim);
        // Single also fails if one export leaves two files.
        var disari = Directory.GetFiles(Path.Combine(folder, "data"), "Damar-save-*.txt").Single();
        Assert.Contains(disari, f.Scene.Bildirim.bildirimText.Text);

        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Equal(2, f.Gm.madenKuyulari.Count);
        f.Click(p.iceAktar);
        // In the import list a row's time label carries the file name, which is how rows are found
        // there.
        Assert.Equal(Path.GetFileName(disari), p.satirlar[0].zaman.Text);
        f.Click(p.satirlar[0].dugme);
        f.Click(p.evet);
        var gm = f.Gm;
        for (int i = 0; i < 200 && ReferenceEquals(f.Gm, gm); i++) f.Step();
        Assert.Single(f.Gm.madenKuyulari);
        f.Scene.Database.Yedekler!.Bekle();
        Assert.True(f.Scene.Database.KayitDosyasiniOku(f.Scene.Database.Yedekler.Listele()[0].Yol, out var once, out _));
        // Two shafts: the game as it stood when the import was confirmed.
        Assert.Equal(2, once.maden![0].madenKuyusu!.Count);
    }

    /// <summary>
    /// Each entry is a name for the failure message and the exact bytes of the file. Bytes are used
    /// because several cases could not be written as a string without being altered on the way.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var d = new TheoryData<string, byte[]>();
        foreach (var name in new[] { "store-bit-flipped.json", "store-lone-surrogate.json" })
            d.Add(name, File.ReadAllBytes(StoreOnDiskTests.Fixture(name)));
        string rich = File.ReadAllText(StoreOnDiskTests.Fixture("store-rich.json"));
        // Starts like a proper save and breaks off in the middle, as an interrupted copy would.
        d.Add("a store cut in half", Encoding.UTF8.GetBytes(rich[..(rich.Length / 2)]));
        d.Add("an empty file", []);
        d.Add("an empty object", "{}"u8.ToArray());
        d.Add("a record without mines", "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[]}"u8.ToArray());
        // The list has one mine, so 0 is the only valid index and 3 points past its end.
        d.Add("a current mine beyond the list", "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":3,\"maden\":[{}]}"u8.ToArray());
        d.Add("a store without the save", "{\"strings\":{\"Other\":\"x\"}}"u8.ToArray());
        d.Add("bytes that are not text", [0x7B, 0xFF, 0xFE, 0x22, 0x7D]);
        // The doubled backslash puts the escape itself into the file. The bytes are plain ASCII
        // and the fault appears only when the JSON string is decoded.
        d.Add("a record with a lone surrogate escape", Encoding.UTF8.GetBytes(
            "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[{\"cevrimdisi\":\"\\ud800\"}]}"));
        d.Add("a picture", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]);
        // Well formed apart from its version number, so the version is what has to get it refused.
        d.Add("a save of a newer version", "{\"surum\":99,\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[{}]}"u8.ToArray());
        return d;
    }

    /// <summary>
    /// Takes the store, the backup count and the game object before the attempt and compares all
    /// three after it, since a refusal must leave no trace.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_notice_and_nothing_changes(string what, byte[] bytes)
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.Kaydet();
        // A backup still on its way would land after the count and look like a change made by the
        // refused file.
        f.Scene.Database.Yedekler!.Bekle();
        string before = f.Store.GetString(GameScene.DataName);
        int backups = f.Scene.Database.Yedekler!.Listele().Count;
        string data = Path.Combine(folder, "data");
        // WriteAllBytes creates no folder, so the data folder must exist by now. The name follows
        // that of an exported save, so the import list picks it up.
        File.WriteAllBytes(Path.Combine(data, "Damar-save-broken.txt"), bytes);

        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        f.Click(p.iceAktar);
        Assert.Equal("This file cannot be read", p.satirlar[0].ayrinti.Text);
        var gm = f.Gm;
        // The row of an unreadable file can still be clicked. The answer is the notice, and the
        // question never opens.
        f.Click(p.satirlar[0].dugme);
        Assert.False(p.soru.IsShown, what);
        Assert.Equal(Bildirimler.KayitReddedildi, f.Scene.Bildirim.sonBildirim);
        Assert.EndsWith("Nothing was changed.", f.Scene.Bildirim.bildirimText.Text);
        // Gives a replacement that was wrongly started the frames it needs to show itself.
        f.StepSeconds(1);
        Assert.Same(gm, f.Gm);
        Assert.Equal(before, f.Store.GetString(GameScene.DataName));
        Assert.Equal(backups, f.Scene.Database.Yedekler.Listele().Count);
    }

    [Fact]
    public void A_file_too_large_to_be_a_save_is_refused_unread()
    {
        var f = Yeni();
        string path = Path.Combine(folder, "huge.txt");
        // SetLength gives the file its size without writing any content; one byte over the limit
        // is the smallest size to be refused.
        using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(Database.EnBuyukDosya + 1);
        Assert.False(f.Scene.Database.KayitDosyasiniOku(path, out _, out string why));
        // The reason comes back as a text key, not as a finished sentence.
        Assert.Equal("Kayitlar/HataBuyuk", why);
    }

    /// <summary>
    /// Backups are ordered by time, so ones stamped in the future sort ahead of those written after
    /// the clock is put right. Thinning must not take the new ones for old and drop them, nor let
    /// the future ones push out the real days.
    /// </summary>
    [Fact]
    public void A_clock_set_forward_then_back_over_several_days_never_costs_the_backup_just_written_nor_the_last_of_a_real_day()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0));
        var yedekler = new KayitYedekleri(Path.Combine(folder, "backups"), clock);
        var gunSonlari = new List<DateTime>();
        // An hour of play a morning, saving every 30 seconds.
        void Oyna(DateTime bas)
        {
            // Sets the clock outright, which lets it go backwards; AdvanceSeconds is used only
            // within a session. SpecifyKind marks the time as UTC without shifting its hours.
            clock.UtcNow = DateTime.SpecifyKind(bas, DateTimeKind.Utc);
            for (int s = 0; s <= 120; s++)
            {
                yedekler.Arkada("save " + clock.Now.DateTime.ToString("O"));
                var simdi = clock.Now.DateTime;
                // Future backups are left out of the check below, or one from 2036 could pass for
                // the save just made.
                var liste = yedekler.Listele();
                // The backup of the last minute is there, whatever the folder holds of other times.
                Assert.Contains(liste, y => y.Zaman <= simdi && simdi - y.Zaman < TimeSpan.FromMinutes(1.5));
                Assert.InRange(liste.Count, 1, 16);
                clock.AdvanceSeconds(30);
            }
        }
        for (int gun = 10; gun <= 12; gun++)
        {
            Oyna(new DateTime(2026, 3, gun, 9, 0, 0));
            // The year filter matters once the clock has been wrong: from then on the newest entry
            // of the list is the one from 2036.
            gunSonlari.Add(yedekler.Listele().First(y => y.Zaman.Year == 2026).Zaman);
        }
        // One morning the clock is set ten years on; the next day it is put right.
        Oyna(new DateTime(2036, 3, 13, 9, 0, 0));
        var gelecekte = yedekler.Listele().First().Zaman;
        for (int gun = 14; gun <= 16; gun++)
        {
            Oyna(new DateTime(2026, 3, gun, 9, 0, 0));
            gunSonlari.Add(yedekler.Listele().First(y => y.Zaman.Year == 2026).Zaman);
            // On the 14th the last four play days are 10, 11, 12 and 14; on the 16th they are 12,
            // 14, 15 and 16. The 13th is missing because its session was stamped 2036.
            var kalan = yedekler.Listele().Select(y => y.Zaman).ToHashSet();
            // The last backup of each of the last four real play days stays, and so does the future one.
            Assert.All(gunSonlari.TakeLast(4), t => Assert.Contains(t, kalan));
            Assert.Contains(gelecekte, kalan);
        }
    }

    /// <summary>
    /// Opening a named pipe for reading blocks until something writes to it, so a list that simply
    /// opened its files would hang the game. The clicks and frames therefore run in tasks with a
    /// time limit, and a hang becomes a failure instead of a stuck test run.
    /// </summary>
    [Fact]
    public async Task The_import_list_passes_over_a_pipe_and_a_file_too_large_and_reads_a_large_save_off_the_frame()
    {
        if (OperatingSystem.IsWindows()) return; // no named pipes in the file system there
        var f = Yeni();
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        string boru = Path.Combine(data, "Damar-save-pipe.txt"), buyuk = Path.Combine(data, "Damar-save-huge.txt"), uzun = Path.Combine(data, "Damar-save-long.txt");
        using (var mk = System.Diagnostics.Process.Start("mkfifo", boru)) mk.WaitForExit();
        // The pipe counts as an existing file, so an existence check alone does not tell it from a
        // save.
        Assert.True(File.Exists(boru));
        using (var fs = new FileStream(buyuk, FileMode.Create)) fs.SetLength(50L * 1024 * 1024);
        // A save a few megabytes long (a long text in it), which is read beside the frames.
        File.WriteAllText(uzun, "{\"lastSavedTime\":\"" + new string('x', 4_000_000) + "\",\"nakit\":{\"baslangicNakdi\":4321},\"hedefMaden\":0,\"maden\":[{}]}");

        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        // The list is asked for and the frames go on: none of them waits for a file.
        var liste = Task.Run(() => f.Click(p.iceAktar));
        // WhenAny returns the task that ends first; if that is the delay, the click was still
        // waiting.
        Assert.True(await Task.WhenAny(liste, Task.Delay(TimeSpan.FromSeconds(20))) == liste, "a frame waited for a file of the list");
        var kare = Task.Run(() =>
        {
            var saat = System.Diagnostics.Stopwatch.StartNew();
            // The loop gives up after 30 seconds, within the 60 allowed outside, so a reading that
            // never ends fails on Okundu and not as stopped frames.
            while (!p.Okundu && saat.Elapsed < TimeSpan.FromSeconds(30))
            {
                f.Step();
                Thread.Sleep(1);
            }
            // One more frame after the reading has ended, before the rows are looked at.
            f.Step();
        });
        Assert.True(await Task.WhenAny(kare, Task.Delay(TimeSpan.FromSeconds(60))) == kare, "the frames stopped");
        Assert.True(p.Okundu);

        // Looks only at rows on show and finds them by file name, so the order of the list does
        // not matter. A file without a row makes First throw.
        string Satir(string yol) => p.satirlar.First(s => s.kutu.IsShown && s.zaman.Text == Path.GetFileName(yol)).ayrinti.Text;
        Assert.Equal("This file cannot be read", Satir(boru));
        Assert.Equal("This file cannot be read", Satir(buyuk));
        // The 4321 stored behind four million characters, shortened to three digits: the file was
        // read to its end.
        Assert.EndsWith("Forest Cash 4.32K", Satir(uzun));

        // Picking the pipe refuses it by name, reading nothing; the long one imports.
        var gm = f.Gm;
        f.Click(p.satirlar.First(s => s.kutu.IsShown && s.zaman.Text == Path.GetFileName(boru)).dugme);
        Assert.Equal(Bildirimler.KayitReddedildi, f.Scene.Bildirim.sonBildirim);
        Assert.False(p.soru.IsShown);
        f.Click(p.satirlar.First(s => s.kutu.IsShown && s.zaman.Text == Path.GetFileName(uzun)).dugme);
        f.Click(p.evet);
        for (int i = 0; i < 200 && ReferenceEquals(f.Gm, gm); i++) f.Step();
        Assert.Equal(4321, f.Gm.NakitAl());
    }

    /// <summary>
    /// Walks the interval to both ends of its range, counts store flushes to see that it is kept,
    /// and opens two further runs on the same store.
    /// </summary>
    [Fact]
    public void The_autosave_interval_is_chosen_in_the_saves_window_from_10_seconds_to_5_minutes_and_holds_for_the_next_runs()
    {
        var store = new MemoryStore();
        // With autosave null the run brings no interval of its own, so the default or the stored
        // choice applies.
        var f = GameSceneFixture.Create(store, a => UretimIcerigi.Ayarla(a), dataDir: Path.Combine(folder, "data"), autosave: null);
        Assert.Equal(30, f.Gm.otomatikKayitAraligi);
        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        Assert.Equal("Autosave every 30s", p.otomatikKayit.Text);
        // From 30 down to 15 and 10, then back up to 15: each click moves one place along a fixed
        // row of choices.
        foreach (var (dugme, beklenen) in new[] { (p.otomatikKisalt, "15s"), (p.otomatikKisalt, "10s"), (p.otomatikUzat, "15s") })
        {
            f.Click(dugme);
            Assert.Equal("Autosave every " + beklenen, p.otomatikKayit.Text);
        }
        // Back at 10, the shortest choice, where the button for shorter ones goes dead.
        f.Click(p.otomatikKisalt);
        Assert.False(p.otomatikKisalt.Interactable);
        Assert.Equal(10, f.Gm.otomatikKayitAraligi);
        // Presses until the button goes dead at 5 minutes; the six rounds are only an upper limit.
        for (int i = 0; i < 6; i++) if (p.otomatikUzat.Interactable) f.Click(p.otomatikUzat);
        Assert.Equal(("Autosave every 5m", false), (p.otomatikKayit.Text, p.otomatikUzat.Interactable));

        // Saves come at the chosen interval; the next run takes the choice, and a run given an interval (--autosave) that one.
        int kayitlar = store.FlushCount;
        // At 299 seconds the 300 are not yet over and nothing may be written; the next 1.1 seconds
        // cross the line and bring exactly one save.
        f.StepSeconds(299);
        Assert.Equal(kayitlar, store.FlushCount);
        f.StepSeconds(1.1f);
        Assert.Equal(kayitlar + 1, store.FlushCount);
        f.Loop.Quit();
        // Without an interval of its own the run takes the stored 300; the run after it is given
        // 45, which goes before the stored choice.
        Assert.Equal(300, GameSceneFixture.Create(store, dataDir: Path.Combine(folder, "data"), autosave: null).Gm.otomatikKayitAraligi);
        Assert.Equal(45, GameSceneFixture.Create(store, dataDir: Path.Combine(folder, "data"), autosave: 45).Gm.otomatikKayitAraligi);
    }
}

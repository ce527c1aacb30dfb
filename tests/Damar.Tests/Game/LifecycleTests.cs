/*
 * Follows the game from its first launch to leaving the mine: the terms, the loading screen, pause
 * and resume, saving, scene reloads and restarts. Most tests build a GameSceneFixture, move it on
 * with steps or its manual clock, and then look at the live scene or at the store behind it.
 * FlushCount shows whether a save took place, and StoredRecord shows what it wrote. After a reload
 * the fixture's Scene and Gm give the new objects, so a test that compares old with new must keep
 * its own reference first.
 */
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

public class LifecycleTests
{
    [Fact]
    public void FirstLaunch_AsksOnlyTheTerms_HoldingTheGameBackAt553_5_ThenShowsIt_WithTheConsentAnswerStoredAsNothingShared()
    {
        var f = GameSceneFixture.Create(loadingScreen: true);
        f.StepSeconds(1);
        var y = ((YukleniyorSahnesi)f.Loop.Scenes.Current!).Yukleniyor;
        Assert.True(y.termsPanel.IsShown);
        // The first words say where the game keeps everything.
        Assert.Contains("Everything stays on this computer", f.Platform.Localizer.Get("Kosullar/Metin"));
        // The bar is 615 wide when full, and 0.9 of that is 553.5: loading waits at nine tenths
        // until the terms are accepted.
        Assert.Equal(553.5f, y.progressBar.Size.X, 3);
        Assert.IsType<YukleniyorSahnesi>(f.Loop.Scenes.Current);

        // The terms and the privacy note are the game's own texts, read here; no placeholder page opens.
        f.Click(y.kosullarButonu);
        Assert.True(y.metinPaneli.pencere.IsShown);
        Assert.StartsWith("Damar is a game you play on your own computer.", y.metinPaneli.metin.Text);
        Assert.False(y.metinPaneli.cevrimici.IsShown);
        f.Click(y.metinPaneli.pencere.Find<Damar.Engine.Ui.Button>("Kapat")!);
        f.Click(y.gizlilikButonu);
        Assert.StartsWith("Everything stays on your computer.", y.metinPaneli.metin.Text);
        // The back key closes the text too, and leaves the terms asking.
        f.Back();
        Assert.False(y.metinPaneli.pencere.IsShown);
        Assert.True(y.termsPanel.IsShown);
        Assert.Empty(((GameSceneFixture.RecordingUrlOpener)f.Platform.Urls).Opened);

        f.Click(y.kabulButonu);
        Assert.Equal(1, f.Store.GetInt(Yukleniyor.TermsAnahtari));
        Assert.False(y.termsPanel.IsShown);
        // No consent question follows: there is no service to ask for, and the answer is stored as the dialog stored "no".
        Assert.Equal(2, f.Store.GetInt(GDPRManager.Anahtar));
        // The flag is raised although the stored answer is 2; a later launch with 1 stored raises
        // it as well.
        Assert.True(f.Calisma.reklamServisiBaslatildi);
        f.Step(2);
        Assert.IsType<GameScene>(f.Loop.Scenes.Current);
        // A new record starts with 1000 in cash, which the main screen shortens to "1K".
        Assert.Equal("1K", f.Arayuz.anaEkran.nakit.Text);
    }

    [Fact]
    public void FirstLaunch_OnADiskThatRefusesWrites_ReachesTheMine_TellsThePlayer_AndTheAnswersAreSavedLater()
    {
        // With FailFlush set the store still takes values in memory, but they stay pending because
        // no flush succeeds.
        var store = new MemoryStore { FailFlush = true };
        var f = GameSceneFixture.Create(store, loadingScreen: true);
        f.StepSeconds(1);
        var y = ((YukleniyorSahnesi)f.Loop.Scenes.Current!).Yukleniyor;
        f.Click(y.kabulButonu);
        f.Step(2);
        Assert.IsType<GameScene>(f.Loop.Scenes.Current);
        Assert.Equal(Bildirimler.KayitYazilamadi, f.Scene.Bildirim.sonBildirim);
        Assert.True(store.HasPendingChanges);

        // The disk takes writes again: the next save puts the answers there with the record.
        store.FailFlush = false;
        // Just over the 30 seconds between autosaves, so one falls due without an explicit save.
        f.StepSeconds(30.1f);
        Assert.False(store.HasPendingChanges);
        Assert.Equal((1, 2), (store.GetInt(Yukleniyor.TermsAnahtari), store.GetInt(GDPRManager.Anahtar)));
        Assert.True(store.HasKey(GameScene.DataName));
    }

    [Fact]
    public void LaterLaunch_GoesStraightThroughTheLoadingScreen()
    {
        // Both answers are in the store before the launch, so three steps reach the mine without a
        // click.
        var store = new MemoryStore();
        store.SetInt(Yukleniyor.TermsAnahtari, 1);
        store.SetInt(GDPRManager.Anahtar, 1);
        var f = GameSceneFixture.Create(store, loadingScreen: true);
        f.Step(3);
        Assert.IsType<GameScene>(f.Loop.Scenes.Current);
        Assert.True(f.Calisma.reklamServisiBaslatildi);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0.5f, 307.5f)]
    [InlineData(0.9f, 553.5f)]
    [InlineData(1f, 615f)]
    public void ProgressBar_FollowsTheLoad_Within20And615(float progress, float width)
    {
        // The width is 615 times the progress but not below 20: a progress of 0 gives 20, and 0.5
        // gives 307.5.
        Assert.Equal(Math.Max(width, 20f), Yukleniyor.BarGenisligiAl(progress), 3);
    }

    [Fact]
    public void PauseSavesAndResumeAfter100Seconds_LowersThePendingBarriersTimers()
    {
        var f = GameSceneFixture.Create();
        var m = f.Gm.MevcutMaden;
        m.engelIndex = 10; // the second barrier is pending
        f.Gm.MevcutMadeniYaz(m);
        Assert.Equal(1, f.Gm.BekleyenEngelIndex());

        // Counted just before the pause, so that the difference of one is the pause's own save.
        int flushes = f.Store.FlushCount;
        f.Loop.Pause();
        Assert.Equal(flushes + 1, f.Store.FlushCount);
        Assert.Equal(Araclar.ZamanMetni(f.Clock.Now), f.StoredRecord().maden![0].cevrimdisi);

        f.Clock.AdvanceSeconds(100);
        // The stamp written by the pause is measured against the clock, which has moved 100
        // seconds since.
        Assert.Equal(100, f.Scene.Araclar.CevrimDisiSureyiAl(f.Gm.MevcutMaden.cevrimdisi));
        f.Loop.Resume();

        // Taking 100 seconds off leaves 250 at 150, while 60 and 30 would fall below zero and stop
        // at 0.
        var running = new Engeller.Ogeler { surec = true, kalan = 250, coolDownActive = true, kalanCoolDown = 60, resetCooldown = 30 };
        var lowered = GameManager.CevrimdisiAzalt(running, 100);
        Assert.Equal((150, 0, 0), (lowered.kalan, lowered.kalanCoolDown, lowered.resetCooldown));
        // Timers that are not running stay as they are.
        var idle = new Engeller.Ogeler { surec = false, kalan = 250, coolDownActive = false, kalanCoolDown = 60 };
        Assert.Equal((250, 60), (GameManager.CevrimdisiAzalt(idle, 100).kalan, GameManager.CevrimdisiAzalt(idle, 100).kalanCoolDown));
        // A negative absence changes nothing; otherwise a clock set back would lengthen the
        // timers.
        Assert.Equal(running, GameManager.CevrimdisiAzalt(running, -5));
    }

    [Fact]
    public void AnAbsenceOverTheSpringClockChange_CountsItsRealHoursAndASetBackClockCountsNone()
    {
        // The clocks go forward during this night, so the zone's offset moves from +01:00 to
        // +02:00 while the game is paused.
        var clock = new ManualClock(new DateTime(2026, 3, 28, 22, 0, 0), TestPlatform.Berlin);
        var f = GameSceneFixture.Create(clock: clock);
        f.Loop.Pause();
        Assert.Equal("2026-03-28 22:00:00+01:00", f.StoredRecord().maden![0].cevrimdisi);

        clock.Advance(TimeSpan.FromHours(11)); // the wall clock shows 10:00, twelve hours on
        Assert.Equal("2026-03-29 10:00:00+02:00", Araclar.ZamanMetni(clock.Now));
        // The stamp carries its offset, so the difference is 11 real hours, or 39600 seconds, and
        // not the twelve that the wall clock suggests.
        Assert.Equal(11 * 3600, f.Scene.Araclar.CevrimDisiSureyiAl(f.StoredRecord().maden![0].cevrimdisi));

        // Puts the clock one hour before the stamp. The absence then counts as 0, not as minus
        // 3600 seconds.
        clock.Advance(TimeSpan.FromHours(-12));
        Assert.Equal(0, f.Scene.Araclar.CevrimDisiSureyiAl(f.StoredRecord().maden![0].cevrimdisi));
    }

    [Fact]
    public void ResumeBeforePlayHasStarted_DoesNothing()
    {
        var f = GameSceneFixture.Create();
        // With this flag down, neither the resume nor the pause may save; in a running game the
        // pause alone would add one flush.
        f.Gm.oyunBaslatildi = false;
        int flushes = f.Store.FlushCount;
        f.Gm.OnApplicationPause(false);
        f.Gm.OnApplicationPause(true);
        Assert.Equal(flushes, f.Store.FlushCount);
    }

    [Fact]
    public void Autosave_WritesEvery30SecondsOfPlay_ButNotWhilePaused()
    {
        var f = GameSceneFixture.Create();
        // SetNakit adds to the balance instead of replacing it, so the 1000 at the start becomes
        // 1005.
        f.Gm.nakit.SetNakit(5);
        Assert.False(f.Store.HasKey(GameScene.DataName));
        // The first save comes between 29.9 and 30.1 seconds of play; until then the store holds
        // no record at all.
        f.StepSeconds(29.9f);
        Assert.False(f.Store.HasKey(GameScene.DataName));
        f.StepSeconds(0.2f);
        Assert.Equal(1005, f.StoredRecord().nakit.baslangicNakdi);
        int flushes = f.Store.FlushCount;

        f.Loop.Pause();
        // Long enough for three autosaves if paused time counted.
        f.StepSeconds(90);
        Assert.Equal(flushes + 1, f.Store.FlushCount); // the pause's own save only
        f.Loop.Resume();
        f.Gm.nakit.SetNakit(5);
        f.StepSeconds(30.1f);
        Assert.Equal(1010, f.StoredRecord().nakit.baslangicNakdi);
    }

    [Fact]
    public void AFailingDisk_IsToldOnce_AndTheNextSaveTriesAgain()
    {
        var f = GameSceneFixture.Create();
        f.Store.FailFlush = true;
        Assert.False(f.Gm.Kaydet());
        Assert.Equal(Bildirimler.KayitYazilamadi, f.Scene.Bildirim.sonBildirim);
        // Cleared by hand, so that a second message would show up; the next failed save must leave
        // it null.
        f.Scene.Bildirim.sonBildirim = null;
        Assert.False(f.Gm.Kaydet());
        Assert.Null(f.Scene.Bildirim.sonBildirim);

        f.Store.FailFlush = false;
        f.Gm.nakit.SetNakit(1);
        // The save that succeeds writes the current balance, 1000 plus 1, including what changed
        // after the failures.
        Assert.True(f.Gm.Kaydet());
        Assert.Equal(1001, f.StoredRecord().nakit.baslangicNakdi);
    }

    [Fact]
    public void SceneReload_SavesFirst_ThenTheNewControllerStartsFromThatRecord()
    {
        var f = GameSceneFixture.Create();
        var eski = f.Scene;
        f.Gm.nakit.SetNakit(500);
        f.Gm.SetSuperNakit(3);
        // A new record has one mine, so this one gets index 1, the value given to hedefMaden
        // below.
        var ikinci = new Database.Maden();
        ikinci.Baslat();
        f.Gm.data.maden!.Add(ikinci);
        // Moving to another mine: save, set the current mine, reload.
        f.Gm.Kaydet();
        var d = f.Scene.Database.data;
        d.hedefMaden = 1;
        f.Scene.Database.data = d;
        // Yukle runs as a routine, so the reload happens during the steps that follow and not in
        // this call.
        f.Gm.StartRoutine(f.Gm.Yukle());
        f.Sound.Clear();
        f.Step(5);
        Assert.NotSame(eski, f.Scene);
        Assert.Equal(Cevher.Altin, f.Gm.GetMaden);
        // The starting 1000 plus 500 has come back through the stored record, as the 3 super cash
        // below has.
        Assert.Equal(1500, f.Gm.NakitAl());
        Assert.Equal(3, f.Gm.GetSuperNakit);
        Assert.False(f.Scene.YukleniyorKatmani.Visible);
        Assert.Same(f.Gm, SahneErisimi.GmAl(f.Scene.ArayuzYoneticisi));
    }

    [Fact]
    public void PrestigeFlag_IsClearedAtTheNextStart_WithItsCelebration()
    {
        var store = new MemoryStore();
        // A record with only the flag and one mine, already reset once; the load has to manage
        // without the other fields.
        store.SetString(GameScene.DataName, "{\"prestijYapildi\":true,\"maden\":[{\"resetCount\":1}]}");
        var f = GameSceneFixture.Create(store);
        Assert.False(f.Gm.data.prestijYapildi);
        Assert.Equal(1, f.Sound.CountOf(nameof(AudioIDs.Purchase_Gold)));
        Assert.True(f.Scene.Onaylama.prestigeAnimation.animationObject.IsShown);
        // The mine's income factor before and after the prestige (1 and 2 for the first reset).
        Assert.Equal(("x1", "x2"), (f.Scene.Onaylama.prestigeAnimation.mevcut.Text, f.Scene.Onaylama.prestigeAnimation.sonraki.Text));
        // By 2.3 seconds the celebration has closed by itself and played its closing sound once.
        f.StepSeconds(2.3f);
        Assert.False(f.Scene.Onaylama.prestigeAnimation.animationObject.IsShown);
        Assert.Equal(1, f.Sound.CountOf(nameof(AudioIDs.Genel_AnimationClose)));
    }

    [Fact]
    public void GameStarts_AreCounted_OncePerRun()
    {
        var f = GameSceneFixture.Create();
        Assert.Equal(1, f.Store.GetInt(PanelData.Anahtar));
        // Reloading the scene stays within the same run, so the count must remain 1.
        f.Gm.StartRoutine(f.Gm.Yukle());
        f.Step(5);
        Assert.Equal(1, f.Store.GetInt(PanelData.Anahtar));
        // The restarted game reads 2, so the count is carried over from the earlier run.
        var g = f.YenidenBaslat();
        Assert.Equal(2, g.Store.GetInt(PanelData.Anahtar));
    }

    [Fact]
    public void A_reload_leaves_no_handler_or_single_instance_of_the_earlier_scene()
    {
        var f = GameSceneFixture.Create();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var eskiGm = f.Gm;
        int eskiDinleyici = 0;
        f.Gm.madenciTiklandi += () => eskiDinleyici++;
        f.Gm.madenKuyulari[0].MadeciligeBasla();
        // Proves that the handler really hears the event; without this, the unchanged count at the
        // end would show nothing.
        Assert.Equal(1, eskiDinleyici);

        f.Gm.Kaydet();
        f.Gm.StartRoutine(f.Gm.Yukle());
        f.Step(5);
        Assert.NotSame(eskiGm, f.Gm);
        Assert.Same(f.Gm, SahneErisimi.GmAl(f.Scene.ArayuzYoneticisi));
        Assert.Same(f.Scene.ArayuzYoneticisi, f.Gm.arayuzYoneticisi);
        Assert.Same(f.Scene.Kamera, SahneErisimi.Kamera(f.Gm.asansor));
        // The camera's two targets must be the new scene's elevator and its last shaft; an old
        // reference would tie it to nodes that have gone.
        Assert.Same(f.Gm.asansor, f.Scene.Kamera.yukariHedefi);
        Assert.Same(f.Gm.madenKuyulari[^1], f.Scene.Kamera.asagiHedefi);

        int yeniDinleyici = 0;
        f.Gm.madenciTiklandi += () => yeniDinleyici++;
        f.Step(60);
        f.Gm.madenKuyulari[0].MadeciligeBasla();
        Assert.Equal(1, yeniDinleyici);
        // The new scene's miner was heard by the new handler only, so the old one still stands at
        // its single call.
        Assert.Equal(1, eskiDinleyici);
    }

    [Fact]
    public void Leaving_the_mine_leaves_no_single_instance_pointing_into_it()
    {
        var f = GameSceneFixture.Create();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Step();
        var eski = f.Scene;
        // Every static field of the game, whatever its name, that can hold a node.
        var alanlar = typeof(GameScene).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            .Where(a => !a.IsLiteral && typeof(Damar.Engine.Scene.Node).IsAssignableFrom(a.FieldType)).ToList();
        Assert.NotNull(eski.DunyaHaritasi);
        Assert.NotNull(eski.Cevre);

        // LoadNow changes the scene within the call, so the fields are checked with no step in
        // between that could clear them late.
        f.Loop.Scenes.LoadNow(LogoSahnesi.SceneName);
        Assert.NotSame(eski, f.Loop.Scenes.Current);
        // A field counts as left over only if its node belongs to the old scene; null or a node of
        // another scene passes. The type and field names go into the failure message.
        var kalan = alanlar.Where(a => a.GetValue(null) is Damar.Engine.Scene.Node n && ReferenceEquals(n.Scene, eski)).Select(a => a.DeclaringType!.Name + "." + a.Name).ToList();
        Assert.True(kalan.Count == 0, "still set after the scene left: " + string.Join(", ", kalan));
    }
}

/*
 * Covers the attract demonstration by loading its scene into a game fixture and stepping the loop
 * through it. To time one stage alone, a test stops the routines the scene has started, sets just
 * one of part1, part2 and part3, and calls Buton. The other tests follow the scene changes around
 * it: into the demonstration from a running game, back through the title card, and a load refused
 * for an unknown name.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Tutorial;

/// <summary>The attract demonstration: its prepared mine, its upgrade runs, the ore show and the title card it ends on.</summary>
public class VideoTutorialTests
{
    /// <summary>
    /// The settings callback goes into Create, before the scene is loaded, so changed limits and
    /// cash are in place when the demonstration sets up its mine. After LoadNow, f.Scene and f.Gm
    /// belong to the demonstration.
    /// </summary>
    private static GameSceneFixture Tanitim(Action<Ayarlar>? ayarla = null)
    {
        var f = GameSceneFixture.Create(ayarla: ayarla);
        f.Loop.Scenes.LoadNow(GameScene.TanitimSceneName);
        return f;
    }

    [Fact]
    public void The_demonstration_plays_on_a_prepared_mine_of_its_own_and_never_writes_the_players_store()
    {
        var f = GameSceneFixture.Create();
        f.Gm.nakit.SetNakit(123, f.Gm.kita);
        f.Gm.Kaydet();
        string oncesi = f.Store.GetString(GameScene.DataName);
        var v = f.Scene.GameManager;
        f.Loop.Scenes.LoadNow(GameScene.TanitimSceneName);
        Assert.True(f.Scene.tanitim);
        Assert.NotSame(f.Store, f.Scene.Store);
        Assert.False(f.Scene.Tutorial.Calisiyor);
        Assert.True(f.Gm.NakitAl() >= f.Content.ayarlar.tutorial.tanitimNakdi);
        f.StepSeconds(30f);
        Assert.True(f.Gm.madenKuyulari.Count >= 2);
        // Quitting before the comparison means that a save made on the way out would also show up
        // as a changed record.
        f.Loop.Quit();
        Assert.Equal(oncesi, f.Store.GetString(GameScene.DataName));
    }

    [Fact]
    public void Only_the_ore_show_waits_one_and_a_half_seconds_then_after_21_passes_loads_the_title_card()
    {
        var f = Tanitim();
        var v = f.Scene.Video!;
        // Ends what the load has set running, so that only the stage started by Buton moves the
        // counter.
        v.StopAllRoutines();
        (v.part1, v.part2, v.part3) = (false, false, true);
        v.sayac = 0;
        v.Buton();
        // 1.4 s stays just under the 1.5 s wait; the next 0.4 s passes it.
        f.StepSeconds(1.4f);
        Assert.Equal(0, v.madenSet);
        f.StepSeconds(0.4f);
        f.StepSeconds(2f);
        Assert.True(v.madenSet > 0);
        // 7 s, shortened by a quarter twelve times, then nine passes at the shortest
        double toplam = 0, t = 7;
        for (int i = 0; i <= 20; i++)
        {
            toplam += t;
            if (i + 1 <= 12) t *= 0.75;
        }
        // The sum is about 29.1 s: 27.1 s for the twelve shrinking passes and 2.0 s for nine at
        // about 0.22 s. The show is already some 2.3 s in, which leaves slack for frame rounding.
        f.StepSeconds((float)toplam);
        // Passes count from zero, so the twenty-first leaves 20.
        Assert.Equal(20, v.sayac);
        f.Step(3);
        Assert.Equal(LogoSahnesi.SceneName, f.Loop.Scenes.Current!.Name);
    }

    [Fact]
    public void The_upgrade_runs_stop_the_shafts_at_800_and_the_elevator_and_warehouse_at_451()
    {
        // Cash of 1e300 keeps prices from ending a run before the level limit does.
        var f = Tanitim(a => { a.madenKuyusu.maxSeviye = 800; a.tutorial.tanitimNakdi = 1e300; });
        var v = f.Scene.Video!;
        v.StopAllRoutines();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        (v.part1, v.part2, v.part3) = (false, true, false);
        v.Buton();
        f.StepSeconds(12f);
        Assert.True(800 == gm.madenKuyulari[0].ogeler.seviye, $"shaft at {gm.madenKuyulari[0].ogeler.seviye}, elevator at {gm.asansor.ogeler.seviye}, cash {gm.NakitAl()}");
        Assert.Equal(800, gm.madenKuyulari[1].ogeler.seviye);
        Assert.Equal(451, gm.asansor.ogeler.seviye);
        Assert.Equal(451, gm.depoBinasi.ogeler.seviye);
    }

    [Fact]
    public void An_upgrade_run_that_can_no_longer_raise_the_level_ends_instead_of_looping()
    {
        var f = Tanitim(a => { a.madenKuyusu.maxSeviye = 35; });
        var v = f.Scene.Video!;
        v.StopAllRoutines();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        (v.part1, v.part2, v.part3) = (false, true, false);
        v.Buton();
        f.StepSeconds(12f);
        Assert.Equal(35, gm.madenKuyulari[0].ogeler.seviye);
        // The warehouse still reaching 451 shows that the capped shaft did not hold up the stage.
        Assert.Equal(451, gm.depoBinasi.ogeler.seviye);
    }

    [Fact]
    public void A_load_of_a_scene_that_does_not_exist_is_refused_by_name_and_the_current_scene_stays()
    {
        var f = GameSceneFixture.Create();
        var sahne = f.Scene;
        string? ret = null;
        f.Loop.Scenes.LoadRefused += m => ret = m;
        var yukleme = f.Loop.Scenes.LoadAsync("Yok");
        f.Step(2);
        // A refused load counts as done and carries an Error, so a caller waiting on IsDone is not
        // left waiting.
        Assert.True(yukleme.IsDone);
        Assert.Contains("'Yok'", yukleme.Error);
        Assert.Equal(yukleme.Error, ret);
        Assert.Same(sahne, f.Loop.Scenes.Current);
        Assert.True(f.Loop.Scenes.IsRegistered(LogoSahnesi.SceneName));
    }

    [Fact]
    public void The_settings_button_saves_the_game_plays_the_demonstration_and_its_title_card_brings_the_game_back()
    {
        var f = GameSceneFixture.Create();
        f.Gm.nakit.SetNakit(77, f.Gm.kita);
        // Read back rather than taken as 77, because SetNakit adds to the balance already there.
        double nakit = f.Gm.NakitAl();
        f.Gm.AyarlarPaneliniAc();
        f.Step(2);
        f.Click(f.Scene.SelectLanguage.tanitimButonu);
        f.Step(3);
        Assert.Equal(GameScene.TanitimSceneName, f.Loop.Scenes.Current!.Name);
        Assert.Equal(nakit, f.StoredRecord().nakit.baslangicNakdi);
        Assert.False(f.Scene.SelectLanguage.tanitimButonu.Visible);

        // Jumps straight to the title card instead of playing the demonstration through.
        f.Loop.Scenes.LoadNow(LogoSahnesi.SceneName);
        f.StepSeconds(LogoSahnesi.Sure + 0.2f);
        Assert.Equal(GameScene.SceneName, f.Loop.Scenes.Current!.Name);
        Assert.Equal(nakit, f.Gm.NakitAl());
        Assert.False(f.Loop.QuitRequested);
    }
}

/*
 * Tests the boosters' arithmetic, countdown, saving and panel on a whole game built by
 * GameSceneFixture. A typical test gets a game from Yeni, adds boosters through Calistir, moves
 * time on with the fixture and reads the result from the Guclendirici component. The total is the
 * sum of the running multipliers (1 if there are none) × the permanent 2 × the reward booster's 2
 * while that runs, and idle income gets twice the total. The countdown takes a second as soon as
 * it starts, so several expected times are one lower than what was added. YetenekTests and
 * ZiyaretciTests build their games on Yeni too.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Boosts;

public class GuclendiriciTests
{
    /// <summary>A new game whose reward booster adds 4 hours at x2, up to a day; instant cash pays 500 without idle income.</summary>
    internal static GameSceneFixture Yeni(Action<GameContent>? icerik = null, MemoryStore? store = null) =>
        GameSceneFixture.Create(store, a =>
        {
            a.guclendirici = new Ayarlar.Guclendirici { sure = 14400, etki = 2, maxSure = 86400 };
            a.nakit.anindaNakitVarsayilan = 500;
        }, icerik: icerik);

    private static Item Item(GameSceneFixture f, string id) => f.Content.itemContainer.GetItemData(id)!;

    /// <summary>
    /// Hands the booster straight to the component. The item supplies the multiplier and the
    /// length: Boost_5x_1h runs at 5 for 3600 seconds.
    /// </summary>
    private static void Calistir(GameSceneFixture f, string id, int count = 1) =>
        f.Scene.Guclendirici.GuclendiriciOgesiEkle(new GuclendiriciOgesi(count, Item(f, id)));

    [Fact]
    public void With_nothing_running_the_total_is_2_and_idle_4_and_the_time_is_forever()
    {
        var f = Yeni();
        var g = f.Scene.Guclendirici;
        // With no multiplier to add up, the sum counts as 1: 1 × the permanent 2 = 2, and idle
        // income doubles that to 4.
        Assert.Equal(2f, g.GuclendiriciEtkisi);
        Assert.Equal(4f, g.BosNakitEtkisi);
        Assert.Equal("Forever", g.kalanText!.Text);
        Assert.Equal("x2", g.anaEkranCarpanText!.Text);
        Assert.False(g.guclendiriliyor);
        Assert.True(g.bosPanel!.Visible);
        Assert.False(g.aktifPanel!.Visible);
        Assert.Equal(0f, g.resim!.Param);
    }

    [Fact]
    public void Running_boosters_add_up_the_reward_booster_multiplies_and_one_multiplier_adds_time_instead_of_running_twice()
    {
        var f = Yeni();
        var g = f.Scene.Guclendirici;
        Calistir(f, "Boost_2x_10m");
        Calistir(f, "Boost_5x_1h");
        // (2 + 5) × 2 = 14. Multiplying the boosters with each other would give 2 × 5 × 2 = 20.
        Assert.Equal(14f, g.GuclendiriciEtkisi);
        Assert.Equal(28f, g.BosNakitEtkisi);
        Assert.Equal("x14", g.toplamCarpanText!.Text);
        Assert.Equal(3f, g.resim!.Param); // 10 up to below 20

        g.ReklamGuclendirmesiEkle();
        // The reward booster multiplies the finished total, 14 × 2 = 28. As one more term in the
        // sum it would give (2 + 5 + 2) × 2 = 18.
        Assert.Equal(28f, g.GuclendiriciEtkisi);
        Assert.True(g.reklamCercevesi!.Visible);
        Assert.Contains(AudioIDs.Genel_ReklamGuclendirici.ToString(), f.Sound.Effects);

        // A second 2x booster of ten minutes lengthens the first.
        Calistir(f, "Boost_2x_10m");
        Assert.Equal(2, g.guclendiriciOgeleri.Count);
        // (the first had counted its first second already)
        Assert.Equal(1199, g.guclendiriciOgeleri.Single(o => o.GuclendiriciCarpani == 2).kalanGuclendirici);
        // The merge changes the time, not the strength: a second 2 in the sum would give (2 + 2 +
        // 5) × 2 × 2 = 36.
        Assert.Equal(28f, g.GuclendiriciEtkisi);

        // Tiles: running first, highest multiplier first, after the permanent factor's.
        var calisan = g.prefabs.Where(p => p.IsActive).OrderBy(p => p.Sira).Select(p => p.carpan);
        Assert.Equal(new[] { 5, 2 }, calisan);
        // Place 0 belongs to the permanent factor's tile, so the running tiles are numbered from 1
        // without a gap.
        Assert.Equal(0, g.sonsuzPrefab!.Sira);
        Assert.Equal(new[] { 1, 2 }, g.prefabs.Where(p => p.IsActive).Select(p => p.Sira).Order());
    }

    [Fact]
    public void A_ten_minute_and_an_hour_booster_count_down_together_and_the_total_falls_from_14_to_10()
    {
        var f = Yeni();
        var g = f.Scene.Guclendirici;
        Calistir(f, "Boost_2x_10m");
        Calistir(f, "Boost_5x_1h");
        // Stops half a second short of ten minutes, so the next single second crosses the end of
        // the 2x booster and both sides of it are checked.
        f.StepSeconds(599.5f);
        Assert.Equal(14f, g.GuclendiriciEtkisi);
        // Kept in a variable while its booster runs, because the checks after the end look at this
        // same tile being switched off.
        var tile = g.prefabs.First(p => p.carpan == 2);
        Assert.True(tile.IsActive);
        Assert.True(tile.warehouseSprite!.Visible);
        f.StepSeconds(1f);
        Assert.Equal(10f, g.GuclendiriciEtkisi);
        // The hour booster lost its time alongside the other: 3600 − 600 = 3000 seconds, shown as
        // 50m.
        Assert.Equal(3000, g.guclendiriciOgeleri.Single().kalanGuclendirici);
        Assert.False(tile.IsActive);
        Assert.False(tile.warehouseSprite!.Visible);
        Assert.Equal("Not running", tile.kalanText.Text);
        Assert.Equal("50m", g.kalanText!.Text);
        Assert.True(g.guclendiriliyor);
    }

    [Fact]
    public void The_reward_button_waits_until_a_whole_bonus_fits_under_the_cap()
    {
        // Small numbers bring the cap within reach: with 100 seconds a press and a cap of 250, a
        // press fits while at most 150 seconds are left.
        var f = GameSceneFixture.Create(ayarla: a => a.guclendirici = new Ayarlar.Guclendirici { sure = 100, etki = 2, maxSure = 250 });
        var g = f.Scene.Guclendirici;
        var b = g.reklamButonu!;
        Assert.True(b.Interactable);
        g.ReklamGuclendirmesiEkle();
        // One second has gone by then, so this makes 99 + 100 = 199. A third press would need room
        // for 299.
        g.ReklamGuclendirmesiEkle();
        // (the countdown took its first second between the two)
        Assert.Equal(199, g.kalanReklamGuclendirmesi);
        Assert.False(b.Interactable);
        // A press that no longer fits is refused, not cut short.
        g.ReklamGuclendirmesiEkle();
        Assert.Equal(199, g.kalanReklamGuclendirmesi);

        // max − bonus + 1 = 151 left: still one second to wait.
        while (g.kalanReklamGuclendirmesi > 151) f.Step();
        Assert.False(b.Interactable);
        f.StepSeconds(1f);
        Assert.Equal(150, g.kalanReklamGuclendirmesi);
        Assert.True(b.Interactable);
        // The inner fill is full at the moment a press fits again, while the outer one measures
        // the time left against the cap, 150 / 250 = 0.6.
        Assert.Equal(1f, g.icDolgu!.Fill, 3);
        Assert.Equal(150f / 250, g.disDolgu!.Fill, 3);

        // Pressed from the open panel with the mouse.
        f.Gm.GuclendiriciPaneliniAc();
        f.Click(b);
        // 150 + 100 lands exactly on the cap, which is still accepted.
        Assert.Equal(250, g.kalanReklamGuclendirmesi);
        Assert.Equal("ON", g.reklamDurum!.Text);
    }

    [Fact]
    public void Thirty_minutes_closed_takes_1800_seconds_off_every_booster_and_ends_the_shorter_ones()
    {
        var f = Yeni();
        Calistir(f, "Boost_2x_10m");
        Calistir(f, "Boost_5x_1h");
        // Index 1 is the 5x booster, the second one added. Its time is read before the restart
        // because the expected value is counted down from it.
        int once = f.Scene.Guclendirici.guclendiriciOgeleri[1].kalanGuclendirici;
        var g2 = f.YenidenBaslat(seconds: 1800);
        var g = g2.Scene.Guclendirici;
        // The 2x booster had at most 600 seconds, fewer than the 1800 spent closed, so the 5x one
        // is left alone in the list.
        var kalan = Assert.Single(g.guclendiriciOgeleri);
        Assert.Equal(5, kalan.GuclendiriciCarpani);
        // (and the second the new run's countdown took at once)
        Assert.Equal(once - 1800 - 1, kalan.kalanGuclendirici);
        Assert.Equal(10f, g.GuclendiriciEtkisi);
        // The component works on the mine record's own list and not on a copy. With a copy, a
        // countdown or a new booster would not show in the record.
        Assert.Same(g.guclendiriciOgeleri, g2.Gm.MevcutMaden.guclendiriciOgeleri);
    }

    [Fact]
    public void Another_mine_shows_the_same_running_boosters_but_its_own_reward_booster()
    {
        var f = Yeni();
        // This mine is given no booster in the test, so the 4x one found there later can come from
        // nowhere but the first mine.
        var ikinci = new Database.Maden();
        ikinci.Baslat();
        f.Gm.data.maden!.Add(ikinci);
        Calistir(f, "Boost_4x_1h");
        f.Scene.Guclendirici.ReklamGuclendirmesiEkle();
        f.StepSeconds(10f);
        f.Gm.Kaydet();
        // The reward booster's time is in the mine's record at every save.
        Assert.Equal(f.Scene.Guclendirici.kalanReklamGuclendirmesi, f.StoredRecord().maden![0].kalanReklamGuclendirmesi);

        // Moving to the other mine: saved, then the record points at it and the scene reloads.
        f.Gm.data.hedefMaden = 1;
        f.Scene.Database.SaveData(f.Gm.data);
        // The record with the new target mine has just been saved directly, so the restart is
        // asked for without a quit.
        var g = f.YenidenBaslat(quit: false).Scene.Guclendirici;
        Assert.Equal(4, Assert.Single(g.guclendiriciOgeleri).GuclendiriciCarpani);
        Assert.Equal(0, g.kalanReklamGuclendirmesi);
        // 4 × 2 = 8. Had the first mine's reward booster come along, the total would be 16.
        Assert.Equal(8f, g.GuclendiriciEtkisi);
    }

    /// <summary>
    /// Values of zero, far too high or partly right are put back in the store itself, not just in
    /// memory. The default of -1 passed to GetInt makes a missing key fail as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1_000_000, 1_000_000)]
    [InlineData(2, 1)]
    public void The_two_permanent_factors_stay_at_2_and_4_whatever_the_store_holds(int sonsuz, int bosNakit)
    {
        var store = new MemoryStore();
        store.SetInt(Guclendirici.SonsuzGuclendiriciAnahtari, sonsuz);
        store.SetInt(Guclendirici.BosNakitGuclendiriciAnahtari, bosNakit);
        var f = Yeni(store: store);
        Assert.Equal(2, store.GetInt(Guclendirici.SonsuzGuclendiriciAnahtari, -1));
        Assert.Equal(4, store.GetInt(Guclendirici.BosNakitGuclendiriciAnahtari, -1));
        Assert.Equal(4, f.Gm.BosNakitGuclendirici);
        Assert.Equal(4f, f.Scene.Guclendirici.BosNakitEtkisi);
        // Setting the property in a running game must not move the total either.
        f.Scene.Guclendirici.SonsuzGuclendirici = 7;
        Assert.Equal(2f, f.Scene.Guclendirici.GuclendiriciEtkisi);
    }

    [Fact]
    public void A_booster_naming_no_item_is_dropped_at_load_with_a_log_line_and_nothing_else_lost()
    {
        var f = Yeni();
        Calistir(f, "Boost_10x_1h");
        f.Gm.Kaydet();
        var kayit = f.StoredRecord();
        // The unknown booster goes into each mine's list, and at index 0, so that loading has to
        // get past it to reach the good one.
        foreach (var m in kayit.maden!) m.guclendiriciOgeleri!.Insert(0, new GuclendiriciOgesi { id = "Boost_7x_3h", kalanGuclendirici = 500 });
        f.Store.SetString(GameScene.DataName, Damar.Engine.Serialization.JsonRecord.Serialize(kayit));

        // Restarted without a quit, so that the edited record is what gets loaded and not a fresh
        // save of the running game.
        var g = f.YenidenBaslat(quit: false);
        var b = g.Scene.Guclendirici;
        Assert.Equal(10, Assert.Single(b.guclendiriciOgeleri).GuclendiriciCarpani);
        Assert.Equal(20f, b.GuclendiriciEtkisi);
        Assert.Contains(g.Scene.Envanter.gunluk, l => l.Contains("Boost_7x_3h"));
    }

    [Fact]
    public void A_multiplier_without_a_tile_still_runs_shown_on_a_tile_with_the_nearest_picture()
    {
        // The content lists tiles for 2 and 10 alone, so the 5x booster has no tile waiting for
        // it.
        var f = Yeni(c => c.guclendirme.guclendiriciKartlari = new List<int> { 2, 10 });
        var g = f.Scene.Guclendirici;
        Calistir(f, "Boost_5x_10m");
        Assert.Equal(10f, g.GuclendiriciEtkisi);
        var tile = Assert.Single(g.prefabs, p => p.carpan == 5);
        Assert.True(tile.IsActive);
        Assert.Equal(g.GetSprite(5), (int)tile.resim.Param);
        // The countdown takes its first second at once.
        Assert.Equal("9m59s", tile.kalanText.Text);
    }

    /// <summary>
    /// 3.9 still gives picture 0 and 4 gives picture 1: a step's lower bound belongs to the higher
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3.9f, 0)]
    [InlineData(4, 1)]
    [InlineData(14, 3)]
    [InlineData(56, 5)]
    [InlineData(1999, 9)]
    [InlineData(4000, 10)]
    public void The_panel_picture_follows_the_total(float toplam, int resim)
    {
        var f = Yeni();
        Assert.Equal(resim, f.Scene.Guclendirici.GetSprite(toplam));
    }

    [Fact]
    public void A_warehouse_sale_is_raised_by_the_total_multiplier()
    {
        var f = Yeni();
        double once = f.Gm.NakitAl();
        // Pays 100 × the permanent 2 = 200. With the 2x booster the total is 2 × 2 = 4, so the
        // same sale then pays 400.
        f.Scene.Depo.Nakit(100);
        Assert.Equal(once + 200, f.Gm.NakitAl());
        Calistir(f, "Boost_2x_10m");
        f.Scene.Depo.Nakit(100);
        Assert.Equal(once + 200 + 400, f.Gm.NakitAl());
    }

    [Fact]
    public void An_hour_away_with_a_2x_booster_of_1000_s_pays_its_time_doubled_and_the_rest_at_the_base_rate()
    {
        var f = GameSceneFixture.Create(ayarla: a =>
        {
            a.konfigurasyon.bosNakitOrani = 50;
            // The hour away lies between these two limits, so neither of them decides the result.
            a.konfigurasyon.minStorageZamani = 60;
            a.konfigurasyon.maxStorageZamani = 7200;
            a.guclendirici = new Ayarlar.Guclendirici { sure = 14400, etki = 2, maxSure = 86400 };
        });
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        // The shaft, the lift and the warehouse each get a profile before the idle rate is
        // recomputed, as the test needs a rate above zero.
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        double idle = gm.bosNakit;
        // Guards the checks that follow: with a rate of zero they would hold as 0 = 0 and prove
        // nothing.
        Assert.True(idle > 0);
        Assert.Equal(idle * 4, gm.BosNakitAl());

        Calistir(f, "Boost_2x_1h");
        // Idle income follows the boosters: twice the total.
        Assert.Equal(idle * 8, gm.BosNakitAl());
        // Shortened by hand so that the booster ends during the hour away, leaving 2600 seconds
        // without it.
        f.Scene.Guclendirici.guclendiriciOgeleri[0].kalanGuclendirici = 1000;
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        // 1000 × 2 + 2600 = 4600 base seconds, × 4 for idle income without boosters = 18400 times
        // the rate. Using the boosted rate for the whole hour would give 28800, the plain one
        // 14400.
        Assert.Equal(idle * (1000 * 2 + 2600) * 4, gm.toplanacakCevrimdisiNakit);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(idle * (1000 * 2 + 2600) * 4), f.Scene.ToplamaPaneli.nakit.Text);
    }
}

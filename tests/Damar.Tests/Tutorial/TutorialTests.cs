using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Tutorial;

/// <summary>The guided first moves of a new mine, step by step, as the buildings and the hires report them.</summary>
public class TutorialTests
{
    /// <summary>Managers priced so that each kind's second costs more than the threshold of 100.</summary>
    private static GameSceneFixture Yeni(Action<Ayarlar>? ayarla = null) => GameSceneFixture.Create(ayarla: a =>
    {
        (a.madenKuyusu.temelYoneticiFiyati, a.madenKuyusu.yoneticiAlimiFaktoru) = (50, 3);
        (a.asansor.temelYoneticiFiyati, a.asansor.yoneticiAlimFaktoru) = (80, 3);
        (a.depo.temelYoneticiFiyati, a.depo.yoneticiAlimiFaktoru) = (90, 3);
        ayarla?.Invoke(a);
    });

    private static TutorialOku[] Oklar(TutorialManager t) =>
        [t.openMineShaft, t.clickMiner, t.clickElevator, t.clickTransporter, t.upgradeMineShaft, t.buyShaftManager, t.buyElevatorManager, t.buyWarehouseManager];

    /// <summary>The one arrow of the mine shown now (at most one at a time).</summary>
    internal static TutorialOku? GosterilenOk(TutorialManager t) => Assert.Single(Oklar(t).Where(o => o.IsShown).DefaultIfEmpty(null!)) is { } o && o != null ? o : null;

    private static void UcTiklamaylaSat(GameSceneFixture f)
    {
        var gm = f.Gm;
        gm.madenKuyulari[0].atamaButonu.Tap();
        f.StepSeconds(6f);
        gm.asansor.atamaButonu.Tap();
        f.StepSeconds(8f);
        gm.depoBinasi.atamaButonu.Tap();
        f.StepSeconds(8f);
    }

    [Fact]
    public void A_new_mine_points_at_the_new_shaft_hides_the_seats_and_each_tap_moves_the_one_arrow_on()
    {
        var f = Yeni();
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        Assert.Same(t.openMineShaft, GosterilenOk(t));
        Assert.Same(gm.nakitleMadenAc, t.openMineShaft.Hedef);
        Assert.False(gm.asansor.yoneticiButonu.IsShown);
        Assert.False(gm.depoBinasi.yoneticiButonu.IsShown);

        gm.nakitleMadenAc.Tap();
        f.Step(2);
        Assert.Same(t.clickMiner, GosterilenOk(t));
        Assert.Same(gm.madenKuyulari[0].atamaButonu, t.clickMiner.Hedef);
        // The buildings' own tap hints give way to the arrow.
        Assert.False(gm.madenKuyulari[0].dokunmaIpucu.IsShown);
        Assert.False(gm.madenKuyulari[0].yoneticiButonu.IsShown);

        gm.madenKuyulari[0].atamaButonu.Tap();
        f.Step(2);
        // The elevator's arrow waits until the shaft's container holds ore.
        Assert.Null(GosterilenOk(t));
        f.StepSeconds(6f);
        Assert.Same(t.clickElevator, GosterilenOk(t));

        gm.asansor.atamaButonu.Tap();
        f.StepSeconds(8f);
        Assert.Same(t.clickTransporter, GosterilenOk(t));
        gm.depoBinasi.atamaButonu.Tap();
        f.StepSeconds(8f);
        Assert.Same(t.upgradeMineShaft, GosterilenOk(t));
        Assert.Same(gm.madenKuyulari[0].seviyeButonu, t.upgradeMineShaft.Hedef);
        Assert.True(t.Ogeleri.upgradeMineShaft);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void Upgrading_the_shaft_to_level_5_shows_the_seats_and_starts_the_first_hire(int seviye, bool yoneticiAdimi)
    {
        var f = Yeni();
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        gm.nakitleMadenAc.Tap();
        UcTiklamaylaSat(f);
        var kuyu = gm.madenKuyulari[0];
        kuyu.ogeler.seviye = seviye;
        t.CompleteUpgradeMineShaft(seviye);
        Assert.False(t.upgradeMineShaft.IsShown);
        Assert.Equal(!yoneticiAdimi, t.Ogeleri.upgradeMineShaft);
        Assert.Equal(yoneticiAdimi, t.Ogeleri.buyShaftManager);
        Assert.Equal(yoneticiAdimi, kuyu.yoneticiButonu.IsShown);
        f.StepSeconds(1.1f);
        // Below level 5 the step leads on to the upgrade again; from 5 the shaft's seat is pointed at.
        Assert.Same(yoneticiAdimi ? t.buyShaftManager : t.upgradeMineShaft, GosterilenOk(t));
    }

    [Fact]
    public void A_hire_step_shows_its_arrow_only_once_its_own_price_can_be_paid()
    {
        var f = Yeni();
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        gm.nakitleMadenAc.Tap();
        UcTiklamaylaSat(f);
        double fiyat = gm.GetManagerCostForTutorial(Position.MadenKuyusu);
        gm.nakit.SetNakit(fiyat - 1 - gm.NakitAl(), gm.kita);
        gm.madenKuyulari[0].ogeler.seviye = 5;
        t.CompleteUpgradeMineShaft(5);
        f.StepSeconds(2f);
        // Until the hire can be paid the arrow leads around the chain (the shaft is idle and empty).
        Assert.Same(t.clickMiner, GosterilenOk(t));
        gm.nakit.SetNakit(1, gm.kita);
        f.StepSeconds(0.52f);
        Assert.Same(t.buyShaftManager, GosterilenOk(t));
        Assert.False(t.buyManagerPanel.IsShown);

        // The seat opens the shaft's manager screen, where the hire button is pointed at.
        gm.madenKuyulari[0].yoneticiButonu.Tap();
        f.StepSeconds(0.6f);
        Assert.True(t.buyManagerPanel.IsShown);
        Assert.Same(gm.yonetici!.iseAlimButonu, t.buyManagerPanel.Hedef);
        f.Click(gm.yonetici.iseAlimButonu);
        Assert.True(t.Ogeleri.buyElevatorManager);
        Assert.False(t.buyShaftManager.IsShown);
    }

    [Fact]
    public void A_hire_whose_next_price_is_still_at_or_below_the_threshold_does_not_end_its_step()
    {
        var f = Yeni(a => a.tutorial.yoneticiEsigi = 1e30);
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        var o = t.Ogeleri;
        (o.openMineShaft, o.buyShaftManager) = (false, true);
        t.Ogeleri = o;
        t.CompleteBuyShaftManager();
        Assert.True(t.Ogeleri.buyShaftManager);
        Assert.False(t.Ogeleri.buyElevatorManager);
    }

    [Fact]
    public void The_third_hire_ends_the_tutorial_and_the_buildings_hints_come_back()
    {
        var f = Yeni();
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        gm.nakitleMadenAc.Tap();
        var o = t.Ogeleri;
        (o.clickMiner, o.buyWarehouseManager) = (false, true);
        t.Ogeleri = o;
        gm.data.maden![0] = gm.MevcutMaden with { depoIseAlim = 1 };
        t.CompleteBuyWarehouseManager();
        Assert.False(t.Calisiyor);
        Assert.Null(GosterilenOk(t));
        Assert.True(gm.depoBinasi.yoneticiButonu.IsShown);
        Assert.True(gm.madenKuyulari[0].dokunmaIpucu.IsShown);
    }

    [Fact]
    public void A_reload_in_the_elevator_step_starts_it_again_and_an_older_mine_past_the_first_moves_skips_them()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.nakitleMadenAc.Tap();
        gm.madenKuyulari[0].atamaButonu.Tap();
        f.StepSeconds(1f);
        Assert.True(f.Scene.Tutorial.Ogeleri.clickElevator);

        var g = f.YenidenBaslat();
        var t = g.Scene.Tutorial;
        Assert.True(t.Ogeleri.clickElevator);
        g.Step(2);
        // The reloaded shaft is empty: the arrow asks for the miners first.
        Assert.Same(t.clickMiner, GosterilenOk(t));
        g.Gm.madenKuyulari[0].atamaButonu.Tap();
        g.StepSeconds(6f);
        Assert.Same(t.clickElevator, GosterilenOk(t));

        // A mine with a second shaft (played before the tutorial existed) only asks for the hires it lacks.
        g.Gm.nakit.SetNakit(1e9, g.Gm.kita);
        g.Gm.nakitleMadenAc.Tap();
        var h = g.YenidenBaslat();
        Assert.True(h.Scene.Tutorial.Ogeleri.buyShaftManager);
        Assert.False(h.Scene.Tutorial.Ogeleri.clickElevator);
    }

    [Fact]
    public void A_new_mine_record_starts_its_tutorial_from_the_first_step()
    {
        var m = new Database.Maden();
        m.Baslat();
        Assert.True(m.tutorials.isTimeToTutorial && m.tutorials.openMineShaft);
        Assert.False(m.tutorials.clickMiner || m.tutorials.buyShaftManager || m.tutorials.buyWarehouseManager);
    }

    [Fact]
    public void A_tap_ahead_of_its_arrow_never_leaves_the_player_without_an_arrow()
    {
        var f = Yeni();
        var gm = f.Gm;
        var t = f.Scene.Tutorial;
        gm.nakitleMadenAc.Tap();
        gm.madenKuyulari[0].atamaButonu.Tap();
        f.Step(3);
        // The elevator is sent before the shaft holds anything: an empty ride, yet its step counts.
        gm.asansor.atamaButonu.Tap();
        Assert.True(t.Ogeleri.clickTransporter);
        f.StepSeconds(10f);
        Assert.Equal(0, gm.asansor.ogeler.nakit);
        Assert.Same(t.clickElevator, GosterilenOk(t));
        gm.asansor.atamaButonu.Tap();
        f.StepSeconds(10f);
        Assert.Same(t.clickTransporter, GosterilenOk(t));
    }
}

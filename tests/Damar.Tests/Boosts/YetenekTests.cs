/*
 * Tests the talent tree: its counters, the effects of its steps, its labels and the building of
 * nodes in the panel. Two counters run apart: mevcutYetenek counts the earned steps, whose effects
 * hold at once, and sonYetenek the built ones, which cannot pass the earned ones. A game loaded
 * with more earned than built opens the panel, and building closes that gap. Yeni takes the game
 * of GuclendiriciTests, puts in a known tree and can store a record first, so that prepared
 * counters arrive through the normal load.
 */
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Game.YetenekYoneticisi;

namespace Damar.Tests.Boosts;

public class YetenekTests
{
    /// <summary>A tree of four steps: production +5 %, manager skills +10 %, reward booster +10 %, production +5 %.</summary>
    private static GameSceneFixture Yeni(Database.Data? kayit = null, Action<GuclendirmeAyarlari.YetenekAyarlari>? ayarla = null)
    {
        var store = new Damar.Engine.Storage.MemoryStore();
        // The record has to be in the store before the game is created, because it is read while
        // the game starts.
        if (kayit != null) store.SetString(GameScene.DataName, Damar.Engine.Serialization.JsonRecord.Serialize(kayit.Value));
        return GuclendiriciTests.Yeni(c =>
        {
            c.guclendirme.yetenek.yetenekAgaci =
            [
                new() { yetenekTipi = YetenekTipi.TumMadenUretimi, etki = 5 },
                new() { yetenekTipi = YetenekTipi.YoneticiGuclendiriciSuresi, etki = 10 },
                new() { yetenekTipi = YetenekTipi.ReklamGuclendiriciSuresi, etki = 10 },
                new() { yetenekTipi = YetenekTipi.TumMadenUretimi, etki = 5 },
            ];
            // Runs after the four steps are set, so a test can replace the tree or extend it.
            ayarla?.Invoke(c.guclendirme.yetenek);
        }, store);
    }

    /// <summary>The record of a new game with the tree's counters set.</summary>
    private static Database.Data Kayit(int kazanilan, int insa)
    {
        var d = new Database.Data();
        d.Baslat(1000);
        // Written without a range check, so that the test of damaged counters can store 9 or -3
        // through this helper.
        d.yetenek.mevcutYetenek = kazanilan;
        d.yetenek.sonYetenek = insa;
        return d;
    }

    [Fact]
    public void A_new_game_keeps_the_tree_closed_with_every_node_locked()
    {
        var f = Yeni();
        var y = f.Scene.YetenekYoneticisi;
        Assert.False(f.Scene.YetenekPaneli.Visible);
        // Child 1 of a node is its lock and child 0 its label; the other tests rely on this order
        // too.
        Assert.All(y.katmanlar, k => Assert.True(k.Children[1].Visible));
        Assert.Equal("0/4", y.sayacText!.Text);
        Assert.Equal("Production of All Mines +5%", ((Damar.Engine.Ui.Label)y.katmanlar[0].Children[0]).Text);
    }

    [Fact]
    public void A_step_s_amount_is_written_as_the_language_writes_numbers()
    {
        var f = Yeni(ayarla: y => y.yetenekAgaci =
        [
            new() { yetenekTipi = YetenekTipi.MadenciKiyafeti, etki = 1.5f },
            new() { yetenekTipi = YetenekTipi.TumMadenUretimi, etki = 2.5f },
        ]);
        f.Platform.Localizer.SetLanguage("Turkish");
        var y = f.Scene.YetenekYoneticisi;
        // Has to follow the change of language, since the labels are written here: 1.5 becomes
        // 1,5. An outfit step reads as a factor (x1,5), a production step as a percentage (+2,5%).
        y.EtiketleriYaz();
        Assert.Equal("Maden Kuyusu Toplam Çıkarma x1,5", ((Damar.Engine.Ui.Label)y.katmanlar[0].Children[0]).Text);
        Assert.Equal("Tüm Maden Üretimi +2,5%", ((Damar.Engine.Ui.Label)y.katmanlar[1].Children[0]).Text);
    }

    [Fact]
    public void An_earned_step_is_in_force_at_once_a_sale_of_100_pays_105_and_a_60_s_manager_skill_runs_66()
    {
        var f = Yeni();
        var y = f.Scene.YetenekYoneticisi;
        Assert.True(y.YetenekAgaciniYukselt());
        double once = f.Gm.NakitAl();
        f.Scene.Depo.Nakit(100);
        // 105, doubled by the permanent factor
        Assert.Equal(once + 105 * 2, f.Gm.NakitAl());

        Assert.True(y.YetenekAgaciniYukselt());
        Assert.Equal(10f, f.Gm.YoneticiGuclendiriciSuresi());
        // The effect is a percentage on top of the base: 60 + 10 % of 60 = 66.
        Assert.Equal(66, Profil.ToplamSure(60, f.Gm.YoneticiGuclendiriciSuresi()));
        // Two steps earned and none built, so the effects seen above come from the earned counter
        // alone.
        Assert.Equal((2, 0), (y.ogeler.mevcutYetenek, y.ogeler.sonYetenek));
    }

    [Fact]
    public void Earned_3_built_1_opens_on_the_second_node_and_building_fills_every_earned_node()
    {
        // Twelve steps: taller than the view, so the tree scrolls to the waiting node.
        var f = Yeni(Kayit(3, 1), a => a.yetenekAgaci.AddRange(a.yetenekAgaci.Concat(a.yetenekAgaci).ToList()));
        var y = f.Scene.YetenekYoneticisi;
        Assert.True(f.Scene.YetenekPaneli.Visible);
        Assert.True(y.insaButonu!.Interactable);
        Assert.False(y.kapatButonu!.Visible);
        Assert.False(y.scroll!.Vertical);
        // Each step takes a twelfth of contentOffset. One step is built, so the waiting node
        // begins one twelfth down, less the margin ustPay.
        Assert.Equal(y.contentOffset / 12 * 1 - y.ustPay, y.scroll.Offset.Y, 3);
        Assert.True(y.scroll.Offset.Y > 0);
        Assert.Equal("1/12", y.sayacText!.Text);
        // The back key does not close a tree that waits to be built.
        f.Back();
        Assert.True(f.Scene.YetenekPaneli.Visible);

        f.Click(y.insaButonu);
        // Nodes two and three are built one after the other, hence two building times, then the
        // shake and a small margin.
        f.StepSeconds(y.ayarlar.insaSuresi * 2 + y.ayarlar.shakeTime + 0.2f);
        Assert.Equal("3/12", y.sayacText.Text);
        // The fourth node is not earned, so it keeps its lock and its fill stays at 0.
        Assert.Equal(new[] { false, false, false, true }, y.katmanlar.Take(4).Select(k => k.Children[1].Visible));
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, y.katmanlar.Take(4).Select(k => k.Param));
        Assert.True(y.kapatButonu.Visible);
        Assert.False(y.insaButonu.Interactable);
        Assert.True(y.scroll.Vertical);
        f.Click(y.kapatButonu);
        Assert.False(f.Scene.YetenekPaneli.Visible);
        Assert.Contains("\"sonYetenek\":3", f.StoredRecordTextAfterQuit());
    }

    /// <summary>
    /// 9 earned is cut to the tree's four steps, 5 built is cut to the 2 earned, and negative
    /// counters become 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2, 4, 2)]
    [InlineData(2, 5, 2, 2)]
    [InlineData(-3, -1, 0, 0)]
    public void Stored_counters_outside_the_tree_are_brought_back_inside(int kazanilan, int insa, int beklenenKazanilan, int beklenenInsa)
    {
        var f = Yeni(Kayit(kazanilan, insa));
        var o = f.Scene.YetenekYoneticisi.ogeler;
        Assert.Equal((beklenenKazanilan, beklenenInsa), (o.mevcutYetenek, o.sonYetenek));
    }

    [Fact]
    public void Steps_are_earned_by_the_content_rule_and_never_past_the_last()
    {
        var f = Yeni(ayarla: a => { a.yeniMadendeKazan = true; a.prestijdeKazan = false; });
        var y = f.Scene.YetenekYoneticisi;
        Assert.False(y.YetenekKazan(Kazanim.Prestij));
        for (int i = 0; i < 4; i++) Assert.True(y.YetenekKazan(Kazanim.YeniMaden));
        // The rule still allows new mines, but all four steps are earned, so the fifth call is
        // refused.
        Assert.False(y.YetenekKazan(Kazanim.YeniMaden));
        Assert.Equal(4, y.ogeler.mevcutYetenek);
        // Steps of one type add up: 5 + 5 = 10. The single reward booster step gives its 10 alone.
        Assert.Equal(10f, y.ogeler.tumMadenUretimi);
        Assert.Equal(10f, y.ogeler.reklamGuclendiriciSuresi);
    }
}

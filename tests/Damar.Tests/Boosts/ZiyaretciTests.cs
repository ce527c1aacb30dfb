/*
 * Tests the visitor who offers cash, and the announcement of gold grants. The visitor goes through
 * a cycle: opening the third shaft starts the first wait, the visitor appears, a click opens the
 * offer, and collecting or closing it sends the visitor away and starts the next wait. Yeni sets
 * short known times and a single possible multiplier, so that no offer depends on chance, and
 * UcKuyu takes a game to the third shaft. An offer is the idle rate × 4 × the multiplier, so tests
 * set bosNakit by hand before the click.
 */
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Boosts;

public class ZiyaretciTests
{
    /// <summary>A visitor that comes 10 s after the start and 120 s after each visit, always offering 5 seconds.</summary>
    private static GameSceneFixture Yeni(Damar.Engine.Storage.MemoryStore? store = null) => GuclendiriciTests.Yeni(c =>
    {
        c.guclendirme.madafaka.gecikmeSuresi = 10;
        c.guclendirme.madafaka.cooldownTime = 120;
        c.guclendirme.madafaka.carpanlar = [5];
    }, store);

    private static void UcKuyu(GameSceneFixture f)
    {
        // Far more cash than three shafts cost, so that no unlock fails for lack of money.
        f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
        for (int i = 0; i < 3; i++) f.Gm.MadenKuyusuKilidiniNakitleAc();
    }

    [Fact]
    public void The_third_shaft_starts_the_visitor_which_comes_after_its_delay()
    {
        var f = Yeni();
        f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        // Three times the delay: a visitor seen here would mean that the wait had begun before the
        // third shaft.
        f.StepSeconds(30);
        Assert.False(f.Scene.SupriseMadafaka.Gorunuyor);
        Assert.False(f.Gm.data.supriseMadafaka);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Assert.True(f.Gm.data.supriseMadafaka);
        // 9.9 seconds and then 0.2 more enclose the delay of 10, so coming too early fails as well
        // as coming too late.
        f.StepSeconds(9.9f);
        Assert.False(f.Scene.SupriseMadafaka.Gorunuyor);
        f.StepSeconds(0.2f);
        Assert.True(f.Scene.SupriseMadafaka.Gorunuyor);
        Assert.Contains(AudioIDs.Notification_Madafaka.ToString(), f.Sound.Effects);

        // The flag survives a restart, the wait does not: the visitor comes 10 s after the start again.
        var g = f.YenidenBaslat();
        Assert.False(g.Scene.SupriseMadafaka.Gorunuyor);
        g.StepSeconds(10.1f);
        Assert.True(g.Scene.SupriseMadafaka.Gorunuyor);
    }

    [Fact]
    public void An_offer_of_five_seconds_of_100_a_second_boosted_4_times_shows_and_pays_2000_once()
    {
        var f = Yeni();
        UcKuyu(f);
        f.StepSeconds(10.1f);
        var v = f.Scene.SupriseMadafaka;
        // Set once the shafts are open, in place of the computed rate, so that the offer is 100 ×
        // 4 × 5 = 2000.
        f.Gm.bosNakit = 100;
        double once = f.Gm.NakitAl();
        f.StepSeconds(4f); // it walks in
        v.ClickOnMadafaka();
        Assert.True(f.Scene.MadafakaPaneli.Visible);
        Assert.Equal(2000, v.Teklif);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(2000), v.teklifText!.Text);
        f.Click(f.Scene.MadafakaPaneli.Find<Damar.Engine.Ui.Button>("Topla")!);
        v.ReklamHediyesiTopla(); // a second press of the same offer
        // Leaves time for the whole payment to arrive. If the second press had paid too, the cash
        // would have grown by 4000.
        f.StepSeconds(3f);
        Assert.Equal(once + 2000, f.Gm.NakitAl(), 6);
        Assert.False(v.Gorunuyor);
        Assert.False(f.Scene.MadafakaPaneli.Visible);
    }

    [Fact]
    public void Closing_all_panels_over_the_offer_pays_nothing_and_with_a_quarter_off_it_comes_back_after_90_s()
    {
        var f = Yeni();
        UcKuyu(f);
        f.StepSeconds(10.1f);
        var v = f.Scene.SupriseMadafaka;
        // A quarter off 120 seconds leaves 90. After the panels close, 2 + 87.5 = 89.5 seconds
        // pass without a visitor and one more second brings it.
        v.ZamaniAzaltma = 25;
        f.Gm.bosNakit = 100;
        double once = f.Gm.NakitAl();
        v.ClickOnMadafaka();
        f.Gm.ButunPanelleriKapat();
        f.StepSeconds(2f);
        Assert.Equal(once, f.Gm.NakitAl());
        Assert.False(v.Gorunuyor);
        Assert.False(v.odaklandiginda);
        f.StepSeconds(87.5f);
        Assert.False(v.Gorunuyor);
        f.StepSeconds(1f);
        Assert.True(v.Gorunuyor);
    }

    [Fact]
    public void A_reduction_of_100_percent_or_more_still_waits_and_a_tiny_offer_is_paid_whole()
    {
        var f = Yeni();
        UcKuyu(f);
        f.StepSeconds(10.1f);
        var v = f.Scene.SupriseMadafaka;
        // 250 % off 120 seconds would give a negative wait, so the wait has a floor of one second.
        v.ZamaniAzaltma = 250;
        Assert.True(v.BeklemeSuresi() >= 1);
        // 1 a second × 4 × 0.5 = 2, fewer than the burst's coins
        f.Gm.bosNakit = 1;
        // Changed while the visitor is already there: the offer follows the values at the click,
        // not those at its arrival.
        v.carpanlar = [0.5f];
        double once = f.Gm.NakitAl();
        v.ClickOnMadafaka();
        v.ReklamHediyesiTopla();
        f.StepSeconds(1f);
        Assert.Equal(once + 2, f.Gm.NakitAl(), 6);
        Assert.False(v.Gorunuyor);
        f.StepSeconds(2.1f);
        Assert.True(v.Gorunuyor);
    }

    [Fact]
    public void The_gold_announcement_shows_each_grant_in_turn_and_hides()
    {
        var f = Yeni();
        var b = f.Scene.SuperNakitBonus;
        // Both calls come without a step between them, so the second has to wait its turn and must
        // not overwrite the +5.
        b.Goster(5);
        b.Goster(12);
        Assert.Equal("+5", b.text.Text);
        Assert.Equal(SuperNakitBonus.Animasyon, b.OynayanAnimasyon);
        f.StepSeconds(SuperNakitBonus.Sure + 0.05f);
        Assert.Equal("+12", b.text.Text);
        f.StepSeconds(SuperNakitBonus.Sure + 0.05f);
        Assert.False(b.text.Visible);
        Assert.Equal("", b.OynayanAnimasyon);
    }

    [Fact]
    public void A_mine_without_idle_income_is_offered_the_instant_cash_default_instead_of_nothing()
    {
        var f = Yeni();
        UcKuyu(f);
        f.StepSeconds(10.1f);
        var v = f.Scene.SupriseMadafaka;
        // With a rate of 0 the usual product would be 0 too. The default of 500 is offered as it
        // stands, neither × 4 nor × 5.
        Assert.Equal(0, f.Gm.BosNakitAl());
        double once = f.Gm.NakitAl();
        v.ClickOnMadafaka();
        Assert.Equal(500, v.Teklif);
        v.ReklamHediyesiTopla();
        f.StepSeconds(3f);
        Assert.Equal(once + f.Content.ayarlar.nakit.anindaNakitVarsayilan, f.Gm.NakitAl(), 6);
    }
}

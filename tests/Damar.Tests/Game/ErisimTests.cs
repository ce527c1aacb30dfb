/*
 * Tests the four settings of ErisimPaneli: text size, less motion, shape cues and cheap purchases
 * without a question. The first test chooses them by clicks and restarts on the same store; the
 * others set them on Scene.Erisilebilirlik and look at the effect. The first three reach the
 * Platform, while the fourth decides whether Onaylama asks.
 */
using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>The settings for every player: changed in their window, kept in the settings store, applied at every start.</summary>
[Collection("Scene")]
public class ErisimTests
{
    /// <summary>
    /// The tests lean on these numbers: boyutlar[2] is 150, a scale of 1.5, and 10 is the highest
    /// price paid unasked.
    /// </summary>
    private static GameSceneFixture Yeni() => GameSceneFixture.Create(icerik: c => c.erisim = new ErisimAyarlari { yaziBoyutlari = [100, 125, 150], ucuzAltinSiniri = 10 });

    /// <summary>
    /// Goes through the settings panel first, because Click fails on a control that is not shown.
    /// </summary>
    private static void PenceresiniAc(GameSceneFixture f)
    {
        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.erisimButonu);
        Assert.True(f.Scene.ErisimPaneli.pencere.IsShown);
    }

    [Fact]
    public void Every_setting_chosen_in_its_window_survives_a_restart_and_is_applied_again()
    {
        var f = Yeni();
        Assert.Equal((1f, false, false), (f.Platform.TextScale, f.Platform.ReducedMotion, f.Platform.ShapeCues));
        PenceresiniAc(f);
        var p = f.Scene.ErisimPaneli;
        f.Click(p.boyutlar[2]);
        f.Click(p.azHareket);
        f.Click(p.sekiller);
        f.Click(p.ucuzSorusuz);
        Assert.Equal((1.5f, true, true), (f.Platform.TextScale, f.Platform.ReducedMotion, f.Platform.ShapeCues));
        f.Back();
        Assert.False(p.pencere.IsShown);

        // The new run has a Platform of its own, so the values checked below can only have come
        // from the store.
        var g = f.YenidenBaslat(seconds: 5);
        var e = g.Scene.Erisilebilirlik;
        Assert.Equal((150, true, true, true), (e.YaziBoyutu, e.AzHareket, e.Sekiller, e.UcuzSorusuz));
        Assert.Equal((1.5f, true, true), (g.Platform.TextScale, g.Platform.ReducedMotion, g.Platform.ShapeCues));
        PenceresiniAc(g);
        var q = g.Scene.ErisimPaneli;
        Assert.True(q.boyutlar[2].Find<Image>("secili")!.IsShown);
        Assert.False(q.boyutlar[0].Find<Image>("secili")!.IsShown);
        Assert.True(q.azHareket.IsOn && q.sekiller.IsOn && q.ucuzSorusuz.IsOn);

        // Back to the designed size, and a stored size the content does not offer reads as it.
        g.Click(q.boyutlar[0]);
        Assert.Equal(1f, g.Platform.TextScale);
        g.Depo.SetInt(Erisilebilirlik.YaziBoyutuAnahtari, 175);
        Assert.Equal(100, e.YaziBoyutu);
    }

    [Fact]
    public void With_less_motion_tweens_end_at_once_shakes_stay_put_and_collected_cash_arrives_without_flying_coins()
    {
        var f = Yeni();
        f.Scene.Erisilebilirlik.AzHareket = true;
        float deger = 0;
        // At 0.02 s a frame this tween would take 250 frames; below it must be done after one.
        f.Loop.Tweens.Value(0, 10, 5f, v => deger = v);
        var dugme = f.Scene.SelectLanguage.erisimButonu;
        // Taken before the shake, to compare with afterwards.
        var yer = dugme.Position;
        Geribildirim.Sars(dugme);
        f.Step();
        Assert.Equal(10f, deger);
        Assert.Equal(yer, dugme.Position);

        var gm = f.Gm;
        double once = gm.NakitAl();
        gm.nakitTopla!.Collect(500);
        // No frame has run since Collect, so the cash was added within the call itself.
        Assert.Equal(once + 500, gm.NakitAl());
        Assert.Equal(0, gm.nakitTopla.Bekleyen);
        // The balance is already right; the label is checked after one more frame.
        f.Step();
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(once + 500), f.Arayuz.anaEkran.nakit.Text);
    }

    /// <summary>
    /// The limit of 10 is inclusive: 10 is paid at once and 11 is asked about. With the switch off
    /// even 5 is asked about.
    /// </summary>
    [Theory]
    [InlineData(true, 10, false)]
    [InlineData(true, 11, true)]
    [InlineData(false, 5, true)]
    public void A_cheap_purchase_is_paid_without_the_question_only_when_the_switch_is_on(bool acik, int altin, bool soruldu)
    {
        var f = Yeni();
        f.Scene.Erisilebilirlik.UcuzSorusuz = acik;
        // A count rather than a flag, so paying twice would fail too.
        int odendi = 0;
        f.Scene.Onaylama.OnaylamaPaneliniGoster(() => odendi++, "Onaylama/KatlaAciklama", altin);
        Assert.Equal(soruldu, f.Scene.Onaylama.gosteriliyor);
        Assert.Equal(soruldu ? 0 : 1, odendi);
    }
}

/*
 * Exercises the game's shell on a live scene: panels and their shared overlay, the back key,
 * confirmation and shop dialogs, notices, rewards, the money display and flying coins. Each case
 * creates its own fixture, acts through clicks, Back or direct calls, and then reads what is
 * shown, which sounds were logged and what the balances are. The sound log accumulates, so cases
 * clear it just before the action whose sounds they count. Where only a panel's visibility
 * matters, StandIn registers an empty panel under that panel's name. Animated effects need
 * StepSeconds before their result can be read.
 */
using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Game;

/// <summary>Panels, the back key, dialogs, notices and the reward gateway on a live game scene.</summary>
public class ShellTests
{
    /// <summary>A stand-in for a panel whose subsystem is not in this scene.</summary>
    private static Panel StandIn(GameSceneFixture f, P name)
    {
        var p = f.Arayuz.Add(new Panel(name.ToString()) { Size = new Vector2(400, 400), Position = new Vector2(360, 640), Visible = false });
        // The stand-in takes the place of a panel the scene already has.
        f.Arayuz.panel.paneller.RemoveAll(x => x.panel == name);
        f.Arayuz.panel.paneller.Add((name, p));
        return p;
    }

    /// <summary>
    /// Counts the plays since the log was last cleared; sounds are logged under the name of their
    /// AudioIDs member.
    /// </summary>
    private static int Count(GameSceneFixture f, AudioIDs id) => f.Sound.CountOf(id.ToString());

    [Fact]
    public void SettingsButton_OpensThePanelOverTheOverlay_AndTheBackKeyClosesIt()
    {
        var f = GameSceneFixture.Create();
        f.Sound.Clear();
        f.Click(f.Scene.AnaEkranKatmani.Find<Button>("AyarlarButonu")!);
        Assert.True(f.Scene.SelectLanguage.pencere.IsShown);
        Assert.True(f.Arayuz.panel.kaplama.IsShown);
        Assert.Equal(1, Count(f, AudioIDs.Popup_Genel));

        f.Back();
        Assert.False(f.Scene.SelectLanguage.pencere.IsShown);
        Assert.False(f.Arayuz.panel.kaplama.IsShown);
        Assert.False(f.Arayuz.panelGosteriliyor);
        Assert.Equal(1, Count(f, AudioIDs.Popup_Close));
    }

    /// <summary>
    /// The back key both opens and closes the prompt, and either way plays Popup_Genel, hence 2
    /// after two presses. The log is not cleared first, so the count also requires that creating
    /// the scene plays none.
    /// </summary>
    [Fact]
    public void BackKey_WithNoPanel_TogglesTheLeavePrompt_AndLeavingAsksTheHostToQuit()
    {
        var f = GameSceneFixture.Create();
        f.Back();
        Assert.True(f.Arayuz.kapatGosteriliyor);
        Assert.True(f.Arayuz.panel.cikisPaneli.IsShown);
        f.Back();
        Assert.False(f.Arayuz.panel.cikisPaneli.IsShown);
        Assert.False(f.Arayuz.panel.kaplama.IsShown);
        Assert.Equal(2, Count(f, AudioIDs.Popup_Genel));

        f.Back();
        f.Click(f.Arayuz.panel.cikisPaneli.Find<Button>("Evet")!);
        // Confirming only raises a request on the loop; ending the run is left to whoever drives
        // it.
        Assert.True(f.Loop.QuitRequested);
    }

    /// <summary>
    /// The back key does not close the collect panel; with only that panel up it toggles the leave
    /// prompt, as it does with no panel at all. Both use the same overlay, so closing the prompt
    /// must not take the overlay away from the panel still showing.
    /// </summary>
    [Fact]
    public void BackKey_WithOnlyTheCollectPanel_ShowsTheLeavePrompt_AndTheCollectPanelStays()
    {
        var f = GameSceneFixture.Create();
        var toplama = StandIn(f, P.Toplama);
        f.Arayuz.PaneliGoster(true, P.Toplama);
        f.Back();
        Assert.True(f.Arayuz.panel.cikisPaneli.IsShown);
        Assert.True(toplama.IsShown);
        f.Back();
        Assert.False(f.Arayuz.panel.cikisPaneli.IsShown);
        Assert.True(toplama.IsShown);
        // The overlay stays under the collect panel, so the settings button behind it takes no press.
        Assert.True(f.Arayuz.panel.kaplama.IsShown);
        f.Click(f.Scene.AnaEkranKatmani.Find<Button>("AyarlarButonu")!);
        Assert.False(f.Scene.SelectLanguage.pencere.IsShown);
        // "Stay" on the prompt leaves it the same way.
        f.Back();
        f.Click(f.Arayuz.panel.cikisPaneli.Find<Button>("Hayir")!);
        Assert.Equal((false, true, true), (f.Arayuz.panel.cikisPaneli.IsShown, toplama.IsShown, f.Arayuz.panel.kaplama.IsShown));
    }

    [Fact]
    public void BackKey_WithGeneralPanelsOverTheCollectPanel_ClosesThemWithoutTheCloseSound()
    {
        var f = GameSceneFixture.Create();
        StandIn(f, P.Toplama);
        f.Arayuz.PaneliGoster(true, P.Toplama);
        f.Gm.AyarlarPaneliniAc();
        f.Sound.Clear();
        // With the collect panel visible the first branch applies: the leave prompt.
        f.Back();
        Assert.True(f.Arayuz.kapatGosteriliyor);
        Assert.Equal(0, Count(f, AudioIDs.Popup_Close));

        // With it hidden behind a general panel, the general panels close and the earnings are collected instead of the sound.
        var g = GameSceneFixture.Create();
        var t = StandIn(g, P.Toplama);
        // Shown without PaneliGoster, and closed below through PanelleriKapat instead of Back,
        // which would take the leave prompt branch while this panel is visible.
        t.Visible = true;
        g.Gm.AyarlarPaneliniAc();
        g.Sound.Clear();
        // Collecting hides the collect panel too, so no general panel is left.
        Assert.False(g.Gm.PanelleriKapat());
        Assert.False(t.IsShown);
        Assert.False(g.Scene.SelectLanguage.pencere.IsShown);
        Assert.Equal(0, Count(g, AudioIDs.Popup_Close));
    }

    /// <summary>
    /// One press must do one thing: it closes the dialog and stops there, without also opening the
    /// leave prompt.
    /// </summary>
    [Fact]
    public void BackKey_WithTheConfirmationShowingAndNoPanel_ClosesOnlyTheDialog()
    {
        var f = GameSceneFixture.Create();
        f.Scene.Onaylama.OnaylamaPaneliniGoster(() => { }, "Onaylama/Baslik", 5);
        f.Sound.Clear();
        f.Back();
        Assert.False(f.Scene.Onaylama.isActive);
        Assert.False(f.Scene.Onaylama.normal.panel.IsShown);
        Assert.False(f.Arayuz.kapatGosteriliyor);
        Assert.Equal(1, Count(f, AudioIDs.Popup_Close));
    }

    [Fact]
    public void FullScreenPanels_LeaveTheOverlayAlone_AndPlayTheirOwnSounds()
    {
        var f = GameSceneFixture.Create();
        StandIn(f, P.DunyaHaritasi);
        f.Sound.Clear();
        f.Arayuz.PaneliGoster(true, P.DunyaHaritasi);
        Assert.False(f.Arayuz.panel.kaplama.Visible);
        Assert.True(f.Arayuz.TamEkranPanelleriAl());
        Assert.Equal(new[] { "Popup_Harita_1", "Popup_Harita_2" }, f.Sound.Effects);
        f.Arayuz.PaneliGoster(false, P.DunyaHaritasi);
        // The log still holds the two opening sounds, so only its last entry belongs to the
        // closing.
        Assert.Equal("Popup_EnterMine", f.Sound.Effects[^1]);
    }

    [Fact]
    public void SweepOfAllPanels_IsSilent()
    {
        var f = GameSceneFixture.Create();
        f.Gm.AyarlarPaneliniAc();
        f.Scene.Onaylama.OnaylamaPaneliniGoster(() => { }, "Onaylama/Baslik", 5);
        f.Back(); // leave prompt can't open over the dialog; this closes the dialog
        // Closes the leave prompt in case it is up, so the sweep starts from a known state with
        // just the settings panel to close.
        f.Arayuz.OyundanCik(false);
        f.Gm.AyarlarPaneliniAc();
        // Opening and closing the panels above made sounds; clearing here ties the empty log at
        // the end to the sweep alone.
        f.Sound.Clear();
        f.Gm.ButunPanelleriKapat();
        Assert.False(f.Scene.SelectLanguage.pencere.IsShown);
        Assert.False(f.Arayuz.panel.kaplama.IsShown);
        Assert.Empty(f.Sound.Effects);
    }

    [Fact]
    public void BottomRow_CaptionsStayInsideTheirButtonsShare_WithAGapToTheNext()
    {
        var f = GameSceneFixture.Create(language: "Turkish");
        // Sorted from left to right, so that neighbours in the list are neighbours on screen; the
        // gaps and the two end checks below rely on that order.
        var butonlar = f.Scene.AltButonlar.Children.OfType<Button>().OrderBy(b => b.Position.X).ToList();
        Assert.True(butonlar.Count >= 6);
        // A caption is found by its button's name followed by "Yazisi"; a button that breaks this
        // naming fails here.
        var yazilar = butonlar.Select(b => b.Find<Label>(b.Name + "Yazisi")!.CanvasRect).ToList();
        for (int i = 1; i < yazilar.Count; i++)
        {
            // Left edge of this caption minus the right edge of the one before: a caption at 100
            // that is 90 wide ends at 190, so a next one at 200 leaves 10 and passes. Overlapping
            // captions give a negative gap.
            float bosluk = yazilar[i].Min.X - (yazilar[i - 1].Min.X + yazilar[i - 1].Size.X);
            Assert.True(bosluk >= 8, $"captions {i - 1} and {i} leave {bosluk} px between them");
        }
        Assert.InRange(yazilar[0].Min.X, 0, 720);
        Assert.InRange(yazilar[^1].Min.X + yazilar[^1].Size.X, 0, 720);
    }

    [Fact]
    public void MoneyDisplays_ShowTheContinentsTitleAndCash_IdleIncomeOnlyAbove0()
    {
        var f = GameSceneFixture.Create(language: "Turkish");
        var a = f.Arayuz;
        Assert.False(a.anaEkran.bosNakit.Visible);
        a.BosNakitEkrani(1234);
        Assert.True(a.anaEkran.bosNakit.Visible);
        // In Turkish: a decimal comma, "bin" and "milyon" shortened as Turkish writes them, seconds as "sn".
        Assert.Equal("+1,23\u00a0B/sn", a.anaEkran.bosNakitText.Text);
        // A separate Nakit is passed in, so the game's own balances play no part. Switching to
        // another continent's balance writes the amount at once, without the counting that a gain
        // on the shown continent goes through.
        var n = new Nakit { buzNakdi = 2500, colNakdi = 5e6 };
        a.NakitEkrani(n, Kita.Buz);
        Assert.Equal(("Buz Nakdi", "2,5\u00a0B"), (a.anaEkran.nakitBaslik.Text, a.anaEkran.nakit.Text));
        a.NakitEkrani(n, Kita.Col);
        Assert.Equal(("Çöl Nakdi", "5\u00a0Mn"), (a.anaEkran.nakitBaslik.Text, a.anaEkran.nakit.Text));
        Assert.Equal(GameScene.UstBarYuksekligi - 6, a.anaEkran.ustBar!.Size.Y);
        a.BosNakitEkrani(0);
        Assert.False(a.anaEkran.bosNakit.Visible);
        // No idle income: the band under the cash box closes and the edge line follows the bar.
        Assert.Equal(GameScene.KisaUstBarYuksekligi - 6, a.anaEkran.ustBar.Size.Y);
        Assert.Equal(a.anaEkran.ustBar.Size.Y, a.anaEkran.ustKenar!.Position.Y);
    }

    [Fact]
    public void GoldQuestion_RunsItsActionOnConfirm_AndStopsTheCameraUntilClosed()
    {
        var f = GameSceneFixture.Create();
        var o = f.Scene.Onaylama;
        int runs = 0;
        o.OnaylamaPaneliniGoster(() => runs++, "Onaylama/Baslik", 25);
        Assert.True(o.normal.panel.IsShown && o.overlay.IsShown && o.isActive);
        // The camera itself is not examined; what is checked is that the open question counts as
        // one small panel.
        Assert.Equal(1, f.Gm.UfakPanelleriAl());
        f.Click(o.normal.panel.Find<Button>("Evet")!);
        Assert.Equal(1, runs);
        Assert.False(o.isActive || o.overlay.IsShown);
        // Closing with nothing open plays nothing.
        f.Sound.Clear();
        o.OnaylamaPaneliniKapat();
        Assert.Empty(f.Sound.Effects);
    }

    /// <summary>
    /// Builds an entry with its own item. The booster effect of 2 is what later reads as "2x
    /// Booster", and count is the upper bound in the use dialog, while the shop dialog lets the
    /// amount go beyond it.
    /// </summary>
    private static Oge Entry(OgeTipi tip, int price, int count = 1, string id = "Test") =>
        new() { id = id, count = count, item = new Item { name = id, ogeTipi = tip, price = price, guclendiriciEtkisi = 2, guclendiriciSuresi = 600 } };

    /// <summary>
    /// The price is the item's price times the chosen amount, and the 999 passed in does not appear
    /// in the question. With 25 gold, three at 10 cost 30 and are refused, leaving the dialog open
    /// to lower the amount; two cost 20 and go through.
    /// </summary>
    [Fact]
    public void ShopDialog_KeepsItselfOpenWithoutEnoughGold_AndThePriceFollowsTheAmount()
    {
        var f = GameSceneFixture.Create();
        var o = f.Scene.Onaylama;
        int bought = 0;
        f.Gm.SetSuperNakit(25);
        o.OnaylamaPaneliniGoster(() => bought++, "an offer", Entry(OgeTipi.Guclendirici, 10), AnimationTitle.SunuSatinAldin, 999);
        Assert.True(o.magaza.miktar.Visible);
        // The amount starts at 1, its lower bound, so the minus button is off.
        Assert.False(o.magaza.eksi.Interactable);
        Assert.Equal("Buy for 10 gold bars?", o.magaza.question.Text);
        o.SetCount(true);
        o.SetCount(true);
        Assert.Equal((3, "3"), (o.Count, o.magaza.count.Text));
        Assert.Equal("Buy for 30 gold bars?", o.magaza.question.Text);
        // The amount is not limited by the gold at hand: 3 is already too expensive and the plus
        // button still works. The check comes only on confirming.
        Assert.True(o.magaza.arti.Interactable);

        f.Sound.Clear();
        o.OnaylamayiUygula();
        Assert.Equal(0, bought);
        Assert.True(o.isActive && o.magaza.panel.IsShown);
        Assert.Equal(Bildirimler.NotEnoughGoldBar, f.Scene.Bildirim.sonBildirim);
        Assert.Equal(new[] { "Notification_Genel" }, f.Sound.Effects);

        o.SetCount(false);
        o.OnaylamayiUygula();
        // The action runs once for the whole purchase, not once per piece, so it has to take the
        // amount into account itself.
        Assert.Equal(1, bought);
        Assert.False(o.magaza.panel.IsShown);
        Assert.True(o.useAnimation.animationObject.IsShown);
        Assert.Equal("You bought", o.useAnimation.baslik.Text);
        Assert.Equal("(x2) 2x Booster", o.useAnimation.aciklama.Text);
        // The purchase animation closes by itself within this time, without a press.
        f.StepSeconds(2.2f);
        Assert.False(o.useAnimation.animationObject.IsShown);
    }

    [Fact]
    public void ShopDialog_ForANonBooster_HidesTheAmountBox_AndCancellingPlaysTheCloseSoundOnce()
    {
        var f = GameSceneFixture.Create();
        var o = f.Scene.Onaylama;
        o.OnaylamaPaneliniGoster(() => { }, "chest", Entry(OgeTipi.Sandik, 50), AnimationTitle.SunuSatinAldin, 50);
        Assert.False(o.magaza.miktar.Visible);
        // The game starts with 0 gold and the chest costs 50, so this confirmation is refused and
        // the dialog stays open for the cancel below.
        o.OnaylamayiUygula();
        f.Sound.Clear();
        f.Click(o.magaza.panel.Find<Button>("Hayir")!);
        // The dialog is already closed, so this press must not play the close sound a second time.
        f.Back();
        Assert.Equal(1, Count(f, AudioIDs.Popup_Close));
    }

    [Fact]
    public void UseItemDialog_RunsTheAmountFrom1ToTheEntrysCount()
    {
        var f = GameSceneFixture.Create();
        var o = f.Scene.Onaylama;
        o.OnaylamaPaneliniGoster(() => { }, "use", Entry(OgeTipi.Guclendirici, 0, count: 3), AnimationTitle.SunuKullandin);
        Assert.Equal("1/3", o.envanter.count.Text);
        f.Sound.Clear();
        o.SetCount(false); // at the lower bound: nothing, no sound
        // Starting at 1 with three owned, only two of the five presses change the amount. The
        // others stop at the bound without a sound, which is why the plus sound is counted twice.
        for (int i = 0; i < 5; i++) o.SetCount(true);
        Assert.Equal("3/3", o.envanter.count.Text);
        Assert.Equal(2, Count(f, AudioIDs.Click_SwitchArti));
        Assert.Equal(0, Count(f, AudioIDs.Click_SwitchEksi));
        Assert.False(o.envanter.arti.Interactable);
    }

    [Fact]
    public void ChestDialog_ShowsTheLayoutOfItsRarityAndItsPrice()
    {
        var f = GameSceneFixture.Create();
        var o = f.Scene.Onaylama;
        var chest = Entry(OgeTipi.Sandik, 120);
        chest.item!.nadirlik = Nadirlik.Destansi;
        o.OnaylamaPaneliniGoster(() => { }, chest);
        Assert.Equal("120", o.sandik.price.Text);
        // Exactly one of the four layouts may be visible; for Destansi it is the third.
        Assert.Equal(new[] { false, false, true, false }, o.sandik.layouts.Select(l => l.Visible));
    }

    /// <summary>
    /// The second notice starts at 2 s, is still up at 4 s and gone at 5 s. A notice that replaces
    /// another therefore gets its full time, instead of ending with the timer of the first.
    /// </summary>
    [Fact]
    public void ANotice_ReplacesTheOneOnScreen_AndOnlyManagerSoldUsesThePassedText()
    {
        var f = GameSceneFixture.Create();
        var b = f.Scene.Bildirim;
        // The passed text must not show up: this kind of notice has its own fixed wording.
        b.BildirimGoster(Bildirimler.NotEnoughCash, "ignored");
        Assert.Equal("Not enough cash!", b.bildirimText.Text);
        f.StepSeconds(2f);
        b.BildirimGoster(Bildirimler.ManagerSold, "1.5K");
        Assert.Equal("Manager sold for 1.5K", b.bildirimText.Text);
        f.StepSeconds(2f);
        Assert.True(b.IsShown); // restarted: still up 4 s after the first
        f.StepSeconds(1f);
        Assert.False(b.IsShown);
        b.BildirimGoster(Bildirimler.YakindaGelecek);
        Assert.Equal("Coming soon!", b.bildirimText.Text);
    }

    /// <summary>
    /// The click sounds before the action runs, hence "outer:1". The nested call takes over the
    /// stored action, runs at once and clears it, so the outer action finds null when it continues.
    /// Each of the two calls plays its own click.
    /// </summary>
    [Fact]
    public void RewardGateway_PlaysTheClickFirst_ThenGrants_AndANestedRewardReplacesThenClears()
    {
        var f = GameSceneFixture.Create();
        var r = f.Scene.RewardManager;
        var order = new List<string>();
        f.Sound.Clear();
        r.RewardAction(() =>
        {
            order.Add("outer:" + f.Sound.Effects.Count);
            r.RewardAction(() => order.Add("inner"));
            order.Add("after inner:" + (r.rewardAction == null));
        });
        Assert.Equal(new[] { "outer:1", "inner", "after inner:True" }, order);
        Assert.Null(r.rewardAction);
        Assert.Equal(2, Count(f, AudioIDs.Genel_Click1));
    }

    [Fact]
    public void CashAndGold_RefreshTheMainScreen()
    {
        var f = GameSceneFixture.Create();
        var yazi = f.Arayuz.anaEkran.nakit;
        f.Gm.nakit.SetNakit(0, Kita.Baslangic);
        // Adding 0 changes nothing, so this is the starting balance of 1000 in short form.
        Assert.Equal("1K", yazi.Text);
        // A gain counts up from the old balance and pulses, then settles on the new one.
        f.Gm.nakit.SetNakit(11345);
        // No step has passed since the gain, so the text still shows the old balance although the
        // wallet already holds 12345.
        Assert.Equal("1K", yazi.Text);
        f.StepSeconds(NakitSayaci.SayimSuresi * 0.4f);
        double arada = f.Arayuz.NakitSayaci.Gosterilen;
        // Strictly between the old 1000 and the new 12345: the count has started and has not
        // arrived yet.
        Assert.InRange(arada, 1001, 12344);
        Assert.True(yazi.Scale.X > 1.01f, "the amount pulses on a gain");
        f.StepSeconds(NakitSayaci.SayimSuresi);
        Assert.Equal("12.3K", yazi.Text);
        Assert.Equal(1f, yazi.Scale.X);
        f.Gm.nakit.SetNakit(99999, Kita.Buz); // another continent: the display stays on this one
        f.StepSeconds(1);
        Assert.Equal("12.3K", yazi.Text);
        // A spending counts down without a pulse.
        f.Gm.nakit.SetNakit(-12000);
        f.Step();
        Assert.Equal(1f, yazi.Scale.X);
        f.StepSeconds(1);
        // 12345 - 12000 leaves 345, which is below a thousand and is written in full.
        Assert.Equal("345", yazi.Text);
        f.Gm.SetSuperNakit(-3);
        Assert.Equal("-3", f.Arayuz.anaEkran.superNakit.Text);
        // The ice balance did take the 99999 on top of its 1000, even though the screen kept
        // showing the other continent.
        Assert.Equal(100999, f.Gm.KitayaGoreNakitAl((int)Cevher.Tanzanit)); // mine 6 is on the ice continent
    }

    [Fact]
    public void Coin_FliesToItsTargets_AndCreditsOnArrival_ButNotWhenHiddenFirst()
    {
        var f = GameSceneFixture.Create();
        var hedef = f.Scene.World.Add(new Damar.Engine.Scene.Node("Hedef") { Position = new Vector2(2, 3) });
        var coin = f.Scene.World.Add(new NakitOgesi { Position = new Vector2(-1, -1) });
        // The coin carries 50 and pays only on arrival, which brings 1000 to 1050; afterwards it
        // is back at step 0 and hidden.
        coin.Baslat(50, new Vector2(0, 1), hedef);
        f.StepSeconds(3);
        Assert.Equal(0, coin.basamak);
        Assert.False(coin.Visible);
        Assert.Equal(1050, f.Gm.NakitAl());
        Assert.Equal(1, Count(f, AudioIDs.Genel_Cash));

        var lost = f.Scene.World.Add(new NakitOgesi { Position = new Vector2(-1, -1) });
        lost.Baslat(70, new Vector2(0, 1), hedef);
        f.Step();
        // Hidden and shown again with no step in between: hiding alone ends the flight for good,
        // so the 70 is not paid even though the coin is visible again.
        lost.Visible = false;
        lost.Visible = true;
        f.StepSeconds(3);
        Assert.Equal(1050, f.Gm.NakitAl());
    }
}

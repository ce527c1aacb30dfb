/*
 * Checks prestige, which resets a mine for a price in cash and raises its income factor, from the
 * map's bar and panel down to the stored record. Each test opens a game from a prepared record and
 * acts through clicks or directly through MadeniResetle. A prestige that succeeds reloads the
 * scene: tests keep the old scene in eski, wait with YenidenYuklenene, and must then read scene
 * objects again from the fixture. A refused one leaves the same scene in place.
 */
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.World.DunyaSahnesi;

namespace Damar.Tests.World;

public class PrestijTests
{
    /// <summary>
    /// Hides the imported helper of the same name and adds a prestige count to one mine. The
    /// changed entry is written back, so it holds even if the list hands out copies.
    /// </summary>
    private static Database.Data Kayit(int madenSayisi, int hedef, int resetCount, int madenIndex, double baslangic = 0, double buz = 0)
    {
        var d = DunyaSahnesi.Kayit(madenSayisi, hedef, baslangic, buz);
        var m = d.maden![madenIndex];
        m.resetCount = resetCount;
        d.maden[madenIndex] = m;
        return d;
    }

    /// <summary>
    /// A mine with two prestiges has factor 3 now and 4.5 after the next, so only the second text
    /// shows the separator.
    /// </summary>
    [Theory]
    [InlineData("English", "x4.5")]
    [InlineData("Almanca", "x4,5")]
    [InlineData("Rusca", "x4,5")]
    public void The_factors_are_written_with_the_languages_decimal_separator(string dil, string sonraki)
    {
        var f = Ac(Kayit(1, 0, resetCount: 2, madenIndex: 0, baslangic: 1e6));
        f.Platform.Localizer.SetLanguage(dil);
        f.Step();
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        h.PrestijBariniAcKapat();
        Assert.Equal("x3", h.prestijOgeleri[0].madenFactor.Text);
        f.StepSeconds(0.4f);
        f.Click(h.prestijOgeleri[0].openPrestigeButton);
        Assert.Equal(sonraki, h.prestijPaneliUI.prestijSonrasiGelir.Text);
        // The same factor reads the same in the income breakdown of the next level.
        Assert.Equal(sonraki, "x" + f.Scene.Araclar.CarpanMetni(4.5));
        // Thousands are grouped by language too: comma, point, or a no-break space in Russian.
        Assert.Equal(dil == "English" ? "2,500" : dil == "Almanca" ? "2.500" : "2\u00a0500", f.Scene.Araclar.CarpanMetni(2500));
    }

    [Fact]
    public void The_panel_shows_the_factors_at_the_count_and_the_next_and_the_last_prestige_ends_at_Max()
    {
        var f = Ac(Kayit(1, 0, resetCount: 2, madenIndex: 0, baslangic: 1e6));
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        h.PrestijBariniAcKapat();
        var satir = h.prestijOgeleri[0];
        Assert.True(satir.IsShown);
        // The record holds one mine, so the second row must stay hidden.
        Assert.False(h.prestijOgeleri[1].IsShown);
        Assert.Equal("2", satir.prestigeCount.Text);
        Assert.Equal("x3", satir.madenFactor.Text);
        f.StepSeconds(0.4f);
        f.Click(satir.openPrestigeButton);
        var p = h.prestijPaneliUI;
        Assert.True(p.IsShown);
        Assert.Equal("x3", p.prestijOncesiGelir.Text);
        Assert.Equal("x4.5", p.prestijSonrasiGelir.Text);
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(PrestijFiyati(2)), p.prestijFiyati.Text);
        Assert.Equal("7", p.goldBonus.Text);
        Assert.Equal("Silver Prestige", p.baslik.Text);
        int altin = f.Gm.superNakit;

        // Kept so that the reload can be recognised; h and p belong to this scene and are stale
        // after it.
        var eski = f.Scene;
        f.Click(p.uygula);
        YenidenYuklenene(f, eski);

        var gm = f.Gm;
        Assert.Equal(3, gm.MevcutMaden.resetCount);
        // The price is that of count 2, from before the prestige, though the count is 3 by now.
        Assert.Equal(1e6 - PrestijFiyati(2), gm.nakit.baslangicNakdi);
        Assert.Equal(altin + AltinBonusu, gm.superNakit);
        // By now the reloaded scene has played the celebration, and the flag must be down so that
        // it does not play again at the next load.
        Assert.False(gm.data.prestijYapildi);
        Assert.Contains("Purchase_Gold", f.Sound.Effects);
        var kutlama = f.Scene.Onaylama.prestigeAnimation;
        Assert.True(kutlama.animationObject.IsShown);
        Assert.Equal("x3", kutlama.mevcut.Text);
        Assert.Equal("x4.5", kutlama.sonraki.Text);

        // At the last prestige nothing offers or takes another.
        h = f.Scene.DunyaHaritasi;
        Assert.False(f.Scene.PrestijButonu.Parent!.Visible);
        h.DunyaHaritasiniAc();
        Assert.Equal("Max", h.prestijOgeleri[0].prestigeCount.Text);
        Assert.False(h.prestijOgeleri[0].openPrestigeButton.Interactable);
        // The panel must refuse by itself as well, since this call goes round the disabled button.
        h.PrestijPaneliniAcUI(0);
        Assert.False(h.prestijUI.Visible);
        eski = f.Scene;
        // With this much cash the price cannot be the reason for the refusal; only the count of 3
        // can.
        gm.nakit.SetNakit(1e9, Kita.Baslangic);
        gm.MadeniResetle(0);
        f.Step(3);
        Assert.Same(eski, f.Scene);
        Assert.Equal(3, f.StoredRecord().maden![0].resetCount);
    }

    /// <summary>
    /// The first prestige costs 10,000, so one balance is far above it and the other far below. The
    /// button takes clicks in both cases, and the poor one only gets a notice.
    /// </summary>
    [Theory]
    [InlineData(1e6, true)]
    [InlineData(100, false)]
    public void The_prestige_button_the_cash_cannot_pay_is_greyed_with_its_price_in_the_cash_colour_and_a_tap_says_why(double bakiye, bool yeter)
    {
        var f = Ac(Kayit(1, 0, resetCount: 0, madenIndex: 0, baslangic: bakiye));
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        h.PrestijPaneliniAcUI(0);
        var p = h.prestijPaneliUI;
        Assert.Equal(yeter, Teklif.Odenebilir(p.uygula));
        Assert.Equal(yeter ? Damar.Engine.Core.Rgba.White : p.fiyatNakitIcon.Color, p.prestijFiyati.Color);
        if (yeter) return;
        var eski = f.Scene;
        f.Click(p.uygula);
        Assert.Same(eski, f.Scene);
        Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        Assert.Equal(0, f.Gm.MevcutMaden.resetCount);
    }

    [Fact]
    public void A_click_on_the_greyed_button_of_a_mine_at_Max_says_why_and_opens_nothing()
    {
        // Only the second mine is at the last count, 3; the first can still be reset and serves as
        // the contrast at the end.
        var f = Ac(Kayit(2, 0, resetCount: 3, madenIndex: 1, baslangic: 1e9));
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        h.PrestijBariniAcKapat();
        f.StepSeconds(0.4f);
        var satir = h.prestijOgeleri[1];
        Assert.Equal("Max", satir.prestigeCount.Text);
        f.Sound.Clear();
        // The row's button is disabled at Max, yet a tap on it must still be answered with a
        // notice and its sound.
        f.Click(satir.openPrestigeButton);
        Assert.False(h.prestijUI.Visible);
        Assert.True(f.Scene.Bildirim.IsShown);
        Assert.Equal("Gold Mine: at Max, no prestige is left", f.Scene.Bildirim.bildirimText.Text);
        Assert.Equal(["Notification_Genel"], f.Sound.Effects);

        // The mine beside it still opens its dialog, with no notice.
        f.Scene.Bildirim.Visible = false;
        f.Click(h.prestijOgeleri[0].openPrestigeButton);
        Assert.True(h.prestijUI.IsShown);
        Assert.False(f.Scene.Bildirim.IsShown);
    }

    [Fact]
    public void The_panel_names_the_mine_as_the_map_does_in_every_language()
    {
        var f = Ac(Kayit(2, 0, resetCount: 0, madenIndex: 1, baslangic: 1e6));
        var h = f.Scene.DunyaHaritasi;
        var dil = f.Platform.Localizer;
        // Guards the loop below, which would pass without checking anything if no languages were
        // loaded.
        Assert.True(dil.Languages.Count() >= 11);
        foreach (var ad in dil.Languages)
        {
            dil.SetLanguage(ad);
            h.DunyaHaritasiniAc();
            h.PrestijPaneliniAcUI(1);
            f.Step();
            // The expected name comes straight from the language's own entry, so the row and the
            // panel cannot agree on a wrong one.
            string maden = dil.GetIn(ad, "Cevher/AltinMadeni")!;
            Assert.Equal(maden, h.prestijOgeleri[1].mineName.Text);
            Assert.Contains(maden, h.prestijPaneliUI.aciklama.Text);
            h.PrestijPaneliniKapat();
        }
    }

    [Fact]
    public void A_prestige_keeps_the_mines_boosters_and_takes_its_shafts_managers_and_items()
    {
        var d = Kayit(1, 0, resetCount: 0, madenIndex: 0, baslangic: 1e6);
        var m = d.maden![0];
        // Everything that should be lost is filled in first; otherwise the empty lists at the end
        // would prove nothing.
        m.guclendiriciOgeleri = [new GuclendiriciOgesi { id = "Boost_2x_1h", kalanGuclendirici = 500 }];
        m.profil = [new Profil()];
        m.ogeListesi = [new Oge()];
        m.asansorIseAlim = 2;
        d.maden[0] = m;
        var f = Ac(d);
        // Gives the mine a shaft to lose, paid from the cash in the record.
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var eski = f.Scene;
        f.Gm.MadeniResetle(0);
        YenidenYuklenene(f, eski);

        // Read from storage and not from the running game, so the reset must also have been saved.
        var k = f.StoredRecord().maden![0];
        Assert.Equal(1, k.resetCount);
        Assert.Single(k.guclendiriciOgeleri!);
        Assert.Equal("Boost_2x_1h", k.guclendiriciOgeleri![0].id);
        Assert.Empty(k.profil!);
        Assert.Empty(k.ogeListesi!);
        Assert.Empty(k.madenKuyusu!);
        Assert.Equal(0, k.asansorIseAlim);
        Assert.Empty(f.Gm.madenKuyulari);
    }

    [Fact]
    public void A_mine_on_another_continent_is_paid_from_its_own_cash_and_the_player_moves_into_it()
    {
        // The player starts in the first mine with plenty of cash there. That balance must stay
        // whole, and the price must come out of the 50,000 on the ice continent.
        var f = Ac(Kayit(6, 0, resetCount: 0, madenIndex: 5, baslangic: 1e9, buz: 50_000));
        var eski = f.Scene;
        f.Gm.MadeniResetle(5);
        YenidenYuklenene(f, eski);
        Assert.Equal(Cevher.Aquamarin, f.Gm.maden);
        Assert.Equal(Kita.Buz, f.Gm.kita);
        Assert.Equal(50_000 - PrestijFiyati(0), f.Gm.nakit.buzNakdi);
        Assert.Equal(1e9, f.Gm.nakit.baslangicNakdi);
        Assert.Equal(1, f.Gm.MevcutMaden.resetCount);
    }

    /// <summary>
    /// The balance must exceed the price: exactly 10,000 neither shows the button nor buys the
    /// prestige.
    /// </summary>
    [Theory]
    [InlineData(10_000, false)]
    [InlineData(10_001, true)]
    public void The_in_mine_button_shows_only_while_the_balance_is_above_the_price(double bakiye, bool gorunur)
    {
        var f = Ac(Kayit(1, 0, 0, 0, baslangic: bakiye));
        var tutucu = f.Scene.PrestijButonu.Parent!;
        Assert.Equal(gorunur, tutucu.IsShown);
        f.Sound.Clear();
        var eski = f.Scene;
        f.Gm.MadeniResetle(0);
        f.Step(3);
        // The scene is replaced exactly when the button was showing, so the button and
        // MadeniResetle must apply the same comparison.
        Assert.Equal(gorunur, !ReferenceEquals(eski, f.Loop.Scenes.Current));
        if (!gorunur) Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        if (gorunur) return;
        // SetNakit adds to the balance: 10,000 and 1 pass the price, and the button must appear at
        // once, without a step.
        f.Gm.nakit.SetNakit(1, Kita.Baslangic);
        Assert.True(tutucu.IsShown);
        f.Click(f.Scene.PrestijButonu);
        Assert.True(f.Scene.DunyaHaritasi.prestij.IsShown);
        // The prestige panel has to count as an open small panel, and going back must close it.
        Assert.Equal(1, f.Gm.UfakPanelleriAl());
        f.Back();
        Assert.False(f.Scene.DunyaHaritasi.prestij.IsShown);
    }
}

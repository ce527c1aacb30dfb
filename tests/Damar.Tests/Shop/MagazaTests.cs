/*
 * Plays through shop purchases and the free reward track, checking gold, cash, inventory and
 * stored state after each action. Tests that buy enter through Magazada, which sets the gold and
 * opens the shop by its button. They then tap a tile, confirm in the panel the dialog shows, and
 * read the outcome from the game manager and the inventory. Chest tiles have to be scrolled into
 * view before they are clicked. The track's state lives in the store, so its tests restart the
 * scene or write stored values to see how they are read back.
 */
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Shop;

/// <summary>The shop: tiles and their variants, buying for gold through the confirmation, and the reward track with its rest.</summary>
public class MagazaTests
{
    /// <summary>
    /// SetSuperNakit adds to the balance, so the difference to the wanted amount is passed. The
    /// steps after the click let the shop come up before a test starts tapping in it.
    /// </summary>
    private static GameSceneFixture Magazada(int altin)
    {
        var f = GameSceneFixture.Create();
        f.Gm.SetSuperNakit(altin - f.Gm.GetSuperNakit);
        f.Click(f.Scene.AltButonlar.Find<Button>("MagazaButonu")!);
        f.Step(15);
        Assert.True(f.Scene.Magaza.IsShown);
        return f;
    }

    /// <summary>
    /// Searches inside the given panel only, because the shop and chest panels of the confirmation
    /// each have a button of this name.
    /// </summary>
    private static Button Evet(GameSceneFixture f, UiNode panel) => panel.Find<Button>("Evet")!;

    [Fact]
    public void Three_boosters_chosen_in_the_dialog_come_as_one_entry_of_three_for_three_times_the_price()
    {
        var f = Magazada(1000);
        var kutu = f.Scene.Magaza.guclendiriciler[0];
        var item = kutu.oge.item!;
        f.Click(kutu.satinAl);
        var o = f.Scene.Onaylama;
        Assert.True(o.magaza.panel.IsShown);
        // The dialog starts at a quantity of one, so two taps on plus make three.
        f.Click(o.magaza.arti);
        f.Click(o.magaza.arti);
        f.Click(Evet(f, o.magaza.panel));
        Assert.Equal(1000 - 3 * item.price, f.Gm.GetSuperNakit);
        // Single fails if the boosters were stored as three separate entries, so it guards the
        // stacking as well as the count of 3.
        var oge = f.Scene.Envanter.ogeler.Single(e => e.id == item.name);
        Assert.Equal(3, oge.count);
        Assert.Equal(Araclar.Sahnesiz.NakitiDonustur(f.Gm.GetSuperNakit), f.Scene.Magaza.altinYazisi.Text);
    }

    [Fact]
    public void Instant_cash_pays_its_value_from_the_idle_income_once_and_costs_its_price_once()
    {
        var f = Magazada(1000);
        var m = f.Scene.Magaza;
        var kutu = m.anindaNakitler[0];
        var item = kutu.oge.item!;
        // Gives the idle income a value and refreshes the tiles by hand, since the tile's text was
        // worked out before the change.
        f.Gm.bosNakit = 7;
        m.GuncelleAnindaNakit();
        double deger = f.Gm.AnindaNakitAl(item.anindaNakitSuresi);
        // Makes sure the value really comes from the idle income. At or below the default amount,
        // the payout check could pass without the income being used.
        Assert.True(deger > f.Content.ayarlar.nakit.anindaNakitVarsayilan);
        Assert.Equal(Araclar.Sahnesiz.NakitiDonustur(deger), kutu.anindaNakitDegeri.Text);

        double once = f.Gm.NakitAl();
        // Clicks go by position on the screen, so the section is scrolled to and given time to
        // settle first.
        m.MagazaKonumunuAyarla(m.anindaNakitBolumu);
        f.StepSeconds(0.6f);
        f.Click(kutu.satinAl);
        Assert.False(f.Scene.Onaylama.magaza.miktar.Visible);
        f.Click(Evet(f, f.Scene.Onaylama.magaza.panel));
        Assert.Equal(once + deger, f.Gm.NakitAl(), 6);
        Assert.Equal(1000 - item.price, f.Gm.GetSuperNakit);
        // Instant cash is used up by the purchase itself; an inventory entry would let it be paid
        // out a second time.
        Assert.DoesNotContain(f.Scene.Envanter.ogeler, e => e.id == item.name);
    }

    [Fact]
    public void A_chest_bought_goes_to_the_inventory_and_without_the_gold_nothing_opens()
    {
        var f = Magazada(100);
        var m = f.Scene.Magaza;
        var siradan = m.sandiklar[0];
        m.MagazaKonumunuAyarla(m.sandikBolumu);
        f.StepSeconds(0.6f);
        f.Click(siradan.satinAl);
        Assert.True(f.Scene.Onaylama.sandik.panel.IsShown);
        f.Click(Evet(f, f.Scene.Onaylama.sandik.panel));
        Assert.Equal(100 - siradan.oge.item!.price, f.Gm.GetSuperNakit);
        Assert.Equal(1, f.Scene.Envanter.GetSandikCount(Nadirlik.Siradan));
        f.StepSeconds(3);
        // The chest's animation waits with "Open" and "Later"; later keeps it in the inventory.
        var anim = f.Scene.Onaylama.useAnimation;
        Assert.True(anim.acButonu.IsShown);
        f.Click(anim.sonraButonu);
        Assert.False(anim.animationObject.IsShown);
        Assert.Equal(1, f.Scene.Envanter.GetSandikCount(Nadirlik.Siradan));

        // The gold left from 100 does not cover this chest, so the tap must end in the
        // notification sound, with no dialog and no chest.
        var efsanevi = m.sandiklar[3];
        f.Click(efsanevi.satinAl);
        Assert.False(f.Scene.Onaylama.isActive);
        Assert.True(f.Sound.CountOf(nameof(AudioIDs.Notification_Genel)) > 0);
        Assert.Equal(0, f.Scene.Envanter.GetSandikCount(Nadirlik.Efsanevi));
    }

    [Fact]
    public void A_chest_bought_opens_with_one_more_tap_and_each_card_of_its_reveal_names_its_building()
    {
        var f = Magazada(100);
        var m = f.Scene.Magaza;
        var nadir = m.sandiklar[1];
        m.MagazaKonumunuAyarla(m.sandikBolumu);
        f.StepSeconds(0.6f);
        f.Click(nadir.satinAl);
        f.Click(Evet(f, f.Scene.Onaylama.sandik.panel));
        var anim = f.Scene.Onaylama.useAnimation;
        // The scene is not stepped after the confirmation, so the open button has to be there at
        // once.
        Assert.True(anim.acButonu.IsShown);

        f.Click(anim.acButonu);
        Assert.False(anim.animationObject.IsShown);
        Assert.False(m.IsShown);
        var k = f.Scene.Koleksiyon;
        Assert.True(k.IsShown);
        f.StepSeconds(4);
        Assert.True(k.AcilisSuruyor);
        // The chest leaves the inventory while the reveal is still running, not at its end.
        Assert.Equal(0, f.Scene.Envanter.GetSandikCount(Nadirlik.Nadir));
        // The pool also holds cards that are not in use, so only the shown ones are checked; the
        // NotEmpty check keeps the loop from passing on nothing.
        var gosterilen = k.gachaPool.Where(c => c.IsShown).ToList();
        Assert.NotEmpty(gosterilen);
        foreach (var c in gosterilen)
        {
            var tip = c.Card!.CardItem!.kiyafetTipi;
            Assert.True(c.binaKutusu.IsShown);
            Assert.Equal(f.Platform.Localizer.Get(CardSlot.BinaAnahtari(tip)), c.binaAdi.Text);
            Assert.Equal(CardSlot.BinaIkonu(tip), c.binaIkonu.Param);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1000)]
    public void Every_tile_the_gold_cannot_pay_is_greyed_with_its_price_in_gold_and_a_tap_says_why(int altin)
    {
        var f = Magazada(altin);
        var m = f.Scene.Magaza;
        foreach (var kutu in m.guclendiriciler.Concat(m.anindaNakitler).Concat(m.sandiklar).Where(t => t.Visible))
        {
            // The expectation is worked out from each tile's own price, so both gold amounts run
            // through the same checks whatever the prices are.
            bool yeter = altin >= kutu.oge.item!.price;
            Assert.Equal(yeter, Teklif.Odenebilir(kutu.satinAl));
            Assert.Equal(yeter ? Damar.Engine.Core.Rgba.White : Gorunum.Altin, kutu.price.Color);
        }
        var efsanevi = m.sandiklar[3];
        m.MagazaKonumunuAyarla(m.sandikBolumu);
        f.StepSeconds(0.6f);
        f.Click(efsanevi.satinAl);
        Assert.Equal(altin >= efsanevi.oge.item!.price, f.Scene.Onaylama.isActive);
        if (altin < efsanevi.oge.item.price) Assert.Equal(Bildirimler.NotEnoughGoldBar, f.Scene.Bildirim.sonBildirim);

        // Gold that arrives while the shop is open turns the tiles it now pays for green.
        f.Gm.SetSuperNakit(100000);
        // The added gold must reach the tiles without reopening the shop or stepping the scene.
        Assert.All(m.sandiklar.Where(t => t.Visible), t => Assert.True(Teklif.Odenebilir(t.satinAl)));
    }

    [Fact]
    public void Variant_buttons_stop_at_the_first_and_last_duration_and_chest_tiles_have_none()
    {
        var f = Magazada(0);
        var kutu = f.Scene.Magaza.guclendiriciler[0];
        Assert.False(kutu.eksi.Interactable);
        Assert.True(kutu.arti.Interactable);
        // Taps more often than there are durations; the index must stop at the last one instead of
        // running past it or starting again.
        for (int i = 0; i < 5; i++) f.Click(kutu.arti);
        Assert.Equal(kutu.items.Count - 1, kutu.itemIndex);
        Assert.False(kutu.arti.Interactable);
        Assert.True(kutu.eksi.Interactable);
        Assert.Equal(kutu.items[^1].name, kutu.oge.id);
        Assert.Equal(kutu.items[^1].price.ToString(), kutu.price.Text);
        Assert.False(f.Scene.Magaza.sandiklar[0].arti.Visible);
    }

    [Fact]
    public void The_fifth_reward_starts_the_rest_at_once_and_the_track_refills_when_the_shop_opens_after_it_even_after_a_restart()
    {
        var f = Magazada(0);
        var m = f.Scene.Magaza;
        int altin = 0;
        for (int i = 0; i < Magaza.OdulAdimi; i++)
        {
            var item = f.Scene.Envanter.GetItemData(m.rewardTrack.ItemList[i].ToString())!;
            // Only gold rewards change the balance; other kinds are left out of the expected sum.
            if (item.ogeTipi == OgeTipi.Gold) altin += item.ogeCount;
            f.Click(m.rewardTrack.collect);
            // The reward's animation holds the screen for a moment.
            f.StepSeconds(2.3f);
        }
        Assert.Equal(altin, f.Gm.GetSuperNakit);
        // The completed track brings a box of manager cards, shown over the shop once the reward has been shown.
        f.StepSeconds(3.5f);
        Assert.True(f.Scene.Gacha.IsShown);
        Assert.False(m.IsShown);
        // The sum of cards added over the managers must equal the box's card limit, so the box was
        // granted exactly once.
        Assert.Equal(f.Content.magaza.gacha.smallBoxMaxCard, f.Scene.Yonetici.kartlar.Sum(k => k.kartEkle));
        f.Click(f.Scene.Gacha.kapatmaButonu);
        Assert.True(m.IsShown);
        Assert.Equal(Magaza.OdulAdimi, m.AlinanReklamOduluSayisi);
        // The stored time marks a running rest. It is written with the fifth reward and is an
        // empty string again once the track has refilled.
        Assert.NotEqual("", f.Store.GetString("SonIzlenenReklamZamani"));
        Assert.All(m.rewardTrack.Items, x => Assert.True(x.Visible));
        Assert.False(m.rewardTrack.collect.Interactable);
        Assert.True(m.cooldown);
        Assert.Equal(f.Scene.Araclar.ZamaniDonustur(m.rewardTrack.cooldownTime), m.rewardTrack.buttonText.Text);
        // A sixth tap grants nothing.
        m.ReklamOduluAl();
        Assert.Equal(altin, f.Gm.GetSuperNakit);

        // Closed half way through the rest: the countdown resumes from the stored time, and once over the track is full again.
        f.Gm.ButunPanelleriKapat();
        var g = f.YenidenBaslat(m.rewardTrack.cooldownTime / 2.0);
        var m2 = g.Scene.Magaza;
        Assert.Equal(Magaza.OdulAdimi, m2.AlinanReklamOduluSayisi);
        g.Gm.MagazayiAc();
        g.Step();
        Assert.Equal(g.Scene.Araclar.ZamaniDonustur(m2.rewardTrack.cooldownTime - m2.rewardTrack.cooldownTime / 2), m2.rewardTrack.buttonText.Text);
        g.Gm.ButunPanelleriKapat();
        // Half of the rest had passed before the first restart, and a whole one more passes here,
        // so it is well over. The refill is checked only after the shop has been opened.
        var h = g.YenidenBaslat(m2.rewardTrack.cooldownTime);
        h.Gm.MagazayiAc();
        var m3 = h.Scene.Magaza;
        Assert.Equal(0, m3.AlinanReklamOduluSayisi);
        Assert.Equal("5/5", m3.rewardTrack.buttonText.Text);
        Assert.All(m3.rewardTrack.Items, x => Assert.False(x.Visible));
        Assert.True(m3.rewardTrack.collect.Interactable);
        Assert.Equal("", h.Store.GetString("SonIzlenenReklamZamani"));
    }

    /// <summary>
    /// The steps taken are limited to 0 to 5, and the steps left follow from them: a stored 9 reads
    /// as 5 taken and 0 left, -3 as 0 and 5, and 2 as 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_stored_step_count_out_of_range_is_read_within_0_to_5(int kayitli, int okunan)
    {
        var f = GameSceneFixture.Create();
        f.Store.SetInt("AlinanReklamOduluSayisi", kayitli);
        // A conflicting stored number of steps left; 40 must be ignored in favour of five minus
        // the steps taken.
        f.Store.SetInt("ReklamOduluSayisi", 40);
        var m = f.Scene.Magaza;
        Assert.Equal(okunan, m.AlinanReklamOduluSayisi);
        Assert.Equal(5 - okunan, m.ReklamOduluSayisi);
        m.SetReklamOdulleri();
        // A visible mark means a reward already taken, so their number equals the corrected count
        // and not the stored one.
        Assert.Equal(okunan, m.rewardTrack.Items.Count(x => x.Visible));
    }
}

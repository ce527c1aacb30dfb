/*
 * Plays the world map inside a full game scene that Ac builds from a prepared record. Kayit takes
 * the number of open mines, so the next mine for sale has that number as its index, and mine i
 * costs i × 1000. Tests tap the map's items or call MadenKilidiniAc and MadeneGir, then read the
 * items' look, the live balances and the stored record. SetNakit adds to a balance rather than
 * replacing it, and the sums here rest on that. Entering another mine builds a new scene, so
 * objects taken from the old one must be fetched again.
 */
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.World.DunyaSahnesi;

namespace Damar.Tests.World;

public class DunyaHaritasiSahneTests
{
    /// <summary>
    /// Reads f.Scene on each call, so after a rebuild it returns the new scene's map.
    /// </summary>
    private static DunyaHaritasi Harita(GameSceneFixture f) => f.Scene.DunyaHaritasi;

    [Fact]
    public void The_first_mine_of_a_continent_is_offered_and_paid_with_the_previous_continents_cash()
    {
        // Five mines open: mine 5 costs 5000 and is paid from the forest continent, whatever the ice holds.
        var f = Ac(Kayit(5, baslangic: 4000, buz: 1e9));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        var m5 = h.madenOgeleri[5];
        Assert.True(m5.unlockMineButton.IsShown);
        // The 4000 in forest cash is short of 5000, and the 1e9 in ice cash does not help.
        Assert.False(m5.unlockMineButton.Interactable);
        Assert.True(m5.uygunOlmayanGorunum!.IsShown);
        Assert.False(m5.uygunGorunum!.IsShown);
        Assert.True(h.madenOgeleri[6].lockIcon.IsShown);

        // 4000 + 2000 = 6000, which is above the price.
        f.Gm.nakit.SetNakit(2000, Kita.Baslangic);
        h.DunyaHaritasiniKapat();
        h.DunyaHaritasiniAc();
        Assert.True(m5.unlockMineButton.Interactable);
        Assert.True(m5.uygunGorunum.IsShown);

        // Brings mine 5 into view before the tap.
        h.mapCameraController.Odakla(h.MadenNoktasi(5));
        f.Click(m5.unlockMineButton);
        Assert.Equal(6, f.Gm.data.maden!.Count);
        // 6000 - 5000 = 1000, while the ice balance below stays untouched.
        Assert.Equal(1000, f.Gm.nakit.baslangicNakdi);
        Assert.Equal(1e9, f.Gm.nakit.buzNakdi);
        // The purchase has been written to the store without the test asking for a save.
        Assert.Equal(6, f.StoredRecord().maden!.Count);
        // The player stays in the forest; the new mine's item can now be selected and entered.
        Assert.Equal(Cevher.Gumus, f.Gm.maden);
        Assert.False(m5.lockIcon.IsShown);
        Assert.False(m5.unlockMineButton.IsShown);
        Assert.True(m5.selectToggle.Interactable);
        Assert.True(h.madenOgeleri[6].unlockMineButton.IsShown);
        Assert.Contains("Purchase_Gold", f.Sound.Effects);
    }

    [Fact]
    public void Unlocking_takes_the_next_mine_only_and_the_live_balance_strictly_above_the_price()
    {
        var f = Ac(Kayit(2, baslangic: 2000));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        Assert.False(h.madenOgeleri[0].unlockMineButton.IsShown);

        // Exactly the price is not enough.
        f.Sound.Clear();
        // The sounds were cleared just before, so the notification heard below comes from this
        // refusal.
        f.Gm.MadenKilidiniAc(2);
        Assert.Equal(2, f.Gm.data.maden!.Count);
        Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        Assert.Contains("Notification_Genel", f.Sound.Effects);
        Assert.Equal(2000, f.Gm.nakit.baslangicNakdi);

        // Not the next one: neither a mine further on nor one already open.
        f.Gm.nakit.SetNakit(1e12, Kita.Baslangic);
        // With 1e12 in hand, price cannot be the reason for these two refusals; the index alone
        // decides.
        f.Gm.MadenKilidiniAc(3);
        f.Gm.MadenKilidiniAc(1);
        Assert.Equal(2, f.Gm.data.maden.Count);

        // The map was opened on 2000; the cash earned since counts.
        f.Gm.MadenKilidiniAc(2);
        Assert.Equal(3, f.Gm.data.maden.Count);
    }

    // Two mines open: the Ruby Mine (mine 2) is next and costs 2000 from the forest's cash.
    [Theory]
    [InlineData(1500, 3, false, "Emerald Mine: unlock the previous mine first")]
    [InlineData(1500, 5, false, "Aquamarine Mine: unlock the previous mine first")]
    [InlineData(1500, 5, true, "The voyage to a new continent sets off once every mine before it is open")]
    [InlineData(1500, 2, true, "You need 500 more")]
    [InlineData(1500, 2, false, "You need 500 more")]
    // The balance reads as the price ("2K" and "2K"), exactly or just under: it must pass it.
    [InlineData(2000, 2, true, "Almost! You need a little more than the price")]
    [InlineData(1999.9, 2, true, "Almost! You need a little more than the price")]
    [InlineData(2500, 2, false, "Tap the price below to open the Ruby Mine")]
    public void A_tap_on_a_mine_not_open_yet_says_what_it_needs(double orman, int maden, bool buton, string uyari)
    {
        // Mine 2 is next in each row, so mines 3 and 5 are out of turn. Mine 5 opens a new
        // continent, and its price button therefore answers with the voyage message while the item
        // itself gives the ordinary one.
        var f = Ac(Kayit(2, baslangic: orman));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        h.mapCameraController.Odakla(h.MadenNoktasi(maden));
        f.Step();
        var m = h.madenOgeleri[maden];
        f.Sound.Clear();
        // Chooses between the price button and the item around it. In the 2500 row the cash would
        // suffice, but a tap on the item only points to the price and buys nothing.
        f.Click(buton ? m.unlockMineButton : m.selectToggle);
        Assert.Equal(uyari, f.Scene.Bildirim.bildirimText.Text);
        Assert.True(f.Scene.Bildirim.IsShown);
        // The whole list is compared, so a purchase sound or a second notification would fail the
        // test.
        Assert.Equal(["Notification_Genel"], f.Sound.Effects);
        Assert.Equal(2, f.Gm.data.maden!.Count);
        Assert.Equal(orman, f.Gm.nakit.baslangicNakdi);
    }

    [Fact]
    public void The_next_mines_button_follows_the_live_balance_while_the_map_is_open()
    {
        var f = Ac(Kayit(2, baslangic: 1500));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        h.mapCameraController.Odakla(h.MadenNoktasi(2));
        var m = h.madenOgeleri[2];
        Assert.False(m.unlockMineButton.Interactable);

        // Cash earned with the map open makes it green, and a tap then buys, as its look says.
        f.Gm.nakit.SetNakit(600, Kita.Baslangic);
        // 1500 + 600 = 2100 passes the price of 2000. The button has to follow at once, with no
        // frame stepped and the map not reopened.
        Assert.True(m.unlockMineButton.Interactable);
        // A negative amount takes cash out, which leaves exactly 2000, and the price itself is not
        // enough.
        f.Gm.nakit.SetNakit(-100, Kita.Baslangic);
        Assert.False(m.unlockMineButton.Interactable);
        f.Gm.nakit.SetNakit(100, Kita.Baslangic);
        f.Step();
        f.Click(m.unlockMineButton);
        Assert.Equal(3, f.Gm.data.maden!.Count);
        // The last 100 brought the balance to 2100, and the purchase took 2000 of it.
        Assert.Equal(100, f.Gm.nakit.baslangicNakdi);
    }

    [Fact]
    public void With_every_mine_open_no_sixteenth_record_is_made()
    {
        // Open mines have indexes 0 to 14, so 15 equals the count and would pass as the next mine
        // if only order were checked. The huge balances rule out price as the reason for refusal.
        var f = Ac(Kayit(15, baslangic: 1e30, buz: 1e30, col: 1e30));
        f.Gm.MadenKilidiniAc(15);
        Assert.Equal(15, f.Gm.data.maden!.Count);
        Harita(f).DunyaHaritasiniAc();
        Assert.All(Harita(f).madenOgeleri, m => Assert.False(m.unlockMineButton.IsShown));
    }

    [Fact]
    public void One_item_is_selected_at_a_time_and_locked_items_cannot_be()
    {
        var f = Ac(Kayit(3));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        var (a, b) = (h.madenOgeleri[0], h.madenOgeleri[1]);
        f.Click(a.selectToggle);
        Assert.True(a.selectedPanel.IsShown);
        f.Click(b.selectToggle);
        Assert.True(b.selectedPanel.IsShown);
        // Selecting the second item has to clear the first, which goes back to its unselected
        // panel.
        Assert.False(a.selectedPanel.IsShown);
        Assert.True(a.nonSelectedPanel.IsShown);
        // Three mines are open, indexes 0 to 2, so item 4 is still locked.
        Assert.False(h.madenOgeleri[4].selectToggle.Interactable);
    }

    [Fact]
    public void Entering_a_mine_saves_the_current_one_first_and_returning_finds_it_as_left()
    {
        var f = Ac(Kayit(2, baslangic: 5e6));
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        int kuyular = gm.madenKuyulari.Count;
        Assert.True(kuyular > 0);
        // Kept so that YenidenYuklenene can tell when the current scene has become a different
        // object.
        var eski = f.Scene;

        Harita(f).DunyaHaritasiniAc();
        gm.MadeneGir(1);
        YenidenYuklenene(f, eski);

        // Read through f.Gm, because gm still points to the manager of the scene just left.
        Assert.Equal(Cevher.Altin, f.Gm.maden);
        Assert.Empty(f.Gm.madenKuyulari);
        var kayit = f.StoredRecord();
        Assert.Equal(1, kayit.hedefMaden);
        // The shafts opened in mine 0 are in its stored record, so that mine was saved before the
        // switch.
        Assert.Equal(kuyular, kayit.maden![0].madenKuyusu!.Count);
        // The shaft list of a mine not yet played may be null, which counts as empty here.
        Assert.Empty(kayit.maden[1].madenKuyusu ?? []);

        // Must be taken again: with the first scene still in eski, the wait would end at once,
        // before the second reload.
        eski = f.Scene;
        f.Gm.MadeneGir(0);
        YenidenYuklenene(f, eski);
        Assert.Equal(Cevher.Gumus, f.Gm.maden);
        Assert.Equal(kuyular, f.Gm.madenKuyulari.Count);
    }

    [Fact]
    public void Entering_the_current_mine_only_closes_the_map()
    {
        var f = Ac(Kayit(2));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        var eski = f.Scene;
        f.Click(h.madenOgeleri[0].selectToggle);
        f.Click(h.madenOgeleri[0].enterMineButton);
        // Five frames give a reload the chance to happen, so finding the same scene afterwards
        // means none was started.
        f.Step(5);
        Assert.Same(eski, f.Scene);
        Assert.False(h.IsShown);
    }

    [Fact]
    public void Other_mines_show_their_waiting_earnings_every_two_seconds()
    {
        // Mine 1 is the one being played, which makes mine 0 the other mine whose earnings wait.
        var kayit = Kayit(2, hedef: 1);
        var m0 = kayit.maden![0];
        m0.bosNakit = 10;
        kayit.maden[0] = m0;
        var f = Ac(kayit);
        var saat = f.Clock;
        var m = f.Gm.data.maden![0];
        // Sets the save time 100 s back, inside the 60 to 7200 s storage range that Ayarla sets.
        // At 10 a second that makes 1000 before boosts and factors.
        m.cevrimdisi = Araclar.ZamanMetni(saat.Now.AddSeconds(-100));
        f.Gm.data.maden[0] = m;
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        f.Step();
        string ilk = h.madenOgeleri[0].nakitText.Text;
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(h.CevrimDisiNakdiHesapla(0)), ilk);
        Assert.NotEqual("0", ilk);
        Assert.False(h.madenOgeleri[1].nakitKutusu.IsShown); // the mine being played shows none

        // Moves the clock by itself, so the absence grows from 100 s to 300 s while the scene has
        // not advanced a frame.
        saat.AdvanceSeconds(200);
        // Just over 1 s has now been stepped since the map opened, so the old text must still
        // stand; the next 1.1 s passes the two-second mark.
        f.StepSeconds(1f);
        Assert.Equal(ilk, h.madenOgeleri[0].nakitText.Text);
        f.StepSeconds(1.1f);
        Assert.NotEqual(ilk, h.madenOgeleri[0].nakitText.Text);
        Assert.Equal(h.madenOgeleri[0].nakitText.Text, h.madenOgeleri[0].selectedNakitText.Text);
    }

    [Fact]
    public void A_mine_with_nothing_waiting_shows_no_bare_zero_and_its_card_says_so_in_words()
    {
        var kayit = Kayit(2, hedef: 1);
        var m0 = kayit.maden![0];
        m0.bosNakit = 0;
        kayit.maden[0] = m0;
        var f = Ac(kayit);
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        f.Step();
        var maden = h.madenOgeleri[0];
        // Anything below 1 counts as nothing waiting, which is why the box is hidden.
        Assert.True(h.CevrimDisiNakdiHesapla(0) < 1);
        Assert.False(maden.nakitKutusu.IsShown);

        f.Click(maden.selectToggle);
        f.Step();
        Assert.True(maden.selectedNakitText.IsShown);
        // Comparing the text's key shows that the card holds the worded line and not a formatted
        // amount.
        Assert.Equal(Maden.BekleyenYokAnahtari, maden.selectedNakitText.Key);
        Assert.NotEqual("0", maden.selectedNakitText.Text);
    }

    [Fact]
    public void Each_continents_coin_bears_its_own_sign_not_only_its_tint()
    {
        // The header's three balances, and each mine's waiting earnings in its continent's cash.
        var f = Ac(Kayit(11, hedef: 10));
        var h = Harita(f);
        h.DunyaHaritasiniAc();
        var isaretler = new HashSet<float>();
        for (int k = 0; k < 3; k++)
        {
            var ikon = h.Find<Damar.Engine.Ui.Image>("KitaNakdi" + k)!.Find<Damar.Engine.Ui.Image>("Ikon")!;
            Assert.Equal(SetCashSprite.Isaret((Kita)k), ikon.Param);
            Assert.Equal(SetCashSprite.Renk((Kita)k), ikon.Color);
            isaretler.Add(ikon.Param);
        }
        // A set drops duplicates, so three entries mean that no two continents share a sign.
        Assert.Equal(3, isaretler.Count);
        Assert.DoesNotContain(0f, isaretler); // 0 is the plain star of cash in general
        // Mines 0, 5 and 10 are the first of their continents. Mine 10 is being played and shows
        // no earnings, but its icon can still be found and checked.
        foreach (var (maden, kita) in new[] { (0, Kita.Baslangic), (5, Kita.Buz), (10, Kita.Col) })
        {
            var ikon = h.madenOgeleri[maden].nakitKutusu.Find<Damar.Engine.Ui.Image>("Ikon")!;
            Assert.Equal(SetCashSprite.Isaret(kita), ikon.Param);
        }
    }

    [Fact]
    public void The_map_opens_from_the_main_screen_and_the_back_key_closes_it()
    {
        var f = Ac(Kayit(1));
        var buton = f.Scene.AltButonlar.Find<Damar.Engine.Ui.Button>("HaritaButonu")!;
        f.Click(buton);
        Assert.True(Harita(f).IsShown);
        Assert.True(Harita(f).mapCameraController.Suruklenebilir);
        f.StepSeconds(3.2f);
        Assert.Contains(Harita(f).waveAnimations, w => w.Param > 0);
        f.Back();
        Assert.False(Harita(f).IsShown);
        // Closing the map must also end the waves that were running while it was open.
        Assert.False(Harita(f).dalgalar);
    }
}

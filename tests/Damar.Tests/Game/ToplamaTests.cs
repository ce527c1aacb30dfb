/*
 * Runs a whole game scene through absences and collections and compares the wallet, the collect
 * panel and the stored record with amounts worked out in the test. An absence is made by pausing
 * the loop, moving the fake clock and resuming, after which the earnings wait in
 * toplanacakCevrimdisiNakit. Collecting turns them into coins, and the cash counts as Bekleyen
 * until each coin lands, so tests read the wallet before collecting and step frames until nothing
 * is pending. Restart tests carry on with the fixture that YenidenBaslat returns, because the
 * state under test is then the one read back from the store.
 */
using Damar.Game;
using Damar.Tests.Production;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Game;

/// <summary>Idle income, offline earnings with the collect panel, and the coin burst, in a whole game scene.</summary>
public class ToplamaTests
{
    /// <summary>
    /// Fixes the settings that the expected amounts rest on: a 50 percent idle rate, absences paid
    /// from 60 seconds up to 7200, and tripling for 20 gold. Changing one of them moves the numbers
    /// asserted below.
    /// </summary>
    private static GameSceneFixture Yeni() => GameSceneFixture.Create(ayarla: a =>
    {
        UretimIcerigi.Ayarla(a);
        a.konfigurasyon.bosNakitOrani = 50;
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 7200;
        a.guclendirici.etki = 2;
        a.goldBedelleri.goldIleUceKatla = 20;
    });

    /// <summary>A shaft, and managers on it, the elevator and the warehouse: the mine earns idle income.</summary>
    private static void Yonetilen(GameSceneFixture f)
    {
        // The rate is recomputed last, once the shaft, the elevator and the warehouse all have a
        // manager; with one of the posts empty it can come out as 0.
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
    }

    /// <summary>Steps frames until every coin has arrived.</summary>
    private static void CoinlerUlassin(GameSceneFixture f)
    {
        // The frame limit turns a coin that never lands into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 1000 && f.Scene.NakitTopla.Bekleyen > 0; i++) f.Step();
        Assert.Equal(0, f.Scene.NakitTopla.Bekleyen);
    }

    [Fact]
    public void Idle_income_needs_managers_on_the_elevator_and_the_warehouse_and_counts_the_slowest_link()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.BosNakdiGuncelle();
        // The warehouse still has no manager here, so the rate is 0 although the shaft and the
        // elevator are staffed, and its display stays hidden.
        Assert.Equal(0, gm.bosNakit);
        Assert.False(f.Arayuz.anaEkran.bosNakit.IsShown);

        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        // Only one shaft is open, so its own extraction is the shafts' total. The slowest of the
        // three links then limits the rate.
        double t = Math.Min(gm.madenKuyulari[0].ogeler.toplamCikarma, Math.Min(gm.asansor.ogeler.toplamTasima, gm.depoBinasi.ogeler.toplamTasima));
        // The expected value repeats the division by 100 and the multiplication by 50, with halves
        // going to the even neighbour, because the comparison is exact.
        Assert.Equal(Math.Round(t / 100 * 50, MidpointRounding.ToEven), gm.bosNakit);
        Assert.True(gm.bosNakit > 0);
        Assert.True(f.Arayuz.anaEkran.bosNakit.IsShown);
        Assert.True(gm.superNakitleMadenAc.IsShown);
    }

    [Fact]
    public void Back_from_an_hour_away_the_collect_panel_offers_the_earnings_and_doubling_then_collecting_pays_twice()
    {
        var f = Yeni();
        var gm = f.Gm;
        Yonetilen(f);
        double idle = gm.bosNakit;
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();

        var panel = f.Scene.ToplamaPaneli;
        Assert.True(panel.pencere.IsShown);
        // Earnings are rate × seconds × 4. At a rate of 500, an hour away gives 500 × 3600 × 4 =
        // 7,200,000.
        double beklenen = idle * 3600 * 4;
        Assert.Equal(beklenen, gm.toplanacakCevrimdisiNakit);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(beklenen), panel.nakit.Text);
        Assert.Equal("1h", panel.sure.Text);
        // Each button says what it pays, and the panel says how much time away pays for at most.
        Assert.Equal("x2 = " + f.Scene.Araclar.NakitiDonustur(beklenen * 2), panel.ikiKatYazi.Text);
        Assert.Equal("x3 = " + f.Scene.Araclar.NakitiDonustur(beklenen * 3), panel.ucKatYazi.Text);
        Assert.Equal("20", panel.ucKatFiyati.Text);
        Assert.StartsWith("Time away pays for " + f.Scene.Araclar.ZamaniDonustur(f.Gm.ayarlar.konfigurasyon.maxStorageZamani) + " at most", panel.tamDepolama.Text);
        // Ties the button to the gold actually held, so the check holds whether or not the scene
        // starts with the 20 gold that tripling costs.
        Assert.Equal(gm.GetSuperNakit >= 20, Teklif.Odenebilir(panel.ucKat));

        // Nothing has been paid yet at this point: opening the panel and doubling only change what
        // is waiting, so this is the base for the final sum.
        double once = gm.NakitAl();
        f.Click(panel.ikiKat);
        Assert.Equal(2, gm.cevrimdisiNakitFaktoru);
        Assert.True(panel.al.IsShown);
        Assert.False(panel.ikiKat.IsShown);
        Assert.Equal(1, f.Sound.CountOf("Kullanildi_Katlama"));
        // Gives the panel a little over two seconds of frames before the doubled amount is read
        // from sonraki.
        f.StepSeconds(2.1f);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(beklenen * 2), panel.sonraki.Text);

        f.Click(panel.al);
        Assert.False(panel.pencere.IsShown);
        // The factor and the waiting amount are reset as soon as the button is pressed, before any
        // coin lands. From here until the landing, the cash exists only as the coins' pending
        // amount.
        Assert.Equal(1, gm.cevrimdisiNakitFaktoru);
        Assert.Equal(0, gm.toplanacakCevrimdisiNakit);
        CoinlerUlassin(f);
        // Each of the ten coins carries a tenth. The rate is a whole number and an hour multiplies
        // it by 14,400, so the tenth is whole as well and the rounding loses nothing.
        double pay = Math.Round(beklenen * 2 / 10, MidpointRounding.ToEven);
        Assert.Equal(once + pay * 10, gm.NakitAl(), 6);
        // The buttons are already set back for the next absence. Visible is read here because the
        // window around them is closed.
        Assert.True(panel.ikiKat.Visible && !panel.al.Visible);
    }

    [Fact]
    public void Ore_the_shafts_held_at_the_save_is_paid_with_the_earnings_of_the_absence_and_the_panel_says_how_much()
    {
        var f = Yeni();
        Yonetilen(f);
        // Managers in the record, so the next start binds them again and the mine earns idle income.
        var m = f.Gm.MevcutMaden;
        foreach (var (yer, i) in new[] { (Position.MadenKuyusu, 0), (Position.Asansor, 1), (Position.Depo, 2) })
            m.profil!.Add(new Profil { id = i, name = "Yonetici", atamak = true, position = yer, deneyim = Deneyim.Junior, yetenek = Yetenek.YuklemeHizi, etki = 2, etkiSuresi = 60, beklemeSuresi = 300 });
        // The changed record has to be written back before the restart, since the next scene
        // builds its managers from the stored mine and not from the profiles set on the buildings
        // above.
        f.Gm.MevcutMadeniYaz(m);
        f.Gm.madenKuyulari[0].SetNakit(500, 0);
        // Both values are read before the restart, as the old scene is not consulted afterwards.
        // The ore is taken from the shaft itself, not assumed to be the 500 just set.
        double idle = f.Gm.bosNakit, kuyuda = f.Gm.madenKuyulari[0].ogeler.nakit;
        var g = f.YenidenBaslat(seconds: 3600);
        var panel = g.Scene.ToplamaPaneli;
        Assert.Equal(idle, g.Gm.bosNakit);
        // Two sources add up: the hour at the idle rate and the ore in the shaft. With a rate of
        // 500 and 500 of ore that would be 7,200,000 + 500.
        Assert.Equal(idle * 3600 * 4 + kuyuda, g.Gm.toplanacakCevrimdisiNakit);
        Assert.Equal("Including " + g.Scene.Araclar.NakitiDonustur(kuyuda) + " of ore left in the shafts", panel.kuyulardan.Text);
        Assert.True(panel.kuyulardan.IsShown && panel.sure.IsShown);
        // A later absence in the same run has no ore of a save in it.
        g.Click(panel.topla);
        g.Loop.Pause();
        g.Clock.AdvanceSeconds(3600);
        g.Loop.Resume();
        Assert.Equal(idle * 3600 * 4, g.Gm.toplanacakCevrimdisiNakit);
        Assert.False(panel.kuyulardan.IsShown);
    }

    /// <summary>
    /// The cases cover an orderly quit and a stop after an autosave with plain earnings, then a
    /// quit with doubled earnings, so both the amount and the factor must survive in the record.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Earnings_left_waiting_in_the_collect_panel_are_offered_again_at_the_next_start(bool stoppedAfterAutosave, int faktor)
    {
        var f = Yeni();
        Yonetilen(f);
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        double bekleyen = f.Gm.toplanacakCevrimdisiNakit;
        Assert.True(bekleyen > 0);
        if (faktor == 2) f.Click(f.Scene.ToplamaPaneli.ikiKat);
        // Quit with the panel open, or play on until the autosave and stop without a word.
        if (stoppedAfterAutosave) f.StepSeconds(30.1f);
        Assert.True(f.Scene.ToplamaPaneli.pencere.IsShown);

        var g = f.YenidenBaslat(quit: !stoppedAfterAutosave);
        var panel = g.Scene.ToplamaPaneli;
        Assert.True(panel.pencere.IsShown);
        // The waiting amount comes back undoubled and the factor comes back beside it. Storing the
        // product as well as the factor would pay four times the base instead of twice.
        Assert.Equal(bekleyen, g.Gm.toplanacakCevrimdisiNakit);
        Assert.Equal(faktor, g.Gm.cevrimdisiNakitFaktoru);
        Assert.Equal(g.Scene.Araclar.NakitiDonustur(bekleyen * faktor), panel.nakit.Text);
        Assert.Equal("1h", panel.sure.Text);
        // With factor 1 the plain collect button is offered; after doubling, al takes its place,
        // which is why the click below picks the button by factor.
        Assert.Equal(faktor == 1, panel.topla.Visible);

        double once = g.Gm.NakitAl();
        g.Click(faktor == 1 ? panel.topla : panel.al);
        CoinlerUlassin(g);
        Assert.Equal(once + Math.Round(bekleyen * faktor / 10, MidpointRounding.ToEven) * 10, g.Gm.NakitAl(), 6);

        // Collected is collected: the start after that offers nothing.
        var h = g.YenidenBaslat();
        Assert.False(h.Scene.ToplamaPaneli.pencere.IsShown);
        Assert.Equal(0, h.Gm.toplanacakCevrimdisiNakit);
    }

    [Fact]
    public void A_short_absence_pays_nothing_and_a_long_one_pays_as_the_storage_limit()
    {
        var f = Yeni();
        Yonetilen(f);
        double idle = f.Gm.bosNakit;
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(59);
        f.Loop.Resume();
        Assert.False(f.Scene.ToplamaPaneli.pencere.IsShown);
        // The absence is still measured as 59 seconds; it is one second short of the 60 second
        // minimum, so no panel opens and nothing is waiting.
        Assert.Equal(59, f.Gm.SonCevrimdisiZamaniAl());

        f.Loop.Pause();
        f.Clock.AdvanceSeconds(50_000);
        f.Loop.Resume();
        // 50,000 seconds are cut to the limit of 7200, and the pay follows the cut value: rate ×
        // 28,800.
        Assert.Equal(7200, f.Gm.SonCevrimdisiZamaniAl());
        Assert.Equal(idle * 7200 * 4, f.Gm.toplanacakCevrimdisiNakit);
    }

    [Fact]
    public void Tripling_asks_for_gold_through_the_dialog_and_is_bought_once()
    {
        var f = Yeni();
        var gm = f.Gm;
        Yonetilen(f);
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(600);
        f.Loop.Resume();
        var panel = f.Scene.ToplamaPaneli;
        double bekleyen = gm.toplanacakCevrimdisiNakit;

        // A press without enough gold must not reach the confirmation dialog; it only gives the
        // notice sound.
        f.Click(panel.ucKat);                           // no gold yet
        Assert.False(f.Scene.Onaylama.isActive);
        Assert.Equal(1, f.Sound.CountOf("Notification_Genel"));

        gm.SetSuperNakit(50);
        f.Click(panel.ucKat);
        Assert.True(f.Scene.Onaylama.isActive);
        Assert.False(f.Scene.Onaylama.control);
        // Gold is taken on confirmation, not on the press: 50 − 20 leaves 30, and only then does
        // the factor become 3.
        f.Scene.Onaylama.OnaylamayiUygula();
        Assert.Equal(30, gm.GetSuperNakit);
        Assert.Equal(3, gm.cevrimdisiNakitFaktoru);
        Assert.False(panel.ucKat.Visible);
        // Calls the reward directly, past the hidden button. With the factor already at 3, no
        // dialog opens and the gold stays at 30.
        gm.UcKatNakitOdulu();                           // a second payment would buy nothing
        Assert.False(f.Scene.Onaylama.isActive);
        Assert.Equal(30, gm.GetSuperNakit);

        double once = gm.NakitAl();
        f.Back();                                       // the back key over the collect panel asks to leave
        f.Back();
        gm.BosNakitTopla();
        CoinlerUlassin(f);
        Assert.Equal(once + Math.Round(bekleyen * 3 / 10, MidpointRounding.ToEven) * 10, gm.NakitAl(), 6);
        Assert.True(f.Scene.Onaylama.control);
    }

    [Fact]
    public void Ten_coins_collecting_1005_credit_all_of_it_and_a_second_burst_in_flight_credits_in_full()
    {
        var f = Yeni();
        var coins = f.Scene.NakitTopla;
        Assert.Equal(10, coins.ogeMiktari);
        double once = f.Gm.NakitAl();
        // shares of 100 (100.5 rounded to even), the last coin carrying the 5 the rounding left
        coins.Collect(1005);
        f.Step(8);                                      // some coins in the air
        coins.Collect(500);
        // While coins fly, pending cash plus cash already credited must equal everything
        // collected, 1005 + 500 = 1505, however many coins have landed by this frame.
        Assert.Equal(1505, coins.Bekleyen + (f.Gm.NakitAl() - once), 6);
        CoinlerUlassin(f);
        Assert.Equal(once + 1005 + 500, f.Gm.NakitAl());
    }

    [Fact]
    public void Cash_in_the_air_when_the_game_is_saved_is_kept_once()
    {
        var f = Yeni();
        double once = f.Gm.NakitAl();
        f.Scene.NakitTopla.Collect(1000);
        // Steps only until the wallet first changes, so the save below falls between the first
        // landing and the last.
        for (int i = 0; i < 500 && f.Gm.NakitAl() == once; i++) f.Step();
        Assert.True(f.Gm.NakitAl() > once);             // the first coins have landed, the rest fly
        Assert.True(f.Scene.NakitTopla.Bekleyen > 0);
        Assert.True(f.Scene.NakitTopla.Bekleyen < 1000);
        f.Gm.Kaydet();
        // The save must count landed and flying cash together. With 100 landed and 900 in the air,
        // the record still holds the starting cash + 1000.
        Assert.Equal(once + 1000, f.StoredRecord().nakit!.baslangicNakdi);
        // The coins land after the save: the next save holds the same amount, not more.
        CoinlerUlassin(f);
        f.Gm.Kaydet();
        Assert.Equal(once + 1000, f.StoredRecord().nakit!.baslangicNakdi);

        // Leaving while coins fly (the scene is gone before they land) keeps what they carried.
        f.Scene.NakitTopla.Collect(400);
        f.Step(5);
        var g = f.YenidenBaslat();
        Assert.Equal(once + 1400, g.Gm.NakitAl());
    }

    [Fact]
    public void Earnings_still_waiting_when_a_new_absence_is_counted_are_paid_into_the_wallet()
    {
        var f = Yeni();
        var gm = f.Gm;
        Yonetilen(f);
        double idle = gm.bosNakit, once = gm.NakitAl();
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        Assert.Equal(idle * 3600 * 4, gm.toplanacakCevrimdisiNakit);
        // Left waiting; a second absence comes.
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(600);
        f.Loop.Resume();
        // The new absence replaces the waiting amount instead of adding to it. The first hour's
        // earnings leave as coins without a press, so at a rate of 500 the panel holds 1,200,000
        // while 7,200,000 fly to the wallet.
        Assert.Equal(idle * 600 * 4, gm.toplanacakCevrimdisiNakit);
        CoinlerUlassin(f);
        Assert.Equal(once + Math.Round(idle * 3600 * 4 / 10, MidpointRounding.ToEven) * 10, gm.NakitAl(), 6);
    }

    /// <summary>The panel's amounts and what a collection pays, by the buttons pressed before it.</summary>
    [Theory]
    [InlineData("x2", 2)]
    [InlineData("x3", 3)]
    [InlineData("x3 x2", 3)]
    [InlineData("x2 x3", 3)]
    public void Doubled_and_tripled_earnings_show_their_amount_and_pay_it_once_and_the_factor_is_set_not_multiplied(string dugmeler, int faktor)
    {
        var f = Yeni();
        var gm = f.Gm;
        Yonetilen(f);
        gm.SetSuperNakit(100);
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        var panel = f.Scene.ToplamaPaneli;
        double bekleyen = gm.toplanacakCevrimdisiNakit, once = gm.NakitAl();
        foreach (var d in dugmeler.Split(' '))
        {
            // The rewards are called directly because a button may be hidden after the other was
            // used. Doubling applies at once, while tripling waits for the dialog, so it needs the
            // confirmation as a second step.
            if (d == "x2") gm.IkiKatNakitOdulu();
            else
            {
                gm.UcKatNakitOdulu();
                f.Scene.Onaylama.OnaylamayiUygula();
            }
            f.Step();
        }
        Assert.Equal(faktor, gm.cevrimdisiNakitFaktoru);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(bekleyen * faktor), panel.nakit.Text);
        f.StepSeconds(2.1f);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(bekleyen * faktor), panel.sonraki.Text);
        // onceki keeps the base amount while sonraki shows the multiplied one, so the player sees
        // both sides of the offer.
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(bekleyen), panel.onceki.Text);
        gm.BosNakitTopla();
        CoinlerUlassin(f);
        Assert.Equal(once + Math.Round(bekleyen * faktor / 10, MidpointRounding.ToEven) * 10, gm.NakitAl(), 6);
    }

    /// <summary>The idle rate is set by the slowest link, each link in turn; an exact half rounds to the even neighbour.</summary>
    [Theory]
    [InlineData(1000, 2000, 3000, 500)]
    [InlineData(3000, 1000, 2000, 500)]
    [InlineData(3000, 2000, 1000, 500)]
    [InlineData(3000, 2000, 1025, 512)]
    [InlineData(1075, 2000, 3000, 538)]
    public void The_idle_rate_is_half_a_percent_of_the_slowest_link_per_second(double kuyular, double asansor, double depo, double beklenen)
    {
        var f = Yeni();
        var gm = f.Gm;
        Yonetilen(f);
        // Enough cash for the second shaft, which the split of the extraction below needs.
        gm.nakit.SetNakit(1e9, gm.kita);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[1].profil = new Profil();
        // The shafts' extraction adds up (two shafts of half each); with a 50 % idle rate, t / 100 × 50.
        gm.madenKuyulari[0].ogeler.toplamCikarma = kuyular / 2;
        gm.madenKuyulari[1].ogeler.toplamCikarma = kuyular / 2;
        gm.asansor.ogeler.toplamTasima = asansor;
        gm.depoBinasi.ogeler.toplamTasima = depo;
        // The links are overwritten directly in the records, so the rate has to be computed after
        // all of them are set.
        gm.BosNakdiGuncelle();
        Assert.Equal(beklenen, gm.bosNakit);
    }

    [Theory]
    [InlineData(5, Kita.Buz)]
    [InlineData(10, Kita.Col)]
    public void Cash_in_the_air_at_a_save_on_another_continent_lands_in_that_continents_wallet(int maden, Kita kita)
    {
        var store = new Damar.Engine.Storage.MemoryStore();
        // Mine indexes start at 0, so target mine 5 needs six records in the list.
        var madenler = string.Join(",", Enumerable.Repeat("{}", maden + 1));
        store.SetString(GameScene.DataName, "{\"nakit\":{\"baslangicNakdi\":100,\"buzNakdi\":200,\"colNakdi\":300},\"hedefMaden\":" + maden + ",\"maden\":[" + madenler + "]}");
        var f = GameSceneFixture.Create(store, a => UretimIcerigi.Ayarla(a));
        Assert.Equal(kita, f.Gm.GetKita);
        f.Scene.NakitTopla.Collect(1000);
        f.Step(5);
        Assert.True(f.Scene.NakitTopla.Bekleyen > 0);
        f.Gm.Kaydet();
        var n = f.StoredRecord().nakit!;
        // All three wallets are compared at once, so cash landing in the wrong one shows up. For
        // Buz the record must read 100, 1200 and 300.
        Assert.Equal((100.0, kita == Kita.Buz ? 1200.0 : 200.0, kita == Kita.Col ? 1300.0 : 300.0), (n.baslangicNakdi, n.buzNakdi, n.colNakdi));
        var g = f.YenidenBaslat();
        Assert.Equal(kita == Kita.Buz ? 1200 : 1300, g.Gm.nakit.GetNakit(kita));
        Assert.Equal(100, g.Gm.nakit.GetNakit(Kita.Baslangic));
    }
}

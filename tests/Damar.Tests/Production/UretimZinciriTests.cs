using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Production;

/// <summary>The production chain in a whole game scene: loading from the record, buying shafts, the block and the barriers.</summary>
public class UretimZinciriTests
{
    /// <summary>
    /// The test's own change runs after the common numbers and so wins: setting maxKatman to 7
    /// replaces the 30 set just before.
    /// </summary>
    private static GameSceneFixture Yeni(Action<Ayarlar>? ayarla = null) =>
        GameSceneFixture.Create(ayarla: a => { UretimIcerigi.Ayarla(a); ayarla?.Invoke(a); });

    /// <summary>
    /// Buys kac shafts and leaves the way open for the next one. The literals 5 and 30 mirror
    /// bariyerKilitAcmaAdimi and maxKatman in the test content. Tests that need a closed barrier
    /// ask for four shafts and buy the fifth themselves, since this helper would open it.
    /// </summary>
    private static void KuyuSatinAl(GameSceneFixture f, int kac = 1)
    {
        for (int i = 0; i < kac; i++)
        {
            // SetNakit adds to the balance instead of replacing it, so each round tops up enough
            // for the doubling prices.
            f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
            f.Gm.MadenKuyusuKilidiniNakitleAc();
            if (f.Gm.madenKuyulari.Count % 5 == 0 && f.Gm.madenKuyulari.Count < 30)
            {
                // clear the barrier that closes the way: pay, finish with gold, open
                var e = f.Gm.engeller[f.Gm.madenKuyulari.Count / 5 - 1];
                // The first call starts the countdown, KilidiAc ends it, and only the second
                // EngeliAc opens the barrier. After 5 shafts the index is 5 / 5 - 1 = 0, after 10
                // it is 1.
                e.EngeliAc();
                e.KilidiAc();
                e.EngeliAc();
            }
        }
    }

    [Fact]
    public void A_new_mine_offers_the_first_shaft_where_it_goes_for_the_layer_0_price_and_buying_it_starts_the_column()
    {
        var f = Yeni();
        var gm = f.Gm;
        Assert.Empty(gm.madenKuyulari);
        Assert.True(gm.bariyer.IsShown);
        Assert.Equal(gm.ilkKuyuYeri, gm.bariyer.Position);
        Assert.Equal("100", gm.nakitleMadenAcmaFiyati.Text);
        Assert.True(gm.nakitleMadenAc.Interactable);
        // no idle income yet: no gold offer; nothing to tap on the surface before there is a shaft
        Assert.False(gm.superNakitleMadenAc.IsShown);
        Assert.False(f.Scene.Asansor.dokunmaIpucu.IsShown);
        Assert.False(f.Scene.Depo.dokunmaIpucu.IsShown);

        // Read before the tap, so the later comparison isolates the price of 100 from the starting
        // cash.
        double once = gm.NakitAl();
        gm.nakitleMadenAc.Tap();
        var kuyu = Assert.Single(gm.madenKuyulari);
        Assert.Equal(gm.ilkKuyuYeri, kuyu.Position);
        Assert.Equal(once - 100, gm.NakitAl());
        Assert.Equal(1, kuyu.ogeler.seviye);
        Assert.Equal(0, kuyu.ogeler.katman);
        Assert.Equal(0, kuyu.ogeler.nakit);
        // The elevator has one board per shaft, numbered from 1 although the layer counts from 0.
        Assert.Equal("1", Assert.Single(f.Scene.Asansor.tahtalar).Descendants<Damar.Engine.Scene.WorldText>().Single().Text);
        Assert.Equal(kuyu.Position.Y - 1.51f, gm.bariyer.Position.Y, 4);
        Assert.Equal("200", gm.nakitleMadenAcmaFiyati.Text);
        Assert.Single(gm.MevcutMaden.madenKuyusu!);
        Assert.Contains(f.Sound.Calls, c => c.Clip == "Genel_Explosion");
        Assert.Single(gm.toprakPartikulPool, p => p.IsShown);
        // The new mine's tutorial leads with one arrow at the shaft; the buildings' own tap hints
        // wait, and come back once the tutorial is over.
        Assert.False(f.Scene.Asansor.dokunmaIpucu.IsShown);
        Assert.True(f.Scene.Tutorial.clickMiner.IsShown);
        var t = f.Scene.Tutorial.Ogeleri;
        // Both flags are cleared and the record handed back before Initialize, which then lets the
        // buildings' hints appear.
        t.isTimeToTutorial = t.clickMiner = false;
        f.Scene.Tutorial.Ogeleri = t;
        f.Scene.Tutorial.Initialize();
        Assert.True(f.Scene.Asansor.dokunmaIpucu.IsShown);
        Assert.True(f.Scene.Depo.dokunmaIpucu.IsShown);
    }

    /// <summary>The world y range of the view left open between the main screen's top bar and bottom row.</summary>
    private static (float Ust, float Alt) AcikAlan(GameSceneFixture f)
    {
        var k = f.Scene.Kamera;
        float yukseklik = f.Scene.Camera.OrthographicSize * 2f;
        float y = f.Scene.Camera.Position.Y;
        // OrthographicSize is half the view's height, and the bars are shares of the full height.
        // With size 5, camera at 0 and shares 0.1 and 0.2, the open range runs from 4 down to -3.
        return (y + yukseklik * (0.5f - k.ustPayOrani), y - yukseklik * (0.5f - k.altPayOrani));
    }

    [Fact]
    public void The_first_view_holds_the_surface_buildings_and_the_block_between_the_bars_and_a_deep_mine_scrolls_to_just_below_its_last_shaft()
    {
        var f = Yeni();
        f.StepSeconds(2f);
        var (ust, alt) = AcikAlan(f);
        // headframe top 1.9, the warehouse's level button up to 2.12; the block's lower edge at -1.75
        Assert.InRange(2.2f, alt, ust);
        Assert.InRange(f.Gm.bariyer.Position.Y - 0.65f, alt, ust);
        // a short mine sits in the middle, with some sky over it and not much bare rock under it, and does not scroll
        Assert.InRange(ust - 2.12f, 0.5f, 3f);
        Assert.InRange(f.Gm.bariyer.Position.Y - 0.65f - alt, 0.3f, 2.5f);
        float y = f.Scene.Camera.Position.Y;
        f.Loop.Input.AddWheel(-3);
        f.StepSeconds(2f);
        Assert.Equal(y, f.Scene.Camera.Position.Y, 3);

        KuyuSatinAl(f, 12);
        f.Scene.Kamera.HedefeGit(-1000f);
        f.StepSeconds(2f);
        (ust, alt) = AcikAlan(f);
        float blokAlti = f.Gm.bariyer.Position.Y - 0.65f;
        // At the lowest scroll the view's kept bottom edge is the down button's top, over the bottom row.
        float kenar = f.Scene.Camera.Position.Y - f.Scene.Camera.OrthographicSize * 2f * (0.5f - f.Scene.Kamera.altKenarPayOrani);
        Assert.True(kenar > alt);
        Assert.InRange(blokAlti - kenar, 0.2f, 0.6f);
        f.Scene.Kamera.HedefeGit(1000f);
        f.StepSeconds(2f);
        (ust, _) = AcikAlan(f);
        Assert.Equal(GameManager.KameraUstSiniri, ust, 2);
    }

    [Fact]
    public void The_cash_button_is_pressable_only_while_the_price_is_covered_and_does_nothing_short()
    {
        var f = Yeni();
        var gm = f.Gm;
        // Taking off the whole balance and adding 99 leaves exactly 99, one short of the first
        // shaft's price.
        gm.nakit.SetNakit(-gm.NakitAl() + 99, gm.kita);
        Assert.False(gm.nakitleMadenAc.Interactable);
        // Called directly, past the disabled button, to show that the purchase itself also checks
        // the price.
        gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Empty(gm.madenKuyulari);
        // 99 + 1 = 100: a balance equal to the price is enough.
        gm.nakit.SetNakit(1, gm.kita);
        Assert.True(gm.nakitleMadenAc.Interactable);
    }

    [Fact]
    public void Buying_the_fifth_shaft_hides_the_block_behind_a_fresh_barrier_and_opening_it_brings_the_block_back_below_shaft_five()
    {
        var f = Yeni();
        var gm = f.Gm;
        // Stops at four so that the fifth purchase, made by hand, leaves its barrier closed.
        KuyuSatinAl(f, 4);
        gm.nakit.SetNakit(1e12, gm.kita);
        gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Equal(5, gm.madenKuyulari.Count);
        Assert.False(gm.bariyer.IsShown);
        var engel = gm.engeller[0];
        Assert.True(engel.icerik.IsShown);
        Assert.True(engel.ogeler.kilitli);
        Assert.Equal(3600, engel.ogeler.kalan);
        Assert.Equal(gm.madenKuyulari[4].Position.Y - 1.51f, engel.Position.Y, 4);

        engel.EngeliAc();
        Assert.True(engel.ogeler.surec);
        gm.SetSuperNakit(100);
        engel.EngeliSuperNakitleAc();
        // The gold payment takes effect through the confirmation; the price of 40 leaves 60 of the
        // 100.
        f.Scene.Onaylama.OnaylamayiUygula();
        Assert.Equal(60, gm.superNakit);
        Assert.Equal(0, engel.ogeler.kalan);
        // A countdown at zero does not open the barrier by itself; this second call does, and
        // engelIndex moves on to 10, the shaft count of the next barrier.
        engel.EngeliAc();
        Assert.Equal(10, gm.MevcutMaden.engelIndex);
        Assert.False(engel.IsShown);
        Assert.True(gm.bariyer.IsShown);
        Assert.Equal(gm.madenKuyulari[4].Position.Y - 1.51f, gm.bariyer.Position.Y, 4);
    }

    [Fact]
    public void Buying_the_shaft_that_reaches_the_last_layer_hides_the_block_for_good()
    {
        // Seven is no multiple of five, so no barrier can be the reason the block is hidden.
        var f = Yeni(a => a.madenKuyusu.maxKatman = 7);
        var gm = f.Gm;
        KuyuSatinAl(f, 7);
        Assert.Equal(7, gm.madenKuyulari.Count);
        Assert.False(gm.bariyer.IsShown);
        // New cash refreshes the offer, and even then the block must stay away and an eighth
        // purchase must fail.
        gm.nakit.SetNakit(1e12, gm.kita);
        Assert.False(gm.bariyer.IsShown);
        gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Equal(7, gm.madenKuyulari.Count);
        f = f.YenidenBaslat();
        Assert.Equal(7, f.Gm.madenKuyulari.Count);
        Assert.False(f.Gm.bariyer.IsShown);
    }

    [Fact]
    public void A_reload_takes_only_layer_and_level_from_the_record_and_starts_every_container_empty()
    {
        var f = Yeni();
        KuyuSatinAl(f, 2);
        var kuyu = f.Gm.madenKuyulari[1];
        // Values that level 3 would not give, so that anything copied from the record shows up
        // after the reload.
        kuyu.ogeler.nakit = 5000;
        kuyu.ogeler.madenciKapasitesi = 123456;
        kuyu.ogeler.seviye = 3;
        f.Scene.Asansor.ogeler.nakit = 77;
        f = f.YenidenBaslat();

        var yeniden = f.Gm.madenKuyulari[1];
        Assert.Equal(2, f.Gm.madenKuyulari.Count);
        Assert.Equal(3, yeniden.ogeler.seviye);
        Assert.Equal(1, yeniden.ogeler.katman);
        Assert.Equal(0, yeniden.ogeler.nakit);
        Assert.NotEqual(123456, yeniden.ogeler.madenciKapasitesi);
        // the elevator's record comes back unchanged, its store with it
        Assert.Equal(77, f.Scene.Asansor.ogeler.nakit);
        Assert.Equal(2, f.Scene.Asansor.tahtalar.Count);
    }

    [Fact]
    public void Ten_minutes_away_during_a_countdown_of_1000_seconds_resume_it_at_400()
    {
        var f = Yeni();
        KuyuSatinAl(f, 4);
        f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var engel = f.Gm.engeller[0];
        engel.EngeliAc();
        // Set by hand to keep the sum plain: 1000 - 600 seconds away = 400.
        engel.ogeler.kalan = 1000;
        f = f.YenidenBaslat(600);
        var yeniden = f.Gm.engeller[0];
        Assert.True(yeniden.ogeler.surec);
        Assert.Equal(400, yeniden.ogeler.kalan);
        Assert.True(yeniden.islemDuzeni.IsShown);
    }

    [Fact]
    public void The_reward_window_carries_over_a_reload_and_is_over_once_its_time_has_passed()
    {
        var f = Yeni(a => a.blockUnlockAtFloor[0].blokZamani = 100000);
        KuyuSatinAl(f, 4);
        f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var engel = f.Gm.engeller[0];
        engel.EngeliAc();
        void UcOdul(Engeller e)
        {
            // The barrier lies below the view: bring it up as the player would, then tap.
            f.Scene.Kamera.HedefeGit(e.Position.Y);
            f.StepSeconds(1);
            for (int i = 0; i < 3; i++) e.reklamButonu.Tap();
            Assert.Equal(3, e.IzlenenReklamSayisi);
        }
        UcOdul(engel);

        // Back 100 s later: the window still runs and closes 240 s after the last reward.
        f = f.YenidenBaslat(100);
        engel = f.Gm.engeller[0];
        Assert.Equal(3, engel.IzlenenReklamSayisi);
        f.StepSeconds(139);
        Assert.Equal(3, engel.IzlenenReklamSayisi);
        f.StepSeconds(1.5f);
        Assert.Equal(0, engel.IzlenenReklamSayisi);

        // Back after the window's time: the next single reward does not lock the button.
        UcOdul(engel);
        f = f.YenidenBaslat(300);
        engel = f.Gm.engeller[0];
        f.Step(); // the view takes its place on the first frame
        f.Scene.Kamera.HedefeGit(engel.Position.Y);
        f.StepSeconds(1);
        f.Sound.Clear();
        engel.reklamButonu.Tap();
        Assert.Equal(1, engel.IzlenenReklamSayisi);
        Assert.False(engel.ogeler.coolDownActive);
        Assert.True(engel.reklamButonu.Interactable);
        Assert.Equal(1, f.Sound.CountOf(nameof(AudioIDs.Genel_Click1)));
    }

    [Fact]
    public void A_press_on_the_block_during_a_drag_buys_nothing()
    {
        var f = Yeni();
        var buton = f.Gm.nakitleMadenAc;
        Assert.InRange(buton.DragOn(), 0, 10); // the pointer came up on the button
        Assert.Empty(f.Gm.madenKuyulari);
        // A plain tap on the same button does buy, so it was the drag that held the purchase back.
        buton.Tap();
        Assert.Single(f.Gm.madenKuyulari);
    }

    [Fact]
    public void Ore_becomes_cash_through_the_whole_chain()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.nakitleMadenAc.Tap();
        // Taken after the shaft is paid for, so the difference at the end is sales alone.
        double once = gm.NakitAl();
        var kuyu = gm.madenKuyulari[0];
        // Each building is tapped for one trip, and only after the one before it has delivered.
        // The crew's load of 3 × 20 = 60 fits the cabin and a carrier, which hold 100 each, so it
        // arrives whole and sells for 60 × 2 = 120.
        kuyu.atamaButonu.Tap();
        f.StepSeconds(8);
        Assert.True(kuyu.ogeler.nakit > 0);
        f.Scene.Asansor.atamaButonu.Tap();
        f.StepSeconds(10);
        Assert.True(f.Scene.Asansor.ogeler.nakit > 0);
        f.Scene.Depo.atamaButonu.Tap();
        f.StepSeconds(15);
        Assert.True(gm.NakitAl() > once);
        // The permanent factor doubles every sale.
        Assert.Equal(once + kuyu.ogeler.madenciKapasitesi * 3 * Guclendirici.SabitSonsuzGuclendirici, gm.NakitAl(), 6);
    }

    [Theory]
    [InlineData(3)]   // the new-shaft block is the deepest
    [InlineData(5)]   // the barrier is
    public void At_the_lowest_scroll_the_deepest_prices_and_times_stay_clear_of_the_down_button_and_the_bottom_row(int kuyu)
    {
        var f = Yeni();
        for (int i = 0; i < kuyu; i++)
        {
            f.Gm.nakit.SetNakit(1e12, f.Gm.kita);
            f.Gm.MadenKuyusuKilidiniNakitleAc();
        }
        f.Gm.bosNakit = 5; // the gold price of the block shows with idle income
        f.Gm.BosNakdiGuncelle();
        f.Scene.Kamera.HedefeGit(-1000f);
        f.StepSeconds(2f);
        float sinir = GameScene.KameraAsagiY - GameScene.KameraDugmeBoyu * 0.5f;
        var dusukler = new List<Damar.Engine.Scene.Node>();
        if (f.Gm.bariyer.IsShown) dusukler.AddRange([f.Gm.nakitleMadenAc, f.Gm.superNakitleMadenAc]);
        foreach (var e in f.Gm.engeller)
            if (e.icerik.IsShown) dusukler.AddRange([e.unlockButton, e.sureText, e.reklamButonu, e.superNakitButonu]);
        Assert.NotEmpty(dusukler);
        foreach (var n in dusukler.Where(n => n.IsShown))
        {
            var (min, _) = Damar.Game.TutorialOku.Alan(n);
            float altKenar = f.Scene.Camera.WorldToView(min).Y;
            Assert.True(altKenar <= sinir, $"{n.Name} reaches {altKenar} on the canvas, under the down button's top at {sinir}");
        }
    }
}

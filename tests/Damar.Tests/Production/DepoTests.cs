/*
 * Plays the warehouse's carriers in a small production scene: they load from the elevator's cash,
 * walk, unload, and credit the money. The tests start them by the button, by TasimayiBaslat or
 * through a manager, then step the scene's clock until a state is reached and check loads, times
 * and credits. Krediler, the scene's list of credited amounts, is the common evidence that a trip
 * has ended. Smaller tests read the cart's fill, the floating text and the level labels.
 */
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Production;

public class DepoTests
{
    [Fact]
    public void Three_carriers_at_a_store_of_250_take_100_100_and_50_and_the_third_loads_for_half_the_time()
    {
        var m = new UretimSahnesi(1, tasiyici: 3);
        var a = m.Asansor;
        a.ogeler.nakit = 250;
        var alinan = new List<double>();
        var sureler = new List<float>();
        m.Depo.TasimayiBaslat();
        m.Run.Until(() =>
        {
            // Looks at the carriers after each step, because the loading order shows only while it
            // happens. The hash code is added to the load so that two carriers with 100 each count
            // as two entries, while one carrier seen again with the same load is not counted
            // twice.
            foreach (var t in m.Depo.tasiyiciListesi)
                if (t.toplamNakitTasima > 0 && !alinan.Contains(t.toplamNakitTasima + t.GetHashCode()))
                {
                    alinan.Add(t.toplamNakitTasima + t.GetHashCode());
                    sureler.Add(t.yuklemeSuresi);
                }
            return alinan.Count == 3;
        }, 20);
        var tasinan = m.Depo.tasiyiciListesi.Select(t => t.toplamNakitTasima).ToArray();
        // the last-created goes first
        Assert.Equal(new[] { 50.0, 100.0, 100.0 }, tasinan);
        Assert.Equal(0, a.ogeler.nakit);
        // The durations are in loading order, unlike the array above: the first belongs to a load
        // of 100 and the third to the load of 50.
        Assert.Equal(sureler[0] / 2, sureler[2], 4);

        m.Run.Until(() => m.Depo.tasiyiciListesi.All(t => t.Bosta), 30);
        // Sorted, because this checks the amounts and not the order in which they were credited.
        Assert.Equal(new[] { 50.0, 100.0, 100.0 }, m.Krediler.Order());
    }

    [Fact]
    public void Two_carriers_start_the_last_at_once_and_the_first_a_quarter_second_later_and_the_button_returns_after_both_rested()
    {
        var m = new UretimSahnesi(1);
        var (bir, iki) = (m.Depo.tasiyiciListesi[0], m.Depo.tasiyiciListesi[1]);
        m.Depo.atamaButonu.Tap();
        Assert.False(iki.Bosta);
        Assert.True(bir.Bosta);
        // 0.24 s stops just short of the quarter second and the next 0.04 s passes it, which pins
        // the first carrier's start between 0.24 and 0.28 s.
        m.Run.Seconds(0.24);
        Assert.True(bir.Bosta);
        m.Run.Seconds(0.04);
        Assert.False(bir.Bosta);
        // Both are out at this point, so the wait ends as soon as either one rests. From there the
        // loop checks frame by frame that one resting carrier is not enough to bring the button
        // back.
        m.Run.Until(() => !iki.Bosta && bir.Bosta || iki.Bosta, 20);
        while (!(bir.Bosta && iki.Bosta))
        {
            Assert.False(m.Depo.atamaButonu.Interactable);
            m.Run.Frames(1);
        }
        Assert.True(m.Depo.atamaButonu.Interactable);
        // an empty store costs the walk but no loading, and nothing is credited
        Assert.All(m.Krediler, k => Assert.Equal(0, k));
    }

    [Fact]
    public void An_unload_of_100_with_a_tenth_more_from_skills_and_a_booster_of_two_credits_220_and_floats_200()
    {
        var m = new UretimSahnesi(1, tasiyici: 1);
        // The credit takes both bonuses, 100 * 1.1 * 2 = 220, while the floating text takes only
        // the booster, 100 * 2 = 200.
        m.Yuzde = 10;
        m.Carpan = 2;
        m.Asansor.ogeler.nakit = 100;
        var t = m.Depo.tasiyiciListesi[0];
        m.Depo.TasimayiBaslat();
        m.Run.Until(() => t.toplamNakitTasima > 0, 10);
        // the credit comes only when the unload wait ends
        m.Run.Until(() => m.Krediler.Count > 0, 20);
        Assert.Equal(new[] { 220.0 }, m.Krediler);
        var yazi = Assert.Single(m.Depo.yaziHavuzu, y => !y.Bos);
        Assert.Equal("200", yazi.Text);
        // The text hangs on the carrier while it is shown; afterwards it must be empty and back
        // under the pool's node, or it could not be handed out again.
        Assert.Same(t, yazi.Parent);
        m.Run.Seconds(1.5);
        Assert.True(yazi.Bos);
        Assert.Equal("", yazi.Text);
        Assert.Same(m.Depo.yaziHavuzuDugumu, yazi.Parent);
    }

    [Fact]
    public void The_credit_waits_for_the_end_of_the_unload()
    {
        var m = new UretimSahnesi(1, tasiyici: 1);
        m.Asansor.ogeler.nakit = 100;
        var t = m.Depo.tasiyiciListesi[0];
        m.Depo.TasimayiBaslat();
        // Being at the drop point is not enough: the load must be above 0 as well, so the clock is
        // read at the start of an unload.
        m.Run.Until(() => t.Position == t.yatirmaNoktasi && t.toplamNakitTasima > 0, 20);
        double vardi = m.Run.Loop.Time;
        m.Run.Until(() => m.Krediler.Count > 0, 20);
        // 100 at 50 a second
        Assert.InRange(m.Run.Loop.Time - vardi, 2.0 - 1e-6, 2.0 + 2 * SceneRunner.Step);
    }

    [Fact]
    public void An_exhausted_floating_text_pool_still_credits()
    {
        var m = new UretimSahnesi(1, tasiyici: 1);
        // Takes every text in the pool, so none is free when the carrier unloads.
        foreach (var y in m.Depo.yaziHavuzu) y.Goster(m.Depo, m.Depo.yaziHavuzuDugumu, "x");
        m.Asansor.ogeler.nakit = 40;
        m.Depo.TasimayiBaslat();
        m.Run.Until(() => m.Krediler.Count > 0, 20);
        Assert.Equal(new[] { 40.0 }, m.Krediler);
    }

    [Theory]
    [InlineData(10.0, 0.2)]
    [InlineData(0.0, 0.0)]
    [InlineData(60.0, 0.6)]
    [InlineData(100.0, 1.0)]
    public void The_cart_shows_its_load_and_at_least_twenty_percent(double yuk, double gorunen)
    {
        var m = new UretimSahnesi(1, tasiyici: 1);
        var t = m.Depo.tasiyiciListesi[0];
        // With a duration of 0 the fill is there at once and no frame has to run. A load of 10
        // would show 0.1 and is raised to 0.2, 60 shows 0.6, and an empty cart stays at 0 because
        // the minimum is only for a cart with something in it.
        t.Doldur(yuk, 0);
        Assert.Equal(gorunen, t.CevherDolulugu, 4);
    }

    [Fact]
    public void With_a_manager_carriers_loop_from_the_drop_point_and_late_ones_are_woken_by_the_next_credit()
    {
        var m = new UretimSahnesi(1, tasiyici: 1);
        m.Asansor.ogeler.nakit = 1000;
        m.Depo.profil = new Profil();
        // The profile has to be in place before this call, which sets the carriers going without a
        // tap.
        m.Depo.YoneticiAta();
        m.Run.Until(() => m.Krediler.Count >= 1, 20);
        var yeni = m.Depo.ogeler;
        yeni.tasiyici = 2;
        m.Depo.Yukselt(yeni);
        // The upgrade creates the second carrier but does not start it; only the credit that
        // follows does.
        Assert.True(m.Depo.tasiyiciListesi[1].Bosta);
        m.Run.Until(() => m.Krediler.Count >= 2, 20);
        m.Run.Frames(1);
        Assert.False(m.Depo.tasiyiciListesi[1].Bosta);
        Assert.False(m.Depo.tasiyiciListesi[0].Bosta);
    }

    [Theory]
    [InlineData(2400, "Max")]
    [InlineData(2399, "2399")]
    public void Elevator_and_warehouse_labels_show_max_at_2400(int seviye, string yazi)
    {
        var m = new UretimSahnesi(1);
        var d = m.Depo.ogeler;
        d.seviye = seviye;
        m.Depo.Yukselt(d);
        var a = m.Asansor.ogeler;
        a.seviye = seviye;
        m.Asansor.Yukselt(a);
        Assert.Equal(yazi, m.Depo.seviyeButonu.yazi!.Text);
        Assert.Equal(yazi, m.Asansor.seviyeButonu.yazi!.Text);
    }
}

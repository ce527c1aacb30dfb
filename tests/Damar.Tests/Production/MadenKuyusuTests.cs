/*
 * Follows a shaft's miners from the tap or the manager that sends them to the cash they drop in
 * the container. The tests step a production scene by fixed frames and read three things: whether
 * a miner is idle (Bosta), the shaft's stored cash, and what the player sees of it, the running
 * counter, the pile and the labels. The cash changes at once at a deposit, while counter and pile
 * catch up over time, so many checks depend on how many frames have run. The last miner in the
 * list starts first.
 */
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Production;

public class MadenKuyusuTests
{
    [Fact]
    public void A_tap_starts_the_last_miner_first_at_quarter_second_steps_and_the_button_returns_when_all_three_rested()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        Assert.True(kuyu.atamaButonu.Interactable);

        kuyu.atamaButonu.Tap();
        double tap = m.Run.Loop.Time; // the tap lands as the pointer comes up
        Assert.False(kuyu.atamaButonu.Interactable);

        // Times counted from the tap, null until the event is seen.
        var basladi = new double?[3];
        var dinlendi = new double?[3];
        m.Run.Until(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                var madenci = kuyu.madenciListesi[i];
                if (basladi[i] == null && !madenci.Bosta) basladi[i] = m.Run.Loop.Time - tap;
                // A miner is also idle before its turn, so resting counts only after its start was
                // seen.
                if (basladi[i] != null && dinlendi[i] == null && madenci.Bosta) dinlendi[i] = m.Run.Loop.Time - tap;
            }
            // the crew button stays unpressable until the last one is back
            if (dinlendi.Any(d => d == null)) Assert.False(kuyu.atamaButonu.Interactable);
            return dinlendi.All(d => d != null);
        }, limit: 30);

        // each wait of 0.25 s ends on the first frame at or after it (a frame is 0.02 s here), and
        // the waits count from one another's due times, so the starts do not drift apart
        Assert.InRange(basladi[2]!.Value, 0.25 - 1e-6, 0.25 + SceneRunner.Step + 1e-9);
        Assert.InRange(basladi[1]!.Value, 0.50 - 1e-6, 0.50 + SceneRunner.Step + 1e-9);
        Assert.InRange(basladi[0]!.Value, 0.75 - 1e-6, 0.75 + SceneRunner.Step + 1e-9);
        Assert.True(kuyu.atamaButonu.Interactable);
        // each one made exactly one trip
        Assert.Equal(3 * 20, kuyu.ogeler.nakit, 6);
        // out 3.3 units at 2 u/s, 2 s of digging, back 3.3 units: a trip lasts about 5.3 s
        Assert.InRange(dinlendi[2]!.Value - basladi[2]!.Value, 5.25, 5.4);
    }

    [Fact]
    public void A_second_tap_while_the_crew_is_out_sends_nobody()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        kuyu.atamaButonu.Tap();
        // After 1 s the last start at 0.75 s has passed, so the whole crew is out.
        m.Run.Seconds(1);
        // the button is not pressable: a player's click on it does nothing
        m.Run.ClickWorld(kuyu.atamaButonu.WorldPosition);
        m.Run.Until(() => kuyu.atamaButonu.Interactable, 30);
        // Longer than a trip of about 5.3 s, so a miner sent out by the second click would have
        // brought the cash above 60 by now.
        m.Run.Seconds(6);
        Assert.Equal(60, kuyu.ogeler.nakit, 6);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Each_deposit_adds_the_load_times_the_income_factor_at_once_while_the_counter_runs_for_a_fifth_of_a_second(float faktor)
    {
        var m = new UretimSahnesi(2);
        var kuyu = m.Kuyular[0];
        kuyu.madenKuyusuGuclendirmesi.toplamCikarmaBonusu = faktor;
        var madenci = kuyu.madenciListesi[2];
        // Sends a single miner without the button, so the first cash seen is one load: 20 * 2.5 =
        // 50 with the higher factor.
        madenci.MadenciligeBasla();
        m.Run.Until(() => kuyu.ogeler.nakit > 0, 20);

        Assert.Equal(20 * faktor, kuyu.ogeler.nakit, 5);
        Assert.True(kuyu.SayacCalisiyor);
        // The shown amount is still behind the stored one, which already holds the full deposit.
        Assert.True(kuyu.mevcut < kuyu.ogeler.nakit);
        m.Run.Seconds(0.2);
        Assert.False(kuyu.SayacCalisiyor);
        Assert.Equal(kuyu.ogeler.nakit, kuyu.mevcut, 6);
        Assert.Equal(Araclar.Sahnesiz.NakitiDonustur(20 * faktor), kuyu.nakitText.Text);
    }

    [Fact]
    public void A_change_on_any_shaft_finishes_the_running_counter_of_every_shaft()
    {
        var m = new UretimSahnesi(2);
        var (ust, alt) = (m.Kuyular[0], m.Kuyular[1]);
        ust.SetNakit(500, 0.2f);
        // Two frames are 0.04 s of the counter's 0.2 s, so it is still running when the other
        // shaft changes.
        m.Run.Frames(2);
        Assert.True(ust.SayacCalisiyor);
        // No frame runs between this change and the checks, so the upper counter must jump to its
        // end inside this call.
        alt.SetNakit(10, 0.2f);
        Assert.False(ust.SayacCalisiyor);
        Assert.Equal(500, ust.mevcut);
        Assert.Equal("500", ust.nakitText.Text);
    }

    [Theory]
    [InlineData(0.0, -0.017)]
    [InlineData(1.0, -0.017 + 0.234 * 0.3)]     // 1 % of a cabin shows 30 %
    [InlineData(50.0, -0.017 + 0.234 * 0.5)]
    [InlineData(300.0, 0.217)]                   // three cabins' worth is at the top
    public void The_container_pile_shows_the_share_of_a_cabin_and_at_least_thirty_percent(double miktar, double y)
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        kuyu.ogeler.nakit = miktar;
        // A duration of 0 sets the pile at once. Its height is -0.017 + 0.234 * share with a cabin
        // holding 100: 50 gives 0.1, 300 is cut to a share of 1 and gives 0.217, and an empty
        // container gets no minimum.
        kuyu.Doldur(0);
        Assert.Equal(y, kuyu.Cevher.Position.Y, 4);
    }

    [Fact]
    public void The_pile_moves_over_its_time_in_steps_of_a_fifth_of_a_second()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        kuyu.ogeler.nakit = 100;
        kuyu.Doldur(1f);
        // Collects the different heights over 50 frames, one second. A smooth move would give a
        // new height nearly every frame; steps of 0.2 s give about five.
        var gorulen = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            m.Run.Frames(1);
            gorulen.Add(kuyu.Cevher.Position.Y);
        }
        Assert.Equal(0.217f, kuyu.Cevher.Position.Y, 4);
        Assert.InRange(gorulen.Count, 4, 6);
    }

    [Theory]
    [InlineData(800, "Max")]
    [InlineData(799, "799")]
    [InlineData(1, "1")]
    public void The_level_label_shows_max_only_at_level_800(int seviye, string yazi)
    {
        var m = new UretimSahnesi();
        var kayit = m.Kuyular[0].ogeler;
        kayit.seviye = seviye;
        m.Kuyular[0].Yukselt(kayit);
        Assert.Equal(yazi, m.Kuyular[0].seviyeButonu.yazi!.Text);
    }

    [Fact]
    public void A_manager_keeps_busy_miners_looping_without_rest_and_wakes_the_idle_ones_at_quarter_second_steps()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        // The third miner is already out when the manager comes, so it must carry on while the
        // other two are woken.
        kuyu.madenciListesi[2].MadenciligeBasla();
        m.Run.Seconds(1);

        kuyu.profil = new Profil();
        kuyu.YoneticiAta();
        // the busy third miner's turn passes at 0.25 s; the second goes at 0.5 s, the first at 0.75 s
        m.Run.Seconds(0.46);
        Assert.True(kuyu.madenciListesi[1].Bosta);
        // The checks fall at 0.46, 0.56 and 0.82 s, on either side of the second miner's turn at
        // 0.5 s and past the first one's at 0.75 s.
        m.Run.Seconds(0.1);
        Assert.False(kuyu.madenciListesi[1].Bosta);
        Assert.True(kuyu.madenciListesi[0].Bosta);
        m.Run.Seconds(0.26);
        Assert.False(kuyu.madenciListesi[0].Bosta);

        // nobody rests while the manager is there
        for (int i = 0; i < 1000; i++)
        {
            m.Run.Frames(1);
            Assert.All(kuyu.madenciListesi, x => Assert.False(x.Bosta));
        }
        // 1000 frames are 20 s, enough for three trips of about 5.3 s by each of the three miners:
        // at least 180.
        Assert.True(kuyu.ogeler.nakit >= 3 * 20 * 3);

        // the manager leaves: each finishes its trip, rests, and the button comes back with the last
        kuyu.YoneticiAtamasiniKaldir();
        // Read before another frame runs, so the trip each miner is still on adds exactly one load
        // of 20.
        double once = kuyu.ogeler.nakit;
        m.Run.Until(() => kuyu.madenciListesi.All(x => x.Bosta), 10);
        Assert.True(kuyu.atamaButonu.Interactable);
        Assert.Equal(once + 3 * 20, kuyu.ogeler.nakit, 6);
    }

    [Fact]
    public void Miners_added_by_an_upgrade_under_a_manager_are_woken_by_the_next_deposit()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        kuyu.profil = new Profil();
        kuyu.YoneticiAta();
        m.Run.Seconds(1);
        var yeni = kuyu.ogeler;
        yeni.madenciler = 4;
        kuyu.Yukselt(yeni);
        Assert.True(kuyu.madenciListesi[3].Bosta);
        // The wait ends at the first deposit, which is what wakes the new miner; the 0.3 s after
        // it cover the quarter-second step before it sets off.
        m.Run.Until(() => kuyu.ogeler.nakit > 0, 10);
        m.Run.Seconds(0.3);
        Assert.False(kuyu.madenciListesi[3].Bosta);
    }

    [Fact]
    public void Presses_while_the_camera_is_dragged_do_nothing()
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        Assert.InRange(kuyu.atamaButonu.DragOn(), 0, 10); // the pointer came up on the button
        // Half a second is past the first start at 0.25 s, so a drag taken for a press would show
        // as a busy miner.
        m.Run.Seconds(0.5);
        Assert.All(kuyu.madenciListesi, x => Assert.True(x.Bosta));

        kuyu.atamaButonu.Tap(); // and a tap there does start them
        m.Run.Seconds(0.5);
        Assert.Contains(kuyu.madenciListesi, x => !x.Bosta);
    }

    [Theory]
    [InlineData(400, Deneyim.Junior, Nadirlik.Siradan, 2)]
    [InlineData(800, Deneyim.Executive, Nadirlik.Efsanevi, 5)]
    [InlineData(1, Deneyim.Executive, Nadirlik.Siradan, 2)]
    public void Star_levels_count_level_manager_grade_and_outfit(int seviye, Deneyim deneyim, Nadirlik nadirlik, int yildiz)
    {
        var m = new UretimSahnesi();
        var kuyu = m.Kuyular[0];
        kuyu.ogeler.seviye = seviye;
        kuyu.profil = new Profil { deneyim = deneyim };
        // The outfit is asked for through a delegate, while level and profile are set on the shaft
        // directly. Level 400 with a Junior and level 1 with an Executive both reach 2 stars in
        // the plain outfit, so level and grade each count without the other.
        kuyu.aktifKiyafet = () => new GiyilenKiyafet(nadirlik, CardName.Sari);
        Assert.Equal(yildiz, kuyu.GetStarLevel());
    }
}

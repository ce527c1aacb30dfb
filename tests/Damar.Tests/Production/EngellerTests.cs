/*
 * Drives a barrier through its life: locked, paid for, counting down, ready for the tap that opens
 * it. Kur puts an Engeller into a scene with a Sahip as its owner, which holds the purse and
 * records sounds, dialogs, rewards and openings. The tests press the barrier's buttons, let the
 * scene's clock run, and read the record in ogeler beside what the owner noted. Free rewards and
 * gold shorten the countdown along the way, and two calculations, for time away and for the wait
 * with rewards, are called without a scene.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Production;

public class EngellerTests
{
    /// <summary>
    /// Stands in for the game around the barrier. It answers at once and in the same call, so a
    /// test can check the result of a tap without running a frame.
    /// </summary>
    private sealed class Sahip : IEngelSahibi
    {
        public double Nakit = 1000;
        public int Altin = 100;
        /// <summary>
        /// True answers yes inside Onayla itself; false keeps the callback in AcikOnay, so a test
        /// can let time or a reward pass before it answers.
        /// </summary>
        public bool OnayVer = true;
        /// <summary>The last dialog's yes, when the dialog is left open (<see cref="OnayVer"/> false).</summary>
        public Action? AcikOnay;
        public int Acilis;
        public readonly List<string> Sesler = new();
        public readonly List<(string Anahtar, int Miktar)> Onaylar = new();
        public int AltinUyarisi;
        public double NakitAl() => Nakit;
        public void NakitEkle(double deger) => Nakit += deger;
        public int GetSuperNakit => Altin;
        /// <summary>
        /// Adds to the balance in spite of its name, so a price is paid with a negative amount: 100
        /// and -30 leave 70.
        /// </summary>
        public void SetSuperNakit(int deger) => Altin += deger;
        public void Onayla(string metinAnahtari, int miktar, Action onay)
        {
            Onaylar.Add((metinAnahtari, miktar));
            if (OnayVer) onay();
            else AcikOnay = onay;
        }
        public void AltinYetmedi() => AltinUyarisi++;
        public void SesCal(AudioIDs ses) => Sesler.Add(ses.ToString());
        public void EngeliAc() => Acilis++;
        public int Oduller;
        /// <summary>
        /// Runs the reward straight away and counts it, which shows whether a reward came this way.
        /// </summary>
        public void OdulVer(Action odul)
        {
            Oduller++;
            odul();
        }
        public IKeyValueStore Depo { get; } = new MemoryStore();
    }

    /// <summary>
    /// A locked barrier not yet paid for: the time left starts at the full length, and surec and
    /// acik keep their default of false. Tests that need a later stage change the returned record
    /// before they use it.
    /// </summary>
    private static Engeller.Ogeler Kayit(int sure = 3600, int indirimli = 900, int altin = 40, double fiyat = 500) => new()
    {
        kilitli = true,
        sure = sure,
        kalan = sure,
        indirimli = indirimli,
        superNakitFiyati = altin,
        nakitFiyati = fiyat,
    };

    /// <summary>
    /// The scene's setup callback creates the barrier, so the variable is filled once the runner is
    /// built. The record must be set before Baslat, which shows the barrier from it, and one frame
    /// then runs before a test looks.
    /// </summary>
    private static (SceneRunner Run, Engeller Engel, Sahip Sahip) Kur(Engeller.Ogeler kayit, bool kamera = false)
    {
        Engeller? engel = null;
        var run = new SceneRunner(s =>
        {
            // The mine's camera, for the tests that drag the view.
            if (kamera) s.World.Add(new CameraController(s.Camera)).SinirlariAyarla(3.6f, -40f);
            engel = s.World.Add(new Engeller());
        });
        var sahip = new Sahip();
        engel!.ogeler = kayit;
        engel.Baslat(sahip);
        run.Frames(1);
        return (run, engel, sahip);
    }

    [Fact]
    public void Paying_cash_starts_the_countdown_which_falls_a_second_at_a_time_and_then_waits_for_the_tap_that_opens_the_way()
    {
        var (run, engel, sahip) = Kur(Kayit(sure: 5));
        Assert.True(engel.kilitAcmaDuzeni.IsShown);
        Assert.Equal("5s", engel.sureText.Text);

        engel.unlockButton.Tap();
        // 1000 in the purse less the price of 500.
        Assert.Equal(500, sahip.Nakit);
        Assert.True(engel.ogeler.surec);
        Assert.True(engel.islemDuzeni.IsShown);
        Assert.Contains("Genel_EngelAcma", sahip.Sesler);

        run.Seconds(2.0);
        Assert.Equal(3, engel.ogeler.kalan);
        // a tap during the countdown does nothing
        engel.EngeliAc();
        Assert.Equal(0, sahip.Acilis);

        // 2.0 and 3.1 s make 5.1 s, just past the countdown of 5.
        run.Seconds(3.1);
        Assert.Equal(0, engel.ogeler.kalan);
        Assert.True(engel.aciklama.IsShown);
        Assert.True(engel.unlockButton.IsShown && engel.unlockButton.Interactable);
        engel.unlockButton.Tap();
        Assert.Equal(1, sahip.Acilis);
        Assert.True(engel.ogeler.acik);
        // The whole list is compared, so the press that was ignored during the countdown must not
        // have made a sound either.
        Assert.Equal(new[] { "Genel_EngelAcma", "Genel_Explosion", "Genel_YoneticiAlim" }, sahip.Sesler);
    }

    [Fact]
    public void A_ten_minute_countdown_ends_within_a_frame_of_ten_minutes_at_an_uneven_frame_step()
    {
        var (run, engel, _) = Kur(Kayit(sure: 600));
        engel.unlockButton.Tap();
        // The step does not divide a second evenly. A countdown that dropped the remainder at each
        // second would need 48 frames, or 1.008 s, for each one and end near 604.8 s, far outside
        // the one frame allowed.
        const float dt = 0.021f;
        double start = run.Loop.Time;
        while (engel.ogeler.kalan > 0 && run.Loop.Time - start < 620) run.Loop.Tick(dt);
        Assert.InRange(run.Loop.Time - start, 600 - dt, 600 + dt);
    }

    [Fact]
    public void A_reward_takes_900_of_3600_seconds_and_the_gold_price_falls_from_40_to_30_and_the_fourth_in_a_window_locks_the_button_for_half_an_hour()
    {
        var (run, engel, sahip) = Kur(Kayit());
        // Called directly, this pays the cash and starts the countdown just as a tap on the button
        // does.
        engel.EngeliAc();
        run.Frames(1);
        Assert.Equal("40", engel.superNakitFiyatiText.Text);
        Assert.Equal("-15m", engel.indirimliSureText.Text);

        engel.reklamButonu.Tap();
        // 3600 - 900 = 2700 s left, and the gold price follows the share of time left: 40 * 2700 /
        // 3600 = 30.
        Assert.Equal(2700, engel.ogeler.kalan);
        Assert.Equal("30", engel.superNakitFiyatiText.Text);
        Assert.Equal(1, engel.IzlenenReklamSayisi);
        Assert.Equal(Engeller.PencereSuresi, engel.ogeler.resetCooldown);

        // The pauses of 100 s stay inside the 240 s window, so the count keeps rising. The time
        // left goes 2700, 2600, 1700, 1600, 700, 600, and the fourth reward of 900 then stops at 0
        // instead of going below.
        run.Seconds(100);
        engel.reklamButonu.Tap();
        run.Seconds(100);
        engel.reklamButonu.Tap();
        run.Seconds(100);
        Assert.True(engel.ogeler.kalan > 0);
        engel.reklamButonu.Tap();

        // the fourth finished the countdown and locked the reward button
        Assert.Equal(0, engel.ogeler.kalan);
        Assert.True(engel.unlockButton.IsShown);
        Assert.True(engel.ogeler.coolDownActive);
        Assert.Equal(Engeller.UzunBekleme, engel.ogeler.kalanCoolDown);
        Assert.False(engel.reklamButonu.Interactable);
        // The long cooldown runs on although the countdown is over. 1799.5 s is just short of its
        // half hour and the next second passes it, which also clears the count.
        run.Seconds(1799.5);
        Assert.False(engel.reklamButonu.Interactable);
        run.Seconds(1);
        Assert.True(engel.reklamButonu.Interactable);
        Assert.Equal(0, engel.IzlenenReklamSayisi);
    }

    [Fact]
    public void With_a_limit_of_one_every_reward_rests_the_button_for_the_long_cooldown()
    {
        // Long enough that the countdown is still running after the cooldown, so the second reward
        // has something to shorten.
        var (run, engel, _) = Kur(Kayit(sure: 100000));
        engel.odulSiniri = 1;
        engel.EngeliAc();
        engel.reklamButonu.Tap();
        Assert.True(engel.ogeler.coolDownActive);
        Assert.False(engel.reklamButonu.Interactable);
        Assert.Equal(100000 - 900, engel.ogeler.kalan);
        run.Seconds(Engeller.UzunBekleme + 1);
        Assert.True(engel.reklamButonu.Interactable);
        engel.reklamButonu.Tap();
        Assert.True(engel.ogeler.coolDownActive);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(5, false)]
    public void The_gold_button_greys_with_its_price_in_gold_while_the_gold_is_short_and_a_tap_says_so(int altin, bool yeter)
    {
        var (run, engel, sahip) = Kur(Kayit());
        sahip.Altin = altin;
        engel.EngeliAc();
        // A little over a second, so the button is checked after the countdown has ticked at least
        // once.
        run.Seconds(1.1);
        Assert.Equal(yeter ? 1f : 0f, engel.superNakitButonu.gorunum.Param);
        Assert.Equal(yeter ? Damar.Engine.Core.Rgba.White : Teklif.EksikAltin, engel.superNakitFiyatiText.Color);
        // The dialog stays open, so with enough gold nothing is spent and the only difference is
        // whether the notice came.
        sahip.OnayVer = false;
        engel.superNakitButonu.Tap();
        Assert.Equal(yeter ? 0 : 1, sahip.AltinUyarisi);
    }

    [Theory]
    // sure, cut, limit: the seconds a player waits who takes every free reward
    [InlineData(2400, 600, 1, 1800)]      // one tap at once, the rest runs out with the cooldown
    [InlineData(9600, 600, 1, 7200)]      // a tap every half hour: 4 in two hours
    [InlineData(3600, 900, 4, 0)]         // four at once end it
    [InlineData(100000, 900, 4, 8194)]    // three taps every 241 s (never the cooldown) beat four every half hour
    [InlineData(500, 0, 1, 500)]          // no cut: the countdown as it stands
    public void The_time_a_barrier_lasts_with_every_free_reward_taken(int sure, int cut, int limit, int expected)
    {
        // In the fourth row a round of three taps takes 241 + 3 * 900 = 2941 s off. After 34
        // rounds, at 34 * 241 = 8194 s, 100000 - 99994 = 6 s are left and the next tap ends it.
        // Four taps every half hour take off 5400 s a round and would need 32400 s. In the second
        // row the taps at 0, 1800, 3600 and 5400 s take off 2400, which leaves 7200.
        Assert.Equal(expected, Engeller.OdullerleSure(sure, cut, limit));
    }

    [Fact]
    public void The_reward_count_goes_back_to_zero_when_240_seconds_pass_without_another()
    {
        var (run, engel, _) = Kur(Kayit(sure: 100000));
        engel.EngeliAc();
        engel.reklamButonu.Tap();
        engel.reklamButonu.Tap();
        run.Seconds(239.5);
        Assert.Equal(2, engel.IzlenenReklamSayisi);
        run.Seconds(1);
        Assert.Equal(0, engel.IzlenenReklamSayisi);
        // Two taps before the reset and two after make four in all, but the count starts again
        // from 0, so the limit of four is not reached.
        engel.reklamButonu.Tap();
        engel.reklamButonu.Tap();
        Assert.False(engel.ogeler.coolDownActive);
    }

    [Fact]
    public void Gold_opens_at_the_share_of_time_left_after_confirmation_and_a_short_purse_shows_the_notice()
    {
        var (run, engel, sahip) = Kur(Kayit());
        engel.EngeliAc();
        run.Seconds(900);
        Assert.Equal(2700, engel.ogeler.kalan);
        // One short of the price of 30 at 2700 of 3600 s: the notice comes instead of the dialog,
        // so no confirmation is recorded.
        sahip.Altin = 29;
        engel.superNakitButonu.Tap();
        Assert.Equal(1, sahip.AltinUyarisi);
        Assert.Empty(sahip.Onaylar);

        sahip.Altin = 35;
        sahip.OnayVer = false;
        engel.superNakitButonu.Tap();
        // The dialog carries the price, but the gold stays in the purse and the countdown goes on
        // until the yes arrives.
        Assert.Equal(("Onaylama/EngelAciklama", 30), sahip.Onaylar.Single());
        Assert.Equal(35, sahip.Altin);
        Assert.True(engel.ogeler.kalan > 0);

        sahip.OnayVer = true;
        engel.superNakitButonu.Tap();
        Assert.Equal(5, sahip.Altin);
        Assert.Equal(0, engel.ogeler.kalan);
        // The scene runs on to show that the finished countdown stays at 0 and does not go
        // negative.
        run.Seconds(3);
        Assert.Equal(0, engel.ogeler.kalan);
        Assert.True(engel.unlockButton.Interactable);
    }

    [Fact]
    public void A_gold_confirmation_answered_late_pays_only_for_what_is_left_and_nothing_once_the_countdown_is_over()
    {
        var (run, engel, sahip) = Kur(Kayit(sure: 3600));
        engel.EngeliAc();
        sahip.OnayVer = false;

        // Asked at 40, answered after a reward took a quarter off: 30 is paid.
        engel.superNakitButonu.Tap();
        engel.reklamButonu.Tap();
        sahip.AcikOnay!();
        Assert.Equal(70, sahip.Altin);
        Assert.Equal(0, engel.ogeler.kalan);

        // Asked with 5 s to go, answered after they ran out: nothing is paid.
        var (run2, engel2, sahip2) = Kur(Kayit(sure: 5));
        engel2.EngeliAc();
        sahip2.OnayVer = false;
        engel2.superNakitButonu.Tap();
        // The price follows the share of the barrier's own length, so 5 of 5 s left still costs
        // the full 40.
        Assert.Equal(("Onaylama/EngelAciklama", 40), sahip2.Onaylar.Single());
        run2.Seconds(6);
        Assert.True(engel2.aciklama.IsShown);
        sahip2.AcikOnay!();
        Assert.Equal(100, sahip2.Altin);
        Assert.True(engel2.unlockButton.Interactable);
    }

    [Fact]
    public void The_reward_button_grants_through_the_reward_gateway()
    {
        var (_, engel, sahip) = Kur(Kayit());
        engel.EngeliAc();
        engel.reklamButonu.Tap();
        Assert.Equal(1, sahip.Oduller);
        Assert.Equal(2700, engel.ogeler.kalan);
    }

    [Theory]
    [InlineData(true, false, 1000, 600, 400)]
    [InlineData(true, false, 300, 600, 0)]     // never below 0
    [InlineData(false, false, 1000, 600, 1000)] // not paid for: nothing runs
    [InlineData(true, true, 1000, 600, 1000)]   // already open
    public void Time_away_comes_off_a_running_countdown_only(bool surec, bool acik, int kalan, int uzakta, int sonra)
    {
        var e = Kayit(sure: 3600);
        e.surec = surec;
        e.acik = acik;
        e.kalan = kalan;
        // Both reward timers start above 0 in each row and must come back as 0, even where the
        // countdown itself is left alone.
        e.coolDownActive = true;
        e.kalanCoolDown = 500;
        e.resetCooldown = 100;
        var r = Engeller.CevrimdisiAzalt(e, uzakta);
        Assert.Equal(sonra, r.kalan);
        Assert.Equal(0, r.kalanCoolDown);
        Assert.Equal(0, r.resetCooldown);
    }

    [Fact]
    public void A_barrier_loaded_with_a_paid_countdown_carries_on_from_where_it_was()
    {
        var e = Kayit(sure: 3600);
        e.surec = true;
        // 400 s is 6 * 60 + 40, shown as 6m40s; the full length of 3600 must not be put back by
        // the start.
        e.kalan = 400;
        var (run, engel, _) = Kur(e);
        Assert.True(engel.islemDuzeni.IsShown);
        Assert.False(engel.unlockButton.IsShown);
        Assert.Equal("6m40s", engel.islemSuresiText.Text);
        run.Seconds(10);
        Assert.Equal(390, engel.ogeler.kalan);
    }

    [Fact]
    public void A_closed_barrier_ignores_presses_during_a_drag()
    {
        // The camera is what turns the movement into a drag. The pointer comes up on the button,
        // so only the drag can keep the press from counting, and the tap at the end proves the
        // button was usable.
        var (_, engel, sahip) = Kur(Kayit(), kamera: true);
        Assert.InRange(engel.unlockButton.DragOn(), 0, 10); // the pointer came up on the button
        Assert.False(engel.ogeler.surec);
        Assert.Equal(1000, sahip.Nakit);
        engel.unlockButton.Tap();
        Assert.True(engel.ogeler.surec);
    }
}

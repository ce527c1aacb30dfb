/*
 * Runs elevator trips in a production scene on simulated time and follows the ore from the shafts
 * to the elevator's store. A test sets the shafts' stock directly, starts a trip with
 * TasimayaBasla or a manager, and steps the scene with Run until a condition holds. Ore leaves a
 * shaft's ogeler.nakit as the cabin loads and reaches the elevator's own only when the unload
 * ends. Throughout, tasima tells that a trip is under way and collectUp that the cabin is
 * unloading. The last tests look at the cabin's pile and the column without a trip.
 */
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Production;

/// <summary>
/// The expected figures rest on a cabin that holds 100 and loads and unloads 50 a second.
/// </summary>
public class AsansorTests
{
    [Fact]
    public void A_cabin_of_100_stops_at_30_0_and_90_takes_30_nothing_and_70_and_the_store_gains_100_when_the_unload_ends()
    {
        var m = new UretimSahnesi(3);
        var a = m.Asansor;
        m.Kuyular[0].ogeler.nakit = 30;
        m.Kuyular[2].ogeler.nakit = 90;

        var duraklar = new List<int>();
        var yuklemeler = new List<(int Kuyu, double Baslangic, double Alinan)>();
        double? yuklemeBasladi = null;
        a.TasimayaBasla();
        Assert.False(a.atamaButonu.Interactable);

        // The last seen stock of each shaft; a difference from it marks a loading, and it is then
        // brought up to date so each loading is noted once.
        double[] once = m.Kuyular.Select(k => k.ogeler.nakit).ToArray();
        m.Run.Until(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                var durak = m.Kuyular[i].Position.Y - Asansor.DurakFarki;
                // The cabin stays at a stop for many frames, so a shaft is noted only on the
                // first. The empty middle shaft still counts as a stop.
                if (MathF.Abs(a.hedefKabin.Position.Y - durak) < 1e-4 && !duraklar.Contains(i)) duraklar.Add(i);
                if (m.Kuyular[i].ogeler.nakit != once[i])
                {
                    yuklemeler.Add((i, m.Run.Loop.Time, once[i] - m.Kuyular[i].ogeler.nakit));
                    once[i] = m.Kuyular[i].ogeler.nakit;
                }
            }
            if (yuklemeBasladi == null && a.collectUp.Visible) yuklemeBasladi = m.Run.Loop.Time;
            return yuklemeBasladi != null;
        }, 30);

        Assert.Equal(new[] { 0, 1, 2 }, duraklar);
        // After 30 from the first shaft there is room for 70, so the third keeps 20 of its 90.
        Assert.Equal(new[] { (0, 30.0), (2, 70.0) }, yuklemeler.Select(y => (y.Kuyu, y.Alinan)));
        Assert.Equal(20, m.Kuyular[2].ogeler.nakit);
        Assert.Equal(100, a.toplamNakitTasima);

        // while unloading the store counter rises but the store holds nothing yet
        m.Run.Seconds(1.9);
        // The unload takes 2 s, so after 1.9 s it is still going on.
        Assert.Equal(0, a.ogeler.nakit);
        Assert.True(a.mevcutNakit > 0);
        m.Run.Until(() => a.ogeler.nakit > 0, 1);
        Assert.Equal(100, a.ogeler.nakit);
        // 100 at 50 a second: the unload took 2 s
        Assert.Equal(2.0, m.Run.Loop.Time - yuklemeBasladi!.Value, 1);
        // The trip's end and the button's return may come just after the store is filled, so a
        // couple of frames are allowed.
        m.Run.Frames(2);
        Assert.False(a.tasima);
        Assert.True(a.atamaButonu.Interactable);
    }

    [Fact]
    public void A_capacity_that_falls_during_a_trip_takes_nothing_more_and_never_moves_ore_into_a_shaft()
    {
        var m = new UretimSahnesi(3);
        var a = m.Asansor;
        double[] once = [150, 100, 40];
        for (int i = 0; i < 3; i++) m.Kuyular[i].ogeler.nakit = once[i];
        a.asansorGuclendirmesi.yukGenisletme = 2f; // a capacity skill: 200
        a.TasimayaBasla();
        // With room for 200 the cabin takes all 150 of the first shaft; waiting for that puts the
        // fall in capacity after the loading.
        m.Run.Until(() => m.Kuyular[0].ogeler.nakit == 0, 10);
        a.asansorGuclendirmesi.yukGenisletme = 1f; // the skill ends while the cabin holds 150 of 100
        m.Run.Until(() => !a.tasima, 30);

        // The room left is now 100 - 150 = -50, and taking that amount would add 50 to a shaft.
        // The take has to be 0 instead.
        for (int i = 0; i < 3; i++) Assert.True(m.Kuyular[i].ogeler.nakit <= once[i], $"shaft {i} gained ore");
        Assert.Equal(new[] { 0.0, 100, 40 }, m.Kuyular.Select(k => k.ogeler.nakit));
        // Nothing made, nothing lost: the store holds what left the shafts.
        Assert.Equal(150, a.ogeler.nakit);
    }

    [Fact]
    public void The_loading_waits_of_a_load_spread_over_shafts_add_up_to_the_loading_time_of_a_full_cabin()
    {
        var m = new UretimSahnesi(3);
        var a = m.Asansor;
        m.Kuyular[0].ogeler.nakit = 25;
        m.Kuyular[1].ogeler.nakit = 25;
        m.Kuyular[2].ogeler.nakit = 500;
        a.TasimayaBasla();
        double yukleme = 0;
        m.Run.Until(() =>
        {
            // The depth limit counts loading at the shafts only and leaves out whatever the
            // assistant does at the top.
            if (a.asistan.Clip == "Collect" && a.hedefKabin.Position.Y < -1) yukleme += SceneRunner.Step;
            return a.hedefKabin.Position == a.kabinPosition && a.collectUp.Visible;
        }, 30);
        // 25/50 + 25/50 + 50/50 = 2 s, the time to fill an empty cabin
        Assert.InRange(yukleme, 2.0 - 1e-6, 2.0 + 3 * SceneRunner.Step);
        // The first two shafts fill half the cabin, so the last gives 50 of its 500.
        Assert.Equal(450, m.Kuyular[2].ogeler.nakit);
    }

    [Fact]
    public void A_tap_while_the_trip_is_still_unloading_is_ignored()
    {
        var m = new UretimSahnesi(1);
        var a = m.Asansor;
        m.Kuyular[0].ogeler.nakit = 50;
        a.TasimayaBasla();
        m.Run.Until(() => a.collectUp.Visible, 20);
        // The trip counts as running until the unload ends, so this second call must start
        // nothing.
        a.TasimayaBasla();
        m.Run.Until(() => !a.tasima, 20);
        // The shaft is empty by now, so a second trip would add nothing to the store; it would
        // show in the cabin leaving the top.
        m.Run.Seconds(5);
        Assert.Equal(50, a.ogeler.nakit);
        Assert.Equal(a.kabinPosition, a.hedefKabin.Position);
    }

    [Fact]
    public void A_trip_that_finds_no_ore_comes_back_and_unloads_nothing_and_a_mine_without_shafts_ignores_the_tap()
    {
        var m = new UretimSahnesi(2);
        var a = m.Asansor;
        a.TasimayaBasla();
        m.Run.Until(() => !a.tasima, 20);
        Assert.Equal(0, a.ogeler.nakit);
        Assert.False(a.collectUp.Visible);

        // With no shaft there is nowhere to stop, so the trip must not even begin.
        var bos = new UretimSahnesi(0);
        bos.Asansor.TasimayaBasla();
        Assert.False(bos.Asansor.tasima);
    }

    [Fact]
    public void With_a_manager_trips_follow_one_another_and_the_cabin_text_starts_from_zero_each_time()
    {
        var m = new UretimSahnesi(1);
        var a = m.Asansor;
        m.Kuyular[0].ogeler.nakit = 1000;
        a.profil = new Profil();
        // Assigning a manager starts the first trip by itself, with no tap.
        a.YoneticiAta();
        Assert.True(a.tasima);

        // each unload ends and the next trip leaves the top at once, its cabin text back at "0"
        var ayrilislar = new List<double>();
        var teslimler = new List<double>();
        bool ustte = true;
        double stok = 0;
        m.Run.Until(() =>
        {
            bool simdiUstte = a.hedefKabin.Position == a.kabinPosition;
            // A departure is the frame on which the cabin is first seen away from the top, so the
            // state of the previous frame is kept in ustte.
            if (ustte && !simdiUstte)
            {
                ayrilislar.Add(m.Run.Loop.Time);
                Assert.Equal("0", a.kabinText.Text);
            }
            ustte = simdiUstte;
            if (a.ogeler.nakit != stok) { teslimler.Add(m.Run.Loop.Time); stok = a.ogeler.nakit; }
            return teslimler.Count >= 3;
        }, 60);
        Assert.True(ayrilislar.Count >= 3);
        // Departure 0 comes before any delivery, so delivery i is paired with departure i + 1,
        // which must follow within two frames.
        for (int i = 0; i < 2; i++)
            Assert.InRange(ayrilislar[i + 1] - teslimler[i], 0, 2 * SceneRunner.Step + 1e-9);
        // Three deliveries of a full cabin: 3 x 100.
        Assert.Equal(300, a.ogeler.nakit);
    }

    [Theory]
    [InlineData(0.0, -1.0)]
    [InlineData(0.05, -1.0 + 0.91 * 0.2)]   // 5 % shows 20 %
    [InlineData(0.5, -1.0 + 0.91 * 0.5)]
    [InlineData(1.0, -0.09)]
    public void The_cabin_pile_shows_its_fill_and_at_least_twenty_percent(double doluluk, double y)
    {
        var m = new UretimSahnesi(1);
        // The pile rises from -1 when empty to -0.09 when full, a span of 0.91. At 5 % it stands
        // as at 20 %, at -1 + 0.182 = -0.818, while an empty cabin stays at -1.
        m.Asansor.kabin.Doldur(doluluk, 0);
        Assert.Equal(y, m.Asansor.kabin.cevher.Position.Y, 4);
    }

    [Fact]
    public void The_column_grows_by_one_cable_step_and_one_numbered_board_per_shaft()
    {
        var bir = new UretimSahnesi(1);
        var bes = new UretimSahnesi(5);
        // Only the difference between five shafts and one is checked, so the cable's base length
        // does not matter.
        Assert.Equal(4 * Asansor.KabloAdimi, bes.Asansor.kablo.Size.Y - bir.Asansor.kablo.Size.Y, 4);
        // Single also requires each board to carry exactly one text.
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, bes.Asansor.tahtalar.Select(t => t.Descendants<Damar.Engine.Scene.WorldText>().Single().Text));
        Assert.Equal(bes.Kuyular[4].Position.Y - 0.051f, bes.Asansor.tahtalar[4].Position.Y, 4);
    }
}

/*
 * Checks the scenery of the mine and of the world map: which picture a level, layer or hour
 * selects, and how the day cycle, the clouds and the title's light move with time. The selection
 * rules are called directly as functions with their boundary values. The moving parts run in a
 * scene whose loop is stepped by hand, so elapsed time is exact and no test waits. The last test
 * checks that bad map content is refused.
 */
using Damar.Engine.Core;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.World.DunyaSahnesi;

namespace Damar.Tests.World;

public class ManzaraTests
{
    /// <summary>
    /// Rows stand in pairs around the thresholds: level 10 changes only the crate, level 25 only
    /// the room. Both reach picture 7 at level 800, and level 801 gives the first pictures again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(24, 0, 1)]
    [InlineData(25, 1, 1)]
    [InlineData(399, 4, 4)]
    [InlineData(799, 6, 6)]
    [InlineData(800, 7, 7)]
    [InlineData(801, 0, 0)]
    public void Rooms_and_crates_change_at_their_levels(int seviye, int oda, int kasa) =>
        Assert.Equal((oda, kasa), ShaftGraphicConfig.Resimler(seviye));

    /// <summary>
    /// Layer 29 is the last with a vein; layer 30 gives null, not the last vein repeated.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(29, 2)]
    [InlineData(30, null)]
    public void The_vein_follows_the_layer_up_to_the_last_one(int katman, int? damar) =>
        Assert.Equal(damar, ShaftGraphicConfig.KatmanCevherSeviyesi(katman));

    [Fact]
    public void An_ice_mine_shows_the_ice_coast_and_its_ore_on_the_shafts()
    {
        // Six mines with the sixth, index 5, as the current one; the ice cash pays for the shaft
        // unlocked next, whose colours are checked below.
        var f = Ac(Kayit(6, hedef: 5, buz: 1e9));
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Step();
        var cevre = f.Scene.Cevre;
        var buz = cevre.KitaGorunumu(Kita.Buz);
        Assert.Equal(Kita.Buz, cevre.kita);
        Assert.Equal(buz.deniz, cevre.deniz!.IsShown);
        Assert.Equal(buz.sandal, cevre.sandal!.IsShown);
        Assert.Equal(buz.starsIce, cevre.bulutlar[3].Visible);
        Assert.Equal(buz.starsNormal, cevre.bulutlar[2].Visible);
        Assert.Equal(1, f.Scene.Yeryuzu.Variant);
        var ore = Rgba.Hex(cevre.CevherRengi(Cevher.Aquamarin).renk);
        var kuyu = f.Gm.madenKuyulari[0];
        Assert.Equal(ore, kuyu.cevherYuzu.Accent);
        Assert.Equal(ore, kuyu.Cevher.Accent);
        Assert.Equal(ore, kuyu.oda.Accent);

        // The preview aid walks the mines without loading anything.
        f.Gm.MadeniDegistir();
        Assert.Equal(Cevher.Altin, f.Gm.maden);
        // The same shaft object is compared before and after, so it must be recoloured in place.
        Assert.NotEqual(ore, kuyu.cevherYuzu.Accent);
    }

    [Fact]
    public void The_day_cycle_rests_turns_in_steps_and_resumes_from_its_stored_time()
    {
        var store = new MemoryStore();
        var lighting = new Damar.Engine.Scene.Lighting();
        store.SetFloat(DayNightCycle.Anahtar, 0.5f);
        // Each 0.5 s step moves the darkness by 0.5 / 10 = 0.05, and a rest of 30 s comes before
        // the first one. Loop steps are 0.02 s, so 50 of them make a second.
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(new DayNightCycle(store, lighting, duration: 10f, adimSuresi: 0.5f, beklemeSuresi: 30f)));
        Assert.Equal(0.5f, lighting.Darkness);
        loop.Step(1450, 0.02f); // 29 s: still resting
        Assert.Equal(0.5f, lighting.Darkness);
        loop.Step(100, 0.02f); // 31 s: two steps of 0.05 toward night
        Assert.Equal(0.6f, lighting.Darkness, 3);
        // The stored time must keep up with the light, or the next start would resume from an
        // older one.
        Assert.Equal(lighting.Darkness, store.GetFloat(DayNightCycle.Anahtar));
        // From 0.6 eight steps are left, about 4 s; these 5 s reach full night and already use up
        // part of its rest.
        loop.Step(250, 0.02f); // the rest of the rise
        Assert.Equal(1f, lighting.Darkness);
        loop.Step(1500 + 50, 0.02f); // rest at night, then the fall begins
        Assert.True(lighting.Darkness < 1f);
    }

    /// <summary>
    /// Infinity gives 0 and not 1, and NaN gives 0, so values that are not finite need their own
    /// check: a plain clamp would turn the first into 1 and let NaN through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void A_stored_time_that_is_no_cycle_time_is_brought_into_range(float kayitli, float beklenen)
    {
        var store = new MemoryStore();
        store.SetFloat(DayNightCycle.Anahtar, kayitli);
        Assert.Equal(beklenen, DayNightCycle.KayitliZaman(store));
    }

    /// <summary>
    /// Night runs from 18:00 to 05:59, decided by the hour alone; the minutes only place the clock
    /// just before or after a change.
    /// </summary>
    [Theory]
    [InlineData(17, 59, false)]
    [InlineData(18, 0, true)]
    [InlineData(5, 59, true)]
    [InlineData(6, 0, false)]
    public void Pictures_follow_the_clock_hour(int saat, int dakika, bool gece)
    {
        var f = GameSceneFixture.Create(clock: new Damar.Engine.Services.ManualClock(new DateTime(2026, 6, 1, saat, dakika, 0)));
        Assert.Equal(gece, Hava.Gece(saat));
        Assert.Equal(gece ? "world_map_night" : "world_map", f.Scene.DunyaHaritasi.cizim.Look);
    }

    [Fact]
    public void Clouds_keep_their_number_in_flight_and_drift_across()
    {
        var f = GameSceneFixture.Create();
        var b = f.Scene.Bulutlar;
        Assert.Equal(b.miktar, b.Ucan);
        // Only the clouds in flight now are remembered, each with its starting place, as the pool
        // can also hold hidden ones.
        var once = b.objectPool.Where(c => c.Visible).ToDictionary(c => c, c => c.Position.X);
        f.StepSeconds(5f);
        // Each keeps drifting towards the other side.
        Assert.All(once, kv => Assert.True(MathF.Abs(kv.Key.Position.X - kv.Value) > 0.5f, $"a cloud stayed at {kv.Value}"));
        // Past the longest crossing, every slot has sent off a new cloud.
        f.StepSeconds(60f);
        Assert.Equal(b.miktar, b.Ucan);
    }

    [Fact]
    public void Interface_clouds_cross_the_map_2900_points_in_50_to_100_seconds_and_keep_their_number()
    {
        var f = GameSceneFixture.Create();
        var b = f.Scene.Bulutlar;
        var ucan = b.arayuzHavuzu.Where(c => c.Visible).ToList();
        Assert.Equal(b.miktar, ucan.Count);
        var bas = ucan.ToDictionary(c => c, c => c.Position.X);
        // Ten seconds is at most a fifth of a crossing, so a cloud covers about 290 to 580 points
        // without arriving.
        f.StepSeconds(10f);
        foreach (var (c, x) in bas)
        {
            // Right from left of 0, else left; 2900 points in 50 to 100 s: 29 to 58 a second.
            float hiz = (c.Position.X - x) / 10f * (x < 0 ? 1 : -1);
            Assert.InRange(hiz, 2900f / 100f - 0.5f, 2900f / 50f + 0.5f);
        }
        // Longer than the slowest crossing of 100 s, so these clouds have arrived and others must
        // have taken their place.
        f.StepSeconds(120f);
        Assert.Equal(b.miktar, b.arayuzHavuzu.Count(c => c.Visible));
    }

    /// <summary>
    /// The place is the share of a full turn, wrapped into 0 to 1: 450 degrees is 90 past a turn,
    /// giving 0.25, and -90 counts as 270, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0.25f)]
    [InlineData(450f, 0.25f)]
    [InlineData(-90f, 0.75f)]
    public void The_light_on_the_map_title_sweeps_once_a_turn(float derece, float yer) =>
        Assert.Equal(yer, EnvMapAnim.BantYeri(derece), 4);

    [Fact]
    public void The_map_title_s_light_turns_with_time_at_its_speeds()
    {
        var f = GameSceneFixture.Create();
        var baslik = f.Scene.DunyaHaritasi.haritaBasligi;
        float once = baslik.Shine;
        f.StepSeconds(1f);
        Assert.InRange(baslik.Shine, 0f, 1f);
        Assert.NotEqual(once, baslik.Shine);
    }

    [Fact]
    public void Map_content_with_a_zero_phase_is_refused_by_name()
    {
        var c = GameContent.LoadDefault();
        // One field is spoiled in otherwise default content, so the error must come from it and
        // name both file and field.
        c.dunya.gunDonguSuresi = 0;
        var e = Assert.Throws<ContentException>(() => GameContentValidator.Validate(c));
        Assert.Contains("world.json", e.Message);
        Assert.Contains("gunDonguSuresi", e.Message);
    }
}

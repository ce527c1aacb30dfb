using Damar.Game;
using G = Damar.Game.CevrimdisiKazanc.Guclendirme;

namespace Damar.Tests.Game;

public class CevrimdisiKazancTests
{
    // Storage from 60 s to 2 h, reward boost ×3, idle-cash factor 4.
    private static readonly CevrimdisiKazanc.Ayar Ayar = new(60, 7200, 3, 4);
    private const double Idle = 10;
    private const double E = 3;

    private static double Hesapla(int s, int r, params G[] g) => CevrimdisiKazanc.Hesapla(Idle, s, r, g, Ayar);

    [Fact]
    public void The_worked_examples_pay_as_reckoned()
    {
        // No booster, 600 s of reward boost left, an hour away.
        Assert.Equal(Idle * (600 * E + 3000) * 4, Hesapla(3600, 600));
        // A 2x booster that outlasts the absence, no reward boost: its multiplier all along, no extra base.
        Assert.Equal(Idle * 3600 * 2 * 4, Hesapla(3600, 0, new G(5000, 2)));
        // A 2x booster with 1000 s left: 1000 s at 2x, then 2600 s at the base rate.
        Assert.Equal(Idle * (1000 * 2 + 2600) * 4, Hesapla(3600, 0, new G(1000, 2)));
    }

    public static TheoryData<int, int, int, double> TekGuclendirici => new()
    {
        // s, r, g  ->  seconds at the base rate the absence is worth (before idle and the ×4)
        { 3600, 4000, 5000, 3600 * 2 * E },                            // booster and reward boost outlast it
        { 3600, 600, 5000, 600 * 2 * E + 3000 * 2 },                   // reward boost ends, booster runs on
        { 3600, 4000, 1000, 1000 * 2 * E + 2600 * E },                 // booster ends, reward boost runs on
        { 3600, 1500, 1000, 1000 * 2 * E + 500 * E + 2100 },           // booster ends first, then the reward boost
        { 3600, 1000, 1500, 1000 * 2 * E + 500 * 2 + 2100 },           // reward boost ends first, then the booster
        { 3600, 1000, 1000, 1000 * 2 * E + 2600 },                     // both end together
    };

    [Theory, MemberData(nameof(TekGuclendirici))]
    public void One_booster_against_the_reward_boost(int s, int r, int g, double saniye)
    {
        Assert.Equal(Idle * saniye * 4, Hesapla(s, r, new G(g, 2)), 6);
    }

    [Fact]
    public void Boosters_that_end_at_different_times_pay_the_base_rate_once()
    {
        // 2x for 1000 s and 3x for 2000 s: 5x, then 3x, then the base rate for the rest.
        double beklenen = Idle * (1000 * 5 + 1000 * 3 + 1600) * 4;
        Assert.Equal(beklenen, Hesapla(3600, 0, new G(1000, 2), new G(2000, 3)));
    }

    [Fact]
    public void A_booster_without_a_multiplier_leaves_the_base_rate()
    {
        // An item that no longer exists reads as multiplier 0; the absence still pays at the base rate.
        Assert.Equal(Idle * 3600 * 4, Hesapla(3600, 0, new G(9000, 0)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]        // below the storage minimum
    [InlineData(60, 60)]
    [InlineData(-500, 0)]      // a clock set back
    [InlineData(7200, 7200)]
    [InlineData(100_000, 7200)] // beyond the storage limit counts as the limit
    public void Offline_seconds_are_limited_to_the_storage_period(int away, int paid)
    {
        int s = CevrimdisiKazanc.SureyiSinirla(away, Ayar.maxStorageZamani);
        Assert.Equal(Idle * paid * 4, Hesapla(s, 0));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void No_idle_income_earns_nothing(double idle)
    {
        Assert.Equal(0, CevrimdisiKazanc.Hesapla(idle, 3600, 600, [new G(5000, 2)], Ayar));
    }

    [Theory]
    [InlineData(3600, 3600, false, true)]   // the reward boost lasted
    [InlineData(3599, 3600, false, false)]  // no boosters, reward boost ran out
    [InlineData(0, 3600, true, true)]       // one booster lasted
    public void Active_boosts_cover_the_whole_absence(int r, int s, bool guclendirici, bool beklenen)
    {
        G[] g = guclendirici ? [new G(100, 2), new G(3600, 3)] : [];
        Assert.Equal(beklenen, CevrimdisiKazanc.CheckActiveBoosts(r, s, g));
    }

    [Fact]
    public void A_full_storage_period_pays_the_current_rate_for_the_storage_limit()
    {
        Assert.Equal(Idle * 7200 * 4, CevrimdisiKazanc.TamDepolama(Idle, 0, [], Ayar));
        Assert.Equal(Idle * 7200 * (2 + 3) * E * 4, CevrimdisiKazanc.TamDepolama(Idle, 10, [new G(50, 2), new G(60, 3)], Ayar));
        // And it agrees with the reckoning of a full absence in which nothing runs out.
        Assert.Equal(Hesapla(7200, 9000, new G(9000, 2)), CevrimdisiKazanc.TamDepolama(Idle, 9000, [new G(9000, 2)], Ayar));
    }
}

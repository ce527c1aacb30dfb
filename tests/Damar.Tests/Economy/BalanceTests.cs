/*
 * Checks the balance of the real content in two ways. The pace test lets separate simulations
 * spend and save from the starting cash, then bounds the simulated seconds at which shafts, an
 * unlock price or a prestige price are reached. The other two tests simulate nothing: they read
 * the barrier and mine rows directly. All three take their data from RealContent.Ayarlar and share
 * no other state, so they can run in any order.
 */
using Damar.Game;
using Xunit.Abstractions;

namespace Damar.Tests.Economy;

/// <summary>
/// The pace of the shipped content, played by <see cref="BalanceSimulation"/>. The bounds are the
/// design goals of docs/economy.md; a content change that breaks one changes the feel of the game.
/// </summary>
public class BalanceTests(ITestOutputHelper output)
{
    private const double Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>
    /// Four independent runs: one buys until the last shaft, the others save for a target price.
    /// All figures are written before the first assertion, so a failing range still leaves them in
    /// the output.
    /// </summary>
    [Fact]
    public void FirstMineKeepsItsPace()
    {
        var a = RealContent.Ayarlar;
        var sim = new BalanceSimulation(a) { Gunluk = new() };
        // The limit ends a run that stalls. A shaft not reached by then keeps NaN, which compares
        // below any number and so fails its range.
        sim.Oyna(s => s.KuyuSayisi >= a.madenKuyusu.maxKatman, 400 * Day);
        var prestige = new BalanceSimulation(a);
        double fiyat = new Model(a, new Damar.Engine.Services.SeededRandom(1)).PrestijFiyatiniAl(Cevher.Gumus, 0);
        // The stop condition never holds, so the run ends once cash exceeds the price, or at the
        // limit, which the ranges below reject.
        prestige.Oyna(_ => false, 400 * Day, fiyat);

        double kilit = new Model(a, new Damar.Engine.Services.SeededRandom(1)).MadenKilidiniAcmaFiyatiniAl(Cevher.Altin);
        var ikinci = new BalanceSimulation(a);
        ikinci.Oyna(_ => false, 400 * Day, kilit);
        output.WriteLine($"second mine unlocked ({kilit:0.###e0}): {BalanceSimulation.Sure(ikinci.Zaman)} with {ikinci.KuyuSayisi} shafts");
        double fiyat2 = new Model(a, new Damar.Engine.Services.SeededRandom(1)).PrestijFiyatiniAl(Cevher.Gumus, 1);
        // Starts at time zero with the starting cash and the factor after one prestige, so its
        // time counts from that prestige.
        var ikinciPrestij = new BalanceSimulation(a, Cevher.Gumus, 1);
        ikinciPrestij.Oyna(_ => false, 400 * Day, fiyat2);
        output.WriteLine($"second prestige ({fiyat2:0.###e0}, mine factor x{new Model(a, new Damar.Engine.Services.SeededRandom(1)).MadenCarpaniniAl(Cevher.Gumus, 1)}): {BalanceSimulation.Sure(ikinciPrestij.Zaman)} after the first, with {ikinciPrestij.KuyuSayisi} shafts");
        foreach (int n in new[] { 1, 2, 3, 4, 5, 6, 10, 11, 15, 16, 20, 21, 25, 26, 30 })
            output.WriteLine($"shaft {n,2}: {BalanceSimulation.Sure(sim.KuyuZamani[n])}");
        output.WriteLine($"first prestige of the first mine ({fiyat:0.###e0}): {BalanceSimulation.Sure(prestige.Zaman)} with {prestige.KuyuSayisi} shafts, elevator {prestige.AsansorSeviye}, warehouse {prestige.DepoSeviye}");
        output.WriteLine($"at shaft 30: elevator {sim.AsansorSeviye}, warehouse {sim.DepoSeviye}, {sim.Alimlar} purchases, income {sim.Gelir:0.###e0}/s");
        var ilk = sim.Aralar.Take(40).ToList();
        output.WriteLine("first purchases, seconds apart: " + string.Join(" ", ilk.Select(x => x.ToString("0"))));

        // The variable holds how many purchases to print, as an integer; unset prints none.
        foreach (var line in sim.Gunluk!.Take(int.Parse(Environment.GetEnvironmentVariable("DAMAR_BALANCE_LOG") ?? "0"))) output.WriteLine(line);
        // Exact equality works because time advances only by waiting, and the starting cash must
        // cover this purchase.
        Assert.True(sim.KuyuZamani[1] == 0, "the first shaft is bought at once");
        Assert.InRange(sim.KuyuZamani[5], 10 * Minute, 45 * Minute);
        Assert.InRange(sim.KuyuZamani[10], 2 * Hour, 8 * Hour);
        Assert.InRange(sim.KuyuZamani[30], 5 * Day, 60 * Day);
        Assert.InRange(prestige.Zaman, 1 * Day, 5 * Day);
        Assert.True(ilk.Take(30).Average() < 2 * Minute, "early purchases come every minute or so");
        // The upper bound is the simulated prestige time, so the second mine must be affordable no
        // later than the first prestige.
        Assert.InRange(ikinci.Zaman, 2 * Hour, prestige.Zaman);
        Assert.InRange(ikinciPrestij.Zaman, prestige.Zaman, 20 * Day);
    }

    [Fact]
    public void EveryBarrierWithEveryFreeRewardTakenStaysTheGoalTheEconomyPromises()
    {
        // docs/economy.md: 30 minutes for the first barrier, then 2, 6, 12 and 24 hours.
        double[] promised = { 30 * Minute, 2 * Hour, 6 * Hour, 12 * Hour, 1 * Day };
        var a = RealContent.Ayarlar;
        for (int i = 0; i < promised.Length; i++)
        {
            var e = a.blockUnlockAtFloor[i];
            // The simulation computes its barrier waits with this same call.
            int withRewards = Engeller.OdullerleSure(e.blokZamani, e.zamaniAzaltma, a.madenKuyusu.bariyerOdulSiniri);
            output.WriteLine($"barrier {i + 1}: countdown {BalanceSimulation.Sure(e.blokZamani)}, with every free reward {BalanceSimulation.Sure(withRewards)}");
            // For the first barrier, 1800 s promised allows 1710 to 1980 s.
            Assert.InRange(withRewards, promised[i] * 0.95, promised[i] * 1.1);
        }
    }

    [Fact]
    public void EachMineIsWorthMoreThanTheLast()
    {
        var mines = RealContent.Ayarlar.maden;
        for (int m = 0; m < mines.Count; m++)
        {
            var row = mines[m];
            // Entry 0 is the state before any prestige, so both tables need maxReset + 1 entries.
            for (int p = 1; p <= row.maxReset; p++)
            {
                Assert.True(row.carpanFaktoru[p] > row.carpanFaktoru[p - 1], $"mine {m}: prestige {p} raises the factor");
                Assert.True(row.prestijFiyati[p] > row.prestijFiyati[p - 1], $"mine {m}: prestige {p} costs more");
            }
            if (m == 0) continue;
            var before = mines[m - 1];
            // Only the factors before any prestige are compared between mines.
            Assert.True(row.carpanFaktoru[0] > before.carpanFaktoru[0], $"mine {m} earns more than mine {m - 1}");
            Assert.True(row.temelKilitAcmaFiyati > before.temelKilitAcmaFiyati, $"mine {m} costs more to unlock");
            Assert.True(row.superNakitBonusu > before.superNakitBonusu, $"mine {m} grants more gold");
        }
    }
}

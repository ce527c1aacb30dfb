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

    [Fact]
    public void FirstMineKeepsItsPace()
    {
        var a = RealContent.Ayarlar;
        var sim = new BalanceSimulation(a) { Gunluk = new() };
        sim.Oyna(s => s.KuyuSayisi >= a.madenKuyusu.maxKatman, 400 * Day);
        var prestige = new BalanceSimulation(a);
        double fiyat = new Model(a, new Damar.Engine.Services.SeededRandom(1)).PrestijFiyatiniAl(Cevher.Gumus, 0);
        prestige.Oyna(_ => false, 400 * Day, fiyat);

        double kilit = new Model(a, new Damar.Engine.Services.SeededRandom(1)).MadenKilidiniAcmaFiyatiniAl(Cevher.Altin);
        var ikinci = new BalanceSimulation(a);
        ikinci.Oyna(_ => false, 400 * Day, kilit);
        output.WriteLine($"second mine unlocked ({kilit:0.###e0}): {BalanceSimulation.Sure(ikinci.Zaman)} with {ikinci.KuyuSayisi} shafts");
        foreach (int n in new[] { 1, 2, 3, 4, 5, 6, 10, 11, 15, 16, 20, 21, 25, 26, 30 })
            output.WriteLine($"shaft {n,2}: {BalanceSimulation.Sure(sim.KuyuZamani[n])}");
        output.WriteLine($"first prestige of the first mine ({fiyat:0.###e0}): {BalanceSimulation.Sure(prestige.Zaman)} with {prestige.KuyuSayisi} shafts, elevator {prestige.AsansorSeviye}, warehouse {prestige.DepoSeviye}");
        output.WriteLine($"at shaft 30: elevator {sim.AsansorSeviye}, warehouse {sim.DepoSeviye}, {sim.Alimlar} purchases, income {sim.Gelir:0.###e0}/s");
        var ilk = sim.Aralar.Take(40).ToList();
        output.WriteLine("first purchases, seconds apart: " + string.Join(" ", ilk.Select(x => x.ToString("0"))));

        foreach (var line in sim.Gunluk!.Take(int.Parse(Environment.GetEnvironmentVariable("DAMAR_BALANCE_LOG") ?? "0"))) output.WriteLine(line);
        Assert.True(sim.KuyuZamani[1] == 0, "the first shaft is bought at once");
        Assert.InRange(sim.KuyuZamani[5], 10 * Minute, 45 * Minute);
        Assert.InRange(sim.KuyuZamani[10], 2 * Hour, 8 * Hour);
        Assert.InRange(sim.KuyuZamani[30], 5 * Day, 60 * Day);
        Assert.InRange(prestige.Zaman, 1 * Day, 5 * Day);
        Assert.True(ilk.Take(30).Average() < 2 * Minute, "early purchases come every minute or so");
    }
}

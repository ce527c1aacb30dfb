using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>Level tables: cumulative factors, rounding, prices of several levels, affordability, support levels.</summary>
[Collection(AllocationCounting.Name)]
public class LevelTableTests
{
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(10, 10, 0)] // the last step of the first row: 1.1^10
    [InlineData(11, 10, 1)] // the second row carries the product on: 1.1^10 × 1.05
    [InlineData(99, 10, 89)]
    public void FactorsAccumulateAcrossRows(int step, int steps110, int steps105)
    {
        double expected = Math.Pow(1.1, steps110) * Math.Pow(1.05, steps105);
        var config = new FactorConfig { factor = { new(0, 11, 1.1), new(10, 101, 1.05) } };
        var factors = Model.GetFactor(config, 100);
        Assert.Equal(99, factors.Count);
        Assert.Equal(expected, factors[step - 1], expected * 1e-8);
    }

    [Fact]
    public void OverlappingRowsMultiplyAStepTwiceAndShiftTheLevelsAfter()
    {
        // Step 5 is covered by both rows: it is appended twice, so level 6 reads step 5's second product.
        var config = new FactorConfig { factor = { new(0, 6, 2), new(4, 8, 3) } };
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 96, 288, 864 }, Model.GetFactor(config, 8));
    }

    [Theory]
    [InlineData(Model.Version.Speed, 0.125, 1.1, 0.14)] // 0.1375 keeps 2 decimals
    [InlineData(Model.Version.Speed, 0.125, 1.02, 0.13)] // 0.1275
    [InlineData(Model.Version.Cost, 1, 2.5, 2)] // half to even: down to 2
    [InlineData(Model.Version.Cost, 1, 3.5, 4)] // and up to 4
    [InlineData(Model.Version.Properties, 10, 1.25, 12)] // 12.5 to 12
    public void TablesRoundHalfToEven(Model.Version version, double baseCost, double factor, double expected)
    {
        var a = EconomyFixture.Ayarlar();
        a.gameConfig.asansorSpeedConfig = EconomyFixture.Row(factor);
        a.gameConfig.depo.costConfig = EconomyFixture.Row(factor);
        a.gameConfig.depo.propertiesConfig = EconomyFixture.Row(factor);
        var position = version == Model.Version.Speed ? Position.Asansor : Position.Depo;
        var table = EconomyFixture.Model(a).CreateCosts(version, position, baseCost, 2, 0);
        Assert.Equal([baseCost, expected], table);
    }

    [Fact]
    public void InitializeBuildsEveryTableFromItsOwnSettings()
    {
        var m = EconomyFixture.Model();
        m.Initialize();
        Assert.Equal([10, 20, 40, 80, 160], m.depoDefaultCosts);
        Assert.Equal([10, 20, 40, 80, 160], m.asansorDefaultProperties);
        Assert.Equal([1, 1.1, 1.21, 1.33, 1.46], m.asansorSpeeds);
        Assert.Equal(30, m.madenKuyusuTemelCostlar.Length);
        Assert.Equal(1000, m.MadenKuyusuNakitFiyatiniAl(2, Model.Version.Cost));
        Assert.Equal(90, m.MadenKuyusuNakitFiyatiniAl(2, Model.Version.Properties));
        // A shaft's upgrade prices are its opening price scaled by its own growth: position 2 grows by 4.
        Assert.Equal([1000, 4000, 16000, 64000, 256000], m.GetCostValues(2, Model.Version.Cost));
        Assert.Equal([90, 180, 360, 720, 1440], m.GetCostValues(2, Model.Version.Properties));
    }

    [Theory]
    [InlineData(1, 1, 20)]
    [InlineData(1, 2, 60)]
    [InlineData(1, 4, 300)] // every level to the top
    [InlineData(3, 10, 240)] // more levels asked than are left: only levels 3 and 4 are summed
    [InlineData(4, 1, 160)]
    [InlineData(5, 1, 0)] // at the top
    [InlineData(5, 10, 0)]
    public void PriceOfSeveralLevels(int seviye, int basamak, double expected)
    {
        var m = EconomyFixture.Model();
        Assert.Equal(expected, m.YukseltmeFiyatiniAl(seviye, basamak, Position.Depo, []));
        Assert.Equal(expected, m.YukseltmeFiyatiniAl(seviye, basamak, Position.Asansor, []));
    }

    [Fact]
    public void ShaftPricesComeFromTheTableItIsGiven()
    {
        var m = EconomyFixture.Model();
        double[] costs = [0, 1.25, 2.25, 3.5, 4];
        Assert.Equal(4, m.YukseltmeFiyatiniAl(1, 2, Position.MadenKuyusu, costs)); // 3.5 rounds to 4
        Assert.Equal(2, m.MaxYukseltmeSeviyesiniAl(3.6, 1, Position.MadenKuyusu, 0, costs));
    }

    [Fact]
    public void TheDeveloperLogListsEverySummedEntry()
    {
        var m = EconomyFixture.Model();
        var log = new List<string>();
        m.gunluk = log.Add;
        m.YukseltmeFiyatiniAl(1, 2, Position.Depo, []);
        Assert.Empty(log);
        m.debug = true;
        m.YukseltmeFiyatiniAl(1, 2, Position.Depo, []);
        Assert.Equal(["Depo level 1: 20", "Depo level 2: 40"], log);
    }

    [Theory]
    [InlineData(20, 1, 0, 0)] // cash equal to the price buys nothing: the comparison is strict
    [InlineData(20.01, 1, 0, 1)]
    [InlineData(60, 1, 0, 1)] // 20 + 40 = 60, not below 60
    [InlineData(61, 1, 0, 2)]
    [InlineData(1e9, 1, 0, 4)] // everything up to the top
    [InlineData(1e9, 4, 0, 1)]
    [InlineData(1e9, 5, 0, 0)] // at the top
    [InlineData(10.5, 1, 50, 1)] // half price: just above the first discounted entry
    [InlineData(10, 1, 50, 0)]
    [InlineData(30.5, 1, 50, 2)] // 10 + 20, unrounded
    [InlineData(0, 1, 0, 0)]
    public void AffordableLevels(double nakit, int seviye, float azaltma, int expected)
    {
        var m = EconomyFixture.Model();
        Assert.Equal(expected, m.MaxYukseltmeSeviyesiniAl(nakit, seviye, Position.Depo, azaltma, []));
    }

    [Fact]
    public void TheAffordabilityWalkAllocatesNothing()
    {
        var m = RealContent.NewModel();
        var costs = m.GetCostValues(3, Model.Version.Cost);
        Walk(m, costs, 200); // warm-up: the tables, the JIT
        // A real allocation shows in every round; the runtime's own tier-up work may land in one.
        long fewest = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int total = Walk(m, costs, 100);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(total > 0);
        }
        Assert.Equal(0, fewest);
    }

    private static int Walk(Model m, double[] costs, int times)
    {
        int total = 0;
        for (int i = 0; i < times; i++)
        {
            total += m.MaxYukseltmeSeviyesiniAl(1e300, 1, Position.Asansor, 10, []);
            total += m.MaxYukseltmeSeviyesiniAl(1e300, 1, Position.Depo, 0, []);
            total += m.MaxYukseltmeSeviyesiniAl(1e300, 1, Position.MadenKuyusu, 25, costs);
        }
        return total;
    }

    [Theory]
    [InlineData(9, 10)]
    [InlineData(10, 25)]
    [InlineData(49, 50)]
    [InlineData(50, int.MaxValue)] // at the last support level
    [InlineData(60, int.MaxValue)] // beyond it
    [InlineData(0, 10)]
    public void NextSupportLevel(int seviye, int expected) =>
        Assert.Equal(expected, EconomyFixture.Model().BirSonrakiDestekSeviyesiniAl(seviye, Position.Asansor));

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    [InlineData(30, 25)]
    [InlineData(49, 25)]
    [InlineData(50, 0)] // at or beyond the last support level there is no "last reached"
    [InlineData(60, 0)]
    public void LastSupportLevelReached(int seviye, int expected) =>
        Assert.Equal(expected, EconomyFixture.Model().SonDestekSeviyesiniAl(seviye, Position.Asansor));

    [Theory]
    [InlineData(30, 9, 5)] // passes 10 and 25: 2 + 3
    [InlineData(10, 9, 2)]
    [InlineData(25, 10, 3)] // 10 is where it starts, not passed
    [InlineData(50, 49, 5)]
    [InlineData(60, 50, 0)]
    [InlineData(70, 51, 0)] // beyond the last row
    [InlineData(9, 1, 0)]
    public void GoldOfTheSupportLevelsPassed(int sonraki, int mevcut, int expected) =>
        Assert.Equal(expected, EconomyFixture.Model().SuperNakitBonusunuAl(sonraki, mevcut, Position.Asansor));

    [Fact]
    public void SupportLookupsReadTheRowsOfTheirBuilding()
    {
        var m = EconomyFixture.Model();
        Assert.Equal(3, m.BirSonrakiDestekSeviyesiniAl(1, Position.Depo));
        Assert.Same(m.ayarlar.depo.birSonrakiDestekSeviyesi, m.birSonrakiDestekSeviyesi);
        Assert.Equal(1, m.SuperNakitBonusunuAl(3, 2, Position.MadenKuyusu));
        Assert.Same(m.ayarlar.madenKuyusu.birSonrakiDestekSeviyesi, m.birSonrakiDestekSeviyesi);
    }
}

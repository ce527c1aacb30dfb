using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>
/// What a building does at a level, with the fixture's round numbers: loads 10, 20, 40, ...,
/// mining and loading times of 4 and 2 seconds, walking speed 1 rising by 0.125.
/// </summary>
public class BuildingStatsTests
{
    private static readonly double[] Gelirler = [10, 20, 40, 80, 160];

    private static MadenKuyusu.Ogeler Kuyu(int seviye, float madencilik = 1, float yurume = 1, float carpan = 1) =>
        EconomyFixture.Model().MadenKuyusuOgeleriniAl(0, madencilik, yurume, 1, 2.25f, 4, seviye - 1, 1, carpan, Gelirler);

    [Theory]
    [InlineData(2, 1, 1.125, 20, 2.5)] // one miner: 20 / (4 s digging + 4.5 / 1.125 s walking)
    [InlineData(3, 2, 1.125, 40, 10)] // exactly at the support level: the extra miner is there
    [InlineData(4, 2, 1.25, 80, 2 * 80 / (4 + 3.6))]
    [InlineData(1, 1, 1, 10, 10 / 8.5)]
    public void ShaftAtALevel(int seviye, int madenciler, float yurume, double yuk, double cikarma)
    {
        var o = Kuyu(seviye);
        Assert.Equal(seviye, o.seviye);
        Assert.Equal(4, o.katman);
        Assert.Equal(madenciler, o.madenciler);
        Assert.Equal(yurume, o.yurumeHizi);
        Assert.Equal(yuk, o.madenciKapasitesi);
        Assert.Equal(yuk / 4, o.madencilikHizi);
        Assert.Equal(cikarma, o.toplamCikarma, 1e-5);
        Assert.Equal(0, o.nakit);
    }

    [Theory]
    [InlineData(1, 1, 2.5)]
    [InlineData(0.5f, 1, 2.5)] // a multiplier of 1 or less changes nothing
    [InlineData(1, 0.5f, 2.5)]
    [InlineData(2, 1, 20 / 6.0)] // digging in 2 s instead of 4
    [InlineData(1, 2, 20 / 6.0)] // walking in 2 s instead of 4
    [InlineData(2, 2, 20 / 4.0)]
    public void ShaftBoosts(float madencilik, float yurume, double cikarma) =>
        Assert.Equal(cikarma, Kuyu(2, madencilik, yurume).toplamCikarma, 1e-5);

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(1.5f, 30)]
    [InlineData(1.125f, 22)] // 22.5 rounds half to even
    [InlineData(1.375f, 28)] // 27.5 rounds up to the even 28
    public void ShaftLoadCarriesTheMineFactorRoundedHalfToEven(float carpan, double yuk) =>
        Assert.Equal(yuk, Kuyu(2, carpan: carpan).madenciKapasitesi);

    [Theory]
    [InlineData(1f, 1, 10)]
    [InlineData(1.5f, 1, 15)]
    [InlineData(2f, 4, 160)]
    [InlineData(1.25f, 1, 12)] // 12.5 rounds half to even
    [InlineData(6f, 4, 480)] // the fifth prestige's factor
    public void ElevatorAndWarehouseLoadsCarryTheMineFactorToo(float carpan, int seviye, double yuk)
    {
        var m = EconomyFixture.Model();
        Assert.Equal(yuk, m.AsansorOgeleriniAl(Damar.Game.Asansor.AsansorGuclendirmesi.Varsayilan, 3, seviye, 0, carpan).yuk);
        Assert.Equal(yuk, m.DepoOgeleriniAl(0, 1, 1, 1, 3, seviye, 0, carpan).tasiyiciBasinaYuk);
    }

    [Fact]
    public void WornOutfitsRaiseTheLoadOfTheirCrewOnly()
    {
        var m = EconomyFixture.Model();
        m.kiyafetEtkisi = tip => tip switch { KiyafetTipi.Madenci => 1.25f, KiyafetTipi.Asistan => 1.5f, _ => 2f };
        Assert.Equal(25, m.MadenKuyusuOgeleriniAl(0, 1, 1, 1, 2.25f, 0, 1, 1, 1, Gelirler).madenciKapasitesi);
        Assert.Equal(15, m.AsansorOgeleriniAl(Damar.Game.Asansor.AsansorGuclendirmesi.Varsayilan, 3, 1, 0, 1).yuk);
        Assert.Equal(20, m.DepoOgeleriniAl(0, 1, 1, 1, 3, 1, 0, 1).tasiyiciBasinaYuk);
    }

    private static Asansor.Ogeler Asansor(float yukleme = 1, float genisletme = 1, float hareket = 1, int seviye = 1)
    {
        var g = Damar.Game.Asansor.AsansorGuclendirmesi.Varsayilan;
        g.yuklemeHizi = yukleme;
        g.yukGenisletme = genisletme;
        g.hareketHizi = hareket;
        g.yukseltmeBedeli = 50; // neither the price reduction nor the transport bonus enter the record
        g.toplamTasima = 3;
        return EconomyFixture.Model().AsansorOgeleriniAl(g, 3, seviye, 0, 1);
    }

    [Theory]
    [InlineData(1, 1, 1, 10 / 8.0)] // 2 s loading, 6 s travel
    [InlineData(1, 1, 2, 10 / 5.0)] // moving twice as fast halves the travel time
    [InlineData(1, 1, 0.5f, 10 / 8.0)]
    [InlineData(2, 1, 1, 10 / 7.0)]
    [InlineData(0.5f, 0.5f, 1, 10 / 8.0)]
    [InlineData(1, 2, 1, 20 / 10.0)] // twice the load takes twice the loading time
    public void ElevatorBoosts(float yukleme, float genisletme, float hareket, double tasima)
    {
        var o = Asansor(yukleme, genisletme, hareket);
        Assert.Equal(tasima, o.toplamTasima, 1e-6);
        Assert.Equal(10, o.yuk);
        Assert.Equal(5, o.yuklemeHizi);
        Assert.Equal(1f, o.hareketHizi);
    }

    [Fact]
    public void ElevatorSpeedComesFromItsTableAsAFloat()
    {
        var o = Asansor(seviye: 4);
        Assert.Equal(1.33f, o.hareketHizi);
        Assert.Equal(80 / (2 + 6 / 1.33f), o.toplamTasima, 1e-5);
    }

    [Theory]
    [InlineData(1, 1, 1, 1, 1, 10 / 10.0)] // 2 s loading counted twice and 6 s walking: less than the elevator's 10 / 8
    [InlineData(3, 1, 1, 1, 2, 2 * 40 / 10.0)] // the second carrier arrives exactly at its level
    [InlineData(4, 1, 1, 1, 2, 2 * 80 / (4 + 6 / 1.125))]
    [InlineData(1, 2, 1, 1, 1, 10 / 8.0)] // loading twice as fast saves 1 s each way
    [InlineData(1, 1, 2, 1, 1, 10 / 7.0)]
    [InlineData(1, 1, 1, 2, 1, 20 / 14.0)]
    [InlineData(1, 0.5f, 0.5f, 0.5f, 1, 10 / 10.0)]
    public void WarehouseCountsItsLoadTimeTwice(int seviye, float yukleme, float yurume, float genisletme, int tasiyici, double tasima)
    {
        var o = EconomyFixture.Model().DepoOgeleriniAl(50, yukleme, yurume, genisletme, 3, seviye, 0, 1);
        Assert.Equal(seviye, o.seviye);
        Assert.Equal(tasiyici, o.tasiyici);
        Assert.Equal(tasima, o.toplamTasima, 1e-6);
    }

    [Fact]
    public void ThroughputFormula()
    {
        // 10 per trip, 2 s of work per 10, 3 units each way at speed 1.5, two workers.
        Assert.Equal(10 / (2 + 4.0) * 2, Model.ToplamPerformansiAl(1, 3, 1.5, 5, 10, 2), 1e-12);
        Assert.Equal(10 / (4 + 4.0), Model.ToplamPerformansiAl(2, 3, 1.5, 5, 10, 1), 1e-12);
    }
}

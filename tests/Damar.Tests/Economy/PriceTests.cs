using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>Prices and values: shafts for gold, barriers, mines, managers, instant cash.</summary>
public class PriceTests
{
    [Theory]
    [InlineData(5400, 1, 5, 200, 90)] // 90 minutes of idle income
    [InlineData(5400, 1, 5, 50, 50)] // clamped to the upper bound
    [InlineData(5459, 1, 5, 200, 90)] // truncated, not rounded
    [InlineData(60, 1, 5, 200, 5)] // one minute: the lower bound
    [InlineData(5400, 0, 5, 200, 5)] // no idle income: +infinity counts as the lowest integer
    [InlineData(5400, 1e-300, 5, 200, 200)] // a price far beyond any integer
    [InlineData(5400, 1, 100, 50, 50)] // the upper bound is applied last
    public void GoldPriceOfAShaft(int fiyat, double bosNakit, int min, int max, int expected)
    {
        var a = EconomyFixture.Ayarlar();
        a.madenKuyusu.temelKilitAcmaFiyati = fiyat;
        a.madenKuyusu.minSuperNakitIleKilitAcma = min;
        a.madenKuyusu.maxSuperNakitIleKilitAcma = max;
        Assert.Equal(expected, EconomyFixture.Model(a).MadenKuyusuSuperNakitFiyatiniAl(0, bosNakit));
    }

    [Theory]
    [InlineData(5, 2.0)] // entry 0
    [InlineData(10, 3.0)]
    [InlineData(15, 4.0)]
    [InlineData(20, 5.0)]
    [InlineData(25, 6.0)]
    [InlineData(30, 2.0)] // entry 0 again
    [InlineData(7, 2.0)]
    public void BarrierPriceDivisors(int katman, double divisor) =>
        Assert.Equal(divisor, EconomyFixture.Model().GetEngelCarpani(katman));

    [Theory]
    [InlineData(5, 0, 500000)] // the price of shaft position 5 (10^6) halved
    [InlineData(10, 1, 33333333333)] // 10^11 / 3, rounded
    [InlineData(25, 4, 1e26 / 6)]
    public void BarrierRecord(int katman, int row, double nakit)
    {
        var o = EconomyFixture.Model().EngelOgeleriniAl(katman);
        Assert.Equal(nakit, o.nakitFiyati, nakit * 1e-12);
        Assert.Equal(Math.Round(o.nakitFiyati), o.nakitFiyati);
        Assert.Equal(600 * (row + 1), o.sure);
        Assert.Equal(o.sure, o.kalan);
        Assert.Equal(60 * (row + 1), o.indirimli);
        Assert.Equal(10 * (row + 1), o.superNakitFiyati);
        Assert.True(o.kilitli);
        Assert.False(o.acik || o.surec || o.coolDownActive);
        Assert.Equal(0, o.kalanCoolDown + o.resetCooldown);
    }

    [Theory]
    [InlineData(0, 1f, 1.2f)] // 1.25 to one decimal, half to even
    [InlineData(1, 1f, 2.4f)] // 2.35 as written goes to the even 2.4
    [InlineData(2, 1.1f, 3.3f)] // the collection's extra factor multiplies it
    [InlineData(0, 2.2f, 2.8f)]
    public void MineFactor(int sifirla, float ilave, float expected)
    {
        var m = EconomyFixture.Model();
        m.ilaveEtki = () => ilave;
        Assert.Equal(expected, m.MadenCarpaniniAl(Cevher.Altin, sifirla));
    }

    [Fact]
    public void MineValuesByOre()
    {
        var m = EconomyFixture.Model();
        Assert.Equal(Kita.Baslangic, m.KitayiAl(Cevher.Altin));
        Assert.Equal(123.4, m.MadenKilidiniAcmaFiyatiniAl(Cevher.Altin)); // unrounded
        Assert.Equal(1000, m.PrestijFiyatiniAl(Cevher.Altin, 0)); // 1000.5 to the even neighbour
        Assert.Equal(2500, m.PrestijFiyatiniAl(Cevher.Altin, 1));
        Assert.Equal(40, m.SifirlamadaSuperNakitBonusunuAl(Cevher.Altin));
        // A mine without a row gives 0 for everything.
        Assert.Equal(0, m.MadenKilidiniAcmaFiyatiniAl(Cevher.Opal));
        Assert.Equal(0, m.PrestijFiyatiniAl(Cevher.Opal, 0));
        Assert.Equal(0, m.MadenCarpaniniAl(Cevher.Opal, 0));
        Assert.Equal(0, m.SifirlamadaSuperNakitBonusunuAl(Cevher.Opal));
        Assert.Equal((Kita)0, m.KitayiAl(Cevher.Opal));
    }

    [Theory]
    [InlineData(Position.Depo, 0, 100)]
    [InlineData(Position.Depo, 3, 800)]
    [InlineData(Position.Asansor, 2, 1350)]
    [InlineData(Position.MadenKuyusu, 1, 75)]
    [InlineData(Position.MadenKuyusu, 3, 169)] // 168.75
    [InlineData(Position.MadenKuyusu, 5, 380)] // 379.6875
    [InlineData((Position)7, 2, 0)]
    public void ManagerPrices(Position position, int count, double expected) =>
        Assert.Equal(expected, EconomyFixture.Model().YoneticiFiyatiniAl(count, position));

    [Theory]
    [InlineData(0, 600, 500)] // no idle income yet: the default
    [InlineData(2.5, 3, 8)] // 7.5 to 8
    [InlineData(0.5, 5, 2)] // 2.5 rounds to 2, still above 0
    [InlineData(0.1, 4, 500)] // 0.4 rounds to 0: the default
    [InlineData(10, 43200, 432000)]
    public void InstantCash(double bosNakit, int sure, double expected)
    {
        Assert.Equal(expected, EconomyFixture.Model().AnindaNakitAl(bosNakit, sure));
    }

    [Fact]
    public void GoldPriceOfTripling() => Assert.Equal(12, EconomyFixture.Model().GoldBedeliniAl());
}

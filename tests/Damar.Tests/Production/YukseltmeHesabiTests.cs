using Damar.Game;

namespace Damar.Tests.Production;

public class YukseltmeHesabiTests
{
    private readonly Model model = YukseltmeAyarlari.Model();

    private YukseltmeHesabi Depo(int seviye, int basamak, double nakit, float indirim = 0)
        => YukseltmeHesabi.Al(model, Position.Depo, seviye, basamak, nakit, indirim, []);

    [Theory]
    // level, step, cash -> levels, price, can buy
    [InlineData(1, 1, 1000, 1, 100, true)]
    [InlineData(1, 10, 1000, 10, 1000, true)]
    [InlineData(1, 50, 1000, 19, 1900, false)]     // 19 levels left of 50
    [InlineData(17, 10, 1000, 3, 300, true)]       // 3 levels below the top with step 10
    [InlineData(1, 0, 0, 1, 100, false)]           // "max" with no cash still offers one level
    [InlineData(1, 0, 100, 1, 100, true)]          // cash equal to one level: that one level
    [InlineData(1, 0, 350, 3, 300, true)]          // "max" buys what the cash covers
    [InlineData(1, 0, 1e9, 19, 1900, true)]        // ... never past the top
    public void Step_sets_the_levels_and_their_price(int seviye, int basamak, double nakit, int adim, double fiyat, bool alinabilir)
    {
        var h = Depo(seviye, basamak, nakit);
        Assert.Equal((adim, fiyat, fiyat, alinabilir, false), (h.adim, h.fiyat, h.gosterilenFiyat, h.alinabilir, h.azami));
    }

    [Fact]
    public void At_the_top_level_nothing_is_offered()
    {
        var h = Depo(20, 10, 1e9);
        Assert.Equal((0, 0.0, 0.0, false, true, 0), (h.adim, h.fiyat, h.gosterilenFiyat, h.alinabilir, h.azami, h.superNakitBonusu));
    }

    [Theory]
    [InlineData(4, 1, 3)]     // onto the support level at 5
    [InlineData(5, 1, 0)]     // from it: nothing
    [InlineData(4, 10, 10)]   // past 5 and onto 10 at once: both
    [InlineData(1, 50, 10)]   // to the top
    [InlineData(10, 10, 0)]   // beyond the last support level
    public void Support_levels_passed_grant_their_gold(int seviye, int basamak, int gold)
    {
        Assert.Equal(gold, Depo(seviye, basamak, 1e9).superNakitBonusu);
    }

    [Fact]
    public void The_shown_price_is_rounded_and_the_button_follows_the_amount_taken()
    {
        // 0.6 % off one level of 100: 99.4 is taken, 99 is shown.
        var h = Depo(1, 1, 99.2, 0.6f);
        Assert.Equal(99, h.gosterilenFiyat);
        Assert.Equal(99.4, h.fiyat, 4);
        // The cash covers the shown price but not the amount taken, so the button stays off.
        Assert.False(h.alinabilir);
        Assert.True(Depo(1, 1, 99.4, 0.6f).alinabilir);
    }

    [Fact]
    public void A_shaft_prices_its_levels_from_its_own_table()
    {
        var costs = model.GetCostValues(2, Model.Version.Cost);
        var h = YukseltmeHesabi.Al(model, Position.MadenKuyusu, 3, 10, 0, 25, costs);
        double liste = 0;
        for (int i = 3; i < 13; i++) liste += costs[i];
        Assert.Equal(10, h.adim);
        Assert.Equal(liste * 0.75, h.fiyat, 6);
        Assert.Equal(2, h.superNakitBonusu);
    }
}

using Damar.Game;

namespace Damar.Tests.Production;

[Collection("Scene")]
public class UretimKaresiTests
{
    [Fact]
    public void A_deep_mine_with_every_crew_working_allocates_nothing_but_the_texts_of_amounts_it_has_never_shown()
    {
        var loop = BuyukMaden.Kur(out var kuyular);
        // warm-up: every routine started, lists grown, the common texts made
        for (int i = 0; i < 5000; i++) loop.Tick(0.02f);

        long yapilan = KisaMetin.Yapilan;
        long once = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) loop.Tick(0.02f);
        long ayrilan = GC.GetAllocatedBytesForCurrentThread() - once;
        long yeniMetin = KisaMetin.Yapilan - yapilan;

        Assert.All(kuyular, k => Assert.All(k.madenciListesi, m => Assert.False(m.Bosta)));
        Assert.True(Asansor.ornek!.tasima);
        // a new short text costs its string and the exact rounding that makes it (about 200 bytes); nothing else allocates
        Assert.InRange(ayrilan, 0, yeniMetin * 256);
    }
}

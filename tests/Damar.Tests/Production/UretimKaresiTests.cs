using Damar.Game;

namespace Damar.Tests.Production;

[Collection(AllocationCounting.Name)]
public class UretimKaresiTests
{
    [Fact]
    public void A_deep_mine_with_every_crew_working_allocates_nothing()
    {
        var loop = BuyukMaden.Kur(out var kuyular);
        // warm-up: every routine started, lists grown
        for (int i = 0; i < 5000; i++) loop.Tick(0.02f);

        long once = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) loop.Tick(0.02f);
        long ayrilan = GC.GetAllocatedBytesForCurrentThread() - once;

        Assert.All(kuyular, k => Assert.All(k.madenciListesi, m => Assert.False(m.Bosta)));
        Assert.True(SahneErisimi.AsansorAl(kuyular[0])!.tasima);
        // the amounts over crates, cabin, store and carriers are written into their texts' kept letters
        Assert.Equal(0, ayrilan);
    }
}

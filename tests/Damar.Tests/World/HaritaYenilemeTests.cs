/*
 * Refreshes the world map a hundred times with nothing changed and checks that the calling thread
 * allocates no managed memory.
 */
using Damar.Game;
using Damar.Testing;

namespace Damar.Tests.World;

[Collection(AllocationCounting.Name)]
public class HaritaYenilemeTests
{
    [Fact]
    public void The_maps_refresh_of_fifteen_mines_allocates_nothing_once_its_texts_are_known()
    {
        var loop = DunyaHaritasiKurulumu.Kur(out var sahne);
        var harita = sahne.DunyaHaritasi;
        // This first refresh may allocate while it makes the texts, so it runs before the count
        // starts.
        DunyaHaritasiKurulumu.Yenile(harita);
        Assert.All(harita.madenOgeleri.Skip(5), m => Assert.NotEqual("0", m.nakitText.Text));

        long once = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) DunyaHaritasiKurulumu.Yenile(harita);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - once);
    }
}

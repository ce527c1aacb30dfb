using Damar.Game;
using Damar.Testing;

namespace Damar.Tests.Managers;

/// <summary>What the managers cost a frame: the cash action with a manager screen of 60 cards open.</summary>
[Collection(AllocationCounting.Name)]
public class YoneticiKaresiTests
{
    [Fact]
    public void The_cash_action_with_thirty_managed_shafts_and_a_screen_of_sixty_cards_allocates_nothing()
    {
        var loop = DoluMaden.Kur(30, out var sahne, isinma: 2f, bosta: 60);
        var gm = sahne.GameManager;
        var y = sahne.Yonetici;
        y.YoneticiOgeleriEkrani(gm.madenKuyulari[0]);
        Assert.Equal(60, y.Listelenen.Count);
        Assert.Equal(60, y.Listelenen.Count(p => p.profilOgesi?.IsShown == true));
        for (int i = 0; i < 50; i++) loop.Tick(DoluMaden.Adim);

        // warm: the texts of the amounts the action writes are made once
        for (int i = 0; i < 20; i++) gm.nakit.SetNakit(i % 2 == 0 ? 1 : -1, gm.kita);
        long once = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) gm.nakit.SetNakit(i % 2 == 0 ? 1 : -1, gm.kita);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - once);
    }
}

using Damar.Engine.Scene;

namespace Damar.Tests.Game;

/// <summary>What a frame of a deep mine costs: what it submits to be drawn, what it allocates.</summary>
[Collection("Scene")]
public class FrameCostTests
{
    [Fact]
    public void AFrameSubmitsTheSameForOneTenAndThirtyShaftsInTheSameView()
    {
        var submitted = new List<(int Sprites, int Texts)>();
        var seen = new List<int>();
        foreach (int shafts in new[] { 1, 10, 30 })
        {
            DoluMaden.Kur(shafts, out var scene, isinma: 0);
            // The surface and the top of the first shaft, as a player sees it on opening the mine.
            var first = scene.GameManager.madenKuyulari[0].WorldPosition;
            scene.Camera.Position = new(0, first.Y + scene.Camera.OrthographicSize);
            var list = new DrawList();
            list.Collect(scene);
            submitted.Add((list.Sprites, list.Texts));
            seen.Add(list.Seen);
        }
        Assert.All(submitted, s => Assert.Equal(submitted[0], s));
        Assert.True(seen[0] < seen[1] && seen[1] < seen[2], $"the deeper mines hold more: {string.Join(", ", seen)}");
        Assert.True(submitted[2].Sprites + submitted[2].Texts < seen[2] / 3, "most of a thirty-shaft mine is out of sight");
    }

    [Fact]
    public void CrewsAtWorkInAThirtyShaftMineMakeNextToNothing()
    {
        var loop = DoluMaden.Kur(30, out var scene, isinma: 60f);
        var gm = scene.GameManager;
        double once = gm.NakitAl();
        int sayac = scene.ArayuzYoneticisi.anaEkran.nakit.TextVersion;

        const float Saniye = 120f;
        long oncesi = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Saniye / DoluMaden.Adim; i++) loop.Tick(DoluMaden.Adim);
        double saniyede = (GC.GetAllocatedBytesForCurrentThread() - oncesi) / Saniye;

        // The measure holds only while the money flows and the cash display counts.
        Assert.True(gm.NakitAl() > once * 2, $"cash went from {once} to {gm.NakitAl()}");
        Assert.True(scene.ArayuzYoneticisi.anaEkran.nakit.TextVersion - sayac > 100, "the cash display hardly changed");
        // Under 8 KB a second for the whole program; the game's own part is next to nothing, the
        // rest is left to the window's drawing.
        Assert.True(saniyede < 512, $"{saniyede:0} bytes a second");
    }
}

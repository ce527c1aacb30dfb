using Damar.Engine.Scene;

namespace Damar.Tests.Game;

/// <summary>What a frame of a deep mine costs: what it submits to be drawn, what it allocates.</summary>
[Collection(AllocationCounting.Name)]
public class FrameCostTests
{
    [Fact]
    public void AFrameSubmitsTheSameForOneTenAndThirtyShaftsInTheSameView()
    {
        var submitted = new List<(int Sprites, int Texts)>();
        var visited = new List<int>();
        var skipped = new List<int>();
        foreach (int shafts in new[] { 1, 10, 30 })
        {
            DoluMaden.Kur(shafts, out var scene, isinma: 0);
            // The surface and the top of the first shaft, as a player sees it on opening the mine.
            var first = scene.GameManager.madenKuyulari[0].WorldPosition;
            scene.Camera.Position = new(0, first.Y + scene.Camera.OrthographicSize);
            var list = new DrawList();
            list.Collect(scene);
            submitted.Add((list.Sprites, list.Texts));
            visited.Add(list.Visited);
            skipped.Add(list.BranchesSkipped);
        }
        Assert.All(submitted, s => Assert.Equal(submitted[0], s));
        // The shafts out of sight are passed over whole: the walk does not grow with the depth (a
        // mine of ten also holds the barriers of the shafts still to come).
        Assert.True(visited[2] <= visited[1], $"nodes looked at: {string.Join(", ", visited)}");
        Assert.True(skipped[0] < skipped[1] && skipped[1] < skipped[2], $"shafts passed over: {string.Join(", ", skipped)}");
    }

    [Fact]
    public void EverythingAShaftDrawsWhileItsCrewsWorkLiesInItsBox()
    {
        var loop = DoluMaden.Kur(3, out var scene, isinma: 0);
        var shafts = scene.GameManager.madenKuyulari;
        var worst = new List<string>();
        int looked = 0;
        for (int frame = 0; frame < 60 * 50; frame++)
        {
            loop.Tick(DoluMaden.Adim);
            if (frame % 5 != 0) continue;
            foreach (var shaft in shafts)
            {
                var centre = shaft.TransformPoint(shaft.BranchCentre);
                var half = shaft.BranchHalfSize * shaft.WorldScale;
                foreach (var n in shaft.Descendants<Node>())
                {
                    if (!n.IsShown || (n is not Sprite && n is not WorldText)) continue;
                    looked++;
                    var h = DrawList.HalfExtents(n) - new System.Numerics.Vector2(DrawList.Margin);
                    var p = n.WorldPosition - centre;
                    if (MathF.Abs(p.X) + h.X > half.X + DrawList.Margin || MathF.Abs(p.Y) + h.Y > half.Y + DrawList.Margin)
                        worst.Add($"{n.Name} {(n as Sprite)?.Look} at {p} size {h * 2}");
                }
            }
        }
        Assert.True(looked > 600 * 3 * 10, $"only {looked} visuals looked at");
        Assert.True(worst.Count == 0, string.Join("\n", worst.Distinct().Take(20)));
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

    [Fact]
    public void AnOpenUpgradePanelIsFilledAgainWithTheCashWithoutMakingItsNumbersAnew()
    {
        var loop = DoluMaden.Kur(30, out var scene, isinma: 5f);
        scene.GameManager.madenKuyulari[0].Descendants<Node>().First(n => n.Name == "seviyeButonu").Tap();
        for (int i = 0; i < 200; i++) loop.Tick(DoluMaden.Adim);
        var panel = scene.ArayuzYoneticisi.madenKuyusuPaneli!;
        double once = scene.GameManager.NakitAl();

        const float Saniye = 60f;
        long oncesi = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Saniye / DoluMaden.Adim; i++) loop.Tick(DoluMaden.Adim);
        double saniyede = (GC.GetAllocatedBytesForCurrentThread() - oncesi) / Saniye;

        // The panel's rows, price and texts are written again with every change of the cash (2.9 KB
        // a second when each wrote its numbers and translations as new strings); what is left are
        // the few numbers the translations take as tokens.
        Assert.True(panel.pencere.IsShown, "the panel closed");
        Assert.True(scene.GameManager.NakitAl() > once * 2, $"cash went from {once} to {scene.GameManager.NakitAl()}");
        Assert.True(saniyede < 256, $"{saniyede:0} bytes a second");
    }

    // The bottom bar's buttons, in canvas pixels.
    [Theory]
    [InlineData("managers", 60)]
    [InlineData("boosters", 180)]
    [InlineData("inventory", 300)]
    [InlineData("map", 420)]
    [InlineData("collection", 540)]
    public void AWindowLeftOpenOverAWorkingMineMakesNothing(string window, float x)
    {
        var loop = DoluMaden.Kur(30, out var scene, isinma: 5f);
        loop.Tick(DoluMaden.Adim);
        var at = new System.Numerics.Vector2(x, 1210);
        loop.Press(at);
        loop.Input.SetPointer(at, false);
        for (int i = 0; i < 200; i++) loop.Tick(DoluMaden.Adim);
        Assert.True(scene.ArayuzYoneticisi.panelGosteriliyor, $"the {window} did not open");

        const float Saniye = 30f;
        long oncesi = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Saniye / DoluMaden.Adim; i++) loop.Tick(DoluMaden.Adim);
        double saniyede = (GC.GetAllocatedBytesForCurrentThread() - oncesi) / Saniye;
        // The map's waves took a tween each as they rolled in: 190 bytes a second.
        Assert.True(saniyede < 64, $"the {window}: {saniyede:0} bytes a second");
    }
}

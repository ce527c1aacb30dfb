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
}

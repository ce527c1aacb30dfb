using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Game;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// The whole game scene on the shipped content, every building with a manager: 1,000 frames of
/// the loop, and what the renderer's list of world visuals costs to gather in the top view. The
/// frame should allocate nothing and the list should cost the same at every depth.
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrameBench
{
    [Params(1, 10, 30)]
    public int Kuyular;

    private GameLoop loop = null!;
    private GameScene scene = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        loop = DoluMaden.Kur(Kuyular, out scene, isinma: 100f);
        var first = scene.GameManager.madenKuyulari[0].WorldPosition;
        scene.Camera.Position = new(0, first.Y + scene.Camera.OrthographicSize - 2f);
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    public void Frame()
    {
        for (int i = 0; i < 1000; i++) loop.Tick(DoluMaden.Adim);
    }

    [Benchmark]
    public int Collect()
    {
        list.Collect(scene);
        return list.Count;
    }
}

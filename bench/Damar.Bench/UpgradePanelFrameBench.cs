using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// A mine of thirty shafts at work with the first shaft's upgrade panel left open: the panel is
/// filled again with every change of the cash, many times a second. A frame should make next to
/// nothing (the few numbers its translations take as tokens).
/// </summary>
[MemoryDiagnoser]
public class UpgradePanelFrameBench
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = DoluMaden.Kur(30, out var scene, isinma: 5f);
        scene.GameManager.madenKuyulari[0].Descendants<Node>().First(n => n.Name == "seviyeButonu").Tap();
        for (int i = 0; i < 200; i++) loop.Tick(DoluMaden.Adim);
        if (!scene.ArayuzYoneticisi.madenKuyusuPaneli!.pencere.IsShown) throw new InvalidOperationException("the panel did not open");
    }

    [Benchmark(OperationsPerInvoke = 300)]
    public void Frame()
    {
        for (int i = 0; i < 300; i++) loop.Tick(DoluMaden.Adim);
    }
}

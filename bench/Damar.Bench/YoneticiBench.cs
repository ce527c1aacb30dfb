using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Game;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// The managers in a mine of 30 managed shafts with 60 unassigned shaft managers: the cash action
/// while the shaft's manager screen lists all 60 (it should allocate nothing), and opening that
/// screen (well under a frame of 16 ms).
/// </summary>
[MemoryDiagnoser]
public class YoneticiBench
{
    private GameLoop loop = null!;
    private GameScene scene = null!;
    private int adim;

    [GlobalSetup]
    public void Setup()
    {
        loop = DoluMaden.Kur(30, out scene, isinma: 2f, bosta: 60);
        scene.Yonetici.YoneticiOgeleriEkrani(scene.GameManager.madenKuyulari[0]);
        for (int i = 0; i < 50; i++) loop.Tick(DoluMaden.Adim);
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public void CashAction()
    {
        var gm = scene.GameManager;
        for (int i = 0; i < 100; i++) gm.nakit.SetNakit(++adim % 2 == 0 ? 1 : -1, gm.kita);
    }

    [Benchmark]
    public int OpenScreen()
    {
        var y = scene.Yonetici;
        y.YoneticiPaneliniKapat();
        y.YoneticiOgeleriEkrani(scene.GameManager.madenKuyulari[0]);
        return y.Listelenen.Count;
    }
}

using BenchmarkDotNet.Attributes;
using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Bench;

/// <summary>
/// The affordability walk that runs for every building after every change of cash, over full
/// tables: from level 1 with cash that buys every level, so the walk visits all entries.
/// </summary>
[MemoryDiagnoser]
public class ModelBench
{
    private Model model = null!;
    private double[] shaftCosts = [];

    [GlobalSetup]
    public void Setup()
    {
        model = new Model(GameContent.LoadDefault().ayarlar, new SeededRandom(1));
        model.Initialize();
        shaftCosts = model.GetCostValues(29, Model.Version.Cost);
    }

    [Benchmark(Description = "elevator, 2400 levels")]
    public int Elevator() => model.MaxYukseltmeSeviyesiniAl(double.MaxValue, 1, Position.Asansor, 10, []);

    [Benchmark(Description = "shaft 30, 800 levels")]
    public int Shaft() => model.MaxYukseltmeSeviyesiniAl(double.MaxValue, 1, Position.MadenKuyusu, 10, shaftCosts);
}

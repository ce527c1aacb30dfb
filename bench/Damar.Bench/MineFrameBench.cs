using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>1,000 frames of a mine of 30 shafts at level 800 with every crew, the elevator and the carriers working.</summary>
[MemoryDiagnoser]
public class MineFrameBench
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = BuyukMaden.Kur(out _);
        for (int i = 0; i < 5000; i++) loop.Tick(0.016f);
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    public void Frame()
    {
        for (int i = 0; i < 1000; i++) loop.Tick(0.016f);
    }
}

using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>One frame of a scene with 2,000 nodes, 500 running routines and 500 running tweens.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = BusyScene.Build();
        for (int i = 0; i < 100; i++) loop.Tick(0.016f);
    }

    [Benchmark]
    public void Frame() => loop.Tick(0.016f);
}

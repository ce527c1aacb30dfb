using BenchmarkDotNet.Attributes;
using Damar.Engine;
using Damar.Game;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// The world map's two-second refresh of the other mines' waiting earnings, fifteen mines open:
/// it should allocate nothing and take well under 1 % of a 60 Hz frame (167 µs).
/// </summary>
[MemoryDiagnoser]
public class MapRefreshBench
{
    private GameLoop loop = null!;
    private DunyaHaritasi harita = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = DunyaHaritasiKurulumu.Kur(out var sahne);
        harita = sahne.DunyaHaritasi;
        DunyaHaritasiKurulumu.Yenile(harita);
    }

    [Benchmark]
    public void Refresh() => DunyaHaritasiKurulumu.Yenile(harita);
}

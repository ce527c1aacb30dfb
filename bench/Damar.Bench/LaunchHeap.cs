using System.Diagnostics;
using System.Globalization;
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Testing;

namespace Damar.Bench;

/// <summary>
/// Launches the game scene again and again in one process, each on a store of its own, and reads
/// the heap after a full collection between launches. A scene that leaves nothing behind keeps the
/// heap flat; anything a launch leaves reachable shows as growth per launch.
/// </summary>
/// <remarks>
/// A measured program rather than a BenchmarkDotNet benchmark, since what counts is what stays
/// after many launches, not the cost of one:
/// <c>dotnet run -c Release --project bench/Damar.Bench -- launches [N]</c> (200 by default).
/// </remarks>
public static class LaunchHeap
{
    /// <summary>Frames each launch plays before it quits: the start, the first trips and a save.</summary>
    private const int Kareler = 120;

    public static void Run(int launches)
    {
        var content = DoluMaden.Icerik;
        bool sharedLanguage = Environment.GetEnvironmentVariable("SHARED_LANG") == "1";
        var shared = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), "English");
        var heaps = new long[launches];
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < launches; i++)
        {
            Launch(content, sharedLanguage ? shared : Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), "English"));
            heaps[i] = FullHeap();
            if (i == 0 || (i + 1) % 20 == 0)
                Console.WriteLine($"launch {i + 1,4}: heap {heaps[i] / 1024.0 / 1024.0,8:F2} MB");
        }
        watch.Stop();

        // The first launches warm caches (content, code, text tables): the slope is taken past them.
        int from = Math.Min(launches - 1, Math.Max(1, launches / 10));
        double slope = Slope(heaps, from);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{launches} launches in {watch.Elapsed.TotalSeconds:F1} s; heap {heaps[0] / 1024.0 / 1024.0:F2} MB after the first, {heaps[^1] / 1024.0 / 1024.0:F2} MB after the last; growth per launch past launch {from + 1}: {slope / 1024.0:F1} KB"));
    }

    private static void Launch(GameContent content, Localizer lang)
    {
        var platform = new Platform
        {
            Store = new MemoryStore(),
            Clock = new ManualClock(TestPlatform.Start),
            Random = new SeededRandom(1234),
            Sound = new RecordingSoundPlayer(),
            Urls = new NoUrls(),
            Localizer = lang,
        };
        var loop = new GameLoop(platform);
        YukleniyorSahnesi.SahneleriKaydet(loop, content, 0f);
        loop.Scenes.LoadNow(GameScene.SceneName);
        for (int f = 0; f < Kareler; f++) loop.Tick(DoluMaden.Adim);
        loop.Quit();
    }

    private static long FullHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Least-squares growth of the heap per launch from launch <paramref name="from"/> on.</summary>
    private static double Slope(long[] heaps, int from)
    {
        int n = heaps.Length - from;
        if (n < 2) return 0;
        double mx = 0, my = 0;
        for (int i = from; i < heaps.Length; i++) { mx += i; my += heaps[i]; }
        mx /= n;
        my /= n;
        double sxy = 0, sxx = 0;
        for (int i = from; i < heaps.Length; i++) { sxy += (i - mx) * (heaps[i] - my); sxx += (i - mx) * (i - mx); }
        return sxy / sxx;
    }

    private sealed class NoUrls : IUrlOpener
    {
        public bool Open(string url) => false;
    }
}

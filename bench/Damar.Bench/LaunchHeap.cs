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
/// Launches the game scene again and again in one process and reads the heap after a full
/// collection between launches. A scene that leaves nothing behind keeps the heap flat; anything a
/// launch leaves reachable shows as growth per launch.
/// </summary>
/// <remarks>
/// A measured program rather than a BenchmarkDotNet benchmark, since what counts is what stays
/// after many launches, not the cost of one:
/// <code>
/// dotnet run -c Release --project bench/Damar.Bench -- launches [N] [shared]   # N runs, each on a loop and store of its own
/// dotnet run -c Release --project bench/Damar.Bench -- reloads [N]             # N reloads of the game scene in one run
/// </code>
/// A run ends as the desktop program's does (a quit, which saves) and its loop is let go
/// (<see cref="GameLoop.Dispose"/>). "shared" gives every run the same translations, as a host
/// that starts the game again on the same services would; otherwise each run loads its own.
/// </remarks>
public static class LaunchHeap
{
    /// <summary>Frames each launch plays before it ends: the start, the first trips and a save.</summary>
    private const int Kareler = 120;

    private static readonly string Diller = Path.Combine(AppContext.BaseDirectory, "content", "lang");

    public static void Run(string[] args)
    {
        bool yeniden = args[0] == "reloads";
        int n = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        bool ortak = args.Length > 2 && args[2] == "shared";
        var content = DoluMaden.Icerik;
        var ortakDil = Localizer.Load(Diller, "English");
        var heaps = new long[n];
        var watch = Stopwatch.StartNew();
        GameLoop? loop = yeniden ? Loop(content, ortakDil) : null;
        for (int i = 0; i < n; i++)
        {
            if (loop != null)
            {
                loop.Scenes.LoadNow(GameScene.SceneName);
                Oyna(loop);
            }
            else Launch(content, ortak ? ortakDil : Localizer.Load(Diller, "English"));
            heaps[i] = FullHeap();
            if (i == 0 || (i + 1) % 20 == 0)
                Console.WriteLine($"{(yeniden ? "reload" : "launch")} {i + 1,4}: heap {heaps[i] / 1024.0 / 1024.0,8:F2} MB");
        }
        watch.Stop();
        loop?.Dispose();

        // The first launches warm caches (content, code, text tables): the slope is taken past them.
        int from = Math.Min(n - 1, Math.Max(1, n / 10));
        double slope = Slope(heaps, from);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{n} {(yeniden ? "reloads" : "launches")} in {watch.Elapsed.TotalSeconds:F1} s; heap {heaps[0] / 1024.0 / 1024.0:F2} MB after the first, {heaps[^1] / 1024.0 / 1024.0:F2} MB after the last; growth per {(yeniden ? "reload" : "launch")} past the {from + 1}th: {slope / 1024.0:F1} KB"));
    }

    private static void Launch(GameContent content, Localizer lang)
    {
        var loop = Loop(content, lang);
        loop.Scenes.LoadNow(GameScene.SceneName);
        Oyna(loop);
        loop.Quit();
        loop.Dispose();
    }

    private static GameLoop Loop(GameContent content, Localizer lang)
    {
        var loop = new GameLoop(TestPlatform.Create(localizer: lang));
        YukleniyorSahnesi.SahneleriKaydet(loop, content, 0f);
        return loop;
    }

    private static void Oyna(GameLoop loop)
    {
        for (int f = 0; f < Kareler; f++) loop.Tick(DoluMaden.Adim);
        ((GameScene)loop.Scenes.Current!).GameManager.Kaydet();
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

}

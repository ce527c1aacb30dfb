using BenchmarkDotNet.Attributes;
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
/// A new game on the shipped content left alone, as the program starts it (the loading scene
/// first): frames of the loop once it has settled. A frame should allocate nothing. What the
/// window's renderer allocates is told by a --debug run (every 300 frames).
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBench
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore();
        store.SetInt("TermsAccepted", 1);
        store.SetInt("UserConsent", 1);
        var platform = new Platform
        {
            Store = store,
            Clock = new ManualClock(TestPlatform.Start),
            Random = new SeededRandom(7),
            Sound = new RecordingSoundPlayer(),
            Urls = new RefusingUrlOpener(),
            Localizer = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), "English"),
        };
        loop = new GameLoop(platform);
        // Saves only at pause and quit: a save is measured by SaveBench.
        YukleniyorSahnesi.SahneleriKaydet(loop, GameContent.LoadDefault(), 0);
        loop.Scenes.LoadNow(YukleniyorSahnesi.SceneName);
        loop.Step(1500, 1 / 60f);
        if (loop.Scenes.Current is not GameScene) throw new InvalidOperationException("the game scene did not start");
    }

    [Benchmark(OperationsPerInvoke = 300)]
    public void Frame()
    {
        for (int i = 0; i < 300; i++) loop.Tick(1 / 60f);
    }

}

/*
 * Builds the platform services and the minimal scene that engine tests run on, with no real clock,
 * disk or sound device by default. A test creates a loop around a scene whose content is a
 * delegate, then advances it frame by frame.
 */
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Tests;

/// <summary>In-memory services for scene tests: a manual clock, a seeded random, a recording sound player.</summary>
public static class TestPlatform
{
    /// <summary>
    /// A fixed starting time keeps results that depend on the clock the same in each run.
    /// </summary>
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    public static Platform Create(IKeyValueStore? store = null, Localizer? localizer = null) => new()
    {
        Store = store ?? new MemoryStore(),
        Clock = new ManualClock(Start),
        Random = new SeededRandom(1234),
        Sound = new RecordingSoundPlayer(),
        Urls = new RefusingUrlOpener(),
        Localizer = localizer ?? Localizer.FromTables(new() { ["English"] = new() }),
    };

    /// <summary>A loop whose current scene is built by <paramref name="build"/>.</summary>
    public static (GameLoop Loop, TestScene Scene) Scene(Action<TestScene> build, Platform? platform = null)
    {
        var loop = new GameLoop(platform ?? Create());
        // Registration has to come first, since loading finds the scene by this name; the cast
        // holds because the factory makes a TestScene.
        loop.Scenes.Register("test", () => new TestScene(build));
        var scene = (TestScene)loop.Scenes.LoadNow("test");
        return (loop, scene);
    }

    /// <summary>
    /// Ticks synchronously; at the default 0.02 s, 50 frames make one second of game time.
    /// </summary>
    public static void Step(this GameLoop loop, int frames, float dt = 0.02f)
    {
        for (int i = 0; i < frames; i++) loop.Tick(dt);
    }

    /// <summary>
    /// Reports failure for every address, so a test never opens a browser.
    /// </summary>
    private sealed class RefusingUrlOpener : IUrlOpener
    {
        public bool Open(string url) => false;
    }
}

/// <summary>
/// Hands itself to the delegate when the scene is built, letting each test add its own nodes.
/// </summary>
public sealed class TestScene(Action<TestScene> build) : SceneBase("test")
{
    protected override void Build() => build(this);
}

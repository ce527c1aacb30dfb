using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Testing;

/// <summary>In-memory services for scene tests: a manual clock, a seeded random, a recording sound player.</summary>
public static class TestPlatform
{
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// A fixed zone with Central European rules (UTC+1, summer time from the last Sunday of March at
    /// 02:00 to the last Sunday of October at 03:00), built here so no machine's zone data is needed.
    /// </summary>
    public static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone("Test/Berlin", TimeSpan.FromHours(1), "Berlin", "CET", "CEST",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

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
        loop.Scenes.Register("test", () => new TestScene(build));
        var scene = (TestScene)loop.Scenes.LoadNow("test");
        return (loop, scene);
    }

    public static void Step(this GameLoop loop, int frames, float dt = 0.02f)
    {
        for (int i = 0; i < frames; i++) loop.Tick(dt);
    }

}

/// <summary>Opens no address: the tests and benchmarks reach nothing outside.</summary>
public sealed class RefusingUrlOpener : IUrlOpener
{
    public bool Open(string url) => false;
}

public sealed class TestScene(Action<TestScene> build) : SceneBase("test")
{
    protected override void Build() => build(this);
}

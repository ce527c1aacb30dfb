using System.Numerics;
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Services;

namespace Damar.Testing;

/// <summary>Runs a scene at a fixed step and drives the pointer like a player would.</summary>
public sealed class SceneRunner
{
    public const float Step = 0.02f;

    public GameLoop Loop { get; }
    public RecordingSoundPlayer Sound { get; }
    public ManualClock Clock { get; }
    public SceneBase Scene => Loop.Scenes.Current!;

    private Vector2 pointer = new(360, 640);
    private bool down;

    public SceneRunner(Action<TestScene> build, Platform? platform = null)
    {
        platform ??= TestPlatform.Create();
        Sound = (RecordingSoundPlayer)platform.Sound;
        Clock = (ManualClock)platform.Clock;
        Loop = new GameLoop(platform);
        Loop.Scenes.Register("test", () => new TestScene(build));
        Loop.Scenes.LoadNow("test");
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Loop.Tick(Step);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(double seconds)
    {
        int n = (int)Math.Round(seconds / Step);
        Frames(n);
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="limit"/> seconds.</summary>
    public double Until(Func<bool> condition, double limit = 120)
    {
        double start = Loop.Time;
        while (!condition())
        {
            if (Loop.Time - start > limit) throw new TimeoutException($"condition not met within {limit} s");
            Loop.Tick(Step);
        }
        return Loop.Time - start;
    }

    public Vector2 ToCanvas(Vector2 world) => Scene.Camera.WorldToView(world);

    public void PointerAt(Vector2 canvas) { pointer = canvas; Loop.Input.SetPointer(pointer, down); }
    public void Press() { down = true; Loop.Input.SetPointer(pointer, true); }
    public void Release() { down = false; Loop.Input.SetPointer(pointer, false); }

    /// <summary>A click on a world point: down for one frame, up on the next.</summary>
    public void ClickWorld(Vector2 world)
    {
        PointerAt(ToCanvas(world));
        Press();
        Frames(1);
        Release();
        Frames(1);
    }
}

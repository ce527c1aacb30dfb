using Damar.Engine.Binding;
using Damar.Engine.Core;
using Damar.Engine.Input;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;

namespace Damar.Engine;

/// <summary>
/// Runs frames. Each <see cref="Tick"/>: scene swap, input, per-frame updates, routines, tweens,
/// late updates, the redraws the frame asked for. The host calls it with the real frame time, tests with a fixed step.
/// </summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>Longest frame the loop accepts; a longer one (a window drag, a breakpoint) is clamped.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private readonly InputRouter router = new();
    private readonly PadNavigator pad = new();

    // The nodes with a late update, gathered by the frame's walk of the tree.
    private readonly List<Node> late = new(64);

    public GameLoop(Platform platform)
    {
        Platform = platform;
        Scenes = new SceneManager(this);
        sahneMetinleri = () => Scenes.Current?.RefreshTexts();
        Platform.Localizer.LanguageChanged += sahneMetinleri;
    }

    private readonly Action sahneMetinleri;

    /// <summary>
    /// The loop is done with (a run that ends while its services live on, as a host that starts the
    /// game again would): the current scene is unloaded, so it lets go of what it subscribed to, and
    /// the loop stops following the language.
    /// </summary>
    public void Dispose()
    {
        Scenes.UnloadCurrent();
        Platform.Localizer.LanguageChanged -= sahneMetinleri;
    }

    public Platform Platform { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public Tweens Tweens { get; } = new();

    /// <summary>The screens' redraws asked for during the frame, run once each at its end.</summary>
    public RedrawQueue Redraws { get; } = new();

    /// <summary>Game time in seconds since the loop started (scaled, clamped frames).</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised on pause (true) and resume (false), after the current scene has been told.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised on quit, after the current scene has been told.</summary>
    public event Action? ApplicationQuitting;

    public void Tick(float dt)
    {
        if (!(dt >= 0)) dt = 0; // NaN or negative: nothing moves
        if (dt > MaxFrameTime) dt = MaxFrameTime;
        DeltaTime = dt;
        Time += dt;
        Frame++;
        Routines.BeginFrame(Time);
        Redraws.BeginFrame();

        Scenes.Process();
        var scene = Scenes.Current;
        Input.Latch();
        if (scene == null)
        {
            Redraws.EndFrame();
            return;
        }

        pad.Step(Input, scene);
        router.Route(Input, scene, dt);
        scene.Update(dt);
        late.Clear();
        scene.World.RunUpdate(dt, late);
        scene.Canvas.RunUpdate(dt, late);
        Routines.Update();
        Tweens.Instant = Platform.ReducedMotion;
        Tweens.Update(dt);
        for (int i = 0; i < late.Count; i++) late[i].RunLateUpdate(dt);
        late.Clear();
        Redraws.EndFrame();
    }

    /// <summary>The application went to the background (window minimized or lost focus).</summary>
    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Scenes.Current?.OnApplicationPause(true);
        ApplicationPaused?.Invoke(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Scenes.Current?.OnApplicationPause(false);
        ApplicationPaused?.Invoke(false);
    }

    public void Quit()
    {
        Scenes.Current?.OnApplicationQuit();
        ApplicationQuitting?.Invoke();
    }

    /// <summary>The game asked to close (the player confirmed leaving); the host ends its loop and calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    internal void ResetInput()
    {
        router.Reset();
        pad.Reset();
    }

    /// <summary>Raised after a control or a tap target took a whole tap, whoever handled it (for guides that watch the player).</summary>
    public event Action<Node>? Tapped
    {
        add => router.Tapped += value;
        remove => router.Tapped -= value;
    }
}

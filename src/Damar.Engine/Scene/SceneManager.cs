namespace Damar.Engine.Scene;

/// <summary>Scenes by name: the current one is replaced by a newly built one.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<SceneBase>> factories = new();
    private readonly GameLoop loop;
    private SceneLoad? pending;

    internal SceneManager(GameLoop loop) => this.loop = loop;

    public SceneBase? Current { get; private set; }

    /// <summary>Raised after a new scene has become current.</summary>
    public event Action<SceneBase>? SceneChanged;

    public void Register(string name, Func<SceneBase> factory) => factories[name] = factory;

    public bool IsRegistered(string name) => factories.ContainsKey(name);

    /// <summary>Raised when a load names no registered scene; the current scene stays.</summary>
    public event Action<string>? LoadRefused;

    /// <summary>
    /// Starts loading a scene; it is built on the next frame and activated when allowed. A name no
    /// scene is registered under is refused: the load comes back done with its <see cref="SceneLoad.Error"/>
    /// set, nothing else changes, and <see cref="LoadRefused"/> tells the host.
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!factories.ContainsKey(name))
        {
            var refused = new SceneLoad(name) { IsDone = true, Progress = 1f, Error = $"no scene named '{name}'" };
            LoadRefused?.Invoke(refused.Error);
            return refused;
        }
        pending = new SceneLoad(name);
        return pending;
    }

    /// <summary>Builds and activates a scene at once (start-up, tests).</summary>
    public SceneBase LoadNow(string name)
    {
        LoadAsync(name);
        Process();
        return Current!;
    }

    /// <summary>The current scene is unloaded and none takes its place (the loop is done with).</summary>
    internal void UnloadCurrent()
    {
        pending = null;
        var old = Current;
        if (old == null) return;
        old.Deactivate();
        loop.Routines.StopAll();
        loop.Tweens.KillAll();
        Current = null;
    }

    /// <summary>Runs at the start of a frame: builds a pending scene, and swaps it in when allowed.</summary>
    internal void Process()
    {
        var p = pending;
        if (p == null) return;
        if (p.built == null)
        {
            var scene = factories[p.Name]();
            scene.Create(loop);
            p.built = scene;
            p.Progress = 0.9f;
        }
        if (!p.AllowActivation) return;

        pending = null;
        var old = Current;
        if (old != null)
        {
            old.Deactivate();
            loop.Routines.StopAll();
            loop.Tweens.KillAll();
        }
        Current = p.built;
        p.Progress = 1f;
        p.IsDone = true;
        loop.Input.Reset();
        loop.ResetInput();
        p.built.Activate();
        SceneChanged?.Invoke(p.built);
    }
}

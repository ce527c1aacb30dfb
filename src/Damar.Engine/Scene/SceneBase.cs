using Damar.Engine.Ui;

namespace Damar.Engine.Scene;

/// <summary>
/// One scene: a world tree seen through <see cref="Camera"/> and a canvas of interface nodes drawn
/// over it. A game scene derives from this and builds its nodes in <see cref="Build"/>.
/// </summary>
public abstract class SceneBase
{
    protected SceneBase(string name) => Name = name;

    public string Name { get; }
    public GameLoop Loop { get; private set; } = null!;
    public Node World { get; private set; } = null!;
    public CanvasRoot Canvas { get; private set; } = null!;
    public Camera2D Camera { get; } = new();

    /// <summary>The light of the world (the day cycle); the host darkens the world by it.</summary>
    public Lighting Lighting { get; } = new();

    /// <summary>Background colour behind the world.</summary>
    public Core.Rgba ClearColor = new(24, 20, 28);

    public bool IsActive { get; private set; }

    /// <summary>The colours beside the picture in a wide window, as the scene last gave them.</summary>
    public SideBands SideBands { get; } = new();

    /// <summary>Asks the scene for this frame's side colours (none: the host's plain bars).</summary>
    public SideBands ReadSideBands()
    {
        SideBands.Clear();
        FillSideBands(SideBands);
        return SideBands;
    }

    /// <summary>Adds the bands of colour a wide window shows beside the picture, top first.</summary>
    protected virtual void FillSideBands(SideBands bands) { }

    internal bool IsRoot(Node n) => ReferenceEquals(n, World) || ReferenceEquals(n, Canvas);

    internal void Create(GameLoop loop)
    {
        Loop = loop;
        World = new Node("World");
        Canvas = new CanvasRoot();
        World.scene = this;
        Canvas.scene = this;
        Build();
    }

    /// <summary>Creates the scene's nodes. Runs while the scene is loading, before it is active.</summary>
    protected abstract void Build();

    /// <summary>The scene has become the current one; every node is shown.</summary>
    protected virtual void Start() { }

    /// <summary>The scene is being replaced. Routines and tweens are stopped right after.</summary>
    protected virtual void OnUnload() { }

    /// <summary>The application lost or regained the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is closing.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs once a frame before the nodes update.</summary>
    protected internal virtual void Update(float dt) { }

    internal void Activate()
    {
        IsActive = true;
        World.RefreshShown();
        Canvas.RefreshShown();
        Start();
    }

    internal void Deactivate()
    {
        OnUnload();
        IsActive = false;
        World.RefreshShown();
        Canvas.RefreshShown();
    }

    /// <summary>Re-reads every shown label's translation (after a language change).</summary>
    public void RefreshTexts()
    {
        foreach (var l in Canvas.Descendants<Label>()) l.RefreshText();
        foreach (var l in World.Descendants<WorldText>()) l.RefreshText();
    }
}

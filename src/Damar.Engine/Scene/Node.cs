using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Damar.Engine.Timing;

namespace Damar.Engine.Scene;

/// <summary>
/// A node of the retained scene tree: a transform, a visibility flag, children, and per-frame hooks
/// that run only while the node is shown. Nodes carry display state; the host draws it.
/// </summary>
public class Node
{
    private readonly List<Node> children = new();
    private bool visible = true;
    private bool shown;
    internal SceneBase? scene;
    // Running tweens whose target is this node, so hiding and destroying skip the tween list when none.
    internal int ownedTweens;
    private readonly FrameWork work;

    public Node(string name = "")
    {
        Name = name;
        work = WorkOf(GetType());
    }

    public string Name { get; set; }

    /// <summary>Position relative to the parent: world units in the world, reference pixels on the canvas.</summary>
    public Vector2 Position;

    public Vector2 Scale = Vector2.One;

    /// <summary>Rotation in degrees, counter-clockwise in the world.</summary>
    public float Rotation;

    /// <summary>Draw order: higher draws later (on top). World visuals sort globally; canvas nodes among siblings.</summary>
    public int SortingOrder;

    /// <summary>Free slot for the host's per-node cache (cached text bytes, painter state).</summary>
    public object? HostData;

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    internal List<Node> ChildList => children;

    /// <summary>The scene this node is attached to, if any.</summary>
    public SceneBase? Scene => scene;

    /// <summary>This node's own flag. A node is shown when it and every ancestor are visible in an active scene.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            RefreshShown();
        }
    }

    /// <summary>True while the node takes part in frames: visible up to an active scene's root.</summary>
    public bool IsShown => shown;

    /// <summary>True while a tween drives this node (it may move, scale or fade this frame).</summary>
    public bool HasTweens => ownedTweens > 0;

    /// <summary>
    /// The box, in this node's own space, that holds everything its branch draws (itself and every
    /// node below it), when the game knows one: a branch whose box lies wholly outside the camera's
    /// view is passed over by the renderer without a look at its nodes. A zero half size (the
    /// default) means no box is known and the branch is always looked at.
    /// </summary>
    public Vector2 BranchCentre { get; set; }

    /// <inheritdoc cref="BranchCentre"/>
    public Vector2 BranchHalfSize { get; set; }

    /// <summary>Runs once a frame while shown.</summary>
    protected internal virtual void Update(float dt) { }

    /// <summary>
    /// Runs once a frame while shown, after routines and tweens, for the nodes that were shown when
    /// the frame's updates ran (a node shown by a routine starts on the next frame).
    /// </summary>
    protected internal virtual void LateUpdate(float dt) { }

    /// <summary>The node has become shown (made visible, attached, or its scene activated).</summary>
    protected virtual void OnShown() { }

    /// <summary>The node has stopped being shown; its routines have been stopped and its tweens completed.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Adds a child at the end (drawn last among its siblings) and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        if (child == this) throw new InvalidOperationException("a node cannot be its own child");
        child.RemoveFromParent();
        children.Add(child);
        child.Parent = this;
        child.Attach(scene);
        child.RefreshShown();
        return child;
    }

    public void RemoveFromParent()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent = null;
        RefreshShown();
        Attach(null);
    }

    /// <summary>Moves this node to the end of its siblings, so it draws over them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(0, this);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Removes this node and stops the routines and tweens of it and its subtree for good (a tween is killed where it stands, without its end).</summary>
    public void Destroy()
    {
        var loop = scene?.Loop;
        if (loop != null) KillOwnedTweens(loop, complete: false);
        RemoveFromParent();
    }

    private void KillOwnedTweens(GameLoop loop, bool complete)
    {
        if (ownedTweens > 0) loop.Tweens.KillTarget(this, complete);
        for (int i = 0; i < children.Count; i++) children[i].KillOwnedTweens(loop, complete);
    }

    public IEnumerable<T> Descendants<T>() where T : Node
    {
        foreach (var c in children)
        {
            if (c is T t) yield return t;
            foreach (var d in c.Descendants<T>()) yield return d;
        }
    }

    public T? Find<T>(string name) where T : Node
    {
        foreach (var c in children)
        {
            if (c is T t && c.Name == name) return t;
            var d = c.Find<T>(name);
            if (d != null) return d;
        }
        return null;
    }

    // ---- transform ----

    public Vector2 WorldScale => Parent == null ? Scale : Parent.WorldScale * Scale;

    public float WorldRotation => Parent == null ? Rotation : Parent.WorldRotation + Rotation;

    /// <summary>Position in the root's space (world units or canvas pixels).</summary>
    public Vector2 WorldPosition
    {
        get => Parent == null ? Position : Parent.TransformPoint(Position);
        set => Position = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>A point of this node's local space in the root's space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var p = local * WorldScale;
        float rot = WorldRotation;
        if (rot != 0) p = Rotate(p, rot);
        return WorldPosition + p;
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = world - WorldPosition;
        float rot = WorldRotation;
        if (rot != 0) p = Rotate(p, -rot);
        var s = WorldScale;
        return new Vector2(s.X == 0 ? 0 : p.X / s.X, s.Y == 0 ? 0 : p.Y / s.Y);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    // ---- routines ----

    /// <summary>Starts a timed routine owned by this node; hiding or removing the node stops it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var loop = scene?.Loop ?? throw new InvalidOperationException($"node '{Name}' is not in a scene");
        if (!shown) throw new InvalidOperationException($"node '{Name}' is hidden; a hidden node cannot start a routine");
        return loop.Routines.Start(this, body);
    }

    public void StopAllRoutines() => scene?.Loop.Routines.StopOwnedBy(this);

    /// <summary>The game loop of this node's scene.</summary>
    public GameLoop Loop => scene?.Loop ?? throw new InvalidOperationException($"node '{Name}' is not in a scene");

    // ---- internals ----

    private void Attach(SceneBase? s)
    {
        if (scene == s) return;
        scene = s;
        foreach (var c in children) c.Attach(s);
    }

    internal void RefreshShown()
    {
        bool now = visible && (Parent == null ? scene != null && scene.IsActive && scene.IsRoot(this) : Parent.shown);
        if (now == shown) return;
        shown = now;
        if (now)
        {
            OnShown();
            // OnShown may hide this node again; only go on while still shown.
            for (int i = 0; i < children.Count && shown; i++) children[i].RefreshShown();
        }
        else
        {
            var loop = scene?.Loop;
            loop?.Routines.StopOwnedBy(this);
            // A hidden node's tweens jump to their end, so it shows its final state when shown again
            // (a punched scale back at rest, a counted-up text at its value).
            if (ownedTweens > 0) loop?.Tweens.KillTarget(this, complete: true);
            for (int i = 0; i < children.Count; i++) children[i].RefreshShown();
            OnHidden();
        }
    }

    /// <summary>
    /// The frame's one walk of this branch: runs the updates of the shown nodes that have one, in
    /// tree order, and gathers those with a late update into <paramref name="late"/>.
    /// </summary>
    internal void RunUpdate(float dt, List<Node> late)
    {
        if (!shown) return;
        if ((work & FrameWork.Update) != 0) Update(dt);
        if ((work & FrameWork.LateUpdate) != 0) late.Add(this);
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].RunUpdate(dt, late);
    }

    internal void RunLateUpdate(float dt)
    {
        if (shown) LateUpdate(dt);
    }

    [Flags]
    private enum FrameWork : byte { None = 0, Update = 1, LateUpdate = 2 }

    private static readonly ConcurrentDictionary<Type, FrameWork> workOfType = new();

    /// <summary>Which of the per-frame hooks a type fills in, found once per type.</summary>
    private static FrameWork WorkOf(Type type) => workOfType.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var w = FrameWork.None;
        if (t.GetMethod(nameof(Update), flags, [typeof(float)])?.DeclaringType != typeof(Node)) w |= FrameWork.Update;
        if (t.GetMethod(nameof(LateUpdate), flags, [typeof(float)])?.DeclaringType != typeof(Node)) w |= FrameWork.LateUpdate;
        return w;
    });
}

/*
 * Exercises scene loading, node visibility, transforms, the camera and the order of work within a
 * frame. Probe counts the callbacks a node receives and Logger writes them to a shared list, so
 * the tests read the engine's behaviour from those two. Time moves only when a test calls Tick or
 * Step, which makes the expected counts exact. One test also disposes a loop and checks that the
 * garbage collector can reclaim it.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;

namespace Damar.Tests.Engine;

public class SceneTests
{
    private sealed class Probe : Node
    {
        public int Shown, Hidden, Updates;
        protected override void OnShown() => Shown++;
        protected override void OnHidden() => Hidden++;
        protected internal override void Update(float dt) => Updates++;
    }

    [Fact]
    public void HeldActivationWaitsAtNinetyPercentThenSwapsScenes()
    {
        var loop = new GameLoop(TestPlatform.Create());
        var first = new Probe();
        var second = new Probe();
        loop.Scenes.Register("a", () => new TestScene(s => s.World.Add(first)));
        loop.Scenes.Register("b", () => new TestScene(s => s.World.Add(second)));
        loop.Scenes.LoadNow("a");
        loop.Tick(0.02f);
        Assert.Equal((1, 1), (first.Shown, first.Updates));

        var load = loop.Scenes.LoadAsync("b");
        load.AllowActivation = false;
        loop.Step(5);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal(0, second.Shown);   // built but not active: no updates, no shown
        // One update from the first Tick and five from Step: the old scene keeps running while the
        // load is held.
        Assert.Equal(6, first.Updates);

        load.AllowActivation = true;
        loop.Tick(0.02f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal((1, 1), (first.Hidden, second.Shown));
        // The swap and the new scene's first update happen within the same Tick.
        Assert.Equal(1, second.Updates);
    }

    /// <summary>A loop let go while its translations live on (a host starting the game again) leaves nothing of it on them.</summary>
    [Fact]
    public void ADisposedLoopUnloadsItsSceneAndLeavesNothingOnTheSharedTranslations()
    {
        var lang = Damar.Engine.Localization.Localizer.FromTables(new() { ["English"] = new(), ["Turkish"] = new() });
        var (zayif, gizlendi, sahneYok) = RunAndDispose(lang);
        Assert.Equal((1, true), (gizlendi, sahneYok));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection, so a second one is needed after
        // those have run.
        GC.Collect();
        // lang is used again below and so stays reachable; a handler left on its LanguageChanged
        // event would keep the loop alive and fail this.
        Assert.False(zayif.IsAlive);
        lang.SetLanguage("Turkish"); // no scene of the gone loop is asked to refresh its texts
    }

    /// <summary>
    /// Keeps the strong references in a stack frame of their own. If this were inlined, the loop
    /// could stay reachable from the test method and the weak reference would not clear.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference, int, bool) RunAndDispose(Damar.Engine.Localization.Localizer lang)
    {
        var loop = new GameLoop(TestPlatform.Create(localizer: lang));
        var probe = new Probe();
        loop.Scenes.Register("a", () => new TestScene(s => s.World.Add(probe)));
        loop.Scenes.LoadNow("a");
        loop.Tick(0.02f);
        loop.Dispose();
        // Read after Dispose, so Hidden shows that unloading told the node. The tuple carries
        // plain values and a weak reference, and keeps neither loop nor probe alive.
        return (new WeakReference(loop), probe.Hidden, loop.Scenes.Current == null);
    }

    [Fact]
    public void ShownNotificationsFollowTheWholeAncestry()
    {
        var parent = new Node();
        var probe = parent.Add(new Probe());
        var (loop, scene) = TestPlatform.Scene(s => s.World.Add(parent));
        Assert.Equal(1, probe.Shown);
        probe.Visible = false;
        parent.Visible = false;
        probe.Visible = true;      // still hidden by the parent
        // Hiding the parent of an already hidden probe adds no second Hidden, and setting the
        // probe visible beneath it adds no Shown.
        Assert.Equal((1, 1), (probe.Shown, probe.Hidden));
        parent.Visible = true;
        Assert.Equal(2, probe.Shown);
        loop.Step(2);
        int updates = probe.Updates;
        parent.RemoveFromParent();
        // Leaving the tree counts as being hidden, although Visible is still true.
        Assert.Equal(2, probe.Hidden);
        loop.Step(2);
        Assert.Equal(updates, probe.Updates); // a detached tree takes no frames
    }

    [Fact]
    public void CameraMapsViewAndWorldBothWays()
    {
        var cam = new Camera2D { Position = new(0, -3), OrthographicSize = 5.69f };
        // With OrthographicSize as half the view's height, a 9:16 view is 2 × 5.69 × 9 / 16 wide,
        // about 6.401.
        Assert.Equal(6.4f, cam.ViewWidthUnits, 2);
        var world = new Vector2(1.5f, -7.25f);
        var back = cam.ViewToWorld(cam.WorldToView(world));
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
        Assert.True(cam.WorldToView(new(0, -2)).Y < cam.WorldToView(new(0, -3)).Y); // world up is view up
    }

    [Fact]
    public void TransformsComposeThroughParents()
    {
        var root = new Node { Position = new(10, 0), Scale = new(2, 2) };
        var child = root.Add(new Node { Position = new(1, 1) });
        // The parent's scale applies before its position: 10 + 2 × 1 = 12 and 0 + 2 × 1 = 2.
        // Setting WorldPosition runs this backwards, giving (10 - 10) / 2 = 0 and 10 / 2 = 5.
        Assert.Equal(new Vector2(12, 2), child.WorldPosition);
        child.WorldPosition = new Vector2(10, 10);
        Assert.Equal(new Vector2(0, 5), child.Position);
    }

    private sealed class Logger(string name, List<string> log) : Node(name)
    {
        protected internal override void Update(float dt) => log.Add("update " + Name);
        protected internal override void LateUpdate(float dt) => log.Add("late " + Name);
    }

    [Fact]
    public void AFrameUpdatesInTreeOrderThenRoutinesAndTweensThenLateUpdates()
    {
        var log = new List<string>();
        Logger a = null!, b = null!, hiddenByRoutine = null!;
        var (loop, scene) = TestPlatform.Scene(s =>
        {
            a = s.World.Add(new Logger("a", log));
            a.Add(new Logger("a1", log));
            s.World.Add(new Node()).Add(new Logger("a2", log));
            s.World.Add(new Logger("off", log) { Visible = false });
            hiddenByRoutine = s.World.Add(new Logger("h", log));
            b = s.Canvas.Add(new Logger("b", log));
        });
        loop.Tick(0.02f);
        log.Clear();

        IEnumerator<Damar.Engine.Timing.Wait> Body()
        {
            log.Add("routine");
            yield return Damar.Engine.Timing.Wait.Frame;
            log.Add("routine");
            hiddenByRoutine.Visible = false;
        }
        a.StartRoutine(Body());
        loop.Tweens.Value(0, 1, 1, _ => log.Add("tween"));
        // StartRoutine has already run Body up to its first yield, and this drops the "routine"
        // that logged. The next Tick therefore resumes at the second half, the one that hides h.
        log.Clear();
        loop.Tick(0.02f);

        // h is updated but gets no late update, because the routine hid it in between. off shows
        // up nowhere, a2 is reached through a plain node, and the canvas comes after the world.
        Assert.Equal(new[]
        {
            "update a", "update a1", "update a2", "update h", "update b",
            "routine", "tween",
            "late a", "late a1", "late a2", "late b",
        }, log);
    }
}

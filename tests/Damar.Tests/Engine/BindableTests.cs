/*
 * Checks that a bindable value tells its listeners about changes, that linked values stay equal
 * until they are unbound, and that redraws asked for by those changes are gathered per frame. The
 * redraw tests register a bare scene, load it and drive the loop with Tick, doing their work in
 * the scene's EachFrame hook. Listeners call Invalidate on a Redraw, and the list or counter
 * filled by its draw action shows when and how often it ran.
 */
using Damar.Engine;
using Damar.Engine.Binding;
using Damar.Engine.Scene;

namespace Damar.Tests.Engine;

[Collection(AllocationCounting.Name)]
public class BindableTests
{
    [Fact]
    public void A_change_is_heard_once_with_both_values_and_setting_the_same_value_is_no_change()
    {
        var b = new Bindable<double>(5);
        var heard = new List<(double, double)>();
        // runOnceImmediately calls the listener at once with the current value on both sides,
        // which gives the (5, 5) entry.
        b.BindValueChanged(e => heard.Add((e.OldValue, e.NewValue)), runOnceImmediately: true);
        b.Value = 5;
        b.Value = 7.5;
        b.Value = 7.5;
        // Unlike setting 7.5 again, TriggerChange does reach the listener, with 7.5 as both old
        // and new value.
        b.TriggerChange();
        Assert.Equal([(5, 5), (5, 7.5), (7.5, 7.5)], heard);
    }

    [Fact]
    public void Joined_bindables_hold_one_value_until_unbound_and_unbinding_all_drops_the_listeners()
    {
        var a = new Bindable<int>(1);
        var b = new Bindable<int>(2);
        var c = new Bindable<int>(3);
        int heardA = 0, heardC = 0;
        a.ValueChanged += _ => heardA++;
        c.ValueChanged += _ => heardC++;

        a.BindTo(b);
        b.BindTo(c); // a chain: a change at either end reaches the other
        Assert.Equal((3, 3, 3), (a.Value, b.Value, c.Value));
        a.Value = 9;
        Assert.Equal((9, 9, 9), (a.Value, b.Value, c.Value));
        Assert.Equal((3, 1), (heardA, heardC)); // a heard 1 -> 2, 2 -> 3 (through b) and 3 -> 9

        a.UnbindFrom(b);
        a.Value = 4;
        Assert.Equal((4, 9, 9), (a.Value, b.Value, c.Value));

        // Cuts both the link to b and the listener on c: b can go to 6 without c following, and c
        // can go to 8 while heardC stays at 1.
        c.UnbindAll();
        b.Value = 6;
        c.Value = 8;
        Assert.Equal((6, 8, 1), (b.Value, c.Value, heardC));
        Assert.Throws<InvalidOperationException>(() => a.BindTo(a));
    }

    [Fact]
    public void Redraws_asked_for_during_a_frame_run_once_at_its_end_and_at_once_between_frames()
    {
        var loop = new GameLoop(TestPlatform.Create());
        loop.Scenes.Register("s", () => new EmptyScene());
        loop.Scenes.LoadNow("s");
        var value = new Bindable<int>();
        var drawn = new List<string>();
        // Declared before r because r's draw action invalidates it. It has to be assigned before
        // the first value change, since that change runs r at once.
        Redraw? other = null;
        var r = new Redraw(loop.Redraws, () => { drawn.Add("r" + value.Value); other!.Invalidate(); });
        other = new Redraw(loop.Redraws, () => drawn.Add("other"));
        value.ValueChanged += _ => r.Invalidate();

        // Between frames there is nothing to wait for.
        value.Value = 1;
        Assert.Equal(["r1", "other"], drawn);

        // In a frame: three changes, one redraw at the end; what it asks for joins the same pass.
        drawn.Clear();
        ((EmptyScene)loop.Scenes.Current!).EachFrame = () =>
        {
            value.Value = 2;
            value.Value = 3;
            value.Value = 4;
            Assert.True(r.Pending);
            Assert.Empty(drawn);
        };
        loop.Tick(0.02f);
        Assert.Equal(["r4", "other"], drawn);

        // Flushed in the frame, it does not run again at the end.
        drawn.Clear();
        ((EmptyScene)loop.Scenes.Current!).EachFrame = () =>
        {
            value.Value = 5;
            // Flush runs r alone. The draw of r invalidates the other redraw, which stays pending
            // until the frame ends and so follows "r5" in the list.
            r.Flush();
            Assert.Equal(["r5"], drawn);
        };
        loop.Tick(0.02f);
        Assert.Equal(["r5", "other"], drawn);
    }

    [Fact]
    public void Bound_changes_and_their_redraws_in_the_frame_make_nothing_new()
    {
        var loop = new GameLoop(TestPlatform.Create());
        var scene = new EmptyScene();
        loop.Scenes.Register("s", () => scene);
        loop.Scenes.LoadNow("s");
        var value = new Bindable<double>();
        int drawn = 0;
        var r = new Redraw(loop.Redraws, () => drawn++);
        value.ValueChanged += _ => r.Invalidate();
        scene.EachFrame = () =>
        {
            for (int i = 0; i < 10; i++) value.Value += 1;
        };
        // Warm-up frames, so that one-time allocations are over before the counter is read. They
        // still count as draws: 50 + 500 frames with one draw each make the 550 below, although
        // each frame changes the value ten times.
        for (int i = 0; i < 50; i++) loop.Tick(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) loop.Tick(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(550, drawn);
    }

    private sealed class EmptyScene : SceneBase
    {
        /// <summary>
        /// Work to do inside Update; a test may swap it between ticks, and null means an idle
        /// frame.
        /// </summary>
        public Action? EachFrame;

        public EmptyScene() : base("s") { }

        protected override void Build() { }

        protected internal override void Update(float dt) => EachFrame?.Invoke();
    }
}

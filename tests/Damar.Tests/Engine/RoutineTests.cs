/*
 * Checks when routines attached to scene nodes resume, finish and stop. Each test puts a node into
 * a scene through TestPlatform, starts an iterator on it and then drives the game loop by hand, so
 * time moves only inside Step and Tick. The iterator bodies are local functions that write to
 * captured locals, which the assertions read afterwards. Where no dt is passed to Step, a frame
 * lasts 0.02 s, and the expected frame counts rest on that.
 */
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Tests.Engine;

public class RoutineTests
{
    [Theory]
    [InlineData(0.25f, 13)] // 12.5 steps: resumes on the 13th frame after the start
    [InlineData(0.2f, 10)]  // exactly 10 steps lands on the 10th frame, not the 11th
    [InlineData(0f, 1)]     // a zero wait still yields one frame
    public void SecondsWaitResumesOnTheRightFrame(float seconds, int expectedFrame)
    {
        var node = new Node("n");
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(node));
        long startFrame = loop.Frame;
        // Starts at -1 so that a routine that never resumes yields a negative difference and
        // fails.
        long resumedAt = -1;
        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = loop.Frame;
        }
        node.StartRoutine(Body());
        loop.Step(20);
        Assert.Equal(expectedFrame, resumedAt - startFrame);
    }

    /// <summary>
    /// Back-to-back waits must absorb each other's overshoot. At dt 0.021 a lone second takes 48
    /// frames, or 1.008 s; without the carry, 600 of them would end near 604.8 s, well past the
    /// upper limit of about 600.022 s.
    /// </summary>
    [Theory]
    [InlineData(0.0167f)]
    [InlineData(0.021f)]
    [InlineData(0.1f)]
    public void RepeatedSecondWaitsKeepTimeAtAnyFrameStep(float dt)
    {
        var node = new Node("n");
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(node));
        double start = loop.Time, end = -1;
        int steps = 0;
        IEnumerator<Wait> Countdown()
        {
            // One Wait serves all 600 rounds, so waiting on it must not use it up.
            var second = Wait.Seconds(1f);
            for (int i = 0; i < 600; i++)
            {
                yield return second;
                steps++;
            }
            end = loop.Time;
        }
        node.StartRoutine(Countdown());
        // Caps the run at about 700 simulated seconds, so a countdown that never finishes fails
        // the asserts instead of hanging.
        int frames = 0;
        while (end < 0 && frames++ < 700 / dt) loop.Tick(dt);
        Assert.Equal(600, steps);
        Assert.InRange(end - start, 600 - 1e-3, 600 + dt + 1e-3);

        // A wait after a frame wait counts from that frame again: the overshoot is not carried on.
        double resumed = -1, waitedFrom = -1;
        // At dt 0.021 the first wait ends after 3 frames, 0.013 s late. Were that carried past the
        // frame wait, the second would end after 2 frames (0.042 s), short of its 0.05 s; counted
        // afresh it takes 3.
        IEnumerator<Wait> AfterAFrame()
        {
            yield return Wait.Seconds(0.05f);
            yield return Wait.Frame;
            waitedFrom = loop.Time;
            yield return Wait.Seconds(0.05f);
            resumed = loop.Time;
        }
        node.StartRoutine(AfterAFrame());
        loop.Step(10, dt);
        Assert.True(resumed - waitedFrom >= 0.05f - 1e-4, $"resumed {resumed - waitedFrom} s after its wait began");
    }

    [Fact]
    public void RoutineRunsAtOnceToItsFirstWait()
    {
        var node = new Node();
        var (_, _) = TestPlatform.Scene(s => s.World.Add(node));
        var steps = new List<int>();
        IEnumerator<Wait> Body()
        {
            steps.Add(1);
            yield return Wait.Frame;
            steps.Add(2);
        }
        // No frame is stepped in this test, so the 1 can only come from inside StartRoutine.
        node.StartRoutine(Body());
        Assert.Equal([1], steps);
    }

    [Fact]
    public void HidingTheOwnerOrAnAncestorStopsItsRoutines()
    {
        var parent = new Node("parent");
        var child = parent.Add(new Node("child"));
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(parent));
        int ticks = 0;
        IEnumerator<Wait> Body()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
        var r = child.StartRoutine(Body());
        loop.Step(3);
        parent.Visible = false;
        // Read after hiding but before the next frame, so even one extra resume would show.
        int atHide = ticks;
        loop.Step(5);
        Assert.False(r.IsRunning);
        Assert.Equal(atHide, ticks);

        parent.Visible = true; // showing again does not bring a stopped routine back
        loop.Step(3);
        Assert.Equal(atHide, ticks);
        // The setter already ran above without throwing, so the exception comes from StartRoutine,
        // which refuses a node under a hidden ancestor.
        Assert.Throws<InvalidOperationException>(() => { parent.Visible = false; child.StartRoutine(Body()); });
    }

    [Fact]
    public void UntilWhileAndNestedRoutineWaits()
    {
        var node = new Node();
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(node));
        bool gate = false;
        var log = new List<string>();
        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.1f);
            log.Add("inner");
        }
        IEnumerator<Wait> Outer()
        {
            yield return Wait.Until(() => gate);
            log.Add("gate");
            yield return Wait.For(node.StartRoutine(Inner()));
            log.Add("outer");
        }
        node.StartRoutine(Outer());
        loop.Step(10);
        Assert.Empty(log);
        gate = true;
        // This one frame logs "gate" and starts Inner, which runs straight to its 0.1 s wait. That
        // takes 5 more frames, and Outer continues only once Inner has ended.
        loop.Step(1);
        Assert.Equal(["gate"], log);
        loop.Step(10);
        Assert.Equal(["gate", "inner", "outer"], log);
    }

    [Fact]
    public void StoppingFromInsideAndLongFramesAreClamped()
    {
        var node = new Node();
        var (loop, _) = TestPlatform.Scene(s => s.World.Add(node));
        Routine? self = null;
        int after = 0;
        IEnumerator<Wait> Body()
        {
            // Needed because the body runs before StartRoutine returns: without this wait, self
            // would still be null at the Stop call.
            yield return Wait.Frame;
            self!.Stop();
            yield return Wait.Frame;
            after++;
        }
        self = node.StartRoutine(Body());
        loop.Step(5);
        Assert.Equal(0, after);

        double before = loop.Time;
        loop.Tick(5f); // a five-second hitch counts as a third of a second
        Assert.Equal(1.0 / 3.0, loop.Time - before, 5);
        // A NaN step must leave the clock alone; once added, it would turn every later time into
        // NaN.
        loop.Tick(float.NaN);
        Assert.Equal(1.0 / 3.0, loop.Time - before, 5);
    }
}

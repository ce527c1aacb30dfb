/*
 * Drives the tween scheduler frame by frame and compares values, callback counts and ActiveCount
 * with what the frame arithmetic predicts. Most tests make their own Tweens and advance it with
 * Update(Step), either through Run or in a loop that tracks the frame. The two tests about nodes
 * start their tweens on loop.Tweens instead, because destroying or hiding a node has to reach the
 * scheduler of the loop its scene runs in. Setters capture local variables, so a test reads a
 * tween's effect straight from those locals. The easing tests at the end call Easing.Evaluate
 * directly, without a tween.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Tweening;

namespace Damar.Tests.Engine;

/// <summary>
/// xUnit runs the tests of one collection one after another, so this class does not run alongside
/// another that carries the same collection name. UpdatingRunningTweensAllocatesNothing is the test
/// here that counts allocated bytes.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TweenTests
{
    /// <summary>
    /// Seconds per frame, 50 frames to the second. The frame counts below rest on it: a 2 s tween
    /// needs 100 frames, and changing the step moves the expected numbers.
    /// </summary>
    private const float Step = 0.02f;

    private static void Run(Tweens tweens, int frames)
    {
        for (int i = 0; i < frames; i++)
            tweens.Update(Step);
    }

    [Fact]
    public void CompletingAnIdJumpsToTheEndAndRunsEachEndCallbackOnce()
    {
        var tweens = new Tweens();
        float a = 0, b = 0, other = 0;
        int endsA = 0, endsB = 0, endsOther = 0;
        tweens.Value(0, 10, 2f, v => a = v).SetId("AfterNakit").OnComplete(() => endsA++);
        tweens.Vector(Vector2.Zero, Vector2.One, 2f, v => b = v.X).SetId("AfterNakit").OnComplete(() => endsB++);
        tweens.Value(0, 5, 2f, v => other = v).SetId("Other").OnComplete(() => endsOther++);
        // Ten frames are 0.2 s of 2 s, so all three tweens are still under way when the id is
        // completed.
        Run(tweens, 10);

        // Complete returns how many tweens it ended: the two that share the id, whatever their
        // value type.
        Assert.Equal(2, tweens.Complete("AfterNakit"));
        Assert.Equal((10f, 1f, 1, 1), (a, b, endsA, endsB));

        // Four more seconds let "Other" end by itself, and would show a second end callback if a
        // completed tween were still being updated.
        Run(tweens, 200);
        Assert.Equal(0, tweens.Complete("AfterNakit"));
        Assert.Equal((1, 1, 1), (endsA, endsB, endsOther));
        Assert.Equal(5f, other);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void DestroyingANodeKillsTheTweensOfItsWholeSubtreeWhereTheyStand()
    {
        var parent = new Node("parent");
        var child = parent.Add(new Node("child"));
        var grandchild = child.Add(new Node("grandchild"));
        var bystander = new Node("bystander");
        var (loop, _) = TestPlatform.Scene(s => { s.World.Add(parent); s.World.Add(bystander); });
        int ends = 0;
        // The setter decides what is moved and SetTarget decides whose tween it is; only the
        // target ties the tween to the node's lifetime.
        var moved = loop.Tweens.Vector(Vector2.Zero, Vector2.One, 1f, v => grandchild.Position = v).SetTarget(grandchild).OnComplete(() => ends++);
        loop.Tweens.Value(1, 2, 1f, v => parent.Scale = new Vector2(v)).SetTarget(parent).OnComplete(() => ends++);
        var other = loop.Tweens.Value(0, 1, 1f, v => bystander.Rotation = v).SetTarget(bystander);
        loop.Step(10);

        parent.Destroy();
        // Read after Destroy, so the comparison below catches a tween that moves on as well as one
        // that jumps to its end in later frames.
        var at = (grandchild.Position, parent.Scale);
        loop.Step(60);
        Assert.Equal(at, (grandchild.Position, parent.Scale));
        Assert.Equal(0, ends);
        // A killed tween is neither active nor completed, which tells it from one that reached its
        // end.
        Assert.False(moved.IsActive || moved.IsCompleted);
        Assert.True(other.IsCompleted); // a node outside the subtree keeps its tweens
        Assert.Equal(0, loop.Tweens.ActiveCount);
    }

    [Fact]
    public void HidingAnAncestorCompletesItsNodesTweensAndARetargetedTweenGoesWithItsNewNode()
    {
        var panel = new Node("panel");
        var label = panel.Add(new Node("label"));
        var elsewhere = new Node("elsewhere");
        var (loop, _) = TestPlatform.Scene(s => { s.World.Add(panel); s.World.Add(elsewhere); });
        int ends = 0;
        // The punch is an offset added to a scale of one, so its rest value of zero gives exactly
        // Vector2.One.
        loop.Tweens.Punch(new Vector2(0.2f, 0.2f), 0.5f, 6, 0.5f, o => label.Scale = Vector2.One + o).SetTarget(label).OnComplete(() => ends++);
        // The second SetTarget replaces the first. Hiding label's ancestor therefore leaves this
        // tween running, and hiding elsewhere completes it.
        var moved = loop.Tweens.Value(0, 1, 1f, v => elsewhere.Rotation = v).SetTarget(label).SetTarget(elsewhere);
        loop.Step(5);
        Assert.NotEqual(Vector2.One, label.Scale);

        // No frame is stepped before the next assertion, so the completion has to happen within
        // this assignment.
        panel.Visible = false;
        Assert.Equal((Vector2.One, 1), (label.Scale, ends)); // at rest, its end callback run once
        Assert.True(moved.IsActive);

        panel.Visible = true; // showing again does not bring it back
        loop.Step(5);
        Assert.Equal((Vector2.One, 1), (label.Scale, ends));
        elsewhere.Visible = false;
        Assert.True(moved.IsCompleted);
        Assert.Equal(0, loop.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenEndsOnTheFrameItsDurationIsReached()
    {
        // Fifty float steps of 0.02 add up to a little under 1; the tween must still end on frame 50.
        var tweens = new Tweens();
        // Declared outside the loop so that the end callback, which captures the variable, reads
        // the number of the frame being run.
        int endedOn = 0, frame = 0;
        float last = -1;
        tweens.Value(0, 1, 1f, v => last = v).SetEase(Ease.Linear).OnComplete(() => endedOn = frame);
        // Runs ten frames past the expected end; a second end callback would overwrite endedOn
        // with a later frame.
        for (frame = 1; frame <= 60; frame++)
            tweens.Update(Step);
        Assert.Equal(50, endedOn);
        Assert.Equal(1f, last);
    }

    [Fact]
    public void ASteppedTweenChangesItsValueFiveTimesASecond()
    {
        var tweens = new Tweens();
        var values = new List<float>();
        int endedOn = 0;
        // Going from 0 to 10 in 2 s with five steps a second makes ten steps of 1 each. The
        // callback stores how many values had been written by the time the tween ended.
        tweens.Value(0, 10, 2f, values.Add).SetEase(Ease.Linear).SetSteps(5).OnComplete(() => endedOn = values.Count);

        var changesPerSecond = new List<int>();
        // NaN stands for "no value seen yet", so the starting 0 is recorded below without counting
        // as a change.
        float previous = float.NaN;
        for (int second = 0; second < 2; second++)
        {
            int changes = 0;
            for (int f = 0; f < 50; f++)
            {
                tweens.Update(Step);
                if (values.Count > 0 && values[^1] != previous)
                {
                    if (!float.IsNaN(previous))
                        changes++;
                    previous = values[^1];
                }
            }
            changesPerSecond.Add(changes);
        }

        Assert.Equal(new[] { 5, 5 }, changesPerSecond);
        // Distinct yields values in the order they first appear, so this checks the rising order
        // as well as the set.
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f }, values.Distinct());
        // Equal counts mean the last value was written before the end callback and none came after
        // it.
        Assert.Equal(values.Count, endedOn);
    }

    [Fact]
    public void KillingFromInsideCallbacksIsSafe()
    {
        var tweens = new Tweens();
        int stepsA = 0, stepsB = 0, stepsC = 0, endsA = 0;
        Tween? b = null;
        // Assigned first so that the lambda below can capture the variable and kill its own tween.
        Tween a = null!;
        a = tweens.Value(0, 1, 1f, _ => { }).OnStep(() =>
        {
            stepsA++;
            if (stepsA == 3)
            {
                b!.Kill();
                a.Kill();
                // Started from a callback: it runs from the next frame on.
                tweens.Value(0, 1, 1f, _ => stepsC++).SetId("c");
            }
        }).OnComplete(() => endsA++);
        b = tweens.Value(0, 1, 1f, _ => stepsB++);

        Run(tweens, 3);
        // In frame 3, a takes its step before b and kills it, so b stays at two steps. The tween
        // started in that callback has not run yet.
        Assert.Equal((3, 2, 0), (stepsA, stepsB, stepsC));
        Run(tweens, 5);
        // Five more frames give the new tween five steps, while a, killed by itself, never runs
        // its end callback.
        Assert.Equal((3, 2, 5, 0), (stepsA, stepsB, stepsC, endsA));
        Assert.False(a.IsActive);
        Assert.Equal(1, tweens.ActiveCount);
    }

    [Fact]
    public void AnEndCallbackMayCompleteAndKillOtherTweensWhileAnIdIsBeingCompleted()
    {
        var tweens = new Tweens();
        int endsB = 0, stepsD = 0;
        // This callback runs while Complete("a") is still working through its matches, and it
        // ends, kills and adds tweens in the same scheduler.
        tweens.Value(0, 1, 1f, _ => { }).SetId("a").OnComplete(() =>
        {
            tweens.Complete("b");
            tweens.Kill("c");
            tweens.Value(0, 1, 1f, _ => stepsD++);
        });
        tweens.Value(0, 1, 1f, _ => { }).SetId("b").OnComplete(() => endsB++);
        var c = tweens.Value(0, 1, 1f, _ => { }).SetId("c");
        tweens.Value(0, 1, 1f, _ => { }).SetId("a");

        // Counts the two tweens with id "a" only; "b", completed by the nested call, is not added.
        Assert.Equal(2, tweens.Complete("a"));
        Assert.Equal(1, endsB);
        Assert.False(c.IsActive);
        // What is left is the tween started in the callback: both "a" tweens, "b" and "c" are
        // gone.
        Assert.Equal(1, tweens.ActiveCount);
        tweens.Update(Step);
        Assert.Equal(1, stepsD);
    }

    [Fact]
    public void KillingStopsWithoutTheEndCallbackUnlessAskedToComplete()
    {
        var tweens = new Tweens();
        // A target can be a plain object and an id a boxed number; neither has to be a node or a
        // string.
        var node = new object();
        float x = 0, y = 0;
        int ends = 0;
        tweens.Value(0, 10, 1f, v => x = v).SetTarget(node).OnComplete(() => ends++);
        tweens.Value(0, 10, 1f, v => y = v).SetId(7).OnComplete(() => ends++);
        Run(tweens, 10);
        float xAtKill = x;

        Assert.Equal(1, tweens.KillTarget(node));
        Assert.Equal(1, tweens.Kill(7, complete: true));
        // Two seconds would carry x on to 10 if its tween were alive. The single end callback
        // comes from the kill with complete: true.
        Run(tweens, 100);
        Assert.Equal((xAtKill, 10f, 1), (x, y, ends));
    }

    [Fact]
    public void DelayAndLoopsShapeTheTimeline()
    {
        var tweens = new Tweens();
        var values = new List<float>();
        int ends = 0, endFrame = 0, frame = 0;
        // 0.5 s delay, then 0 → 1 → 0 → 1 → 0 over 4 rounds of 0.5 s.
        tweens.Value(0, 1, 0.5f, values.Add).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(4, LoopType.Yoyo)
            .OnComplete(() => { ends++; endFrame = frame; });
        // The delay takes 25 frames and the four rounds 100 more. Frames 25 and 125 both write a
        // value, hence 101 values.
        for (frame = 1; frame <= 200; frame++)
            tweens.Update(Step);

        // Nothing during the delay; the start value on the frame it runs out (25), the end on frame 125.
        Assert.Equal((1, 125, 101), (ends, endFrame, values.Count));
        // Float steps need not meet 0.5 s exactly, so the first value and the peak are compared to
        // four decimals. The last must be exactly 0, where an even number of yoyo rounds ends.
        Assert.Equal(0f, values[0], 4);
        Assert.Equal(0f, values[^1]);
        Assert.Equal(1f, values.Max(), 4);
    }

    [Fact]
    public void AnEndlessLoopNeverEndsByItselfAndCompletesAtTheEndOfItsRound()
    {
        var tweens = new Tweens();
        float last = 0;
        int ends = 0;
        var tween = tweens.Value(2, 4, 0.3f, v => last = v).SetLoops(-1).OnComplete(() => ends++);
        // Twenty seconds, more than 66 rounds of 0.3 s.
        Run(tweens, 1000);
        Assert.True(tween.IsActive);
        Assert.Equal(0, ends);

        tween.Complete();
        // Completing a tween that has already ended must do nothing, so the end callback count
        // stays at one.
        tween.Complete();
        Assert.Equal((4f, 1, false), (last, ends, tween.IsActive));
    }

    [Fact]
    public void PunchAndShakeGoOutAndComeBackToZero()
    {
        var tweens = new Tweens();
        var punch = new List<Vector2>();
        var shake = new List<Vector2>();
        tweens.Punch(new Vector2(0.15f, 0.15f), 0.5f, 4, 0.5f, punch.Add);
        tweens.Shake(0.5f, 0.3f, 20, shake.Add);
        // Both last 0.5 s, or 25 frames; 40 frames take them past their end.
        Run(tweens, 40);

        Assert.Equal(0, tweens.ActiveCount);
        Assert.Equal(Vector2.Zero, punch[^1]);
        Assert.Equal(Vector2.Zero, shake[^1]);
        Assert.InRange(punch.Max(p => p.X), 0.1f, 0.15f);           // goes out towards the punch
        // The lower bound is the punch of 0.15 times the 0.5 passed as the last number; 1e-6
        // allows for float rounding.
        Assert.InRange(punch.Min(p => p.X), -0.075f - 1e-6f, -0.01f); // swings back, at most half as far
        Assert.InRange(shake.Max(p => p.Length()), 0.01f, 0.3f + 1e-6f);
    }

    [Fact]
    public void UpdatingRunningTweensAllocatesNothing()
    {
        var tweens = new Tweens();
        float sink = 0;
        // The delegates are created once, before counting starts, so any bytes measured come from
        // updating.
        Action<float> onValue = v => sink += v;
        Action<Vector2> onVector = v => sink += v.X;
        Action onStep = () => sink += 1;
        // Builds 125 tweens of each kind, mixing yoyo, steps, step callbacks and delay. All loop
        // without end, so the count is still 500 afterwards.
        for (int i = 0; i < 500; i++)
        {
            switch (i % 4)
            {
                case 0: tweens.Value(0, 1, 0.5f + i * 0.01f, onValue).SetLoops(-1, LoopType.Yoyo).OnStep(onStep); break;
                case 1: tweens.Vector(Vector2.Zero, Vector2.One, 1f, onVector).SetLoops(-1).SetSteps(5); break;
                case 2: tweens.Punch(Vector2.One, 0.7f, 5, 1f, onVector).SetLoops(-1); break;
                default: tweens.Shake(0.9f, 0.2f, 10, onVector).SetLoops(-1).SetDelay(0.3f); break;
            }
        }
        // Lets first-time work, such as JIT compilation and delays running out, happen before the
        // byte counter is read.
        Run(tweens, 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(tweens, 1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(500, tweens.ActiveCount);
        // Shows that the setters really ran, so zero bytes does not merely mean that nothing was
        // updated.
        Assert.True(sink != 0);
    }

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EasesStartAtZeroEndAtOneAndAreContinuousAtBothEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Samples just inside each end catch a curve that returns exact values at 0 and 1 but
        // jumps right beside them.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        float previous = Easing.Evaluate(ease, 0f);
        for (int i = 1; i <= 100; i++)
        {
            float value = Easing.Evaluate(ease, i / 100f);
            Assert.True(MathF.Abs(value - previous) < 0.2f, $"{ease} jumps at {i / 100f}");
            previous = value;
        }
    }

    /// <summary>
    /// The expected values follow from the curves: InCirc at 0.6 is 1 − √(1 − 0.36) = 0.2, and
    /// InOutQuad at 0.75 is 1 − 0.5²/2 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void EasesFollowTheirCurves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void OutBackOvershootsAndSettles()
    {
        var values = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.OutBack, i / 100f)).ToList();
        // The curve has to pass its target by 5 to 15 percent before it comes back to exactly 1.
        Assert.InRange(values.Max(), 1.05f, 1.15f);
        Assert.Equal(1f, values[^1]);
    }
}

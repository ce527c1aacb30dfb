using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Engine.Tweening;

/// <summary>
/// One running animation, made by <see cref="Tweens"/>. It drives a callback with a value, a point
/// or an offset; the setters below shape it and return the tween, so they chain.
/// </summary>
/// <remarks>
/// The first value is given on the first update after the delay; the last one (the end value, or
/// zero offset for punch and shake) always before the end callback. A tween that ended, by running
/// out, by <see cref="Complete"/> or by <see cref="Kill"/>, never calls anything again, and a tween
/// object is never reused for another animation, so keeping a reference to one is safe.
/// </remarks>
public sealed class Tween
{
    // Frame times add up with rounding (fifty steps of 0.02 s make 0.99999994 s); a tween ends when
    // it is this close to its duration, so that it ends on the frame the sum says it should.
    internal const double TimeEpsilon = 1e-5;

    private readonly Tweens owner;
    private readonly TweenKind kind;
    private readonly float duration;
    private readonly float fromValue, toValue;
    private readonly Vector2 fromVector, toVector;
    private readonly int vibrato;
    private readonly float elasticity;
    private readonly Action<float>? onValue;
    private readonly Action<Vector2>? onVector;

    private Action? onStep;
    private Action? onComplete;
    private Ease ease;
    private int loops = 1;
    private LoopType loopType;
    private int stepsPerSecond;

    private double delayLeft;
    private bool started;
    private double time;
    private long loopsDone;
    private long lastStep = -1;
    private int shakeSegment = -1;
    private Vector2 shakeFrom, shakeTo;

    private Tween(Tweens owner, TweenKind kind, float duration, Ease ease)
    {
        this.owner = owner;
        this.kind = kind;
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        this.ease = ease;
    }

    internal Tween(Tweens owner, float from, float to, float duration, Action<float> onValue)
        : this(owner, TweenKind.Value, duration, Ease.OutQuad)
    {
        fromValue = from;
        toValue = to;
        this.onValue = onValue;
    }

    internal Tween(Tweens owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onVector)
        : this(owner, TweenKind.Vector, duration, Ease.OutQuad)
    {
        fromVector = from;
        toVector = to;
        this.onVector = onVector;
    }

    internal Tween(Tweens owner, TweenKind kind, Vector2 punch, float strength, float duration, int vibrato, float elasticity, Action<Vector2> onOffset)
        : this(owner, kind, duration, Ease.Linear)
    {
        toVector = punch;
        fromValue = strength;
        this.vibrato = Math.Max(0, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        onVector = onOffset;
    }

    /// <summary>False once the tween has ended.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when it ran to its end (or was completed) rather than being killed.</summary>
    public bool IsCompleted { get; private set; }

    public object? Id { get; private set; }

    public object? Target { get; private set; }

    public float Duration => duration;

    public Ease EaseType => ease;

    /// <summary>Sets the ease curve. Values and points use <see cref="Ease.OutQuad"/> unless told otherwise, punch and shake <see cref="Ease.Linear"/>.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>An identifier to complete or kill this tween with, together with every other of the same identifier (compared with Equals).</summary>
    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>
    /// The object the tween animates, for <see cref="Tweens.KillTarget"/>. A scene node owns the tweens
    /// that target it: hiding the node (or an ancestor) completes them, destroying it kills them.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        if (IsActive)
        {
            if (Target is Node was) was.ownedTweens--;
            if (target is Node now) now.ownedTweens++;
        }
        Target = target;
        return this;
    }

    /// <summary>Seconds to wait before the first value; counts only when set before the tween starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started)
            delayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0.0;
        return this;
    }

    /// <summary>Plays the tween <paramref name="count"/> times in all (-1: without end; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>
    /// Stepped mode: the value changes only <paramref name="perSecond"/> times a second, at whole
    /// steps of 1 / <paramref name="perSecond"/> seconds of the tween's time, and at the end. 0 turns it off.
    /// </summary>
    public Tween SetSteps(int perSecond)
    {
        stepsPerSecond = Math.Max(0, perSecond);
        return this;
    }

    /// <summary>Called after every new value, the last one included.</summary>
    public Tween OnStep(Action action)
    {
        onStep = action;
        return this;
    }

    /// <summary>Called once when the tween reaches its end or is completed; never when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Jumps to the end: gives the end value and runs the end callback, once. An endless loop ends at the end of its current round.</summary>
    public void Complete()
    {
        if (IsActive)
            Finish();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Finish();
            return;
        }
        End();
    }

    /// <summary>Ends now, as if its time had run out (a tween that loops for ever rests at its start instead).</summary>
    internal void EndAtOnce()
    {
        started = true;
        delayLeft = 0.0;
        if (loops < 0 && duration > 0f)
        {
            if (time == 0.0 && lastStep == -2) return;
            time = 0.0;
            lastStep = -2;
            // At rest: a value at its start, an offset at zero.
            Emit(0f, final: kind is TweenKind.Punch or TweenKind.Shake);
            return;
        }
        Finish();
    }

    internal void Advance(double dt)
    {
        if (!started)
        {
            if (delayLeft > 0.0)
            {
                delayLeft -= dt;
                if (delayLeft > TimeEpsilon)
                    return;
                dt = Math.Max(0.0, -delayLeft);
                delayLeft = 0.0;
            }
            started = true;
        }

        time += dt;
        if (duration <= 0f)
        {
            Finish();
            return;
        }
        if (time >= duration - TimeEpsilon)
        {
            double wraps = Math.Floor((time + TimeEpsilon) / duration);
            if (loops >= 0 && loopsDone + wraps >= loops)
            {
                Finish();
                return;
            }
            loopsDone += (long)wraps;
            time = Math.Max(0.0, time - wraps * duration);
            lastStep = -1;
            shakeSegment = -1;
        }

        double progress = time / duration;
        if (stepsPerSecond > 0)
        {
            long step = (long)Math.Floor((time + TimeEpsilon) * stepsPerSecond);
            if (step == lastStep)
                return;
            lastStep = step;
            progress = Math.Min(1.0, step / (double)stepsPerSecond / duration);
        }
        if (Reversed)
            progress = 1.0 - progress;
        Emit((float)progress, final: false);
    }

    private bool Reversed => loopType == LoopType.Yoyo && (loopsDone & 1) == 1;

    private void Finish()
    {
        // The last round of a yoyo that runs an even number of rounds ends where it began.
        bool endsAtStart = loopType == LoopType.Yoyo && (loops >= 0 ? ((loops - 1) & 1) == 1 : Reversed);
        Emit(endsAtStart ? 0f : 1f, final: true);
        if (!IsActive)
            return; // a step callback killed it
        IsCompleted = true;
        End();
        onComplete?.Invoke();
    }

    private void End()
    {
        IsActive = false;
        if (Target is Node node) node.ownedTweens--;
        owner.Ended();
    }

    // The callbacks may kill this tween or any other, and start new ones.
    private void Emit(float progress, bool final)
    {
        switch (kind)
        {
            case TweenKind.Value:
                onValue!(Blend(fromValue, toValue, Easing.Evaluate(ease, progress)));
                break;
            case TweenKind.Vector:
                float e = Easing.Evaluate(ease, progress);
                onVector!(e == 1f ? toVector : e == 0f ? fromVector : fromVector + (toVector - fromVector) * e);
                break;
            case TweenKind.Punch:
                onVector!(final ? Vector2.Zero : PunchOffset(Easing.Evaluate(ease, progress)));
                break;
            default:
                onVector!(final ? Vector2.Zero : ShakeOffset(Easing.Evaluate(ease, progress)));
                break;
        }
        if (IsActive)
            onStep?.Invoke();
    }

    private static float Blend(float from, float to, float e) =>
        e == 1f ? to : e == 0f ? from : from + (to - from) * e;

    /// <summary>
    /// Out towards the punch and back, swinging <see cref="vibrato"/> times to the other side (scaled by
    /// the elasticity) with each swing smaller than the one before; zero at both ends.
    /// </summary>
    private Vector2 PunchOffset(float q)
    {
        int halfWaves = Math.Max(1, 2 * vibrato);
        float phase = q * halfWaves;
        int lobe = Math.Min(halfWaves - 1, (int)phase);
        float amplitude = 1f - lobe / (float)halfWaves;
        float wave = MathF.Sin(MathF.PI * phase);
        if (wave < 0f)
            wave *= elasticity;
        return toVector * (wave * amplitude);
    }

    /// <summary>
    /// Random offsets within the strength, a new one <see cref="vibrato"/> times a second, fading
    /// out over the tween and moving smoothly from one to the next; zero at both ends.
    /// </summary>
    private Vector2 ShakeOffset(float q)
    {
        int segments = Math.Max(1, (int)MathF.Round(vibrato * duration));
        int segment = Math.Min(segments - 1, (int)(q * segments));
        if (segment != shakeSegment)
        {
            shakeFrom = segment == 0 ? Vector2.Zero : segment == shakeSegment + 1 ? shakeTo : RandomOffset(segment, segments);
            shakeTo = segment == segments - 1 ? Vector2.Zero : RandomOffset(segment + 1, segments);
            shakeSegment = segment;
        }
        float local = q * segments - segment;
        return Vector2.Lerp(shakeFrom, shakeTo, local);
    }

    private Vector2 RandomOffset(int index, int segments)
    {
        var p = owner.Random.InsideUnitSphere;
        return new Vector2(p.X, p.Y) * (fromValue * (1f - index / (float)segments));
    }
}

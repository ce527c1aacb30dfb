using System.Numerics;
using Damar.Engine.Services;

namespace Damar.Engine.Tweening;

/// <summary>
/// Runs tweens: <see cref="Update"/> once a frame advances every running tween by the frame time.
/// Each tween drives a callback; one whose target is a scene node belongs to that node, as its
/// routines do (see <see cref="Tween.SetTarget"/>).
/// </summary>
/// <remarks>
/// Callbacks may start, complete and kill tweens, their own included: a tween started during an
/// update gets its first update on the next frame, and a tween killed during an update is not
/// advanced again. <see cref="Update"/> allocates nothing.
/// </remarks>
public sealed class Tweens
{
    private readonly List<Tween> tweens = new(64);
    private int activeCount;
    private int endedCount;
    private bool updating;
    // Loops over the list in progress (an update, or a complete or kill by key, which run callbacks
    // that may start another). Ended tweens are taken out only when none runs.
    private int walking;

    /// <param name="random">The source of shake offsets; a fixed seed by default, so shakes do not draw from the game's random source.</param>
    public Tweens(IRandom? random = null)
    {
        Random = random ?? new SeededRandom(20241);
    }

    internal IRandom Random { get; }

    /// <summary>Tweens started and not yet ended.</summary>
    public int ActiveCount => activeCount;

    /// <summary>
    /// Every tween ends at its next update, its delay skipped: a value lands on its end, a punch or a
    /// shake ends at rest; one that loops for ever rests at its start and stays running.
    /// </summary>
    public bool Instant { get; set; }

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Add(new Tween(this, from, to, duration, onStep));
    }

    /// <summary>Animates a point (a position, a scale) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Vector(Vector2 from, Vector2 to, float duration, Action<Vector2> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Add(new Tween(this, from, to, duration, onStep));
    }

    /// <summary>
    /// An offset that springs out to <paramref name="punch"/> and back to zero, swinging
    /// <paramref name="vibrato"/> times past the start; <paramref name="elasticity"/> in [0, 1] is how
    /// far the swings go to the other side (0: not at all). Add the offset to the value at rest.
    /// </summary>
    public Tween Punch(Vector2 punch, float duration, int vibrato, float elasticity, Action<Vector2> onOffset)
    {
        ArgumentNullException.ThrowIfNull(onOffset);
        return Add(new Tween(this, TweenKind.Punch, punch, 0f, duration, vibrato, elasticity, onOffset));
    }

    /// <summary>
    /// A random offset of up to <paramref name="strength"/> that changes <paramref name="vibrato"/>
    /// times a second and fades out to zero over <paramref name="duration"/>.
    /// </summary>
    public Tween Shake(float duration, float strength, int vibrato, Action<Vector2> onOffset)
    {
        ArgumentNullException.ThrowIfNull(onOffset);
        return Add(new Tween(this, TweenKind.Shake, Vector2.Zero, strength, duration, vibrato, 0f, onOffset));
    }

    /// <summary>Advances every running tween by <paramref name="dt"/> seconds (a negative or non-finite time counts as 0).</summary>
    public void Update(float dt)
    {
        if (updating)
            return; // called from inside a callback: the running update carries on
        double step = float.IsFinite(dt) && dt > 0f ? dt : 0.0;
        updating = true;
        walking++;
        try
        {
            // Tweens added by callbacks land beyond this count and start next frame.
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (tween.IsActive)
                {
                    if (Instant) tween.EndAtOnce();
                    else tween.Advance(step);
                }
            }
        }
        finally
        {
            updating = false;
            walking--;
            RemoveEnded();
        }
    }

    /// <summary>Completes every running tween of this identifier (end value, end callback once each); returns how many.</summary>
    public int Complete(object id) => ForEach(id, null, complete: true);

    /// <summary>Stops every running tween of this identifier; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public int Kill(object id, bool complete = false) => ForEach(id, null, complete);

    /// <summary>Stops every running tween of this target; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public int KillTarget(object target, bool complete = false) => ForEach(null, target, complete);

    /// <summary>Stops every running tween; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public int KillAll(bool complete = false) => ForEach(null, null, complete, all: true);

    /// <summary>True while a tween of this identifier runs.</summary>
    public bool IsTweening(object id)
    {
        if (id is null)
            return false;
        foreach (var tween in tweens)
        {
            if (tween.IsActive && Equals(tween.Id, id))
                return true;
        }
        return false;
    }

    internal void Ended()
    {
        activeCount--;
        endedCount++;
    }

    private int ForEach(object? id, object? target, bool complete, bool all = false)
    {
        // A null key would match every tween that has none; nobody means that.
        if (!all && id is null && target is null)
            return 0;
        int ended = 0;
        walking++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive)
                    continue;
                bool match = all || (id is not null ? Equals(tween.Id, id) : ReferenceEquals(tween.Target, target));
                if (!match)
                    continue;
                tween.Kill(complete);
                ended++;
            }
        }
        finally
        {
            walking--;
            RemoveEnded();
        }
        return ended;
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        activeCount++;
        return tween;
    }

    private void RemoveEnded()
    {
        if (endedCount == 0 || walking > 0)
            return;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
                tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
        endedCount = 0;
    }
}

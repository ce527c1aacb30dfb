namespace Damar.Engine.Timing;

/// <summary>
/// Steps every running routine once per frame, after the per-frame updates. A routine runs at once
/// up to its first wait when it is started; routines started during a pass get their next step on
/// the following frame.
/// </summary>
/// <remarks>
/// A seconds wait yielded straight after another one ended counts from the time that one was due,
/// not from the frame that noticed it: a routine that waits one second again and again keeps time
/// at any frame step instead of losing the overshoot of every wait.
/// </remarks>
public sealed class RoutineRunner
{
    // A little slack so waits that add up exactly at a fixed step land on their frame. Frame times
    // are floats (0.02f is a shade under 0.02), so the game time of a long run drifts below the sum
    // it stands for by up to a float's rounding of each step: the slack grows with the time.
    private const double Slack = 1e-5;
    private const double RelativeSlack = 1e-7;

    private readonly List<Routine> running = new(256);
    private double time;

    public int Count => running.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> and runs it up to its first wait.</summary>
    public Routine Start(object? owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, body) { runner = this };
        if (Advance(r, time)) running.Add(r);
        return r;
    }

    /// <summary>Stops every routine owned by <paramref name="owner"/>.</summary>
    public void StopOwnedBy(object owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].Owner, owner)) running[i].Stop();
    }

    public void StopAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].Stop();
        running.Clear();
    }

    /// <summary>Sets the game time of the frame that is starting; waits started now count from it.</summary>
    public void BeginFrame(double now) => time = now;

    /// <summary>Steps every routine whose wait is over.</summary>
    public void Update()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.body == null || !Ready(r)) continue;
            // A wait that ended hands its due time on to the next seconds wait.
            double from = r.current.kind == Wait.Kind.Seconds ? r.resumeAt : time;
            if (!Advance(r, from)) r.Stop();
        }

        // Compact the stopped ones without reordering the rest.
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.body != null) running[w++] = r;
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    private bool Ready(Routine r)
    {
        ref readonly Wait w = ref r.current;
        return w.kind switch
        {
            Wait.Kind.Frame => true,
            Wait.Kind.Seconds => time + Slack + time * RelativeSlack >= r.resumeAt,
            Wait.Kind.Until => w.condition!(),
            Wait.Kind.While => !w.condition!(),
            Wait.Kind.Routine => !w.routine!.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine to its next wait, a seconds wait counting from <paramref name="from"/>; false when it has ended.</summary>
    private bool Advance(Routine r, double from)
    {
        var body = r.body;
        if (body == null) return false;
        bool more = body.MoveNext();
        if (r.body == null) return false; // stopped itself during the step
        if (!more)
        {
            r.Stop();
            return false;
        }
        r.current = body.Current;
        if (r.current.kind == Wait.Kind.Seconds) r.resumeAt = from + r.current.seconds;
        return true;
    }
}

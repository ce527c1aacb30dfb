namespace Damar.Engine.Timing;

/// <summary>A running timed routine: an iterator that yields <see cref="Wait"/>s, owned by an object.</summary>
public sealed class Routine
{
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal double resumeAt;
    internal RoutineRunner? runner;

    internal Routine(object? owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        this.body = body;
    }

    /// <summary>The object whose hiding or removal stops this routine (null: none).</summary>
    public object? Owner { get; }

    public bool IsRunning => body != null;

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop()
    {
        if (body == null) return;
        var b = body;
        body = null;
        b.Dispose();
    }
}

namespace Damar.Engine.Storage;

/// <summary>
/// Hands work to a pool thread, one item at a time, the newest waiting item winning: an item handed
/// over while another is being worked on waits, and a later one takes its place, since each holds
/// all that the ones before it held. For saves that must never cost the frame their disk work.
/// </summary>
public sealed class BackgroundWriter<T> where T : class
{
    private readonly object gate = new();
    private readonly Action<T> work;
    private readonly Action<T>? dropped;
    private T? waiting;
    private bool running;

    /// <param name="work">Done on the pool thread for each item it takes; it must not throw.</param>
    /// <param name="dropped">Told of an item overtaken before its turn, which is never worked on (to let go of what it holds).</param>
    public BackgroundWriter(Action<T> work, Action<T>? dropped = null)
    {
        this.work = work;
        this.dropped = dropped;
    }

    /// <summary>True from an item handed over until no item waits and none is being worked on.</summary>
    public bool Running
    {
        get
        {
            lock (gate)
                return running;
        }
    }

    /// <summary>Hands <paramref name="item"/> over; any item still waiting is dropped for it.</summary>
    public void Post(T item)
    {
        T? overtaken;
        lock (gate)
        {
            overtaken = waiting;
            waiting = item;
            if (running)
            {
                if (overtaken != null)
                    dropped?.Invoke(overtaken);
                return;
            }
            running = true;
        }
        // A pool thread, not a new one: starting a thread costs the frame about a millisecond.
        ThreadPool.UnsafeQueueUserWorkItem(static s => ((BackgroundWriter<T>)s!).Run(), this);
    }

    /// <summary>Waits until every item handed over is worked on.</summary>
    public void Wait()
    {
        lock (gate)
            while (running)
                Monitor.Wait(gate);
    }

    private void Run()
    {
        while (true)
        {
            T? next;
            lock (gate)
            {
                next = waiting;
                waiting = null;
                if (next is null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            work(next);
        }
    }
}

namespace Damar.Engine.Pooling;

/// <summary>
/// Objects made once and handed out again instead of being made anew. <see cref="Get"/> takes a
/// free object (or makes one when none is free) and runs the get hook; <see cref="Release"/> runs
/// the release hook and keeps the object for the next <see cref="Get"/>. The scene uses the hooks to
/// show and hide nodes. Reusing an object allocates nothing.
/// </summary>
public sealed class Pool<T> where T : class
{
    private readonly Func<T> factory;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRelease;
    private readonly Stack<T> free;
    // Guards against handing one object out twice after a double release.
    private readonly HashSet<T> freeSet;

    public Pool(Func<T> factory, Action<T>? onGet = null, Action<T>? onRelease = null, int capacity = 16)
    {
        ArgumentNullException.ThrowIfNull(factory);
        this.factory = factory;
        this.onGet = onGet;
        this.onRelease = onRelease;
        free = new Stack<T>(capacity);
        freeSet = new HashSet<T>(capacity, ReferenceEqualityComparer.Instance);
    }

    /// <summary>Objects made so far.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects waiting in the pool.</summary>
    public int CountFree => free.Count;

    /// <summary>Objects handed out and not yet released.</summary>
    public int CountInUse => CountAll - free.Count;

    /// <summary>Makes objects up front until <paramref name="count"/> are free, so that the first uses do not allocate.</summary>
    public void Prewarm(int count)
    {
        while (free.Count < count)
        {
            var item = Make();
            onRelease?.Invoke(item);
            free.Push(item);
            freeSet.Add(item);
        }
    }

    public T Get()
    {
        T item;
        if (free.Count > 0)
        {
            item = free.Pop();
            freeSet.Remove(item);
        }
        else
        {
            item = Make();
        }
        onGet?.Invoke(item);
        return item;
    }

    /// <summary>Gives an object back. Throws when it is already in the pool.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!freeSet.Add(item))
            throw new InvalidOperationException("The object was already given back to the pool.");
        onRelease?.Invoke(item);
        free.Push(item);
    }

    private T Make()
    {
        var item = factory() ?? throw new InvalidOperationException("The pool's factory made no object.");
        CountAll++;
        return item;
    }
}

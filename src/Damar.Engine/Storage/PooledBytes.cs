namespace Damar.Engine.Storage;

/// <summary>
/// A copy of some bytes in an array borrowed from a <see cref="BytePool"/>, shared by counted
/// holders: the store that keeps a save record and the writer that puts it on disk. The last holder
/// to let go gives the array back, so a save every half minute reuses the same few arrays instead
/// of making a large one each time.
/// </summary>
public sealed class PooledBytes
{
    private readonly BytePool pool;
    private byte[]? array;
    private int holders = 1;

    private PooledBytes(BytePool pool, byte[] array, int length)
    {
        this.pool = pool;
        this.array = array;
        Length = length;
    }

    /// <summary>A copy of <paramref name="bytes"/> in an array of <paramref name="pool"/>, held once (by the caller).</summary>
    public static PooledBytes CopyOf(ReadOnlySpan<byte> bytes, BytePool pool)
    {
        var array = pool.Rent(bytes.Length);
        bytes.CopyTo(array);
        return new PooledBytes(pool, array, bytes.Length);
    }

    public int Length { get; }

    /// <summary>The bytes; only while held.</summary>
    public ReadOnlySpan<byte> Span => new(array ?? throw new ObjectDisposedException(nameof(PooledBytes)), 0, Length);

    /// <summary>One more holder; each calls <see cref="Release"/> once.</summary>
    public PooledBytes Hold()
    {
        if (Interlocked.Increment(ref holders) <= 1)
            throw new ObjectDisposedException(nameof(PooledBytes));
        return this;
    }

    /// <summary>A holder lets go; the last one gives the array back to the pool.</summary>
    public void Release()
    {
        int left = Interlocked.Decrement(ref holders);
        if (left > 0)
            return;
        if (left < 0)
            throw new InvalidOperationException("bytes released more often than held");
        var a = Interlocked.Exchange(ref array, null);
        if (a != null)
            pool.Return(a);
    }

    public bool SameAs(ReadOnlySpan<byte> other) => array != null && Span.SequenceEqual(other);
}

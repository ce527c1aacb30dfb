using System.Buffers;

namespace Damar.Engine.Serialization;

/// <summary>
/// A growing byte buffer that is written again and again: <see cref="Clear"/> keeps its array, and
/// when it must grow it borrows a larger one from the shared pool and gives the old one back. So a
/// text of the same size written every half minute allocates nothing after the first time.
/// </summary>
public sealed class PooledBufferWriter : IBufferWriter<byte>, IDisposable
{
    private byte[] buffer;
    private int written;

    public PooledBufferWriter(int initialCapacity = 4096) => buffer = ArrayPool<byte>.Shared.Rent(Math.Max(256, initialCapacity));

    public ReadOnlySpan<byte> WrittenSpan => buffer.AsSpan(0, written);

    public int WrittenCount => written;

    public int Capacity => buffer.Length;

    /// <summary>Forgets what was written; the array stays for the next text.</summary>
    public void Clear() => written = 0;

    public void Advance(int count)
    {
        if (count < 0 || written + count > buffer.Length)
            throw new ArgumentOutOfRangeException(nameof(count));
        written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return buffer.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return buffer.AsSpan(written);
    }

    private void Ensure(int sizeHint)
    {
        int need = written + Math.Max(1, sizeHint);
        if (need <= buffer.Length)
            return;
        int size = (int)Math.Min(Array.MaxLength, Math.Max((long)need, 2L * buffer.Length));
        var larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.AsSpan(0, written).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }

    public void Dispose()
    {
        var b = buffer;
        buffer = [];
        written = 0;
        if (b.Length > 0)
            ArrayPool<byte>.Shared.Return(b);
    }
}

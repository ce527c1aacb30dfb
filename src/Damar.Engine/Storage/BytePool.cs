namespace Damar.Engine.Storage;

/// <summary>
/// A few byte arrays kept for reuse by one owner (a store, a backup writer), borrowed on one thread
/// and given back on another. Unlike the shared pool it keeps what it is given wherever that
/// happens, so the arrays of a save every half minute go round among themselves and none is ever
/// made again once there are enough of them.
/// </summary>
public sealed class BytePool(int keep = 4)
{
    private readonly object gate = new();
    private readonly byte[]?[] kept = new byte[Math.Max(1, keep)][];

    /// <summary>An array of at least <paramref name="length"/> bytes: a kept one when one is large enough.</summary>
    public byte[] Rent(int length)
    {
        lock (gate)
        {
            int best = -1;
            for (int i = 0; i < kept.Length; i++)
                if (kept[i] is { } a && a.Length >= length && (best < 0 || a.Length < kept[best]!.Length))
                    best = i;
            if (best >= 0)
            {
                var a = kept[best]!;
                kept[best] = null;
                return a;
            }
        }
        // Room to grow: a record a little longer next time still fits.
        long size = Math.Max(256, (long)length + length / 4);
        return new byte[Math.Min(Array.MaxLength, size)];
    }

    /// <summary>Keeps <paramref name="array"/> for a later <see cref="Rent"/>, in place of the smallest kept one when full.</summary>
    public void Return(byte[] array)
    {
        lock (gate)
        {
            int slot = -1;
            for (int i = 0; i < kept.Length; i++)
            {
                if (kept[i] == null) { slot = i; break; }
                if (slot < 0 || kept[i]!.Length < kept[slot]!.Length) slot = i;
            }
            if (kept[slot] == null || kept[slot]!.Length < array.Length) kept[slot] = array;
        }
    }
}

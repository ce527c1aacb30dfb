using System.Text;
using System.Text.Json;

namespace Damar.Engine.Serialization;

/// <summary>
/// Writes records as <see cref="JsonRecord"/> does, as UTF-8 into a buffer it keeps: the text of a
/// large record written every half minute then costs no new string and no new array, only the
/// serializer's own small bookkeeping. One writer serves one thread.
/// </summary>
public sealed class JsonRecordWriter : IDisposable
{
    private readonly PooledBufferWriter buffer;
    private readonly Utf8JsonWriter writer;

    public JsonRecordWriter(int initialCapacity = 16 * 1024)
    {
        buffer = new PooledBufferWriter(initialCapacity);
        writer = new Utf8JsonWriter(buffer, JsonRecord.WriterOptions);
    }

    /// <summary>
    /// The text of <paramref name="value"/>, the same characters <see cref="JsonRecord.Serialize{T}"/>
    /// gives, in UTF-8; valid until the next write. Fails as that does, with <see cref="JsonRecordException"/>.
    /// </summary>
    public ReadOnlySpan<byte> Write<T>(T value)
    {
        buffer.Clear();
        writer.Reset(buffer);
        try
        {
            JsonRecord.SerializeInto(writer, value);
        }
        finally
        {
            // A failure leaves nothing half-written for the next record.
            writer.Reset(buffer);
        }
        var text = buffer.WrittenSpan;
        // Characters are never more than bytes: only a long text needs counting.
        if (text.Length > JsonRecord.MaxTextLength && Encoding.UTF8.GetCharCount(text) is int chars && chars > JsonRecord.MaxTextLength)
            throw JsonRecord.TooLong(typeof(T), chars);
        return text;
    }

    public void Dispose()
    {
        writer.Dispose();
        buffer.Dispose();
    }
}

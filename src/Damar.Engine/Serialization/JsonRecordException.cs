namespace Damar.Engine.Serialization;

/// <summary>A record could not be written to or read from JSON text; the message says why and where.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message) : base(message) { }

    public JsonRecordException(string message, Exception inner) : base(message, inner) { }
}

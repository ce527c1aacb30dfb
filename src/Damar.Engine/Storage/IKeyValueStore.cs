namespace Damar.Engine.Storage;

/// <summary>
/// The persistent key-value store: texts, integers and floats by key. Writes are kept in memory
/// until <see cref="Flush"/> puts them on disk.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    void DeleteKey(string key);

    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>
    /// Sets <paramref name="key"/> to the text whose UTF-8 bytes are <paramref name="utf8"/>, a JSON
    /// object or array (a save record): it reads back by <see cref="GetString"/> as that text. The
    /// store keeps its own copy of the bytes, so the caller may reuse its buffer at once.
    /// </summary>
    void SetJson(string key, ReadOnlySpan<byte> utf8) => SetString(key, System.Text.Encoding.UTF8.GetString(utf8));

    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);

    /// <summary>
    /// Writes every pending change to durable storage, after any write started by
    /// <see cref="FlushInBackground"/>, and returns when it is there. Throws <see cref="IOException"/>
    /// when the disk refuses.
    /// </summary>
    void Flush();

    /// <summary>
    /// Takes the values as they are now and writes them without waiting for the disk; never throws.
    /// One write runs at a time and the newest values win: a write asked for while one runs waits
    /// for it and replaces any other still waiting. How it went comes from <see cref="TakeWriteOutcome"/>;
    /// after a failure the changes stay pending, so the next flush tries again.
    /// </summary>
    void FlushInBackground();

    /// <summary>True while a write started by <see cref="FlushInBackground"/> has not finished.</summary>
    bool WriteInProgress { get; }

    /// <summary>Returns when no write started by <see cref="FlushInBackground"/> is running or waiting.</summary>
    void WaitForWrites();

    /// <summary>
    /// How the writes finished since the last call went: null when none finished, "" when the last
    /// of them reached the disk, otherwise why it did not. Cheap enough to ask every frame.
    /// </summary>
    string? TakeWriteOutcome();
}

namespace Damar.Engine.Storage;

/// <summary>
/// A key-value store held in memory, for tests, and for a run whose data folder cannot be used. It counts its flushes and can be told to refuse
/// them, so a test can check when the game saves and what it does when the disk fails. A flush in
/// the background is done at once, so its outcome is there as soon as it returns.
/// </summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly StoreEntries entries = new();

    /// <summary>Number of successful <see cref="Flush"/> calls.</summary>
    public int FlushCount { get; private set; }

    /// <summary>While true, <see cref="Flush"/> throws an <see cref="IOException"/> as a full disk would.</summary>
    public bool FailFlush { get; set; }

    /// <summary>True when a value changed since the last successful flush.</summary>
    public bool HasPendingChanges { get; private set; }

    public int Count => entries.Count;

    public bool HasKey(string key) => entries.HasKey(key);

    public void DeleteKey(string key) => HasPendingChanges |= entries.Delete(key);

    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    public void SetString(string key, string value) => HasPendingChanges |= entries.SetString(key, value);

    public void SetJson(string key, ReadOnlySpan<byte> utf8) => HasPendingChanges |= entries.SetJson(key, utf8);

    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => HasPendingChanges |= entries.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => HasPendingChanges |= entries.SetFloat(key, value);

    /// <summary>What a refused flush says (a store on a folder that cannot be used says why).</summary>
    public string FailMessage { get; init; } = "The store refused the write (test failure).";

    public void Flush()
    {
        if (FailFlush)
            throw new IOException(FailMessage);
        HasPendingChanges = false;
        FlushCount++;
    }

    private string? outcome;

    public void FlushInBackground()
    {
        try
        {
            Flush();
            outcome = "";
        }
        catch (IOException e)
        {
            outcome = e.Message;
        }
    }

    public bool WriteInProgress => false;

    public void WaitForWrites() { }

    public string? TakeWriteOutcome()
    {
        var o = outcome;
        outcome = null;
        return o;
    }
}

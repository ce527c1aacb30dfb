using System.Globalization;
using System.Text.Json;

namespace Damar.Engine.Storage;

/// <summary>
/// The desktop key-value store: one JSON file in the data folder (form described on
/// <see cref="StoreEntries"/>). Values are read once when the store is opened; <see cref="Flush"/>
/// writes them all.
/// </summary>
/// <remarks>
/// A flush never leaves a half-written file where the store file was: the new text goes to
/// <c>&lt;name&gt;.tmp</c> in the same folder and is flushed to disk; the current file is copied the
/// same way to <c>&lt;name&gt;.bak</c>; then the new file is renamed over the old one and the folder is
/// synced where the system allows it. When any step fails the old file is untouched, the changes
/// stay pending and the flush throws <see cref="IOException"/>.
///
/// <see cref="FlushInBackground"/> takes a copy of the values (cheap: the texts are shared) and
/// leaves the encoding, writing, flushing and renaming to one writer on a pool thread, which writes one copy
/// at a time, always the newest: a copy that was overtaken before its turn is never written. The
/// steps and their guarantees are those of <see cref="Flush"/>, which first waits for the writer.
///
/// A file that cannot be read at open is renamed to <c>&lt;name&gt;.damaged-yyyyMMdd-HHmmss</c> (never
/// written over, never deleted). The store then starts from <c>&lt;name&gt;.bak</c> when that copy
/// reads, since it loses only the last flush, and empty otherwise; <see cref="StartupProblem"/> says
/// what happened so the game can tell the player. If the unreadable file cannot even be moved
/// aside, the store starts empty and refuses to flush, so that it never writes over it.
/// </remarks>
public sealed class FileStore : IKeyValueStore
{
    public const string DefaultFileName = "store.json";

    /// <summary>A store file larger than this is treated as damaged; a flush that would write more is refused.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private readonly StoreFiles files;
    private readonly StoreEntries entries;
    private readonly string folder;
    private readonly bool blocked;
    private readonly bool readOnly;
    private bool dirty;

    // The background writer, and how its writes went. What follows it is guarded by `gate`;
    // `entries` and `dirty` belong to the thread that calls the store (the game's main thread) alone.
    private readonly BackgroundWriter<StoreEntries> writer;
    private readonly object gate = new();
    private bool lastWriteFailed;
    private string? outcome;
    private volatile bool outcomeWaiting;

    /// <summary>Opens (or starts) the store file <paramref name="fileName"/> in <paramref name="folder"/>, creating the folder if needed.</summary>
    public FileStore(string folder, string fileName = DefaultFileName)
        : this(folder, fileName, StoreFiles.Disk, () => DateTime.Now) { }

    /// <summary>
    /// Reads the store of <paramref name="folder"/> and never writes: the folder is not created, an
    /// unreadable file stays where it is (the backup copy stands in when it reads), and every flush
    /// does nothing. For a run that must leave the player's folder exactly as it found it.
    /// </summary>
    public static FileStore OpenReadOnly(string folder, string fileName = DefaultFileName) =>
        new(folder, fileName, StoreFiles.Disk, () => DateTime.Now, readOnly: true);

    internal FileStore(string folder, string fileName, StoreFiles files, Func<DateTime> now, bool readOnly = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        this.files = files;
        this.readOnly = readOnly;
        writer = new BackgroundWriter<StoreEntries>(WriteInBackground, static copy => copy.Release());
        this.folder = Path.GetFullPath(folder);
        if (!readOnly) Directory.CreateDirectory(this.folder);
        FilePath = Path.Combine(this.folder, fileName);

        if (!files.Exists(FilePath))
        {
            entries = new StoreEntries();
            return;
        }
        if (TryRead(FilePath, out var read, out string readError))
        {
            entries = read;
            return;
        }
        if (readOnly)
        {
            entries = files.Exists(BackupPath) && TryRead(BackupPath, out var copy, out _) ? copy : new StoreEntries();
            return;
        }

        // The file is unreadable: keep it for whoever wants to look at it, then fall back.
        DamagedCopyPath = TryKeepAside(now(), out string moveError);
        if (DamagedCopyPath is null)
        {
            blocked = true;
            entries = new StoreEntries();
            StartupProblem = $"The saved data in {FilePath} could not be read ({readError}) and could not be moved aside ({moveError}). " +
                             "The game starts without it and will not write over it.";
            return;
        }
        if (files.Exists(BackupPath) && TryRead(BackupPath, out var backup, out _))
        {
            entries = backup;
            RestoredFromBackup = true;
            dirty = true;
            StartupProblem = $"The saved data could not be read ({readError}). It was kept as {DamagedCopyPath}, " +
                             "and the previous copy was restored.";
        }
        else
        {
            entries = new StoreEntries();
            StartupProblem = $"The saved data could not be read ({readError}). It was kept as {DamagedCopyPath}, " +
                             "and the game starts afresh.";
        }
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>The copy of the file as it was before the last flush.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>What went wrong when the file was opened, for the player; null when it read well or did not exist.</summary>
    public string? StartupProblem { get; }

    /// <summary>Where an unreadable store file was moved at open; null when none was.</summary>
    public string? DamagedCopyPath { get; }

    /// <summary>True when the store file was unreadable and the values came from the backup copy.</summary>
    public bool RestoredFromBackup { get; }

    /// <summary>True when a change has not yet reached the disk (still to write, being written, or its write failed).</summary>
    public bool HasPendingChanges
    {
        get
        {
            // The writer first: a write that ends has told its failure before the writer stops.
            if (dirty || writer.Running)
                return true;
            lock (gate)
                return lastWriteFailed;
        }
    }

    public bool WriteInProgress => writer.Running;

    public bool HasKey(string key) => entries.HasKey(key);

    public void DeleteKey(string key) => dirty |= entries.Delete(key);

    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    public void SetString(string key, string value) => dirty |= entries.SetString(key, value);

    /// <summary>Kept as a pooled copy of the bytes, written into the file as they are: the record never becomes a string.</summary>
    public void SetJson(string key, ReadOnlySpan<byte> utf8) => dirty |= entries.SetJson(key, utf8);

    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => dirty |= entries.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => dirty |= entries.SetFloat(key, value);

    public void Flush()
    {
        if (readOnly)
            return;
        WaitForWrites();
        if (blocked)
            throw new IOException(BlockedMessage);
        bool failedBefore;
        lock (gate)
            failedBefore = lastWriteFailed;
        if (!dirty && !failedBefore)
            return;

        Write(entries);
        dirty = false;
        lock (gate)
            lastWriteFailed = false;
    }

    /// <summary>How many records have been handed to the background writer since the store opened.</summary>
    public int WritesQueued { get; private set; }

    public void FlushInBackground()
    {
        if (readOnly)
            return;
        if (blocked)
        {
            lock (gate)
                Report(BlockedMessage);
            return;
        }
        bool failedBefore;
        lock (gate)
            failedBefore = lastWriteFailed;
        // After a failed write the same values are tried again, changed or not.
        if (!dirty && !failedBefore)
            return;
        var copy = entries.Copy();
        dirty = false;
        WritesQueued++;
        // A copy still waiting is older than this one and holds nothing this one lacks.
        writer.Post(copy);
    }

    public void WaitForWrites() => writer.Wait();

    public string? TakeWriteOutcome()
    {
        if (!outcomeWaiting)
            return null;
        lock (gate)
        {
            outcomeWaiting = false;
            var o = outcome;
            outcome = null;
            return o;
        }
    }

    private string BlockedMessage => $"{FilePath} could not be read or moved aside at start; it is not written over.";

    /// <summary>One write of the background writer, the newest copy; how it went is kept for the game.</summary>
    private void WriteInBackground(StoreEntries values)
    {
        string result = "";
        try
        {
            Write(values);
        }
        catch (IOException e)
        {
            result = e.Message;
        }
        catch (Exception e)
        {
            // Nothing may escape a thread of its own; whatever it was, the save did not happen.
            result = $"Could not write {FilePath}: {e.Message}";
        }
        finally
        {
            values.Release();
        }
        lock (gate)
        {
            // Every copy holds all values, so one write that went through makes up for those that failed.
            lastWriteFailed = result.Length > 0;
            Report(result);
        }
    }

    private void Report(string result)
    {
        outcome = result;
        outcomeWaiting = true;
    }

    // What the writes reuse, one write at a time (the writer's thread, or a flush that waited for it):
    // the encoded file and the chunk the backup is copied through, so a write makes no large arrays.
    private readonly object writing = new();
    private readonly Serialization.PooledBufferWriter encoded = new(64 * 1024);
    private readonly byte[] chunk = new byte[32 * 1024];

    /// <summary>Puts <paramref name="values"/> on disk by the steps described on the class; throws <see cref="IOException"/>.</summary>
    private void Write(StoreEntries values)
    {
        lock (writing)
        {
            encoded.Clear();
            values.Encode(encoded);
            WriteEncoded(encoded.WrittenSpan);
        }
    }

    private void WriteEncoded(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxFileBytes)
            throw new IOException($"The store would take {bytes.Length} bytes, more than the {MaxFileBytes} it can read back; nothing was written.");

        string temp = FilePath + ".tmp";
        string backupTemp = BackupPath + ".tmp";
        try
        {
            WriteDurably(temp, bytes);
            if (files.Exists(FilePath))
            {
                CopyDurably(FilePath, backupTemp);
                files.Move(backupTemp, BackupPath, overwrite: true);
            }
            files.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            TryDelete(temp);
            TryDelete(backupTemp);
            if (e is IOException)
                throw;
            throw new IOException($"Could not write {FilePath}: {e.Message}", e);
        }
        files.SyncFolder(folder);
    }

    private void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = files.Create(path);
        stream.Write(bytes);
        FlushToDisk(stream);
    }

    /// <summary>The file at <paramref name="from"/> copied to a new file <paramref name="to"/> and flushed to disk, a chunk at a time.</summary>
    private void CopyDurably(string from, string to)
    {
        using var source = files.OpenRead(from);
        if (source.CanSeek && source.Length > MaxFileBytes)
            throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
        using var stream = files.Create(to);
        long total = 0;
        int n;
        while ((n = source.Read(chunk, 0, chunk.Length)) > 0)
        {
            total += n;
            if (total > MaxFileBytes)
                throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            stream.Write(chunk, 0, n);
        }
        FlushToDisk(stream);
    }

    private static void FlushToDisk(Stream stream)
    {
        if (stream is FileStream fileStream)
            fileStream.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    private bool TryRead(string path, out StoreEntries read, out string error)
    {
        try
        {
            read = StoreEntries.Decode(files.ReadAll(path, MaxFileBytes));
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            read = null!;
            error = e.Message;
            return false;
        }
    }

    private string? TryKeepAside(DateTime now, out string error)
    {
        string stem = FilePath + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        error = "";
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string target = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (files.Exists(target))
                continue;
            try
            {
                files.Move(FilePath, target, overwrite: false);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                // Only a name taken between the check and the move is worth another try.
                if (!files.Exists(FilePath) || !files.Exists(target))
                    return null;
            }
        }
        if (error.Length == 0)
            error = "no free name";
        return null;
    }

    private void TryDelete(string path)
    {
        try
        {
            if (files.Exists(path))
                files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is written over by the next flush.
        }
    }
}

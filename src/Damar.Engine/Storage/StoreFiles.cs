namespace Damar.Engine.Storage;

/// <summary>
/// The file operations of <see cref="FileStore"/>, each one virtual so that a test can make a single
/// step fail (a write that breaks off, a rename the disk refuses) and check what is left on disk.
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Disk = new();

    private static volatile bool folderSyncUnsupported = OperatingSystem.IsWindows();

    public virtual bool Exists(string path) => File.Exists(path);

    /// <summary>The whole file; throws <see cref="InvalidDataException"/> when it is longer than <paramref name="maxBytes"/>.</summary>
    public virtual byte[] ReadAll(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
            throw new InvalidDataException($"the file is larger than {maxBytes} bytes");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file for reading from its start.</summary>
    public virtual Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);

    /// <summary>A new, empty file for writing (an existing one is truncated).</summary>
    public virtual Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);

    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Asks the system to put the folder's entries (the rename just made) on disk. Where a folder
    /// cannot be opened for that without native calls, this does nothing: the rename is still
    /// atomic, only its durability across a power cut is then up to the file system.
    /// </summary>
    public virtual void SyncFolder(string folder)
    {
        if (folderSyncUnsupported)
            return;
        try
        {
            using var handle = File.OpenHandle(folder, FileMode.Open, FileAccess.Read);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            folderSyncUnsupported = true;
        }
    }
}

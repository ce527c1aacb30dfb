using Damar.Engine.Storage;

namespace Damar.Tests.Engine;

/// <summary>
/// The store's file steps with faults a test can switch on: a rename the disk refuses, and a hold on
/// the write of the temporary store file, so a test can act while a write is on its way.
/// </summary>
internal sealed class FailingFiles : StoreFiles
{
    public string? FailMoveOnto;
    public string? FailMoveFrom;

    /// <summary>Writes of the temporary store file wait for this; set from the start.</summary>
    public readonly ManualResetEventSlim Hold = new(true);

    /// <summary>Set once a write of the temporary store file is waiting on <see cref="Hold"/>.</summary>
    public readonly ManualResetEventSlim Holding = new(false);

    public int TempWrites;

    public override Stream Create(string path)
    {
        if (path.EndsWith(FileStore.DefaultFileName + ".tmp", StringComparison.Ordinal))
        {
            Interlocked.Increment(ref TempWrites);
            Holding.Set();
            Hold.Wait(TimeSpan.FromSeconds(30));
        }
        return base.Create(path);
    }

    public override void Move(string from, string to, bool overwrite)
    {
        if (to == FailMoveOnto || from == FailMoveFrom)
            throw new IOException("the disk refused the rename");
        base.Move(from, to, overwrite);
    }
}

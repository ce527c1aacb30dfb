using System.Text;
using Damar.Engine.Storage;

namespace Damar.Tests.Engine;

public sealed class FileStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private string StorePath => Path.Combine(folder, FileStore.DefaultFileName);

    [Fact]
    public void Values_survive_a_reopen_and_the_previous_file_is_kept_as_backup()
    {
        var store = new FileStore(folder);
        store.SetString("save", "{\"a\":\"ğİış\"}");
        store.SetInt("count", 7);
        store.SetFloat("volume", 0.25f);
        store.Flush();
        store.SetInt("count", 8);
        store.Flush();

        var reopened = new FileStore(folder);
        Assert.Equal("{\"a\":\"ğİış\"}", reopened.GetString("save"));
        Assert.Equal(8, reopened.GetInt("count"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Null(reopened.StartupProblem);

        var backup = new FileStore(folder, FileStore.DefaultFileName + ".bak");
        Assert.Equal(7, backup.GetInt("count"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void Kinds_do_not_leak_into_each_other_and_deleted_keys_stay_deleted()
    {
        var store = new FileStore(folder);
        store.SetInt("k", 3);
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("gone", "x");
        store.Flush();
        store.DeleteKey("gone");
        store.Flush();
        Assert.False(new FileStore(folder).HasKey("gone"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_the_backup_restored()
    {
        var store = new FileStore(folder);
        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();
        File.WriteAllText(StorePath, "{ this is not json");

        var reopened = new FileStore(folder);

        Assert.True(reopened.RestoredFromBackup);
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.NotNull(reopened.DamagedCopyPath);
        Assert.Equal("{ this is not json", File.ReadAllText(reopened.DamagedCopyPath!));
        Assert.Contains(reopened.DamagedCopyPath!, reopened.StartupProblem);
    }

    [Fact]
    public void An_unreadable_file_without_backup_starts_empty_and_is_never_written_over()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(StorePath, [0xFF, 0x00, 0x13]);
        var first = new FileStore(folder, FileStore.DefaultFileName, StoreFiles.Disk, () => new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.False(first.HasKey("anything"));
        Assert.EndsWith(".damaged-20260102-030405", first.DamagedCopyPath);

        // The same damage at the same second gets a second name instead of replacing the first copy.
        File.WriteAllBytes(StorePath, [0xFE]);
        var second = new FileStore(folder, FileStore.DefaultFileName, StoreFiles.Disk, () => new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.EndsWith(".damaged-20260102-030405-2", second.DamagedCopyPath);
        Assert.Equal([0xFF, 0x00, 0x13], File.ReadAllBytes(first.DamagedCopyPath!));
    }

    [Fact]
    public void A_failed_rename_keeps_the_old_file_and_the_changes_pending()
    {
        var files = new FailingFiles();
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        store.SetInt("level", 1);
        store.Flush();

        files.FailMoveOnto = StorePath;
        store.SetInt("level", 2);
        Assert.Throws<IOException>(store.Flush);
        Assert.True(store.HasPendingChanges);
        Assert.Equal(1, new FileStore(folder).GetInt("level"));
        Assert.False(File.Exists(StorePath + ".tmp"));

        files.FailMoveOnto = null;
        store.Flush();
        Assert.Equal(2, new FileStore(folder).GetInt("level"));
    }

    [Fact]
    public void A_store_that_could_not_move_its_damaged_file_refuses_to_flush()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StorePath, "garbage", Encoding.UTF8);
        var files = new FailingFiles { FailMoveFrom = StorePath };
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        store.SetInt("level", 1);

        Assert.Throws<IOException>(store.Flush);
        Assert.Equal("garbage", File.ReadAllText(StorePath));
        Assert.NotNull(store.StartupProblem);
    }

    private sealed class FailingFiles : StoreFiles
    {
        public string? FailMoveOnto;
        public string? FailMoveFrom;

        public override void Move(string from, string to, bool overwrite)
        {
            if (to == FailMoveOnto || from == FailMoveFrom)
                throw new IOException("the disk refused the rename");
            base.Move(from, to, overwrite);
        }
    }
}

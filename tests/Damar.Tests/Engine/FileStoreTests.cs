/*
 * Checks that the key-value store on disk keeps its values through reopening, damage, failed
 * renames and overlapping background writes. Most tests change values through one store, flush it,
 * and then open a second FileStore on the same folder, so that the assertion sees what reached the
 * disk and not what the first store holds in memory. Damage is made by writing bytes straight over
 * the store file. FailingFiles takes the place of the real file steps where a rename must fail or
 * a write must be held halfway, and a fixed clock is passed in where the name of the damaged copy
 * matters.
 */
using System.Text;
using Damar.Engine.Storage;

namespace Damar.Tests.Engine;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// The folder is not made beforehand: the read-only test needs it missing, and a test that
    /// plants a file before opening a store must create it first. xUnit makes a new instance of the
    /// class for each test case and disposes it afterwards.
    /// </summary>
    private readonly TestFolder folder = new("store", create: false);

    public void Dispose() => folder.Dispose();

    private string StorePath => Path.Combine(folder, FileStore.DefaultFileName);

    [Fact]
    public void Values_survive_a_reopen_and_the_previous_file_is_kept_as_backup()
    {
        var store = new FileStore(folder);
        store.SetString("save", "{\"a\":\"ğİış\"}");
        store.SetInt("count", 7);
        store.SetFloat("volume", 0.25f);
        store.Flush();
        // The second flush is what makes the backup: the file holding 7 becomes the .bak, and the
        // new file holds 8.
        store.SetInt("count", 8);
        store.Flush();

        var reopened = new FileStore(folder);
        Assert.Equal("{\"a\":\"ğİış\"}", reopened.GetString("save"));
        Assert.Equal(8, reopened.GetInt("count"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Null(reopened.StartupProblem);

        // The backup has the same format as the store file, so it can be opened as a store under
        // its own name.
        var backup = new FileStore(folder, FileStore.DefaultFileName + ".bak");
        Assert.Equal(7, backup.GetInt("count"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void Kinds_do_not_leak_into_each_other_and_deleted_keys_stay_deleted()
    {
        var store = new FileStore(folder);
        store.SetInt("k", 3);
        // The key exists, but as an int, so reading it as text gives the default.
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("gone", "x");
        // Flushed before the delete, so the key is really in the file and the second flush has to
        // take it out.
        store.Flush();
        store.DeleteKey("gone");
        store.Flush();
        Assert.False(new FileStore(folder).HasKey("gone"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_the_backup_restored()
    {
        // Two flushes leave level 2 in the store file and level 1 in the backup. Once the store
        // file is spoilt, the value that comes back is therefore 1: the last save is lost, the one
        // before it is kept.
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
        // The fixed clock makes the suffix of the damaged copy predictable: 2026-01-02 03:04:05
        // becomes 20260102-030405.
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
    public void A_read_only_store_reads_and_never_writes_nor_moves_nor_creates_anything()
    {
        // No folder yet: none is made, and the store is empty.
        var none = FileStore.OpenReadOnly(folder);
        // Setters on a read-only store are accepted, and neither kind of flush throws; they just
        // leave nothing on the disk.
        none.SetInt("x", 1);
        none.Flush();
        none.FlushInBackground();
        Assert.False(Directory.Exists(folder));

        // An ordinary store prepares the files: "de" in the store file and "tr" in the backup, so
        // the value read later tells which of the two was used.
        var store = new FileStore(folder);
        store.SetString("lang", "tr");
        store.Flush();
        store.SetString("lang", "de");
        store.Flush();
        var read = FileStore.OpenReadOnly(folder);
        Assert.Equal("de", read.GetString("lang"));
        read.SetString("lang", "en");
        read.Flush();
        Assert.Equal("de", new FileStore(folder).GetString("lang"));

        // A damaged file stays where it is; the backup copy is read instead.
        File.WriteAllText(StorePath, "{ damaged");
        var damaged = FileStore.OpenReadOnly(folder);
        Assert.Equal("tr", damaged.GetString("lang"));
        damaged.Flush();
        Assert.Equal("{ damaged", File.ReadAllText(StorePath));
        // The exact list shows that no damaged copy and no temporary file appeared. It is sorted
        // because the order of a directory listing is not guaranteed.
        Assert.Equal([FileStore.DefaultFileName, FileStore.DefaultFileName + ".bak"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_rename_keeps_the_old_file_and_the_changes_pending()
    {
        var files = new FailingFiles();
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        store.SetInt("level", 1);
        store.Flush();

        // Only the rename onto the store's own name fails, which is the step that would put the
        // new file in place. Level 1 must still be readable afterwards, and the temporary file
        // must be gone.
        files.FailMoveOnto = StorePath;
        store.SetInt("level", 2);
        Assert.Throws<IOException>(store.Flush);
        Assert.True(store.HasPendingChanges);
        Assert.Equal(1, new FileStore(folder).GetInt("level"));
        Assert.False(File.Exists(StorePath + ".tmp"));

        files.FailMoveOnto = null;
        // No setter is called between the two flushes, so level 2 reaches the disk only because
        // the failed flush left the changes pending.
        store.Flush();
        Assert.Equal(2, new FileStore(folder).GetInt("level"));
    }

    [Fact]
    public void A_store_that_could_not_move_its_damaged_file_refuses_to_flush()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StorePath, "garbage", Encoding.UTF8);
        // The damaged file cannot be moved aside when the store opens. Writing then would destroy
        // the only copy of it, so the flush throws and the file keeps its content.
        var files = new FailingFiles { FailMoveFrom = StorePath };
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        store.SetInt("level", 1);

        Assert.Throws<IOException>(store.Flush);
        Assert.Equal("garbage", File.ReadAllText(StorePath));
        Assert.NotNull(store.StartupProblem);
    }

    /// <summary>
    /// Each row is a label, shown when the assertion fails, and the bytes of a store file with one
    /// thing wrong in it. The surrogate and number rows are plain ASCII, so there the fault lies in
    /// what the JSON says and not in its encoding.
    /// </summary>
    public static TheoryData<string, byte[]> NotWhole => new()
    {
        // One flipped bit inside a stored text: 'ü' (C3 BC) becomes C3 3C, which is not UTF-8.
        { "invalid UTF-8 in a text", Utf8("{\"strings\":{\"save\":\"G\u00fcm\"}}", 0xC3, 0x3C) },
        { "invalid UTF-8 in a name", Utf8("{\"ints\":{\"\u00fcx\":1}}", 0xFF, 0xFE) },
        { "invalid UTF-8 in a kept record", Utf8("{\"json\":{\"save\":{\"name\":\"\u00fc\"}}}", 0xC3, 0x28) },
        { "a lone surrogate escape", Encoding.ASCII.GetBytes("{\"strings\":{\"save\":\"\\ud800\"}}") },
        { "a lone surrogate escape in a name", Encoding.ASCII.GetBytes("{\"ints\":{\"\\udc00\":1}}") },
        { "a kept record that is a number", Encoding.ASCII.GetBytes("{\"json\":{\"save\":12}}") },
    };

    /// <summary>The UTF-8 of <paramref name="text"/> with its 'ü' bytes replaced by <paramref name="a"/>, <paramref name="b"/>.</summary>
    private static byte[] Utf8(string text, byte a, byte b)
    {
        // The text must contain 'ü', and no earlier character whose UTF-8 starts with C3, because
        // the first C3 found is the one replaced. Without any C3 the index is -1 and the write
        // throws. The length of the array does not change.
        var bytes = Encoding.UTF8.GetBytes(text);
        int i = Array.IndexOf(bytes, (byte)0xC3);
        bytes[i] = a;
        bytes[i + 1] = b;
        return bytes;
    }

    [Theory]
    [MemberData(nameof(NotWhole))]
    public void A_file_that_does_not_read_whole_is_set_aside_like_any_damaged_file(string what, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(StorePath, bytes);
        var store = new FileStore(folder);
        Assert.True(store.DamagedCopyPath != null, what);
        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
        // There is no backup here, so the store starts empty. It stays usable: the next flush
        // writes a new file and leaves the damaged copy as it was, byte for byte.
        Assert.False(store.HasKey("save"));
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, new FileStore(folder).GetInt("level"));
        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
    }

    [Fact]
    public void A_record_is_kept_as_json_at_its_own_size_and_other_texts_as_strings_unescaped()
    {
        // The odd spacing, the escaped quotes and the emoji are there to show that a record comes
        // back character for character and is not formatted anew.
        string record = "{\"name\":\"Gümüş \\\"ore\\\" 😀\",\"list\":[1,2.5,{\"a\":null}],\"  spaced \" : true}";
        // Texts that must not pass for records or that strain the encoding. The fifth holds a real
        // lone surrogate, the sixth only the six characters of its escape. The loop below stops
        // two short, because these last two are checked one by one.
        string[] texts = ["plain ğ <&> text", "{not json}", "[1,2] tail", "{\"a\":1}   ", "{\"lone\":\"\ud800\"}", "{\"s\":\"\\ud800\"}"];
        var store = new FileStore(folder);
        store.SetString("save", record);
        for (int i = 0; i < texts.Length; i++)
            store.SetString("t" + i, texts[i]);
        store.Flush();

        var reopened = new FileStore(folder);
        Assert.Null(reopened.StartupProblem);
        Assert.Equal(record, reopened.GetString("save"));
        for (int i = 0; i < texts.Length - 2; i++)
            Assert.Equal(texts[i], reopened.GetString("t" + i));
        // A lone surrogate has no UTF-8 form: it comes back as the replacement letter, and the file still reads.
        Assert.Equal("{\"lone\":\"\uFFFD\"}", reopened.GetString("t4"));
        // An escape that reads as a lone surrogate is the record reader's business, not the store's.
        Assert.Equal(texts[5], reopened.GetString("t5"));

        string file = File.ReadAllText(StorePath);
        Assert.Contains("\"save\": " + record, file);
        Assert.Contains("\"plain ğ <&> text\"", file);
        Assert.DoesNotContain("\\u", file.Replace("\\ud800", ""));
    }

    [Fact]
    public void A_record_kept_as_a_string_by_an_older_store_still_reads()
    {
        Directory.CreateDirectory(folder);
        // Here the record sits among the strings with its quotes and its ğ written as escapes;
        // decoded, it is {"a":"ğ"}. Setting an unrelated int makes the store write the whole file
        // again, and the record must read the same after that.
        File.WriteAllText(StorePath, "{\"strings\":{\"save\":\"{\\u0022a\\u0022:\\u0022\\u011F\\u0022}\"},\"ints\":{},\"floats\":{}}");
        var store = new FileStore(folder);
        Assert.Equal("{\"a\":\"ğ\"}", store.GetString("save"));
        store.SetInt("n", 1);
        store.Flush();
        Assert.Equal("{\"a\":\"ğ\"}", new FileStore(folder).GetString("save"));
    }

    [Fact]
    public async Task Background_writes_go_one_at_a_time_the_newest_wins_and_a_flush_waits_for_them()
    {
        var files = new FailingFiles();
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        // With the hold closed, the first background write stops while creating its temporary
        // file, so the later saves surely arrive while it is still under way.
        files.Hold.Reset();
        store.SetInt("level", 1);
        store.FlushInBackground();
        Assert.True(files.Holding.Wait(TimeSpan.FromSeconds(10)), "the first write never started");
        Assert.True(store.WriteInProgress);
        // Two more saves while the first is on the disk: only the newest of them is written next.
        store.SetInt("level", 2);
        store.FlushInBackground();
        store.SetInt("level", 3);
        store.FlushInBackground();
        // Null means that no write has finished since the last call; an empty text means success.
        // Taking the outcome clears it, which is why the second call at the end gives null again.
        Assert.Null(store.TakeWriteOutcome());

        // What a quit does: it waits for the write in flight, then for the newest values.
        var release = Task.Run(async () =>
        {
            await Task.Delay(200);
            files.Hold.Set();
        });
        store.Flush();
        Assert.False(store.WriteInProgress);
        Assert.Equal(3, new FileStore(folder).GetInt("level"));
        // Three saves but two writes: level 1, which was held, and level 3. Level 2 was replaced
        // before its turn came.
        Assert.Equal(2, files.TempWrites);
        Assert.Equal("", store.TakeWriteOutcome());
        Assert.Null(store.TakeWriteOutcome());
        await release;
    }

    [Fact]
    public void A_record_handed_over_as_bytes_is_written_whole_while_the_next_ones_reuse_the_buffer()
    {
        var files = new FailingFiles();
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        // The records differ in length, with over 15000, 5000 and 10000 bytes for 3, 1 and 2, so a
        // mix of two records or a wrong length would show in the comparisons. The buffer has room
        // for the longest.
        string Record(int n) => "{\"n\":" + n + ",\"name\":\"Gümüş " + new string('x', 5000 * n) + "\"}";
        var buffer = new byte[64 * 1024];
        void Hand(int n)
        {
            // One buffer for every save, as the game reuses its own: the store must keep a copy.
            int length = Encoding.UTF8.GetBytes(Record(n), buffer);
            store.SetJson("save", buffer.AsSpan(0, length));
            // Overwrites the bytes just handed over. A store that still read from this buffer
            // would write '#' signs instead of the record.
            buffer.AsSpan(0, length).Fill((byte)'#');
            store.FlushInBackground();
        }

        files.Hold.Reset();
        Hand(3);
        Assert.True(files.Holding.Wait(TimeSpan.FromSeconds(10)), "the first write never started");
        Hand(1); // overtaken before its turn: never written, its copy given back
        Hand(2);
        // Reading gives the newest record at once, although the first write is still held and
        // nothing newer is on the disk.
        Assert.Equal(Record(2), store.GetString("save"));
        files.Hold.Set();
        store.WaitForWrites();

        Assert.Equal("", store.TakeWriteOutcome());
        // The held write of record 3 and one more for record 2. The second write turned the file
        // of the first into the backup, which the last assertions read.
        Assert.Equal(2, files.TempWrites);
        Assert.Equal(Record(2), new FileStore(folder).GetString("save"));
        // The backup is the file as the held write left it: the first record, whole.
        Assert.Contains("\"save\": " + Record(3), File.ReadAllText(StorePath + ".bak"));
        Assert.Contains("\"save\": " + Record(2), File.ReadAllText(StorePath));
    }

    [Fact]
    public void A_failed_background_write_is_told_once_keeps_the_old_file_and_the_next_flush_tries_again()
    {
        var files = new FailingFiles();
        var store = new FileStore(folder, FileStore.DefaultFileName, files, () => DateTime.Now);
        store.SetInt("level", 1);
        store.Flush();

        files.FailMoveOnto = StorePath;
        store.SetInt("level", 2);
        // The failure happens away from the caller, so nothing is thrown here. It arrives as the
        // text of the outcome, which carries the message of the exception, and the changes stay
        // pending.
        store.FlushInBackground();
        store.WaitForWrites();
        Assert.Contains("refused", store.TakeWriteOutcome());
        Assert.Null(store.TakeWriteOutcome());
        Assert.True(store.HasPendingChanges);
        Assert.Equal(1, new FileStore(folder).GetInt("level"));

        // Nothing changed since, and still the next save writes it.
        files.FailMoveOnto = null;
        store.FlushInBackground();
        store.WaitForWrites();
        Assert.Equal("", store.TakeWriteOutcome());
        Assert.False(store.HasPendingChanges);
        Assert.Equal(2, new FileStore(folder).GetInt("level"));
    }

    /// <summary>Each setter used alone on a clean store: the change alone must mark the store for its flush.</summary>
    public static TheoryData<string> Setters() => ["text", "json", "int", "float", "delete"];

    [Theory]
    [MemberData(nameof(Setters))]
    public void Each_setter_alone_on_a_clean_store_reaches_the_disk(string setter)
    {
        // Puts a key on the disk for the delete case. The store under test is opened after that,
        // so it starts with no changes of its own and the single setter call is the only reason to
        // write.
        var seed = new FileStore(folder);
        seed.SetString("old", "x");
        seed.Flush();
        var store = new FileStore(folder);
        switch (setter)
        {
            case "text": store.SetString("k", "v"); break;
            case "json": store.SetJson("k", "{\"a\":1}"u8); break;
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 0.5f); break;
            default: store.DeleteKey("old"); break;
        }
        store.Flush();
        var reopened = new FileStore(folder);
        // The results have different types, so they are held as objects that keep their own type:
        // the int must come back as the int 5, not merely as something that prints the same. For
        // the delete case the result is whether the old key is still there.
        object read = setter switch
        {
            "text" => reopened.GetString("k"),
            "json" => reopened.GetString("k"),
            "int" => reopened.GetInt("k"),
            "float" => reopened.GetFloat("k"),
            _ => reopened.HasKey("old"),
        };
        object expected = setter switch { "text" => "v", "json" => "{\"a\":1}", "int" => 5, "float" => 0.5f, _ => false };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_store_restored_from_its_backup_writes_it_back_at_the_next_flush_even_with_no_change()
    {
        var store = new FileStore(folder);
        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();
        File.WriteAllText(StorePath, "{ this is not json");

        // Opening moves the spoilt file aside and takes level 1 from the backup, so no good file
        // is left under the store's own name. The flush has to write one although no setter was
        // called.
        var restored = new FileStore(folder);
        Assert.True(restored.RestoredFromBackup);
        restored.Flush();

        var reopened = new FileStore(folder);
        // No startup problem means that this store read the main file normally and did not have to
        // turn to the backup again.
        Assert.Null(reopened.StartupProblem);
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.Equal("{ this is not json", File.ReadAllText(restored.DamagedCopyPath!));
    }
}

using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// A window test's own folder: the game's data folder, the scripts and the pictures, and runs of the
/// built program on them under xvfb-run. Each test has its own, so window tests run side by side.
/// </summary>
public sealed class ProgramFolder(string kind) : TestFolder(kind)
{

    /// <summary>Script lines of a first launch: the terms accepted, the main screen up.</summary>
    public const string Answered = "wait 0.5\ntap Kosullar/Kabul\nwait 1.1\n";

    /// <summary>
    /// Script lines of one tapped trip of a one-shaft mine's crew: the shaft, then the elevator once
    /// the ore is down, then the warehouse once it is up, each with time to spare at four frames a frame.
    /// </summary>
    public const string OneTrip = "tap MadenKuyusu>atamaButonu\nwait 14\ntap Asansor>atamaButonu\nwait 12\ntap Depo>atamaButonu\nwait 12\n";

    /// <summary>The game's data folder (<c>--data-dir</c>): made by the first run or <see cref="Write"/>.</summary>
    public string Data => In("data");

    public string Shot(string name) => In(name + ".png");

    /// <summary>
    /// Plays <paramref name="lines"/> as a script on the data folder, with <paramref name="more"/>
    /// options; the run must end with exit code 0. <paramref name="name"/> names the script's file
    /// (kept beside the pictures when the folder is kept).
    /// </summary>
    public DesktopProgram.Result Play(string lines, string name = "script", params string[] more)
    {
        string script = In(name + ".txt");
        File.WriteAllText(script, lines);
        var r = DesktopProgram.Run(true, ["--data-dir", Data, "--script", script, .. more]);
        Assert.True(r.ExitCode == 0, r.ToString());
        return r;
    }

    /// <summary>A run of the program on the data folder under xvfb with <paramref name="args"/>; its exit code is the caller's to judge.</summary>
    public DesktopProgram.Result Run(params string[] args) => DesktopProgram.Run(true, ["--data-dir", Data, .. args]);

    /// <summary>The game's record as the last run saved it.</summary>
    public Database.Data Record()
    {
        var store = new FileStore(Data);
        Assert.Null(store.StartupProblem);
        return JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName));
    }

    /// <summary>
    /// Puts <paramref name="record"/> in the data folder's store, as a player's earlier runs would
    /// have left it; with <paramref name="answered"/> the first launch's questions count as answered.
    /// </summary>
    public void Write(Database.Data record, bool answered = true)
    {
        var store = new FileStore(Data);
        if (answered)
        {
            store.SetInt(Yukleniyor.TermsAnahtari, 1);
            store.SetInt(GDPRManager.Anahtar, 1);
        }
        store.SetString(GameScene.DataName, JsonRecord.Serialize(record));
        store.Flush();
    }

    /// <summary>An edit of the record (a value: the edit gets it by reference).</summary>
    public delegate void Edit(ref Database.Data record);

    /// <summary>Changes the saved record in place: the next run starts on what <paramref name="change"/> made of it.</summary>
    public Database.Data Change(Edit change)
    {
        var record = Record();
        change(ref record);
        Write(record, answered: false);
        return record;
    }

    /// <summary>What the program left is deleted as far as it can be (a run as another user may leave what root alone removes).</summary>
    protected override void Delete()
    {
        try { base.Delete(); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

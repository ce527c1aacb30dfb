using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The desktop player's conveniences in the real window: keys, full screen, the window's place, feedback.</summary>
public sealed class KolaylikWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-kolaylik-" + Guid.NewGuid().ToString("N"));

    public KolaylikWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string Data => Path.Combine(folder, "data");

    private DesktopProgram.Result Play(string script, params string[] more)
    {
        string path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script);
        var r = DesktopProgram.Run(true, ["--data-dir", Data, "--script", path, .. more]);
        Assert.True(r.ExitCode == 0, r.ToString());
        return r;
    }

    private static Database.Data Record(string data) =>
        JsonRecord.Deserialize<Database.Data>(new FileStore(data).GetString(GameScene.DataName));

    /// <summary>A new game past the terms with its first shaft bought, and then (by hand in the store) <paramref name="cash"/> to spend.</summary>
    private void NewMineWithCash(double cash)
    {
        Play("pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nwait 0.8\nclick 320 887\nwait 1\n");
        var store = new FileStore(Data);
        var record = JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName));
        Assert.Single(record.maden![0].madenKuyusu!);
        record.nakit!.baslangicNakdi = cash;
        store.SetString(GameScene.DataName, JsonRecord.Serialize(record));
        store.Flush();
    }

    private string Lines(string name) => File.ReadAllText(Path.Combine(folder, name));

    [XvfbFact]
    public void The_keys_buy_ten_levels_f11_and_alt_enter_fill_the_screen_and_back_and_the_next_start_opens_at_the_last_size()
    {
        NewMineWithCash(1e6);
        string full = Path.Combine(folder, "full.png"), back = Path.Combine(folder, "back.png"), texts = Path.Combine(folder, "panel.txt");
        Play($"pace 4\nwait 0.5\nclick 309 737\nwait 0.8\nkey 2\nwait 0.2\nkey Enter\nwait 0.8\ntexts {texts}\n" +
             $"key F11\nwait 0.5\nshot {full}\nkey Alt+Enter\nwait 0.5\nshot {back}\nkey Escape\nsize 600 900\nwait 0.5\n");
        Assert.Equal(11, Record(Data).maden![0].madenKuyusu!.Single().seviye);
        Assert.Contains("seviye\tLevel 11", Lines("panel.txt"));

        var (fw, fh) = Size(full);
        Assert.True(fw > 540 && fh > 960 || fw * 960 != fh * 540, $"full screen drew {fw} x {fh}, the window's own size");
        Assert.Equal((540, 960), Size(back));

        string next = Path.Combine(folder, "next.png");
        var r = DesktopProgram.Run(true, "--data-dir", Data, "--frames", "3", "--screenshot", next);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal((600, 900), Size(next));

        // A damaged place is no place: the window opens at its default size.
        File.WriteAllText(Path.Combine(Data, "window.json"), "{\"x\": 10, \"width\": \"wide\"");
        r = DesktopProgram.Run(true, "--data-dir", Data, "--frames", "3", "--screenshot", next);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal((540, 960), Size(next));
    }

    [XvfbFact]
    public void A_first_upgrade_shows_what_each_changed_row_adds_and_a_tap_the_cash_does_not_cover_shows_the_notice()
    {
        NewMineWithCash(60);
        string before = Path.Combine(folder, "before.txt"), after = Path.Combine(folder, "after.txt");
        // The shaft's panel with cash for one level: its rows and what a level adds; then the new-shaft
        // block, which costs more than is left.
        Play($"pace 4\nwait 0.5\nclick 309 737\nwait 0.8\ntexts {before}\nkey Enter\nwait 0.5\nkey Escape\nwait 0.5\n" +
             $"click 320 970\nwait 0.2\ntexts {after}\n");
        string rows = Lines("before.txt");
        // Every row the step changes shows a "+" with a figure above nothing: "+0.12", "+1"; a row it
        // leaves alone shows no "+0".
        var bonuses = rows.Split('\n').Where(l => l.StartsWith("bonus\t", StringComparison.Ordinal)).Select(l => l[6..]).ToList();
        Assert.True(bonuses.Count >= 3, string.Join(", ", bonuses));
        Assert.DoesNotContain("+0", bonuses);
        Assert.Contains("Not enough cash!", Lines("after.txt"));
        Assert.Equal(2, Record(Data).maden![0].madenKuyusu!.Single().seviye);
    }

    [XvfbFact]
    public void The_settings_list_a_backup_after_two_saves_minutes_apart_and_restore_it()
    {
        string list = Path.Combine(folder, "list.txt"), shot = Path.Combine(folder, "saves.png");
        // A save a second (autosave 1): one before the first shaft is bought, and one after the clock
        // has moved on two and a half minutes. Then the settings' saves, the older backup, Yes.
        Play($"pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nwait 2\nclock 150\nclick 320 887\nwait 2\n" +
             $"click 64 70\nwait 0.6\nclick 537 902\nwait 0.6\ntexts {list}\nshot {shot}\nclick 550 476\nwait 0.4\nclick 230 805\nwait 2\n",
             "--autosave", "1");
        var rows = Lines("list.txt").Split('\n').Where(l => l.StartsWith("ayrinti\t", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, rows.Count);
        Assert.EndsWith("Forest Cash 100", rows[1]);
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50);

        var restored = Record(Data);
        Assert.Empty(restored.maden![0].madenKuyusu!);
        Assert.Equal(100, restored.nakit!.baslangicNakdi);
        // The game with its shaft was kept as a backup before the older one came back.
        var backups = Directory.GetFiles(Path.Combine(Data, "backups"));
        Assert.Contains(backups, b => File.ReadAllText(b).Contains("\"madenKuyusu\":[{", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void Every_translated_text_fits_its_box_in_every_language_as_the_window_measures_it()
    {
        var r = DesktopProgram.Run(true, "--data-dir", Data, "--check-texts");
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains("0 texts too long", r.Output);
    }

    private static (int, int) Size(string png)
    {
        var p = PngPicture.Read(png);
        return (p.Width, p.Height);
    }
}

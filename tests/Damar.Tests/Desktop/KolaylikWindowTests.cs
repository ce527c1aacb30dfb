using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The desktop player's conveniences in the real window: keys, full screen, the window's place, feedback.</summary>
public sealed class KolaylikWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("kolaylik");

    public void Dispose() => folder.Dispose();

    private string Data => folder.Data;

    private DesktopProgram.Result Play(string script, params string[] more) => folder.Play(script, "script", more);

    /// <summary>A new game past the terms with its first shaft bought, and then (by hand in the store) <paramref name="cash"/> to spend.</summary>
    private void NewMineWithCash(double cash)
    {
        Play("pace 4\n" + ProgramFolder.Answered + "tap nakitleMadenAc\nwait 1\n");
        var record = folder.Change((ref Database.Data r) => r.nakit!.baslangicNakdi = cash);
        Assert.Single(record.maden![0].madenKuyusu!);
    }

    private string Lines(string name) => File.ReadAllText(folder.In(name));

    [XvfbFact]
    public void The_keys_buy_ten_levels_f11_and_alt_enter_fill_the_screen_and_back_and_the_next_start_opens_at_the_last_size()
    {
        NewMineWithCash(1e6);
        string full = folder.In("full.png"), back = folder.In("back.png"), texts = folder.In("panel.txt");
        Play($"pace 4\nwait 0.5\ntap MadenKuyusu>seviyeButonu\nwait 0.8\nkey 2\nwait 0.2\nkey Enter\nwait 0.8\ntexts {texts}\n" +
             $"key F11\nwait 0.5\nshot {full}\nkey Alt+Enter\nwait 0.5\nshot {back}\nkey Escape\nsize 600 900\nwait 0.5\n");
        Assert.Equal(11, folder.Record().maden![0].madenKuyusu!.Single().seviye);
        Assert.Contains("seviye\tLevel 11", Lines("panel.txt"));

        var (fw, fh) = Size(full);
        Assert.True(fw > 540 && fh > 960 || fw * 960 != fh * 540, $"full screen drew {fw} x {fh}, the window's own size");
        Assert.Equal((540, 960), Size(back));

        string next = folder.In("next.png");
        var r = folder.Run("--frames", "3", "--screenshot", next);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal((600, 900), Size(next));

        // A damaged place is no place: the window opens at its default size.
        File.WriteAllText(Path.Combine(Data, "window.json"), "{\"x\": 10, \"width\": \"wide\"");
        r = folder.Run("--frames", "3", "--screenshot", next);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal((540, 960), Size(next));
    }

    [XvfbFact]
    public void A_first_upgrade_shows_what_each_changed_row_adds_and_a_tap_the_cash_does_not_cover_shows_the_notice()
    {
        NewMineWithCash(60);
        string before = folder.In("before.txt"), after = folder.In("after.txt");
        // The shaft's panel with cash for one level: its rows and what a level adds; then the new-shaft
        // block, which costs more than is left.
        Play($"pace 4\nwait 0.5\ntap MadenKuyusu>seviyeButonu\nwait 0.8\ntexts {before}\nkey Enter\nwait 0.5\nkey Escape\nwait 0.5\n" +
             $"tap nakitleMadenAc\nwait 0.2\ntexts {after}\n");
        string rows = Lines("before.txt");
        // Every row the step changes shows a "+" with a figure above nothing: "+0.12", "+1"; a row it
        // leaves alone shows no "+0".
        var bonuses = rows.Split('\n').Where(l => l.StartsWith("bonus\t", StringComparison.Ordinal)).Select(l => l[6..]).ToList();
        Assert.True(bonuses.Count >= 3, string.Join(", ", bonuses));
        Assert.DoesNotContain("+0", bonuses);
        Assert.Contains("Not enough cash!", Lines("after.txt"));
        Assert.Equal(2, folder.Record().maden![0].madenKuyusu!.Single().seviye);
    }

    [XvfbFact]
    public void The_settings_list_a_backup_after_two_saves_minutes_apart_and_restore_it()
    {
        string list = folder.In("list.txt"), shot = folder.In("saves.png");
        // A save a second (autosave 1): one before the first shaft is bought, and one after the clock
        // has moved on two and a half minutes. Then the settings' saves, the older backup, Yes.
        Play($"pace 4\nwait 0.5\ntap Kosullar/Kabul\nwait 2.3\nclock 150\ntap nakitleMadenAc\nwait 2\n" +
             $"tap gear\nwait 0.6\ntap Ayarlar/Kayitlar\nwait 0.6\ntexts {list}\nshot {shot}\ntap Kayitlar/GeriYukle 2\nwait 0.4\ntap Kayitlar/Evet\nwait 2\n",
             "--autosave", "1");
        var rows = Lines("list.txt").Split('\n').Where(l => l.StartsWith("ayrinti\t", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, rows.Count);
        Assert.EndsWith("Forest Cash 100", rows[1]);
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50);

        var restored = folder.Record();
        Assert.Empty(restored.maden![0].madenKuyusu!);
        Assert.Equal(100, restored.nakit!.baslangicNakdi);
        // The game with its shaft was kept as a backup before the older one came back.
        var backups = Directory.GetFiles(Path.Combine(Data, "backups"));
        Assert.Contains(backups, b => File.ReadAllText(b).Contains("\"madenKuyusu\":[{", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void Every_translated_text_fits_its_box_in_every_language_as_the_window_measures_it()
    {
        var r = folder.Run("--check-texts");
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains("0 texts too long", r.Output);
        Assert.Contains("0 overlaps of two texts of one screen", r.Output);
        // Every table is measured well beyond the labels of a fresh screen: notices, questions, cards and titles too.
        var counts = System.Text.RegularExpressions.Regex.Matches(r.Output, @"damar: (\S+): (\d+) of (\d+) keys measured");
        Assert.Equal(11, counts.Count);
        foreach (System.Text.RegularExpressions.Match m in counts)
            Assert.True(int.Parse(m.Groups[2].Value) * 10 >= int.Parse(m.Groups[3].Value) * 7, m.Value);
        // The tutorial's bubbles and a barrier's lines in the world, a hired manager's card and the
        // skill tree's steps (with the amounts the code writes beside them) and the inventory's slots are
        // measured in every language.
        foreach (var line in r.Output.Split('\n').Where(l => l.Contains(" keys measured", StringComparison.Ordinal)))
        {
            Assert.Matches(@"\((1\d|[2-9]\d|\d{3,}) in texts of the world\)", line);
            int at = line.IndexOf("not drawn in the window: ", StringComparison.Ordinal);
            var notDrawn = at < 0 ? [] : line[(at + 25)..].Trim().Split(", ");
            foreach (var key in new[] { "Tutorial/Zincir1", "Tutorial/Madenci", "Engel/Baslik", "Engel/Hazir", "Engel/Ac", "Yonetici/EtkiSuresi", "Yonetici/YukseltmeBedeli", "Yetenek/TumMadenUretimi", "Envanter/Kalan", "Envanter/Kullan" })
                Assert.DoesNotContain(key, notDrawn);
        }
    }

    private static (int, int) Size(string png)
    {
        var p = PngPicture.Read(png);
        return (p.Width, p.Height);
    }
}

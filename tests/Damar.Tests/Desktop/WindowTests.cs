using System.Diagnostics;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The real program in a real (virtual) window: input through the mouse path, saves on disk, pictures.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("window");

    public void Dispose() => folder.Dispose();

    // The button the scripts press, and its place in the 540 x 960 window.
    private const string AcceptTerms = "Kosullar/Kabul";
    private static readonly (int X, int Y) TermsButtonPixel = (160, 640);

    /// <summary>The gold bar of the main screen's gold display: many gold pixels around its place.</summary>
    private static bool ShowsGoldBar(PngPicture picture)
    {
        int gold = 0;
        for (int y = 36; y < 70; y++)
            for (int x = 415; x < 465; x++)
                if (IsGold(picture.At(x, y))) gold++;
        return gold > 100;
    }

    private static bool IsGreen(int c) => ((c >> 8) & 255) > ((c >> 16) & 255) + 40 && ((c >> 8) & 255) > (c & 255) + 60;

    private static bool IsGold(int c) => ((c >> 16) & 255) > 200 && ((c >> 8) & 255) > 140 && (c & 255) < 120;

    private string Shot(string name) => folder.In("shots", name + ".png");

    private static double StoredCash(string data)
    {
        var store = new FileStore(data);
        Assert.Null(store.StartupProblem);
        return JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName)).nakit.baslangicNakdi;
    }

    /// <summary>
    /// The terminal shows the game's own lines only: no sound library's chatter (a machine without an
    /// audio device, as under xvfb here, gets one line about it) and no look drawn as a placeholder.
    /// </summary>
    private static void SaysOnlyItsOwnLines(DesktopProgram.Result run)
    {
        var lines = (run.Output + "\n" + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.All(l => l.StartsWith("damar: ", StringComparison.Ordinal)), run.ToString());
        Assert.True(lines.Count(l => l.Contains("audio") || l.Contains("sound")) <= 1, run.ToString());
        Assert.DoesNotContain(lines, l => l.Contains("no painter") && !LookAndSoundContractTests.Awaited(l));
    }

    [XvfbFact]
    public void First_launch_asks_only_the_terms_then_shows_the_mine_and_a_second_launch_goes_straight_there_with_the_same_cash()
    {
        string data = folder.In("data");
        string script = folder.In("first.txt");
        File.WriteAllText(script,
            $"wait 0.5\nshot {Shot("terms")}\ntap {AcceptTerms}\nwait 0.8\nshot {Shot("main")}\n");
        var first = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(first.ExitCode == 0, first.ToString());
        SaysOnlyItsOwnLines(first);

        Assert.True(IsGreen(PngPicture.Read(Shot("terms")).At(TermsButtonPixel.X, TermsButtonPixel.Y)), "the terms panel was not shown");
        var main = PngPicture.Read(Shot("main"));
        Assert.True(ShowsGoldBar(main), "the main screen's gold display is not there");
        Assert.True(main.DistinctColours() > 50);

        var store = new FileStore(data);
        Assert.Equal(1, store.GetInt(Yukleniyor.TermsAnahtari));
        Assert.Equal(2, store.GetInt(GDPRManager.Anahtar)); // asked of no one: there is no service behind it
        double cash = StoredCash(data);
        Assert.True(cash > 0);

        // The second launch has nothing to accept: the main screen is up at once, with the saved cash.
        File.WriteAllText(script, $"wait 0.5\nshot {Shot("second")}\n");
        var second = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(second.ExitCode == 0, second.ToString());
        var again = PngPicture.Read(Shot("second"));
        Assert.False(IsGreen(again.At(TermsButtonPixel.X, TermsButtonPixel.Y)), "the terms were asked again");
        Assert.True(ShowsGoldBar(again), "the main screen is not shown on the second launch");
        Assert.Equal(cash, StoredCash(data));
        Assert.Equal(2, new FileStore(data).GetInt(PanelData.Anahtar));
    }

    [XvfbFact]
    public void A_tap_on_a_button_that_is_not_shown_stops_the_run_there_naming_its_line_and_the_button()
    {
        // Once the terms are accepted the mine takes over from them: a second tap on their button
        // finds nothing to tap, and the steps after it never run.
        string script = folder.In("twice.txt");
        File.WriteAllText(script, $"wait 0.5\ntap {AcceptTerms}\nwait 0.8\ntap {AcceptTerms}\nwait 0.3\nshot {Shot("after")}\n");
        var run = DesktopProgram.Run(true, "--data-dir", folder.In("data"), "--script", script);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"twice.txt:4: tap {AcceptTerms}: '{AcceptTerms}' names no control", run.Errors);
        Assert.False(File.Exists(Shot("after")), "the steps after the failed tap were played");
    }

    [XvfbFact]
    public void A_first_launch_on_a_read_only_folder_reaches_the_mine_and_exits_1_when_the_last_save_fails()
    {
        if (OperatingSystem.IsWindows()) return; // xvfb-run is not there either
        string data = folder.In("readonly");
        Directory.CreateDirectory(data);
        string shots = folder.In("shots");
        Directory.CreateDirectory(shots);
        // The program may run as another user: it reads the script and writes the pictures.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(shots, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(data, (UnixFileMode)0b101_101_101);
        string script = folder.In("readonly.txt");
        // The waits are in frames of game time, the same however slow the machine draws them.
        File.WriteAllText(script, $"wait 0.5\ntap {AcceptTerms}\nwait 0.8\nshot {Shot("readonly")}\n");

        var run = DesktopProgram.RunWithoutRoot("--data-dir", data, "--script", script);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("could not save", run.Errors);
        Assert.True(ShowsGoldBar(PngPicture.Read(Shot("readonly"))), "the mine was not reached");
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [XvfbFact]
    public void A_clock_line_of_a_script_is_time_away_paid_on_the_welcome_panel_and_the_save_is_never_stamped_in_the_future()
    {
        var d = Damar.Testing.DoluMaden.Kayit(3);
        d.cevrimdisi = Araclar.ZamanMetni(DateTimeOffset.Now);
        var m = d.maden![0];
        m.cevrimdisi = d.cevrimdisi;
        d.maden[0] = m;
        folder.Write(d);
        string texts = folder.In("away.txt");
        folder.Play($"wait 1\nclock 7200\nwait 0.5\ntexts {texts}\nshot {Shot("away")}\n");
        string shown = File.ReadAllText(texts);
        Assert.Contains("Welcome back!", shown);
        Assert.Contains("sure\t2h", shown);
        Assert.True(Araclar.Sahnesiz.ZamaniOku(folder.Record().maden![0].cevrimdisi, out var saved));
        Assert.True(saved <= DateTime.UtcNow, $"the save is stamped {saved:O}, after now");
    }

    [XvfbFact]
    public void A_data_folder_that_cannot_be_made_opens_the_window_with_the_reason_and_the_way_out_and_the_game_plays_unsaved()
    {
        if (OperatingSystem.IsWindows()) return; // xvfb-run is not there either
        // The folder would go in a parent the program may not write into.
        string parent = folder.In("readonly-parent");
        Directory.CreateDirectory(parent);
        string data = Path.Combine(parent, "damar");
        string shots = folder.In("shots");
        Directory.CreateDirectory(shots);
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(shots, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(parent, (UnixFileMode)0b101_101_101);
        string texts = Path.Combine(shots, "message.txt"), after = Path.Combine(shots, "after.txt");
        string script = folder.In("nofolder.txt");
        File.WriteAllText(script, $"wait 0.5\ntap {AcceptTerms}\nwait 0.8\ntexts {texts}\nshot {Shot("nofolder")}\n" +
                                  "tap KlasorSorunu>Tamam\nwait 0.3\ntap nakitleMadenAc\nwait 0.5\n" + $"texts {after}\nshot {Shot("nofolder-play")}\n");

        var run = DesktopProgram.RunWithoutRoot("--data-dir", data, "--script", script);

        // It ran, said why on standard error too, and the last save could not be made.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("cannot use the data folder " + data, run.Errors);
        string shown = File.ReadAllText(texts);
        Assert.Contains("Your game is not being saved", shown);
        Assert.Contains(data, shown);
        Assert.Contains("--data-dir", shown);
        Assert.True(PngPicture.Read(Shot("nofolder")).DistinctColours() > 50);
        // Closed, the message leaves the mine to play: the first shaft is bought.
        Assert.DoesNotContain("Your game is not being saved", File.ReadAllText(after));
        Assert.True(ShowsGoldBar(PngPicture.Read(Shot("nofolder-play"))), "the mine was not reached");
        Assert.False(Directory.Exists(data));
    }

    [XvfbFact]
    public void Killing_the_program_while_it_saves_never_leaves_a_save_that_does_not_load_or_is_older_than_the_last_one()
    {
        string data = folder.In("data");
        var seed = new FileStore(data);
        seed.SetInt(Yukleniyor.TermsAnahtari, 1);
        seed.SetInt(GDPRManager.Anahtar, 1);
        seed.Flush();

        var random = new Random(4242);
        DateTime last = DateTime.MinValue;
        for (int run = 0; run < 4; run++)
        {
            using var p = Start("--data-dir", data, "--frames", "1000000", "--autosave", "0.02");
            // Killed at a random moment once the saves have begun, however long the start took.
            WaitForTheFirstSave(p, data, run);
            Thread.Sleep(random.Next(1500));
            KillTheGame(p);

            var store = new FileStore(data);
            Assert.True(store.StartupProblem == null, $"run {run}: {store.StartupProblem}");
            Assert.True(store.HasKey(GameScene.DataName), $"run {run}: the save is gone");
            Assert.True(JsonRecord.TryDeserialize<Database.Data>(store.GetString(GameScene.DataName), out var record, out string error), $"run {run}: {error}");
            Assert.True(Araclar.Sahnesiz.ZamaniOku(record.cevrimdisi, out var when), $"run {run}: the save time '{record.cevrimdisi}' does not read");
            Assert.True(when >= last, $"run {run}: the save of {when:O} is older than the one before, {last:O}");
            last = when;
        }
    }

    /// <summary>Returns once a save of this run is in the store file (every save stamps a new time).</summary>
    private static void WaitForTheFirstSave(Process p, string data, int run)
    {
        string file = Path.Combine(data, FileStore.DefaultFileName);
        string before = File.Exists(file) ? File.ReadAllText(file) : "";
        var deadline = DateTime.UtcNow + DesktopProgram.Timeout;
        while (true)
        {
            // The store file is only ever replaced whole, so a read sees one save or the next.
            string now = File.Exists(file) ? File.ReadAllText(file) : "";
            if (now != before && now.Contains(GameScene.DataName, StringComparison.Ordinal)) return;
            if (p.HasExited) Assert.Fail($"run {run}: the program ended (exit {p.ExitCode}) before it saved");
            if (DateTime.UtcNow > deadline)
            {
                p.Kill(entireProcessTree: true);
                Assert.Fail($"run {run}: no save within {DesktopProgram.Timeout.TotalSeconds} s");
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Kills the game alone, as a crash or a power cut would end it, and lets xvfb-run end its X
    /// server and clear up after it.
    /// </summary>
    private static void KillTheGame(Process p)
    {
        int game = Descendants(p.Id).FirstOrDefault(id => CommandLine(id).Contains(DesktopProgram.Path, StringComparison.Ordinal));
        Assert.True(game > 0, "the game's process is not among xvfb-run's");
        try { Process.GetProcessById(game).Kill(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { } // it ended by itself
        if (!p.WaitForExit(DesktopProgram.Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("xvfb-run did not end after the game was killed");
        }
    }

    private static IEnumerable<int> Descendants(int pid)
    {
        string children;
        try { children = File.ReadAllText($"/proc/{pid}/task/{pid}/children"); }
        catch (IOException) { yield break; }
        foreach (var c in children.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int child = int.Parse(c, System.Globalization.CultureInfo.InvariantCulture);
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    private static string CommandLine(int pid)
    {
        try { return File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' '); }
        catch (IOException) { return ""; }
    }

    private static Process Start(params string[] args)
    {
        var p = Process.Start(DesktopProgram.StartInfo(true, true, args))!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    [XvfbFact]
    public void The_attract_demonstration_plays_to_its_title_card_and_exits_0_leaving_the_data_folder_as_it_was()
    {
        string data = folder.In("attract");
        Directory.CreateDirectory(data);
        var store = new FileStore(data);
        store.SetInt("TermsAccepted", 1);
        store.SetString("Oyuncu", "kendi kaydi");
        store.Flush();
        // Every file of the folder as it was: the demonstration writes none (no window place either).
        static List<(string, string)> Folder(string d) =>
            Directory.GetFiles(d, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(f => (Path.GetRelativePath(d, f), Convert.ToHexString(File.ReadAllBytes(f)))).ToList();
        var once = Folder(data);
        string script = folder.In("attract.txt");
        // Far longer than the show: the run ends only because the title card closes the program.
        File.WriteAllText(script, $"pace 8\nwait 30\nshot {Shot("attract-show")}\nwait 500\n");

        var run = DesktopProgram.Run(true, "--data-dir", data, "--attract", "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(once, Folder(data));
        Assert.True(File.Exists(Shot("attract-show")), run.ToString());
    }

    [XvfbFact]
    public void The_window_draws_whole_pictures_at_every_size_it_is_given_while_the_game_runs()
    {
        string data = folder.In("data");
        string script = folder.In("sizes.txt");
        File.WriteAllText(script,
            $"wait 0.5\ntap {AcceptTerms}\nwait 0.8\n" +
            $"size 900 600\nwait 0.3\nshot {Shot("wide")}\nsize 700 1000\nwait 0.3\nshot {Shot("tall")}\n" +
            $"size 1200 900\nwait 0.3\nshot {Shot("edge")}\nsize 540 960\nwait 0.3\nshot {Shot("back")}\n");
        var run = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var (name, w, h) in new[] { ("wide", 900, 600), ("tall", 700, 1000), ("edge", 1200, 900), ("back", 540, 960) })
        {
            var picture = PngPicture.Read(Shot(name));
            Assert.Equal((w, h), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 50, $"{name} looks blank");
        }
        // At 1200 x 900 the picture's right edge falls a quarter into a pixel (853.125): that pixel
        // belongs to the bar beside it, and the sky must not show there through the top bar.
        var edge = PngPicture.Read(Shot("edge"));
        for (int x = 848; x <= 858; x++)
        {
            int c = edge.At(x, 28);
            Assert.True((c & 0xFF) < 120, $"the sky shows through the top bar at x {x}: {c:X6}");
        }
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames")]
    [InlineData("--autosave", "-1")]
    [InlineData("--autosave", "soon")]
    [InlineData("--size", "540")]
    [InlineData("--size", "100x100")]
    [InlineData("--no-such-option")]
    [InlineData("--script", "/nonexistent/damar-script.txt")]
    public void A_wrong_command_line_says_why_and_exits_with_2_before_opening_a_window(params string[] args)
    {
        var result = DesktopProgram.Run(false, args);
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("damar:", result.Errors);
    }

    [Fact]
    public void A_wrong_script_line_is_named_with_its_line_number()
    {
        string script = folder.In("bad.txt");
        File.WriteAllText(script, "wait 1\nclick 360\n");
        var result = DesktopProgram.Run(false, "--script", script);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("bad.txt:2", result.Errors);

        File.WriteAllText(script, "wait 1\nsize 720 1280\nsize 20 9000\n");
        result = DesktopProgram.Run(false, "--script", script);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("bad.txt:3", result.Errors);

        File.WriteAllText(script, "key 1\nkey Alt+Enter\nkey F12\n");
        result = DesktopProgram.Run(false, "--script", script);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("bad.txt:3: unknown key 'F12'", result.Errors);
    }
}

using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The real window played with the script's pad steps alone, as a gamepad plays it.</summary>
public sealed class GamepadWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-pad-" + Guid.NewGuid().ToString("N"));

    public GamepadWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string Data => Path.Combine(folder, "data");

    private void Play(string script)
    {
        string path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script);
        var r = DesktopProgram.Run(true, ["--data-dir", Data, "--script", path]);
        Assert.True(r.ExitCode == 0, r.ToString());
    }

    private static string Pad(string button, int times = 1) => string.Concat(Enumerable.Repeat($"pad {button}\nwait 0.2\n", times));

    [XvfbFact]
    public void From_the_main_screen_through_an_upgrade_a_manager_hire_and_back()
    {
        // A new game past the terms with its first shaft, the tutorial done, and cash to spend.
        Play("pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nclick 495 810\nwait 0.8\nclick 320 887\nwait 1\n");
        var store = new FileStore(Data);
        var record = JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName));
        record.nakit!.baslangicNakdi = 5e5;
        var m = record.maden![0];
        m.tutorials = default;
        record.maden[0] = m;
        store.SetString(GameScene.DataName, JsonRecord.Serialize(record));
        store.Flush();

        string texts = Path.Combine(folder, "texts.txt");
        // The settings first, then along the reading order to the shaft's level plate; in its panel
        // down to the arrows' row and left onto the upgrade; back; right onto the shaft's seat; in the
        // manager panel down to the arrows' row and left onto the hire; back.
        Play("pace 4\nwait 1\n" + Pad("Down") + Pad("Right", 9) + Pad("South") + "wait 0.6\n" + Pad("Down", 2) + Pad("Left") + Pad("South") +
             "wait 0.6\n" + Pad("East") + "wait 0.6\n" + Pad("Right", 2) + Pad("South") + "wait 0.6\n" + Pad("Down", 2) + Pad("Left") + Pad("South") +
             "wait 0.6\n" + Pad("East") + $"wait 0.6\ntexts {texts}\n");

        var after = JsonRecord.Deserialize<Database.Data>(new FileStore(Data).GetString(GameScene.DataName)).maden![0];
        Assert.Equal(2, after.madenKuyusu!.Single().seviye);
        var hired = Assert.Single(after.profil!);
        Assert.Equal(Position.MadenKuyusu, hired.position);
        Assert.True(hired.atamak);
        // Back on the main screen, the focus stands on the seat it left for the manager panel.
        Assert.Contains("(focus)\tyoneticiButonu", File.ReadAllLines(texts));
    }
}

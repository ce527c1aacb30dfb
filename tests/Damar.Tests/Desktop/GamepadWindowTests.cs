using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The real window played with the script's pad steps alone, as a gamepad plays it.</summary>
public sealed class GamepadWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("pad");

    public void Dispose() => folder.Dispose();

    private static string Pad(string button, int times = 1) => string.Concat(Enumerable.Repeat($"pad {button}\nwait 0.2\n", times));

    [XvfbFact]
    public void From_the_main_screen_through_an_upgrade_a_manager_hire_and_back()
    {
        // A new game past the terms with its first shaft, the tutorial done, and cash to spend.
        folder.Play("pace 4\n" + ProgramFolder.Answered + "tap nakitleMadenAc\nwait 1\n", "start");
        folder.Change((ref Database.Data r) =>
        {
            r.nakit!.baslangicNakdi = 5e5;
            var m = r.maden![0];
            m.tutorials = default;
            r.maden[0] = m;
        });

        string texts = folder.In("texts.txt");
        // The settings first, then along the reading order to the shaft's level plate; in its panel
        // down to the arrows' row and left onto the upgrade; back; right onto the shaft's seat; in the
        // manager panel down to the arrows' row and left onto the hire; back.
        folder.Play("pace 4\nwait 1\n" + Pad("Down") + Pad("Right", 9) + Pad("South") + "wait 0.6\n" + Pad("Down", 2) + Pad("Left") + Pad("South") +
                    "wait 0.6\n" + Pad("East") + "wait 0.6\n" + Pad("Right", 2) + Pad("South") + "wait 0.6\n" + Pad("Down", 2) + Pad("Left") + Pad("South") +
                    "wait 0.6\n" + Pad("East") + $"wait 0.6\ntexts {texts}\n", "pad");

        var after = folder.Record().maden![0];
        Assert.Equal(2, after.madenKuyusu!.Single().seviye);
        var hired = Assert.Single(after.profil!);
        Assert.Equal(Position.MadenKuyusu, hired.position);
        Assert.True(hired.atamak);
        // Back on the main screen, the focus stands on the seat it left for the manager panel.
        Assert.Contains("(focus)\tyoneticiButonu", File.ReadAllLines(texts));
    }
}

using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// The idle game in the real window: managers hired with the mouse from their seats keep the mine
/// working, a skill started from the building shows its aura and timer, and the next start pays
/// for an hour away through the collect panel.
/// </summary>
public sealed class ManagerWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-managers-" + Guid.NewGuid().ToString("N"));

    public ManagerWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("DAMAR_KEEP_TEST_FILES") == "1") return;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // Canvas points (720 x 1280) of what the scripts press in a one-shaft mine.
    private const string Miners = "450 778", Elevator = "96 571", Warehouse = "602 560";
    private const string ShaftLevel = "309 737", UpgradeButton = "360 1070";
    private const string ShaftSeat = "393 794", ElevatorSeat = "169 455", WarehouseSeat = "673 620";
    private const string HireButton = "360 1070", ElevatorSkill = "225 454", Collect = "360 965";
    private const string Overview = "72 1230", FirstCardSell = "616 788";

    private static Database.Data Record(string data) =>
        JsonRecord.Deserialize<Database.Data>(new FileStore(data).GetString(GameScene.DataName));

    private static void Write(string data, Database.Data d)
    {
        var store = new FileStore(data);
        store.SetString(GameScene.DataName, JsonRecord.Serialize(d));
        store.Flush();
    }

    private static string HourEarlier(string text)
    {
        Assert.True(Araclar.ZamaniOku(text, out var utc), text);
        return Araclar.ZamanMetni(new DateTimeOffset(utc, TimeSpan.Zero).AddHours(-1));
    }

    private string Run(string name, string lines, string lang = "en")
    {
        string script = Path.Combine(folder, name + ".txt");
        File.WriteAllText(script, lines);
        var r = DesktopProgram.Run(true, "--data-dir", Path.Combine(folder, "data"), "--lang", lang, "--script", script);
        Assert.True(r.ExitCode == 0, r.ToString());
        return Path.Combine(folder, "data");
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    [XvfbFact]
    public void Managers_hired_with_the_mouse_run_the_mine_alone_and_an_hour_away_is_paid_at_the_next_start()
    {
        // A new game: terms, consent, the first shaft. Then the cash of some minutes of tapping is
        // put in the save, so the tutorial's upgrades and the three hires can be paid at once.
        string data = Run("start", "pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nwait 0.8\nclick 320 887\nwait 1\n");
        var d = Record(data);
        Assert.Single(d.maden![0].madenKuyusu!);
        d.nakit.baslangicNakdi = 2000;
        Write(data, d);

        // The tutorial's first moves: one trip of the shaft, the elevator and the warehouse, then the
        // shaft up to level 5; the seats show after that, each opens its screen, the hire button hires.
        Run("hire",
            "pace 4\nwait 0.5\n" +
            $"click {Miners}\nwait 6\nclick {Elevator}\nwait 6\nclick {Warehouse}\nwait 7\n" +
            $"click {ShaftLevel}\nwait 0.5\nclick {UpgradeButton}\nwait 0.3\nclick {UpgradeButton}\nwait 0.3\nclick {UpgradeButton}\nwait 0.3\nclick {UpgradeButton}\nwait 0.3\nkey Escape\nwait 1\n" +
            $"click {ShaftSeat}\nwait 0.6\nshot {Shot("shaft-screen")}\nclick {HireButton}\nwait 0.4\nkey Escape\nwait 1\n" +
            $"click {ElevatorSeat}\nwait 0.6\nclick {HireButton}\nwait 0.4\nkey Escape\nwait 1\n" +
            $"click {WarehouseSeat}\nwait 0.6\nclick {HireButton}\nwait 0.4\nkey Escape\nwait 8\n" +
            $"shot {Shot("idle")}\nclick {ElevatorSkill}\nwait 2\nshot {Shot("skill")}\n" +
            $"click {Overview}\nwait 0.6\nshot {Shot("overview-en")}\nkey Escape\nwait 0.5\n");
        d = Record(data);
        var m = d.maden![0];
        Assert.Equal(5, m.madenKuyusu![0].seviye);
        Assert.Equal(3, m.profil!.Count);
        Assert.All(m.profil, p => Assert.True(p.atamak, p.name));
        Assert.Equal([Position.MadenKuyusu, Position.Asansor, Position.Depo], m.profil.Select(p => p.position));
        Assert.True(m.bosNakit > 0, "no idle income");
        var elevator = m.profil[1];
        Assert.True(elevator.kalanEtkiSuresi > 0 && elevator.yetenekSuresi.Length > 0, "the elevator's skill did not start");
        Assert.True(PngPicture.Read(Shot("skill")).DistinctColours() > 50);

        // The screens in Turkish: a second elevator manager waits in the list, its sale dialog, the overview.
        Run("look",
            $"pace 4\nwait 0.5\nclick {ElevatorSeat}\nwait 0.6\nclick {HireButton}\nwait 0.6\nshot {Shot("screen-tr")}\n" +
            $"click {FirstCardSell}\nwait 0.5\nshot {Shot("sale-tr")}\nkey Escape\nwait 0.3\nkey Escape\nwait 0.5\n" +
            $"click {Overview}\nwait 0.6\nshot {Shot("overview-tr")}\nkey Escape\nwait 0.3\n", lang: "tr");
        foreach (var shot in new[] { "shaft-screen", "overview-en", "screen-tr", "sale-tr", "overview-tr" })
            Assert.True(PngPicture.Read(Shot(shot)).DistinctColours() > 50, shot);
        d = Record(data);
        m = d.maden![0];
        Assert.Equal(4, m.profil!.Count);
        Assert.False(m.profil[3].atamak);

        // An hour away: the offline time of the save goes back an hour.
        Assert.True(Araclar.ZamaniOku(m.cevrimdisi, out var savedAt), m.cevrimdisi);
        m.cevrimdisi = HourEarlier(m.cevrimdisi);
        d.maden[0] = m;
        d.cevrimdisi = HourEarlier(d.cevrimdisi);
        Write(data, d);
        double idle = m.bosNakit;

        // The next start shows the collect panel; it is left open, so the save keeps its amount.
        Run("back", $"pace 4\nwait 1\nshot {Shot("collect")}\n");
        d = Record(data);
        double waiting = d.maden![0].bekleyenCevrimdisiNakit;
        double perSecond = idle * GameManager.VarsayilanBosNakitGuclendirici;
        double seconds = waiting / perSecond;
        // The hour and the seconds since that save, which a loaded machine makes longer.
        double most = 3600 + (DateTime.UtcNow - savedAt).TotalSeconds + 1;
        Assert.True(seconds >= 3600 && seconds <= most && Math.Abs(seconds - Math.Round(seconds)) < 1e-9, $"offered {waiting} for {idle}/s");

        // Collecting pays exactly the amount offered (the coins' shares add up to it), beside what the
        // warehouse sells meanwhile.
        double before = d.nakit.baslangicNakdi;
        Run("collect", $"pace 4\nwait 0.5\nclick {Collect}\nwait 3\n");
        d = Record(data);
        double paid = d.nakit.baslangicNakdi - before;
        double sold = d.maden![0].depo.toplamTasima * 6;
        Assert.True(paid >= waiting - 1e-6 && paid <= waiting + sold, $"paid {paid} for {waiting} offered");
        Assert.Equal(0, d.maden[0].bekleyenCevrimdisiNakit);
    }
}

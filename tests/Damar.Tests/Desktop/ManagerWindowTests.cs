using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// The idle game in the real window: managers hired with the mouse from their seats keep the mine
/// working, a skill started from the building shows its aura and timer, and the next start pays
/// for an hour away through the collect panel.
/// </summary>
public sealed class ManagerWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("managers");

    public void Dispose() => folder.Dispose();

    // What the scripts tap in a one-shaft mine: the buildings' seats and the elevator's skill, the
    // shaft's level, the screens' upgrade and hire buttons, the bottom row's overview, the first
    // card's sale button, the collect panel's button.
    private const string ShaftLevel = "MadenKuyusu>seviyeButonu", UpgradeButton = "yukseltmeFiyati";
    private const string ShaftSeat = "MadenKuyusu>yoneticiButonu", ElevatorSeat = "Asansor>yoneticiButonu", WarehouseSeat = "Depo>yoneticiButonu";
    private const string HireButton = "Yonetici/IseAl", ElevatorSkill = "Asansor>yetenekButonu", Collect = "topla";
    private const string Overview = "GenelBakisButonu", FirstCardSell = "coin";

    private static string HourEarlier(string text)
    {
        Assert.True(Araclar.Sahnesiz.ZamaniOku(text, out var utc), text);
        return Araclar.ZamanMetni(new DateTimeOffset(utc, TimeSpan.Zero).AddHours(-1));
    }

    private void Run(string name, string lines, string lang = "en") => folder.Play(lines, name, "--lang", lang);

    private string Shot(string name) => folder.Shot(name);

    [XvfbFact]
    public void Managers_hired_with_the_mouse_run_the_mine_alone_and_an_hour_away_is_paid_at_the_next_start()
    {
        // A new game: the terms, the first shaft. Then the cash of some minutes of tapping is
        // put in the save, so the tutorial's upgrades and the three hires can be paid at once.
        Run("start", "pace 4\n" + ProgramFolder.Answered + "tap nakitleMadenAc\nwait 1\n");
        var d = folder.Change((ref Database.Data d) => d.nakit.baslangicNakdi = 2000);
        Assert.Single(d.maden![0].madenKuyusu!);

        // The tutorial's first moves: one trip of the shaft, the elevator and the warehouse, then the
        // shaft up to level 5; the seats show after that, each opens its screen, the hire button hires.
        Run("hire",
            "pace 4\nwait 0.5\n" +
            "tap MadenKuyusu>atamaButonu\nwait 6\ntap Asansor>atamaButonu\nwait 6\ntap Depo>atamaButonu\nwait 7\n" +
            $"tap {ShaftLevel}\nwait 0.5\ntap {UpgradeButton}\nwait 0.3\ntap {UpgradeButton}\nwait 0.3\ntap {UpgradeButton}\nwait 0.3\ntap {UpgradeButton}\nwait 0.3\nkey Escape\nwait 1\n" +
            $"tap {ShaftSeat}\nwait 0.6\nshot {Shot("shaft-screen")}\ntap {HireButton}\nwait 0.4\nkey Escape\nwait 1\n" +
            $"tap {ElevatorSeat}\nwait 0.6\ntap {HireButton}\nwait 0.4\nkey Escape\nwait 1\n" +
            $"tap {WarehouseSeat}\nwait 0.6\ntap {HireButton}\nwait 0.4\nkey Escape\nwait 8\n" +
            $"shot {Shot("idle")}\ntap {ElevatorSkill}\nwait 2\nshot {Shot("skill")}\n" +
            $"tap {Overview}\nwait 0.6\nshot {Shot("overview-en")}\nkey Escape\nwait 0.5\n");
        d = folder.Record();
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
            $"pace 4\nwait 0.5\ntap {ElevatorSeat}\nwait 0.6\ntap {HireButton}\nwait 0.6\nshot {Shot("screen-tr")}\n" +
            $"tap {FirstCardSell}\nwait 0.5\nshot {Shot("sale-tr")}\nkey Escape\nwait 0.3\nkey Escape\nwait 0.5\n" +
            $"tap {Overview}\nwait 0.6\nshot {Shot("overview-tr")}\nkey Escape\nwait 0.3\n", lang: "tr");
        foreach (var shot in new[] { "shaft-screen", "overview-en", "screen-tr", "sale-tr", "overview-tr" })
            Assert.True(PngPicture.Read(Shot(shot)).DistinctColours() > 50, shot);
        d = folder.Record();
        m = d.maden![0];
        Assert.Equal(4, m.profil!.Count);
        Assert.False(m.profil[3].atamak);

        // An hour away: the offline time of the save goes back an hour.
        Assert.True(Araclar.Sahnesiz.ZamaniOku(m.cevrimdisi, out var savedAt), m.cevrimdisi);
        m.cevrimdisi = HourEarlier(m.cevrimdisi);
        d.maden[0] = m;
        d.cevrimdisi = HourEarlier(d.cevrimdisi);
        folder.Write(d, answered: false);
        double idle = m.bosNakit;

        // The next start shows the collect panel; it is left open, so the save keeps its amount.
        Run("back", $"pace 4\nwait 1\nshot {Shot("collect")}\n");
        d = folder.Record();
        double waiting = d.maden![0].bekleyenCevrimdisiNakit;
        double perSecond = idle * GameManager.VarsayilanBosNakitGuclendirici;
        double seconds = waiting / perSecond;
        // The hour and the seconds since that save, which a loaded machine makes longer.
        double most = 3600 + (DateTime.UtcNow - savedAt).TotalSeconds + 1;
        Assert.True(seconds >= 3600 && seconds <= most && Math.Abs(seconds - Math.Round(seconds)) < 1e-9, $"offered {waiting} for {idle}/s");

        // Collecting pays exactly the amount offered (the coins' shares add up to it), beside what the
        // warehouse sells meanwhile.
        double before = d.nakit.baslangicNakdi;
        Run("collect", $"pace 4\nwait 0.5\ntap {Collect}\nwait 3\n");
        d = folder.Record();
        double paid = d.nakit.baslangicNakdi - before;
        double sold = d.maden![0].depo.toplamTasima * 6;
        Assert.True(paid >= waiting - 1e-6 && paid <= waiting + sold, $"paid {paid} for {waiting} offered");
        Assert.Equal(0, d.maden[0].bekleyenCevrimdisiNakit);
    }
}

using Damar.Engine.Serialization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>A new game in the real window buys a shaft, earns, and upgrades it through its panel.</summary>
public sealed class UpgradeWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-upgrade-" + Guid.NewGuid().ToString("N"));

    public UpgradeWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static Database.Data Record(string data) =>
        JsonRecord.Deserialize<Database.Data>(new FileStore(data).GetString(GameScene.DataName));

    [XvfbFact]
    public void A_shaft_bought_and_worked_is_upgraded_in_its_panel_for_the_shown_price_and_the_panel_closes_with_escape()
    {
        string data = Path.Combine(folder, "data");
        string script = Path.Combine(folder, "earn.txt");
        // Canvas points: terms, consent, the new-shaft button, then one trip of the shaft, the elevator and the warehouse
        // (a mine this short is shown whole, centred between the top bar and the bottom row). Four frames' time a
        // frame keeps the run short on a slow display.
        File.WriteAllText(script,
            "pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nwait 0.8\nclick 320 887\nwait 1.5\n" +
            "click 450 778\nwait 14\nclick 96 571\nwait 12\nclick 602 560\nwait 12\n");
        var first = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(first.ExitCode == 0, first.ToString());
        var earned = Record(data);
        Assert.Equal(1, earned.maden![0].madenKuyusu!.Single().seviye);
        double cash = earned.nakit!.baslangicNakdi;

        // The price the panel shows for one level of the first shaft, from the game's own content.
        var model = new Model(GameContent.LoadDefault().ayarlar, new SeededRandom(1));
        double price = Math.Round(model.GetCostValues(0, Model.Version.Cost)[1], MidpointRounding.ToEven);
        Assert.True(cash >= price, $"the mine earned {cash}, short of the upgrade's {price}");

        string shot = Path.Combine(folder, "panel.png");
        File.WriteAllText(script, $"pace 4\nwait 0.5\nclick 309 737\nwait 0.8\nshot {shot}\nclick 360 1070\nwait 0.5\nkey Escape\nwait 0.5\n");
        var second = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50);

        var upgraded = Record(data);
        Assert.Equal(2, upgraded.maden![0].madenKuyusu!.Single().seviye);
        Assert.Equal(cash - price, upgraded.nakit!.baslangicNakdi, 6);
    }
}

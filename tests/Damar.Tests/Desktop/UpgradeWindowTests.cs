using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>A new game in the real window buys a shaft, earns, and upgrades it through its panel.</summary>
public sealed class UpgradeWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("upgrade");

    public void Dispose() => folder.Dispose();

    [XvfbFact]
    public void A_shaft_bought_and_worked_is_upgraded_in_its_panel_for_the_shown_price_and_the_panel_closes_with_escape()
    {
        // The terms, the new-shaft button, then one trip of the shaft, the elevator and the
        // warehouse. Four frames' time a frame keeps the run short on a slow display.
        folder.Play("pace 4\n" + ProgramFolder.Answered + "tap nakitleMadenAc\nwait 1.5\n" + ProgramFolder.OneTrip, "earn");
        var earned = folder.Record();
        Assert.Equal(1, earned.maden![0].madenKuyusu!.Single().seviye);
        double cash = earned.nakit!.baslangicNakdi;

        // The price the panel shows for one level of the first shaft, from the game's own content.
        var model = new Model(GameContent.LoadDefault().ayarlar, new SeededRandom(1));
        double price = Math.Round(model.GetCostValues(0, Model.Version.Cost)[1], MidpointRounding.ToEven);
        Assert.True(cash >= price, $"the mine earned {cash}, short of the upgrade's {price}");

        string shot = folder.Shot("panel");
        folder.Play($"pace 4\nwait 0.5\ntap MadenKuyusu>seviyeButonu\nwait 0.8\nshot {shot}\ntap yukseltmeFiyati\nwait 0.5\nkey Escape\nwait 0.5\n", "upgrade");
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50);

        var upgraded = folder.Record();
        Assert.Equal(2, upgraded.maden![0].madenKuyusu!.Single().seviye);
        Assert.Equal(cash - price, upgraded.nakit!.baslangicNakdi, 6);
    }
}

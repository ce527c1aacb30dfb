using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

[Collection("Scene")]
public class SaveRecordTests
{
    [Fact]
    public void NewGame_StartsOneMineWithStartingCashAndOutfits_AndWritesNothingUntilTheFirstSave()
    {
        var f = GameSceneFixture.Create();
        var d = f.Gm.data;

        Assert.False(f.Store.HasKey(GameScene.DataName));
        Assert.Single(d.maden!);
        Assert.Equal(0, d.hedefMaden);
        Assert.Equal(0, f.Gm.GetSuperNakit);
        foreach (var kita in new[] { Kita.Baslangic, Kita.Buz, Kita.Col })
            Assert.Equal(1000, f.Gm.nakit.GetNakit(kita));
        Assert.Equal(new[] { "Card_Madenci_Siradan_Sari", "Card_Asistan_Siradan_Sari", "Card_Tasiyici_Siradan_Sari" },
            d.koleksiyon.unlocedSkins!.Select(c => c.id));
        Assert.All(d.koleksiyon.unlocedSkins!, c => Assert.True(c.Active));
        var t = d.maden![0].tutorials;
        Assert.True(t.isTimeToTutorial && t.openMineShaft);
        Assert.False(t.clickMiner || t.clickElevator || t.clickTransporter || t.upgradeMineShaft);
        Assert.Equal("1K", f.Arayuz.anaEkran.nakit.Text);
        Assert.Equal("Forest Cash", f.Arayuz.anaEkran.nakitBaslik.Text);
        Assert.Equal("0", f.Arayuz.anaEkran.superNakit.Text);
    }
}

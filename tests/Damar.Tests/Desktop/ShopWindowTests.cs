using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>In the real window, with the mouse: a chest bought for gold in the shop is opened in the collection and a drawn outfit is worn.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-shop-" + Guid.NewGuid().ToString("N"));

    public ShopWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static Database.Data Record(string data) =>
        JsonRecord.Deserialize<Database.Data>(new FileStore(data).GetString(GameScene.DataName));

    [XvfbFact]
    public void A_legendary_chest_bought_for_gold_is_opened_revealed_and_a_drawn_miner_outfit_is_worn_and_saved()
    {
        string data = Path.Combine(folder, "data");
        string script = Path.Combine(folder, "script.txt");
        // A new game past the terms and the consent, then given gold and no tutorial: a prepared store.
        File.WriteAllText(script, "pace 4\nwait 0.5\nclick 360 830\nwait 0.3\nwait 0.8\n");
        var first = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(first.ExitCode == 0, first.ToString());
        var store = new FileStore(data);
        var record = JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName));
        record.superNakit = 1000;
        for (int i = 0; i < record.maden!.Count; i++)
        {
            var m = record.maden[i];
            m.tutorials.isTimeToTutorial = false;
            record.maden[i] = m;
        }
        store.SetString(GameScene.DataName, JsonRecord.Serialize(record));
        store.Flush();

        // Canvas points: the first shaft; the shop's button, its chest section, the legendary chest's price and
        // the question's yes; the shop's close; the collection, its chest bar, the chest's open button; a tap
        // to show all cards and one to close; then the three common miner cells, each with the wear switch
        // its popup puts under it (only owned cards have one: the last owned of them is worn).
        string reveal = Path.Combine(folder, "reveal.png"), mine = Path.Combine(folder, "mine.png");
        File.WriteAllText(script,
            "pace 4\nwait 0.5\nclick 320 887\nwait 1.5\nclick 660 1202\nwait 0.8\nclick 626 200\nwait 0.8\n" +
            "click 526 1180\nwait 0.5\nclick 490 860\nwait 2.6\nclick 664 75\nwait 0.5\n" +
            "click 540 1202\nwait 1\nclick 360 1130\nwait 1\nclick 360 942\nwait 2\nclick 360 640\nwait 0.3\n" +
            $"shot {reveal}\nclick 360 640\nwait 0.8\n" +
            "click 232 695\nwait 0.3\nclick 294 846\nwait 0.3\nclick 360 695\nwait 0.3\nclick 422 846\nwait 0.3\n" +
            $"click 488 695\nwait 0.3\nclick 550 846\nwait 0.5\nkey Escape\nwait 1\nshot {mine}\n");
        var second = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(second.ExitCode == 0, second.ToString());

        var saved = Record(data);
        var prices = GameContent.LoadDefault().itemContainer;
        Assert.Equal(1000 - prices.GetItemData(ItemIDs.Sandik_Efsanevi)!.price, saved.superNakit);
        Assert.DoesNotContain(saved.ogeListesi!, o => o.id.StartsWith("Sandik_"));
        var cards = saved.koleksiyon.unlocedSkins!;
        // A legendary chest gives at least 19 different cards (the starting three may be among them).
        Assert.True(cards.Count >= 19, $"the collection holds {cards.Count} cards");
        var worn = cards.Where(c => c.Active && c.id.StartsWith("Card_Madenci_")).ToList();
        Assert.Single(worn);
        Assert.NotEqual("Card_Madenci_Siradan_Sari", worn[0].id);
        Assert.True(worn[0].cartCount > 0);
        Assert.True(PngPicture.Read(reveal).DistinctColours() > 50);
        Assert.True(PngPicture.Read(mine).DistinctColours() > 50);
    }
}

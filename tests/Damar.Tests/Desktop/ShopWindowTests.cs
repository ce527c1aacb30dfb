using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>In the real window, with the mouse: a chest bought for gold in the shop is opened in the collection and a drawn outfit is worn.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("shop");

    public void Dispose() => folder.Dispose();

    [XvfbFact]
    public void A_legendary_chest_bought_for_gold_is_opened_revealed_and_a_drawn_miner_outfit_is_worn_and_saved()
    {
        // A new game past the terms, then given gold and no tutorial: a prepared store.
        folder.Play("pace 4\n" + ProgramFolder.Answered);
        folder.Change((ref Database.Data record) =>
        {
            record.superNakit = 1000;
            for (int i = 0; i < record.maden!.Count; i++)
            {
                var m = record.maden[i];
                m.tutorials.isTimeToTutorial = false;
                record.maden[i] = m;
            }
        });

        // The first shaft; the shop's button, its chest section, the legendary chest's price and the
        // question's yes; later for the offer to open it at once; the shop's close; the collection, its
        // chest bar, the chest's open button; a tap to show all cards and one to close; then the three
        // common miner cells after the first, each with a click where its popup puts the wear switch
        // (only owned cards have one, and which are owned is the chest's draw, so the click is at the
        // switch's canvas point, not a tap that needs it there: the last owned of them is worn).
        string reveal = folder.Shot("reveal"), mine = folder.Shot("mine");
        var wear = new System.Text.StringBuilder();
        foreach (var (card, x) in new[] { ("Turuncu", 294), ("Kirmizi", 422), ("Yesil", 550) })
            wear.Append($"tap MinersTab>CardSlot_Card_Madenci_Siradan_{card}\nwait 0.3\nclick {x} 846\nwait 0.3\n");
        folder.Play(
            "pace 4\nwait 0.5\ntap nakitleMadenAc\nwait 1.5\ntap MagazaButonu\nwait 0.8\ntap MagazaSekme3\nwait 0.8\n" +
            "tap Sandik3>SatinAl\nwait 0.5\ntap Onaylama/Evet\nwait 2.6\ntap Onaylama/Sonra\nwait 0.5\ntap MagazaKapat\nwait 0.5\n" +
            "tap KoleksiyonButonu\nwait 1\ntap SandikGostergesi\nwait 1\ntap SandikAc\nwait 2\ntap AcilisAlani\nwait 0.3\n" +
            $"shot {reveal}\ntap AcilisAlani\nwait 0.8\n" +
            wear + $"wait 0.2\nkey Escape\nwait 1\nshot {mine}\n", "chest");

        var saved = folder.Record();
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

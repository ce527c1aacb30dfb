/*
 * Checks what an Item tells the interface (its icon, its properties text, its reward line and its
 * description) and how a chest picks a drop table from a roll. Metin stands in for the translator
 * and returns keys and durations in a readable form, so expected strings show which key and number
 * were used. Booster and Chest build small items by hand, ScriptedRandom supplies the roll, and
 * the icon and catalogue tests read the real content instead.
 */
using Damar.Game;
using Damar.Tests.Economy;

namespace Damar.Tests.Shop;

/// <summary>Item definitions: icons, texts and the drop-table roll of chests.</summary>
public class ItemTests
{
    /// <summary>Texts as "[key]", durations as "<seconds>s", tokens recorded.</summary>
    private sealed class Metin : IOgeMetinKaynagi
    {
        public readonly Dictionary<string, string> tokens = new();
        /// <summary>
        /// The description key is composed from tokens, so both must have been set before it is
        /// asked for; a missing one makes the dictionary throw, and the test fails instead of
        /// showing a gap.
        /// </summary>
        public string Ceviri(string anahtar) => anahtar == "OrtakOnaylama/Aciklama"
            ? $"[{tokens["OrtakOnaylama/CarpanToken"]} for {tokens["OrtakOnaylama/SureToken"]}]"
            : $"[{anahtar}]";
        public void SetToken(string token, string deger) => tokens[token] = deger;
        public string ZamaniDonustur(int saniye) => $"{saniye}s";
    }

    private static Item Booster(int etki, int sure) => new() { ogeTipi = OgeTipi.Guclendirici, guclendiriciEtkisi = etki, guclendiriciSuresi = sure, ogeIcon = "booster" };

    /// <summary>
    /// Zero and negative durations alike mean a booster without end; only a positive one is
    /// formatted as time.
    /// </summary>
    [Theory]
    [InlineData(0, "[Envanter/Forever]")] // a booster that never ends
    [InlineData(-5, "[Envanter/Forever]")]
    [InlineData(600, "600s")]
    public void BoosterDuration(int sure, string expected) =>
        Assert.Equal(expected, Booster(2, sure).GetPropertiesText(new Metin()));

    [Theory]
    [InlineData(OgeTipi.AnindaNakit, "43200s")]
    [InlineData(OgeTipi.Gold, "")]
    [InlineData(OgeTipi.Sandik, "")]
    public void PropertiesTextOfOtherKinds(OgeTipi tip, string expected) =>
        Assert.Equal(expected, new Item { ogeTipi = tip, anindaNakitSuresi = 43200 }.GetPropertiesText(new Metin()));

    [Theory]
    [InlineData(Kita.Baslangic, "cash_baslangic")]
    [InlineData(Kita.Buz, "cash_buz")]
    [InlineData(Kita.Col, "cash_col")]
    public void InstantCashLooksLikeTheContinentsCash(Kita kita, string icon)
    {
        var item = RealContent.Content.itemContainer.GetItemData(ItemIDs.InstantCash_1d)!;
        Assert.Equal(icon, item.GetIcon(kita));
        Assert.Equal(icon, item.GetInstantCashSprite(kita));
    }

    [Fact]
    public void IconsOfTheOtherKinds()
    {
        var items = RealContent.Content.itemContainer;
        Assert.Equal("chest_efsanevi", items.GetItemData(ItemIDs.Sandik_Efsanevi)!.GetIcon(Kita.Col)); // the panel icon
        Assert.Equal("booster_5x", items.GetItemData(ItemIDs.Boost_5x_1h)!.GetIcon(Kita.Buz)); // each multiplier has its picture
        Assert.Equal("gold", items.GetItemData(ItemIDs.Gold_7)!.GetIcon(Kita.Baslangic));
    }

    [Theory]
    [InlineData(3, "(x3) 5x [Ana Ekran/Guclendirici]")]
    [InlineData(2, "(x2) 5x [Ana Ekran/Guclendirici]")]
    [InlineData(1, "5x [Ana Ekran/Guclendirici]")] // one booster: no count prefix
    public void BoosterRewardLine(int count, string expected) =>
        Assert.Equal(expected, Booster(5, 600).GetAnimationText(count, new Metin()));

    [Fact]
    public void RewardLinesAndDescriptionsOfEachKind()
    {
        var metin = new Metin();
        Assert.Equal("[2x for 3600s]", Booster(2, 3600).GetAciklama(metin));
        Assert.Equal("3600s", metin.tokens["OrtakOnaylama/SureToken"]);
        var cash = new Item { ogeTipi = OgeTipi.AnindaNakit, anindaNakitSuresi = 86400 };
        Assert.Equal("86400s [OrtakOnaylama/InstantCash]", cash.GetAciklama(metin));
        // Instant cash ignores the count: its reward line for 4 is the same as its description.
        Assert.Equal(cash.GetAciklama(metin), cash.GetAnimationText(4, metin));
        // The 35 comes from the item's own ogeCount, not from the count of 2 passed in.
        Assert.Equal("x35 [Ana Ekran/AltinKulce]", new Item { ogeTipi = OgeTipi.Gold, ogeCount = 35 }.GetAnimationText(2, metin));
        var chest = new Item { ogeTipi = OgeTipi.Sandik, nadirlik = Nadirlik.Destansi };
        Assert.Equal("(x2) [Items/DestansiSandik]", chest.GetAnimationText(2, metin));
        Assert.Equal("[Items/DestansiSandik]", chest.GetAnimationText(1, metin));
        Assert.Equal("", chest.GetAciklama(metin));
        // A kind that has no reward line gives an empty text and does not throw.
        Assert.Equal("", new Item { ogeTipi = (OgeTipi)9 }.GetAnimationText(1, metin));
    }

    /// <summary>
    /// Each table's card count is its place in the list, counted from 1, so the count that comes
    /// back tells which band was picked.
    /// </summary>
    private static Item Chest(params (int min, int max)[] bands) => new()
    {
        ogeTipi = OgeTipi.Sandik,
        configs = bands.Select((b, i) => new Item.Config { oranMin = b.min, oranMax = b.max, siradanKart = { cardCount = i + 1 } }).ToArray(),
    };

    /// <summary>
    /// Both ends of a band belong to it: 59 still takes the first table, 60 the second, and 100 the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(89, 2)]
    [InlineData(90, 3)]
    [InlineData(100, 3)]
    public void DropTableByPercentile(int roll, int table) =>
        Assert.Equal(table, Chest((0, 59), (60, 89), (90, 100)).GetConfig(new ScriptedRandom(roll)).siradanKart.cardCount);

    [Theory]
    [InlineData(50, 1)] // overlapping bands: the earlier table wins
    [InlineData(51, 2)]
    public void OverlappingBandsGoToTheEarlierTable(int roll, int table) =>
        Assert.Equal(table, Chest((0, 50), (50, 100)).GetConfig(new ScriptedRandom(roll)).siradanKart.cardCount);

    [Fact]
    public void ARollOutsideEveryBandUsesTheFirstTable()
    {
        // The bands leave gaps on purpose: 25 falls between them and 100 above them, and both fall
        // back to the first table.
        var chest = Chest((10, 20), (30, 40));
        Assert.Equal(1, chest.GetConfig(new ScriptedRandom(25)).siradanKart.cardCount);
        Assert.Equal(1, chest.GetConfig(new ScriptedRandom(100)).siradanKart.cardCount);
        // The table is handed out as a copy: changing it leaves the chest alone.
        var copy = chest.GetConfig(new ScriptedRandom(35));
        // A roll of 35 lies in the second band, whose count is 2. Writing 9 into the result must
        // leave that 2 in the chest, or one opening would alter the next.
        copy.siradanKart.cardCount = 9;
        Assert.Equal(2, chest.configs[1].siradanKart.cardCount);
    }

    [Fact]
    public void CatalogueFindsEveryKeyInItsList()
    {
        var items = RealContent.Content.itemContainer;
        foreach (var id in Enum.GetValues<ItemIDs>())
        {
            var item = items.GetItemData(id);
            Assert.NotNull(item);
            Assert.Equal(id.ToString(), item.name);
        }
        // The four lists add up to the number of keys: 44 + 7 + 7 + 4 = 62. A new key needs its
        // item in one of the lists and new counts here.
        Assert.Equal(62, Enum.GetValues<ItemIDs>().Length);
        Assert.Equal((44, 7, 7, 4), (items.guclendiriciler.Count, items.anindaNakitler.Count, items.goldlar.Count, items.sandiklar.Count));
        // Looking up a name the catalogue does not hold gives null, not an exception, so callers
        // have to check the result.
        Assert.Null(items.GetItemData("Boost_3x_10m"));
    }
}

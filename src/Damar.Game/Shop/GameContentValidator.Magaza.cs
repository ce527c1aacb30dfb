/*
 * Checks the shop's content against the item container and throws at the first broken rule, naming
 * the field by its path. The three tile groups go through one shared check that takes the item
 * kind each must hold; the reward list, the cooldown and the card box limits follow.
 */
namespace Damar.Game;

internal static partial class GameContentValidator
{
    private const string M = GameContent.ShopFile;

    // ----- shop.json -----

    private static void Magaza(MagazaAyarlari m, ItemContainer items)
    {
        Tiles(m.guclendiriciItemLists, "guclendiriciItemLists", OgeTipi.Guclendirici, items);
        Tiles(m.anindaNakitItemLists, "anindaNakitItemLists", OgeTipi.AnindaNakit, items);
        Tiles(m.sandikItemLists, "sandikItemLists", OgeTipi.Sandik, items);

        // A longer list passes, and the loop below checks its extra entries too.
        if (m.odulListesi.Count < Game.Magaza.OdulAdimi)
            throw Fail(M, "odulListesi", $"needs {Game.Magaza.OdulAdimi} rewards, has {m.odulListesi.Count}");
        for (int i = 0; i < m.odulListesi.Count; i++)
        {
            var item = items.GetItemData(m.odulListesi[i]);
            if (item == null || item.ogeTipi == OgeTipi.Sandik)
                throw Fail(M, $"odulListesi[{i}]", $"must be a booster, instant cash or gold (is {m.odulListesi[i]})");
        }
        AtLeast(M, "cooldownTime", m.cooldownTime, 1);

        var g = m.gacha;
        if (g.yetenekler.Count == 0) throw Fail(M, "gacha.yetenekler", "must hold at least one skill");
        // The lower bound refuses hired managers' skills (5 fails, 6 passes); IsDefined refuses
        // numbers outside the enum, such as 16.
        for (int i = 0; i < g.yetenekler.Count; i++)
            if (!Enum.IsDefined(g.yetenekler[i]) || (int)g.yetenekler[i] < (int)Yetenek.YurumeHiziVeMadencilikHizi)
                throw Fail(M, $"gacha.yetenekler[{i}]", "must be a super-manager skill (6 to 15)");
        AtLeast(M, "gacha.smallBoxSameCard", g.smallBoxSameCard, 0);
        // The floor follows smallBoxSameCard but stays at least 1: 0 gives 1, 3 gives 3.
        AtLeast(M, "gacha.smallBoxMaxCard", g.smallBoxMaxCard, Math.Max(1, g.smallBoxSameCard));
    }

    private static void Tiles(List<Magaza.ItemLists> tiles, string field, OgeTipi tip, ItemContainer items)
    {
        NoNulls(M, field, tiles);
        for (int i = 0; i < tiles.Count; i++)
        {
            var list = tiles[i].itemList;
            if (list.Count == 0) throw Fail(M, $"{field}[{i}].itemList", "needs at least one item");
            // An id without item data yields null, which differs from the kind, so it fails here
            // too.
            for (int j = 0; j < list.Count; j++)
                if (items.GetItemData(list[j])?.ogeTipi != tip)
                    throw Fail(M, $"{field}[{i}].itemList[{j}]", $"must be an item of kind {tip} (is {list[j]})");
        }
    }
}

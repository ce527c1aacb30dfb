namespace Damar.Game;

/// <summary>The item catalogue by kind (content/items.json).</summary>
public sealed class ItemContainer
{
    public List<Item> guclendiriciler = new();
    public List<Item> anindaNakitler = new();
    public List<Item> goldlar = new();
    public List<Item> sandiklar = new();

    /// <summary>The definition of that key: the first of the four lists, in order, that holds it.</summary>
    public Item? GetItemData(string name)
    {
        return Bul(guclendiriciler, name) ?? Bul(anindaNakitler, name) ?? Bul(goldlar, name) ?? Bul(sandiklar, name);
    }

    public Item? GetItemData(ItemIDs id) => GetItemData(id.ToString());

    /// <summary>Every definition, in the order of the four lists.</summary>
    public IEnumerable<Item> Tumu() => guclendiriciler.Concat(anindaNakitler).Concat(goldlar).Concat(sandiklar);

    private static Item? Bul(List<Item> list, string name)
    {
        foreach (var item in list)
            if (string.Equals(item.name, name, StringComparison.Ordinal)) return item;
        return null;
    }
}

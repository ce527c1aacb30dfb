namespace Damar.Game;

public sealed partial class Magaza
{
    /// <summary>The item keys of one tile, one per variant.</summary>
    public sealed class ItemLists
    {
        public List<ItemIDs> itemList = new();
    }
}

using Damar.Engine.Serialization;

namespace Damar.Game;

/// <summary>An inventory entry: an item and how many of it. The links are bound again from <see cref="id"/> on load.</summary>
public partial class Oge
{
    /// <summary>The item's key, an <see cref="ItemIDs"/> name.</summary>
    public string id = "";

    [JsonReference] public Item? item;

    public int count;

    /// <summary>The inventory slot showing this entry.</summary>
    [JsonReference] public object? slot;
}

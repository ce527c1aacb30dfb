using Damar.Engine.Serialization;

namespace Damar.Game;

/// <summary>An owned outfit card. The definition link is bound again from <see cref="id"/> on load.</summary>
public partial class Card
{
    /// <summary>A <see cref="CardIDs"/> name.</summary>
    public string id = "";

    [JsonReference] public CardItem? cardItem;

    /// <summary>Copies owned.</summary>
    public int cartCount;

    /// <summary>The outfit is worn.</summary>
    public bool Active;
}

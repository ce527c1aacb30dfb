/*
 * Resolves card names to their definitions by a linear, case-sensitive scan of one list.
 */
namespace Damar.Game;

/// <summary>The outfit card catalogue (content/outfits.json).</summary>
public sealed partial class CardContainer
{
    public List<CardItem> cards = new();

    public CardItem? GetCardItem(string name)
    {
        // Of duplicate names, the earliest entry wins.
        foreach (var card in cards)
            if (string.Equals(card.name, name, StringComparison.Ordinal)) return card;
        return null;
    }
}

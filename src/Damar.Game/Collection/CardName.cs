namespace Damar.Game;

/// <summary>The colour of an outfit card; only used to build the card's name key.</summary>
public enum CardName
{
    Kirmızi = 0,
    Turuncu = 1,
    Yesil = 2,
    Sari = 3,
    Altin = 4,
}

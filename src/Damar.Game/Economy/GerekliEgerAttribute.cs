namespace Damar.Game;

/// <summary>
/// A content field that only some rows of a shared record need: it must be written in its file
/// exactly when the row's <see cref="Alan"/> holds one of <see cref="Degerler"/> (an item's
/// instant-cash icons only for instant cash, a chest's drop tables only for chests). Every other
/// content field must always be written.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GerekliEgerAttribute(string alan, params object[] degerler) : Attribute
{
    /// <summary>The member of the same record that decides (an enumeration field).</summary>
    public string Alan { get; } = alan;

    public object[] Degerler { get; } = degerler;
}

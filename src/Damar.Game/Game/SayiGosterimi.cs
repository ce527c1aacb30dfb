namespace Damar.Game;

/// <summary>How large amounts are written: the player's choice in the settings.</summary>
public enum SayiGosterimi
{
    /// <summary>1.23K, 4.5M, ... past T the letters aa (10^15), ab (10^18), ... zz.</summary>
    Harfler = 0,

    /// <summary>1.23e15: one figure before the point.</summary>
    Bilimsel = 1,

    /// <summary>123e12: the power a multiple of three, as the letters step.</summary>
    Muhendislik = 2,
}

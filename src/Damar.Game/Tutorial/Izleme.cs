namespace Damar.Game;

/// <summary>
/// Hears the arrow-step chain's steps start and end. It forwards nothing anywhere (the game keeps no
/// log); it remembers the latest step of each, which is enough to look at in a session.
/// </summary>
public sealed class Izleme
{
    /// <summary>The one instance, kept across scene loads.</summary>
    public static Izleme? ornek;

    public int sonBaslayan, sonBiten;

    public static Izleme Al() => ornek ??= new Izleme();

    public void Tutorial_Basladi(int adim) => sonBaslayan = adim;

    public void Tutorial_Bitti(int adim) => sonBiten = adim;
}

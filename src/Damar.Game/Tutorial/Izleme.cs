namespace Damar.Game;

/// <summary>
/// Hears the arrow-step chain's steps start and end. It forwards nothing anywhere (the game keeps no
/// log); it remembers the latest step of each, which is enough to look at in a session. The run keeps
/// one (<see cref="Calisma.Izleme"/>) across its scene loads.
/// </summary>
public sealed class Izleme
{
    public int sonBaslayan, sonBiten;

    public void Tutorial_Basladi(int adim) => sonBaslayan = adim;

    public void Tutorial_Bitti(int adim) => sonBiten = adim;
}

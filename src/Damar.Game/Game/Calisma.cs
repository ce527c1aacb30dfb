using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// What one run of the program keeps across the reloads of its game scene: the save store object,
/// whether this run's start was counted and whether the advertising service was started, and the
/// tutorial's event hooks. The scenes of one loop share it; a new loop (a new run, a test, a fuzz
/// case) makes its own, so nothing of one run reaches the next.
/// </summary>
public sealed class Calisma
{
    /// <summary>The save store object of the store the run plays on; null until the first game scene starts.</summary>
    public Database? Database { get; private set; }

    /// <summary>The advertising service was started in this run.</summary>
    public bool reklamServisiBaslatildi;

    /// <summary>The store whose start count this run has raised (once a run, however often the game scene is rebuilt).</summary>
    public IKeyValueStore? sayilanDepo;

    /// <summary>The tutorial's event hooks, kept across scene loads.</summary>
    public Izleme Izleme { get; } = new();

    /// <summary>
    /// The save store object of <paramref name="depo"/>: the one this run already holds, or a new
    /// one read from it (the first scene, or the other store of the attract demonstration).
    /// </summary>
    public Database DatabaseAl(IKeyValueStore depo, string dataName, string veriKlasoru, IClock saat)
    {
        if (Database == null || !Database.AyniDepo(depo)) Database = Database.Olustur(depo, dataName, veriKlasoru, saat);
        return Database;
    }
}

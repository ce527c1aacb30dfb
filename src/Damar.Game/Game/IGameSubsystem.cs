namespace Damar.Game;

/// <summary>
/// What one subsystem of the game (production, managers, boosters, world, collection, shop,
/// tutorial) adds to the sequence the game controller runs: its steps of the load, its part of the
/// save record, and its panels in a sweep. Each subsystem has one class of this kind in its own
/// folder; the game scene hands them to the controller (<see cref="GameManager.BolumEkle"/>).
/// </summary>
/// <remarks>
/// The controller's frame has no part of a subsystem's: each subsystem's objects are nodes of the
/// scene and update themselves.
/// </remarks>
public interface IGameSubsystem
{
    /// <summary>One step of the load. The controller runs the steps in their fixed order (<see cref="YuklemeAdimi"/>); a subsystem acts on its own.</summary>
    void Yukle(YuklemeAdimi adim);

    /// <summary>Writes the subsystem's live state into the record's own fields, before the current mine's record is gathered.</summary>
    void KaydaTopla();

    /// <summary>Writes the subsystem's live state into the current mine's record.</summary>
    void MadeneTopla(ref Database.Maden m);

    /// <summary>Closes the subsystem's panels that belong to the sweep <paramref name="s"/>.</summary>
    void PanelleriKapat(PanelSupurmesi s);

    /// <summary>The subsystem's small dialogs open now (the back key closes those first).</summary>
    int UfakPaneller { get; }
}

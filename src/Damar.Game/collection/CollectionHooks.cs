namespace Damar.Game;

// Where the outfit collection and the chests attach to the scene, the load order, the save and the
// panel sweeps. Each body here is what the game does while there is no collection yet.

public sealed partial class GameScene
{
    /// <summary>The collection, its chest panel and the card cells.</summary>
    private partial void KoleksiyonuKur() { }
}

public sealed partial class GameManager
{
    private partial void KoleksiyonuBaslat() { }

    private partial void KoleksiyonuTopla() { }

    private partial void KoleksiyonPanelleriniKapat(PanelSupurmesi s) { }
}

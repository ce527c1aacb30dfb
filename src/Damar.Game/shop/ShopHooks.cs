namespace Damar.Game;

// Where the shop and the daily reward attach to the scene, the load order and the panel sweeps.
// Each body here is what the game does while there is no shop yet.

public sealed partial class GameScene
{
    /// <summary>The shop, its tiles and its reward track.</summary>
    private partial void MagazayiKur() { }
}

public sealed partial class GameManager
{
    private partial void MagazayiYukle() { }

    private partial void MagazaPanelleriniKapat(PanelSupurmesi s) { }

    private partial int MagazaUfakPanelleri() => 0;
}

public sealed partial class ArayuzYoneticisi
{
    private partial void MagazaSuperNakitEkrani(int superNakit) { }
}

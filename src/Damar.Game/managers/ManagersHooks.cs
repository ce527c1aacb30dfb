namespace Damar.Game;

// Where the managers attach to the scene, the load order, the save, the cash action and the panel
// sweeps. Each body here is what the game does while no manager can be hired yet.

public sealed partial class GameScene
{
    /// <summary>The manager controller, its screens and the overview.</summary>
    private partial void YoneticileriKur() { }
}

public sealed partial class GameManager
{
    private partial void YoneticieriYukle() { }

    private partial void YoneticiKartlariniTopla() { }

    private partial void YoneticileriTopla(ref Database.Maden m) { }

    private partial void YoneticiAliminiKontrolEt() { }

    private partial void YoneticiKuyuAcildi(MadenKuyusu kuyu) { }

    private partial void YoneticiPanelleriniKapat(PanelSupurmesi s) { }

    private partial int YoneticiUfakPanelleri() => 0;
}

namespace Damar.Game;

// Where the boosters, the inventory, the skill tree and the surprise visitor attach to the scene,
// the load order, the save and the panel sweeps. Each body here is what the game does while none
// of them exists yet.

public sealed partial class GameScene
{
    /// <summary>Boosters, inventory, skill tree, surprise visitor.</summary>
    private partial void GuclendiricileriKur() { }
}

public sealed partial class GameManager
{
    private partial void SupriseMadafakaBaslat() { }

    private partial void YetenekYoneticisiniYukle() { }

    private partial void GuclendiricileriBaslat() { }

    private partial void EnvanteriYukle() { }

    private partial void YetenekleriTopla() { }

    private partial void EnvanteriTopla() { }

    private partial void GuclendiricileriTopla() { }

    private partial void OdulGuclendiricisiniTopla(ref Database.Maden m) { }

    private partial double BosNakitEtkisi() => 1;

    private partial void SuperNakitBonusuGoster(int miktar) { }

    private partial void GuclendiriciPanelleriniKapat(PanelSupurmesi s) { }
}

public sealed partial class ArayuzYoneticisi
{
    private partial bool GuclendiriciPaneliAnimasyonu(bool value) => false;
}

public sealed partial class GameManager
{
    /// <summary>Added for the managers: the skill tree's manager-skill duration bonus (neutral: 0 %).</summary>
    private partial float YoneticiGuclendiriciSuresiAl() => 0f;
}

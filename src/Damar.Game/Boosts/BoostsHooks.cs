namespace Damar.Game;

// Where the boosters attach to the interface shell. The load steps, the save and the panel sweeps
// of the boosters, the inventory, the skill tree and the visitor are in GameManager.Guclendirici.cs,
// the scene's objects in GameScene.Guclendirici.cs.

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The booster panel opens and closes at once, like the other panels.</summary>
    private partial bool GuclendiriciPaneliAnimasyonu(bool value) => false;
}

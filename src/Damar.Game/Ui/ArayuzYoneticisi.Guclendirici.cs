namespace Damar.Game;

/// <summary>The booster panel's opening on the interface.</summary>
public sealed partial class ArayuzYoneticisi
{
    /// <summary>The booster panel opens and closes at once, like the other panels.</summary>
    private bool GuclendiriciPaneliAnimasyonu(bool value) => false;
}

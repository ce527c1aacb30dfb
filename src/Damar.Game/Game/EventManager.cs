namespace Damar.Game;

/// <summary>
/// The game scene's scenery notification: the scenery, carriers, inventory slots, cash icons,
/// shaft looks and shop tiles re-read the current mine's and continent's look when it is raised.
/// Each game scene has its own (<see cref="GameScene.EventManager"/>), so nothing that listens to
/// one scene is held by the next. Adding and removing handlers replace the handler list atomically.
/// </summary>
public sealed class EventManager
{
    public event Action? OnEnvironmentUpdate;

    public void UpdateEnvironment() => OnEnvironmentUpdate?.Invoke();
}

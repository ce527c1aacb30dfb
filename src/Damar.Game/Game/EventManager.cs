namespace Damar.Game;

/// <summary>
/// The process-wide scenery notification: the scenery, carriers, inventory slots, cash icons,
/// shaft looks and shop tiles re-read the current mine's and continent's look when it is raised.
/// Adding and removing handlers replace the handler list atomically.
/// </summary>
public static class EventManager
{
    public static event Action? OnEnvironmentUpdate;

    public static void UpdateEnvironment() => OnEnvironmentUpdate?.Invoke();
}

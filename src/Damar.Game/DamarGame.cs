using Damar.Engine;

namespace Damar.Game;

/// <summary>
/// The game's entry point. The host builds the platform services and the loop; this registers the
/// game's scenes on it and names the one to show first.
/// </summary>
public static class DamarGame
{
    /// <summary>Registers every scene of the game; returns the name of the first one, which the host loads.</summary>
    public static string Install(GameLoop loop)
    {
        loop.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        return DemoScene.SceneName;
    }
}

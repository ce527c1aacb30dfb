using Damar.Engine;

namespace Damar.Game;

/// <summary>The game's entry point: the host builds the platform and the loop, this puts the game on it.</summary>
public static class DamarGame
{
    /// <summary>The scene shown first.</summary>
    public const string FirstScene = DemoScene.SceneName;

    /// <summary>Registers every scene and loads the first one.</summary>
    public static void Install(GameLoop loop)
    {
        loop.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        loop.Scenes.LoadNow(FirstScene);
    }
}

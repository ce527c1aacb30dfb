using Damar.Engine.Core;

namespace Damar.Engine.Scene;

/// <summary>
/// The scene's light as the game sets it: how dark the world is (0 full day, 1 full night) and the
/// colour of the dark. The host darkens the world by it and draws glowing sprites over the dark.
/// </summary>
public sealed class Lighting
{
    /// <summary>0 full day, 1 full night.</summary>
    public float Darkness;

    /// <summary>The colour laid over the world at night.</summary>
    public Rgba NightTint = new(20, 28, 70);

    /// <summary>How much of the night colour covers the world at full night (0..1).</summary>
    public float MaxCover = 0.55f;

    /// <summary>World height below which the night does not reach (underground lies in its own light).</summary>
    public float Ground = float.NegativeInfinity;
}

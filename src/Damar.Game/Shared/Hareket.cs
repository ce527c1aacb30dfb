using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>How long a shown amount takes to reach its new value: none when the player asked for less motion.</summary>
public static class Hareket
{
    /// <summary><paramref name="sure"/>, or 0 when the platform of <paramref name="n"/>'s scene asks for less motion.</summary>
    public static double Sure(this Node n, double sure) => n.Scene?.Loop.Platform.ReducedMotion == true ? 0 : sure;
}

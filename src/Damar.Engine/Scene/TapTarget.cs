using System.Numerics;

namespace Damar.Engine.Scene;

/// <summary>
/// A tap area on a world object (a building, a barrier). Presses that no interface control takes
/// go to the topmost shown target under the pointer.
/// </summary>
public class TapTarget : Node
{
    public TapTarget(string name = "") : base(name) { }

    /// <summary>Size of the area in world units, centred on the node.</summary>
    public Vector2 Size = Vector2.One;

    public bool Enabled = true;

    /// <summary>Pointer went down on the target.</summary>
    public Action? Pressed;

    /// <summary>Pointer went down and came up on the target.</summary>
    public Action? Clicked;

    public bool Contains(Vector2 world)
    {
        var local = world - WorldPosition;
        var half = Size * WorldScale * 0.5f;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }
}

namespace Damar.Engine.Input;

/// <summary>The buttons of a standard gamepad the game listens to (the left stick arrives as the directions).</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,

    /// <summary>The lower face button: presses the control in focus.</summary>
    South,

    /// <summary>The right face button: back.</summary>
    East,

    LeftShoulder,
    RightShoulder,
}

namespace Damar.Engine.Input;

/// <summary>The keys the game listens to besides the back key (Escape).</summary>
public enum Key
{
    D1,
    D2,
    D3,
    D4,
    Enter,
    Space,
    M,
    F11,
    Left,
    Right,
    Up,
    Down,
    PageUp,
    PageDown,
    D5,
}

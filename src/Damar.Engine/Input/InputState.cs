using System.Numerics;

namespace Damar.Engine.Input;

/// <summary>
/// The pointer, the wheel and the back key. The host (or a test) writes the raw state; each frame
/// the loop latches it, so the game reads stable values for the whole frame.
/// </summary>
public sealed class InputState
{
    private Vector2 rawPointer;
    private bool rawDown;
    private float rawWheel;
    private bool rawBack;
    private bool prevDown;

    // ---- written by the host ----

    /// <summary>Pointer position in canvas reference pixels and whether the primary button is down.</summary>
    public void SetPointer(Vector2 canvasPosition, bool down)
    {
        rawPointer = canvasPosition;
        rawDown = down;
    }

    public void AddWheel(float steps) => rawWheel += steps;

    public void PressBack() => rawBack = true;

    // ---- read by the game, stable for a frame ----

    /// <summary>Pointer position in canvas reference pixels (720 x 1280, y down).</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Pointer position in canvas pixels on the previous frame.</summary>
    public Vector2 PreviousPointer { get; private set; }

    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public float Wheel { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>The current press (or this frame's wheel) was taken by an interface control or panel.</summary>
    public bool OverInterface { get; internal set; }

    /// <summary>Is the pointer over a shown interface element that takes input? Updated each frame.</summary>
    public bool PointerOverInterface { get; internal set; }

    /// <summary>Lets the game eat the back key once it has acted on it.</summary>
    public void ConsumeBack() => BackPressed = false;

    internal void Latch()
    {
        PreviousPointer = Pointer;
        Pointer = rawPointer;
        Held = rawDown;
        Pressed = rawDown && !prevDown;
        Released = !rawDown && prevDown;
        prevDown = rawDown;
        Wheel = rawWheel;
        rawWheel = 0;
        BackPressed = rawBack;
        rawBack = false;
        if (Pressed) PreviousPointer = Pointer;
    }

    internal void Reset()
    {
        // A new scene starts with no press in progress: the held button must be released first.
        Pressed = Released = false;
        OverInterface = false;
        Wheel = 0;
    }
}

using System.Numerics;

namespace Damar.Engine.Input;

/// <summary>
/// The pointer, the wheel, the back key and the other keys. The host (or a test) writes the raw
/// state; each frame the loop latches it, so the game reads stable values for the whole frame.
/// </summary>
public sealed class InputState
{
    private Vector2 rawPointer;
    private bool rawDown;
    private float rawWheel;
    private bool rawBack;
    private bool prevDown;
    private uint rawKeys, keys;
    private bool rawAlt;

    // ---- written by the host ----

    /// <summary>Pointer position in canvas reference pixels and whether the primary button is down.</summary>
    public void SetPointer(Vector2 canvasPosition, bool down)
    {
        rawPointer = canvasPosition;
        rawDown = down;
    }

    public void AddWheel(float steps) => rawWheel += steps;

    public void PressBack() => rawBack = true;

    /// <summary>A key went down (once per press; held keys repeat only as the host sends them again).</summary>
    public void PressKey(Key key) => rawKeys |= 1u << (int)key;

    /// <summary>Whether Alt is held, for the keys pressed with it (Alt+Enter is the window's, not the game's).</summary>
    public void SetAlt(bool held) => rawAlt = held;

    // ---- read by the game, stable for a frame ----

    /// <summary>Pointer position in canvas reference pixels (720 x 1280, y down).</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Pointer position in canvas pixels on the previous frame.</summary>
    public Vector2 PreviousPointer { get; private set; }

    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public float Wheel { get; internal set; }
    public bool BackPressed { get; private set; }

    /// <summary>The key went down this frame and nothing has taken it yet.</summary>
    public bool KeyPressed(Key key) => (keys & (1u << (int)key)) != 0;

    /// <summary>Alt was held while this frame's keys went down.</summary>
    public bool AltHeld { get; private set; }

    /// <summary>Lets the one who acted on a key keep others from acting on it too.</summary>
    public void ConsumeKey(Key key) => keys &= ~(1u << (int)key);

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
        keys = rawKeys;
        rawKeys = 0;
        AltHeld = rawAlt;
        if (Pressed) PreviousPointer = Pointer;
    }

    internal void Reset()
    {
        // A new scene starts with no press in progress: the held button must be released first.
        Pressed = Released = false;
        OverInterface = false;
        Wheel = 0;
        keys = 0;
    }
}

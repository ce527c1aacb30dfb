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
    private uint rawPad, pad;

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

    /// <summary>A gamepad button went down (the host sends the left stick as repeated directions).</summary>
    public void PressPad(PadButton button) => rawPad |= 1u << (int)button;

    /// <summary>The mouse moved or was pressed: the pointer leads again and the gamepad's focus hides.</summary>
    public void PointerMoved() => PadActive = false;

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

    /// <summary>The gamepad button went down this frame.</summary>
    public bool PadPressed(PadButton button) => (pad & (1u << (int)button)) != 0;

    /// <summary>
    /// The gamepad leads: its focus is shown and the host stops feeding the pointer, until the mouse
    /// moves again. Set by any pad button, cleared by <see cref="PointerMoved"/>.
    /// </summary>
    public bool PadActive { get; private set; }

    /// <summary>What the gamepad's focus is on (an interface control or a tap target of the world), or none.</summary>
    public Scene.Node? Focus { get; internal set; }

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
        MovePointer(rawPointer, rawDown);
        Wheel = rawWheel;
        rawWheel = 0;
        BackPressed = rawBack;
        rawBack = false;
        keys = rawKeys;
        rawKeys = 0;
        AltHeld = rawAlt;
        pad = rawPad;
        rawPad = 0;
        if (pad != 0) PadActive = true;
    }

    /// <summary>The pointer as a tap of the gamepad puts it: pressed down (or let go) at a point, as the host would send it.</summary>
    internal void Synthesize(Vector2 p, bool down)
    {
        rawPointer = p;
        rawDown = down;
        MovePointer(p, down);
    }

    /// <summary>This frame's pointer at <paramref name="p"/>, held or not: where it was, and whether it went down or up since.</summary>
    private void MovePointer(Vector2 p, bool down)
    {
        PreviousPointer = Pointer;
        Pointer = p;
        Held = down;
        Pressed = down && !prevDown;
        Released = !down && prevDown;
        prevDown = down;
        // A press starts where it is: no movement is counted into it.
        if (Pressed) PreviousPointer = p;
    }

    /// <summary>A key pressed this frame on the gamepad's behalf.</summary>
    internal void PressKeyNow(Key key) => keys |= 1u << (int)key;

    /// <summary>The back key on the gamepad's behalf, this frame.</summary>
    internal void PressBackNow() => BackPressed = true;

    internal void Reset()
    {
        // A new scene starts with no press in progress: the held button must be released first.
        Pressed = Released = false;
        OverInterface = false;
        Wheel = 0;
        keys = 0;
        pad = 0;
        Focus = null;
    }
}

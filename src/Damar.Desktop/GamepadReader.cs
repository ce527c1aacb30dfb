using Damar.Engine.Input;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// Feeds a standard gamepad to the loop: the directional pad and the left stick as directions (the
/// stick repeats while held, as keys do), the face and shoulder buttons, and the right stick and the
/// triggers as scrolling (the up and down keys). The first connected pad is taken, at any time.
/// </summary>
internal sealed class GamepadReader
{
    private const float Dead = 0.5f, FirstRepeat = 0.4f, Repeat = 0.14f, ScrollSteps = 10f;

    private static readonly (GamepadButton raylib, PadButton game)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    private int pad = -1;
    private PadButton? stick;
    private float stickHeld, nextRepeat, scroll;

    public void Read(InputState input, float dt)
    {
        if (pad < 0 || !Raylib.IsGamepadAvailable(pad))
        {
            pad = -1;
            for (int i = 0; i < 4; i++)
                if (Raylib.IsGamepadAvailable(i)) { pad = i; break; }
            if (pad < 0) return;
        }
        foreach (var (raylib, game) in Buttons)
            if (Raylib.IsGamepadButtonPressed(pad, raylib)) input.PressPad(game);

        // The left stick: its stronger axis past the dead zone is a direction, repeated while held.
        float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        PadButton? now = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < Dead ? null
            : MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left)
            : (y > 0 ? PadButton.Down : PadButton.Up);
        if (now != stick)
        {
            stick = now;
            stickHeld = 0;
            nextRepeat = FirstRepeat;
            if (now is { } first) input.PressPad(first);
        }
        else if (now is { } held)
        {
            stickHeld += dt;
            if (stickHeld >= nextRepeat)
            {
                nextRepeat += Repeat;
                input.PressPad(held);
            }
        }

        // The right stick and the triggers scroll: a step of the up or down key per tenth of a second at full tilt.
        float v = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY);
        float lt = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
        float rt = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
        float tilt = (MathF.Abs(v) >= 0.25f ? v : 0) + rt - lt;
        if (tilt == 0)
        {
            scroll = 0;
            return;
        }
        scroll += tilt * dt * ScrollSteps;
        while (scroll >= 1) { scroll -= 1; input.PressKey(Key.Down); }
        while (scroll <= -1) { scroll += 1; input.PressKey(Key.Up); }
    }

    /// <summary>A trigger's pull from 0 to 1 (at rest it reads -1 on most pads, 0 on some).</summary>
    private static float Trigger(float axis) => axis <= 0.05f ? 0 : axis;
}

using System.Numerics;
using Damar.Engine;
using Damar.Engine.Input;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Tests.Engine;

/// <summary>The gamepad's focus: reading order over what a tap would reach, taps through the pointer's path, back and the shoulders.</summary>
public class PadNavigatorTests
{
    private static void Pad(GameLoop loop, PadButton b)
    {
        loop.Input.PressPad(b);
        loop.Tick(0.02f);
        loop.Tick(0.02f);
    }

    /// <summary>Two rows of three buttons (the second row a little lower on its right), a button under a panel, and a tap target in the world.</summary>
    private static (GameLoop loop, Button[] b, TapTarget t, List<string> tapped) Screen()
    {
        var tapped = new List<string>();
        Button[] b = [];
        TapTarget t = null!;
        var (loop, scene) = TestPlatform.Scene(s =>
        {
            Button B(string name, float x, float y) => s.Canvas.Add(new Button("button", name) { Position = new(x, y), Size = new(120, 60), Clicked = () => tapped.Add(name) });
            b = [B("a", 120, 200), B("b", 360, 200), B("c", 600, 210), B("d", 120, 400), B("e", 380, 410), B("f", 600, 420), B("hidden", 360, 700)];
            s.Canvas.Add(new Panel("cover") { Position = new(360, 700), Size = new(720, 120), BlocksInput = true });
            t = s.World.Add(new TapTarget("mine") { Size = new(1, 1), Clicked = () => tapped.Add("mine") });
        });
        t.Position = scene.Camera.ViewToWorld(new Vector2(360, 1000));
        loop.Tick(0.02f);
        return (loop, b, t, tapped);
    }

    [Fact]
    public void The_directions_walk_the_reading_order_and_skip_what_is_covered()
    {
        var (loop, b, t, _) = Screen();
        Assert.False(loop.Input.PadActive);
        Pad(loop, PadButton.Right); // the first press shows the focus on the first thing
        Assert.Same(b[0], loop.Input.Focus);
        var order = new List<Node?> { loop.Input.Focus };
        for (int i = 0; i < 7; i++)
        {
            Pad(loop, PadButton.Right);
            order.Add(loop.Input.Focus);
        }
        // Row by row, left to right, the covered button left out, the world's target last; the end holds.
        Assert.Equal(new Node?[] { b[0], b[1], b[2], b[3], b[4], b[5], t, t }, order);

        Pad(loop, PadButton.Up); // from the world's target to the row above, the nearest to the side
        Assert.Same(b[4], loop.Input.Focus);
        Pad(loop, PadButton.Up);
        Assert.Same(b[1], loop.Input.Focus);
        Pad(loop, PadButton.Left);
        Assert.Same(b[0], loop.Input.Focus);
        Pad(loop, PadButton.Down);
        Assert.Same(b[3], loop.Input.Focus);
    }

    [Fact]
    public void South_taps_the_focus_east_is_back_the_shoulders_are_left_and_right_and_the_mouse_takes_over()
    {
        var (loop, b, t, tapped) = Screen();
        Pad(loop, PadButton.Down);
        Pad(loop, PadButton.South);
        Assert.Equal(["a"], tapped);
        for (int i = 0; i < 6; i++) Pad(loop, PadButton.Right);
        Assert.Same(t, loop.Input.Focus);
        Pad(loop, PadButton.South);
        Assert.Equal(["a", "mine"], tapped);

        loop.Input.PressPad(PadButton.East);
        loop.Input.PressPad(PadButton.RightShoulder);
        loop.Tick(0.02f);
        Assert.True(loop.Input.BackPressed);
        Assert.True(loop.Input.KeyPressed(Key.Right));

        // A button that goes away hands the focus to the first thing on screen.
        Pad(loop, PadButton.Up);
        Assert.Same(b[4], loop.Input.Focus);
        b[4].Visible = false;
        loop.Tick(0.02f);
        Assert.Same(b[0], loop.Input.Focus);

        loop.Input.PointerMoved();
        loop.Tick(0.02f);
        Assert.False(loop.Input.PadActive);
        Assert.Null(loop.Input.Focus);
    }
}

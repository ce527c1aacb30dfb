/*
 * Feeds pointer, wheel and key input to a GameLoop and checks which control, list or world object
 * receives it. Input set between frames takes effect at the next Tick, so each test sets a state,
 * ticks, and then reads counters raised by callbacks or the loop's Input. Pointer positions are in
 * view units, with y growing downward, and a control's Position is its centre.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Tests.Engine;

public class InputRoutingTests
{
    /// <summary>
    /// A click takes two frames: one that sees the pointer down and one that sees it up. With a
    /// single tick the press would be overwritten before it was handled.
    /// </summary>
    private static void Click(GameLoop loop, Vector2 p)
    {
        loop.Input.SetPointer(p, true);
        loop.Tick(0.02f);
        loop.Input.SetPointer(p, false);
        loop.Tick(0.02f);
    }

    [Fact]
    public void TopmostControlTakesThePressAndPanelsShieldTheWorld()
    {
        int back = 0, front = 0, world = 0;
        Button? frontButton = null;
        Panel? panel = null;
        var (loop, scene) = TestPlatform.Scene(s =>
        {
            s.Canvas.Add(new Button { Position = new(360, 640), Size = new(200, 100), Clicked = () => back++ });
            // Same centre as the button before it, but added later, so it lies on top.
            frontButton = s.Canvas.Add(new Button { Position = new(360, 640), Size = new(100, 50), Clicked = () => front++ });
            var t = s.World.Add(new TapTarget { Size = new(2, 2), Clicked = () => world++ });
            panel = s.Canvas.Add(new Panel { Position = new(360, 200), Size = new(720, 200), Visible = false });
        });

        Click(loop, new(360, 640));
        Assert.Equal((0, 1), (back, front));

        // The large button spans x 260 to 460 and the small one 310 to 410, so 440 hits only the
        // large one.
        Click(loop, new(440, 640)); // outside the small one, inside the big one
        Assert.Equal((1, 1), (back, front));

        frontButton!.Interactable = false; // a disabled button still shields what lies under it
        Click(loop, new(360, 640));
        Assert.Equal((1, 1), (back, front));

        // Picks a view point 400 units above the world's origin, clear of both buttons, and moves
        // the tap target under it. The panel is still hidden and so blocks nothing.
        var worldPoint = scene.Camera.WorldToView(Vector2.Zero) + new Vector2(0, -400);
        scene.World.Children.OfType<TapTarget>().Single().Position = scene.Camera.ViewToWorld(worldPoint);
        Click(loop, worldPoint);
        Assert.Equal(1, world);

        // The same click again, now with a visible panel over the target: the world counter must
        // stay at 1.
        panel!.Position = worldPoint;
        panel.Visible = true;
        Click(loop, worldPoint);
        Assert.Equal(1, world);
        Assert.True(loop.Input.PointerOverInterface);
    }

    [Fact]
    public void ClickNeedsReleaseOverTheButton()
    {
        int clicks = 0;
        var (loop, _) = TestPlatform.Scene(s =>
            s.Canvas.Add(new Button { Position = new(360, 640), Size = new(200, 100), Clicked = () => clicks++ }));
        loop.Input.SetPointer(new(360, 640), true);
        loop.Tick(0.02f);
        // The button ends at y 690, so the pointer has left it before the release.
        loop.Input.SetPointer(new(360, 900), true);
        loop.Tick(0.02f);
        loop.Input.SetPointer(new(360, 900), false);
        loop.Tick(0.02f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DraggingInAScrollViewTakesOverFromItsButton()
    {
        int clicks = 0;
        ScrollView? view = null;
        var (loop, _) = TestPlatform.Scene(s =>
        {
            view = s.Canvas.Add(new ScrollView { Position = new(360, 640), Size = new(400, 400) });
            // The content is three times as high as the view, which leaves 800 units to scroll.
            view.Content.Size = new(400, 1200);
            view.Content.Add(new Button { Position = new(200, 100), Size = new(300, 100), Clicked = () => clicks++ });
        });
        loop.Tick(0.02f);
        // The view's top edge is at 640 - 200 = 440, and the button's centre lies 100 below the
        // top of the content, at 540.
        var buttonCentre = new Vector2(360, 640 - 200 + 100);
        Click(loop, buttonCentre);
        Assert.Equal(1, clicks);

        loop.Input.SetPointer(buttonCentre, true);
        loop.Tick(0.02f);
        // Moves the pointer up in steps of 10, one per frame, as a finger would, for 100 units in
        // all.
        for (int i = 1; i <= 10; i++)
        {
            loop.Input.SetPointer(buttonCentre - new Vector2(0, 10 * i), true);
            loop.Tick(0.02f);
        }
        loop.Input.SetPointer(buttonCentre - new Vector2(0, 100), false);
        loop.Tick(0.02f);
        // Still the one click from before: once the drag scrolls the list, the button's press is
        // given up.
        Assert.Equal(1, clicks);
        // The bound is well under the 100 units dragged, so it does not depend on how far the
        // pointer must move before scrolling begins.
        Assert.True(view!.Offset.Y > 50);
    }

    [Fact]
    public void BackKeyAndWheelAreLatchedForOneFrame()
    {
        var (loop, _) = TestPlatform.Scene(_ => { });
        // Both happen between frames. They are held for the next Tick, can be read after it, and
        // are gone after the following one.
        loop.Input.PressBack();
        loop.Input.AddWheel(-2);
        loop.Tick(0.02f);
        Assert.True(loop.Input.BackPressed);
        Assert.Equal(-2, loop.Input.Wheel);
        loop.Tick(0.02f);
        Assert.False(loop.Input.BackPressed);
        Assert.Equal(0, loop.Input.Wheel);
    }
}

/// <summary>
/// Covers the Refused callback of disabled buttons, and the keyboard's path to lists and to the
/// wheel value.
/// </summary>
public class KeyAndRefusalRoutingTests
{
    [Fact]
    public void A_tap_on_a_greyed_control_is_refused_once_but_a_drag_off_it_or_an_enabled_tap_is_not()
    {
        int clicks = 0, refused = 0;
        Button? b = null;
        var (loop, _) = TestPlatform.Scene(s =>
            b = s.Canvas.Add(new Button { Position = new(360, 640), Size = new(200, 100), Clicked = () => clicks++, Refused = () => refused++ }));
        // Presses at one point and releases at another, a frame each, so a row can describe a
        // still tap or a drag.
        void Tap(Vector2 from, Vector2 to)
        {
            loop.Input.SetPointer(from, true);
            loop.Tick(0.02f);
            loop.Input.SetPointer(to, false);
            loop.Tick(0.02f);
        }

        Tap(new(360, 640), new(360, 640));
        Assert.Equal((1, 0), (clicks, refused));
        b!.Interactable = false;
        // A shift of about two units still counts as a tap, so the disabled button reports its
        // refusal.
        Tap(new(360, 640), new(362, 641));
        Assert.Equal((1, 1), (clicks, refused));
        // The release at x 430 is still on the button, which reaches to 460, so it is the distance
        // of 70 units that rules out a tap.
        Tap(new(360, 640), new(430, 640)); // dragged away while still on the button: no tap
        Tap(new(360, 640), new(600, 640)); // released off it
        Assert.Equal((1, 1), (clicks, refused));
    }

    [Fact]
    public void Keys_last_one_frame_arrow_keys_scroll_the_topmost_list_or_else_reach_the_view_as_the_wheel()
    {
        ScrollView? list = null;
        var (loop, _) = TestPlatform.Scene(s =>
        {
            list = s.Canvas.Add(new ScrollView { Position = new(360, 640), Size = new(400, 400) });
            list.Content.Size = new(400, 2000);
        });
        loop.Input.SetPointer(new(10, 10), false); // the pointer is nowhere near the list
        loop.Input.PressKey(Damar.Engine.Input.Key.Down);
        loop.Input.PressKey(Damar.Engine.Input.Key.D2);
        loop.Tick(0.02f);
        Assert.True(loop.Input.KeyPressed(Damar.Engine.Input.Key.D2));
        Assert.True(list!.Offset.Y > 0, "Down scrolls the list on screen down");
        // The list used up the Down key, so nothing is passed on as wheel movement.
        Assert.Equal(0, loop.Input.Wheel);
        loop.Tick(0.02f);
        Assert.False(loop.Input.KeyPressed(Damar.Engine.Input.Key.D2));

        // With no visible list to take it, PageUp arrives as wheel movement of 5.
        list.Visible = false;
        loop.Input.SetAlt(true);
        loop.Input.PressKey(Damar.Engine.Input.Key.PageUp);
        loop.Tick(0.02f);
        Assert.Equal(5, loop.Input.Wheel);
        // Alt is a held state and not a one-frame press, so a Tick does not clear it.
        Assert.True(loop.Input.AltHeld);
    }
}

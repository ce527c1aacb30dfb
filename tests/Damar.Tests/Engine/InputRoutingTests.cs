using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Tests.Engine;

public class InputRoutingTests
{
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
            frontButton = s.Canvas.Add(new Button { Position = new(360, 640), Size = new(100, 50), Clicked = () => front++ });
            var t = s.World.Add(new TapTarget { Size = new(2, 2), Clicked = () => world++ });
            panel = s.Canvas.Add(new Panel { Position = new(360, 200), Size = new(720, 200), Visible = false });
        });

        Click(loop, new(360, 640));
        Assert.Equal((0, 1), (back, front));

        Click(loop, new(440, 640)); // outside the small one, inside the big one
        Assert.Equal((1, 1), (back, front));

        frontButton!.Interactable = false; // a disabled button still shields what lies under it
        Click(loop, new(360, 640));
        Assert.Equal((1, 1), (back, front));

        var worldPoint = scene.Camera.WorldToView(Vector2.Zero) + new Vector2(0, -400);
        scene.World.Children.OfType<TapTarget>().Single().Position = scene.Camera.ViewToWorld(worldPoint);
        Click(loop, worldPoint);
        Assert.Equal(1, world);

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
            view.Content.Size = new(400, 1200);
            view.Content.Add(new Button { Position = new(200, 100), Size = new(300, 100), Clicked = () => clicks++ });
        });
        loop.Tick(0.02f);
        var buttonCentre = new Vector2(360, 640 - 200 + 100);
        Click(loop, buttonCentre);
        Assert.Equal(1, clicks);

        loop.Input.SetPointer(buttonCentre, true);
        loop.Tick(0.02f);
        for (int i = 1; i <= 10; i++)
        {
            loop.Input.SetPointer(buttonCentre - new Vector2(0, 10 * i), true);
            loop.Tick(0.02f);
        }
        loop.Input.SetPointer(buttonCentre - new Vector2(0, 100), false);
        loop.Tick(0.02f);
        Assert.Equal(1, clicks);
        Assert.True(view!.Offset.Y > 50);
    }

    [Fact]
    public void BackKeyAndWheelAreLatchedForOneFrame()
    {
        var (loop, _) = TestPlatform.Scene(_ => { });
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

/*
 * Checks zooming of a scroll view by wheel and by pinch. PanZoomTests calls the zoom directly on a
 * bare view, while PanZoomSahneTests sends real input through the game scene, where the wheel over
 * the skill tree must reach the zoom and not the scrolling.
 */
using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.World;

public class PanZoomTests
{
    /// <summary>
    /// The content is 3000 high in a view of 900, so at scale 1 the offset can go up to 2100.
    /// </summary>
    private static PanZoom Yeni()
    {
        var v = new ScrollView("v") { Size = new Vector2(680, 900) };
        v.Content.Size = new Vector2(680, 3000);
        return new PanZoom(v);
    }

    /// <summary>
    /// The limit applies after each step and the excess is not saved up: 10 then -1 gives 1.5 - 0.2
    /// = 1.3.
    /// </summary>
    [Theory]
    // wheel steps in turn: the scale after them (0.2 a step, within 0.7 to 1.5)
    [InlineData(new float[] { 1 }, 1.2f)]
    [InlineData(new float[] { 1, 1, 1, 1 }, 1.5f)]
    [InlineData(new float[] { -1 }, 0.8f)]
    [InlineData(new float[] { -3 }, 0.7f)]
    [InlineData(new float[] { 10, -1 }, 1.3f)]
    [InlineData(new float[] { -10, 1 }, 0.9f)]
    public void The_wheel_zooms_the_view_within_0_7_and_1_5(float[] adimlar, float beklenen)
    {
        var z = Yeni();
        foreach (var a in adimlar) z.Tekerlek(a);
        Assert.Equal(beklenen, z.currentScale, 4);
        Assert.Equal(new Vector2(beklenen), z.scrollRect.Content.Scale);
    }

    [Fact]
    public void A_pinch_zooms_by_its_pixels_without_scrolling_and_the_view_scrolls_again_when_it_ends()
    {
        var z = Yeni();
        z.scrollRect.Offset = new Vector2(0, 2000);
        z.Kistir(-200);
        Assert.Equal(0.7f, z.currentScale, 4);
        // Scrolling stays off from the first pinch until KistirmaBitti, which the end of the
        // gesture has to call.
        Assert.False(z.scrollRect.Vertical);
        // Zoomed out, the content as drawn is shorter: the offset keeps within it.
        Assert.Equal(3000 * 0.7f - 900, z.scrollRect.Offset.Y, 2);
        z.Kistir(1000);
        Assert.Equal(1.5f, z.currentScale, 4);
        z.KistirmaBitti();
        Assert.True(z.scrollRect.Vertical);
    }
}

[Collection("Scene")]
public class PanZoomSahneTests
{
    [Fact]
    public void The_wheel_over_the_skill_tree_zooms_it_instead_of_scrolling_and_the_keys_still_scroll()
    {
        var f = GameSceneFixture.Create();
        f.Scene.YetenekYoneticisi.Ac();
        f.Step(2);
        var v = f.Scene.YetenekYoneticisi.scroll!;
        var once = v.Offset;
        // The pointer has to be over the view, here at its centre, for the wheel to reach it.
        f.Loop.Input.SetPointer(v.CanvasRect.Min + v.CanvasRect.Size * 0.5f, false);
        f.Loop.Input.AddWheel(-1);
        f.Step(1);
        Assert.Equal(0.8f, f.Scene.YetenekYoneticisi.panZoom!.currentScale, 4);
        Assert.Equal(once, v.Offset);
        f.Loop.Input.PressKey(Damar.Engine.Input.Key.Down);
        f.Step(1);
        // If the whole tree fits the view there is nowhere to scroll, and the key may leave the
        // offset at zero.
        Assert.True(v.Offset.Y > once.Y || v.MaxOffset.Y == 0);
    }
}

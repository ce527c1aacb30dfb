/*
 * Drives the world map's camera with simulated pointer and wheel input and checks its zoom limits,
 * its edges and its coasting. Kur builds a scene with only the map content and the camera, and
 * Surukle plays a drag into it. Input takes effect when the loop steps, so every change of pointer
 * or wheel is followed by a step. Map sizes and camera positions are in world units, with y
 * growing upward, and the content node has 100 points to a unit.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.World;

public class MapCameraControllerTests
{
    /// <summary>
    /// The default map is 9 by 27 units, much taller than wide. Both locals are filled inside the
    /// scene callback, and the camera is focused on the map's middle before the first step, so
    /// tests start away from the edges.
    /// </summary>
    private static (GameLoop loop, MapCameraController kamera, UiNode icerik) Kur(float genislik = 9f, float yukseklik = 27f)
    {
        MapCameraController kamera = null!;
        UiNode icerik = null!;
        var (loop, _) = TestPlatform.Scene(s =>
        {
            icerik = s.Canvas.Add(new UiNode("Harita") { Size = new Vector2(genislik * 100, yukseklik * 100), Pivot = Vector2.Zero });
            kamera = s.Canvas.Add(new MapCameraController { haritaGenisligi = genislik, haritaYuksekligi = yukseklik, icerik = icerik });
        });
        kamera.Suruklenebilir = true;
        kamera.Odakla(new Vector2(genislik / 2, yukseklik / 2));
        loop.Step(1);
        return (loop, kamera, icerik);
    }

    /// <summary>
    /// Presses at the start, then moves in equal shares, one a frame. The pointer is still down on
    /// return: the caller has to release it and step to end the drag.
    /// </summary>
    private static void Surukle(GameLoop loop, Vector2 bas, Vector2 son, int kare = 10)
    {
        loop.Input.SetPointer(bas, true);
        loop.Step(1);
        for (int i = 1; i <= kare; i++)
        {
            loop.Input.SetPointer(Vector2.Lerp(bas, son, i / (float)kare), true);
            loop.Step(1);
        }
    }

    [Fact]
    public void The_wheel_zooms_within_its_limits_of_the_fitted_view()
    {
        var (loop, k, _) = Kur();
        // The scale multiplies the fitted size, so a smaller scale means a closer view: wheel up
        // ends at 0.7, wheel down at 1.5.
        float fit = k.FitSize();
        for (int i = 0; i < 40; i++)
        {
            loop.Input.SetPointer(new Vector2(360, 640), false);
            loop.Input.AddWheel(3);
            loop.Step(1);
            Assert.InRange(k.currentScale, 0.7f, 1.5f);
        }
        Assert.Equal(0.7f, k.currentScale, 4);
        Assert.Equal(fit * 0.7f, k.OrthographicSize, 3);
        for (int i = 0; i < 40; i++)
        {
            loop.Input.AddWheel(-3);
            loop.Step(1);
        }
        Assert.Equal(1.5f, k.currentScale, 4);
        Assert.Equal(fit * 1.5f, k.OrthographicSize, 3);
    }

    [Fact]
    public void A_drag_moves_the_map_both_ways_and_never_past_its_edges()
    {
        var (loop, k, icerik) = Kur();
        var once = k.KameraKonumu;
        Surukle(loop, new Vector2(400, 700), new Vector2(300, 500));
        // The map follows the pointer: it went left and up, so the view moved right and down.
        Assert.True(k.KameraKonumu.X > once.X);
        Assert.True(k.KameraKonumu.Y < once.Y);
        Assert.True(k.surukleniyor);
        loop.Input.SetPointer(new Vector2(300, 500), false);
        loop.Step(1);
        Assert.False(k.surukleniyor);

        // Six long drags down and right push the view well past the top-left corner, where it has
        // to stop.
        for (int i = 0; i < 6; i++)
        {
            Surukle(loop, new Vector2(100, 200), new Vector2(700, 1200));
            loop.Input.SetPointer(new Vector2(700, 1200), false);
            loop.Step(1);
        }
        // At the corner the camera's centre is half a view from each edge: half the width from the
        // left, and the orthographic size, which is half the height, below the top at 27.
        float yariX = k.m_camera.ViewWidthUnits / 2;
        Assert.Equal(yariX, k.KameraKonumu.X, 3);
        Assert.Equal(27f - k.OrthographicSize, k.KameraKonumu.Y, 3);
        // The content's top-left corner is where the camera sees the map's top-left corner.
        Assert.Equal(k.Gorunum(new Vector2(0, 27)), icerik.Position);
    }

    [Fact]
    public void A_tap_is_no_drag_and_a_flick_coasts_to_a_stop()
    {
        var (loop, k, _) = Kur();
        loop.Input.SetPointer(new Vector2(360, 640), true);
        // Ten frames held in one place must not turn into a drag.
        loop.Step(10);
        Assert.False(k.surukleniyor);
        loop.Input.SetPointer(new Vector2(360, 640), false);
        loop.Step(1);

        // Only four frames, so the pointer is still moving fast when it is let go.
        Surukle(loop, new Vector2(360, 640), new Vector2(360, 440), kare: 4);
        loop.Input.SetPointer(new Vector2(360, 440), false);
        loop.Step(1);
        float hiz = k.Speed.Length();
        Assert.True(hiz > 1f);
        loop.Step(50); // one second of coasting
        // Coasting keeps about a tenth of the speed each second, whatever the speed was.
        Assert.InRange(k.Speed.Length(), 0.09f * hiz, 0.11f * hiz);
        loop.Step(500);
        // Decay alone would leave a tiny rest after ten more seconds; exactly zero means a small
        // speed is cut off.
        Assert.Equal(Vector2.Zero, k.Speed);
    }

    [Fact]
    public void A_map_smaller_than_the_view_sits_in_its_middle()
    {
        // Neither the drag nor zooming out may move a 5 by 6 map from its centre at (2.5, 3).
        var (loop, k, _) = Kur(genislik: 5f, yukseklik: 6f);
        Surukle(loop, new Vector2(100, 100), new Vector2(700, 1200));
        loop.Input.AddWheel(-30);
        loop.Step(5);
        Assert.Equal(new Vector2(2.5f, 3f), k.KameraKonumu);
    }
}

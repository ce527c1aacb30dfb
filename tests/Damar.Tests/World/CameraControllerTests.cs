/*
 * Runs the mine camera in a bare scene, feeding it pointer positions, presses and wheel notches
 * frame by frame and reading its position, speed and drag flag. Each test starts from Mine, which
 * builds a fresh runner and camera. Input set between frames takes effect in the next Frames or
 * Seconds call, so the order of pointer, press and frame calls matters. A frame lasts
 * SceneRunner.Step, and fifty of them make a second.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Game;

namespace Damar.Tests.World;

public class CameraControllerTests
{
    /// <summary>
    /// Starts the camera at -20 between bounds of 3.6 and -60, which leaves room to move both ways
    /// before a bound interferes. The one frame lets the camera update once before a test reads it.
    /// </summary>
    private static (SceneRunner Run, CameraController Cam) Mine()
    {
        CameraController? cam = null;
        var run = new SceneRunner(s =>
        {
            cam = s.World.Add(new CameraController(s.Camera));
            cam.SinirlariAyarla(3.6f, -60f);
            cam.Position = new Vector2(0, -20f);
        });
        run.Frames(1);
        return (run, cam!);
    }

    [Fact]
    public void A_tap_without_movement_never_sets_the_drag_flag()
    {
        var (run, cam) = Mine();
        float y = cam.Position.Y;
        run.PointerAt(new Vector2(360, 700));
        run.Press();
        // Fifty held frames last a second, ten times the drag delay, so holding time alone must
        // not set the flag.
        for (int i = 0; i < 50; i++)
        {
            run.Frames(1);
            Assert.False(cam.surukleniyor);
        }
        run.Release();
        run.Frames(5);
        Assert.False(cam.surukleniyor);
        Assert.Equal(y, cam.Position.Y);
    }

    [Fact]
    public void A_vertical_drag_sets_the_flag_a_tenth_of_a_second_after_it_starts_moving_and_release_clears_it()
    {
        var (run, cam) = Mine();
        run.PointerAt(new Vector2(360, 700));
        run.Press();
        run.Frames(3);
        float y0 = cam.Position.Y;

        // first moving frame: the timer starts on the frame after the pointer has left its press point
        run.PointerAt(new Vector2(360, 690));
        run.Frames(1);
        double moved = run.Loop.Time;
        double? set = null;
        for (int i = 0; i < 20; i++)
        {
            run.PointerAt(new Vector2(360, 690 - 10 * (i + 1)));
            run.Frames(1);
            if (set == null && cam.surukleniyor) set = run.Loop.Time;
        }
        Assert.NotNull(set);
        // The flag can only be seen at the end of a frame, so it may appear up to one step late:
        // 0.10 to 0.12 s at 0.02 s a frame. The 1e-6 absorbs rounding in the summed time.
        Assert.InRange(set!.Value - moved, 0.1 - 1e-6, 0.1 + SceneRunner.Step + 1e-6);
        // the content follows the pointer: dragging up moves the camera down
        Assert.True(cam.Position.Y < y0);
        Assert.Equal(0f, cam.Position.X);

        run.Release();
        run.Frames(1);
        Assert.False(cam.surukleniyor);
    }

    [Fact]
    public void A_horizontal_movement_is_no_drag_and_does_not_move_the_camera_sideways()
    {
        var (run, cam) = Mine();
        var start = cam.Position;
        run.PointerAt(new Vector2(300, 700));
        run.Press();
        for (int i = 0; i < 30; i++)
        {
            run.PointerAt(new Vector2(300 + 8 * i, 700));
            run.Frames(1);
            Assert.False(cam.surukleniyor);
        }
        run.Release();
        run.Frames(2);
        Assert.Equal(start, cam.Position);
    }

    [Fact]
    public void A_flick_coasts_slowing_to_a_tenth_per_second_and_stops_below_one_unit_per_second()
    {
        var (run, cam) = Mine();
        run.PointerAt(new Vector2(360, 300));
        run.Press();
        run.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            run.PointerAt(new Vector2(360, 300 + 40 * i));
            run.Frames(1);
        }
        float released = cam.Speed.Y;
        // A flick this fast keeps the later checks meaningful: after the 51 frames that follow, 15
        // has decayed to about 1.4, still above the stopping limit of 1.
        Assert.True(MathF.Abs(released) > 15f);
        run.Release();
        run.Frames(1);
        float first = cam.Speed.Y;
        // The release frame already damps once, by 0.1 to the power of the step, about 0.955 at
        // 0.02 s.
        Assert.Equal(released * MathF.Pow(0.1f, SceneRunner.Step), first, 3);

        float yBefore = cam.Position.Y;
        run.Frames(50); // one more second
        Assert.Equal(first * 0.1f, cam.Speed.Y, 2);
        Assert.NotEqual(yBefore, cam.Position.Y);

        float last = cam.Speed.Y;
        // Keeps the last speed that was not zero. The two asserts below bracket it: it was still
        // at least 1, and one more damping would have taken it under 1.
        while (cam.Speed != Vector2.Zero) { last = cam.Speed.Y; run.Frames(1); }
        Assert.True(MathF.Abs(last) >= 1f);
        Assert.True(MathF.Abs(last * MathF.Pow(0.1f, SceneRunner.Step)) < 1f);
        float stopped = cam.Position.Y;
        run.Frames(20);
        Assert.Equal(stopped, cam.Position.Y);
    }

    [Fact]
    public void The_view_stays_between_the_sky_and_the_deepest_shaft_and_fits_six_point_four_units_across()
    {
        var (run, cam) = Mine();
        Assert.Equal(6.4f, run.Scene.Camera.ViewWidthUnits, 2);
        float size = run.Scene.Camera.OrthographicSize;

        // Both coordinates are put out of range. The next frame returns X to 0 and lowers Y until
        // the view's top edge meets the bound: 3.6 - 5.69 = -2.09.
        cam.Position = new Vector2(1.5f, 100f);
        run.Frames(1);
        Assert.Equal(new Vector2(0, 3.6f - size), cam.Position);
        Assert.Equal(cam.Position, run.Scene.Camera.Position);

        cam.Position = new Vector2(0, -100f);
        run.Frames(1);
        Assert.Equal(-60f + size, cam.Position.Y, 4);

        // a mine shorter than the view sits in its middle; new bounds are glided into, not jumped to
        cam.SinirlariAyarla(3.6f, -2f);
        run.Frames(1);
        Assert.True(cam.Position.Y < 0.8f - 1f);
        // The glide starts near -54.3 and has 2.4 s to reach the middle, (3.6 - 2) / 2 = 0.8.
        run.Frames(120);
        Assert.Equal(0.8f, cam.Position.Y, 3);
    }

    /// <summary>
    /// With bars of 15% above and 10% below, the open part's centre lies 0.28 under the view's
    /// centre, so the short mine, centred on 0.6, needs the camera at 0.88. For the deep one the
    /// top bound gives 3.3 + 1.71 - 5.69 = -0.68.
    /// </summary>
    [Theory]
    [InlineData(3.3f, -2.1f, 0.6f + (0.15f - 0.1f) * 5.69f)]   // short: centred in the open part between the bars
    [InlineData(3.3f, -40f, 3.3f + 0.15f * 2 * 5.69f - 5.69f)] // deep: the top bound sits just under the top bar
    public void The_bars_over_the_view_are_left_out_of_the_bounds(float ust, float alt, float beklenen)
    {
        var (run, cam) = Mine();
        float size = run.Scene.Camera.OrthographicSize;
        Assert.Equal(5.69f, size, 2);
        cam.ustPayOrani = 0.15f;
        cam.altPayOrani = 0.1f;
        cam.SinirlariAyarla(ust, alt);
        // Asking for an extreme value returns the bound itself, with no frames to step.
        Assert.Equal(beklenen, cam.SinirliY(float.MaxValue), 1);
        // the deep mine's bottom: the lowest bound sits just over the bottom bar
        if (alt < -10f) Assert.Equal(alt - 0.1f * 2 * size + size, cam.SinirliY(float.MinValue), 3);
    }

    [Fact]
    public void The_wheel_scrolls_up_towards_the_surface_and_down_towards_the_shafts()
    {
        var (run, cam) = Mine();
        float y0 = cam.Position.Y;
        run.Loop.Input.AddWheel(1);
        run.Frames(60);
        Assert.True(cam.Position.Y > y0 + 0.3f);
        float y1 = cam.Position.Y;
        run.Loop.Input.AddWheel(-2);
        run.Frames(60);
        // Two notches down must outdo the one notch up, so the limit is twice 0.3.
        Assert.True(cam.Position.Y < y1 - 0.6f);
        Assert.False(cam.surukleniyor);
    }

    [Fact]
    public void A_programmatic_move_reaches_its_target_in_half_a_second()
    {
        var (run, cam) = Mine();
        cam.HedefeGit(-30f);
        run.Seconds(0.25);
        // Halfway through, the camera must have left -20 without having reached -30, which rules
        // out a jump.
        Assert.InRange(cam.Position.Y, -29.99f, -20.01f);
        run.Seconds(0.3);
        Assert.Equal(-30f, cam.Position.Y, 3);
    }
}

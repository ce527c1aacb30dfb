using System.Numerics;
using Damar.Desktop;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;
using Damar.Testing;

namespace Damar.Tests.Desktop;

/// <summary>World visuals wholly inside an opaque window are left out, and nothing that could show.</summary>
public sealed class WindowCoverTests
{
    // The default camera: 112.5 canvas pixels a unit, canvas (360, 640) at world (0, 0). The window
    // is 600 x 900 around the centre with corners of 20: its inside, less corners and the inset of
    // 3, runs from x -2.46 to 2.46 and y -3.80 to 3.80 in world units. A visual counts its size and
    // the draw list's margin of 0.3.
    public static TheoryData<string, bool> Cases => new()
    {
        { "inside the opaque window", true },
        { "branch inside the window", true },
        { "straddling the window's edge", false },
        { "in the corner the rounding leaves open", false },
        { "under a translucent window", false },
        { "under a window fading in", false },
        { "under a window its tween moves", false },
        { "under a window whose parent a tween scales", false },
        { "under a window of a look's picture", false },
        { "under a turned window", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_an_opaque_still_window_hides_wholly_is_left_out(string name, bool leftOut)
    {
        UiNode holder = null!;
        Image window = null!;
        Node branch = null!;
        Sprite sprite = null!;
        var (loop, scene) = TestPlatform.Scene(s =>
        {
            holder = s.Canvas.Add(new UiNode("holder") { Pivot = Vector2.Zero });
            window = holder.Add(name == "under a window of a look's picture"
                ? new Image("world_map", "w") { Shape = Shape.Rect }
                : new Panel("w") { Shape = Shape.Rounded, Radius = 20 });
            branch = s.World.Add(new Node("branch"));
            sprite = branch.Add(new Sprite("rock") { Size = new Vector2(1, 1) });
        });
        window.Pivot = new Vector2(0.5f, 0.5f);
        window.Size = new Vector2(600, 900);
        window.Position = new Vector2(360, 640);
        window.Color = new Rgba(40, 30, 44);
        switch (name)
        {
            case "under a translucent window": window.Color = window.Color with { A = 200 }; break;
            case "under a window fading in": window.Alpha = 0.5f; break;
            case "under a turned window": window.Rotation = 10; break;
        }
        if (name == "under a window its tween moves") loop.Tweens.Value(0, 1, 1, _ => { }).SetTarget(window);
        if (name == "under a window whose parent a tween scales") loop.Tweens.Value(0, 1, 1, _ => { }).SetTarget(holder);
        sprite.Position = name switch
        {
            "straddling the window's edge" => new Vector2(2.0f, 0),
            "in the corner the rounding leaves open" => new Vector2(2.0f, 3.4f),
            _ => Vector2.Zero,
        };
        if (name == "branch inside the window") branch.BranchHalfSize = new Vector2(1, 1);

        var list = new DrawList();
        Renderer.FindCovers(scene.Canvas, scene.Camera, list, 3f);
        list.Collect(scene);

        Assert.Equal(leftOut ? 0 : 1, list.Count);
        Assert.Equal(leftOut && name.StartsWith("branch") ? 1 : 0, list.BranchesCovered);
        Assert.Equal(leftOut && !name.StartsWith("branch") ? 1 : 0, list.Covered);
    }

    [Fact]
    public void A_scroll_view_cuts_the_window_it_clips()
    {
        // The window is opaque everywhere, but the scroll view shows only its top 200 pixels.
        var (_, scene) = TestPlatform.Scene(s =>
        {
            var scroll = s.Canvas.Add(new ScrollView("s") { Size = new Vector2(600, 200), Position = new Vector2(360, 300) });
            scroll.Content.Add(new Panel("w") { Size = new Vector2(600, 900), Color = new Rgba(40, 30, 44), Shape = Shape.Rect });
            s.World.Add(new Sprite("rock") { Size = new Vector2(1, 1) });
        });
        var list = new DrawList();
        Renderer.FindCovers(scene.Canvas, scene.Camera, list, 3f);
        list.Collect(scene);
        Assert.Equal(1, list.Count);
    }

    // A picture of 720 x 1280 pixels: a window hides (40, 262)-(680, 1138); the top bar (0, 0)-(720, 187)
    // lies across the strip above it; a small badge covers part of the left strip only.
    public static TheoryData<string, float[], float[][], int, int> StripCases => new()
    {
        { "a window in the middle", [40, 262, 640, 876], [], 4, 720 * 1280 - 640 * 876 },
        { "the top bar cuts the strip above it short", [40, 262, 640, 876], [[0, 0, 720, 187]], 4, 720 * 1280 - 640 * 876 - 720 * 187 },
        { "a badge across part of a side strip leaves it", [40, 262, 640, 876], [[0, 400, 20, 50]], 4, 720 * 1280 - 640 * 876 },
        { "a bar as wide as the picture, alone", [0, 190, 720, 1090], [], 1, 720 * 190 },
        { "a window too small for the passes", [300, 600, 100, 60], [], 0, 0 },
        { "a window under the share asked for", [200, 500, 300, 200], [], 0, 0 },
        { "nothing hidden", [0, 0, 0, 0], [], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(StripCases))]
    public void The_strips_around_a_window_fill_every_other_pixel_once(string name, float[] hidden, float[][] others, int count, int area)
    {
        var whole = new Raylib_cs.Rectangle(0, 0, 720, 1280);
        var into = new Raylib_cs.Rectangle[4];
        var covers = others.Select(o => new Raylib_cs.Rectangle(o[0], o[1], o[2], o[3])).ToList();
        int n = Renderer.Strips(whole, new Raylib_cs.Rectangle(hidden[0], hidden[1], hidden[2], hidden[3]), covers, into, 0.1f);
        Assert.True(n == count, $"{name}: {n} strips");
        // Whole pixels inside the picture, none over another or over what is hidden: together,
        // as many pixels as show, so each that shows is filled once.
        var strips = into.Take(n).ToArray();
        static float Overlap(Raylib_cs.Rectangle a, Raylib_cs.Rectangle b) =>
            MathF.Max(0, MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y));
        var hid = new Raylib_cs.Rectangle(hidden[0], hidden[1], hidden[2], hidden[3]);
        for (int a = 0; a < n; a++)
        {
            var r = strips[a];
            Assert.True(r.X == MathF.Round(r.X) && r.Y == MathF.Round(r.Y) && r.Width == MathF.Round(r.Width) && r.Height == MathF.Round(r.Height), $"{name}: {r} is not whole pixels");
            Assert.Equal(r.Width * r.Height, Overlap(r, whole));
            Assert.Equal(0, Overlap(r, hid));
            for (int b = a + 1; b < n; b++) Assert.Equal(0, Overlap(r, strips[b]));
        }
        Assert.Equal(area, (int)strips.Sum(r => r.Width * r.Height));
    }
}

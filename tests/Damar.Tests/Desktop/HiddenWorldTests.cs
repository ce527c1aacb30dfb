/*
 * Checks when the renderer may skip drawing the world, from two sides. A theory builds one node
 * per named case and asks Renderer.CoversCanvas directly, without a window. A windowed test then
 * plays scripts in the real program and reads the drawn and hidden frame counts from its error
 * output. Its runs share one ProgramFolder, so the first run's saved answers carry over to the
 * later ones.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Damar.Desktop;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Tests.Desktop;

/// <summary>The world is left out under an opaque rectangle over the whole canvas, and only then.</summary>
public sealed partial class HiddenWorldTests : IDisposable
{
    private readonly ProgramFolder folder = new("hiddenworld");

    public void Dispose() => folder.Dispose();

    private static readonly Vector2 Whole = new(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);

    /// <summary>
    /// Each name must match an arm of the switch in the theory below; an unmatched one throws
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque panel", true },
        { "opaque image", true },
        { "oversized image", true },
        { "translucent dimmer", false },
        { "rounded panel", false },
        { "short of the bottom", false },
        { "faded in half way", false },
        { "picture of a look", false },
        { "button", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_square_rectangle_over_the_whole_canvas_hides_the_world(string name, bool covers)
    {
        var solid = new Rgba(34, 26, 38);
        float alpha = 1f;
        // Each false case departs from a covering one in one respect: alpha 225 instead of 255,
        // rounded corners, a height 2 units short, a named look, or being a Button.
        Image node = name switch
        {
            "opaque panel" => new Panel("p") { Size = Whole, Color = solid, Shape = Shape.Rect },
            "opaque image" => new Image("", "i") { Size = Whole, Color = solid, Shape = Shape.Rect },
            "oversized image" => new Image("", "i") { Size = Whole + new Vector2(40, 40), Position = new Vector2(-20, -20), Color = solid, Shape = Shape.Rect },
            "translucent dimmer" => new Image("", "i") { Size = Whole, Color = solid with { A = 225 }, Shape = Shape.Rect },
            "rounded panel" => new Panel("p") { Size = Whole, Color = solid, Shape = Shape.Rounded, Radius = 20 },
            "short of the bottom" => new Panel("p") { Size = Whole - new Vector2(0, 2), Color = solid, Shape = Shape.Rect },
            "faded in half way" => new Panel("p") { Size = Whole, Color = solid, Shape = Shape.Rect },
            "picture of a look" => new Image("world_map", "i") { Size = Whole, Color = solid, Shape = Shape.Rect },
            "button" => new Button("", "b") { Size = Whole, Color = solid, Shape = Shape.Rect },
            _ => throw new ArgumentException(name),
        };
        // With a zero pivot, Position places the node's corner, so the oversized image runs from
        // -20 to 20 past the canvas on both axes.
        node.Pivot = Vector2.Zero;
        // This node equals the opaque panel; only the alpha passed to CoversCanvas differs.
        if (name == "faded in half way") alpha = 0.5f;
        var canvas = new CanvasRoot();
        canvas.Add(node);
        Assert.Equal(covers, Renderer.CoversCanvas(node, alpha));
    }

    /// <summary>
    /// Groups: frames drawn, frames hidden, and the last frame's state.
    /// </summary>
    [GeneratedRegex(@"world drawn in (\d+) frames, hidden under a cover in (\d+); last frame: (\w+)")]
    private static partial Regex WorldLine();

    [XvfbFact]
    public void The_world_is_not_drawn_under_the_shop_and_is_drawn_again_when_it_closes()
    {
        folder.Play("pace 4\n" + ProgramFolder.Answered);
        var open = folder.Play("pace 4\nwait 0.5\ntap MagazaButonu\nwait 1\n", "open", "--debug");
        var shut = folder.Play("pace 4\nwait 0.5\ntap MagazaButonu\nwait 1\ntap MagazaKapat\nwait 0.5\n", "shut", "--debug");

        var o = WorldLine().Match(open.Errors);
        var s = WorldLine().Match(shut.Errors);
        Assert.True(o.Success && s.Success, open.Errors + shut.Errors);
        // Both counts must be positive: the world shows before the shop opens, then is hidden.
        Assert.True(int.Parse(o.Groups[1].Value) > 0 && int.Parse(o.Groups[2].Value) > 0, o.Value);
        Assert.Equal("hidden", o.Groups[3].Value);
        Assert.Equal("drawn", s.Groups[3].Value);
    }
}

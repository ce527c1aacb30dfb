using System.Numerics;
using Damar.Desktop;
using Damar.Engine;
using Damar.Engine.Input;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Tests.Engine;

/// <summary>A tap by a node's name finds what a press at its centre would reach, or says why there is nothing to tap.</summary>
public sealed class TapFinderTests
{
    private int firstRow, secondRow, labelled;

    /// <summary>
    /// Two rows with a button "Al" each; a button under a panel; a hidden one; a text on a button;
    /// the world's two "Kule" targets, one of them out of view; a target that takes no press; one under the top bar.
    /// </summary>
    private (GameLoop Loop, TestScene Scene) Scene() => TestPlatform.Scene(s =>
    {
        var list = s.Canvas.Add(new UiNode("Liste") { Position = new(360, 400), Size = new(600, 400) });
        list.Add(new Button(name: "Al") { Position = new(0, -100), Size = new(200, 80), Clicked = () => firstRow++ });
        list.Add(new Button(name: "Al") { Position = new(0, 100), Size = new(200, 80), Clicked = () => secondRow++ });
        s.Canvas.Add(new Button(name: "Kapat") { Position = new(600, 1000), Size = new(100, 100) });
        s.Canvas.Add(new Panel("Ortu") { Position = new(600, 1000), Size = new(300, 300) });
        s.Canvas.Add(new Button(name: "Gizli") { Position = new(100, 1000), Size = new(100, 100), Visible = false });
        var withText = s.Canvas.Add(new Button(name: "Yazili") { Position = new(360, 800), Size = new(300, 80), Clicked = () => labelled++ });
        withText.Add(new Label("Yazi") { Size = new(200, 40) });
        s.Canvas.Add(new Panel("UstBar") { Position = new(360, 50), Size = new(720, 100) });

        s.World.Add(new Node("Asansor") { Position = new(-2, 2) }).Add(new TapTarget("Kule") { Size = new(1, 1) });
        s.World.Add(new Node("Depo") { Position = new(0, -40) }).Add(new TapTarget("Kule") { Size = new(1, 1) });
        s.World.Add(new TapTarget("Kapali") { Position = new(2, 0), Size = new(1, 1), Enabled = false });
        s.World.Add(new TapTarget("Tepede") { Position = s.Camera.ViewToWorld(new(360, 40)), Size = new(0.5f, 0.5f) });
    });

    public static TheoryData<string, int, string> Refused => new()
    {
        { "Yok", 0, "'Yok' names no control or tap target of the scene" },
        { "Gizli", 0, "'Gizli' is not shown now" },
        { "Kapali", 0, "'Kapali' is shown but takes no press now" },
        { "Kapat", 0, "a press on 'Kapat' at (600, 1000) goes to 'Ortu'" },
        { "Tepede", 0, "lies under the interface's 'UstBar'" },
        { "Depo>Kule", 0, "'Depo>Kule' is off the screen" },
        { "Kule", 2, "'Kule' is off the screen" },
        { "Al", 3, "'Al' is shown 2 times, not 3" },
        { "Asansor>Al", 0, "'Asansor>Al' names no control" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_name_with_nothing_a_press_would_reach_says_why(string name, int nth, string why)
    {
        var (_, scene) = Scene();
        var place = TapFinder.Find(scene, name, nth);
        Assert.False(place.Found);
        Assert.Contains(why, place.Problem);
    }

    [Fact]
    public void A_name_leads_to_the_centre_of_the_first_reachable_match_a_number_or_the_nodes_above_it_choose_another()
    {
        var (_, scene) = Scene();
        Assert.Equal(new Vector2(360, 300), TapFinder.Find(scene, "Al").Point);
        Assert.Equal(new Vector2(360, 500), TapFinder.Find(scene, "Al", 2).Point);
        Assert.Equal(new Vector2(360, 500), TapFinder.Find(scene, "Liste > Al", 2).Point);
        // A text on a button taps the button, at the text's centre.
        Assert.Equal(new Vector2(360, 800), TapFinder.Find(scene, "Yazi").Point);
        // The world's: the one in view, whether named alone or under its building; the other is out of view.
        var kule = scene.Camera.WorldToView(new Vector2(-2, 2));
        Assert.Equal(kule, TapFinder.Find(scene, "Kule").Point);
        Assert.Equal(kule, TapFinder.Find(scene, "Asansor>Kule").Point);
    }

    [Fact]
    public void A_scripted_tap_clicks_through_the_input_path_and_one_that_finds_nothing_stops_the_script_naming_its_line()
    {
        var (loop, scene) = Scene();
        var script = InputScript.Parse("wait 0.1\ntap Al 2\ntap Yazi\ntap Kapat\ntap Al\n", "t.txt");
        while (!script.Finished && script.Failure == null)
        {
            script.PlayFrame(loop.Input, scene);
            if (script.Failure == null) loop.Tick(InputScript.FrameTime);
        }
        Assert.Equal((0, 1, 1), (firstRow, secondRow, labelled));
        Assert.Equal("t.txt:4: tap Kapat: a press on 'Kapat' at (600, 1000) goes to 'Ortu'", script.Failure);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("tap Al 0")]
    public void A_tap_line_without_a_name_or_with_a_count_below_one_is_refused_with_its_line(string line)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse("wait 1\n" + line, "t.txt"));
        Assert.StartsWith("t.txt:2: ", e.Message);
    }
}

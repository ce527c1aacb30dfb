using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>The real program in a real (virtual) window: input through the mouse path, a save on the way out, a picture.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [XvfbFact]
    public void A_scripted_click_on_the_dig_button_is_saved_and_drawn_and_read_back_by_the_next_run()
    {
        string data = Path.Combine(folder, "data");
        string shot = Path.Combine(folder, "shots", "dig.png");
        string script = Path.Combine(folder, "dig.txt");
        // The dig button sits in the middle of the lower panel (canvas pixels, 720 x 1280).
        File.WriteAllText(script, "wait 0.3\nclick 360 1080\nwait 0.3\nshot " + shot + "\n");

        var first = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Equal(1, new FileStore(data).GetInt(DemoScene.ClicksKey));

        var picture = PngPicture.Read(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 50, $"the screenshot has only {picture.DistinctColours()} colours");

        // A click beside the button does nothing; the count saved before is read back, not reset.
        File.WriteAllText(script, "click 360 1080\nclick 40 1260\nwait 0.1\n");
        var second = DesktopProgram.Run(true, "--data-dir", data, "--script", script, "--screenshot", Path.Combine(folder, "last.png"));
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal(2, new FileStore(data).GetInt(DemoScene.ClicksKey));
        Assert.True(PngPicture.Read(Path.Combine(folder, "last.png")).DistinctColours() > 50);
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames")]
    [InlineData("--no-such-option")]
    [InlineData("--script", "/nonexistent/damar-script.txt")]
    public void A_wrong_command_line_says_why_and_exits_with_2_before_opening_a_window(params string[] args)
    {
        var result = DesktopProgram.Run(false, args);
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("damar:", result.Errors);
    }

    [Fact]
    public void A_wrong_script_line_is_named_with_its_line_number()
    {
        string script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, "wait 1\nclick 360\n");
        var result = DesktopProgram.Run(false, "--script", script);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("bad.txt:2", result.Errors);
    }
}

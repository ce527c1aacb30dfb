namespace Damar.Tests.Desktop;

/// <summary>A test that needs a virtual X server: skipped, with the reason, where xvfb-run cannot be found.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "window tests run under xvfb-run, which exists only on Linux";
        else if (DesktopProgram.FindOnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth, as .ci/run does); the window test needs it";
        else if (!File.Exists(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(DesktopProgram.Path)!, "content", "settings.json")))
            Skip = "the game's configured data (content/settings.json) is not in this build; the game cannot start without it";
    }
}

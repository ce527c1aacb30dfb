using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The window's place, size and full-screen state: put back at start from <see cref="WindowPlace"/>,
/// followed while the game runs (the last place it had as a window, not as a full screen), and
/// kept again when it closes. F11 and Alt+Enter switch to a borderless window over the whole
/// monitor and back.
/// </summary>
public sealed class WindowState(string dataDir)
{
    private int x, y, width, height;
    private bool known;

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the window where <paramref name="place"/> says, moved onto a monitor that is there now.</summary>
    public void Restore(WindowPlace? place)
    {
        if (place != null)
        {
            var fitted = place.Fit(Monitors());
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            Follow();
            if (fitted.Fullscreen) ToggleFullscreen();
        }
        Follow();
    }

    /// <summary>A size asked for by a script line (leaving the full screen first).</summary>
    public void Resize(int w, int h)
    {
        if (Fullscreen) ToggleFullscreen();
        Raylib.SetWindowSize(w, h);
    }

    public void ToggleFullscreen()
    {
        Follow();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes where the window stands while it is a plain window on screen.</summary>
    public void Follow()
    {
        if (Fullscreen || Raylib.IsWindowMinimized()) return;
        var p = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w < WindowPlace.Smallest || h < WindowPlace.Smallest) return;
        (x, y, width, height, known) = ((int)p.X, (int)p.Y, w, h, true);
    }

    public void Save(Action<string> warn)
    {
        Follow();
        if (known) new WindowPlace(x, y, width, height, Fullscreen).Save(dataDir, warn);
    }

    private static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        int n = Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }
}

namespace Damar.Engine.Storage;

/// <summary>Where the game keeps its files for the current user.</summary>
public static class DataFolder
{
    /// <summary>
    /// <c>%APPDATA%\Damar</c> on Windows, <c>~/Library/Application Support/Damar</c> on macOS, and
    /// elsewhere <c>$XDG_DATA_HOME/damar</c>, or <c>~/.local/share/damar</c> when that variable is
    /// unset or not an absolute path.
    /// </summary>
    public static string ForCurrentUser() =>
        Resolve(
            OperatingSystem.IsWindows(),
            OperatingSystem.IsMacOS(),
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Resolve(bool windows, bool macOS, Func<string, string?> environment, string home, string appData)
    {
        if (string.IsNullOrEmpty(home))
            home = AppContext.BaseDirectory;
        if (windows)
            return Path.Combine(string.IsNullOrEmpty(appData) ? home : appData, "Damar");
        if (macOS)
            return Path.Combine(home, "Library", "Application Support", "Damar");
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "damar");
        return Path.Combine(home, ".local", "share", "damar");
    }
}

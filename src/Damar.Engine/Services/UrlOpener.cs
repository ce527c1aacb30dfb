using System.Diagnostics;

namespace Damar.Engine.Services;

/// <summary>
/// Opens absolute https addresses in the system browser. The address is checked first and then
/// handed to the platform's opener as a single argument, never through a shell, so no part of it
/// can be read as a command or an option.
/// </summary>
public sealed class UrlOpener : IUrlOpener
{
    /// <summary>Longer addresses are refused; no address the game opens comes near this.</summary>
    public const int MaxLength = 2048;

    private readonly Func<ProcessStartInfo, bool> start;
    private readonly OpenerPlatform platform;

    public UrlOpener() : this(StartProcess, CurrentPlatform()) { }

    /// <summary>For tests: <paramref name="start"/> receives the prepared process instead of the system.</summary>
    internal UrlOpener(Func<ProcessStartInfo, bool> start, OpenerPlatform platform)
    {
        this.start = start;
        this.platform = platform;
    }

    public bool Open(string url)
    {
        if (!TryValidate(url, out var uri))
            return false;
        try
        {
            return start(CommandFor(uri, platform));
        }
        catch (Exception)
        {
            // A missing opener or a refused start is a failure to open, not a fault of the game.
            return false;
        }
    }

    /// <summary>
    /// True for an absolute https address without user information, whitespace or control
    /// characters; <paramref name="uri"/> is then the parsed address.
    /// </summary>
    public static bool TryValidate(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength)
            return false;
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return false;
        }
        // The text itself must begin with the scheme: Uri would otherwise accept forms such as
        // an implicit file path or a scheme hidden behind escapes.
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || parsed.UserInfo.Length != 0 || parsed.Host.Length == 0)
            return false;
        uri = parsed;
        return true;
    }

    internal static ProcessStartInfo CommandFor(Uri uri, OpenerPlatform platform)
    {
        string address = uri.AbsoluteUri;
        var info = platform switch
        {
            OpenerPlatform.Windows => new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", address } },
            OpenerPlatform.MacOS => new ProcessStartInfo("open") { ArgumentList = { address } },
            _ => new ProcessStartInfo("xdg-open") { ArgumentList = { address } },
        };
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }

    private static OpenerPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OpenerPlatform.Windows
        : OperatingSystem.IsMacOS() ? OpenerPlatform.MacOS
        : OpenerPlatform.Unix;

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}

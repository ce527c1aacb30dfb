using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Damar.Desktop;

/// <summary>
/// How the window is drawn where OpenGL draws in software (content/renderer.json, "software"):
/// <c>threads</c>, the most threads of the software renderer (LP_NUM_THREADS of llvmpipe) when the
/// player has not set them, never more than the machine's processors, 0 to leave them to the driver
/// (one a processor); <c>worldMaxScale</c>, the most
/// window pixels a canvas pixel of the world takes, beyond which the world is drawn into a picture
/// of that scale and stretched once (0 for none). A missing or damaged file leaves the defaults.
/// </summary>
public sealed class RendererSettings
{
    public const string FileName = "renderer.json";

    /// <summary>The most threads asked for; more than a machine has only costs switching.</summary>
    public const int MaxThreads = 64;

    public int Threads { get; private init; }

    public float WorldMaxScale { get; private init; } = 1f;

    /// <summary>The settings in <paramref name="contentDir"/>; a problem with the file is told to <paramref name="warn"/> and the defaults stand.</summary>
    public static RendererSettings Load(string contentDir, Action<string> warn)
    {
        string path = Path.Combine(contentDir, FileName);
        if (!File.Exists(path)) return new RendererSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (!doc.RootElement.TryGetProperty("software", out var sw) || sw.ValueKind != JsonValueKind.Object) return new RendererSettings();
            int threads = sw.TryGetProperty("threads", out var t) && t.ValueKind == JsonValueKind.Number
                ? t.TryGetInt32(out int n) ? Math.Clamp(n, 0, MaxThreads) : t.GetDouble() > 0 ? MaxThreads : 0
                : 0;
            float scale = sw.TryGetProperty("worldMaxScale", out var s) && s.ValueKind == JsonValueKind.Number && s.TryGetSingle(out float f) && float.IsFinite(f) ? Math.Max(0, f) : 1f;
            return new RendererSettings { Threads = threads, WorldMaxScale = scale };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"{path} could not be read ({e.Message}); the window is drawn as by default");
            return new RendererSettings();
        }
    }

    /// <summary>The world's bound for the renderer: none (infinite) where it is 0.</summary>
    public float WorldScaleBound => WorldMaxScale > 0 ? WorldMaxScale : float.PositiveInfinity;

    /// <summary>
    /// Gives the software renderer its threads, unless the player set LP_NUM_THREADS: before the
    /// window opens, since the driver reads it once, when OpenGL starts. The process's own
    /// environment is set (the runtime's copy alone would not reach the driver).
    /// </summary>
    public void ApplyThreads()
    {
        if (Threads <= 0 || OperatingSystem.IsWindows()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS"))) return;
        string value = Math.Min(Threads, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable("LP_NUM_THREADS", value);
        try { _ = setenv("LP_NUM_THREADS", value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}

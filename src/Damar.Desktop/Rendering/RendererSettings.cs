using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Damar.Desktop;

/// <summary>
/// How the window is drawn (content/renderer.json). Where OpenGL draws in software ("software"):
/// <c>threads</c>, the most threads of the software renderer (LP_NUM_THREADS of llvmpipe) when the
/// player has not set them, never more than the machine's processors, 0 to leave them to the driver
/// (one a processor); <c>worldMaxScale</c>, the most window pixels a canvas pixel of the world
/// takes, beyond which the world is drawn into a picture of that scale and stretched once (0 for
/// none); <c>keepWindows</c>, whether a large window that holds still is shown from one picture of
/// it, made once its look has held <c>windowSettleFrames</c> frames. Everywhere ("covers"): the
/// world under an opaque window is left out, and only the strips around the largest window are
/// drawn when it hides at least <c>stripMinShare</c> of the world; a window's inside counts from
/// <c>inset</c> canvas pixels within its edges and corners. A missing or damaged file leaves the
/// defaults; numbers out of range are clamped.
/// </summary>
public sealed class RendererSettings
{
    public const string FileName = "renderer.json";

    /// <summary>The most threads asked for; more than a machine has only costs switching.</summary>
    public const int MaxThreads = 64;

    public int Threads { get; private init; }

    public float WorldMaxScale { get; private init; } = 1f;

    public bool KeepWindows { get; private init; } = true;

    public int WindowSettleFrames { get; private init; } = 8;

    public float CoverInset { get; private init; } = 3f;

    public float StripMinShare { get; private init; } = 0.1f;

    /// <summary>The settings in <paramref name="contentDir"/>; a problem with the file is told to <paramref name="warn"/> and the defaults stand.</summary>
    public static RendererSettings Load(string contentDir, Action<string> warn)
    {
        string path = Path.Combine(contentDir, FileName);
        if (!File.Exists(path)) return new RendererSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new RendererSettings();
            var d = new RendererSettings();
            int threads = 0;
            float scale = d.WorldMaxScale;
            bool keep = d.KeepWindows;
            int settle = d.WindowSettleFrames;
            if (root.TryGetProperty("software", out var sw) && sw.ValueKind == JsonValueKind.Object)
            {
                threads = sw.TryGetProperty("threads", out var t) && t.ValueKind == JsonValueKind.Number
                    ? t.TryGetInt32(out int n) ? Math.Clamp(n, 0, MaxThreads) : t.GetDouble() > 0 ? MaxThreads : 0
                    : 0;
                scale = Number(sw, "worldMaxScale", d.WorldMaxScale, 0, float.MaxValue);
                if (sw.TryGetProperty("keepWindows", out var k) && k.ValueKind is JsonValueKind.True or JsonValueKind.False) keep = k.GetBoolean();
                settle = (int)Number(sw, "windowSettleFrames", d.WindowSettleFrames, 1, 600);
            }
            float inset = d.CoverInset, share = d.StripMinShare;
            if (root.TryGetProperty("covers", out var c) && c.ValueKind == JsonValueKind.Object)
            {
                inset = Number(c, "inset", d.CoverInset, 0, 32);
                share = Number(c, "stripMinShare", d.StripMinShare, 0, 1);
            }
            return new RendererSettings
            {
                Threads = threads, WorldMaxScale = scale, KeepWindows = keep, WindowSettleFrames = settle, CoverInset = inset, StripMinShare = share,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"{path} could not be read ({e.Message}); the window is drawn as by default");
            return new RendererSettings();
        }
    }

    // A finite number clamped to [min, max]; anything else leaves the default.
    private static float Number(JsonElement e, string name, float fallback, float min, float max) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) ? Math.Clamp(f, min, max) : fallback;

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

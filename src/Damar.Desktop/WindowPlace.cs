using System.Globalization;
using System.Text.Json;

namespace Damar.Desktop;

/// <summary>
/// Where the window stood and how large it was when it last closed, and whether it filled the
/// screen: kept in <c>window.json</c> beside the saves, so the next start opens it the same way.
/// A missing or damaged file is no place at all (the window opens at its default size, centred).
/// </summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    public const int Smallest = 160, Largest = 8192;

    public static WindowPlace? Load(string dataDir)
    {
        try
        {
            string path = Path.Combine(dataDir, FileName);
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            int x = r.GetProperty("x").GetInt32(), y = r.GetProperty("y").GetInt32();
            int w = r.GetProperty("width").GetInt32(), h = r.GetProperty("height").GetInt32();
            bool full = r.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            if (w < Smallest || h < Smallest || w > Largest || h > Largest) return null;
            if (Math.Abs((long)x) > 100_000 || Math.Abs((long)y) > 100_000) return null;
            return new WindowPlace(x, y, w, h, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Writes the place; a failure is only a warning (the saves matter, this does not).</summary>
    public void Save(string dataDir, Action<string> warn)
    {
        try
        {
            string text = string.Create(CultureInfo.InvariantCulture,
                $"{{\"x\":{X},\"y\":{Y},\"width\":{Width},\"height\":{Height},\"fullscreen\":{(Fullscreen ? "true" : "false")}}}\n");
            string path = Path.Combine(dataDir, FileName);
            string temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"could not keep the window's place: {e.Message}");
        }
    }

    /// <summary>
    /// The place moved onto the monitors there are: shrunk to fit the largest one, and put back
    /// (centred) when not even its title strip would show on any of them.
    /// </summary>
    public WindowPlace Fit(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        if (monitors.Count == 0) return this;
        var largest = monitors.MaxBy(m => (long)m.Width * m.Height);
        int w = Math.Clamp(Width, Smallest, Math.Max(Smallest, largest.Width));
        int h = Math.Clamp(Height, Smallest, Math.Max(Smallest, largest.Height));
        foreach (var m in monitors)
        {
            // At least 64 pixels of the top edge on a monitor: enough to grab the window and move it.
            int left = Math.Max(X, m.X), right = Math.Min(X + w, m.X + m.Width);
            if (right - left >= 64 && Y >= m.Y && Y < m.Y + m.Height - 32) return this with { Width = w, Height = h };
        }
        var first = monitors[0];
        return this with
        {
            X = first.X + Math.Max(0, (first.Width - w) / 2),
            Y = first.Y + Math.Max(0, (first.Height - h) / 2),
            Width = w,
            Height = h,
        };
    }
}

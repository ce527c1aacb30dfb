using System.Diagnostics;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The regular and bold faces of the interface, loaded from a TTF found on the system with every
/// letter of English and Turkish. Without one, Raylib's own font stands in.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int AtlasSize = 64;

    private bool ownsRegular, ownsBold;

    private FontSet(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>True when no system font could be used and Raylib's built-in one draws the text.</summary>
    public bool IsBuiltIn { get; private init; }

    public string RegularPath { get; private init; } = "";
    public string BoldPath { get; private init; } = "";

    private static readonly HashSet<int> loaded = [.. Codepoints()];

    /// <summary>
    /// Whether every letter of <paramref name="text"/> is among the faces' letters (line breaks and
    /// spaces aside). The built-in font has ASCII and Latin-1 only.
    /// </summary>
    public bool CanShow(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c is '\n' or '\r' or '\t') continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            if (IsBuiltIn ? c > 0xFF : !loaded.Contains(c)) return false;
        }
        return true;
    }

    /// <summary>Letter spacing for a size: the built-in bitmap font needs some, a TTF none.</summary>
    public float Spacing(float fontSize) => IsBuiltIn ? fontSize * 0.1f : 0f;

    /// <summary>
    /// Every letter the game writes: ASCII, Latin-1, Latin Extended-A (ğ Ğ İ ı ş Ş, ł ń ś ź ż and the
    /// rest), Cyrillic, and a few signs (• … × − ← ↑ → ↓ ★).
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>(540);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x100; c <= 0x17F; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605]);
        return list.ToArray();
    }

    /// <summary>Finds and loads the faces; a face that will not load is skipped with a warning.</summary>
    public static FontSet Load(Action<string> warn)
    {
        int[] cps = Codepoints();
        var (regular, regularPath) = LoadFirst(Candidates(bold: false), cps, warn);
        var (bold, boldPath) = LoadFirst(Candidates(bold: true), cps, warn);

        if (regularPath.Length == 0 && boldPath.Length == 0)
        {
            warn("no TTF font found (looked for DejaVu Sans, Noto Sans, Arial, Liberation Sans); using the built-in font");
            var builtIn = Raylib.GetFontDefault();
            return new FontSet(builtIn, builtIn) { IsBuiltIn = true };
        }
        // One face found: it serves for both.
        if (regularPath.Length == 0) { regular = bold; regularPath = boldPath; }
        if (boldPath.Length == 0) { bold = regular; boldPath = regularPath; }
        var set = new FontSet(regular, bold) { RegularPath = regularPath, BoldPath = boldPath };
        set.ownsRegular = true;
        set.ownsBold = boldPath != regularPath;
        return set;
    }

    private static (Font, string) LoadFirst(IEnumerable<string> paths, int[] cps, Action<string> warn)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (!seen.Add(path) || !File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, AtlasSize, cps, cps.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                warn($"font '{path}' could not be read; trying the next one");
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return (font, path);
        }
        return (default, "");
    }

    /// <summary>Font files to try, best first: fontconfig's answer, then the usual folders.</summary>
    public static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? fc = AskFontconfig(bold ? "sans:bold" : "sans");
            if (fc != null) yield return fc;
        }
        string[] names = bold
            ? ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf", "LiberationSans-Bold.ttf"]
            : ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "arial.ttf", "Arial.ttf", "LiberationSans-Regular.ttf"];
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var dir in FontFolders())
        {
            foreach (var file in FilesUnder(dir))
            {
                string name = Path.GetFileName(file);
                if (!found.ContainsKey(name)) found[name] = file;
            }
        }
        foreach (var n in names)
            if (found.TryGetValue(n, out var f)) yield return f;
    }

    private static IEnumerable<string> FontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        string win = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return win.Length > 0 ? win : @"C:\Windows\Fonts";
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
    }

    private static IEnumerable<string> FilesUnder(string dir)
    {
        if (!Directory.Exists(dir)) return [];
        try
        {
            return Directory.EnumerateFiles(dir, "*.ttf", new EnumerationOptions
            {
                RecurseSubdirectories = true,
                IgnoreInaccessible = true,
                MatchCasing = MatchCasing.CaseInsensitive,
                MaxRecursionDepth = 6,
            }).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The file fontconfig picks for a pattern, or null (no fc-match, no TTF, no answer in time).</summary>
    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            string file = output.Result.Trim();
            return p.ExitCode == 0 && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(Regular);
        if (ownsBold) Raylib.UnloadFont(Bold);
        ownsRegular = ownsBold = false;
    }
}

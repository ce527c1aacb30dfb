using System.Globalization;

namespace Damar.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class Options
{
    public const string Usage =
        """
        Usage: Damar [options]

          --data-dir DIR       keep saves in DIR instead of the per-user data folder
          --lang NAME          start in this language: en, tr, de, fr, es, it, pt, pl, nl, ru or sv
          --frames N           run N frames, save and exit
          --screenshot PATH    write a PNG of the last frame to PATH
          --script FILE        play the input lines of FILE, save and exit
          --autosave SECONDS   save every SECONDS of play (default 30; 0 saves only on pause and quit)
          --attract            play the attract demonstration on a mine of its own, then exit; it
                               writes nothing into the data folder
          --scene NAME         start in the scene NAME (Gallery: every drawn look of the mine; Demo)
          --size WxH           open the window W by H pixels (default 540x960)
          --real-time          a --script or --frames run keeps the frame-rate cap and the real
                               frame time, as play does (to measure frame costs and CPU)
          --check-texts        measure every translated text in every language and name the ones too long for their box
          --check-looks        draw every pose of the moving figures into kept pictures and name any cut off at its edge
          --debug              show full errors, the graphics library's log and allocations per frame,
                               and at the end the frame times and the CPU used
          --help               show this text
        """;

    public string? DataDir { get; private set; }
    public string? Language { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? ScriptPath { get; private set; }

    /// <summary>Play the attract demonstration and exit at its title card.</summary>
    public bool Attract { get; private set; }

    /// <summary>A registered scene to start in instead of the game's first one.</summary>
    public string? Scene { get; private set; }
    public bool Debug { get; private set; }

    /// <summary>Measure the translated texts instead of playing.</summary>
    public bool CheckTexts { get; private set; }
    public bool CheckLooks { get; private set; }

    /// <summary>A scripted or counted run that keeps the game's frame-rate cap and real frame times.</summary>
    public bool RealTime { get; private set; }

    /// <summary>The window's size in pixels at start.</summary>
    public int Width { get; private set; } = DesktopHost.DefaultWidth;
    public int Height { get; private set; } = DesktopHost.DefaultHeight;

    /// <summary>The size came from --size (it wins over the size the window had when it last closed).</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>Seconds of play between two automatic saves.</summary>
    /// <summary>The seconds of --autosave; null when it was not given (the player's setting holds).</summary>
    public float? AutosaveSeconds { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Runs that play by themselves (a frame count or a script) step time evenly and never wait for the window.</summary>
    public bool Automated => Frames.HasValue || ScriptPath != null;

    /// <summary>A run that plays by itself at even steps, as fast as it can draw (not <see cref="RealTime"/>).</summary>
    public bool Stepped => Automated && !RealTime;

    /// <summary>Parses the arguments; a wrong one is an <see cref="OptionsException"/> with the message to show.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help" or "-h" or "-?":
                    o.Help = true;
                    break;
                case "--debug":
                    o.Debug = true;
                    break;
                case "--check-texts":
                    o.CheckTexts = true;
                    break;
                case "--check-looks":
                    o.CheckLooks = true;
                    break;
                case "--real-time":
                    o.RealTime = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i);
                    break;
                case "--lang":
                    o.Language = Value(args, ref i);
                    break;
                case "--screenshot":
                    o.ScreenshotPath = PngPath(Value(args, ref i), "--screenshot");
                    break;
                case "--script":
                    o.ScriptPath = Value(args, ref i);
                    break;
                case "--scene":
                    o.Scene = Value(args, ref i);
                    break;
                case "--attract":
                    o.Attract = true;
                    break;
                case "--size":
                {
                    string v = Value(args, ref i);
                    int x = v.IndexOf('x');
                    if (x < 0 || !int.TryParse(v.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
                        !int.TryParse(v.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h) ||
                        w < 160 || h < 160 || w > 8192 || h > 8192)
                        throw new OptionsException($"--size needs WIDTHxHEIGHT in pixels, each from 160 to 8192, not '{v}'");
                    o.Width = w;
                    o.Height = h;
                    o.SizeGiven = true;
                    break;
                }
                case "--autosave":
                {
                    string v = Value(args, ref i);
                    if (!float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s > 86400)
                        throw new OptionsException($"--autosave needs a number of seconds from 0 to 86400, not '{v}'");
                    o.AutosaveSeconds = s;
                    break;
                }
                case "--frames":
                {
                    string v = Value(args, ref i);
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        throw new OptionsException($"--frames needs a whole number of at least 1, not '{v}'");
                    o.Frames = n;
                    break;
                }
                default:
                    throw new OptionsException($"unknown option '{a}'");
            }
        }
        return o;
    }

    /// <summary>Screenshots are written as PNG only; any other name is refused before the run, not after it.</summary>
    internal static string PngPath(string path, string what)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionsException($"{what} writes PNG pictures; '{path}' does not end in .png");
        return path;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionsException($"{name} needs a value");
        string v = args[++i];
        if (v.Trim().Length == 0) throw new OptionsException($"{name} needs a value");
        return v;
    }
}

/// <summary>A wrong command line: shown with the usage hint, exit code 2.</summary>
public sealed class OptionsException(string message) : Exception(message);

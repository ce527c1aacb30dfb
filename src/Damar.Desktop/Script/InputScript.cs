using System.Globalization;
using System.Numerics;
using Damar.Engine.Input;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A replay of input lines, laid out frame by frame at a fixed 60 frames a second:
/// <c>wait S</c>, <c>click X Y</c>, <c>press X Y</c>, <c>release X Y</c>, <c>move X Y</c>,
/// <c>drag X1 Y1 X2 Y2 [S]</c>, <c>tap NAME [N]</c> (a press and release on the centre of the shown
/// control or tap target of that name, found in the scene when its frame comes), <c>wheel N</c>, <c>key NAME</c> (Escape, 1 to 5, Enter, Space, M, F11,
/// Left, Right, Up, Down, PageUp, PageDown, with <c>Alt+</c> before it for Alt held), <c>shot PATH</c>,
/// <c>texts PATH</c> (the texts on screen, one a line), <c>clock S</c> (the clock moves S seconds on),
/// <c>quit</c>,
/// <c>measure</c> (frame statistics count from here, see --debug),
/// <c>windows keep</c> or <c>windows draw</c> (the renderer keeps still windows as pictures and leaves out what
/// they hide, as it does by default, or draws every frame part by part: the two must look alike),
/// <c>pace N</c> (from here on each frame moves the game N frames' time on, for long scripted plays
/// on a slow display; waits stay in game seconds);
/// <c>#</c> starts a comment (at the start of a line, or after a space).
/// Coordinates are canvas pixels (720 x 1280). Every pointer change goes through
/// <see cref="InputState.SetPointer"/>, as the mouse does, so hit-testing is the real one.
/// </summary>
public sealed class InputScript
{
    public const float FrameTime = 1f / 60f;
    public const float DefaultDragSeconds = 0.3f;
    public const float LongestWait = 3600f;
    public const int LongestScriptFrames = 24 * 3600 * 60;
    public const int FastestPace = 8;

    private enum ActionKind : byte { Pointer, Tap, Wheel, Back, Key, Shot, Texts, Clock, Pace, Size, Measure, Pad, Windows }

    private readonly record struct FrameAction(int Frame, ActionKind Kind, Vector2 Point, bool Down, float Amount, string? Path, int Line = 0);

    private readonly List<FrameAction> actions = new();
    private int cursor;
    private int frame;
    private Vector2 pointer = new(CanvasCentreX, CanvasCentreY);
    private bool down;

    private const float CanvasCentreX = 360f, CanvasCentreY = 640f;

    private readonly string name;

    private InputScript(string name) => this.name = name;

    /// <summary>Frames the script lasts: one after its last step, so the last input is seen and drawn.</summary>
    public int TotalFrames { get; private set; }

    /// <summary>Game seconds the frame being played moves time on.</summary>
    public float FrameStep { get; private set; } = FrameTime;

    /// <summary>A window size in pixels the frame just played asks for (a <c>size</c> line); null when none.</summary>
    public (int Width, int Height)? RequestedSize { get; private set; }

    /// <summary>Where to write the texts on screen after the frame just played (a <c>texts</c> line); null when none.</summary>
    public string? RequestedTexts { get; private set; }

    /// <summary>The frame just played has a <c>measure</c> line: frame statistics start over from it.</summary>
    public bool MeasureFromHere { get; private set; }

    /// <summary>The frame just played has a <c>windows</c> line: true to keep windows as pictures, false to draw them part by part.</summary>
    public bool? RequestedKeptWindows { get; private set; }

    /// <summary>Seconds the clock moves on at the frame just played (a <c>clock</c> line); 0 when none.</summary>
    public double RequestedClockStep { get; private set; }

    /// <summary>Why the run cannot go on (a <c>tap</c> whose node is not there to tap); null while it can.</summary>
    public string? Failure { get; private set; }

    /// <summary>The frames of the script have all been played.</summary>
    public bool Finished => frame >= TotalFrames;

    public static InputScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"cannot read script '{path}': {e.Message}");
        }
        return Parse(text, Path.GetFileName(path));
    }

    /// <summary>Reads the lines; a wrong one is a <see cref="ScriptException"/> naming its line.</summary>
    public static InputScript Parse(string text, string name = "script")
    {
        var s = new InputScript(name);
        var b = new Builder(s);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            int comment = line.IndexOf(" #", StringComparison.Ordinal);
            if (comment >= 0) line = line[..comment].TrimEnd();
            if (line.Length == 0 || line[0] == '#') continue;
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                b.Line = i + 1;
                if (!b.Step(w)) break; // quit
                if (b.Frame > LongestScriptFrames) throw new FormatException($"the script would run longer than {LongestScriptFrames / 60 / 3600} hours");
            }
            catch (FormatException e)
            {
                throw new ScriptException($"{name}:{i + 1}: {e.Message} in '{line}'");
            }
        }
        s.TotalFrames = b.Frame + 1;
        return s;
    }

    /// <summary>
    /// Applies this frame's input; returns the path of a picture to take of this frame, if any. A
    /// <c>tap</c> looks its node up in <paramref name="scene"/> as the last frame left it; when it
    /// is not there to tap, <see cref="Failure"/> says why and the pointer stays where it was.
    /// </summary>
    public string? PlayFrame(InputState input, SceneBase? scene = null)
    {
        string? shot = null;
        RequestedSize = null;
        RequestedTexts = null;
        RequestedClockStep = 0;
        MeasureFromHere = false;
        RequestedKeptWindows = null;
        input.SetAlt(false);
        while (cursor < actions.Count && actions[cursor].Frame <= frame)
        {
            var a = actions[cursor++];
            switch (a.Kind)
            {
                case ActionKind.Pointer:
                    pointer = a.Point;
                    down = a.Down;
                    input.PointerMoved();
                    break;
                case ActionKind.Pad:
                    input.PressPad((PadButton)(int)a.Amount);
                    break;
                case ActionKind.Tap when a.Down:
                {
                    var place = scene == null ? new TapFinder.Place(false, default, "there is no scene") : TapFinder.Find(scene, a.Path!, (int)a.Amount);
                    if (!place.Found)
                    {
                        Failure ??= $"{name}:{a.Line}: tap {a.Path}: {place.Problem}";
                        break;
                    }
                    pointer = place.Point;
                    down = true;
                    input.PointerMoved();
                    break;
                }
                case ActionKind.Tap:
                    down = false; // released where it was pressed
                    break;
                case ActionKind.Wheel:
                    input.AddWheel(a.Amount);
                    break;
                case ActionKind.Back:
                    input.PressBack();
                    break;
                case ActionKind.Key:
                    input.SetAlt(a.Down);
                    input.PressKey((Key)(int)a.Amount);
                    break;
                case ActionKind.Texts:
                    RequestedTexts = a.Path;
                    break;
                case ActionKind.Clock:
                    RequestedClockStep += a.Amount;
                    break;
                case ActionKind.Shot:
                    shot = a.Path;
                    break;
                case ActionKind.Pace:
                    FrameStep = FrameTime * a.Amount;
                    break;
                case ActionKind.Size:
                    RequestedSize = ((int)a.Point.X, (int)a.Point.Y);
                    break;
                case ActionKind.Measure:
                    MeasureFromHere = true;
                    break;
                case ActionKind.Windows:
                    RequestedKeptWindows = a.Amount > 0;
                    break;
            }
        }
        // While the gamepad leads, the pointer is where its last tap put it.
        if (!input.PadActive) input.SetPointer(pointer, down);
        frame++;
        return shot;
    }

    /// <summary>Turns lines into frame actions.</summary>
    private sealed class Builder(InputScript s)
    {
        public int Frame;
        public int Line;
        private bool down;
        private float step = FrameTime;
        private Vector2 at = new(CanvasCentreX, CanvasCentreY);

        public bool Step(string[] w)
        {
            string cmd = w[0].ToLowerInvariant();
            switch (cmd)
            {
                case "wait":
                {
                    Args(w, 1);
                    float sec = Number(w[1]);
                    if (sec < 0 || sec > LongestWait) throw new FormatException($"wait needs seconds from 0 to {LongestWait}");
                    Frame += (int)MathF.Round(sec / step);
                    return true;
                }
                case "pace":
                {
                    Args(w, 1);
                    float n = Number(w[1]);
                    if (n != MathF.Floor(n) || n < 1 || n > FastestPace) throw new FormatException($"pace needs a whole number from 1 to {FastestPace}");
                    step = FrameTime * n;
                    s.actions.Add(new FrameAction(Frame, ActionKind.Pace, default, false, n, null));
                    return true;
                }
                case "size":
                {
                    Args(w, 2);
                    float width = Number(w[1]), height = Number(w[2]);
                    if (width != MathF.Floor(width) || height != MathF.Floor(height) || width < 160 || height < 160 || width > 8192 || height > 8192)
                        throw new FormatException("size needs a width and a height in whole pixels from 160 to 8192");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Size, new Vector2(width, height), false, 0, null));
                    return true;
                }
                case "click":
                {
                    Args(w, 2);
                    var p = Point(w, 1);
                    Pointer(p, true);
                    Pointer(p, false);
                    return true;
                }
                case "tap":
                {
                    if (w.Length < 2) throw new FormatException("tap needs a node's name");
                    int nth = 0;
                    int nameWords = w.Length - 1;
                    if (w.Length > 2 && int.TryParse(w[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                    {
                        if (n < 1 || n > 1000) throw new FormatException("tap's number counts the shown nodes of that name from 1");
                        nth = n;
                        nameWords--;
                    }
                    string node = string.Join(' ', w, 1, nameWords);
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Tap, default, true, nth, node, Line));
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Tap, default, false, 0, node, Line));
                    down = false;
                    return true;
                }
                case "press":
                    Args(w, 2);
                    Pointer(Point(w, 1), true);
                    return true;
                case "release":
                    Args(w, 2);
                    Pointer(Point(w, 1), false);
                    return true;
                case "move":
                    Args(w, 2);
                    Pointer(Point(w, 1), down);
                    return true;
                case "drag":
                {
                    if (w.Length is not (5 or 6)) throw new FormatException("drag needs X1 Y1 X2 Y2 and optional seconds");
                    var from = Point(w, 1);
                    var to = Point(w, 3);
                    float sec = w.Length == 6 ? Number(w[5]) : DefaultDragSeconds;
                    if (sec < 0 || sec > LongestWait) throw new FormatException($"drag needs seconds from 0 to {LongestWait}");
                    int n = Math.Max(1, (int)MathF.Round(sec / step));
                    Pointer(from, true);
                    for (int k = 1; k <= n; k++) Pointer(Vector2.Lerp(from, to, k / (float)n), true);
                    Pointer(to, false);
                    return true;
                }
                case "wheel":
                {
                    Args(w, 1);
                    float n = Number(w[1]);
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Wheel, default, false, n, null));
                    return true;
                }
                case "key":
                {
                    Args(w, 1);
                    string name = w[1];
                    bool alt = name.StartsWith("Alt+", StringComparison.OrdinalIgnoreCase);
                    if (alt) name = name[4..];
                    if (!alt && name.Equals("Escape", StringComparison.OrdinalIgnoreCase))
                    {
                        s.actions.Add(new FrameAction(Frame++, ActionKind.Back, default, false, 0, null));
                        return true;
                    }
                    if (!KeyNames.TryGetValue(name, out var key))
                        throw new FormatException($"unknown key '{w[1]}' (Escape, {string.Join(", ", KeyNames.Keys)}, each may follow Alt+)");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Key, default, alt, (int)key, null));
                    return true;
                }
                case "pad":
                {
                    Args(w, 1);
                    if (!Enum.TryParse<PadButton>(w[1], ignoreCase: true, out var button) || !Enum.IsDefined(button) || int.TryParse(w[1], out _))
                        throw new FormatException($"unknown pad button '{w[1]}' ({string.Join(", ", Enum.GetNames<PadButton>())})");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Pad, default, false, (int)button, null));
                    return true;
                }
                case "clock":
                {
                    Args(w, 1);
                    float sec = Number(w[1]);
                    if (sec < 0 || sec > 30 * 86400) throw new FormatException("clock moves on by 0 to 2592000 seconds");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Clock, default, false, sec, null));
                    return true;
                }
                case "texts":
                {
                    if (w.Length < 2) throw new FormatException("texts needs a file path");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Texts, default, false, 0, string.Join(' ', w, 1, w.Length - 1)));
                    return true;
                }
                case "shot":
                {
                    if (w.Length < 2) throw new FormatException("shot needs a file path");
                    string path = string.Join(' ', w, 1, w.Length - 1);
                    if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new FormatException($"shot writes PNG pictures; '{path}' does not end in .png");
                    s.actions.Add(new FrameAction(Frame++, ActionKind.Shot, default, false, 0, path));
                    return true;
                }
                case "measure":
                    Args(w, 0);
                    s.actions.Add(new FrameAction(Frame, ActionKind.Measure, default, false, 0, null));
                    return true;
                case "windows":
                    Args(w, 1);
                    if (w[1] is not ("keep" or "draw")) throw new FormatException($"windows takes keep or draw, not '{w[1]}'");
                    s.actions.Add(new FrameAction(Frame, ActionKind.Windows, default, false, w[1] == "keep" ? 1 : 0, null));
                    return true;
                case "quit":
                    Args(w, 0);
                    return false;
                default:
                    throw new FormatException($"unknown command '{w[0]}'");
            }
        }

        /// <summary>One frame with the pointer at <paramref name="p"/>, held or not.</summary>
        private void Pointer(Vector2 p, bool isDown)
        {
            at = p;
            down = isDown;
            s.actions.Add(new FrameAction(Frame++, ActionKind.Pointer, at, down, 0, null));
        }

        private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
        {
            ["1"] = Key.D1, ["2"] = Key.D2, ["3"] = Key.D3, ["4"] = Key.D4, ["5"] = Key.D5,
            ["Enter"] = Key.Enter, ["Space"] = Key.Space, ["M"] = Key.M, ["F11"] = Key.F11,
            ["Left"] = Key.Left, ["Right"] = Key.Right, ["Up"] = Key.Up, ["Down"] = Key.Down,
            ["PageUp"] = Key.PageUp, ["PageDown"] = Key.PageDown,
        };

        private static void Args(string[] w, int n)
        {
            if (w.Length - 1 != n) throw new FormatException($"{w[0]} takes {n} value{(n == 1 ? "" : "s")}");
        }

        private static Vector2 Point(string[] w, int i) => new(Number(w[i]), Number(w[i + 1]));

        private static float Number(string t)
        {
            if (!float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                throw new FormatException($"'{t}' is not a number");
            if (MathF.Abs(v) > 1e6f) throw new FormatException($"'{t}' is out of range");
            return v;
        }
    }
}

/// <summary>A wrong script line: shown with its line number, exit code 2.</summary>
public sealed class ScriptException(string message) : Exception(message);

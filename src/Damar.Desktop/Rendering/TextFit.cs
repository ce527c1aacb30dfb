using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Desktop;

/// <summary>
/// Measures every translated text of a scene in every language with the faces the window draws
/// them in, and finds the texts that would have to shrink well below their size to fit their box
/// (<c>--check-texts</c>): a translation may take more room than English, but not much more than
/// its box has.
/// </summary>
public static partial class TextFit
{
    /// <summary>A text may shrink to this part of its size; below it, it no longer fits.</summary>
    public const float Smallest = 0.72f;

    /// <summary>A text as shown, its placeholders filled with a value of typical length (tokens are mostly counts and amounts).</summary>
    public static string Filled(string text) => System.Text.RegularExpressions.Regex.Replace(text, @"\{[^{}]+\}", "8888");

    /// <summary>How far (1 = as written) the text of <paramref name="l"/> must shrink to fit its box, for <paramref name="text"/>.</summary>
    public static float Scale(Label l, string text, FontSet fonts)
    {
        if (text.Length == 0 || l.Size.X <= 0) return 1f;
        bool bold = l.Outline.A > 0 || l.FontSize >= 40f;
        var font = bold ? fonts.Bold : fonts.Regular;
        var layout = new TextLayout();
        float fs = l.FontSize;
        if (l.Wrap)
        {
            layout.Wrap(text, font, fonts, l.Size.X, l.Size.Y, fs, shrink: true);
            return layout.WrappedSize / fs;
        }
        layout.Build(text, font, fonts);
        float scale = 1f;
        float w = layout.MaxWidth * fs;
        if (w > l.Size.X) scale = l.Size.X / w;
        float need = 1 + (layout.Count - 1) * TextLayout.LineHeight;
        if (l.Size.Y > 0 && fs * need > l.Size.Y * 1.08f) scale = MathF.Min(scale, l.Size.Y * 1.08f / (need * fs));
        return scale;
    }

    /// <summary>What the check found: the texts too long for their box, the texts of one screen that run into each other, and what was measured.</summary>
    public sealed class Result
    {
        public List<string> TooLong { get; } = new();
        public List<string> Overlaps { get; } = new();

        /// <summary>
        /// For each language: the keys measured in a box, how many of them in a text of the world, the
        /// keys of its table, and the keys no box of the window draws.
        /// </summary>
        public List<(string Language, int Measured, int InWorld, int Keys, List<string> NotDrawn)> Counts { get; } = new();

        /// <summary>The keys measured in a text of the world (in English), each once.</summary>
        public SortedSet<string> WorldKeys { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>The old entry point: the texts too long for their box.</summary>
    public static List<string> Check(GameLoop loop, FontSet fonts) => CheckAll(loop, fonts).TooLong;

    /// <summary>
    /// Every key of every table, measured in each box that draws it (a label showing the key, or one
    /// the code writes the key into, <see cref="Label.DrawnKeys"/>, with what the code writes around
    /// it), with the widest real values in its placeholders and each plural form with a count that
    /// picks it; and in each text of the world that shows it (the tutorial's bubbles, a barrier's
    /// lines, the words on the mine's buttons) against the room it has there; then, per language,
    /// every two texts of one screen that run into each other.
    /// </summary>
    public static Result CheckAll(GameLoop loop, FontSet fonts, IReadOnlyList<Board>? others = null)
    {
        var result = new Result();
        var scene = loop.Scenes.Current;
        if (scene == null) return result;
        var localizer = loop.Platform.Localizer;
        var boards = new List<Board>(others ?? []) { BoardOf(scene) };
        var labels = boards.SelectMany(b => b.Labels).ToList();
        var worldTexts = WorldTextsOf(scene);
        var seen = new HashSet<(string, string)>();
        var english = new Dictionary<(Label, string), float>();
        // English first: every other language is held against how English fills the same box.
        foreach (var language in localizer.Languages.OrderBy(n => n == Damar.Engine.Localization.Localizer.English ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal))
        {
            var values = new Values(localizer, language, fonts);
            var keys = TableKeys(localizer, language);
            int measured = 0, inWorld = 0;
            var notDrawn = new List<string>();
            foreach (var key in keys)
            {
                var boxes = labels.Where(l => Draws(l, key)).ToList();
                var shown = worldTexts.Where(w => w.Text.Key == key || w.Text.DrawnKeys.Contains(key)).ToList();
                if (boxes.Count == 0 && shown.Count == 0)
                {
                    notDrawn.Add(key);
                    continue;
                }
                measured++;
                if (shown.Count > 0)
                {
                    inWorld++;
                    result.WorldKeys.Add(key);
                }
                string text = localizer.GetIn(language, key) ?? "";
                foreach (var w in shown)
                {
                    float widest = 0f;
                    string widestText = text;
                    foreach (var filled in values.Fill(text))
                    {
                        float need = WorldWidth(w.Text, filled, fonts);
                        if (need > widest) (widest, widestText) = (need, filled);
                    }
                    // A text of the world is drawn at its height whatever its length: past its room it is cut off or runs over its button.
                    if (widest > w.Room && seen.Add((language, key)))
                        result.TooLong.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                            $"{language}: \"{key}\" takes {widest:0.00} of the {w.Room:0.00} world units '{w.Text.Name}' has: {widestText.Replace('\n', ' ')}"));
                }
                foreach (var l in boxes)
                {
                    float worst = 1f;
                    string worstText = text;
                    var (before, after) = Around(l, key, localizer, values);
                    foreach (var filled in values.Fill(text))
                    {
                        float sc = Scale(l, before + filled + after, fonts);
                        if (sc < worst) (worst, worstText) = (sc, before + filled + after);
                    }
                    if (language == Damar.Engine.Localization.Localizer.English) english[(l, key)] = worst;
                    float en = english.TryGetValue((l, key), out var e) ? e : 1f;
                    if (worst < Smallest && worst < en - 0.01f && seen.Add((language, key)))
                        result.TooLong.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                            $"{language}: \"{key}\" needs {worst:0.00} of its size in '{l.Name}' ({l.Size.X:0} x {l.Size.Y:0}, English {en:0.00}): {worstText.Replace('\n', ' ')}"));
                }
            }
            result.Counts.Add((language, measured, inWorld, keys.Count, notDrawn));
            foreach (var b in boards) Overlaps(b.Canvas, b.Labels, localizer, language, values, fonts, result.Overlaps);
        }
        return result;
    }

    /// <summary>
    /// What the code writes before and after a key's text in a label that shows it as literal text (a
    /// manager's "2" before "x load", a skill step's "5%" after its name): found around the current
    /// language's text in what the label shows now (the longest of its keys' texts that it holds), and
    /// kept around each language's text, every number in it written as "88" so that what a random
    /// manager happens to bring does not change the measure. A duration after the text takes each
    /// language's widest duration.
    /// </summary>
    private static (string Before, string After) Around(Label l, string key, Damar.Engine.Localization.Localizer localizer, Values values)
    {
        if (l.Key.Length > 0 || l.Text.Length == 0) return ("", "");
        int at = -1, length = 0;
        foreach (var k in l.DrawnKeys)
        {
            if (!localizer.HasKey(k)) continue;
            string now = localizer.GetIn(localizer.CurrentLanguage, k) ?? "";
            int i = now.Length <= length ? -1 : l.Text.IndexOf(now, StringComparison.Ordinal);
            if (i >= 0) (at, length) = (i, now.Length);
        }
        if (at < 0) return ("", "");
        string before = Numbers().Replace(l.Text[..at], "88");
        string after = key == "Yonetici/EtkiSuresi" && at + length < l.Text.Length ? values.Duration : Numbers().Replace(l.Text[(at + length)..], "88");
        return (before, after);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"[-+]?\d+([.,]\d+)*")]
    private static partial System.Text.RegularExpressions.Regex Numbers();

    /// <summary>The width the mine's camera shows, less a margin: a text of the world wider than this runs off the screen.</summary>
    public const float ViewWidth = 2 * Damar.Game.TutorialOku.GorunenYariGenislik;

    /// <summary>The texts of the scene's world that show a translated text, each with the room it has.</summary>
    private static List<(WorldText Text, float Room)> WorldTextsOf(Damar.Engine.Scene.SceneBase scene)
    {
        var list = new List<(WorldText, float)>();
        foreach (var t in scene.World.Descendants<WorldText>())
            if (t.Key.Length > 0 || t.DrawnKeys.Length > 0) list.Add((t, RoomOf(t)));
        return list;
    }

    /// <summary>
    /// The room of a text of the world, in world units: a button's word stays inside the button's tap
    /// area, as far from both edges as it stands off the centre (a coin takes the other side), half its
    /// height kept free at each end; any other text may take the width the camera shows.
    /// </summary>
    private static float RoomOf(WorldText t)
    {
        if (t.Parent is { } button)
            foreach (var c in button.Children)
                if (c is TapTarget tap && tap.Size.X > 0)
                {
                    float scale = MathF.Abs(button.WorldScale.X);
                    return (tap.Size.X - 2 * MathF.Abs(t.Position.X)) * scale - t.Height * MathF.Abs(t.WorldScale.Y);
                }
        return ViewWidth;
    }

    /// <summary>How wide a text of the world is drawn, in world units: the bold face at its height, with its pill and icon.</summary>
    private static float WorldWidth(WorldText t, string text, FontSet fonts)
    {
        var layout = new TextLayout();
        layout.Build(text, fonts.Bold, fonts);
        float h = t.Height * MathF.Abs(t.WorldScale.Y);
        float w = layout.MaxWidth * h;
        if (t.Pill.A > 0 || t.Icon.Length > 0) w += h * 0.64f;
        if (t.Icon.Length > 0) w += h * (1.05f + 0.18f);
        return w;
    }

    /// <summary>The labels of one scene's canvas (a scene measured before the one on screen keeps its labels here).</summary>
    public sealed record Board(Damar.Engine.Scene.Node Canvas, List<Label> Labels);

    public static Board BoardOf(Damar.Engine.Scene.SceneBase scene) => new(scene.Canvas, scene.Canvas.Descendants<Label>().ToList());

    private static List<string> TableKeys(Damar.Engine.Localization.Localizer localizer, string language)
    {
        var keys = new List<string>();
        foreach (var key in localizer.KeysOf(language)) keys.Add(key);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    private static bool Draws(Label l, string key)
    {
        if (l.Key == key) return true;
        foreach (var d in l.DrawnKeys)
        {
            if (d == key) return true;
            if (!key.StartsWith(d, StringComparison.Ordinal)) continue;
            if (d.EndsWith('/') || d.EndsWith('_') || IsFamily(d, key)) return true;
        }
        return false;
    }

    /// <summary>"Kart/Isim" stands for "Kart/IsimNadirKirmızi" and its siblings: a prefix that ends where a capital begins.</summary>
    private static bool IsFamily(string prefix, string key) => key.Length > prefix.Length && char.IsUpper(key[prefix.Length]);

    /// <summary>
    /// Two labels of one screen (the same window or panel, both shown with it) whose drawn texts
    /// cross each other by more than a few pixels, in one language.
    /// </summary>
    private static void Overlaps(Damar.Engine.Scene.Node canvas, List<Label> labels, Damar.Engine.Localization.Localizer localizer,
        string language, Values values, FontSet fonts, List<string> found)
    {
        var drawn = new List<(Label Label, UiNode Screen, float X0, float Y0, float X1, float Y1, string Text)>();
        foreach (var l in labels)
        {
            var screen = ScreenOf(l, canvas);
            if (screen == null) continue;
            string text = l.Key.Length > 0 ? localizer.GetIn(language, l.Key) ?? "" : l.Text;
            if (text.Length == 0) continue;
            text = values.Fill(text).First();
            var (x0, y0, x1, y1) = TextRect(l, text, fonts);
            if (x1 - x0 < 1 || y1 - y0 < 1) continue;
            drawn.Add((l, screen, x0, y0, x1, y1, text));
        }
        const float Slack = 3f;
        for (int i = 0; i < drawn.Count; i++)
            for (int j = i + 1; j < drawn.Count; j++)
            {
                var a = drawn[i];
                var b = drawn[j];
                if (!ReferenceEquals(a.Screen, b.Screen)) continue;
                // Boxes in the very same place are alternatives shown one at a time (the tabs of a
                // list, the pages of a carousel), not neighbours.
                if (SameCentre(a.Label, b.Label) || Alternatives(a.Label, b.Label)) continue;
                float w = MathF.Min(a.X1, b.X1) - MathF.Max(a.X0, b.X0);
                float h = MathF.Min(a.Y1, b.Y1) - MathF.Max(a.Y0, b.Y0);
                if (w <= Slack || h <= Slack) continue;
                found.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"{language}: '{a.Label.Name}' and '{b.Label.Name}' in '{a.Screen.Name}' cross by {w:0} x {h:0}: \"{Short(a.Text)}\" / \"{Short(b.Text)}\""));
            }
    }

    /// <summary>
    /// Two labels under two different groups that fill the very same box (a page for each building
    /// kind, say, of which one is shown at a time): where the two paths from their common ancestor part.
    /// </summary>
    private static bool Alternatives(Label a, Label b)
    {
        var up = new List<Damar.Engine.Scene.Node>();
        for (Damar.Engine.Scene.Node? n = a; n != null; n = n.Parent) up.Add(n);
        Damar.Engine.Scene.Node? childB = b;
        for (var n = b.Parent; n != null; childB = n, n = n.Parent)
        {
            int i = up.IndexOf(n);
            if (i < 0) continue;
            var childA = i > 0 ? up[i - 1] : null;
            return childA is UiNode ua && childB is UiNode ub && !ReferenceEquals(ua, ub) && SameCentre(ua, ub);
        }
        return false;
    }

    /// <summary>Two nodes centred on the same point: one stands in the other's place (a "Collected" word where its button was), never both.</summary>
    private static bool SameCentre(UiNode a, UiNode b)
    {
        var (ma, sa) = a.CanvasRect;
        var (mb, sb) = b.CanvasRect;
        return System.Numerics.Vector2.Distance(ma + sa * 0.5f, mb + sb * 0.5f) < 0.5f;
    }

    private static string Short(string t)
    {
        t = t.Replace('\n', ' ');
        return t.Length > 40 ? t[..40] + "…" : t;
    }

    /// <summary>
    /// The window or panel a label is drawn with: its nearest panel above it. Null when the label or
    /// anything between it and that panel is hidden (it is not drawn when the panel is).
    /// </summary>
    private static UiNode? ScreenOf(Label l, Damar.Engine.Scene.Node canvas)
    {
        Damar.Engine.Scene.Node? n = l;
        if (!l.Visible) return null;
        for (var p = l.Parent; p != null && !ReferenceEquals(p, canvas); p = p.Parent)
        {
            if (p is Panel panel) return panel;
            if (!p.Visible) return null;
            n = p;
        }
        return n as UiNode;
    }

    /// <summary>Where the text of a label is drawn on the canvas: its measured lines, shrunk as the window shrinks them, aligned in the box.</summary>
    private static (float X0, float Y0, float X1, float Y1) TextRect(Label l, string text, FontSet fonts)
    {
        var (min, size) = l.CanvasRect;
        if (size.X <= 0) return (0, 0, 0, 0);
        bool bold = l.Outline.A > 0 || l.FontSize >= 40f;
        var font = bold ? fonts.Bold : fonts.Regular;
        var layout = new TextLayout();
        float fs = l.FontSize * l.WorldScale.Y;
        float w, h;
        if (l.Wrap)
        {
            layout.Wrap(text, font, fonts, size.X, size.Y, fs, shrink: true);
            float s = layout.WrappedSize;
            w = MathF.Min(layout.MaxWidth * s, size.X);
            h = s * (1 + (layout.Count - 1) * TextLayout.LineHeight);
        }
        else
        {
            layout.Build(text, font, fonts);
            float sc = Scale(l, text, fonts);
            w = MathF.Min(layout.MaxWidth * fs * sc, size.X);
            h = fs * sc * (1 + (layout.Count - 1) * TextLayout.LineHeight);
        }
        h = MathF.Min(h, size.Y > 0 ? size.Y * 1.08f : h);
        float x0 = l.Align switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => min.X + size.X - w,
            _ => min.X + (size.X - w) * 0.5f,
        };
        float y0 = min.Y + (size.Y - h) * l.VerticalAlign;
        return (x0, y0, x0 + w, y0 + h);
    }

    /// <summary>
    /// The widest real values a placeholder takes in a language: the longest mine and ore name, the
    /// widest amount of every notation, the longest duration, a long file path, and for each plural
    /// category a count that picks it (each text is measured once for each category of its language).
    /// </summary>
    private sealed class Values
    {
        private readonly Damar.Engine.Localization.Localizer localizer;
        private readonly string language;
        private readonly FontSet fonts;
        private readonly Damar.Game.SayiBicimi bicim;
        private readonly string code;

        public Values(Damar.Engine.Localization.Localizer localizer, string language, FontSet fonts)
        {
            this.localizer = localizer;
            this.language = language;
            this.fonts = fonts;
            code = Damar.Engine.Localization.Localizer.CodeOf(language) ?? "en";
            bicim = Bicim();
        }

        private string In(string key) => localizer.GetIn(language, key) ?? localizer.GetIn(Damar.Engine.Localization.Localizer.English, key) ?? key;

        private Damar.Game.SayiBicimi Bicim() => Damar.Game.SayiBicimi.Oku(In, code);

        private float Width(string s) => TextLayout.Measure(s, fonts.Regular, fonts);

        private string Widest(IEnumerable<string> candidates) => candidates.MaxBy(Width) ?? "";

        private string? amount, duration, mine, ore, reason, refused, goal;

        /// <summary>The longest goal of the language as the goals name it, its threshold at its widest.</summary>
        private string Goal => goal ??= Widest(localizer.KeysOf(language)
            .Where(k => k.StartsWith("Hedef/", StringComparison.Ordinal) && In(k).Contains("{Esik}", StringComparison.Ordinal))
            .Select(k => In(k).Replace("{Esik}", Amount, StringComparison.Ordinal)));

        private string Amount => amount ??= Widest(
            from g in Enum.GetValues<Damar.Game.SayiGosterimi>()
            from v in new[] { 888.8, 88.88e3, 888.8e3, 88.88e9, 888.8e12, 888.8e15, 88.88e21, 888.8e30, 8.888e300 }
            select Damar.Game.Araclar.NakitiDonustur(v, g, bicim));

        public string Duration => duration ??= Widest(
            new[] { 9 * 86400 + 23 * 3600, 23 * 3600 + 59 * 60, 59 * 60 + 59, 59 }.Select(s => Damar.Game.Araclar.ZamaniDonustur(s, bicim.birimler)));

        private string Mine => mine ??= Widest(Enum.GetNames<Damar.Game.Cevher>().Select(c => In("Cevher/" + c + "Madeni")));

        private string Ore => ore ??= Widest(Enum.GetNames<Damar.Game.Cevher>().Select(c => In("Cevher/" + c)));

        private string Reason => reason ??= Widest(localizer.KeysOf(language).Where(k => k.StartsWith("Kayitlar/Hata", StringComparison.Ordinal)).Select(In));

        private string Refused => refused ??= Widest(new[] { In("Kayitlar/IceAktarilamadi"), In("Kayitlar/GeriYuklenemedi") });

        private const string Path = "/home/player/.local/share/damar/DamarSave-unreadable-2027-01-04-235959.json";

        private static readonly long[] CountCandidates = [1, 21, 101, 2, 22, 24, 5, 25, 11, 888, 884, 881, 88888, 88884, 88881, 1000000];

        /// <summary>
        /// The widest count the text can really carry for each plural category of the language; a
        /// category no real count reaches (the millions of French, with at most 99,999 gold bars in a
        /// question and 999 cards in a chest) is never drawn, so it is not measured.
        /// </summary>
        private List<(Damar.Engine.Localization.PluralCategory Category, long Count)> Counts(string text)
        {
            long most = text.Contains("{Magaza/KartToken}", StringComparison.Ordinal) || text.Contains("{Yukseltme/EnIyi", StringComparison.Ordinal) ? 999 : 99_999;
            var list = new List<(Damar.Engine.Localization.PluralCategory, long)>();
            foreach (var c in Damar.Engine.Localization.PluralRules.CategoriesOf(code))
            {
                var real = CountCandidates.Where(n => n <= most && Damar.Engine.Localization.PluralRules.Of(code, n) == c).ToList();
                if (real.Count > 0) list.Add((c, real.MaxBy(n => Width(Damar.Game.Araclar.TamSayi(n, bicim)))));
            }
            return list;
        }

        /// <summary>A count of its own key (a count and its plural form, put into another text) at its widest.</summary>
        private string CountText(string key)
        {
            string text = In(key);
            return Widest(Counts(text).Select(c => Replace(Damar.Engine.Localization.PluralForms.Pick(text, c.Category), c.Count)));
        }

        /// <summary>The text as the box may show it: each placeholder at its widest, once for each plural form.</summary>
        public IEnumerable<string> Fill(string text)
        {
            bool plural = Damar.Engine.Localization.PluralForms.Groups(text).Count > 0;
            if (!plural)
            {
                yield return Replace(text, null);
                yield break;
            }
            foreach (var (category, count) in Counts(text))
                yield return Replace(Damar.Engine.Localization.PluralForms.Pick(text, category), count);
        }

        private string Replace(string text, long? count) => System.Text.RegularExpressions.Regex.Replace(text, @"\{([^{}]+)\}", m => Value(m.Groups[1].Value, count, text));

        private string Value(string token, long? count, string text) => token switch
        {
            "Onaylama/GoldToken" or "Magaza/KartToken" or "Envanter/SayiToken" or "Count" => Damar.Game.Araclar.TamSayi(count ?? 88888, bicim),
            "Kart/SeviyeToken" => "10",
            "Yukseltme/SeviyeToken" or "Token/YukseltSeviyeToken" => "2400",
            "Token/SonrakiDestekToken" => "800",
            "Yonetici/Katman" or "Yukseltme/MadenKatman" => "30",
            "Bildirim/EksikNakitToken" or "Bildirim/ManagerSoldToken" or "Toplama/TamDepolamaToken" or "KartTokenDeger2" => Amount,
            "OrtakOnaylama/SureToken" or "Guclendirici/SureT" or "Toplama/SinirToken" => Duration,
            "Bildirim/HedefeUlasildiToken" => Goal,
            "OrtakOnaylama/CarpanToken" or "Guclendirici/AciklamaToken" or "Guclendirici/EkleToken" or "Guclendirici/CarpanT" => "x500",
            "Guclendirici/MadenT" or "Prestij/MadenAdiToken" or "Bildirim/MadenAcilabilirToken" or "Bildirim/OncekiMadenKilitliToken" or "Bildirim/PrestijSonuToken" => Mine,
            "Prestij/MadenToken" => Ore,
            "Kayitlar/KlasorToken" or "Bildirim/KayitDisaAktarildiToken" or "Bildirim/KayitOkunamadiToken" or "Bildirim/DepoDosyasiBozukToken" => Path,
            "Bildirim/KayitDisaAktarilamadiToken" or "Bildirim/KayitYazilamadiToken" => "No space left on device",
            "Kayitlar/NedenToken" => Reason,
            "Bildirim/KayitReddedildiToken" => Refused,
            "Kayitlar/SecilenToken" => "2027-01-04 23:59",
            // The best buy's levels and buildings, each a count with its plural form; alone, the building it raises next, by name.
            "Yukseltme/EnIyiSeviyelerToken" => CountText("Yukseltme/EnIyiSeviyeler"),
            "Yukseltme/EnIyiBinalarToken" => CountText("Yukseltme/EnIyiBinalar"),
            "Yukseltme/EnIyiSeviyeToken" or "Yukseltme/EnIyiBinaToken" when count is { } n => Damar.Game.Araclar.TamSayi(n, bicim),
            "Yukseltme/EnIyiBinaToken" => Widest(["8888", In("Yukseltme/DepoBaslik"), In("Yukseltme/AsansorBaslik"), In("Yukseltme/MadenKuyusuBaslik").Replace("{Yukseltme/MadenKatman}", "30", StringComparison.Ordinal)]),
            "Yasal/AcilamadiToken" or "Bildirim/AdresAcilamadiToken" => "https://example.org/damar/privacy",
            // A goal's threshold: a count, an amount or a duration; the widest of them.
            "Esik" => Widest([Amount, Duration, Damar.Game.Araclar.TamSayi(88888, bicim)]),
            _ => "8888",
        };
    }
}

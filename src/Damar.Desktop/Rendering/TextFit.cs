using Damar.Engine;
using Damar.Engine.Ui;

namespace Damar.Desktop;

/// <summary>
/// Measures every translated text of a scene in every language with the faces the window draws
/// them in, and finds the texts that would have to shrink well below their size to fit their box
/// (<c>--check-texts</c>): a translation may take more room than English, but not much more than
/// its box has.
/// </summary>
public static class TextFit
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

    /// <summary>
    /// Every keyed label of the current scene in every language: the texts that must shrink below
    /// <see cref="Smallest"/> and more than their English text does. One line each.
    /// </summary>
    public static List<string> Check(GameLoop loop, FontSet fonts)
    {
        var problems = new List<string>();
        var scene = loop.Scenes.Current;
        if (scene == null) return problems;
        var localizer = loop.Platform.Localizer;
        var labels = scene.Canvas.Descendants<Label>().Where(l => l.Key.Length > 0).ToList();
        var english = labels.Select(l => Scale(l, Filled(localizer.GetIn(Damar.Engine.Localization.Localizer.English, l.Key) ?? ""), fonts)).ToList();
        foreach (var language in localizer.Languages.Order(StringComparer.Ordinal))
        {
            for (int i = 0; i < labels.Count; i++)
            {
                var l = labels[i];
                string? text = localizer.GetIn(language, l.Key);
                if (text == null) continue;
                float s = Scale(l, Filled(text), fonts);
                if (s < Smallest && s < english[i] - 0.01f)
                    problems.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                        $"{language}: \"{l.Key}\" needs {s:0.00} of its size in '{l.Name}' ({l.Size.X:0} x {l.Size.Y:0}, English {english[i]:0.00}): {text.Replace('\n', ' ')}"));
            }
        }
        return problems;
    }
}

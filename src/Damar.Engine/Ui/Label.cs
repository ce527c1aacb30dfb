using Damar.Engine.Core;

namespace Damar.Engine.Ui;

public enum TextAlign : byte { Left, Center, Right }

/// <summary>
/// A text on the canvas. Either a literal <see cref="Text"/> or a translation <see cref="Key"/>
/// that is fetched again whenever the language changes.
/// </summary>
public class Label : UiNode
{
    private TextLetters text;
    private string key = "";

    public Label(string name = "") : base(name) => text.Set("");

    public string Text
    {
        get => text.String;
        set
        {
            text.Set(value ?? "");
            key = "";
            TextVersion++;
        }
    }

    /// <summary>The letters shown, without making a string of them.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public ReadOnlySpan<char> Letters => text.Span;

    /// <summary>Sets a literal text from letters formatted in place; nothing is made when it is unchanged.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        bool literal = key.Length == 0;
        key = "";
        if (text.Set(value) || !literal) TextVersion++;
    }

    /// <summary>Bumped whenever the text changes, so the host can keep its encoded copy until then.</summary>
    public int TextVersion { get; private set; }

    public string Key
    {
        get => key;
        set
        {
            key = value ?? "";
            RefreshText();
        }
    }

    /// <summary>
    /// The translation keys the code writes into this label as literal text (a key, or a prefix
    /// ending in "/" for a family of keys): the text check measures those in this box, as it
    /// measures <see cref="Key"/>.
    /// </summary>
    public string[] DrawnKeys = [];

    public float FontSize = 32f;
    public Rgba Color = Rgba.White;
    public TextAlign Align = TextAlign.Center;

    /// <summary>Vertical placement inside the rectangle: 0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlign = 0.5f;

    public Rgba Outline = Rgba.Transparent;
    public bool Shadow;

    /// <summary>Shrink the font so the text fits the rectangle's width.</summary>
    public bool ShrinkToFit = true;

    /// <summary>Break lines at spaces to fit the width.</summary>
    public bool Wrap;

    /// <summary>Where a band of light crosses the text, 0 (its left) to 1 (past its right); below 0 none.</summary>
    public float Shine = -1f;

    /// <summary>Fetches the translation of <see cref="Key"/> again (tokens as set now).</summary>
    public void RefreshText()
    {
        if (key.Length == 0 || scene == null) return;
        // Compared letter by letter: the same text fetched again makes nothing new.
        if (text.Set(scene.Loop.Platform.Localizer.GetLetters(key))) TextVersion++;
    }

    protected override void OnShown() => RefreshText();
}

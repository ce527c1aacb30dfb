using Damar.Engine.Core;

namespace Damar.Engine.Scene;

/// <summary>A text placed in the world (floating amounts, signs). Height in world units.</summary>
public class WorldText : Node
{
    private TextLetters text;
    private string key = "";

    public WorldText(string name = "") : base(name) => text.Set("");

    public string Text { get => text.String; set => text.Set(value ?? ""); }

    /// <summary>The letters shown, without making a string of them.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public ReadOnlySpan<char> Letters => text.Span;

    /// <summary>Sets the text from letters formatted in place; nothing is made when it is unchanged.</summary>
    public void SetText(ReadOnlySpan<char> value) => text.Set(value);

    /// <summary>Translation key; when set, the text follows the current language.</summary>
    public string Key
    {
        get => key;
        set { key = value ?? ""; RefreshText(); }
    }

    /// <summary>
    /// The translation keys the code writes into this text besides <see cref="Key"/> (a button that
    /// shows its price, then the word to open): the text check measures those here too.
    /// </summary>
    public string[] DrawnKeys = [];

    public float Height = 0.3f;
    public Rgba Color = Rgba.White;
    public Rgba Outline = new(0, 0, 0, 200);

    /// <summary>A rounded pill drawn behind the text, fitted to it (transparent: none).</summary>
    public Rgba Pill = Rgba.Transparent;

    /// <summary>A look drawn left of the text inside its pill (empty: none), one text height square.</summary>
    public string Icon = "";

    /// <summary>The accent colour the icon's look is drawn with (an ore's colour).</summary>
    public Rgba IconAccent = Rgba.White;

    public void RefreshText()
    {
        if (key.Length > 0 && scene != null) text.Set(scene.Loop.Platform.Localizer.Get(key));
    }

    protected override void OnShown() => RefreshText();
}

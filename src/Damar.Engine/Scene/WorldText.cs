using Damar.Engine.Core;

namespace Damar.Engine.Scene;

/// <summary>A text placed in the world (floating amounts, signs). Height in world units.</summary>
public class WorldText : Node
{
    private string text = "";
    private string key = "";

    public WorldText(string name = "") : base(name) { }

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>Translation key; when set, the text follows the current language.</summary>
    public string Key
    {
        get => key;
        set { key = value ?? ""; RefreshText(); }
    }

    public float Height = 0.3f;
    public Rgba Color = Rgba.White;
    public Rgba Outline = new(0, 0, 0, 200);

    public void RefreshText()
    {
        if (key.Length > 0 && scene != null) text = scene.Loop.Platform.Localizer.Get(key);
    }

    protected override void OnShown() => RefreshText();
}

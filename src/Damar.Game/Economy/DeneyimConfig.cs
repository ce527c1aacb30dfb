namespace Damar.Game;

/// <summary>
/// The look of one manager grade (content/deneyim.json). Images are look names the renderer paints;
/// colours are "#RRGGBB" or "#RRGGBBAA" texts.
/// </summary>
public sealed class DeneyimConfig
{
    public Deneyim deneyim;
    public string avatarBackground = "";
    public string yetenekIcon = "";
    public string ribbon = "";
    public string titleBg = "";
    public string sliderFill = "";
    public string textColor = "";
    public string backGlowColor = "";
    public string glowColor = "";
}

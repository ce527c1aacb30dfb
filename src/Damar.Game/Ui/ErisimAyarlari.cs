namespace Damar.Game;

/// <summary>The content of the settings for every player (access.json): the text sizes offered and what counts as a cheap purchase.</summary>
public sealed class ErisimAyarlari
{
    /// <summary>The interface text sizes the settings offer, in percent, the first being the default.</summary>
    public List<int> yaziBoyutlari = new();

    /// <summary>A gold price at or below this is cheap: with the switch on, it is paid without the question first.</summary>
    public int ucuzAltinSiniri;
}

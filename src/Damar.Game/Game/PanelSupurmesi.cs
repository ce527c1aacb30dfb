namespace Damar.Game;

/// <summary>Which sweep of panels is running; each subsystem closes its own panels of that sweep.</summary>
public enum PanelSupurmesi
{
    /// <summary>Everything closes: the first part, before the confirmation and the settings.</summary>
    TumIlk,

    /// <summary>Everything closes: the last part, after the settings.</summary>
    TumSon,

    /// <summary>The back key over small dialogs.</summary>
    Ufak,

    /// <summary>The back key over a full-screen panel (shop, world map).</summary>
    TamEkran,

    /// <summary>The back key over the general panels.</summary>
    Genel,
}

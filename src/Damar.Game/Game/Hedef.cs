using System.Text.Json.Serialization;

namespace Damar.Game;

/// <summary>
/// One goal of the content: what it measures, the figure that reaches it, the text that names it
/// and its reward, either gold or a number of one item.
/// </summary>
public sealed class Hedef
{
    /// <summary>The goal's identity in the save: a collected goal is kept by this name.</summary>
    public string id = "";

    /// <summary>The text key; its text may hold "{Esik}", which shows the threshold.</summary>
    public string anahtar = "";

    public HedefOlcusu olcu;

    /// <summary>The figure the measure must reach.</summary>
    public double esik;

    /// <summary>Gold paid on collecting (0 when the reward is an item).</summary>
    public int altin;

    /// <summary>An item paid on collecting, an item key (empty when the reward is gold).</summary>
    public string oge = "";

    /// <summary>How many of <see cref="oge"/>.</summary>
    public int adet;

    /// <summary>The reward is an item rather than gold.</summary>
    [JsonIgnore] public bool OgeOdulu => oge.Length > 0;
}

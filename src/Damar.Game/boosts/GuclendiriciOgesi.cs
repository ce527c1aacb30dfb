using Damar.Engine.Serialization;

namespace Damar.Game;

/// <summary>A running booster: which item and the seconds it has left.</summary>
public partial class GuclendiriciOgesi
{
    /// <summary>The booster item's key.</summary>
    public string id = "";

    public int kalanGuclendirici;

    /// <summary>The booster's interface object.</summary>
    [JsonReference] public object? prefab;
}

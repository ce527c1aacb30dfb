namespace Damar.Game;

public partial class Model
{
    /// <summary>The kind of a level table.</summary>
    public enum Version
    {
        Cost = 0,
        Properties = 1,
        Speed = 2,
        BaseCost = 3,
        BaseKapasite = 4,
    }
}

namespace Damar.Game;

public sealed partial class Onaylama
{
    /// <summary>Variant of the open confirmation.</summary>
    public enum Position
    {
        Normal,
        Envanter,
        Magaza,
        Sandik,
    }
}

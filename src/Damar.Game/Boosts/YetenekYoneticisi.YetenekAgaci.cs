namespace Damar.Game;

public partial class YetenekYoneticisi
{
    /// <summary>One step of the skill tree: the kind of its bonus and the amount.</summary>
    public sealed class YetenekAgaci
    {
        public YetenekTipi yetenekTipi;
        public float etki;
    }
}

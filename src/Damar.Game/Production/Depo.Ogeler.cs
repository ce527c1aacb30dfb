namespace Damar.Game;

public partial class Depo
{
    /// <summary>The warehouse's level record, copied whole in and out of the save.</summary>
    public struct Ogeler
    {
        public int seviye;
        public int tasiyici;
        public float yurumeHizi;
        public double yuklemeHizi;
        public double tasiyiciBasinaYuk;
        public double toplamTasima;
    }
}

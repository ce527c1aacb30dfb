namespace Damar.Game;

public partial class Asansor
{
    /// <summary>The elevator's level record, copied whole in and out of the save.</summary>
    public struct Ogeler
    {
        public int seviye;
        public double yuk;
        public double nakit;
        public double yuklemeHizi;
        public double toplamTasima;
        public float hareketHizi;
    }
}

namespace Damar.Game;

public partial class MadenKuyusu
{
    /// <summary>A shaft's level record, copied whole in and out of the save.</summary>
    public struct Ogeler
    {
        public int katman;
        public int seviye;
        public int madenciler;
        public double nakit;
        public double madencilikHizi;
        public double madenciKapasitesi;
        public double toplamCikarma;
        public float yurumeHizi;
    }
}

namespace Damar.Game;

public partial class Engeller
{
    /// <summary>The state of a barrier, copied whole in and out of the save.</summary>
    public struct Ogeler
    {
        public bool acik;
        public bool kilitli;
        public bool surec;
        public int indirimli;
        public int sure;
        public int kalan;
        public int superNakitFiyati;
        public double nakitFiyati;
        public bool coolDownActive;
        public int kalanCoolDown;
        public int resetCooldown;
    }
}

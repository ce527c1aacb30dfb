namespace Damar.Game;

public partial class YetenekYoneticisi
{
    /// <summary>The skill tree's progress and the bonuses of the steps applied so far.</summary>
    public struct Ogeler
    {
        public int sonYetenek;
        public int mevcutYetenek;
        public float reklamGuclendiriciSuresi;
        public float reklamGuclendiriciBonusu;
        public float yoneticiGuclendiriciSuresi;
        public float tumMadenUretimi;
        public float maxReklamGuclendiriciSuresi;
    }
}

namespace Damar.Game;

public partial class Asansor
{
    /// <summary>
    /// Skill factors of the elevator: a percent reduction of upgrade prices and multipliers that
    /// count only above 1.
    /// </summary>
    public struct AsansorGuclendirmesi
    {
        public float yukseltmeBedeli;
        public float yuklemeHizi;
        public float yukGenisletme;
        public float hareketHizi;
        public float toplamTasima;

        /// <summary>No reduction, every multiplier 1.</summary>
        public static AsansorGuclendirmesi Varsayilan => new()
        {
            yukseltmeBedeli = 0f,
            yuklemeHizi = 1f,
            yukGenisletme = 1f,
            hareketHizi = 1f,
            toplamTasima = 1f,
        };

        public void Yenile() => this = Varsayilan;
    }
}

namespace Damar.Game;

public partial class Depo
{
    /// <summary>
    /// Skill factors of the warehouse: a percent reduction of upgrade prices and multipliers that
    /// count only above 1.
    /// </summary>
    public struct DepoGuclendirmesi
    {
        public float yukseltmeBedeli;
        public float yuklemeHizi;
        public float yurumeHizi;
        public float yukGenisletme;

        /// <summary>No reduction, every multiplier 1.</summary>
        public static DepoGuclendirmesi Varsayilan => new()
        {
            yukseltmeBedeli = 0f,
            yuklemeHizi = 1f,
            yurumeHizi = 1f,
            yukGenisletme = 1f,
        };

        public void Yenile() => this = Varsayilan;
    }
}

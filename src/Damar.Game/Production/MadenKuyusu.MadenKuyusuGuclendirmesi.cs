namespace Damar.Game;

public partial class MadenKuyusu
{
    /// <summary>
    /// Skill factors of a shaft: a percent reduction of upgrade prices and multipliers that count
    /// only above 1.
    /// </summary>
    public struct MadenKuyusuGuclendirmesi
    {
        public float yukseltmeBedeli;
        public float madencilikHizi;
        public float yurumeHizi;
        public float toplamCikarmaBonusu;

        /// <summary>No reduction, every multiplier 1.</summary>
        public static MadenKuyusuGuclendirmesi Varsayilan => new()
        {
            yukseltmeBedeli = 0f,
            madencilikHizi = 1f,
            yurumeHizi = 1f,
            toplamCikarmaBonusu = 1f,
        };

        public void Yenile() => this = Varsayilan;
    }
}

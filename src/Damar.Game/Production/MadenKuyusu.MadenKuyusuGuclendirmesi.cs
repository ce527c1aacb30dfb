namespace Damar.Game;

public partial class MadenKuyusu
{
    /// <summary>
    /// Skill factors of a shaft: a percent reduction of upgrade prices and multipliers that count
    /// only above 1.
    /// </summary>
    public struct MadenKuyusuGuclendirmesi : IBinaGuclendirmesi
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

        private static readonly Yetenek[] AldigiYetenekler = [Yetenek.YukseltmeBedeli, Yetenek.MadencilikHizi, Yetenek.YurumeHizi];

        /// <summary>The skill kinds a shaft takes, the cost skill first.</summary>
        public readonly Yetenek[] Yetenekler => AldigiYetenekler;

        /// <summary>The factor of a skill kind a shaft takes; 1 for another kind.</summary>
        public readonly float this[Yetenek y] => y switch { Yetenek.YukseltmeBedeli => yukseltmeBedeli, Yetenek.MadencilikHizi => madencilikHizi, Yetenek.YurumeHizi => yurumeHizi, _ => 1f };

        /// <summary>Sets the factor of a skill kind a shaft takes; false for another kind.</summary>
        public bool Yaz(Yetenek y, float etki) => y switch { Yetenek.YukseltmeBedeli => BinaHesabi.Yaz(ref yukseltmeBedeli, etki), Yetenek.MadencilikHizi => BinaHesabi.Yaz(ref madencilikHizi, etki), Yetenek.YurumeHizi => BinaHesabi.Yaz(ref yurumeHizi, etki), _ => false };
    }
}

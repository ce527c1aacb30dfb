namespace Damar.Game;

public partial class Depo
{
    /// <summary>
    /// Skill factors of the warehouse: a percent reduction of upgrade prices and multipliers that
    /// count only above 1.
    /// </summary>
    public struct DepoGuclendirmesi : IBinaGuclendirmesi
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

        private static readonly Yetenek[] AldigiYetenekler = [Yetenek.YukseltmeBedeli, Yetenek.YurumeHizi, Yetenek.YuklemeHizi, Yetenek.YukGenisletme];

        /// <summary>The skill kinds the warehouse takes, the cost skill first.</summary>
        public readonly Yetenek[] Yetenekler => AldigiYetenekler;

        /// <summary>The factor of a skill kind the warehouse takes; 1 for another kind.</summary>
        public readonly float this[Yetenek y] => y switch { Yetenek.YukseltmeBedeli => yukseltmeBedeli, Yetenek.YurumeHizi => yurumeHizi, Yetenek.YuklemeHizi => yuklemeHizi, Yetenek.YukGenisletme => yukGenisletme, _ => 1f };

        /// <summary>Sets the factor of a skill kind the warehouse takes; false for another kind.</summary>
        public bool Yaz(Yetenek y, float etki) => y switch { Yetenek.YukseltmeBedeli => BinaHesabi.Yaz(ref yukseltmeBedeli, etki), Yetenek.YurumeHizi => BinaHesabi.Yaz(ref yurumeHizi, etki), Yetenek.YuklemeHizi => BinaHesabi.Yaz(ref yuklemeHizi, etki), Yetenek.YukGenisletme => BinaHesabi.Yaz(ref yukGenisletme, etki), _ => false };
    }
}

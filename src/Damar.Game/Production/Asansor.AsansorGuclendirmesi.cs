namespace Damar.Game;

public partial class Asansor
{
    /// <summary>
    /// Skill factors of the elevator: a percent reduction of upgrade prices and multipliers that
    /// count only above 1.
    /// </summary>
    public struct AsansorGuclendirmesi : IBinaGuclendirmesi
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

        private static readonly Yetenek[] AldigiYetenekler = [Yetenek.YukseltmeBedeli, Yetenek.YuklemeHizi, Yetenek.HareketHizi, Yetenek.YukGenisletme];

        /// <summary>The skill kinds the elevator takes, the cost skill first.</summary>
        public readonly Yetenek[] Yetenekler => AldigiYetenekler;

        /// <summary>The factor of a skill kind the elevator takes; 1 for another kind.</summary>
        public readonly float this[Yetenek y] => y switch { Yetenek.YukseltmeBedeli => yukseltmeBedeli, Yetenek.YuklemeHizi => yuklemeHizi, Yetenek.HareketHizi => hareketHizi, Yetenek.YukGenisletme => yukGenisletme, _ => 1f };

        /// <summary>Sets the factor of a skill kind the elevator takes; false for another kind.</summary>
        public bool Yaz(Yetenek y, float etki) => y switch { Yetenek.YukseltmeBedeli => BinaHesabi.Yaz(ref yukseltmeBedeli, etki), Yetenek.YuklemeHizi => BinaHesabi.Yaz(ref yuklemeHizi, etki), Yetenek.HareketHizi => BinaHesabi.Yaz(ref hareketHizi, etki), Yetenek.YukGenisletme => BinaHesabi.Yaz(ref yukGenisletme, etki), _ => false };
    }
}

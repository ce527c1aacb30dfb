namespace Damar.Game;

/// <summary>
/// The configured values of the boosters, the skill tree and the surprise visitor (content/boosts.json).
/// </summary>
public sealed class GuclendirmeAyarlari
{
    /// <summary>The booster panel's tiles: one per booster multiplier, highest shown first.</summary>
    public List<int> guclendiriciKartlari = new();

    /// <summary>
    /// The lowest total multiplier of each picture after the first (picture 0 is below the first
    /// entry); ascending. The panel picks the last picture whose threshold the total reaches.
    /// </summary>
    public List<float> resimEsikleri = new();

    public YetenekAyarlari yetenek = new();

    public MadafakaAyarlari madafaka = new();

    public sealed class YetenekAyarlari
    {
        /// <summary>The chain of steps, in the order they are earned.</summary>
        public List<YetenekYoneticisi.YetenekAgaci> yetenekAgaci = new();

        /// <summary>A step is earned when the player opens a mine for the first time.</summary>
        public bool yeniMadendeKazan;

        /// <summary>A step is earned at each prestige.</summary>
        public bool prestijdeKazan;

        /// <summary>Canvas pixels between two nodes of the drawn chain.</summary>
        public float dugumAraligi = 190f;

        public float shakeTime = 0.4f;

        public float shakeAmount = 10f;

        /// <summary>Seconds the fill of a node being built takes.</summary>
        public float insaSuresi = 1f;
    }

    public sealed class MadafakaAyarlari
    {
        /// <summary>Seconds from the start of play to the first visit.</summary>
        public float gecikmeSuresi;

        /// <summary>Seconds between a collection and the next visit.</summary>
        public int cooldownTime;

        /// <summary>The offer multipliers (seconds of boosted idle income), drawn uniformly.</summary>
        public List<float> carpanlar = new();

        /// <summary>World units a second the visitor walks.</summary>
        public float yurumeHizi = 1f;
    }
}

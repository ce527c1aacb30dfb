namespace Damar.Game;

public sealed partial class Database
{
    /// <summary>
    /// One unlocked mine. A value inside the list <see cref="Data.maden"/>: to change one, copy it
    /// out, change the copy and write it back at the same position.
    /// </summary>
    public struct Maden
    {
        /// <summary>Idle cash per second at the mine's last save.</summary>
        public double bosNakit;

        /// <summary>Local time of this mine's last save; empty for a mine never saved.</summary>
        public string cevrimdisi;

        /// <summary>The shaft count at which the next barrier stands.</summary>
        public int engelIndex;

        /// <summary>How many times the mine has been reset by prestige.</summary>
        public int resetCount;

        /// <summary>Seconds left of the rewarded income boost.</summary>
        public int kalanReklamGuclendirmesi;

        public int asansorIseAlim;
        public int depoIseAlim;
        public int madenKuyusuIseAlim;

        public List<Profil>? profil;

        public Engeller.Ogeler engel;

        /// <summary>Per-mine inventory of an earlier layout; read only when the global one is absent.</summary>
        public List<Oge>? ogeListesi;

        public List<GuclendiriciOgesi>? guclendiriciOgeleri;

        public Asansor.Ogeler asansor;

        public Depo.Ogeler depo;

        /// <summary>One record per opened shaft, from the top.</summary>
        public List<MadenKuyusu.Ogeler>? madenKuyusu;

        public TutorialManager.Ogeler tutorials;

        /// <summary>
        /// Offline earnings that were waiting in the collect panel at the last save, offered again at
        /// the next start (0 in older saves: nothing waits).
        /// </summary>
        public double bekleyenCevrimdisiNakit;

        /// <summary>The collect factor already chosen for them (doubled 2, tripled 3; 0 or 1 none).</summary>
        public int bekleyenCevrimdisiFaktoru;

        /// <summary>Seconds of the absence they were earned in, shown again with them.</summary>
        public int bekleyenCevrimdisiSuresi;

        public Maden()
        {
            cevrimdisi = "";
        }

        /// <summary>Fills the record of a newly unlocked or reset mine; <see cref="resetCount"/> is kept.</summary>
        public void Baslat()
        {
            bosNakit = 0;
            engelIndex = 0;
            kalanReklamGuclendirmesi = 0;
            cevrimdisi = "";
            asansorIseAlim = 0;
            depoIseAlim = 0;
            madenKuyusuIseAlim = 0;
            ogeListesi = new List<Oge>();
            profil = new List<Profil>();
            guclendiriciOgeleri = new List<GuclendiriciOgesi>();
            madenKuyusu = new List<MadenKuyusu.Ogeler>();
            engel = default;
            asansor = default;
            depo = default;
            tutorials = default;
            tutorials.isTimeToTutorial = true;
            tutorials.openMineShaft = true;
            bekleyenCevrimdisiNakit = 0;
            bekleyenCevrimdisiFaktoru = 0;
            bekleyenCevrimdisiSuresi = 0;
        }
    }
}

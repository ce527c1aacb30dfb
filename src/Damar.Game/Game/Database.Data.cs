namespace Damar.Game;

public sealed partial class Database
{
    /// <summary>
    /// The whole save record. A value: assigning it copies the fields, while the lists and the
    /// <see cref="nakit"/> object stay shared between the copies.
    /// </summary>
    public struct Data
    {
        /// <summary>Not used by the game; always stored empty.</summary>
        public string lastSavedTime;

        /// <summary>The three continent balances, copied from the live wallet at each save.</summary>
        public Nakit nakit;

        /// <summary>Local time of the last save (<see cref="Araclar.ZamanBicimi"/>); empty in a new game.</summary>
        public string cevrimdisi;

        /// <summary>Not used by the game; always 0.</summary>
        public int mevcutSeviyeSkoru;

        /// <summary>Not used by the game; always 0.</summary>
        public int sonEklenenSeviyeSkoru;

        /// <summary>Not used by the game; always 0.</summary>
        public int reklamNakdi;

        /// <summary>The surprise visitor is enabled.</summary>
        public bool supriseMadafaka;

        /// <summary>A prestige has just been done; the next start of the game scene celebrates it.</summary>
        public bool prestijYapildi;

        /// <summary>Gold.</summary>
        public int superNakit;

        /// <summary>The current mine: its ore index and its position in <see cref="maden"/>.</summary>
        public int hedefMaden;

        /// <summary>One record per unlocked mine, in ore order.</summary>
        public List<Maden>? maden;

        /// <summary>The inventory, shared by all mines.</summary>
        public List<Oge>? ogeListesi;

        /// <summary>Boosters of an earlier layout; only read to fill a mine record without its own list.</summary>
        public List<GuclendiriciOgesi>? guclendiriciOgeleri;

        /// <summary>The super-manager cards.</summary>
        public List<YoneticiKarti>? kartlar;

        public YetenekYoneticisi.Ogeler yetenek;

        /// <summary>The version of the record's form (<see cref="KayitSurumu"/>); a record without one is of version 1.</summary>
        public int surum;

        public Koleksiyon.Ogeler koleksiyon;

        /// <summary>The player's statistics (a save without them reads as zeros).</summary>
        public Istatistik.Ogeler istatistik;

        /// <summary>The goals told and collected (a save without them reads as none).</summary>
        public Hedefler.Ogeler hedefler;

        public Data()
        {
            lastSavedTime = "";
            nakit = new Nakit();
            istatistik = new Istatistik.Ogeler();
            hedefler = new Hedefler.Ogeler();
            cevrimdisi = "";
            surum = KayitSurumu.Guncel;
        }

        /// <summary>Fills the record for a new game: every continent starts with <paramref name="baslangicNakdi"/>.</summary>
        public void Baslat(double baslangicNakdi)
        {
            nakit = new Nakit(baslangicNakdi);
            ogeListesi = new List<Oge>();
            guclendiriciOgeleri = new List<GuclendiriciOgesi>();
            cevrimdisi = "";
            kartlar = new List<YoneticiKarti>();
            koleksiyon = default;
            koleksiyon.Baslat();
            var ilk = new Maden();
            ilk.Baslat();
            maden = new List<Maden> { ilk };
        }
    }
}

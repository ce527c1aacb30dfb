namespace Damar.Game;

public partial class Koleksiyon
{
    /// <summary>The outfits owned.</summary>
    public struct Ogeler
    {
        public List<Card>? unlocedSkins;

        /// <summary>
        /// Mends a stored list so each crew wears exactly one owned card: cards naming no outfit
        /// are dropped, a second copy of a card joins the first, every crew without a worn card
        /// wears its starting outfit (added when missing), and a crew wearing two keeps the first.
        /// No card the player owns is lost.
        /// </summary>
        public void Onar()
        {
            if (unlocedSkins == null || unlocedSkins.Count == 0)
            {
                Baslat();
                return;
            }
            var liste = new List<Card>(unlocedSkins.Count + 3);
            foreach (var c in unlocedSkins)
            {
                if (c == null || !Enum.TryParse<CardIDs>(c.id, out var kimlik) || !Enum.IsDefined(kimlik) || c.id != kimlik.ToString()) continue;
                c.cartCount = Math.Max(0, c.cartCount);
                Card? ayni = null;
                foreach (var v in liste)
                    if (string.Equals(v.id, c.id, StringComparison.Ordinal)) { ayni = v; break; }
                if (ayni != null)
                {
                    ayni.cartCount = (int)Math.Min(int.MaxValue, (long)ayni.cartCount + c.cartCount);
                    ayni.Active |= c.Active;
                    continue;
                }
                liste.Add(c);
            }
            foreach (KiyafetTipi tip in Enum.GetValues<KiyafetTipi>())
            {
                Card? giyilen = null;
                foreach (var c in liste)
                {
                    if (Tip(c.id) != tip || !c.Active) continue;
                    if (giyilen == null) giyilen = c;
                    else c.Active = false;
                }
                if (giyilen != null) continue;
                string baslangic = BaslangicKarti(tip);
                Card? var = null;
                foreach (var c in liste)
                    if (c.id == baslangic) { var = c; break; }
                if (var == null) liste.Add(var = new Card { id = baslangic });
                var.Active = true;
            }
            unlocedSkins.Clear();
            unlocedSkins.AddRange(liste);
        }

        private static KiyafetTipi Tip(string id) => (KiyafetTipi)((int)Enum.Parse<CardIDs>(id) / 10);

        public static string BaslangicKarti(KiyafetTipi tip) => tip switch
        {
            KiyafetTipi.Asistan => "Card_Asistan_Siradan_Sari",
            KiyafetTipi.Tasiyici => "Card_Tasiyici_Siradan_Sari",
            _ => "Card_Madenci_Siradan_Sari",
        };

        /// <summary>The three starting outfits, worn: one each for miners, elevator assistants and carriers.</summary>
        public void Baslat()
        {
            unlocedSkins = new List<Card>
            {
                new() { id = "Card_Madenci_Siradan_Sari", Active = true },
                new() { id = "Card_Asistan_Siradan_Sari", Active = true },
                new() { id = "Card_Tasiyici_Siradan_Sari", Active = true },
            };
        }
    }
}

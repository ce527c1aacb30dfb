namespace Damar.Game;

public partial class Koleksiyon
{
    /// <summary>The outfits owned.</summary>
    public struct Ogeler
    {
        public List<Card>? unlocedSkins;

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

namespace Damar.Game;

/// <summary>The shop's content (content/shop.json): the tiles' item lists, the reward track and the manager-card box.</summary>
public sealed class MagazaAyarlari
{
    /// <summary>One list of item keys per booster tile; a tile steps through its keys (the durations).</summary>
    public List<Magaza.ItemLists> guclendiriciItemLists = new();

    /// <summary>One list per instant-cash tile.</summary>
    public List<Magaza.ItemLists> anindaNakitItemLists = new();

    /// <summary>One list per chest tile.</summary>
    public List<Magaza.ItemLists> sandikItemLists = new();

    /// <summary>The rewards of the five steps, in order.</summary>
    public List<ItemIDs> odulListesi = new();

    /// <summary>Seconds the track rests after its fifth reward.</summary>
    public int cooldownTime;

    /// <summary>The manager-card box handed out with the fifth reward.</summary>
    public GachaAyarlari gacha = new();

    public sealed class GachaAyarlari
    {
        /// <summary>The skills a drawn card can carry, drawn uniformly.</summary>
        public List<Yetenek> yetenekler = new();
        public int smallBoxMaxCard;
        public int smallBoxSameCard;
    }
}

namespace Damar.Game;

/// <summary>The world map's balances on the interface, while the map is shown.</summary>
public sealed partial class ArayuzYoneticisi
{
    /// <summary>The shop header and the world map header show the balances.</summary>
    private void DigerNakitEkranlari(Nakit nakit, Kita kita)
    {
        var h = SahneErisimi.GmAl(this)?.dunyaHaritasi;
        if (h == null || !h.Visible) return;
        h.NakitleriYaz(nakit);
        h.AlimlariYenile(nakit);
    }
}

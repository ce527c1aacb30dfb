/*
 * Binds the prestige button at its own load step and closes the map's panels during sweeps; it
 * adds nothing to a save.
 */
namespace Damar.Game;

/// <summary>The world map's and the prestige's part of the load and the panel sweeps.</summary>
public sealed class DunyaBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        if (adim == YuklemeAdimi.PrestijButonu) gm.PrestijButonunuBagla();
    }

    public void KaydaTopla() { }

    public void MadeneTopla(ref Database.Maden m) { }

    public void PanelleriKapat(PanelSupurmesi s)
    {
        var h = gm.dunyaHaritasi;
        if (h == null) return;
        switch (s)
        {
            // These two sweeps close only the prestige panel, so the map under it stays open.
            case PanelSupurmesi.TumIlk:
            case PanelSupurmesi.Ufak:
                h.PrestijPaneliniKapat();
                break;
            case PanelSupurmesi.TumSon:
            case PanelSupurmesi.TamEkran:
                h.PrestijPaneliniKapat();
                h.DunyaHaritasiniKapat();
                break;
        }
    }

    /// <summary>
    /// Without a map the count is 0, matching the sweep above, which then does nothing.
    /// </summary>
    public int UfakPaneller => gm.dunyaHaritasi?.AcikPrestijPanelleri() ?? 0;
}

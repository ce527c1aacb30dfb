namespace Damar.Game;

/// <summary>The outfit collection's part of the load, the save and the panel sweeps.</summary>
public sealed class KoleksiyonBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        if (adim != YuklemeAdimi.Koleksiyon || gm.koleksiyon is not { } k) return;
        k.Ogeleri = gm.data.koleksiyon.unlocedSkins!;
        k.Baslat();
    }

    /// <summary>The collection works on the record's own list, so there is nothing to copy back.</summary>
    public void KaydaTopla()
    {
        if (gm.koleksiyon != null) gm.data.koleksiyon.unlocedSkins = gm.koleksiyon.Ogeleri;
    }

    public void MadeneTopla(ref Database.Maden m) { }

    public void PanelleriKapat(PanelSupurmesi s)
    {
        var k = gm.koleksiyon;
        if (k == null || !k.Visible) return;
        if (s is PanelSupurmesi.TumIlk or PanelSupurmesi.TamEkran) k.KoleksiyonuKapat();
    }

    public int UfakPaneller => 0;
}

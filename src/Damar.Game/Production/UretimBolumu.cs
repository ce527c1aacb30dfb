namespace Damar.Game;

/// <summary>
/// The mine's part of the load (the shafts, the elevator, the warehouse and the barriers), of the
/// current mine's record, and of the panel sweeps (the upgrade panels).
/// </summary>
public sealed class UretimBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        switch (adim)
        {
            case YuklemeAdimi.MadenKuyulari: gm.MadenKuyusunuYukle(); break;
            case YuklemeAdimi.Asansor: gm.AsansoruYukle(); break;
            case YuklemeAdimi.Depo: gm.DepoyuYukle(); break;
            case YuklemeAdimi.Engeller: gm.EngelleriYukle(); break;
        }
    }

    public void KaydaTopla() { }

    /// <summary>The current mine record takes the elevator's, the warehouse's, the shafts' and the pending barrier's records.</summary>
    public void MadeneTopla(ref Database.Maden m) => gm.MadeniTopla(ref m);

    /// <summary>The upgrade panels close at the end of the sweep that closes everything and with the general panels.</summary>
    public void PanelleriKapat(PanelSupurmesi s)
    {
        if (s is PanelSupurmesi.TumSon or PanelSupurmesi.Genel) gm.YukseltmePanelleriniKapat();
    }

    public int UfakPaneller => 0;
}

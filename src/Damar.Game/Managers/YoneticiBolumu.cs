namespace Damar.Game;

/// <summary>The managers' part of the load, the save and the panel sweeps.</summary>
public sealed class YoneticiBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        if (adim == YuklemeAdimi.Yoneticiler) gm.YoneticileriYukle();
    }

    /// <summary>The super-manager cards go into the record.</summary>
    public void KaydaTopla()
    {
        if (gm.yonetici != null) gm.data.kartlar = gm.yonetici.kartlar;
    }

    /// <summary>The current mine record takes its managers.</summary>
    public void MadeneTopla(ref Database.Maden m)
    {
        if (gm.yonetici != null) m.profil = gm.yonetici.profiller;
    }

    public void PanelleriKapat(PanelSupurmesi s)
    {
        var y = gm.yonetici;
        if (y == null) return;
        switch (s)
        {
            case PanelSupurmesi.TumIlk:
                y.OnaylamayiKapat();
                y.YoneticiPaneliniKapat();
                y.GenelBakisiKapat();
                break;
            case PanelSupurmesi.Ufak:
                y.OnaylamayiKapat();
                break;
            case PanelSupurmesi.Genel:
                y.YoneticiPaneliniKapat();
                y.GenelBakisiKapat();
                break;
        }
    }

    public int UfakPaneller => gm.yonetici?.isActive == true ? 1 : 0;
}

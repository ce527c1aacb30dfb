namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>Closes every panel and dialog, silently.</summary>
    public void ButunPanelleriKapat()
    {
        butunPanelleriKapat = true;
        PanelleriSupur(PanelSupurmesi.TumIlk);
        onaylama.OnaylamaPaneliniKapat();
        arayuzYoneticisi.OyundanCik(false);
        AyarlarPaneliniKapat();
        PanelleriSupur(PanelSupurmesi.TumSon);
        butunPanelleriKapat = false;
    }

    /// <summary>Every subsystem closes the panels it has in <paramref name="s"/>.</summary>
    private void PanelleriSupur(PanelSupurmesi s)
    {
        foreach (var b in bolumler) b.PanelleriKapat(s);
        HedefPanelleriniKapat(s);
    }

    /// <summary>Closes the top layer of panels (the back key); true while a general panel is still open.</summary>
    public bool PanelleriKapat()
    {
        if (UfakPanelleriAl() > 0)
        {
            butunPanelleriKapat = true;
            PanelleriSupur(PanelSupurmesi.Ufak);
            onaylama.OnaylamaPaneliniKapat();
            // The language list and the other windows over the settings close back to the settings.
            ayarlarPaneli.AltPanelleriKapat();
            butunPanelleriKapat = false;
            ses.Oynat(AudioIDs.Popup_Close);
            if (arayuzYoneticisi.TamEkranPanelleriAl()) return true;
        }
        else if (arayuzYoneticisi.TamEkranPanelleriAl())
        {
            butunPanelleriKapat = true;
            PanelleriSupur(PanelSupurmesi.TamEkran);
            butunPanelleriKapat = false;
            ses.Oynat(AudioIDs.Popup_EnterMine);
        }
        else if (arayuzYoneticisi.GenelPanelleriAl() == 0)
        {
            butunPanelleriKapat = false;
            return false;
        }
        else
        {
            butunPanelleriKapat = true;
            PanelleriSupur(PanelSupurmesi.Genel);
            AyarlarPaneliniKapat();
            butunPanelleriKapat = false;
            if (arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Toplama)) ToplamaPaneliniTopla();
            else ses.Oynat(AudioIDs.Popup_Close);
        }
        return arayuzYoneticisi.GenelPanelleriAl() > 0;
    }

    /// <summary>Open small dialogs: the confirmation, the settings' language list, and the manager, daily reward and world map dialogs.</summary>
    public int UfakPanelleriAl()
    {
        int n = (onaylama.isActive ? 1 : 0) + ayarlarPaneli.AcikAltPaneller;
        foreach (var b in bolumler) n += b.UfakPaneller;
        return n;
    }

    public void CloseAllPopup() => PanelleriKapat();

    /// <summary>True while the mine camera is being dragged; panels do not open then.</summary>
    public bool KameraSurukleniyor() => KameraSuruklemeDurumu();

    public void AyarlarPaneliniAc()
    {
        if (KameraSurukleniyor()) return;
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Ayarlar);
    }

    public void AyarlarPaneliniKapat()
    {
        ayarlarPaneli.AltPanelleriKapat();
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Ayarlar);
    }
}

namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>Closes every panel and dialog, silently.</summary>
    public void ButunPanelleriKapat()
    {
        butunPanelleriKapat = true;
        TumPanelleriKapatIlk();
        onaylama.OnaylamaPaneliniKapat();
        arayuzYoneticisi.OyundanCik(false);
        AyarlarPaneliniKapat();
        TumPanelleriKapatSon();
        butunPanelleriKapat = false;
    }

    /// <summary>The sweep before the confirmation: collection, prestige panel, world map, visitor, manager sale, overview, manager panel.</summary>
    partial void TumPanelleriKapatIlk();

    /// <summary>The sweep after the settings: upgrade panels, inventory, shop, booster panel, daily reward.</summary>
    partial void TumPanelleriKapatSon();

    /// <summary>Closes the top layer of panels (the back key); true while a general panel is still open.</summary>
    public bool PanelleriKapat()
    {
        if (UfakPanelleriAl() > 0)
        {
            butunPanelleriKapat = true;
            UfakPanelleriKapat();
            onaylama.OnaylamaPaneliniKapat();
            butunPanelleriKapat = false;
            ses.Oynat(AudioIDs.Popup_Close);
            if (arayuzYoneticisi.TamEkranPanelleriAl()) return true;
        }
        else if (arayuzYoneticisi.TamEkranPanelleriAl())
        {
            butunPanelleriKapat = true;
            TamEkranPanelleriKapat();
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
            GenelPanelleriKapat();
            AyarlarPaneliniKapat();
            butunPanelleriKapat = false;
            if (arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Toplama)) ToplamaPaneliniTopla();
            else ses.Oynat(AudioIDs.Popup_Close);
        }
        return arayuzYoneticisi.GenelPanelleriAl() > 0;
    }

    /// <summary>The daily reward panel, the manager sale confirmation and the prestige panel close.</summary>
    partial void UfakPanelleriKapat();

    /// <summary>The shop and the world map close.</summary>
    partial void TamEkranPanelleriKapat();

    /// <summary>The upgrade panels, the manager panel and overview, the booster panel, the inventory and the visitor's panel close.</summary>
    partial void GenelPanelleriKapat();

    /// <summary>The back key over the collect panel collects the offline earnings.</summary>
    partial void ToplamaPaneliniTopla();

    /// <summary>Open small dialogs: the confirmation, and the manager, daily reward and world map dialogs.</summary>
    public int UfakPanelleriAl()
    {
        int n = onaylama.isActive ? 1 : 0;
        UfakPanelleriSay(ref n);
        return n;
    }

    /// <summary>Counts the manager controller's, the daily reward's and the world map's open dialogs.</summary>
    partial void UfakPanelleriSay(ref int n);

    public void CloseAllPopup() => PanelleriKapat();

    /// <summary>True while the mine camera is being dragged; panels do not open then.</summary>
    public bool KameraSurukleniyor()
    {
        bool s = false;
        KameraSuruklemeDurumu(ref s);
        return s;
    }

    partial void KameraSuruklemeDurumu(ref bool surukleniyor);

    public void AyarlarPaneliniAc()
    {
        if (KameraSurukleniyor()) return;
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Ayarlar);
    }

    public void AyarlarPaneliniKapat()
    {
        ayarlarPaneli.Panel.Visible = false;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Ayarlar);
    }
}

namespace Damar.Game;

/// <summary>The shop's part of the controller: the bottom row's buttons of the shop and the chests.</summary>
public sealed partial class GameManager
{
    public Magaza? magaza;

    /// <summary>The bottom row's shop button.</summary>
    public void MagazayiAc()
    {
        if (KameraSurukleniyor() || magaza == null) return;
        ButunPanelleriKapat();
        magaza.MagazayiAc();
    }

    /// <summary>The inventory's chest button: the collection opens on its chests.</summary>
    public void SandiklariAc()
    {
        if (KameraSurukleniyor() || koleksiyon == null) return;
        ButunPanelleriKapat();
        koleksiyon.SandikPaneliniAc();
    }
}

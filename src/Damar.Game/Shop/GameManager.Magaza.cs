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

    /// <summary>"Open" right after buying a chest: everything closes and the collection opens that chest at once.</summary>
    public void SandigiHemenAc(Nadirlik nadirlik)
    {
        if (koleksiyon == null) return;
        ButunPanelleriKapat();
        koleksiyon.SandigiHemenAc(nadirlik);
    }

    /// <summary>The inventory's chest button: the collection opens on its chests.</summary>
    public void SandiklariAc()
    {
        if (KameraSurukleniyor() || koleksiyon == null) return;
        ButunPanelleriKapat();
        koleksiyon.SandikPaneliniAc();
    }
}

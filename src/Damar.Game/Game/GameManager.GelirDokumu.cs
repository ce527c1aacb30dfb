namespace Damar.Game;

/// <summary>The controller's part of the income breakdown: opening and closing its window.</summary>
public sealed partial class GameManager
{
    public GelirDokumuPaneli? gelirDokumuPaneli;

    /// <summary>The receipt of the last absence reckoned, as the collect panel shows it.</summary>
    public readonly CevrimdisiMakbuzu makbuz = new();

    public void GelirDokumuPaneliniAc()
    {
        if (KameraSurukleniyor() || gelirDokumuPaneli == null) return;
        gelirDokumuPaneli.Doldur(this);
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.GelirDokumu);
    }

    public void GelirDokumuPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.GelirDokumu);
}

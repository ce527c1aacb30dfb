namespace Damar.Game;

/// <summary>The controller's part of the goals: opening and closing their window, and closing it in a sweep.</summary>
public sealed partial class GameManager
{
    public Hedefler? hedefler;
    public HedeflerPaneli? hedeflerPaneli;

    public void HedeflerPaneliniAc()
    {
        if (KameraSurukleniyor() || hedeflerPaneli == null) return;
        hedeflerPaneli.Doldur();
        hedeflerPaneli.kaydirma.Offset = default;
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Hedefler);
    }

    public void HedeflerPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Hedefler);

    /// <summary>The goals' window and the income breakdown close with the general panels.</summary>
    private void HedefPanelleriniKapat(PanelSupurmesi s)
    {
        if (s is not (PanelSupurmesi.TumIlk or PanelSupurmesi.Genel)) return;
        if (arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Hedefler)) HedeflerPaneliniKapat();
        if (arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.GelirDokumu)) GelirDokumuPaneliniKapat();
    }
}

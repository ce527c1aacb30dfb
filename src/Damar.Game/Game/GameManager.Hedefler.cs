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

    private void HedefPanelleriniKapat(PanelSupurmesi s)
    {
        if (s is PanelSupurmesi.TumIlk or PanelSupurmesi.Genel && arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Hedefler))
            HedeflerPaneliniKapat();
    }
}

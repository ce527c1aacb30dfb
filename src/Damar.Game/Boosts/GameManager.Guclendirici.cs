namespace Damar.Game;

/// <summary>
/// The controller's part of the boosters, the inventory, the skill tree and the surprise visitor:
/// their load steps, what they put into the save record and the panels they close in a sweep.
/// </summary>
public sealed partial class GameManager
{
    public Guclendirici? guclendirici;
    public Envanter? envanter;
    public YetenekYoneticisi? yetenekYoneticisi;
    public SupriseMadafaka? supriseMadafaka;
    public SuperNakitBonus? superNakitBonus;

    // ---- load ----

    // ---- save ----

    // ---- reads ----

    /// <summary>The booster controller's idle-cash effect (1 when none).</summary>
    private double BosNakitEtkisi() => guclendirici?.BosNakitEtkisiniAl() ?? 1;

    /// <summary>The skill tree's percent added to manager skill durations.</summary>
    private float YoneticiGuclendiriciSuresiAl() => yetenekYoneticisi?.YoneticiGuclendiriciSuresi ?? 0f;

    /// <summary>The gold bonus animation shows the amount.</summary>
    private void SuperNakitBonusuGoster(int miktar) => superNakitBonus?.Goster(miktar);

    // ---- panels ----

    public void GuclendiriciPaneliniAc()
    {
        if (KameraSurukleniyor() || guclendirici == null) return;
        guclendirici.SetLocalizedTexts();
        guclendirici.AdsBoostPopupDisplay();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Guclendirici);
    }

    public void GuclendiriciPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Guclendirici);

    public void EnvanterPaneliniAc()
    {
        if (KameraSurukleniyor() || envanter == null) return;
        envanter.Guncelle();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Envanter);
    }

    public void EnvanterPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Envanter);

}

namespace Damar.Game;

/// <summary>The settings for every player: kept in the settings store, applied at every start, changed in a window over the settings.</summary>
public sealed partial class GameScene
{
    public Erisilebilirlik Erisilebilirlik { get; private set; } = null!;
    public ErisimPaneli ErisimPaneli { get; private set; } = null!;

    private void ErisimiKur()
    {
        var e = Erisilebilirlik = new Erisilebilirlik(Platform, content.erisim, () => Store);
        e.Uygula();
        var ayarlar = SelectLanguage;
        ErisimPaneli = new ErisimPaneli(e, content.erisim.ucuzAltinSiniri, () => AltPaneliKapat(ErisimPaneli!.pencere));
        ayarlar.AltPanelEkle(ErisimPaneli.pencere);
        ayarlar.erisimiAc = () =>
        {
            ErisimPaneli.Doldur();
            ayarlar.AltPaneliAc(ErisimPaneli.pencere);
        };
        Onaylama.sormadanOde = e.SormadanOde;
        // The left and right keys, and the gamepad's shoulders, step between the collection's tabs and the manager panel's buildings.
        KisayolTuslari.koleksiyon = Koleksiyon;
        KisayolTuslari.yonetici = Yonetici;
        var gm = GameManager;
        if (gm.nakitTopla != null) gm.nakitTopla.hemenOde = v => gm.nakit.SetNakit(v, gm.kita);
    }
}

using Damar.Engine.Scene;
using Damar.Engine.Tweening;
using Konum = Damar.Game.Position;

namespace Damar.Game;

/// <summary>The guided tutorial's and the attract demonstration's part of the controller.</summary>
public sealed partial class GameManager
{
    private const string TanitimNakitId = "TanitimNakit";

    /// <summary>
    /// Upgrades by ten levels: <paramref name="position"/> 1 the given shaft, 2 the elevator, 3 the
    /// warehouse, each through its open panel as a player's press would.
    /// </summary>
    public void TutorialVideo(int position, MadenKuyusu? madenKuyusu)
    {
        switch (position)
        {
            case 1:
                if (madenKuyusu == null) return;
                if (!madenKuyusuOgeleriEkrani || !ReferenceEquals(hedefMadenKuyusu, madenKuyusu)) MadenKuyusuOgeleriEkrani(madenKuyusu, true);
                madenKuyusuYukseltmeBasamagi = 10;
                MadenKuyusunuYukselt();
                break;
            case 2:
                if (!asansorOgeleriEkrani) AsansorOgeleriEkrani(true);
                asansorYukseltmeBasamagi = 10;
                AsansoruYukselt();
                break;
            case 3:
                if (!depoOgeleriEkrani) DepoOgeleriEkrani(true);
                depoYukseltmeBasamagi = 10;
                DepoyuYukselt();
                break;
        }
    }

    /// <summary>The demonstration's upgrade runs end with their panels closed.</summary>
    public void TutorialPanelleriniKapat() => YukseltmePaneliniKapat(sessiz: true);

    /// <summary>
    /// A two-second count of a private number from the cash to cash + <paramref name="deger"/>, shown
    /// nowhere, then every button that depends on the cash is worked out again; the wallet itself is
    /// not changed (the demonstration's mine is prepared with the cash it needs).
    /// </summary>
    public void TutorialSetNakit(double deger)
    {
        double bas = NakitAl();
        Loop.Tweens.Kill(TanitimNakitId);
        Loop.Tweens.Value(0f, 1f, 2f, t => oncekiNakit = bas + deger * t).SetId(TanitimNakitId).SetTarget(this)
            .OnComplete(NakitEkranlariniYenile);
    }

    /// <summary>The ore the scenery shows: <paramref name="setMadenIndex"/> when it is 1 to 14, else the first.</summary>
    public void TutorialMadenSet(int setMadenIndex)
    {
        gosterilenCevher = setMadenIndex is >= 1 and <= 14 ? (Cevher)setMadenIndex : Cevher.Gumus;
        eventManager.UpdateEnvironment();
    }

    /// <summary>The ore the scenery draws; the mine's own unless the demonstration shows another.</summary>
    public Cevher? gosterilenCevher;

    /// <summary>The settings' demonstration button: the game is saved, then the demonstration plays on a mine of its own.</summary>
    public void TanitimiBaslat()
    {
        Kaydet();
        Loop.Scenes.LoadAsync(GameScene.TanitimSceneName);
    }

    public TutorialManager? tutorial;
    public VideoTutorial? video;

    /// <summary>A new shaft opened: the tutorial moves on.</summary>
    private void TutorialKuyuAcildi(MadenKuyusu kuyu)
    {
        if (tutorial == null) return;
        kuyu.ipucuKapali = tutorial.Calisiyor;
        kuyu.IpucunuGuncelle();
        tutorial.CompleteOpenMineShaft();
        if (tutorial.Calisiyor) SetManagerButtonsForTutorial(false);
    }

    /// <summary>The tutorial hears of a shaft's new level.</summary>
    private void KuyuYukseltildi(MadenKuyusu kuyu) => tutorial?.CompleteUpgradeMineShaft(kuyu.ogeler.seviye);

    /// <summary>The tutorial hears of a manager hired for a building kind.</summary>
    private void TutorialYoneticiAlindi(Konum position)
    {
        switch (position)
        {
            case Konum.MadenKuyusu: tutorial?.CompleteBuyShaftManager(); break;
            case Konum.Asansor: tutorial?.CompleteBuyElevatorManager(); break;
            case Konum.Depo: tutorial?.CompleteBuyWarehouseManager(); break;
        }
    }

    /// <summary>The price of the next manager of a building kind in this mine.</summary>
    public double GetManagerCostForTutorial(Konum position) => YoneticiFiyati(position);

    /// <summary>Shows or hides the empty manager seats of the warehouse, the elevator and the first shaft.</summary>
    public void SetManagerButtonsForTutorial(bool value)
    {
        depoBinasi.yoneticiYeri.TutorialIcinGoster(value);
        asansor.yoneticiYeri.TutorialIcinGoster(value);
        if (madenKuyulari.Count > 0) madenKuyulari[0].yoneticiYeri.TutorialIcinGoster(value);
    }

    /// <summary>While the tutorial leads, the buildings' own tap hints give way to its one arrow.</summary>
    public void IpuclariniSustur(bool value)
    {
        asansor.ipucuKapali = value;
        depoBinasi.ipucuKapali = value;
        asansor.IpucunuGuncelle();
        depoBinasi.IpucunuGuncelle();
        foreach (var k in madenKuyulari)
        {
            k.ipucuKapali = value;
            k.IpucunuGuncelle();
        }
    }

    /// <summary>Whether the cash pays one more level of <paramref name="k"/>.</summary>
    public bool KuyuYukseltilebilir(MadenKuyusu k) =>
        YukseltmeHesabi.Al(model, Konum.MadenKuyusu, k.ogeler.seviye, 1, NakitAl(), k.madenKuyusuGuclendirmesi.yukseltmeBedeli, k.costList).alinabilir;

    /// <summary>Whether the manager screen of a building kind is open.</summary>
    public bool YoneticiEkraniAcik(Konum position) => yonetici != null && position switch
    {
        Konum.Asansor => yonetici.asansorYoneticisiEkrani,
        Konum.Depo => yonetici.depoYoneticisiEkrani,
        _ => yonetici.madenYoneticisiEkrani,
    };
}

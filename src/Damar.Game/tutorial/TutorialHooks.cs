using Konum = Damar.Game.Position;

namespace Damar.Game;

// Where the guided tutorial attaches to the scene, the load order, the save and the building events.

public sealed partial class GameScene
{
    public TutorialManager Tutorial { get; private set; } = null!;

    /// <summary>The attract demonstration, in the demonstration's scene only.</summary>
    public VideoTutorial? Video { get; private set; }

    /// <summary>The tutorial manager, its arrows in the mine and on the panels, and what it listens to.</summary>
    private partial void TutorialKur()
    {
        var gm = GameManager;
        var panelOku = Canvas.Add(new TutorialOkuArayuz("upgradeMineShaftPanel", "Tutorial/YukseltButonu"));
        var yoneticiOku = Canvas.Add(new TutorialOkuArayuz("buyManagerPanel", "Tutorial/IseAl"));
        Tutorial = World.Add(new TutorialManager(panelOku, yoneticiOku)
        {
            gm = gm,
            yoneticiEsigi = content.ayarlar.tutorial.yoneticiEsigi,
        });
        gm.tutorial = Tutorial;
        var t = Tutorial;
        if (tanitim)
        {
            Video = World.Add(new VideoTutorial(Canvas) { gameManager = gm, asansor = gm.asansor, depo = gm.depoBinasi, yonetici = Yonetici });
            gm.video = Video;
        }
        gm.madenciTiklandi += t.CompleteClickMiner;
        gm.asansorTiklandi += t.CompleteClickElevator;
        gm.depoTiklandi += t.CompleteClickTransporter;
    }
}

public sealed partial class GameManager
{
    public TutorialManager? tutorial;
    public VideoTutorial? video;

    private partial void TutorialYukle()
    {
        if (tutorial == null) return;
        tutorial.Ogeleri = MevcutMaden.tutorials;
        tutorial.Initialize();
        video?.Buton();
    }

    private partial void TutorialiTopla(ref Database.Maden m)
    {
        if (tutorial != null) m.tutorials = tutorial.Ogeleri;
    }

    private partial void TutorialKuyuAcildi(MadenKuyusu kuyu)
    {
        if (tutorial == null) return;
        kuyu.ipucuKapali = tutorial.Calisiyor;
        kuyu.IpucunuGuncelle();
        tutorial.CompleteOpenMineShaft();
        if (tutorial.Calisiyor) SetManagerButtonsForTutorial(false);
    }

    private partial void KuyuYukseltildi(MadenKuyusu kuyu) => tutorial?.CompleteUpgradeMineShaft(kuyu.ogeler.seviye);

    private partial void TutorialYoneticiAlindi(Konum position)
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

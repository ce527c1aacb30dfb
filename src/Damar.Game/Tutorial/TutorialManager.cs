using Konum = Damar.Game.Position;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The guided first moves of a mine: open the first shaft, tap the miners, the elevator and the
/// warehouse, upgrade the shaft to level 5, then hire a manager for the shaft, the elevator and the
/// warehouse. One arrow at a time points at what to use; a step ends when the game reports that the
/// action happened. Its progress is the flags of the mine record, so every new or reset mine runs it.
/// </summary>
public sealed partial class TutorialManager : Node
{
    /// <summary>The level the shaft's upgrade step asks for.</summary>
    public const int HedefSeviye = 5;

    private Ogeler ogeler;
    private readonly Wait yarimSaniye = Wait.Seconds(0.5f);
    private readonly Wait ondaBir = Wait.Seconds(0.1f);

    // ---- configured references ----

    public required GameManager gm;

    /// <summary>The price a hire's next one must pass for its step to end (the first manager of a kind is cheaper).</summary>
    public double yoneticiEsigi = 100;

    public readonly TutorialOku openMineShaft, clickMiner, clickElevator, clickTransporter, upgradeMineShaft,
        buyShaftManager, buyElevatorManager, buyWarehouseManager;

    public readonly TutorialOkuArayuz upgradeMineShaftPanel, buyManagerPanel;


    public TutorialManager(TutorialOkuArayuz upgradeMineShaftPanel, TutorialOkuArayuz buyManagerPanel) : base("TutorialManager")
    {
        // Over the price button's coin, clear of the block's title.
        openMineShaft = Add(new TutorialOku("openMineShaft", "Tutorial/YeniKuyu") { yatayPay = -0.5f, pay = 0.12f });
        clickMiner = Add(new TutorialOku("clickMiner", "Tutorial/Madenci"));
        clickElevator = Add(new TutorialOku("clickElevator", "Tutorial/Asansor"));
        clickTransporter = Add(new TutorialOku("clickTransporter", "Tutorial/Depo"));
        upgradeMineShaft = Add(new TutorialOku("upgradeMineShaft", "Tutorial/Yukselt"));
        buyShaftManager = Add(new TutorialOku("buyShaftManager", "Tutorial/KuyuYoneticisi"));
        buyElevatorManager = Add(new TutorialOku("buyElevatorManager", "Tutorial/AsansorYoneticisi"));
        // Low over the warehouse's seat: its tail stays under the level arrows along the wall above.
        buyWarehouseManager = Add(new TutorialOku("buyWarehouseManager", "Tutorial/DepoYoneticisi") { pay = 0.03f });
        this.upgradeMineShaftPanel = upgradeMineShaftPanel;
        this.buyManagerPanel = buyManagerPanel;

        // Each bubble leaves the building's level badge in sight (the warehouse's with its level arrows), and the new-shaft bubble its block's title.
        openMineShaft.acikKalsin = [YeniKuyuBasligi];
        // The shaft's seat stands on the floor under its level arrows: the hire arrow stands over them.
        clickMiner.acikKalsin = buyShaftManager.acikKalsin =
        [
            () => IlkKuyu?.seviyeButonu,
            () => IlkKuyu?.seviyeOklari[0], () => IlkKuyu?.seviyeOklari[1], () => IlkKuyu?.seviyeOklari[2], () => IlkKuyu?.seviyeOklari[3],
        ];
        clickElevator.acikKalsin = buyElevatorManager.acikKalsin = [() => gm?.asansor?.seviyeButonu, () => gm?.asansor?.kabinText];
        clickTransporter.acikKalsin = buyWarehouseManager.acikKalsin =
        [
            () => gm?.depoBinasi?.seviyeButonu, () => gm?.depoBinasi?.tabela,
            () => gm?.depoBinasi?.seviyeAtlamaOklari[0], () => gm?.depoBinasi?.seviyeAtlamaOklari[1],
            () => gm?.depoBinasi?.seviyeAtlamaOklari[2], () => gm?.depoBinasi?.seviyeAtlamaOklari[3],
        ];
    }

    private WorldText? yeniKuyuBasligi;

    /// <summary>The "New shaft" title of the block below the last shaft.</summary>
    public Node? YeniKuyuBasligi() => yeniKuyuBasligi ??= gm.nakitleMadenAc?.Parent?.Find<WorldText>("baslik");

    public Ogeler Ogeleri
    {
        get => ogeler;
        set => ogeler = value;
    }

    /// <summary>True while this mine's tutorial is not finished; the buildings' own tap hints wait meanwhile.</summary>
    public bool Calisiyor => ogeler.isTimeToTutorial;

    protected override void OnHidden()
    {
    }

    // ---- start ----

    /// <summary>Starts the step whose flag is set (normally exactly one).</summary>
    public void Initialize()
    {
        OklariGizle();
        if (!ogeler.isTimeToTutorial)
        {
            gm.SetManagerButtonsForTutorial(true);
            gm.IpuclariniSustur(false);
            return;
        }
        Yakala();
        if (!ogeler.isTimeToTutorial)
        {
            Bitir();
            return;
        }
        gm.IpuclariniSustur(true);
        if (ogeler.openMineShaft) Adim1();
        else if (ogeler.clickMiner) AdimiBaslat(Adim2());
        else if (ogeler.clickElevator) AdimiBaslat(Adim3());
        else if (ogeler.clickTransporter) AdimiBaslat(Adim4());
        else if (ogeler.upgradeMineShaft) AdimiBaslat(Adim5());
        else if (ogeler.buyShaftManager) AdimiBaslat(YoneticiAdimi(Konum.MadenKuyusu));
        else if (ogeler.buyElevatorManager) AdimiBaslat(YoneticiAdimi(Konum.Asansor));
        else if (ogeler.buyWarehouseManager) AdimiBaslat(YoneticiAdimi(Konum.Depo));
        else Bitir();
    }

    /// <summary>The step's routine takes over from the last one (only one step runs at a time).</summary>
    /// <summary>
    /// A mine played past the first moves before it had a tutorial (an older save) skips what it has
    /// done: with a second shaft, a shaft at level 5 or a manager hired, only the hires it lacks remain.
    /// </summary>
    private void Yakala()
    {
        if (!(ogeler.openMineShaft || ogeler.clickMiner || ogeler.clickElevator || ogeler.clickTransporter || ogeler.upgradeMineShaft)) return;
        var m = gm.MevcutMaden;
        bool ileride = gm.madenKuyulari.Count > 1 || (IlkKuyu?.ogeler.seviye ?? 0) >= HedefSeviye
            || m.madenKuyusuIseAlim > 0 || m.asansorIseAlim > 0 || m.depoIseAlim > 0;
        if (!ileride) return;
        ogeler.openMineShaft = ogeler.clickMiner = ogeler.clickElevator = ogeler.clickTransporter = ogeler.upgradeMineShaft = false;
        ogeler.buyShaftManager = m.madenKuyusuIseAlim == 0;
        ogeler.buyElevatorManager = !ogeler.buyShaftManager && m.asansorIseAlim == 0;
        ogeler.buyWarehouseManager = !ogeler.buyShaftManager && !ogeler.buyElevatorManager && m.depoIseAlim == 0;
        if (!ogeler.buyShaftManager && !ogeler.buyElevatorManager && !ogeler.buyWarehouseManager) ogeler.isTimeToTutorial = false;
    }

    private void AdimiBaslat(IEnumerator<Wait> rutin)
    {
        StopAllRoutines();
        if (IsShown) StartRoutine(rutin);
    }

    private void OklariGizle()
    {
        foreach (var o in Oklar()) o.Gizle();
        upgradeMineShaftPanel.Gizle();
        buyManagerPanel.Gizle();
    }

    private TutorialOku[] Oklar() => [openMineShaft, clickMiner, clickElevator, clickTransporter, upgradeMineShaft, buyShaftManager, buyElevatorManager, buyWarehouseManager];

    private MadenKuyusu? IlkKuyu => gm.madenKuyulari.Count > 0 ? gm.madenKuyulari[0] : null;

    // ---- the steps ----

    private void Adim1()
    {
        openMineShaft.Goster(gm.nakitleMadenAc);
        gm.SetManagerButtonsForTutorial(false);
    }

    private IEnumerator<Wait> Adim2()
    {
        clickMiner.Goster(IlkKuyu?.atamaButonu);
        yield return ondaBir;
        gm.SetManagerButtonsForTutorial(false);
    }

    private IEnumerator<Wait> Adim3()
    {
        gm.SetManagerButtonsForTutorial(false);
        while (IlkKuyu is not { } k || k.ogeler.nakit <= 0)
        {
            Yonlendir();
            yield return yarimSaniye;
        }
        YonlendirmeyiBitir();
        clickElevator.Goster(gm.asansor.atamaButonu);
    }

    private IEnumerator<Wait> Adim4()
    {
        while (gm.asansor.ogeler.nakit <= 0)
        {
            Yonlendir();
            yield return yarimSaniye;
        }
        YonlendirmeyiBitir();
        clickTransporter.Goster(gm.depoBinasi.atamaButonu);
        gm.SetManagerButtonsForTutorial(false);
    }

    private IEnumerator<Wait> Adim5(bool tekrar = false)
    {
        if (tekrar) yield return yarimSaniye;
        while (IlkKuyu == null || !gm.KuyuYukseltilebilir(IlkKuyu))
        {
            Yonlendir();
            yield return yarimSaniye;
        }
        YonlendirmeyiBitir();
        upgradeMineShaft.Goster(IlkKuyu!.seviyeButonu);
        upgradeMineShaftPanel.Goster(gm.arayuzYoneticisi.madenKuyusuPaneli?.ozellikler.yukseltmeButonu);
        gm.SetManagerButtonsForTutorial(false);
    }

    /// <summary>Steps 6 to 8: wait until the hire can be paid, point at the building's seat, then at the screen's hire button.</summary>
    private IEnumerator<Wait> YoneticiAdimi(Konum position)
    {
        gm.SetManagerButtonsForTutorial(true);
        yield return yarimSaniye;
        // The panel of the step before (the shaft's upgrades, the last hire's screen) would hide the seat.
        if (gm.arayuzYoneticisi.GenelPanelleriAl() > 0) gm.ButunPanelleriKapat();
        while (gm.NakitAl() < gm.GetManagerCostForTutorial(position))
        {
            Yonlendir();
            yield return yarimSaniye;
        }
        YonlendirmeyiBitir();
        var ok = YoneticiOku(position);
        ok.Goster(position switch
        {
            Konum.Asansor => gm.asansor.yoneticiButonu,
            Konum.Depo => gm.depoBinasi.yoneticiButonu,
            _ => IlkKuyu?.yoneticiButonu,
        });
        while (!gm.YoneticiEkraniAcik(position)) yield return yarimSaniye;
        buyManagerPanel.Goster(gm.yonetici?.iseAlimButonu);
    }

    /// <summary>
    /// While a step waits for ore or cash that only the crews can bring, the arrow points at the next
    /// building of the chain that can work (the warehouse with ore on the surface, the elevator with
    /// ore in the shaft, else the shaft), so the player is never left without a thing to tap.
    /// </summary>
    private void Yonlendir()
    {
        // The shaft's upgrade panel, left open after a level the purse could just pay, covers the mine.
        if (gm.arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.MadenKuyusu)) gm.MadenKuyusuPaneliniKapat();
        var kuyu = IlkKuyu;
        TutorialOku? ok = null;
        Node? hedef = null;
        if (gm.depoBinasi.profil == null && gm.asansor.ogeler.nakit > 0 && gm.depoBinasi.atamaButonu.Interactable)
            (ok, hedef) = (clickTransporter, gm.depoBinasi.atamaButonu);
        else if (gm.asansor.profil == null && kuyu != null && kuyu.ogeler.nakit > 0 && !gm.asansor.tasima)
            (ok, hedef) = (clickElevator, gm.asansor.atamaButonu);
        else if (kuyu != null && kuyu.profil == null && kuyu.atamaButonu.Interactable)
            (ok, hedef) = (clickMiner, kuyu.atamaButonu);
        foreach (var o in (ReadOnlySpan<TutorialOku>)[clickMiner, clickElevator, clickTransporter])
            if (o != ok) o.Gizle();
        if (ok != null && ok.Hedef != hedef) ok.Goster(hedef);
    }

    private void YonlendirmeyiBitir()
    {
        clickMiner.Gizle();
        clickElevator.Gizle();
        clickTransporter.Gizle();
    }

    private TutorialOku YoneticiOku(Konum position) => position switch
    {
        Konum.Asansor => buyElevatorManager,
        Konum.Depo => buyWarehouseManager,
        _ => buyShaftManager,
    };

    // ---- what the game reports ----

    public void CompleteOpenMineShaft()
    {
        if (!ogeler.openMineShaft) return;
        openMineShaft.Gizle();
        ogeler.openMineShaft = false;
        ogeler.clickMiner = true;
        AdimiBaslat(Adim2());
    }

    public void CompleteClickMiner()
    {
        if (!ogeler.clickMiner) return;
        clickMiner.Gizle();
        ogeler.clickMiner = false;
        ogeler.clickElevator = true;
        AdimiBaslat(Adim3());
    }

    public void CompleteClickElevator()
    {
        if (!ogeler.clickElevator) return;
        clickElevator.Gizle();
        ogeler.clickElevator = false;
        ogeler.clickTransporter = true;
        AdimiBaslat(Adim4());
    }

    public void CompleteClickTransporter()
    {
        if (!ogeler.clickTransporter) return;
        clickTransporter.Gizle();
        ogeler.clickTransporter = false;
        ogeler.upgradeMineShaft = true;
        AdimiBaslat(Adim5());
    }

    /// <summary>
    /// A shaft was upgraded to <paramref name="level"/>. The arrows go; below level 5 the step stays
    /// and shows them again once there is cash, so a player who bought one level is still led on.
    /// </summary>
    public void CompleteUpgradeMineShaft(int level)
    {
        if (!ogeler.upgradeMineShaft) return;
        upgradeMineShaft.Gizle();
        upgradeMineShaftPanel.Gizle();
        gm.SetManagerButtonsForTutorial(level >= HedefSeviye);
        if (level < HedefSeviye)
        {
            AdimiBaslat(Adim5(tekrar: true));
            return;
        }
        ogeler.upgradeMineShaft = false;
        ogeler.buyShaftManager = true;
        AdimiBaslat(YoneticiAdimi(Konum.MadenKuyusu));
    }

    public void CompleteBuyShaftManager() => YoneticiAlindi(Konum.MadenKuyusu, ref ogeler.buyShaftManager, ref ogeler.buyElevatorManager, Konum.Asansor);

    public void CompleteBuyElevatorManager() => YoneticiAlindi(Konum.Asansor, ref ogeler.buyElevatorManager, ref ogeler.buyWarehouseManager, Konum.Depo);

    public void CompleteBuyWarehouseManager()
    {
        if (!ogeler.buyWarehouseManager || gm.GetManagerCostForTutorial(Konum.Depo) <= yoneticiEsigi) return;
        buyWarehouseManager.Gizle();
        buyManagerPanel.Gizle();
        ogeler.buyWarehouseManager = false;
        Bitir();
    }

    private void YoneticiAlindi(Konum position, ref bool bu, ref bool sonraki, Konum sonrakiPosition)
    {
        // The hire count was raised already: the next manager of this kind must cost more than the threshold.
        if (!bu || gm.GetManagerCostForTutorial(position) <= yoneticiEsigi) return;
        YoneticiOku(position).Gizle();
        buyManagerPanel.Gizle();
        bu = false;
        sonraki = true;
        AdimiBaslat(YoneticiAdimi(sonrakiPosition));
    }

    private void Bitir()
    {
        ogeler.isTimeToTutorial = false;
        StopAllRoutines();
        OklariGizle();
        gm.SetManagerButtonsForTutorial(true);
        gm.IpuclariniSustur(false);
    }
}

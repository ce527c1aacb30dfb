using Damar.Engine.Scene;
using Konum = Damar.Game.Position;

namespace Damar.Game;

public sealed partial class GameScene
{
    public TutorialManager Tutorial { get; private set; } = null!;

    /// <summary>The attract demonstration, in the demonstration's scene only.</summary>
    public VideoTutorial? Video { get; private set; }

    /// <summary>The tutorial manager, its arrows in the mine and on the panels, and what it listens to.</summary>
    private void TutorialKur()
    {
        var gm = GameManager;
        var panelOku = Canvas.Add(new TutorialOkuArayuz("upgradeMineShaftPanel", "Tutorial/YukseltButonu"));
        // The x1 to MAX steps and the statistics' rows above the upgrade button stay in sight.
        var yukseltme = MadenKuyusuPaneli;
        var sonSatir = yukseltme.satirlar.Length > 0 ? yukseltme.satirlar[^1].ikon.Parent as Damar.Engine.Ui.UiNode : null;
        // The bottom bar under the panel too; where neither above nor below is free, the arrow stands
        // beside the button and the arrows to the neighbouring buildings step aside for it.
        panelOku.acikKalsin = [() => yukseltme.ozellikler.yukseltmeAdimlari, () => sonSatir, () => AltButonlar];
        panelOku.yolVerenler = [() => yukseltme.solOk, () => yukseltme.sagOk];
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
            var isik = Lighting;
            Video = World.Add(new VideoTutorial(Canvas)
            {
                gameManager = gm,
                asansor = gm.asansor,
                depo = gm.depoBinasi,
                yonetici = Yonetici,
                gunDongusuAl = () => isik.Darkness,
                gunDongusuAyarla = v => isik.Darkness = Math.Clamp(v, 0f, 1f),
            });
            gm.video = Video;
            // The show turns the light itself; the day's own cycle stays out of it.
            GunDongusu.Visible = false;
        }
        if (!tanitim) ZinciriKur(t);
        // The demonstration's own scene has nothing to start again from its settings.
        SelectLanguage.tanitimiAc = tanitim ? null : gm.TanitimiBaslat;
        SelectLanguage.tanitimButonu.Visible = !tanitim;
        gm.madenciTiklandi += t.CompleteClickMiner;
        gm.asansorTiklandi += t.CompleteClickElevator;
        gm.depoTiklandi += t.CompleteClickTransporter;
    }
    public OgreticiZinciri? Zincir { get; private set; }

    /// <summary>The arrow-step chain that follows the guided tutorial: one arrow for each next thing to try.</summary>
    private void ZinciriKur(TutorialManager t)
    {
        var gm = GameManager;
        var z = World.Add(new OgreticiZinciri { depo = Store, tutorial = t, izleme = Calisma.Izleme });
        Zincir = z;
        TutorialOku DunyaOku(string ad, Func<Node?>[]? acikKalsin = null) => z.Add(new TutorialOku("zincir" + ad, "Tutorial/Zincir" + ad) { acikKalsin = acikKalsin ?? [] });
        TutorialOkuArayuz ArayuzOku(string ad) => Canvas.Add(new TutorialOkuArayuz("zincir" + ad, "Tutorial/Zincir" + ad));
        Node? Alt(string ad) => AltButonlar.Find<Damar.Engine.Ui.Button>(ad);
        static bool Hazir(Node n) => n.IsShown && n is DunyaButonu { Interactable: true };
        // Over the price button's coin like the tutorial's own first arrow, its bubble above the block's title.
        var yeniKuyu = DunyaOku("1");
        yeniKuyu.yatayPay = t.openMineShaft.yatayPay;
        yeniKuyu.pay = t.openMineShaft.pay;
        yeniKuyu.acikKalsin = [t.YeniKuyuBasligi];
        z.Ekle(new OgreticiAdim(1, yeniKuyu, () => gm.nakitleMadenAc, donusuBekle: false, n => n.IsShown && gm.nakitleMadenAc.Interactable));
        z.Ekle(new OgreticiAdim(2, DunyaOku("2", t.buyShaftManager.acikKalsin), () => gm.madenKuyulari.Count > 0 ? gm.madenKuyulari[0].yetenekButonu : null, donusuBekle: true, Hazir));
        z.Ekle(new OgreticiAdim(3, DunyaOku("3", t.buyElevatorManager.acikKalsin), () => gm.asansor.yetenekButonu, donusuBekle: true, Hazir));
        // The warehouse's skill button stands right under the level arrows: the arrow sinks as low as the hire step's.
        var depoYetenegi = DunyaOku("4", t.buyWarehouseManager.acikKalsin);
        depoYetenegi.pay = t.buyWarehouseManager.pay;
        z.Ekle(new OgreticiAdim(4, depoYetenegi, () => gm.depoBinasi.yetenekButonu, donusuBekle: true, Hazir));
        z.Ekle(new OgreticiAdim(5, ArayuzOku("5"), () => Alt("GenelBakisButonu"), donusuBekle: false));
        z.Ekle(new OgreticiAdim(6, ArayuzOku("6"), () => Alt("GuclendiriciButonu"), donusuBekle: false));
        z.Ekle(new OgreticiAdim(7, ArayuzOku("7"), () => Alt("HaritaButonu"), donusuBekle: false));
        z.Ekle(new OgreticiAdim(8, ArayuzOku("8"), () => Alt("KoleksiyonButonu"), donusuBekle: false));
    }
}

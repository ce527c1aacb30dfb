using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Pooling;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    public const int ToprakPatlamasiSayisi = 3;

    /// <summary>Height of the sky and land sprite above the ground line.</summary>
    public const float YeryuzuYuksekligi = 7.2f;

    public CameraController Kamera { get; private set; } = null!;
    public Asansor Asansor { get; private set; } = null!;
    public Depo Depo { get; private set; } = null!;
    public Node KuyuBlogu { get; private set; } = null!;
    public Sprite Yeryuzu { get; private set; } = null!;
    public Sprite Kaya { get; private set; } = null!;
    public Button KameraYukari { get; private set; } = null!;
    public Button KameraAsagi { get; private set; } = null!;

    /// <summary>The mine: shafts, elevator, warehouse, barriers and their panels.</summary>
    private void UretimiKur()
    {
        var gm = GameManager;
        var ayar = content.ayarlar.madenKuyusu;

        Kamera = World.Add(new CameraController(Camera)
        {
            // The main screen's top bar and bottom button row cover these parts of the view.
            ustPayOrani = UstBarYuksekligi / CanvasRoot.ReferenceHeight,
            altPayOrani = AltBarYuksekligi / CanvasRoot.ReferenceHeight,
            altKenarPayOrani = AltKapaliOran,
        });
        Kamera.SinirlariAyarla(GameManager.KameraUstSiniri, gm.ilkKuyuYeri.Y - GameManager.KameraAltPayi);
        Kamera.Position = new Vector2(0, Kamera.SinirliY(float.MaxValue));
        gm.kamera = Kamera;

        // The sky reaches up to the highest view the camera allows (a new mine shows more of it).
        Yeryuzu = World.Add(new Sprite("surface") { Position = new(0, YeryuzuYuksekligi * 0.5f), Size = new(7f, YeryuzuYuksekligi), SortingOrder = -100, Tint = MadenRenkleri.Gokyuzu, Accent = MadenRenkleri.Cimen });
        Kaya = World.Add(new Sprite("rock") { SortingOrder = -100, Tint = MadenRenkleri.Kaya });
        KayayiUzat(ayar.maxKatman, ayar.madenKuyusuOffset);

        Asansor = World.Add(new Asansor());
        Depo = World.Add(new Depo());
        gm.asansor = Asansor;
        gm.depoBinasi = Depo;
        WireBuildings(Asansor, Depo);

        var kuyular = World.Add(new Node("mineShaftParent"));
        gm.mineShaftParent = kuyular;
        gm.mineShaftPool = new Pool<MadenKuyusu>(() => new MadenKuyusu { model = Model }, onRelease: k => k.Visible = false, capacity: ayar.maxKatman);

        KuyuBlogu = World.Add(KuyuBloguKur(gm));
        gm.bariyer = KuyuBlogu;

        int engelSayisi = ayar.bariyerKilitAcmaAdimi > 0 ? Math.Max(0, (ayar.maxKatman - 1) / ayar.bariyerKilitAcmaAdimi) : 0;
        gm.engeller = new Engeller[engelSayisi];
        for (int k = 0; k < engelSayisi; k++) gm.engeller[k] = World.Add(new Engeller { odulSiniri = ayar.bariyerOdulSiniri });

        for (int i = 0; i < ToprakPatlamasiSayisi; i++) gm.toprakPartikulPool.Add(World.Add(new ToprakPatlamasi()));

        // The main screen's jump buttons: up to the elevator, down to the deepest shaft.
        KameraYukari = AnaEkranKatmani.Add(Gorunum.Dugme("", new Vector2(76, 76), Gorunum.PanelRengi, () => KameraButonu(yukari: true), "arrow_up"));
        KameraYukari.Name = "button_Up";
        KameraYukari.Position = new Vector2(668, 250);
        KameraAsagi = AnaEkranKatmani.Add(Gorunum.Dugme("", new Vector2(KameraDugmeBoyu, KameraDugmeBoyu), Gorunum.PanelRengi, () => KameraButonu(yukari: false), "arrow_down"));
        KameraAsagi.Name = "button_Down";
        KameraAsagi.Position = new Vector2(668, KameraAsagiY);
    }

    /// <summary>The down button's centre and size on the canvas, and the room kept over its top.</summary>
    public const float KameraAsagiY = 1090f, KameraDugmeBoyu = 76f, AltDugmePayi = 8f;

    /// <summary>
    /// The part of the canvas's height that the view keeps its deepest shaft, block or barrier above:
    /// clear of the down button and the boosters' badge, not only of the bottom row, so no price or
    /// time sits under them at any scroll.
    /// </summary>
    public static float AltKapaliOran => MathF.Max(AltBarYuksekligi, CanvasRoot.ReferenceHeight - (KameraAsagiY - KameraDugmeBoyu * 0.5f) + AltDugmePayi) / CanvasRoot.ReferenceHeight;

    /// <summary>A jump button: the camera goes up to the elevator or down to the deepest shaft, with the closing sound.</summary>
    private void KameraButonu(bool yukari)
    {
        if (yukari) Kamera.Yukari();
        else Kamera.Asagi();
        Ses.Oynat(AudioIDs.Genel_AnimationClose);
    }

    private static void WireBuildings(Asansor asansor, Depo depo) => depo.asansor = asansor;

    /// <summary>The earth under the surface, deep enough for every shaft place.</summary>
    private void KayayiUzat(int katman, float aralik)
    {
        float derinlik = 1.1f + aralik * (katman + 1) + 2f;
        Kaya.Size = new Vector2(7f, derinlik);
        Kaya.Position = new Vector2(0, -derinlik * 0.5f);
    }

    private static Node KuyuBloguKur(GameManager gm)
    {
        var blok = new Node("bariyer");
        blok.Add(new Sprite("shaft_block") { Position = new(0.825f, 0), Size = new(4.75f, 1.3f), SortingOrder = -40, Tint = MadenRenkleri.Toprak });
        var baslik = blok.Add(new WorldText("baslik") { Position = new(0.2f, 0.38f), Height = 0.22f, SortingOrder = 60 });
        baslik.Key = "Uretim/YeniKuyu";

        var nakitle = blok.Add(new DunyaButonu("nakitleMadenAc", "action_button", new Vector2(1.5f, 0.42f), 40, yaziVar: true) { Position = new(-0.35f, -0.2f) });
        nakitle.gorunum.Variant = 0;
        // A price mark stands still (a coin left to run turns about its axis).
        nakitle.Add(new Sprite("coin") { Position = new(-0.52f, 0), Size = new(0.22f, 0.22f), SortingOrder = 41, ClipSpeed = 0f });
        nakitle.yazi!.Color = Rgba.White;
        nakitle.yazi.Outline = new Rgba(20, 60, 20, 200);
        nakitle.yazi.Height = 0.2f;
        nakitle.yazi.Position = new(0.12f, 0);
        nakitle.onClick = gm.MadenKuyusuKilidiniNakitleAc;
        nakitle.Reddedildi = () => Geribildirim.Reddet(nakitle, Bildirimler.NotEnoughCash);

        var altinla = blok.Add(new DunyaButonu("superNakitleMadenAc", "action_button", new Vector2(1.2f, 0.42f), 40, yaziVar: true) { Position = new(1.3f, -0.2f), Visible = false });
        altinla.gorunum.Variant = 1;
        altinla.Add(new Sprite("gold_bar") { Position = new(-0.38f, 0), Size = new(0.26f, 0.18f), SortingOrder = 41 });
        altinla.yazi!.Color = Rgba.White;
        altinla.yazi.Outline = new Rgba(80, 50, 10, 200);
        altinla.yazi.Height = 0.2f;
        altinla.yazi.Position = new(0.12f, 0);
        altinla.onClick = gm.MadenKuyusuKilidiniSuperNakitleAc;

        gm.nakitleMadenAc = nakitle;
        gm.nakitleMadenAcmaFiyati = nakitle.yazi;
        gm.superNakitleMadenAc = altinla;
        gm.superNakitleMadenAcmaFiyati = altinla.yazi;
        return blok;
    }
}

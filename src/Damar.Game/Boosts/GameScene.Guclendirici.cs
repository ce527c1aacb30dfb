/*
 * Builds the booster, inventory, skill tree and visitor parts of the scene and wires them
 * together. GuclendiricileriKur makes the booster, inventory and skill controllers first and hands
 * them to GameManager, then calls one builder per panel, which writes labels, buttons and
 * callbacks into those controllers. Later the controllers call back: siralandi lays out tiles and
 * slots, kalanDegisti swaps the button's caption and birakildiginda drops the event subscriptions.
 * The panels start hidden and are registered in ArayuzYoneticisi under the key that opens them.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    /// <summary>
    /// These hold null until GuclendiricileriKur and its builders have run; null! only quiets the
    /// compiler, so nothing may read them earlier.
    /// </summary>
    public Guclendirici Guclendirici { get; private set; } = null!;
    public Envanter Envanter { get; private set; } = null!;
    public YetenekYoneticisi YetenekYoneticisi { get; private set; } = null!;
    public SupriseMadafaka SupriseMadafaka { get; private set; } = null!;
    public SuperNakitBonus SuperNakitBonus { get; private set; } = null!;

    public Panel GuclendiriciPaneli { get; private set; } = null!;
    public Panel EnvanterPaneli { get; private set; } = null!;
    public Panel YetenekPaneli { get; private set; } = null!;
    public Panel MadafakaPaneli { get; private set; } = null!;
    public Button GuclendiriciButonu { get; private set; } = null!;
    public Button EnvanterButonu { get; private set; } = null!;

    /// <summary>Columns of the booster panel's tiles, and the room one tile takes.</summary>
    private const int KartSutunu = 4;
    /// <summary>
    /// Four columns of 150 give the 600 that the boxes above the tiles are wide, and three rows of
    /// 140 give 420 of height.
    /// </summary>
    private static readonly Vector2 KartAraligi = new(150, 140);

    /// <summary>Boosters, inventory, skill tree, surprise visitor.</summary>
    private void GuclendiricileriKur()
    {
        // The order of the steps below matters: the panel builders write into Guclendirici,
        // Envanter and YetenekYoneticisi and take their methods as click handlers, so those three
        // must exist before the first builder runs.
        var gm = GameManager;
        var a = ArayuzYoneticisi;
        var g = content.guclendirme;

        Guclendirici = World.Add(new Guclendirici { depo = Store, resimEsikleri = g.resimEsikleri });
        // A delegate and not a value, so the controller reads the mine that gm holds at the moment
        // of the call.
        Guclendirici.madenAl = () => gm.maden;
        Guclendirici.bosNakdiGuncelle = gm.BosNakdiGuncelle;
        Guclendirici.SabitDegerleriYaz(Store);
        gm.guclendirici = Guclendirici;

        // Envanter is a plain object and not a node, so it is not added to World. It needs gm to
        // pay out gold entries and to learn the continent for its pictures.
        Envanter = new Envanter { itemData = content.itemContainer, gameManager = gm };
        gm.envanter = Envanter;

        YetenekYoneticisi = World.Add(new YetenekYoneticisi
        {
            arayuzYoneticisi = a,
            yetenekAgaci = g.yetenek.yetenekAgaci,
            ayarlar = g.yetenek,
            random = Platform.Random,
        });
        // Until this is set, GameManager counts the skill tree's addition to manager skill
        // durations as 0.
        gm.yetenekYoneticisi = YetenekYoneticisi;

        // The warehouse's sales take the skill tree's production bonus and the boosters' multiplier.
        var guc = Guclendirici;
        var yetenek = YetenekYoneticisi;
        // Both delegates are evaluated when the warehouse asks, so a booster that starts or ends
        // and a newly built skill count without any further wiring.
        Depo.guclendiriciEtkisi = () => guc.GuclendiriciEtkisi;
        Depo.uretimYuzdesi = () => yetenek.TumMadenUretimi;

        GuclendiriciPaneliKur(g);
        EnvanterPaneliKur();
        YetenekPaneliKur(g.yetenek);
        ZiyaretciyiKur(g.madafaka);

        SuperNakitBonus = AnaEkranKatmani.Add(new SuperNakitBonus { Position = new Vector2(634, 140) });
        gm.superNakitBonus = SuperNakitBonus;

        GuclendiriciButonu = AltButonEkle("GuclendiriciButonu", "Ana Ekran/Guclendiriciler", "booster", new Rgba(196, 92, 48), gm.GuclendiriciPaneliniAc, 20);
        // Positions of children count from the button's pivot with y down, so (30, -42) puts the
        // badge above and to the right of it, while the time text at y 54 goes below.
        var rozet = GuclendiriciButonu.Add(new Image("", "ToplamRozeti") { Size = new Vector2(78, 34), Position = new Vector2(30, -42), Color = new Rgba(40, 24, 14, 235), Border = Gorunum.Altin, BorderWidth = 2f, Shape = Shape.Pill });
        var rozetYazi = rozet.Add(Gorunum.Yazi("", 24f, Gorunum.Altin));
        rozetYazi.Name = "AnaEkranCarpan";
        rozetYazi.Size = new Vector2(70, 30);
        Guclendirici.anaEkranCarpanText = rozetYazi;
        var sureYazi = GuclendiriciButonu.Add(Gorunum.Yazi("", 22f, new Rgba(255, 236, 150)));
        sureYazi.Name = "AnaEkranKalan";
        sureYazi.Size = new Vector2(116, 28);
        sureYazi.Position = new Vector2(0, 54f);
        Guclendirici.anaEkranKalanText = sureYazi;
        // The caption is found by its name. If that name changes, baslik is null and the caption
        // stays visible next to the time left.
        var baslik = GuclendiriciButonu.Find<Label>("GuclendiriciButonuYazisi");
        // The caption gives way to the time left while something runs.
        Guclendirici.kalanDegisti = sure =>
        {
            // The two are set as opposites in one place, so exactly one of them is switched on at
            // a time.
            sureYazi.Visible = sure;
            if (baslik != null) baslik.Visible = !sure;
        };

        EnvanterButonu = AltButonEkle("EnvanterButonu", "Ana Ekran/Envanter", "inventory", new Rgba(120, 86, 160), gm.EnvanterPaneliniAc, 30);

        // Texts written as they stand (times, counts, labels) are written again in a new language.
        var localizer = Platform.Localizer;
        // Kept in a variable because the same delegate has to be handed to -= later; a second
        // lambda with the same body would not be removed.
        Action dilDegisti = () =>
        {
            Araclar.CeviriyiAl();
            Guclendirici.MetinleriYenile();
            Envanter.Yenile();
            YetenekYoneticisi.EtiketleriYaz();
        };
        // The event sources hold these delegates, and through them the scene. Without the removal
        // they would go on calling into a scene that has been let go. A new subscription made in
        // this method needs its counterpart here.
        Guclendirici.birakildiginda = () =>
        {
            // Removal works because two delegates for the same method on the same object are
            // equal, so Envanter must still be the object that was subscribed.
            EventManager.OnEnvironmentUpdate -= Envanter.CevreGuncellendi;
            localizer.LanguageChanged -= dilDegisti;
        };
        EventManager.OnEnvironmentUpdate += Envanter.CevreGuncellendi;
        localizer.LanguageChanged += dilDegisti;
    }

    // ---- the booster panel ----

    private void GuclendiriciPaneliKur(GuclendirmeAyarlari ayar)
    {
        var gm = GameManager;
        var g = Guclendirici;
        var p = Gorunum.Pencere("Guclendirici/Baslik", new Vector2(680, 1060), gm.GuclendiriciPaneliniKapat);
        p.Name = "GuclendiriciPaneli";
        // Half of the 720 canvas width, so a centred window of 680 leaves 20 at either side.
        // Children are placed from the window's centre: the total spans y -405 to -245, the reward
        // box -230 to 50, the heading row 56 to 100 and the tiles 100 to 520, just inside the
        // lower edge at 530. Making one block taller means moving those below it.
        p.Position = new Vector2(360, 650);
        p.Visible = false;
        ArayuzYoneticisi.Add(p);
        // The key must be the one that GuclendiriciPaneliniAc and GuclendiriciPaneliniKapat pass
        // to PaneliGoster.
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Guclendirici, p));
        GuclendiriciPaneli = p;

        // The total: its picture, the multiplier of every sale and the idle multiplier.
        var ust = p.Add(new Image("", "Toplam") { Size = new Vector2(600, 160), Position = new Vector2(0, -325), Color = new Rgba(40, 28, 20, 235), Radius = 24f, Border = Gorunum.Seritt, BorderWidth = 3f });
        g.resim = ust.Add(new Image("boost_picture", "resim") { Size = new Vector2(140, 140), Position = new Vector2(-215, 0) });
        var toplamBaslik = ust.Add(Gorunum.Yazi("Guclendirici/ToplamGelir", 26f, new Rgba(236, 220, 190)));
        toplamBaslik.Size = new Vector2(380, 32);
        toplamBaslik.Position = new Vector2(70, -52);
        g.toplamCarpanText = ust.Add(Gorunum.Yazi("", 64f, Gorunum.Altin));
        g.toplamCarpanText.Name = "toplamCarpan";
        g.toplamCarpanText.Size = new Vector2(380, 70);
        g.toplamCarpanText.Position = new Vector2(70, 0);
        // Caption and value share a row node, so their x counts from the row's centre. The
        // right-aligned caption ends at 65 and the left-aligned value starts at 70, which keeps
        // them together whatever the length of the translation.
        var bos = ust.Add(new UiNode("bosNakitSatiri") { Size = new Vector2(380, 34), Position = new Vector2(70, 52) });
        var bosBaslik = bos.Add(Gorunum.Yazi("Guclendirici/BosGelir", 24f, new Rgba(236, 220, 190)));
        bosBaslik.Size = new Vector2(250, 32);
        bosBaslik.Position = new Vector2(-60, 0);
        bosBaslik.Align = TextAlign.Right;
        g.bosNakitCarpanText = bos.Add(Gorunum.Yazi("", 28f, new Rgba(150, 220, 110)));
        g.bosNakitCarpanText.Name = "bosNakitCarpan";
        g.bosNakitCarpanText.Size = new Vector2(120, 32);
        g.bosNakitCarpanText.Position = new Vector2(130, 0);
        g.bosNakitCarpanText.Align = TextAlign.Left;

        // The reward booster of this mine.
        var odul = p.Add(new Image("", "ReklamGuclendirici") { Size = new Vector2(600, 280), Position = new Vector2(0, -90), Color = new Rgba(255, 248, 232), Radius = 22f, Border = new Rgba(170, 130, 90), BorderWidth = 3f });
        // A frame without filling, 12 larger than the box in both directions, so its border of 6
        // runs just outside the box. It starts hidden and is handed to the controller to be shown.
        g.reklamCercevesi = odul.Add(new Image("", "cerceve") { Size = new Vector2(612, 292), Color = Rgba.Transparent, Border = Gorunum.Altin, BorderWidth = 6f, Radius = 26f, Visible = false });
        var odulBaslik = odul.Add(Gorunum.Yazi("Guclendirici/ReklamBaslik", 32f, Gorunum.Murekkep, kontur: false));
        odulBaslik.Size = new Vector2(340, 40);
        odulBaslik.Position = new Vector2(-110, -106);
        odulBaslik.Align = TextAlign.Left;
        g.reklamCarpanText = odul.Add(Gorunum.Yazi("", 34f, Gorunum.Seritt, kontur: false));
        g.reklamCarpanText.Name = "reklamCarpan";
        g.reklamCarpanText.Size = new Vector2(90, 40);
        g.reklamCarpanText.Position = new Vector2(110, -106);
        g.reklamDurum = odul.Add(Gorunum.Yazi("Guclendirici/Deactive", 30f, Gorunum.Kirmizi, kontur: false));
        g.reklamDurum.Name = "reklamDurum";
        g.reklamDurum.Size = new Vector2(110, 40);
        g.reklamDurum.Position = new Vector2(220, -106);
        g.reklamAciklama = odul.Add(Gorunum.Metin("Guclendirici/Aciklama", 26f, new Vector2(560, 64)));
        g.reklamAciklama.Name = "reklamAciklama";
        g.reklamAciklama.Position = new Vector2(0, -54);
        // Two bars of the same size on the same spot. The second has a transparent back, so the
        // first stays visible where the second is not filled. Both take their width from the
        // controller's constant; change it there and not here.
        g.icDolgu = odul.Add(new FillBar("icDolgu") { Size = new Vector2(Guclendirici.DolguGenisligi, 34), Position = new Vector2(0, 8), FillColor = new Rgba(250, 200, 120) });
        g.disDolgu = odul.Add(new FillBar("disDolgu") { Size = new Vector2(Guclendirici.DolguGenisligi, 34), Position = new Vector2(0, 8), Color = Rgba.Transparent, FillColor = new Rgba(228, 120, 40) });
        g.reklamKalanText = odul.Add(Gorunum.Yazi("", 24f));
        g.reklamKalanText.Name = "reklamKalan";
        g.reklamKalanText.Size = new Vector2(420, 32);
        g.reklamKalanText.Position = new Vector2(0, 8);
        // The controller's method is bound directly, which is possible because Guclendirici
        // already exists here.
        g.reklamButonu = odul.Add(Gorunum.Dugme("Guclendirici/Guclendir", new Vector2(340, 84), Gorunum.Mavi, g.ReklamGuclendirmesiEkle, yaziBoyutu: 32f));
        g.reklamButonu.Name = "ReklamButonu";
        g.reklamButonu.Position = new Vector2(0, 86);
        // The button may come back without a label, hence the null test before its keys are set.
        g.reklamButonuYazisi = Gorunum.DugmeYazisi(g.reklamButonu);
        // "Boost", or "Add 4h" while the boost runs.
        if (g.reklamButonuYazisi != null) g.reklamButonuYazisi.DrawnKeys = ["Guclendirici/Guclendir", "Guclendirici/Ekle"];

        // The running boosters: one tile per multiplier and the permanent factor's.
        var baslikSatiri = p.Add(new UiNode("KartBasligi") { Size = new Vector2(600, 44), Position = new Vector2(0, 78) });
        var kartBaslik = baslikSatiri.Add(Gorunum.Yazi("Guclendirici/Calisanlar", 30f, Gorunum.Murekkep, kontur: false));
        kartBaslik.Size = new Vector2(300, 40);
        kartBaslik.Position = new Vector2(-150, 0);
        kartBaslik.Align = TextAlign.Left;
        // aktifPanel and bosPanel take the same 300 by 40 place on the right of the heading, so
        // only one of them may be visible at a time; the controller gets both references.
        g.aktifPanel = baslikSatiri.Add(new UiNode("aktifPanel") { Size = new Vector2(300, 40), Position = new Vector2(150, 0) });
        var sonraki = g.aktifPanel.Add(Gorunum.Yazi("Guclendirici/SonrakiBitis", 22f, Gorunum.Murekkep, kontur: false));
        sonraki.Size = new Vector2(170, 36);
        sonraki.Position = new Vector2(-62, 0);
        sonraki.Align = TextAlign.Right;
        g.kalanText = g.aktifPanel.Add(Gorunum.Yazi("", 28f, Gorunum.Seritt, kontur: false));
        g.kalanText.Name = "kalan";
        g.kalanText.Size = new Vector2(120, 36);
        g.kalanText.Position = new Vector2(96, 0);
        g.kalanText.Align = TextAlign.Left;
        g.bosPanel = baslikSatiri.Add(new UiNode("bosPanel") { Size = new Vector2(300, 40), Position = new Vector2(150, 0) });
        var yok = g.bosPanel.Add(Gorunum.Yazi("Guclendirici/Yok", 22f, new Rgba(120, 100, 86), kontur: false));
        yok.Size = new Vector2(296, 36);
        yok.Align = TextAlign.Right;

        // The pivot is the top-left corner, so tiles can be placed with positive coordinates. The
        // x is -150 * 4 / 2 = -300, which centres the area in the window.
        var kartlar = p.Add(new UiNode("Kartlar") { Size = new Vector2(KartAraligi.X * KartSutunu, KartAraligi.Y * 3), Pivot = Vector2.Zero, Position = new Vector2(-KartAraligi.X * KartSutunu / 2, 100) });
        // The tile of the permanent factor has multiplier 0 and is kept out of prefabs. Code that
        // walks prefabs therefore misses it and has to treat sonsuzPrefab separately, as siralandi
        // does below.
        var sonsuz = kartlar.Add(new GuclendiriciPrefab(0, 0, "x" + Guclendirici.SabitSonsuzGuclendirici));
        sonsuz.kalanText.Color = new Rgba(150, 220, 110);
        sonsuz.resim.Look = "boost_forever";
        g.sonsuzPrefab = sonsuz;

        var katalog = content.itemContainer;
        GuclendiriciPrefab KartYap(int carpan)
        {
            // Uses the same threshold list the controller was given, so tile and total choose
            // their pictures by one rule.
            int resim = Guclendirici.GetSprite(carpan, ayar.resimEsikleri);
            // The tile takes the first catalogue item with its multiplier. When the catalogue has
            // none, item is left as the tile was made.
            var k = kartlar.Add(new GuclendiriciPrefab(carpan, resim, carpan + "x"));
            foreach (var i in katalog.guclendiriciler)
                if (i.guclendiriciEtkisi == carpan) { k.item = i; break; }
            var isaret = Depo.Add(new Sprite("boost_badge") { Size = new Vector2(0.34f, 0.34f), Position = new Vector2(1.42f, 1.2f), SortingOrder = 41 + resim, Param = resim, Visible = false });
            // Every tile owns a hidden badge at the warehouse. The badges share one position, and
            // the sorting order 41 + resim puts the one with the higher picture number in front.
            k.warehouseSprite = isaret;
            return k;
        }
        // One tile for each configured multiplier is made up front.
        foreach (int c in ayar.guclendiriciKartlari) g.prefabs.Add(KartYap(c));
        // The same function goes to the controller, so a tile made later gets its item, picture
        // and warehouse badge in the same way.
        g.prefabYap = KartYap;
        // Reads prefabs at the time of the call, so tiles added after the setup are placed too.
        g.siralandi = () =>
        {
            foreach (var k in g.prefabs) KartiYerlestir(k);
            KartiYerlestir(sonsuz);
        };
        // Comes last, so that the first ordering finds the tiles, the permanent tile and the
        // callback in place.
        g.SetPositions();
    }

    /// <summary>
    /// Places a tile by Sira, which counts from 0 here, unlike the inventory slots, whose Sira
    /// starts at 1. Sira 5 is column 1, row 1 and lands at (225, 210). Sira 12 would fall in a
    /// fourth row, below the area, so it shows only while active. Visibility is worked out only
    /// here, so a tile there that starts or stops needs another placing.
    /// </summary>
    private static void KartiYerlestir(GuclendiriciPrefab k)
    {
        // The remainder gives the column and the integer division the row; the added 0.5 puts the
        // tile's centre in the middle of its cell.
        k.Position = new Vector2(KartAraligi.X * (k.Sira % KartSutunu + 0.5f), KartAraligi.Y * (k.Sira / KartSutunu + 0.5f));
        // Beyond the rows of the panel (more tiles than configured) a tile is only shown while it runs.
        k.Visible = k.Sira < KartSutunu * 3 || k.IsActive;
    }

    // ---- the inventory panel ----

    private void EnvanterPaneliKur()
    {
        var gm = GameManager;
        var e = Envanter;
        var p = Gorunum.Pencere("Envanter/Baslik", new Vector2(680, 1060), gm.EnvanterPaneliniKapat);
        p.Name = "EnvanterPaneli";
        p.Position = new Vector2(360, 650);
        p.Visible = false;
        ArayuzYoneticisi.Add(p);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Envanter, p));
        EnvanterPaneli = p;

        // The boost in force and the chest button with the best chest held.
        var ust = p.Add(new Image("", "Ust") { Size = new Vector2(600, 130), Position = new Vector2(0, -340), Color = new Rgba(40, 28, 20, 235), Radius = 24f, Border = Gorunum.Seritt, BorderWidth = 3f });
        ust.Add(new Image("booster", "ikon") { Size = new Vector2(90, 90), Position = new Vector2(-240, 0) });
        var gucBaslik = ust.Add(Gorunum.Yazi("Envanter/Guclendirme", 26f, new Rgba(236, 220, 190)));
        gucBaslik.Size = new Vector2(260, 32);
        gucBaslik.Position = new Vector2(-60, -24);
        // This text belongs to the booster controller and not to the inventory, as it shows the
        // multiplier in force. Guclendirici must therefore exist before this panel is built.
        Guclendirici.envanterCarpanText = ust.Add(Gorunum.Yazi("", 46f, Gorunum.Altin));
        Guclendirici.envanterCarpanText.Name = "envanterCarpan";
        Guclendirici.envanterCarpanText.Size = new Vector2(260, 52);
        Guclendirici.envanterCarpanText.Position = new Vector2(-60, 20);
        var sandik = ust.Add(new Button("button", "SandikButonu") { Size = new Vector2(150, 110), Position = new Vector2(210, 0), Color = new Rgba(120, 86, 160), Radius = 20f });
        // Does nothing without a chest; otherwise it passes the best one on to sandikTiklandi.
        sandik.Clicked = e.SandikButonu;
        e.sandikButonu = sandik;
        e.sandikResmi = sandik.Add(new Image("chest_siradan", "resim") { Size = new Vector2(84, 74), Position = new Vector2(-14, -6) });
        e.sandikSayisi = sandik.Add(Gorunum.Yazi("", 28f, Gorunum.Altin));
        e.sandikSayisi.Name = "sandikSayisi";
        e.sandikSayisi.Size = new Vector2(70, 34);
        e.sandikSayisi.Position = new Vector2(44, 32);

        // Three slots of 208 make the view 624 wide, so a row fits exactly; a change of Sutun or
        // SlotAraligi carries over.
        var kaydir = p.Add(new ScrollView("EnvanterKaydirma") { Size = new Vector2(Envanter.SlotAraligi.X * Envanter.Sutun, 700), Position = new Vector2(0, 140) });
        var icerik = kaydir.Content;
        // The height of 10 is only a start, as are the 0 heights of the two areas; siralandi sets
        // the real ones once slots are ordered.
        icerik.Size = new Vector2(kaydir.Size.X, 10);
        var gucAlani = icerik.Add(new UiNode("GuclendiriciAlani") { Pivot = Vector2.Zero, Size = new Vector2(kaydir.Size.X, 0) });
        var nakitBaslik = icerik.Add(Gorunum.Yazi("Envanter/AnindaNakit", 30f, Gorunum.Murekkep, kontur: false));
        nakitBaslik.Name = "AnindaNakitBasligi";
        nakitBaslik.Pivot = Vector2.Zero;
        nakitBaslik.Size = new Vector2(kaydir.Size.X, 44);
        var nakitAlani = icerik.Add(new UiNode("AnindaNakitAlani") { Pivot = Vector2.Zero, Size = new Vector2(kaydir.Size.X, 0) });
        // A child of the window and not of the scrolled content, so it keeps its place and takes
        // no part in the content's height.
        var bos = p.Add(Gorunum.Metin("Envanter/Bos", 30f, new Vector2(520, 120)));
        bos.Name = "EnvanterBos";
        bos.Position = new Vector2(0, -40);
        // SandikIconu switches the label between the key it was made with and this one, depending
        // on whether a chest is held.
        bos.DrawnKeys = ["Envanter/BosSandikVar"];
        e.bosYazi = bos;
        // Runs after the button, picture, count and text are assigned, because it skips those that
        // are null. The inventory is still empty here, so the button starts disabled and the
        // picture dimmed.
        e.SandikIconu(null, false);
        // Both areas must be set before the first entry gets a slot: SlotAl leaves a slot without
        // a parent when its area is null.
        e.guclendiriciAlani = gucAlani;
        e.anindaNakitAlani = nakitAlani;
        e.anindaNakitBasligi = nakitBaslik;
        // Stacks the booster area, the cash heading and the cash area from top to bottom;
        // Envanter.SetPositions calls it at its end. With 4 boosters and 2 cash entries the rows
        // are 2 and 1: the boosters take 524, the heading sits at 530, the cash area starts at 578
        // and the content is 840 high.
        e.siralandi = () =>
        {
            var (gs, ns) = e.SatirSayilari();
            gucAlani.Size = new Vector2(kaydir.Size.X, gs * Envanter.SlotAraligi.Y);
            // The gap of 6 is left out when there are no boosters, so the heading then starts at
            // the very top.
            float y = gucAlani.Size.Y + (gs > 0 ? 6 : 0);
            nakitBaslik.Position = new Vector2(0, y);
            if (nakitBaslik.Visible) y += 48;
            nakitAlani.Position = new Vector2(0, y);
            nakitAlani.Size = new Vector2(kaydir.Size.X, ns * Envanter.SlotAraligi.Y);
            icerik.Size = new Vector2(kaydir.Size.X, y + nakitAlani.Size.Y);
            // Chests have no slot and do not count as rows, so a player who holds only chests sees
            // this text too, with the wording that points at the chest button.
            bos.Visible = gs + ns == 0;
        };
    }

    // ---- the skill tree ----

    private void YetenekPaneliKur(GuclendirmeAyarlari.YetenekAyarlari ayar)
    {
        var y = YetenekYoneticisi;
        // Covers the whole canvas with its pivot at the top-left, so its children use canvas
        // coordinates: x 360 is the middle here, where the other windows use 0.
        var p = new Panel("YetenekPaneli") { Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight), Pivot = Vector2.Zero, Color = new Rgba(34, 26, 38), Shape = Shape.Rect, Visible = false };
        ArayuzYoneticisi.Add(p);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.YetenekYoneticisi, p));
        YetenekPaneli = p;

        var serit = p.Add(new Image("", "Serit") { Size = new Vector2(520, 86), Position = new Vector2(360, 70), Color = Gorunum.Seritt, Radius = 22f, Border = Gorunum.PanelKenar, BorderWidth = 4f });
        var baslik = serit.Add(Gorunum.Yazi("Yetenek/Baslik", 42f));
        baslik.Size = new Vector2(480, 72);
        var kapat = p.Add(Gorunum.Dugme("", new Vector2(80, 80), Gorunum.Kirmizi, y.Kapat, "close"));
        kapat.Name = "Kapat";
        kapat.Position = new Vector2(660, 70);
        y.kapatButonu = kapat;
        var sayac = p.Add(new Image("", "Sayac") { Size = new Vector2(220, 56), Position = new Vector2(360, 150), Color = new Rgba(20, 14, 24, 230), Shape = Shape.Pill, Border = Gorunum.Altin, BorderWidth = 3f });
        y.sayacText = sayac.Add(Gorunum.Yazi("", 34f, Gorunum.Altin));
        y.sayacText.Name = "sayac";
        y.sayacText.Size = new Vector2(200, 48);

        // Spans y 200 to 1120 and so lies between the counter, which ends at 178, and the build
        // button, which begins at 1150.
        var kaydir = p.Add(new ScrollView("YetenekKaydirma") { Size = new Vector2(680, 920), Position = new Vector2(360, 660) });
        y.scroll = kaydir;
        // The tree zooms with the wheel (and a pinch) between 0.7 and 1.5, centred when zoomed out.
        kaydir.CenterNarrowContent = true;
        y.panZoom = new PanZoom(kaydir);
        // An empty tree is allowed: both loops below then add nothing and the content is just 40
        // high.
        int n = y.yetenekAgaci.Count;
        // The same lower bound the content check demands; it keeps nodes of 120 from being stacked
        // much closer than their own size.
        float aralik = Math.Max(ayar.dugumAraligi, 100f);
        // The extra 40 is a margin of 20 above and below, which the + 20 in the node positions
        // matches. With a spacing of 200 and 5 nodes the content is 1040 high and the centres run
        // from 120 to 920.
        kaydir.Content.Size = new Vector2(680, aralik * n + 40);
        y.contentOffset = aralik * n;
        y.ustPay = aralik * 0.6f;
        // The links get a loop of their own, so they come before the nodes among the content's
        // children. Both loops compute cx and cy by the same formulas, and a change to one must be
        // made in the other.
        for (int i = 0; i < n; i++)
        {
            float cy = aralik * (i + 0.5f) + 20;
            // Even nodes stand on the left and odd ones on the right, both 190 away from the
            // middle of the 680 wide content.
            float cx = i % 2 == 0 ? 150 : 530;
            // The last node has no next one, so n nodes get n - 1 links.
            if (i + 1 < n)
            {
                // The chain runs from this node to the next.
                float nx = i % 2 == 0 ? 530 : 150;
                // The picture fills the box between two node centres: 380 wide, centred at x 340
                // and half a spacing below this node. Param is 0 when the link runs to the right
                // and 1 when it runs to the left.
                kaydir.Content.Add(new Image("skill_link", "Bag" + i) { Size = new Vector2(MathF.Abs(nx - cx), aralik), Position = new Vector2((cx + nx) / 2, cy + aralik / 2), Param = i % 2 == 0 ? 0 : 1 });
            }
        }
        for (int i = 0; i < n; i++)
        {
            float cy = aralik * (i + 0.5f) + 20;
            float cx = i % 2 == 0 ? 150 : 530;
            var dugum = kaydir.Content.Add(new Image("skill_node", "Katman" + i) { Size = new Vector2(120, 120), Position = new Vector2(cx, cy) });
            var etiket = dugum.Add(Gorunum.Yazi("", 26f));
            etiket.Name = "etiket";
            etiket.Size = new Vector2(300, 90);
            etiket.Wrap = true;
            // The label goes on the free side of its node. For a left node it spans x 230 to 530,
            // which is 20 clear of the node's edge at 210; for a right node it is mirrored.
            etiket.Position = new Vector2(i % 2 == 0 ? 230 : -230, 0);
            dugum.Add(new Image("lock", "kilit") { Size = new Vector2(54, 54), Position = new Vector2(0, 0), Color = new Rgba(240, 230, 220) });
            var numara = dugum.Add(Gorunum.Yazi("", 24f, new Rgba(255, 240, 200)));
            // Numbers shown to the player start at 1, while the lists count from 0.
            numara.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            numara.Size = new Vector2(50, 30);
            numara.Position = new Vector2(0, 76);
            // Nodes are added in tree order, so katmanlar[i] belongs to yetenekAgaci[i]; keep the
            // two in step.
            y.katmanlar.Add(dugum);
        }

        var insa = p.Add(Gorunum.Dugme("Yetenek/InsaEt", new Vector2(380, 100), Gorunum.Yesil, y.InsaEt, yaziBoyutu: 40f));
        insa.Name = "InsaEt";
        insa.Position = new Vector2(360, 1200);
        y.insaButonu = insa;
    }

    // ---- the surprise visitor ----

    private void ZiyaretciyiKur(GuclendirmeAyarlari.MadafakaAyarlari ayar)
    {
        var gm = GameManager;
        // The figure, the bubble and the button hang on this one node, so the visitor moves as a
        // whole when it moves. Sizes here are in world units and not canvas pixels.
        var nesne = World.Add(new Node("supriseObject") { Visible = false });
        var figur = nesne.Add(new Sprite("visitor") { Size = new Vector2(0.56f, 0.72f), SortingOrder = 25, Clip = "Idle" });
        nesne.Add(new Sprite("visitor_bubble") { Size = new Vector2(0.3f, 0.3f), Position = new Vector2(0.12f, 0.56f), SortingOrder = 26 });
        // The sorting orders 25, 26 and 27 put the bubble over the figure and the button over
        // both.
        var buton = nesne.Add(new DunyaButonu("madafakaButonu", new Vector2(0.8f, 1.1f), 27));

        // A lambda is needed because SupriseMadafaka is still null at this point: it is read at
        // the click, whereas binding the method directly would fail now.
        MadafakaPaneli = Gorunum.Pencere("Madafaka/Baslik", new Vector2(600, 640), () => SupriseMadafaka.KapanmayaZorla());
        MadafakaPaneli.Name = "MadafakaPaneli";
        MadafakaPaneli.Position = new Vector2(360, 640);
        MadafakaPaneli.Visible = false;
        ArayuzYoneticisi.Add(MadafakaPaneli);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.MadafakaBank, MadafakaPaneli));
        MadafakaPaneli.Add(new Image("visitor", "resim") { Size = new Vector2(150, 180), Position = new Vector2(0, -150) });
        var teklif = MadafakaPaneli.Add(Gorunum.Metin("Madafaka/Teklif", 30f, new Vector2(520, 80)));
        teklif.Position = new Vector2(0, -20);
        var kutu = MadafakaPaneli.Add(new Image("", "NakitKutusu") { Size = new Vector2(420, 100), Position = new Vector2(0, 80), Color = new Rgba(24, 16, 12, 230), Border = Gorunum.Seritt, BorderWidth = 4f, Radius = 30f });
        kutu.Add(new Image(SetCashSprite.Look, "ikon") { Size = new Vector2(70, 70), Position = new Vector2(-150, 0) });
        var miktar = kutu.Add(Gorunum.Yazi("", 54f));
        miktar.Name = "teklif";
        miktar.Size = new Vector2(300, 76);
        miktar.Position = new Vector2(36, 0);
        // Reads SupriseMadafaka at the click for the same reason as the close button.
        var topla = MadafakaPaneli.Add(Gorunum.Dugme("Madafaka/Topla", new Vector2(360, 96), Gorunum.Yesil, () => SupriseMadafaka.ReklamHediyesiTopla(), yaziBoyutu: 38f));
        topla.Name = "Topla";
        topla.Position = new Vector2(0, 215);

        // Made after the panel because it takes the amount label, and after the world nodes it
        // controls.
        SupriseMadafaka = World.Add(new SupriseMadafaka
        {
            supriseObject = nesne,
            madafakaButonu = buton,
            figur = figur,
            arayuzYoneticisi = ArayuzYoneticisi,
            random = Platform.Random,
            gameManager = gm,
            teklifText = miktar,
            gecikmeSuresi = ayar.gecikmeSuresi,
            cooldownTime = ayar.cooldownTime,
            carpanlar = ayar.carpanlar,
            yurumeHizi = ayar.yurumeHizi,
            varsayilanTeklif = content.ayarlar.nakit.anindaNakitVarsayilan,
        });
        // The visitor exists by now, so its method can be bound directly.
        buton.onClick = SupriseMadafaka.ClickOnMadafaka;
        gm.supriseMadafaka = SupriseMadafaka;
    }
}

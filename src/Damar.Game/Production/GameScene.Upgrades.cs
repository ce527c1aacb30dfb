/*
 * Builds the three upgrade panels, the collect panel and the coin burst, and hands them to the
 * interface manager and the game controller. Button presses go straight to the controller's
 * methods, passed in as delegates, so the scene keeps no upgrade logic of its own. The controller,
 * the interface manager with its main screen, the world, the content and the save must exist
 * before the build runs.
 */
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    /// <summary>
    /// Null until YukseltmeleriKur has run, although the type says otherwise; the same holds for
    /// the four below.
    /// </summary>
    public YukseltmePaneli DepoPaneli { get; private set; } = null!;
    public YukseltmePaneli AsansorPaneli { get; private set; } = null!;
    public YukseltmePaneli MadenKuyusuPaneli { get; private set; } = null!;
    public ToplamaPaneli ToplamaPaneli { get; private set; } = null!;
    public EsyaTopla NakitTopla { get; private set; } = null!;

    /// <summary>The upgrade panels, the collect panel and the coin burst.</summary>
    private void YukseltmeleriKur()
    {
        var gm = GameManager;
        var a = ArayuzYoneticisi;

        DepoPaneli = YukseltmePaneliEkle(Position.Depo, "Yukseltme/DepoBaslik",
            [("Yukseltme/ToplamTasima", "coin"), ("Yukseltme/Tasiyicilar", "helmet"), ("Yukseltme/TasiyiciBasinaYuk", "crate"),
             ("Yukseltme/YuklemeHizi", "arrow_up"), ("Yukseltme/YurumeHizi", "boot")],
            gm.DepoPaneliniKapat, gm.DepoYukseltmeBasamaginiAyarla, gm.DepoyuYukselt);
        AsansorPaneli = YukseltmePaneliEkle(Position.Asansor, "Yukseltme/AsansorBaslik",
            [("Yukseltme/ToplamTasima", "coin"), ("Yukseltme/Yuk", "crate"), ("Yukseltme/YuklemeHizi", "arrow_up"),
             ("Yukseltme/HareketHizi", "boot")],
            gm.AsansorPaneliniKapat, gm.AsansorYukseltmeBasamaginiAyarla, gm.AsansoruYukselt);
        MadenKuyusuPaneli = YukseltmePaneliEkle(Position.MadenKuyusu, "Yukseltme/MadenKuyusuBaslik",
            [("Yukseltme/ToplamCikarma", "coin"), ("Yukseltme/Madenciler", "helmet"), ("Yukseltme/MadenciYuku", "crate"),
             ("Yukseltme/MadencilikHizi", "arrow_up"), ("Yukseltme/YurumeHizi", "boot")],
            gm.MadenKuyusuPaneliniKapat, gm.MadenKuyusuYukseltmeBasamaginiAyarla, gm.MadenKuyusunuYukselt);
        a.depoPaneli = DepoPaneli;
        a.asansorPaneli = AsansorPaneli;
        a.madenKuyusuPaneli = MadenKuyusuPaneli;
        a.yurumeHiziDerecesi = content.ayarlar.yurumeHiziDerecesi;

        ToplamaPaneli = new ToplamaPaneli(gm.BosNakitTopla, gm.IkiKatNakitOdulu, gm.UcKatNakitOdulu);
        a.Add(ToplamaPaneli.pencere);
        a.toplamaPaneli = ToplamaPaneli;
        a.panel.paneller.Add((ArayuzYoneticisi.Paneller.Toplama, ToplamaPaneli.pencere));

        // Needs the collect panel built above, since its window is the source; the target is the
        // parent of the main screen's cash display, or null if that parent is not a UiNode.
        NakitTopla = World.Add(new EsyaTopla
        {
            hedefArayuz = a.anaEkran.nakit.Parent as UiNode,
            kaynakArayuz = ToplamaPaneli.pencere,
        });
        NakitTopla.SortingOrder = 500;
        gm.nakitTopla = NakitTopla;

        var items = content.itemContainer;
        // An id with no item data gives 0 instead of failing; the lookup runs at each call.
        gm.guclendiriciCarpaniAl = id => items.GetItemData(id)?.guclendiriciEtkisi ?? 0;
        // Reads the delegate set just above, so the two lines cannot be swapped.
        gm.kayittakiGuclendirme = GameManager.KayittakiGuclendirmeyiAl(Database.data, gm.guclendiriciCarpaniAl);
        gm.YukseltmeButonlariniBagla();
    }

    private YukseltmePaneli YukseltmePaneliEkle(Position position, string baslik, (string, string)[] satirlar,
        Action kapat, Action<int> adimSec, Action yukselt)
    {
        var p = new YukseltmePaneli(position, baslik, satirlar, kapat, adimSec, yukselt, GameManager.PanelGecisi);
        ArayuzYoneticisi.Add(p.pencere);
        // Any position other than the warehouse or the elevator falls to the shaft's key, so a new
        // kind of building needs its own case here.
        var ad = position switch
        {
            Position.Depo => ArayuzYoneticisi.Paneller.Depo,
            Position.Asansor => ArayuzYoneticisi.Paneller.Asansor,
            _ => ArayuzYoneticisi.Paneller.MadenKuyusu,
        };
        ArayuzYoneticisi.panel.paneller.Add((ad, p.pencere));
        return p;
    }
}

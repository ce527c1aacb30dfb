/*
 * Builds the world map and the main screen's controls for it. The map panel works on the saved
 * data and settings, joins the interface's panel list, and is then shared through the scene
 * property, the static ornek and the game manager, which must all hold the same instance. The mine
 * prestige panel and the prestige button's holder start hidden.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    public DunyaHaritasi DunyaHaritasi { get; private set; } = null!;

    /// <summary>The main screen's prestige button (its holder shows and hides).</summary>
    public Button PrestijButonu { get; private set; } = null!;

    /// <summary>World map, prestige, scenery, the map camera.</summary>
    private partial void DunyayiKur()
    {
        var gm = GameManager;
        var p = Platform;
        // The lambdas ask the game manager at each call, so the map reads current booster values,
        // not those at construction.
        var harita = new DunyaHaritasi(Database.data, content.ayarlar, () => gm.BosNakitGuclendirici, id => gm.guclendiriciCarpaniAl(id));
        ArayuzYoneticisi.Add(harita);
        harita.Kur(content.dunya, Model, ArayuzYoneticisi, gm);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.DunyaHaritasi, harita));
        DunyaHaritasi = harita;
        DunyaHaritasi.ornek = harita;
        gm.dunyaHaritasi = harita;
        var madenPaneli = ArayuzYoneticisi.Add(harita.MadenPrestijPaneliKur());
        madenPaneli.Visible = false;

        AltButonEkle("HaritaButonu", "Harita/Buton", "map", new Rgba(60, 130, 170), () => harita.DunyaHaritasiniAc(), 40);

        // The prestige button under the settings, shown while a prestige can be paid.
        var tutucu = AnaEkranKatmani.Add(new UiNode("PrestijButonuTutucu") { Position = new Vector2(64, 262), Visible = false });
        PrestijButonu = tutucu.Add(Gorunum.Dugme("", new Vector2(88, 88), new Rgba(150, 80, 190), null, "star"));
        PrestijButonu.Name = "openPrestigeButton";
        var yazi = tutucu.Add(Gorunum.Yazi("Prestij/Buton", 22f));
        yazi.Size = new Vector2(120, 28);
        yazi.Position = new Vector2(0, 56);
        // The manager gets the button itself, while the hidden flag sits on its parent holder.
        gm.openPrestigeButton = PrestijButonu;
    }
}

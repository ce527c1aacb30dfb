/*
 * Builds the shop and the manager-card box and ties them to the rest of the scene. The box is
 * created first because the shop takes it at construction; the box reaches back to the shop only
 * through a callback. The controller, collection, inventory, confirmation and reward manager are
 * read directly here, so they must exist before this runs.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    public Magaza Magaza { get; private set; } = null!;
    public Gacha Gacha { get; private set; } = null!;

    /// <summary>The shop, its tiles and its reward track, the manager-card box, the collection's chests, and the bottom row's shop button.</summary>
    private void MagazayiKur()
    {
        var gm = GameManager;
        var g = content.magaza.gacha;
        // The yonetici lambda reads the scene's property at each call, so a value set later is
        // still seen.
        Gacha = new Gacha
        {
            ayarlar = content.ayarlar,
            random = Platform.Random,
            ses = Ses,
            yonetici = () => Yonetici,
            yetenekler = g.yetenekler.ToArray(),
            smallBoxMaxCard = g.smallBoxMaxCard,
            smallBoxSameCard = g.smallBoxSameCard,
        };
        Magaza = ArayuzYoneticisi.Add(new Magaza(content.magaza)
        {
            arayuzYoneticisi = ArayuzYoneticisi,
            gm = gm,
            envanter = Envanter,
            onaylama = Onaylama,
            bildirim = Bildirim,
            ses = Ses,
            rewardManager = RewardManager,
            depo = Platform.Store,
            gacha = Gacha,
        });
        ArayuzYoneticisi.Add(Gacha);
        var m = Magaza;
        // Lets the box hide and show the shop without holding a reference to it.
        Gacha.magazayiGoster = goster => m.Visible = goster;
        gm.magaza = m;
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Magaza, m));

        // The collection's chests: the inventory's chests, opened in the collection's chest panel.
        var k = Koleksiyon;
        k.random = Platform.Random;
        k.envanter = Envanter;
        // Fetches the controller's current delegate on each call instead of keeping today's value.
        k.butunPanelleriKapat = () => gm.butunPanelleriKapat;
        k.magazaSandikBolumu = () => m.MagazayiAc(m.sandikBolumu);
        k.SandikBolumunuKur(content.itemContainer);
        // The tapped chest is ignored: the collection opens on its chest panel, unless the camera
        // is being dragged.
        Envanter.sandikTiklandi = _ => gm.SandiklariAc();

        // The chest question shows the chest itself.
        foreach (var item in content.itemContainer.sandiklar)
        {
            int i = (int)item.nadirlik;
            // The rarity is the layout's index, so a chest without a matching layout is skipped;
            // Efsanevi (3) needs four layouts.
            if (i < 0 || i >= Onaylama.sandik.layouts.Length) continue;
            var resim = Onaylama.sandik.layouts[i].Find<Image>("Sandik");
            if (resim == null) continue;
            resim.Look = item.ogeIconUI;
            resim.Color = Rgba.White;
            resim.Border = Rgba.Transparent;
            resim.Size = new Vector2(220, 180);
            // Hides the picture's direct child images only; deeper ones keep their own flag.
            foreach (var c in resim.Children) if (c is Image kilit) kilit.Visible = false;
        }

        var buton = AltButonEkle("MagazaButonu", "Magaza/Buton", "shop", new Rgba(60, 150, 90), gm.MagazayiAc, 60);
        var rozet = buton.Add(new Image("", "MagazaRozeti") { Size = new Vector2(34, 34), Position = new Vector2(44, -36), Color = Gorunum.Kirmizi, Shape = Shape.Circle, Border = Gorunum.PanelKenar, BorderWidth = 2f, Visible = false });
        rozet.Add(Gorunum.Yazi("", 24f)).Text = "!";
        // The badge starts hidden; handing it to the reward track's list lets the track reach it.
        m.rewardTrack.bildirim.Add(rozet);

    }
}

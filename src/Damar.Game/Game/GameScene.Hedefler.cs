using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>The goals of a game scene: the controller, its window and the trophy button on the main screen.</summary>
public sealed partial class GameScene
{
    public Hedefler Hedefler { get; private set; } = null!;
    public HedeflerPaneli HedeflerPaneli { get; private set; } = null!;

    /// <summary>The main screen's goals button, under the settings at the top left.</summary>
    public Button HedeflerButonu { get; private set; } = null!;

    /// <summary>The count of goals waiting to be collected, on the button's corner.</summary>
    public Image HedefRozeti { get; private set; } = null!;

    private void HedefleriKur()
    {
        var gm = GameManager;
        Hedefler = World.Add(new Hedefler(gm, content.hedefler));
        gm.hedefler = Hedefler;
        HedeflerPaneli = new HedeflerPaneli(Hedefler, ad => content.itemContainer.GetItemData(ad), gm.HedeflerPaneliniKapat);
        ArayuzYoneticisi.Add(HedeflerPaneli.pencere);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Hedefler, HedeflerPaneli.pencere));
        gm.hedeflerPaneli = HedeflerPaneli;

        var b = AnaEkranKatmani.Add(Gorunum.Dugme("", new Vector2(84, 84), new Rgba(120, 86, 160), gm.HedeflerPaneliniAc, "trophy"));
        b.Name = "HedeflerButonu";
        b.Position = new Vector2(56, UstBarYuksekligi + 58);
        HedeflerButonu = b;
        var rozet = b.Add(new Image("", "HedefRozeti") { Size = new Vector2(40, 40), Position = new Vector2(30, -30), Color = Gorunum.Kirmizi, Shape = Shape.Circle, Border = Rgba.White, BorderWidth = 3f, Visible = false });
        var sayi = rozet.Add(Gorunum.Yazi("", 24f));
        sayi.Name = "HedefSayisi";
        sayi.Size = new Vector2(34, 30);
        HedefRozeti = rozet;
        Hedefler.bekleyenDegisti = n =>
        {
            rozet.Visible = n > 0;
            sayi.Text = n > 99 ? "99+" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        };
        Hedefler.bildirimBekle = () => ArayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Toplama);
        Hedefler.ulasildi = h => gm.bildirim.BildirimGoster(Bildirimler.HedefeUlasildi, Hedefler.Metin(h));
    }
}

using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>Where the income comes from: the window, opened by a tap on the top bar's rate.</summary>
public sealed partial class GameScene
{
    public GelirDokumuPaneli GelirDokumuPaneli { get; private set; } = null!;

    /// <summary>The top bar's rate as a button (it covers the rate's pill, which shows an "i" at its end).</summary>
    public Button GelirDokumuButonu { get; private set; } = null!;

    private void GelirDokumunuKur()
    {
        var gm = GameManager;
        GelirDokumuPaneli = new GelirDokumuPaneli(gm.GelirDokumuPaneliniKapat);
        ArayuzYoneticisi.Add(GelirDokumuPaneli.pencere);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.GelirDokumu, GelirDokumuPaneli.pencere));
        gm.gelirDokumuPaneli = GelirDokumuPaneli;

        var hap = (Image)ArayuzYoneticisi.anaEkran.bosNakit;
        var b = hap.Add(new Button("button", "GelirDokumuButonu") { Size = hap.Size, Color = Rgba.Transparent, Shape = Shape.Pill });
        b.Clicked = gm.GelirDokumuPaneliniAc;
        GelirDokumuButonu = b;
        var bilgi = hap.Add(new Image("", "Bilgi") { Size = new Vector2(30, 30), Position = new Vector2(hap.Size.X * 0.5f + 22, 0), Color = Gorunum.Seritt, Shape = Shape.Circle, Border = Rgba.White, BorderWidth = 2f });
        var i = bilgi.Add(Gorunum.Yazi("", 22f));
        i.Text = "i";
        i.Size = new Vector2(26, 26);
    }
}

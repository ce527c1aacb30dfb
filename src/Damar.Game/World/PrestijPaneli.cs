/*
 * Builds the widget tree of the prestige dialog once, in the constructor, and keeps in public
 * fields the parts whose contents vary. No game state is read here: amounts start as empty texts
 * and the owner writes them, and the icons' looks, through those fields. The node starts hidden,
 * so the owner also has to make it visible. Input leaves through the two callbacks, kapat by way
 * of the window and onayla by way of the apply button.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The prestige dialog of one mine: its income factor now and after the prestige, the continent
/// whose cash pays, the price and the gold bonus, and the button that applies it. The map has two,
/// one opened from inside the mine and one from the map's prestige bar.
/// </summary>
public sealed class PrestijPaneli : UiNode
{
    /// <summary>
    /// Children of the window are placed relative to it, so moving it carries the whole dialog
    /// along.
    /// </summary>
    public readonly Panel pencere;
    public readonly Label baslik;
    public readonly Label prestijOncesiGelir;
    public readonly Image prestijOncesiGelirIcon;
    public readonly Label prestijSonrasiGelir;
    public readonly Image prestijSonrasiGelirIcon;
    public readonly Image elindeKalanNakitIcon;
    public readonly Label elindeKalanNakitAdi;
    public readonly Label elindeKalanNakit;
    public readonly Label prestijFiyati;
    public readonly Image fiyatNakitIcon;
    public readonly Label goldBonus;
    public readonly Label aciklama;
    public readonly Button uygula;

    /// <summary>The cash picture of each continent, by <see cref="Kita"/>.</summary>
    public readonly Rgba[] nakitGorselleri = [SetCashSprite.Renk(Kita.Baslangic), SetCashSprite.Renk(Kita.Buz), SetCashSprite.Renk(Kita.Col)];

    /// <summary>
    /// Neither callback runs during construction; both are only handed on. The name goes to the
    /// base node and is what tells two instances apart.
    /// </summary>
    public PrestijPaneli(string ad, Action kapat, Action onayla) : base(ad)
    {
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        Visible = false;
        // The overlay is made visible here once, so from then on it shows and hides with the
        // dialog itself.
        Add(Gorunum.KaplamaKatmani("Kaplama")).Visible = true;

        pencere = Add(Gorunum.Pencere("", new Vector2(640, 780), kapat));
        pencere.Name = "PrestijPenceresi";
        pencere.Position = new Vector2(360, 650);
        // The title is created inside Gorunum.Pencere and looked up by name; if no label called
        // Baslik were found, the next line would throw on null.
        baslik = pencere.Find<Label>("Baslik")!;
        baslik.DrawnKeys = ["Prestij/MadenBaslik"];

        // Kept in a local only, since this caption is a fixed text key that no caller has to
        // refill.
        var gelir = pencere.Add(Gorunum.Metin("Prestij/Gelir", 28f, new Vector2(560, 40)));
        gelir.Position = new Vector2(0, -250);
        // Income factor now → after, each on a coin of the mine's continent.
        var once = pencere.Add(new Image("", "Once") { Size = new Vector2(210, 96), Position = new Vector2(-150, -180), Color = new Rgba(120, 96, 80), Radius = 22f });
        // Four icons in this dialog share the name Ikon, so reach them through their fields rather
        // than by a name search from the window.
        prestijOncesiGelirIcon = once.Add(new Image(SetCashSprite.Look, "Ikon") { Size = new Vector2(56, 56), Position = new Vector2(-64, 0) });
        prestijOncesiGelir = once.Add(Gorunum.Yazi("", 40f));
        prestijOncesiGelir.Name = "prestijOncesiGelir";
        prestijOncesiGelir.Size = new Vector2(130, 70);
        prestijOncesiGelir.Position = new Vector2(28, 0);
        // The cards are 210 wide and centred at -150 and 150, so their inner edges lie at -45 and
        // 45; the 60 wide arrow fits that gap with 15 to spare on each side.
        pencere.Add(new Image("arrow_right", "Ok") { Size = new Vector2(60, 60), Position = new Vector2(0, -180), Color = Gorunum.Yesil });
        var sonra = pencere.Add(new Image("", "Sonra") { Size = new Vector2(210, 96), Position = new Vector2(150, -180), Color = Gorunum.Yesil, Radius = 22f, Border = Gorunum.Altin, BorderWidth = 3f });
        prestijSonrasiGelirIcon = sonra.Add(new Image(SetCashSprite.Look, "Ikon") { Size = new Vector2(56, 56), Position = new Vector2(-64, 0) });
        prestijSonrasiGelir = sonra.Add(Gorunum.Yazi("", 40f, Gorunum.Altin));
        prestijSonrasiGelir.Name = "prestijSonrasiGelir";
        prestijSonrasiGelir.Size = new Vector2(130, 70);
        prestijSonrasiGelir.Position = new Vector2(28, 0);

        aciklama = pencere.Add(Gorunum.Metin("Prestij/Aciklama", 25f, new Vector2(540, 130)));
        aciklama.Name = "Aciklama";
        aciklama.Position = new Vector2(0, -50);

        // Paid from: the continent's balance now.
        var bakiye = pencere.Add(new Image("", "Bakiye") { Size = new Vector2(540, 64), Position = new Vector2(0, 50), Color = new Rgba(236, 214, 176), Radius = 18f });
        // Name, icon and amount share a row 540 wide: they span -255 to -5, 18 to 62 and 70 to
        // 250, so widening one means shifting its neighbours.
        elindeKalanNakitAdi = bakiye.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        elindeKalanNakitAdi.Name = "elindeKalanNakitAdi";
        elindeKalanNakitAdi.Size = new Vector2(250, 48);
        elindeKalanNakitAdi.Align = TextAlign.Left;
        elindeKalanNakitAdi.Position = new Vector2(-130, 0);
        elindeKalanNakitIcon = bakiye.Add(new Image(SetCashSprite.Look, "Ikon") { Size = new Vector2(44, 44), Position = new Vector2(40, 0) });
        elindeKalanNakit = bakiye.Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        elindeKalanNakit.Name = "elindeKalanNakit";
        elindeKalanNakit.Size = new Vector2(180, 48);
        elindeKalanNakit.Position = new Vector2(160, 0);

        var bonus = pencere.Add(new Image("", "Bonus") { Size = new Vector2(300, 60), Position = new Vector2(0, 130), Color = new Rgba(60, 40, 28), Shape = Shape.Pill, Border = Gorunum.Altin, BorderWidth = 3f });
        var bonusYazi = bonus.Add(Gorunum.Yazi("Prestij/Bonus", 28f, Gorunum.Altin));
        bonusYazi.Size = new Vector2(130, 46);
        bonusYazi.Position = new Vector2(-70, 0);
        bonus.Add(new Image("gold", "AltinIkonu") { Size = new Vector2(44, 44), Position = new Vector2(20, 0) });
        goldBonus = bonus.Add(Gorunum.Yazi("", 30f));
        goldBonus.Name = "goldBonus";
        goldBonus.Size = new Vector2(90, 46);
        goldBonus.Position = new Vector2(92, 0);

        // The button gets an empty caption because it carries two rows of its own: the action's
        // text at -22 and the price with its icon at 22, both inside its height of 110.
        uygula = pencere.Add(Gorunum.Dugme("", new Vector2(400, 110), Gorunum.Yesil, onayla));
        uygula.Name = "PrestijUygula";
        uygula.Position = new Vector2(0, 260);
        var uygulaYazi = uygula.Add(Gorunum.Yazi("Prestij/Uygula", 32f));
        uygulaYazi.Size = new Vector2(360, 40);
        uygulaYazi.Position = new Vector2(0, -22);
        fiyatNakitIcon = uygula.Add(new Image(SetCashSprite.Look, "Ikon") { Size = new Vector2(40, 40), Position = new Vector2(-70, 22) });
        prestijFiyati = uygula.Add(Gorunum.Yazi("", 32f));
        prestijFiyati.Name = "prestijFiyati";
        prestijFiyati.Size = new Vector2(200, 44);
        prestijFiyati.Position = new Vector2(40, 22);
    }
}

using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    /// <summary>Height of the main screen's top bar with its edge line, in canvas pixels.</summary>
    public const float UstBarYuksekligi = 196f;

    /// <summary>Height of the top bar while no idle income shows under the cash box.</summary>
    public const float KisaUstBarYuksekligi = 152f;

    /// <summary>Height of the main screen's bottom button row, in canvas pixels.</summary>
    public const float AltBarYuksekligi = 130f;

    /// <summary>The main screen's top bar: settings, the cash of the continent with its title, the idle income, the gold.</summary>
    private ArayuzYoneticisi.AnaEkran AnaEkraniKur(UiNode kok)
    {
        var ust = kok.Add(new Image("", "UstBar")
        {
            Size = new Vector2(720, 190),
            Pivot = Vector2.Zero,
            Color = new Rgba(44, 30, 22),
            Shape = Shape.Rect,
            BlocksInput = true,
        });
        var ustKenar = ust.Add(new Image("", "UstKenar") { Size = new Vector2(720, 6), Pivot = Vector2.Zero, Position = new Vector2(0, 190), Color = Gorunum.Seritt, Shape = Shape.Rect });

        var ayarlar = ust.Add(Gorunum.Dugme("", new Vector2(88, 88), Gorunum.Gri, () => GameManager.AyarlarPaneliniAc(), "gear"));
        ayarlar.Name = "AyarlarButonu";
        ayarlar.Position = new Vector2(64, 70);

        // Cash: a wide box in the middle with the continent's coin, the title above the amount.
        var kutu = ust.Add(new Image("", "NakitKutusu")
        {
            Size = new Vector2(380, 112),
            Position = new Vector2(360, 76),
            Color = new Rgba(24, 16, 12, 230),
            Border = Gorunum.Seritt,
            BorderWidth = 4f,
            Radius = 30f,
        });
        var ikon = kutu.Add(new Image(SetCashSprite.Look, "NakitIkonu") { Size = new Vector2(74, 74), Position = new Vector2(-138, 0) });
        ikon.Add(new SetCashSprite(highResulotion: true));
        var baslik = kutu.Add(Gorunum.Yazi("Ana Ekran/Nakit", 26f, Gorunum.Altin));
        baslik.Name = "NakitBaslik";
        baslik.Size = new Vector2(270, 34);
        baslik.Position = new Vector2(36, -30);
        var nakit = kutu.Add(Gorunum.Yazi("", 54f));
        nakit.Name = "Nakit";
        nakit.Size = new Vector2(270, 64);
        nakit.Position = new Vector2(36, 16);

        var bosNakit = ust.Add(new Image("", "BosNakit")
        {
            Size = new Vector2(220, 46),
            Position = new Vector2(360, 160),
            Color = new Rgba(70, 120, 50, 240),
            Border = new Rgba(30, 50, 20),
            BorderWidth = 3f,
            Shape = Shape.Pill,
            Visible = false,
        });
        var bosNakitText = bosNakit.Add(Gorunum.Yazi("", 30f));
        bosNakitText.Name = "BosNakitText";
        bosNakitText.Size = new Vector2(200, 40);

        var altin = ust.Add(new Image("", "AltinKutusu")
        {
            Size = new Vector2(150, 64),
            Position = new Vector2(634, 70),
            Color = new Rgba(24, 16, 12, 230),
            Border = Gorunum.Altin,
            BorderWidth = 3f,
            Shape = Shape.Pill,
        });
        altin.Add(new Image("gold", "AltinIkonu") { Size = new Vector2(54, 54), Position = new Vector2(-50, 0) });
        var superNakit = altin.Add(Gorunum.Yazi("", 36f, Gorunum.Altin));
        superNakit.Name = "SuperNakit";
        superNakit.Size = new Vector2(90, 50);
        superNakit.Position = new Vector2(22, 0);

        AltButonlar = kok.Add(new UiNode("AltButonlar") { Size = new Vector2(720, AltBarYuksekligi), Pivot = Vector2.Zero, Position = new Vector2(0, CanvasRoot.ReferenceHeight - AltBarYuksekligi) });

        return new ArayuzYoneticisi.AnaEkran
        {
            nakitBaslik = baslik,
            nakit = nakit,
            bosNakit = bosNakit,
            bosNakitText = bosNakitText,
            superNakit = superNakit,
            ustBar = ust,
            ustKenar = ustKenar,
        };
    }

    private readonly List<(int sira, Button dugme)> altButonlar = new();

    /// <summary>
    /// Adds a button to the main screen's bottom row: a round icon with its caption (a translation
    /// key) under it. The row lays its buttons out evenly, left to right by <paramref name="sira"/>
    /// (overview 10, boosters 20, inventory 30, world map 40, collection 50, shop 60), so each
    /// subsystem adds its own without knowing the others.
    /// </summary>
    /// <summary>The width of a bottom button's caption.</summary>
    public const float AltYaziGenisligi = 110f;

    public Button AltButonEkle(string ad, string anahtar, string ikon, Rgba renk, Action tiklandi, int sira)
    {
        if (altButonlar.Count == 0)
        {
            AltButonlar.Add(new Image("", "AltBar")
            {
                Size = new Vector2(720, AltBarYuksekligi),
                Pivot = Vector2.Zero,
                Color = new Rgba(44, 30, 22, 235),
                Shape = Shape.Rect,
                BlocksInput = true,
            });
            AltButonlar.Add(new Image("", "AltKenar") { Size = new Vector2(720, 6), Pivot = Vector2.Zero, Color = Gorunum.Seritt, Shape = Shape.Rect });
        }
        var b = AltButonlar.Add(new Button("button", ad) { Size = new Vector2(104, 86), Color = renk, Radius = 22f });
        b.Clicked = tiklandi;
        b.Add(new Image(ikon, ad + "Ikonu") { Size = new Vector2(60, 60), Position = new Vector2(0, -2f) });
        var yazi = b.Add(Gorunum.Yazi(anahtar, 22f));
        yazi.Name = ad + "Yazisi";
        // Narrower than a button's share of the row (120 of 720), so two long captions side by side
        // (Turkish, German) shrink to fit instead of running into each other.
        yazi.Size = new Vector2(AltYaziGenisligi, 28);
        yazi.Position = new Vector2(0, 54f);
        altButonlar.Add((sira, b));
        altButonlar.Sort(static (x, y) => x.sira.CompareTo(y.sira));
        float aralik = 720f / altButonlar.Count;
        for (int i = 0; i < altButonlar.Count; i++)
            altButonlar[i].dugme.Position = new Vector2(aralik * (i + 0.5f), 52f);
        return b;
    }

    /// <summary>The leave-the-game prompt.</summary>
    private UiNode CikisPaneliKur()
    {
        var p = Gorunum.Pencere("Cikis/Baslik", new Vector2(600, 440), () => ArayuzYoneticisi.OyundanCik(false));
        p.Name = "CikisPaneli";
        p.Position = new Vector2(360, 640);
        var soru = p.Add(Gorunum.Metin("Cikis/Soru", 34f, new Vector2(500, 150)));
        soru.Position = new Vector2(0, -10);
        var evet = p.Add(Gorunum.Dugme("Cikis/Evet", new Vector2(230, 92), Gorunum.Kirmizi, () => ArayuzYoneticisi.OyundanCik(true)));
        evet.Name = "Evet";
        evet.Position = new Vector2(130, 130);
        var hayir = p.Add(Gorunum.Dugme("Cikis/Hayir", new Vector2(230, 92), Gorunum.Yesil, () => ArayuzYoneticisi.OyundanCik(false)));
        hayir.Name = "Hayir";
        hayir.Position = new Vector2(-130, 130);
        p.Visible = false;
        return p;
    }

    /// <summary>The overlay of a scene reload.</summary>
    private static UiNode YukleniyorKatmaniKur()
    {
        var k = Gorunum.KaplamaKatmani("Yukleniyor");
        k.Color = new Rgba(20, 14, 10, 245);
        var yazi = k.Add(Gorunum.Yazi("Yukleniyor/Yukleniyor", 48f));
        yazi.Size = new Vector2(600, 80);
        yazi.Position = new Vector2(360, 640);
        return k;
    }
}

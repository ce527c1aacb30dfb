using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The upgrade panel of one building kind, drawn in the game's style: a window with the building's
/// name, its level and stars, the worn outfit, the bar to the next support level with the gold it
/// grants, a list of statistics (the value, and in green what the chosen step adds), the step
/// selector (x1, x10, x50, max), the upgrade button with the level count and the price, and the
/// arrows that step to the neighbouring building.
/// </summary>
public sealed class YukseltmePaneli
{
    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public const float SliderSize = 355f;
    public const int YildizSayisi = 5;

    /// <summary>The room a statistic row keeps free inside its edges, and the width of its bonus text.</summary>
    public const float SatirIcPayi = 12f;
    public const float SatirBonusGenisligi = 98f;

    /// <summary>One statistic: its icon, name, value and what the step adds.</summary>
    public sealed class Satir
    {
        public required Image ikon;
        public required Label ad;
        public required Label deger;
        public required Label bonus;
    }

    public readonly Position position;
    public readonly Panel pencere;
    public readonly Label baslik;
    public readonly ArayuzYoneticisi.Bilgi bilgi;
    public readonly ArayuzYoneticisi.Ozellikler ozellikler;
    public readonly List<Image> stars = new();
    public readonly Satir[] satirlar;

    /// <summary>The mine's income a second, and what the offered purchase adds to it (below the building's own rows).</summary>
    public readonly Satir madenSatiri;
    public readonly Button[] adimButonlari = new Button[5];
    public readonly Button solOk;
    public readonly Button sagOk;

    /// <summary>Width of the full progress bar.</summary>
    public float sliderSize = SliderSize;

    /// <summary>x1, x10, x50, MAX (every level the cash buys here) and Best (the cash spent where the mine gains most).</summary>
    public static readonly int[] Adimlar = [1, 10, 50, 0, GameManager.EnIyiBasamak];

    /// <param name="satirAnahtarlari">The translation keys of the statistics' names, top first, with their icons.</param>
    public YukseltmePaneli(Position position, string baslikAnahtari, (string anahtar, string ikon)[] satirAnahtarlari,
        Action kapat, Action<int> adimSec, Action yukselt, Action<bool> gecis)
    {
        this.position = position;
        var boyut = new Vector2(660, 900);
        pencere = Gorunum.Pencere(baslikAnahtari, boyut, kapat);
        pencere.Name = "YukseltmePaneli_" + position;
        pencere.Position = new Vector2(360, 700);
        pencere.BlocksInput = true;
        pencere.Visible = false;
        baslik = pencere.Find<Label>("Baslik")!;

        // ---- head: outfit card, level, stars ----
        var kart = pencere.Add(new Image("", "information") { Size = new Vector2(130, 150), Position = new Vector2(-230, -300), Color = Gorunum.Gri, Radius = 16f, Border = Gorunum.PanelKenar, BorderWidth = 4f });
        var kartResmi = kart.Add(new Image("helmet", "cardSlot") { Size = new Vector2(96, 96), Position = new Vector2(0, -22) });
        // A longer outfit name takes a second line instead of shrinking to an unreadable size.
        var kartAdi = kart.Add(Gorunum.Yazi("", 20f));
        kartAdi.Name = "cardName";
        kartAdi.Wrap = true;
        kartAdi.Size = new Vector2(118, 48);
        kartAdi.Position = new Vector2(0, 46);

        var seviye = pencere.Add(Gorunum.Yazi("Yukseltme/Seviye", 46f, Gorunum.Murekkep, kontur: false));
        seviye.Name = "seviye";
        seviye.Size = new Vector2(420, 60);
        seviye.Position = new Vector2(70, -306);
        for (int i = 0; i < YildizSayisi; i++)
        {
            var y = pencere.Add(new Image("star", "star" + i) { Size = new Vector2(38, 38), Position = new Vector2(-30 + 46 * i, -258) });
            stars.Add(y);
        }

        // ---- support level bar ----
        var ray = pencere.Add(new Image("", "seviyeKaydiragi") { Size = new Vector2(SliderSize + 8, 40), Position = new Vector2(-40, -203), Color = new Rgba(70, 50, 38), Shape = Shape.Pill });
        var ic = ray.Add(new Image("", "seviyeKaydiragiIci") { Size = new Vector2(SliderSize, 32), Pivot = new Vector2(0, 0.5f), Position = new Vector2(-SliderSize * 0.5f, 0), Color = new Rgba(150, 220, 110), Shape = Shape.Pill });
        var dis = ray.Add(new Image("", "seviyeKaydiragiDisi") { Size = new Vector2(SliderSize, 32), Pivot = new Vector2(0, 0.5f), Position = new Vector2(-SliderSize * 0.5f, 0), Color = Gorunum.Yesil, Shape = Shape.Pill });
        var sonraki = ray.Add(Gorunum.Yazi("Token/SonrakiDestek", 24f));
        sonraki.Name = "birSonrakiDestekSeviyesiText";
        sonraki.Size = new Vector2(SliderSize - 20, 32);
        var bonus = pencere.Add(new Image("", "superNakitBonusu") { Size = new Vector2(130, 52), Position = new Vector2(220, -203), Color = new Rgba(24, 16, 12, 230), Border = Gorunum.Altin, BorderWidth = 3f, Shape = Shape.Pill });
        bonus.Add(new Image("gold", "altin") { Size = new Vector2(40, 40), Position = new Vector2(-36, 0) });
        var bonusText = bonus.Add(Gorunum.Yazi("", 28f, Gorunum.Altin));
        bonusText.Name = "superNakitBonusuText";
        bonusText.Size = new Vector2(70, 40);
        bonusText.Position = new Vector2(20, 0);

        // The line switches between its keys as the levels go; each is measured in its box.
        sonraki.DrawnKeys = ["Token/SonrakiDestek", "Panel/Yukseltme/BoostMax"];
        bilgi = new ArayuzYoneticisi.Bilgi
        {
            seviye = seviye,
            birSonrakiDestekSeviyesiText = sonraki,
            seviyeKaydiragiIci = ic,
            seviyeKaydiragiDisi = dis,
            superNakitBonusu = bonus,
            superNakitBonusuText = bonusText,
            information = kart,
            cardSlot = kartResmi,
            cardName = kartAdi,
        };

        // ---- statistics ----
        // Name, value and bonus each keep to their own box inside the row, the bonus clear of the
        // row's right edge; a longer text shrinks to its box.
        satirlar = new Satir[satirAnahtarlari.Length];
        // Six rows (five of the building's and the mine's) sit a little closer to keep clear of the steps.
        int satirSayisi = satirlar.Length + 1;
        float aralik = satirSayisi > 5 ? 62 : 74, satirBoyu = satirSayisi > 5 ? 56 : 66;
        for (int i = 0; i < satirSayisi; i++)
        {
            float y = -136 + i * aralik;
            bool maden = i == satirlar.Length;
            var (anahtar, ikonAdi) = maden ? ("Yukseltme/MadenGeliri", "coin") : satirAnahtarlari[i];
            var renk = maden ? new Rgba(214, 232, 190) : i % 2 == 0 ? new Rgba(232, 212, 176) : new Rgba(240, 222, 190);
            var kutu = pencere.Add(new Image("", maden ? "madenSatiri" : "satir" + i) { Size = new Vector2(590, satirBoyu), Position = new Vector2(0, y), Color = renk, Radius = 12f });
            var ikon = kutu.Add(new Image(ikonAdi, "ikon") { Size = new Vector2(46, 46), Position = new Vector2(-262, 0) });
            var ad = kutu.Add(Gorunum.Yazi(anahtar, 26f, Gorunum.Murekkep, kontur: false));
            ad.Name = "ad";
            ad.Align = TextAlign.Left;
            ad.Size = new Vector2(240, 40);
            ad.Position = new Vector2(-105, 0);
            var deger = kutu.Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
            deger.Name = "deger";
            deger.Align = TextAlign.Right;
            deger.Size = new Vector2(160, 44);
            deger.Position = new Vector2(97, 0);
            var artis = kutu.Add(Gorunum.Yazi("", 26f, Gorunum.Yesil));
            artis.Name = "bonus";
            artis.Align = TextAlign.Left;
            artis.Size = new Vector2(SatirBonusGenisligi, 40);
            artis.Position = new Vector2(295 - SatirIcPayi - SatirBonusGenisligi * 0.5f, 0);
            var satir = new Satir { ikon = ikon, ad = ad, deger = deger, bonus = artis };
            if (maden) madenSatiri = satir;
            else satirlar[i] = satir;
        }

        madenSatiri ??= satirlar[0];

        // ---- step selector ----
        var adimlar = pencere.Add(new UiNode("yukseltmeAdimlari") { Size = new Vector2(560, 80), Position = new Vector2(0, 250) });
        var tutamac = new Image("", "yukseltmeTutamaci") { Size = new Vector2(112, 78), Color = Rgba.Transparent, Border = Gorunum.Altin, BorderWidth = 6f, Radius = 18f };
        string[] adimAnahtarlari = ["Yukseltme/x1", "Yukseltme/x10", "Yukseltme/x50", "Yukseltme/Max", "Yukseltme/EnIyi"];
        for (int i = 0; i < adimButonlari.Length; i++)
        {
            int adim = Adimlar[i];
            bool enIyi = adim == GameManager.EnIyiBasamak;
            var b = adimlar.Add(Gorunum.Dugme(adimAnahtarlari[i], new Vector2(104, 70), enIyi ? Gorunum.Yesil : Gorunum.Mavi, () => adimSec(adim), yaziBoyutu: enIyi ? 24f : 28f));
            b.Name = "adim" + (adim == 0 ? "Max" : enIyi ? "EnIyi" : adim.ToString(System.Globalization.CultureInfo.InvariantCulture));
            b.Position = new Vector2(-232 + 116 * i, 0);
            adimButonlari[i] = b;
        }
        adimButonlari[0].Add(tutamac);
        tutamac.SetAsFirstSibling();

        // ---- upgrade button ----
        var yukseltButonu = pencere.Add(Gorunum.Dugme("", new Vector2(420, 120), Gorunum.Yesil, yukselt));
        yukseltButonu.Name = "yukseltmeButonu";
        yukseltButonu.Position = new Vector2(0, 370);
        var seviyeSayisi = yukseltButonu.Add(Gorunum.Yazi("Token/YukseltSeviye", 30f));
        seviyeSayisi.Name = "yukseltmeSeviyesiText";
        seviyeSayisi.Size = new Vector2(390, 40);
        seviyeSayisi.Position = new Vector2(0, -26);
        var fiyatKutusu = yukseltButonu.Add(new UiNode("fiyatKutusu") { Size = new Vector2(390, 50), Position = new Vector2(0, 22) });
        fiyatKutusu.Add(new Image("coin", "coin") { Size = new Vector2(42, 42), Position = new Vector2(-110, 0) });
        var fiyat = fiyatKutusu.Add(Gorunum.Yazi("", 40f));
        fiyat.Name = "yukseltmeFiyati";
        fiyat.Size = new Vector2(260, 50);
        fiyat.Position = new Vector2(30, 0);

        // A tap on the greyed button below the top level: the cash is short, and the button says so.
        yukseltButonu.Refused = () =>
        {
            if (fiyatKutusu.Visible) Geribildirim.Reddet(yukseltButonu, Bildirimler.NotEnoughCash);
        };

        // "Upgrade x10", the top level, a shaft to open first, or what the best buy gets on the best step.
        seviyeSayisi.DrawnKeys = ["Token/YukseltSeviye", "Panel/Yukseltme/Azami", "Panel/Yukseltme/KuyuGerekli", "Yukseltme/EnIyiAlim", "Yukseltme/EnIyiSonraki"];
        ozellikler = new ArayuzYoneticisi.Ozellikler
        {
            yukseltmeFiyati = fiyat,
            fiyatKutusu = fiyatKutusu,
            yukseltmeSeviyesiText = seviyeSayisi,
            yukseltmeButonu = yukseltButonu,
            yukseltmeAdimlari = adimlar,
            yukseltmeTutamaci = tutamac,
        };

        // ---- stepping to the neighbours ----
        solOk = pencere.Add(Gorunum.Dugme("", new Vector2(74, 110), Gorunum.Seritt, () => gecis(false), "arrow_left"));
        solOk.Name = "solOk";
        solOk.Position = new Vector2(-boyut.X * 0.5f + 6, 370);
        sagOk = pencere.Add(Gorunum.Dugme("", new Vector2(74, 110), Gorunum.Seritt, () => gecis(true), "arrow_right"));
        sagOk.Name = "sagOk";
        sagOk.Position = new Vector2(boyut.X * 0.5f - 6, 370);
    }

    /// <summary>
    /// The mine's row: its income a second and, below the top level, what the offered levels add to
    /// it (in grey when they add nothing: another link holds the mine back).
    /// </summary>
    public void MadenGeliriniYaz(double gelir, double kazanc, bool azami)
    {
        // Written in place: an open panel is filled again whenever the cash changes.
        Araclar.KisaMetin.YazDeger(madenSatiri.deger, "", gelir, Araclar.SaniyeBasina);
        madenSatiri.bonus.Visible = !azami;
        Araclar.KisaMetin.YazDeger(madenSatiri.bonus, "+", Math.Max(kazanc, 0), "");
        madenSatiri.bonus.Color = kazanc > 0 ? Gorunum.Yesil : Gorunum.Gri;
    }
}

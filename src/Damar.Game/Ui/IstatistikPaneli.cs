using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The statistics window over the settings: one row a statistic, its name on the left and its
/// value on the right, the cash earned with a row for each continent. Filled each time it opens.
/// </summary>
public sealed class IstatistikPaneli
{
    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public readonly Panel pencere;

    /// <summary>The value texts, in the order of <see cref="Satirlar"/>.</summary>
    public readonly Label[] degerler;

    /// <summary>The name of each row and whether it is a continent's line under "cash earned".</summary>
    public static readonly (string anahtar, bool alt)[] Satirlar =
    [
        ("Istatistik/OynamaSuresi", false),
        ("Istatistik/KazanilanNakit", false),
        ("Ana Ekran/Nakit", true),
        ("Ana Ekran/BuzNakit", true),
        ("Ana Ekran/ColNakit", true),
        ("Istatistik/AcilanKuyular", false),
        ("Istatistik/AlinanSeviyeler", false),
        ("Istatistik/AlinanYoneticiler", false),
        ("Istatistik/Prestijler", false),
        ("Istatistik/EnBuyukToplama", false),
    ];

    public IstatistikPaneli(Action kapat)
    {
        pencere = Gorunum.Pencere("Istatistik/Baslik", SelectLanguage.PencereBoyutu, kapat);
        pencere.Name = "IstatistikPaneli";
        pencere.Position = SelectLanguage.PencereYeri;
        degerler = new Label[Satirlar.Length];
        float y = -345;
        for (int i = 0; i < Satirlar.Length; i++)
        {
            var (anahtar, alt) = Satirlar[i];
            var kutu = pencere.Add(new Image("", "satir" + i)
            {
                Size = new Vector2(alt ? 540 : 580, 70),
                Position = new Vector2(alt ? 20 : 0, y),
                Color = alt ? new Rgba(240, 222, 190) : new Rgba(232, 212, 176),
                Radius = 12f,
            });
            var ad = kutu.Add(Gorunum.Yazi(anahtar, alt ? 25f : 27f, Gorunum.Murekkep, kontur: false));
            ad.Name = "ad";
            ad.Align = TextAlign.Left;
            ad.Size = new Vector2(alt ? 300 : 340, 44);
            ad.Position = new Vector2(alt ? -105 : -105, 0);
            var deger = kutu.Add(Gorunum.Yazi("", 30f, alt ? Gorunum.Seritt : Gorunum.Murekkep, kontur: false));
            deger.Name = "deger";
            deger.Align = TextAlign.Right;
            deger.Size = new Vector2(200, 44);
            deger.Position = new Vector2(alt ? 160 : 180, 0);
            degerler[i] = deger;
            y += 82;
        }
    }

    /// <summary>Writes the counters of <paramref name="o"/> into the rows.</summary>
    public void Doldur(Istatistik.Ogeler o)
    {
        var kazanilan = o.kazanilanBaslangic + o.kazanilanBuz + o.kazanilanCol;
        degerler[0].Text = Sure(o.oynamaSuresi);
        degerler[1].Text = Araclar.NakitiDonustur(kazanilan);
        degerler[2].Text = Araclar.NakitiDonustur(o.kazanilanBaslangic);
        degerler[3].Text = Araclar.NakitiDonustur(o.kazanilanBuz);
        degerler[4].Text = Araclar.NakitiDonustur(o.kazanilanCol);
        degerler[5].Text = Sayi(o.acilanKuyular);
        degerler[6].Text = Sayi(o.alinanSeviyeler);
        degerler[7].Text = Sayi(o.alinanYoneticiler);
        degerler[8].Text = Sayi(o.prestijler);
        degerler[9].Text = Araclar.NakitiDonustur(o.enBuyukCevrimdisiToplama);
    }

    /// <summary>Time played in the short duration form (seconds beyond the largest count show as that).</summary>
    private string Sure(double saniye) => Araclar.ZamaniDonustur((int)Math.Min(int.MaxValue, Math.Floor(saniye)));

    /// <summary>A count in full with the language's digit grouping.</summary>
    private string Sayi(int v) => Araclar.TamSayi(v);
}

using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Storage;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The numbers window over the settings: the three notations of large amounts, each shown on the
/// same amount, the chosen one marked, and the legend of the letters (how far 1ab is from 3.97M).
/// The choice is kept in the store under <see cref="Araclar.GosterimAnahtari"/>.
/// </summary>
public sealed class SayiPaneli
{
    public readonly Panel pencere;

    /// <summary>The choices, in the order of <see cref="SayiGosterimi"/>.</summary>
    public readonly Button[] secenekler;

    private readonly Label[] ornekler;
    private readonly Label lejant;
    private readonly Araclar araclar;
    private readonly Func<IKeyValueStore> depo;

    /// <summary>The amount each choice is shown on: 12.3 thousand trillions, past the last letter of the language.</summary>
    public const double OrnekMiktar = 1.234e16;

    private static readonly string[] Adlar = ["Sayilar/Harfler", "Sayilar/Bilimsel", "Sayilar/Muhendislik"];

    public SayiPaneli(Araclar araclar, Func<IKeyValueStore> depo, Action kapat)
    {
        this.araclar = araclar;
        this.depo = depo;
        pencere = Gorunum.Pencere("Sayilar/Baslik", SelectLanguage.PencereBoyutu, kapat);
        pencere.Name = "SayiPaneli";
        pencere.Position = SelectLanguage.PencereYeri;
        secenekler = new Button[Adlar.Length];
        ornekler = new Label[Adlar.Length];
        for (int i = 0; i < Adlar.Length; i++)
        {
            var g = (SayiGosterimi)i;
            var b = pencere.Add(Gorunum.Dugme("", new Vector2(520, 96), Gorunum.Mavi, () => Sec(g)));
            b.Name = "Secenek" + i;
            b.Position = new Vector2(0, -300 + i * 116);
            var ad = b.Add(Gorunum.Yazi(Adlar[i], 30f));
            ad.Name = "ad";
            ad.Align = TextAlign.Left;
            ad.Size = new Vector2(300, 60);
            ad.Position = new Vector2(-95, -2);
            var ornek = b.Add(Gorunum.Yazi("", 34f, Gorunum.Altin));
            ornek.Name = "ornek";
            ornek.Align = TextAlign.Right;
            ornek.Size = new Vector2(180, 60);
            ornek.Position = new Vector2(155, -2);
            secenekler[i] = b;
            ornekler[i] = ornek;
        }
        var baslik = pencere.Add(Gorunum.Yazi("Sayilar/LejantBaslik", 30f, Gorunum.Murekkep, kontur: false));
        baslik.Name = "LejantBaslik";
        baslik.Size = new Vector2(520, 44);
        baslik.Position = new Vector2(0, 60);
        lejant = pencere.Add(Gorunum.Metin("", 26f, new Vector2(520, 300)));
        lejant.Name = "Lejant";
        lejant.Position = new Vector2(0, 250);
    }

    /// <summary>Marks the notation in force and writes the examples and the legend in the current language (each time the window opens).</summary>
    public void Doldur()
    {
        var b = araclar.bicim;
        for (int i = 0; i < secenekler.Length; i++)
        {
            bool secili = (int)araclar.gosterim == i;
            secenekler[i].Color = secili ? Gorunum.Yesil : Gorunum.Mavi;
            ornekler[i].Text = Araclar.NakitiDonustur(OrnekMiktar, (SayiGosterimi)i, b);
        }
        lejant.Text = Lejant(b);
    }

    /// <summary>"1K = 1,000 · 1M = 1,000K", each letter a thousand of the one before, on to 1ab; then the rule of the letters that follow.</summary>
    public string Lejant(SayiBicimi b)
    {
        var s = new System.Text.StringBuilder();
        string bin = Araclar.TamSayi(1000, b);
        string[] adimlar = [.. b.ekler, "aa", "ab"];
        for (int i = 0; i < adimlar.Length; i++)
        {
            s.Append('1').Append(adimlar[i]).Append(" = ").Append(bin);
            if (i > 0) s.Append(adimlar[i - 1]);
            s.Append(i % 2 == 0 ? " \u00b7 " : "\n");
        }
        s.Append(araclar.GetTranslationText("Sayilar/LejantSonu"));
        return s.ToString();
    }

    /// <summary>A choice was tapped: every amount follows it from now on, and it is kept for the next start.</summary>
    public void Sec(SayiGosterimi g)
    {
        SahneErisimi.SesAl(pencere)?.Oynat(AudioIDs.Genel_Click1);
        depo().SetInt(Araclar.GosterimAnahtari, (int)g);
        araclar.GosterimiAyarla(g);
        Doldur();
    }
}

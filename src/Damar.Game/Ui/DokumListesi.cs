using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// A list of figure rows on a light box, as a receipt reads: a name on the left with a smaller line
/// of where it comes from under it, the figure on the right. Headings span the row in orange. The
/// rows are made once and filled again each time the list is shown.
/// </summary>
public sealed class DokumListesi
{
    public readonly UiNode kok;
    public readonly Satir[] satirlar;
    private readonly float genislik, yukseklik;
    private int dolu;

    public sealed class Satir
    {
        public required Image kutu;
        public required Label ad;
        public required Label kaynak;
        public required Label deger;
    }

    public DokumListesi(UiNode ebeveyn, string ad, int satirSayisi, float genislik, float satirYuksekligi)
    {
        this.genislik = genislik;
        yukseklik = satirYuksekligi;
        kok = ebeveyn.Add(new UiNode(ad) { Size = new Vector2(genislik, satirYuksekligi * satirSayisi), Pivot = new Vector2(0.5f, 0f) });
        satirlar = new Satir[satirSayisi];
        for (int i = 0; i < satirSayisi; i++)
        {
            var kutu = kok.Add(new Image("", "satir" + i)
            {
                Size = new Vector2(genislik, satirYuksekligi - 6),
                Position = new Vector2(0, satirYuksekligi * (i + 0.5f)),
                Radius = 10f,
                Visible = false,
            });
            var a = kutu.Add(Gorunum.Yazi("", satirYuksekligi * 0.42f, Gorunum.Murekkep, kontur: false));
            a.Name = "ad";
            a.Align = TextAlign.Left;
            var k = kutu.Add(Gorunum.Yazi("", satirYuksekligi * 0.32f, new Rgba(110, 86, 66), kontur: false));
            k.Name = "kaynak";
            k.Align = TextAlign.Left;
            var d = kutu.Add(Gorunum.Yazi("", satirYuksekligi * 0.42f, Gorunum.Murekkep, kontur: false));
            d.Name = "deger";
            d.Align = TextAlign.Right;
            satirlar[i] = new Satir { kutu = kutu, ad = a, kaynak = k, deger = d };
        }
    }

    /// <summary>Empties the list (every row hidden) before it is filled again.</summary>
    public void Temizle()
    {
        dolu = 0;
        foreach (var s in satirlar) s.kutu.Visible = false;
    }

    /// <summary>How many rows are filled.</summary>
    public int Dolu => dolu;

    /// <summary>The height the filled rows take.</summary>
    public float Yukseklik => dolu * yukseklik;

    /// <summary>A heading across the row.</summary>
    public void Baslik(string metin)
    {
        var s = Sonraki();
        if (s == null) return;
        s.kutu.Color = Rgba.Transparent;
        s.ad.Text = metin;
        s.ad.Color = Gorunum.Seritt;
        s.ad.Size = new Vector2(genislik - 20, yukseklik * 0.6f);
        s.ad.Position = new Vector2(0, 0);
        s.kaynak.Text = "";
        s.deger.Text = "";
    }

    /// <summary>
    /// A figure row: its name, where it comes from (empty for none) and its figure. A marked row
    /// (the link that caps the mine, the total) stands out by a frame and a bold figure, not only by colour.
    /// </summary>
    public void Ekle(string ad, string kaynak, string deger, bool isaretli = false)
    {
        var s = Sonraki();
        if (s == null) return;
        s.kutu.Color = isaretli ? new Rgba(250, 236, 170) : new Rgba(236, 218, 184);
        s.kutu.Border = isaretli ? Gorunum.Seritt : Rgba.Transparent;
        s.kutu.BorderWidth = isaretli ? 3f : 0f;
        float solGenislik = genislik * 0.64f;
        bool kaynakli = kaynak.Length > 0;
        s.ad.Text = ad;
        s.ad.Color = Gorunum.Murekkep;
        s.ad.Size = new Vector2(solGenislik, yukseklik * (kaynakli ? 0.5f : 0.7f));
        s.ad.Position = new Vector2(-genislik * 0.5f + 14 + solGenislik * 0.5f, kaynakli ? -yukseklik * 0.17f : 0);
        s.kaynak.Text = kaynak;
        s.kaynak.Size = new Vector2(solGenislik, yukseklik * 0.38f);
        s.kaynak.Position = new Vector2(-genislik * 0.5f + 14 + solGenislik * 0.5f, yukseklik * 0.22f);
        float sagGenislik = genislik - solGenislik - 40;
        s.deger.Text = deger;
        s.deger.FontSize = yukseklik * (isaretli ? 0.5f : 0.46f);
        s.deger.Outline = isaretli ? new Rgba(30, 18, 10, 60) : Rgba.Transparent;
        s.deger.Size = new Vector2(sagGenislik, yukseklik * 0.7f);
        s.deger.Position = new Vector2(genislik * 0.5f - 14 - sagGenislik * 0.5f, 0);
    }

    private Satir? Sonraki()
    {
        if (dolu >= satirlar.Length) return null;
        var s = satirlar[dolu++];
        s.kutu.Visible = true;
        return s;
    }
}

using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The goals window: one row a goal, with its text, a bar of its progress and the figures, and on
/// the right its reward, or the button that collects it once it is reached. A row tells its state
/// by a sign as well as by colour: a lock while under way, a star when it waits, a tick when taken.
/// </summary>
public sealed class HedeflerPaneli
{
    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public const float SatirYuksekligi = 132f;
    public static readonly Vector2 Boyut = new(680, 1080);

    public readonly Panel pencere;
    public readonly ScrollView kaydirma;
    public readonly Satir[] satirlar;

    private readonly Hedefler hedefler;
    private readonly Func<string, Item?> ogeBul;

    /// <summary>The row of one goal.</summary>
    public sealed class Satir
    {
        public required Image kutu;
        public required Image durum;
        public required Label metin;
        public required FillBar cubuk;
        public required Label ilerleme;
        public required Image odulIkonu;
        public required Label odul;
        public required Button topla;
        public required Label alindi;
    }

    public HedeflerPaneli(Hedefler hedefler, Func<string, Item?> ogeBul, Action kapat)
    {
        this.hedefler = hedefler;
        this.ogeBul = ogeBul;
        pencere = Gorunum.Pencere("Hedef/Baslik", Boyut, kapat);
        pencere.Name = "HedeflerPaneli";
        pencere.Position = new Vector2(360, 660);
        pencere.Visible = false;

        kaydirma = pencere.Add(new ScrollView("HedefKaydirma") { Size = new Vector2(620, 900), Position = new Vector2(0, 50) });
        var liste = hedefler.liste;
        satirlar = new Satir[liste.Count];
        for (int i = 0; i < liste.Count; i++) satirlar[i] = SatirKur(i);
        kaydirma.Content.Size = new Vector2(620, 10 + SatirYuksekligi * liste.Count);
    }

    private Satir SatirKur(int i)
    {
        int no = i;
        var kutu = kaydirma.Content.Add(new Image("", "Hedef_" + hedefler.liste[i].id)
        {
            Size = new Vector2(604, SatirYuksekligi - 12),
            Position = new Vector2(310, 10 + SatirYuksekligi * (i + 0.5f) - 6),
            Radius = 16f,
        });
        var durum = kutu.Add(new Image("lock", "durum") { Size = new Vector2(46, 46), Position = new Vector2(-266, -22) });
        var metin = kutu.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        metin.Name = "metin";
        metin.DrawnKeys = ["Hedef/"];
        metin.Align = TextAlign.Left;
        metin.Size = new Vector2(360, 44);
        metin.Position = new Vector2(-56, -28);
        var cubuk = kutu.Add(new FillBar("cubuk") { Size = new Vector2(370, 34), Position = new Vector2(-82, 24), FillColor = Gorunum.Yesil });
        var ilerleme = cubuk.Add(Gorunum.Yazi("", 22f));
        ilerleme.Name = "ilerleme";
        ilerleme.Size = new Vector2(350, 30);

        var odulIkonu = kutu.Add(new Image("gold", "odulIkonu") { Size = new Vector2(52, 52), Position = new Vector2(158, -24) });
        var odul = kutu.Add(Gorunum.Yazi("", 24f, Gorunum.Murekkep, kontur: false));
        odul.Name = "odul";
        odul.Align = TextAlign.Left;
        // Two lines when the name is long (a chest's rarity), rather than shrinking to a speck.
        odul.Size = new Vector2(116, 52);
        odul.Wrap = true;
        odul.Position = new Vector2(243, -24);
        var topla = kutu.Add(Gorunum.Dugme("Hedef/Topla", new Vector2(178, 54), Gorunum.Yesil, () => Topla(no), "", 24f));
        topla.Name = "Topla";
        topla.Position = new Vector2(200, 30);
        var alindi = kutu.Add(Gorunum.Yazi("Hedef/Alindi", 22f, Gorunum.Gri, kontur: false));
        alindi.Name = "alindi";
        alindi.Size = new Vector2(178, 40);
        alindi.Position = new Vector2(200, 30);
        return new Satir { kutu = kutu, durum = durum, metin = metin, cubuk = cubuk, ilerleme = ilerleme, odulIkonu = odulIkonu, odul = odul, topla = topla, alindi = alindi };
    }

    private void Topla(int i)
    {
        if (hedefler.Topla(i)) Doldur();
    }

    /// <summary>Writes every row from the goals as they stand; the rows waiting to be collected come first.</summary>
    public void Doldur()
    {
        var liste = hedefler.liste;
        // Waiting first, then under way, then taken; each group in the content's order.
        int sira = 0;
        for (int grup = 0; grup < 3; grup++)
            for (int i = 0; i < liste.Count; i++)
            {
                int g = hedefler.Alindi(i) ? 2 : hedefler.Ulasildi(i) ? 0 : 1;
                if (g != grup) continue;
                satirlar[i].kutu.Position = new Vector2(310, 10 + SatirYuksekligi * (sira + 0.5f) - 6);
                sira++;
            }
        for (int i = 0; i < liste.Count; i++) SatiriYaz(i);
    }

    private void SatiriYaz(int i)
    {
        var h = hedefler.liste[i];
        var s = satirlar[i];
        bool alindi = hedefler.Alindi(i), ulasildi = hedefler.Ulasildi(i);
        double deger = hedefler.Deger(h.olcu);
        s.metin.Text = hedefler.Metin(h);
        s.cubuk.Fill = (float)Math.Clamp(h.esik > 0 ? deger / h.esik : 1, 0, 1);
        s.ilerleme.Text = hedefler.EsikMetni(h.olcu, Math.Min(deger, h.esik)) + " / " + hedefler.EsikMetni(h.olcu, h.esik);
        s.durum.Look = alindi ? "check" : ulasildi ? "star" : "lock";
        s.durum.Color = alindi ? Gorunum.Yesil : ulasildi ? Rgba.White : new Rgba(150, 130, 110);
        s.kutu.Color = alindi ? new Rgba(222, 210, 190) : ulasildi ? new Rgba(250, 236, 170) : new Rgba(236, 218, 184);
        s.kutu.Border = ulasildi && !alindi ? Gorunum.Altin : Rgba.Transparent;
        s.kutu.BorderWidth = ulasildi && !alindi ? 4f : 0f;

        if (h.OgeOdulu && ogeBul(h.oge) is { } item)
        {
            s.odulIkonu.Look = item.GetIcon(Kita.Baslangic);
            string ek = item.GetPropertiesText(Araclar.Metin);
            s.odul.Text = (h.adet > 1 ? "x" + h.adet + " " : "") + OgeAdi(item) + (ek.Length > 0 ? " " + ek : "");
        }
        else
        {
            s.odulIkonu.Look = "gold";
            s.odul.Text = "x" + h.altin;
        }
        s.topla.Visible = ulasildi && !alindi;
        s.alindi.Visible = alindi;
    }

    /// <summary>A short name of an item reward: the multiplier of a booster, the kind of a chest, instant cash.</summary>
    private string OgeAdi(Item item) => item.ogeTipi switch
    {
        OgeTipi.Guclendirici => item.guclendiriciEtkisi + "x",
        OgeTipi.Sandik => Araclar.GetTranslationText("Items/" + item.nadirlik + "Sandik"),
        OgeTipi.AnindaNakit => Araclar.GetTranslationText("Hedef/AnindaNakit"),
        OgeTipi.Gold => "x" + item.ogeCount,
        _ => "",
    };
}

using System.Globalization;
using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The window behind the top bar's rate: where the income comes from. First each link of the chain
/// with its own rate (the one that caps the mine framed and named so), then the slowest link at its
/// levels and each factor that raises it, with its source, down to the top bar's figure.
/// </summary>
public sealed class GelirDokumuPaneli
{
    public static readonly Vector2 Boyut = new(680, 1080);

    public readonly Panel pencere;
    public readonly DokumListesi liste;
    public readonly GelirDokumu dokum = new();
    public readonly Label eksik;

    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public GelirDokumuPaneli(Action kapat)
    {
        pencere = Gorunum.Pencere("Dokum/Baslik", Boyut, kapat);
        pencere.Name = "GelirDokumuPaneli";
        pencere.Position = new Vector2(360, 660);
        pencere.Visible = false;
        liste = new DokumListesi(pencere, "Satirlar", 16, 600, 56);
        liste.kok.Position = new Vector2(0, -410);
        eksik = pencere.Add(Gorunum.Metin("Dokum/Eksik", 28f, new Vector2(560, 140)));
        eksik.Name = "Eksik";
        eksik.Position = new Vector2(0, 300);
    }

    /// <summary>Reads the game's breakdown and writes the rows.</summary>
    public void Doldur(GameManager gm)
    {
        dokum.Hesapla(gm);
        var d = dokum;
        var l = liste;
        l.Temizle();
        l.Baslik(Ceviri("Dokum/Zincir"));
        foreach (var b in d.binalar)
        {
            string ad = b.halka switch
            {
                GelirDokumu.Halka.Kuyular => Ceviri("Dokum/Kuyular"),
                GelirDokumu.Halka.Asansor => Ceviri("Dokum/Asansor"),
                _ => Ceviri("Dokum/Depo"),
            };
            string kaynak = b.halka == GelirDokumu.Halka.Kuyular
                ? Sayi(b.yonetilen) + " / " + Sayi(b.toplam)
                : Seviye(b.seviye) + (b.yonetiliyor ? "" : " · " + Ceviri("Dokum/YoneticiYok"));
            bool sinir = d.calisiyor && b.sinirlar;
            if (sinir) kaynak += " · " + Ceviri("Dokum/Sinirlar");
            l.Ekle(ad, kaynak, Hiz(b.hiz), sinir);
        }
        eksik.Visible = !d.calisiyor;
        if (!d.calisiyor)
        {
            l.Ekle(Ceviri("Dokum/Toplam"), "", "+" + Hiz(0), isaretli: true);
            return;
        }

        l.Baslik(Ceviri("Dokum/Carpanlar"));
        l.Ekle(Ceviri("Dokum/Temel"), Ceviri(d.sinirlayan switch
        {
            GelirDokumu.Halka.Kuyular => "Dokum/Kuyular",
            GelirDokumu.Halka.Asansor => "Dokum/Asansor",
            _ => "Dokum/Depo",
        }), Hiz(d.temel));
        foreach (var c in d.carpanlar) l.Ekle(CarpanAdi(c), Kaynak(gm, c), "x" + Oran(c.deger));
        // The top bar's figure, written as the top bar writes it.
        l.Ekle(Ceviri("Dokum/Toplam"), "", "+" + Hiz(d.Toplam), isaretli: true);
    }

    private string CarpanAdi(GelirDokumu.Carpan c) => Ceviri(c.tur switch
    {
        GelirDokumu.Tur.MadenCarpani => "Dokum/MadenCarpani",
        GelirDokumu.Tur.Kiyafet => "Dokum/Kiyafet",
        GelirDokumu.Tur.Yetenekler => "Dokum/Yetenekler",
        GelirDokumu.Tur.YetenekAgaci => "Dokum/YetenekAgaci",
        GelirDokumu.Tur.Guclendiriciler => "Dokum/Guclendiriciler",
        GelirDokumu.Tur.Odul => "Dokum/Odul",
        _ => "Dokum/Sonsuz",
    });

    /// <summary>Where a factor comes from, in words and figures.</summary>
    private string Kaynak(GameManager gm, GelirDokumu.Carpan c)
    {
        switch (c.tur)
        {
            case GelirDokumu.Tur.MadenCarpani:
                return Ceviri("Cevher/" + gm.maden + "Madeni") + " · " + Ceviri("Dokum/Prestij").Replace("{Esik}", Sayi((int)c.kaynak));
            case GelirDokumu.Tur.Kiyafet:
            {
                var kart = gm.koleksiyon?.GetActiveCard((KiyafetTipi)(int)c.kaynak);
                return kart?.cardItem is { } item ? Ceviri(item.GetTranslationName()) : "";
            }
            case GelirDokumu.Tur.Yetenekler:
                return Ceviri(c.kaynak > 0 ? "Dokum/YetenekVar" : "Dokum/Yok");
            case GelirDokumu.Tur.YetenekAgaci:
                return "+" + Oran(c.kaynak) + " %";
            case GelirDokumu.Tur.Guclendiriciler:
            {
                if (dokum.guclendiriciler.Count == 0) return Ceviri("Dokum/Yok");
                var parcalar = new List<string>();
                foreach (var (carpan, kalan) in dokum.guclendiriciler) parcalar.Add(carpan + "x " + Araclar.ZamaniDonustur(kalan));
                return string.Join(" + ", parcalar);
            }
            case GelirDokumu.Tur.Odul:
                return c.kaynak > 0 ? Araclar.ZamaniDonustur((int)c.kaynak) : Ceviri("Dokum/Yok");
            default:
                return Ceviri("Dokum/HerZaman");
        }
    }

    private string Ceviri(string anahtar) => Araclar.GetTranslationText(anahtar);

    private string Hiz(double v) => Araclar.DegeriDonustur(v) + Araclar.SaniyeBasina;

    private static string Sayi(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A factor to two decimals at most, as the game writes multipliers.</summary>
    private string Oran(double v) => Araclar.CarpanMetni(v);

    // The table fills the token as it reads the text: set it first, or the level of the last
    // upgrade panel opened is what the row says.
    private string Seviye(int seviye)
    {
        Araclar.SetToken("Yukseltme/SeviyeToken", Sayi(seviye));
        return Ceviri("Yukseltme/Seviye");
    }
}

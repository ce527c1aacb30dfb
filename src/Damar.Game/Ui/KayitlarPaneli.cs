using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The saves window over the settings: the automatic backups with their time, cash and mine, each
/// restorable after a question; the save exported to a text file (in the data folder unless
/// another folder is chosen, the path shown); and the save files found there offered for import,
/// each read and checked whole before the question is even asked.
/// </summary>
public sealed class KayitlarPaneli
{
    /// <summary>The sound and the notice banner of this panel's game scene.</summary>
    private Ses? Ses => SahneErisimi.SesAl(pencere);

    private Bildirim? Bildirim => SahneErisimi.BildirimAl(pencere);

    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public const int SatirSayisi = 12;
    public const string DisaAktarmaOnEki = "Damar-save-";
    public const string DisaAktarmaUzantisi = ".txt";

    public readonly Panel pencere;
    public readonly Label baslik;
    public readonly Label bosYazi;
    public readonly ScrollView liste;
    public readonly Satir[] satirlar = new Satir[SatirSayisi];
    public readonly Button disaAktar;
    public readonly Button iceAktar;
    public readonly Button klasorDegistir;
    public readonly Label klasorYazi;
    public readonly Button geri;

    /// <summary>The question before a restore or an import.</summary>
    public readonly Panel soru;
    public readonly Label soruYazi;
    public readonly Button evet;

    /// <summary>One row of the list: what it is, and its button.</summary>
    public sealed class Satir
    {
        public required Image kutu;
        public required Label zaman;
        public required Label ayrinti;
        public required Button dugme;
    }

    private readonly Func<Database?> db;
    private readonly Func<GameManager?> gm;
    private readonly Ayarlar ayarlar;
    private readonly List<string> klasorler;
    private int klasor;
    private bool iceAktarma;
    private readonly List<(string yol, DateTime zaman)> gosterilen = new();
    private Action? onaylandi;

    /// <param name="klasorler">Where exports may go and imports are looked for, the data folder first.</param>
    public KayitlarPaneli(Func<Database?> db, Func<GameManager?> gm, Ayarlar ayarlar, List<string> klasorler, Action kapat)
    {
        this.db = db;
        this.gm = gm;
        this.ayarlar = ayarlar;
        this.klasorler = klasorler;
        pencere = Gorunum.Pencere("Kayitlar/Baslik", SelectLanguage.PencereBoyutu, kapat);
        pencere.Name = "KayitlarPaneli";
        pencere.Position = SelectLanguage.PencereYeri;
        baslik = pencere.Add(Gorunum.Yazi("Kayitlar/Yedekler", 30f, Gorunum.Murekkep, kontur: false));
        baslik.DrawnKeys = ["Kayitlar/DosyaBasligi"];
        baslik.Name = "ListeBasligi";
        baslik.Size = new Vector2(560, 44);
        baslik.Position = new Vector2(0, -370);

        liste = pencere.Add(new ScrollView("KayitListesi") { Size = new Vector2(580, 500), Position = new Vector2(0, -85) });
        liste.Content.Size = new Vector2(580, 500);
        for (int i = 0; i < SatirSayisi; i++)
        {
            int no = i;
            var kutu = liste.Content.Add(new Image("", "kayit" + i)
            {
                Size = new Vector2(570, 90),
                Position = new Vector2(290, 50 + i * 98),
                Color = i % 2 == 0 ? new Rgba(232, 212, 176) : new Rgba(240, 222, 190),
                Radius = 14f,
            });
            var zaman = kutu.Add(Gorunum.Yazi("", 27f, Gorunum.Murekkep, kontur: false));
            zaman.Name = "zaman";
            zaman.Align = TextAlign.Left;
            zaman.Size = new Vector2(370, 38);
            zaman.Position = new Vector2(-86, -20);
            var ayrinti = kutu.Add(Gorunum.Yazi("", 22f, new Rgba(110, 80, 56), kontur: false));
            ayrinti.Name = "ayrinti";
            ayrinti.Align = TextAlign.Left;
            ayrinti.Size = new Vector2(370, 34);
            ayrinti.Position = new Vector2(-86, 20);
            var dugme = kutu.Add(Gorunum.Dugme("Kayitlar/GeriYukle", new Vector2(170, 66), Gorunum.Mavi, () => Secildi(no), "", 24f));
            dugme.Name = "dugme";
            dugme.Position = new Vector2(190, 0);
            satirlar[i] = new Satir { kutu = kutu, zaman = zaman, ayrinti = ayrinti, dugme = dugme };
        }
        bosYazi = pencere.Add(Gorunum.Metin("Kayitlar/YedekYok", 26f, new Vector2(520, 200)));
        bosYazi.DrawnKeys = ["Kayitlar/DosyaYok"];
        bosYazi.Name = "BosYazi";
        bosYazi.Position = new Vector2(0, -150);

        klasorYazi = pencere.Add(Gorunum.Metin("", 21f, new Vector2(560, 70)));
        klasorYazi.DrawnKeys = ["Kayitlar/AranacakKlasor", "Kayitlar/AktarmaKlasoru"];
        klasorYazi.Name = "KlasorYazi";
        klasorYazi.Position = new Vector2(0, 215);
        disaAktar = pencere.Add(Gorunum.Dugme("Kayitlar/DisaAktar", new Vector2(270, 76), Gorunum.Yesil, DisaAktar, "", 28f));
        disaAktar.Name = "DisaAktar";
        disaAktar.Position = new Vector2(-140, 305);
        iceAktar = pencere.Add(Gorunum.Dugme("Kayitlar/IceAktar", new Vector2(270, 76), Gorunum.Mavi, () => IceAktarmaya(true), "", 28f));
        iceAktar.Name = "IceAktar";
        iceAktar.Position = new Vector2(140, 305);
        klasorDegistir = pencere.Add(Gorunum.Dugme("Kayitlar/KlasorDegistir", new Vector2(270, 64), Gorunum.Gri, KlasorDegistir, "", 24f));
        klasorDegistir.Name = "KlasorDegistir";
        klasorDegistir.Position = new Vector2(-140, 395);
        geri = pencere.Add(Gorunum.Dugme("Kayitlar/Yedeklere", new Vector2(270, 64), Gorunum.Gri, () => IceAktarmaya(false), "", 24f));
        geri.Name = "Yedeklere";
        geri.Position = new Vector2(140, 395);

        soru = pencere.Add(new Panel("Soru") { Size = new Vector2(600, 1000), Color = new Rgba(30, 20, 14, 235), Radius = 26f });
        soruYazi = soru.Add(Gorunum.Metin("", 30f, new Vector2(520, 300)));
        soruYazi.DrawnKeys = ["Kayitlar/IceAktarSorusu", "Kayitlar/GeriYukleSorusu"];
        soruYazi.Color = Rgba.White;
        soruYazi.Position = new Vector2(0, -90);
        evet = soru.Add(Gorunum.Dugme("Kayitlar/Evet", new Vector2(240, 86), Gorunum.Yesil, Onayla, "", 30f));
        evet.Name = "Evet";
        evet.Position = new Vector2(-130, 140);
        var hayir = soru.Add(Gorunum.Dugme("Kayitlar/Vazgec", new Vector2(240, 86), Gorunum.Gri, () => soru.Visible = false, "", 30f));
        hayir.Name = "Vazgec";
        hayir.Position = new Vector2(130, 140);
        soru.Visible = false;
    }

    private string Klasor => klasorler.Count == 0 ? "" : klasorler[Math.Clamp(klasor, 0, klasorler.Count - 1)];

    /// <summary>Fills the window with the backups (as it opens).</summary>
    public void Doldur()
    {
        iceAktarma = false;
        soru.Visible = false;
        Yenile();
    }

    private void Yenile()
    {
        gosterilen.Clear();
        if (iceAktarma)
        {
            foreach (var (yol, zaman) in IceAktarilabilirler()) gosterilen.Add((yol, zaman));
        }
        else
        {
            var yedekler = db()?.Yedekler?.Listele();
            if (yedekler != null) foreach (var y in yedekler) gosterilen.Add((y.Yol, y.Zaman));
        }
        int n = Math.Min(gosterilen.Count, SatirSayisi);
        for (int i = 0; i < SatirSayisi; i++)
        {
            var s = satirlar[i];
            s.kutu.Visible = i < n;
            if (i >= n) continue;
            var (yol, zaman) = gosterilen[i];
            s.zaman.Text = iceAktarma ? Path.GetFileName(yol) : ZamanYazisi(zaman);
            s.ayrinti.Text = Ozet(yol, iceAktarma ? zaman : (DateTime?)null);
            Gorunum.DugmeYazisi(s.dugme)!.Key = iceAktarma ? "Kayitlar/IceAktarDugme" : "Kayitlar/GeriYukle";
        }
        liste.Content.Size = new Vector2(580, Math.Max(500, 8 + n * 98));
        liste.Offset = Vector2.Zero;
        bosYazi.Key = iceAktarma ? "Kayitlar/DosyaYok" : "Kayitlar/YedekYok";
        bosYazi.Visible = n == 0;
        baslik.Key = iceAktarma ? "Kayitlar/DosyaBasligi" : "Kayitlar/Yedekler";
        geri.Visible = iceAktarma;
        klasorDegistir.Visible = klasorler.Count > 1;
        Araclar.SetToken("Kayitlar/KlasorToken", Klasor);
        klasorYazi.Key = iceAktarma ? "Kayitlar/AranacakKlasor" : "Kayitlar/AktarmaKlasoru";
    }

    /// <summary>The date and time of a backup as the list shows it (day, month, year and the minute).</summary>
    public static string ZamanYazisi(DateTime t) => t.ToString("yyyy-MM-dd  HH:mm", CultureInfo.InvariantCulture);

    /// <summary>"Silver Mine · Forest Cash 1.23K" for the save in a file; a word of warning when it does not read.</summary>
    private string Ozet(string yol, DateTime? zaman)
    {
        var d = db();
        if (d == null || !d.KayitDosyasiniOku(yol, out var kayit, out _)) return Araclar.GetTranslationText("Kayitlar/Okunamiyor");
        int m = kayit.hedefMaden;
        var cevher = (Cevher)m;
        var kita = m < ayarlar.maden.Count ? ayarlar.maden[m].kita : Kita.Baslangic;
        string nakitAdi = kita switch { Kita.Buz => "Ana Ekran/BuzNakit", Kita.Col => "Ana Ekran/ColNakit", _ => "Ana Ekran/Nakit" };
        string ozet = Araclar.GetTranslationText("Cevher/" + cevher + "Madeni") + " \u2022 " + Araclar.GetTranslationText(nakitAdi) + " " + Araclar.NakitiDonustur(kayit.nakit.GetNakit(kita));
        return zaman is DateTime t ? ZamanYazisi(t) + " \u2022 " + ozet : ozet;
    }

    private IEnumerable<(string, DateTime)> IceAktarilabilirler()
    {
        var bulunan = new List<(string, DateTime)>();
        foreach (var k in klasorler)
        {
            try
            {
                if (!Directory.Exists(k)) continue;
                foreach (var f in Directory.GetFiles(k, DisaAktarmaOnEki + "*" + DisaAktarmaUzantisi))
                    bulunan.Add((f, File.GetLastWriteTime(f)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        bulunan.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return bulunan;
    }

    private void IceAktarmaya(bool evet)
    {
        iceAktarma = evet;
        soru.Visible = false;
        Ses?.Oynat(AudioIDs.Genel_Basamak);
        Yenile();
    }

    private void KlasorDegistir()
    {
        if (klasorler.Count == 0) return;
        klasor = (klasor + 1) % klasorler.Count;
        Ses?.Oynat(AudioIDs.Genel_Basamak);
        Yenile();
    }

    /// <summary>A row's button: a backup to restore, or a file to import, after the question.</summary>
    private void Secildi(int no)
    {
        if (no >= gosterilen.Count) return;
        var d = db();
        if (d == null) return;
        var (yol, zaman) = gosterilen[no];
        // Read and checked whole before anything is asked or replaced.
        if (!d.KayitDosyasiniOku(yol, out var kayit, out string hata))
        {
            Reddet(iceAktarma ? "Kayitlar/IceAktarilamadi" : "Kayitlar/GeriYuklenemedi", hata);
            return;
        }
        Araclar.SetToken("Kayitlar/SecilenToken", iceAktarma ? Path.GetFileName(yol) : ZamanYazisi(zaman));
        soruYazi.Key = iceAktarma ? "Kayitlar/IceAktarSorusu" : "Kayitlar/GeriYukleSorusu";
        onaylandi = () =>
        {
            var g = gm();
            string neden = "Kayitlar/HataYedek";
            if (g == null || !g.KaydiDegistir(kayit, out neden)) Reddet(iceAktarma ? "Kayitlar/IceAktarilamadi" : "Kayitlar/GeriYuklenemedi", neden);
        };
        soru.Visible = true;
        soru.SetAsLastSibling();
        Ses?.Oynat(AudioIDs.Popup_Onaylama);
    }

    private void Onayla()
    {
        soru.Visible = false;
        var a = onaylandi;
        onaylandi = null;
        a?.Invoke();
    }

    private void DisaAktar()
    {
        var d = db();
        if (d == null || Klasor.Length == 0) return;
        gm()?.Kaydet();
        string ad = DisaAktarmaOnEki + Araclar.Simdi().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        string yol = Path.Combine(Klasor, ad + DisaAktarmaUzantisi);
        for (int i = 2; File.Exists(yol); i++) yol = Path.Combine(Klasor, $"{ad}-{i.ToString(CultureInfo.InvariantCulture)}{DisaAktarmaUzantisi}");
        if (d.DisaAktar(yol, out string hata))
        {
            Bildirim?.BildirimGoster(Bildirimler.KayitDisaAktarildi, yol);
            Ses?.Oynat(AudioIDs.Genel_Collect);
        }
        else
        {
            Bildirim?.BildirimGoster(Bildirimler.KayitDisaAktarilamadi, hata);
            Ses?.Oynat(AudioIDs.Notification_Genel);
        }
    }

    /// <summary>A refused restore or import: the notice says which and why; nothing changed.</summary>
    private void Reddet(string ne, string neden)
    {
        Araclar.SetToken("Kayitlar/NedenToken", Araclar.GetTranslationText(neden));
        Bildirim?.BildirimGoster(Bildirimler.KayitReddedildi, Araclar.GetTranslationText(ne));
        Ses?.Oynat(AudioIDs.Notification_Genel);
    }
}

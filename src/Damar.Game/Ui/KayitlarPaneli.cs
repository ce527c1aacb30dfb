using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The saves window over the settings: the automatic backups with their time, cash and mine, each
/// restorable after a question; the save exported to a text file (in the data folder unless
/// another folder is chosen, the path shown); the save files found there offered for import,
/// each read and checked whole before the question is even asked; and how often the game saves.
/// </summary>
/// <remarks>
/// The files of a list are read off the frame, one after another, each row saying "Reading…" until
/// its file is read: a large file never holds up a frame. Only regular files of a size a save can
/// have are listed for import (a pipe or a device reads as 0 bytes and is passed over, a file larger
/// than <see cref="Database.EnBuyukDosya"/> too); a listed file that does not read says so in its row.
/// </remarks>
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

    /// <summary>"Autosave every 30s", with a step shorter and a step longer.</summary>
    public readonly Label otomatikKayit;
    public readonly Button otomatikKisalt;
    public readonly Button otomatikUzat;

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
    private readonly List<Okunan> gosterilen = new();
    private Action? onaylandi;

    /// <summary>One row's file and, once the reader has been through it, what it holds or why it does not read.</summary>
    private sealed class Okunan(string yol, DateTime zaman)
    {
        public readonly string yol = yol;
        public readonly DateTime zaman = zaman;
        public Database.Data kayit;
        public string hata = "";
        public bool okundu;

        /// <summary>Set by the reader when it is through with this file (the fields above are then final).</summary>
        public volatile bool bitti;

        /// <summary>The row shows what was read.</summary>
        public bool gosterildi;
    }

    // Each listing gets a reader of its own; one from an earlier listing stops at its next file.
    private int okumaNesli;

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

        otomatikKayit = pencere.Add(Gorunum.Yazi("Ayarlar/OtomatikKayit", 26f, Gorunum.Murekkep, kontur: false));
        otomatikKayit.Name = "OtomatikKayit";
        otomatikKayit.Align = TextAlign.Left;
        otomatikKayit.Size = new Vector2(380, 50);
        otomatikKayit.Position = new Vector2(-90, 466);
        otomatikKisalt = pencere.Add(Gorunum.Dugme("", new Vector2(72, 56), Gorunum.Gri, () => OtomatikKaydiDegistir(-1), "", 30f));
        otomatikKisalt.Name = "OtomatikKisalt";
        otomatikKisalt.Position = new Vector2(152, 466);
        otomatikKisalt.Add(Gorunum.Yazi("", 34f)).Text = "\u2212";
        otomatikUzat = pencere.Add(Gorunum.Dugme("", new Vector2(72, 56), Gorunum.Gri, () => OtomatikKaydiDegistir(1), "", 30f));
        otomatikUzat.Name = "OtomatikUzat";
        otomatikUzat.Position = new Vector2(238, 466);
        otomatikUzat.Add(Gorunum.Yazi("", 34f)).Text = "+";
        // The rows' files are read off the frame; each frame looks whether the reader got further.
        pencere.Add(new Izleyici(Guncelle));
    }

    /// <summary>Runs an action every frame while the window is shown.</summary>
    private sealed class Izleyici(Action her) : UiNode("Izleyici")
    {
        protected override void Update(float dt) => her();
    }

    private void OtomatikKaydiDegistir(int yon)
    {
        gm()?.OtomatikKaydiDegistir(yon);
        Ses?.Oynat(AudioIDs.Genel_Basamak);
        OtomatikKaydiYaz();
    }

    private void OtomatikKaydiYaz()
    {
        var g = gm();
        int saniye = g != null ? (int)g.otomatikKayitAraligi : ayarlar.kayit.otomatikKayitVarsayilan;
        Araclar.SetToken("Ayarlar/OtomatikKayitToken", Araclar.ZamaniDonustur(saniye));
        otomatikKayit.RefreshText();
        var adimlar = ayarlar.kayit.otomatikKayitAdimlari;
        otomatikKisalt.Interactable = adimlar.Length > 0 && saniye > adimlar[0];
        otomatikUzat.Interactable = adimlar.Length > 0 && saniye < adimlar[^1];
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
            foreach (var (yol, zaman) in IceAktarilabilirler()) gosterilen.Add(new Okunan(yol, zaman));
        }
        else
        {
            var yedekler = db()?.Yedekler?.Listele();
            if (yedekler != null) foreach (var y in yedekler) gosterilen.Add(new Okunan(y.Yol, y.Zaman));
        }
        if (gosterilen.Count > SatirSayisi) gosterilen.RemoveRange(SatirSayisi, gosterilen.Count - SatirSayisi);
        int n = gosterilen.Count;
        for (int i = 0; i < SatirSayisi; i++)
        {
            var s = satirlar[i];
            s.kutu.Visible = i < n;
            if (i >= n) continue;
            var o = gosterilen[i];
            s.zaman.Text = iceAktarma ? Path.GetFileName(o.yol) : ZamanYazisi(o.zaman);
            s.ayrinti.Text = Araclar.GetTranslationText("Kayitlar/Okunuyor");
            s.dugme.Interactable = false;
            Gorunum.DugmeYazisi(s.dugme)!.Key = iceAktarma ? "Kayitlar/IceAktarDugme" : "Kayitlar/GeriYukle";
        }
        Oku(gosterilen.ToArray());
        OtomatikKaydiYaz();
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

    /// <summary>
    /// Reads the rows' files: one that cannot be a save (0 bytes, as a pipe or a device reads, or
    /// larger than <see cref="Database.EnBuyukDosya"/>) is not opened and its row says it does not
    /// read; a small one is read at once; the others one after another on a pool thread, for the
    /// frames to show as they come.
    /// </summary>
    private void Oku(Okunan[] liste)
    {
        int nesil = ++okumaNesli;
        var d = db();
        var arkada = new List<Okunan>();
        foreach (var o in liste)
        {
            long boyut = -1;
            try { boyut = new FileInfo(o.yol).Length; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
            if (boyut <= 0 || boyut > Database.EnBuyukDosya)
            {
                o.hata = boyut > 0 ? "Kayitlar/HataBuyuk" : "Kayitlar/HataOkunamadi";
                o.bitti = true;
            }
            else if (boyut <= ayarlar.kayit.hemenOkunanDosya) DosyayiOku(d, o);
            else arkada.Add(o);
        }
        Guncelle();
        if (arkada.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var o in arkada)
            {
                if (Volatile.Read(ref okumaNesli) != nesil) return;
                DosyayiOku(d, o);
            }
        });
    }

    private static void DosyayiOku(Database? d, Okunan o)
    {
        try { o.okundu = d != null && d.KayitDosyasiniOku(o.yol, out o.kayit, out o.hata); }
        catch (Exception)
        {
            // Whatever a file does to the reader, its row only says it does not read.
            o.okundu = false;
            o.hata = "Kayitlar/HataOkunamadi";
        }
        o.bitti = true;
    }

    /// <summary>Each frame: the rows whose files the reader is through with show what they hold.</summary>
    private void Guncelle()
    {
        for (int i = 0; i < gosterilen.Count; i++)
        {
            var o = gosterilen[i];
            if (o.gosterildi || !o.bitti) continue;
            o.gosterildi = true;
            satirlar[i].ayrinti.Text = Ozet(o, iceAktarma);
            satirlar[i].dugme.Interactable = true;
        }
    }

    /// <summary>True when every listed file has been read (for tests and scripts that wait for the list).</summary>
    public bool Okundu => gosterilen.TrueForAll(static o => o.bitti);

    /// <summary>"Silver Mine · Forest Cash 1.23K" for the save in a file; a word of warning when it does not read.</summary>
    private string Ozet(Okunan o, bool zamanla)
    {
        if (!o.okundu) return Araclar.GetTranslationText("Kayitlar/Okunamiyor");
        var kayit = o.kayit;
        var zaman = zamanla ? o.zaman : (DateTime?)null;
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
                    if (!Directory.Exists(f)) bulunan.Add((f, File.GetLastWriteTime(f)));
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
        var o = gosterilen[no];
        // Read and checked whole (off the frame) before anything is asked or replaced.
        if (!o.bitti) return;
        var (yol, zaman, kayit) = (o.yol, o.zaman, o.kayit);
        if (!o.okundu)
        {
            Reddet(iceAktarma ? "Kayitlar/IceAktarilamadi" : "Kayitlar/GeriYuklenemedi", o.hata);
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

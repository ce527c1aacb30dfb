using System.Globalization;
using System.Text;
using Damar.Engine.Serialization;
using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// The save store: holds the save record for the whole run, reads it once when created and writes
/// it, to disk, whenever it is handed a new one.
/// </summary>
/// <remarks>
/// A stored text that cannot be read is never lost: it is kept as a dated copy (a file in the data
/// folder, or a dated key of a store without a folder), the game starts new, and
/// <see cref="okunamayanKayitYedegi"/> tells where the copy is so the player can be told.
/// </remarks>
public sealed partial class Database
{
    /// <summary>The store key of the save record.</summary>
    public readonly string dataName;

    /// <summary>The held record.</summary>
    public Data data = new();

    /// <summary>Where the unreadable stored text was kept; empty when the stored text was read.</summary>
    public string okunamayanKayitYedegi = "";

    /// <summary>Why the stored text could not be read; empty when it was.</summary>
    public string okumaHatasi = "";

    /// <summary>The player has been told about the kept copy (once a run).</summary>
    public bool yedekBildirildi;

    /// <summary>The player has been told that the store file was moved aside (once a run).</summary>
    public bool depoSorunuBildirildi;

    /// <summary>The player has been shown that the data folder cannot be used (once a run).</summary>
    public bool klasorSorunuGosterildi;

    /// <summary>Why the last save did not reach the disk; empty when it did.</summary>
    public string yazmaHatasi = "";

    private readonly IKeyValueStore depo;
    private readonly string veriKlasoru;
    private readonly IClock saat;

    private Database(IKeyValueStore depo, string dataName, string veriKlasoru, IClock saat)
    {
        this.depo = depo;
        this.dataName = dataName;
        this.veriKlasoru = veriKlasoru;
        this.saat = saat;
        YedekleriKur();
        Oku();
    }

    /// <summary>Creates a store object on <paramref name="depo"/> and reads the record (the run keeps it: <see cref="Calisma.DatabaseAl"/>).</summary>
    public static Database Olustur(IKeyValueStore depo, string dataName, string veriKlasoru, IClock saat)
    {
        var d = new Database(depo, dataName, veriKlasoru, saat);
        return d;
    }

    /// <summary>Where the save of a newer build was kept, unchanged; empty when the save was not of a newer build.</summary>
    public string yeniSurumKaydi = "";

    /// <summary>The version that newer save named (0 when there was none).</summary>
    public int yeniSurum;

    /// <summary>The backup the game started from instead of that newer save; empty when it started a new game (or there was none).</summary>
    public string baslananYedek = "";

    /// <summary>True when this store object reads and writes <paramref name="store"/>.</summary>
    public bool AyniDepo(IKeyValueStore store) => ReferenceEquals(depo, store);

    /// <summary>A copy of the held record (sharing its lists).</summary>
    public Data GetData => data;

    /// <summary>
    /// Makes <paramref name="yeni"/> the held record, turns it into its text here and hands the text
    /// to the store, which writes it to disk in the background. False when the record could not be
    /// written as text (the reason is in <see cref="yazmaHatasi"/>); how the disk took it comes
    /// later from <see cref="YazmaSonucu"/>. A save that does not reach the disk is tried again by
    /// the next one.
    /// </summary>
    public bool SaveData(Data yeni)
    {
        yeni.surum = KayitSurumu.Guncel;
        data = yeni;
        ReadOnlySpan<byte> metin;
        try
        {
            // Into the buffer of the saves before: a large record every half minute makes no garbage.
            metin = yazici.Write(yeni);
        }
        catch (JsonRecordException e)
        {
            yazmaHatasi = e.Message;
            return false;
        }
        depo.SetJson(dataName, metin);
        depo.FlushInBackground();
        Yedekler?.Arkada(metin);
        return true;
    }

    /// <summary>Writes the save records' text, reusing its buffer from one save to the next.</summary>
    private readonly JsonRecordWriter yazici = new();

    /// <summary>Turns <paramref name="kayit"/> into its text once and drops it: the first save then finds its code ready.</summary>
    public static void YaziciyiHazirla(in Data kayit)
    {
        try { _ = JsonRecord.Serialize(kayit); }
        catch (JsonRecordException) { /* told by the first real save */ }
    }

    /// <summary>
    /// How the writes finished since the last call went: null when none finished, true when the
    /// last reached the disk, false when it did not (the reason is then in <see cref="yazmaHatasi"/>).
    /// </summary>
    public bool? YazmaSonucu()
    {
        string? sonuc = depo.TakeWriteOutcome();
        if (sonuc == null) return null;
        yazmaHatasi = sonuc;
        return sonuc.Length == 0;
    }

    /// <summary>True while a save is still on its way to the disk.</summary>
    public bool Yaziliyor => depo.WriteInProgress;

    private void Oku()
    {
        string bos = JsonRecord.Serialize(new Data());
        string metin = depo.HasKey(dataName) ? depo.GetString(dataName, bos) : bos;
        switch (KayitSurumu.Oku(metin, out var okunan, out int surum, out string hata))
        {
            case KayitSurumu.Sonuc.Okundu:
                Temizle(ref okunan);
                data = okunan;
                return;
            case KayitSurumu.Sonuc.Yeni:
                YeniSurumuBirak(metin, surum);
                return;
        }
        okumaHatasi = hata;
        okunamayanKayitYedegi = Yedekle(metin);
        data = new Data();
    }

    /// <summary>
    /// The save was written by a newer build: this one can neither read it whole nor may it write
    /// over it. The store's file is kept beside it byte for byte (or, for a store without a file,
    /// the record's text under a dated key), and the game goes on from the newest backup this
    /// build can read, or else a new game.
    /// </summary>
    private void YeniSurumuBirak(string metin, int surum)
    {
        yeniSurum = surum;
        yeniSurumKaydi = YeniSurumuSakla(metin, surum);
        data = new Data();
        if (Yedekler == null) return;
        foreach (var y in Yedekler.Listele())
        {
            if (!KayitDosyasiniOku(y.Yol, out var yedek, out _)) continue;
            data = yedek;
            baslananYedek = y.Yol;
            return;
        }
    }

    private string YeniSurumuSakla(string metin, int surum)
    {
        string damga = saat.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string ek = ".newer-v" + surum.ToString(CultureInfo.InvariantCulture) + "-" + damga;
        if (depo is FileStore fs && File.Exists(fs.FilePath))
        {
            for (int i = 0; i < 100; i++)
            {
                string yol = fs.FilePath + ek + (i == 0 ? "" : "-" + i.ToString(CultureInfo.InvariantCulture));
                try
                {
                    File.Copy(fs.FilePath, yol, overwrite: false);
                    return yol;
                }
                catch (IOException) when (File.Exists(yol))
                {
                    // The name is taken: the next one.
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    break;
                }
            }
        }
        for (int i = 0; ; i++)
        {
            string anahtar = dataName + ek + (i == 0 ? "" : "-" + i.ToString(CultureInfo.InvariantCulture));
            if (depo.HasKey(anahtar)) continue;
            depo.SetString(anahtar, metin);
            return anahtar;
        }
    }

    /// <summary>Keeps an unreadable stored text under a new dated name that nothing overwrites.</summary>
    private string Yedekle(string metin)
    {
        string damga = saat.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        if (veriKlasoru.Length > 0)
        {
            try
            {
                Directory.CreateDirectory(veriKlasoru);
                var bytes = Encoding.UTF8.GetBytes(metin);
                for (int i = 0; i < 1000; i++)
                {
                    string yol = Path.Combine(veriKlasoru, $"{dataName}-unreadable-{damga}{(i == 0 ? "" : "-" + i.ToString(CultureInfo.InvariantCulture))}.json");
                    if (File.Exists(yol)) continue;
                    try
                    {
                        using var fs = new FileStream(yol, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                        fs.Write(bytes);
                        fs.Flush(flushToDisk: true);
                        return yol;
                    }
                    catch (IOException) when (File.Exists(yol))
                    {
                        // Someone made this name in between: try the next one.
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder refuses files: keep the copy in the store instead.
            }
        }

        for (int i = 0; ; i++)
        {
            string anahtar = $"{dataName}.unreadable.{damga}{(i == 0 ? "" : "-" + i.ToString(CultureInfo.InvariantCulture))}";
            if (depo.HasKey(anahtar)) continue;
            depo.SetString(anahtar, metin);
            try { depo.Flush(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* written with the next save */ }
            return anahtar;
        }
    }

    /// <summary>
    /// Makes a record read from a text safe to load: null texts become empty, a null wallet three
    /// zero balances, negative balances and gold 0, and null entries of lists are dropped.
    /// </summary>
    private static void Temizle(ref Data d)
    {
        d.lastSavedTime ??= "";
        d.cevrimdisi ??= "";
        d.nakit ??= new Nakit();
        // No play can leave a balance below 0, so one in a save is damage; debt would lock every purchase.
        d.nakit.baslangicNakdi = Math.Max(0, d.nakit.baslangicNakdi);
        d.nakit.buzNakdi = Math.Max(0, d.nakit.buzNakdi);
        d.nakit.colNakdi = Math.Max(0, d.nakit.colNakdi);
        d.superNakit = Math.Max(0, d.superNakit);
        d.istatistik ??= new Istatistik.Ogeler();
        d.istatistik.Temizle();
        d.hedefler ??= new Hedefler.Ogeler();
        d.hedefler.Temizle();
        Bosluklar(d.ogeListesi);
        Bosluklar(d.guclendiriciOgeleri);
        Bosluklar(d.kartlar);
        Bosluklar(d.koleksiyon.unlocedSkins);
        if (d.koleksiyon.unlocedSkins != null)
            foreach (var c in d.koleksiyon.unlocedSkins) c.id ??= "";
        foreach (var o in d.ogeListesi ?? Enumerable.Empty<Oge>()) o.id ??= "";
        foreach (var g in d.guclendiriciOgeleri ?? Enumerable.Empty<GuclendiriciOgesi>()) g.id ??= "";
        if (d.maden == null) return;
        for (int i = 0; i < d.maden.Count; i++)
        {
            var m = d.maden[i];
            m.cevrimdisi ??= "";
            Bosluklar(m.profil);
            Bosluklar(m.ogeListesi);
            Bosluklar(m.guclendiriciOgeleri);
            if (m.profil != null)
                foreach (var p in m.profil)
                {
                    p.name ??= "";
                    p.yetenekSuresi ??= "";
                }
            d.maden[i] = m;
        }
        foreach (var m in d.maden)
        {
            foreach (var o in m.ogeListesi ?? Enumerable.Empty<Oge>()) o.id ??= "";
            foreach (var g in m.guclendiriciOgeleri ?? Enumerable.Empty<GuclendiriciOgesi>()) g.id ??= "";
        }
    }

    private static void Bosluklar<T>(List<T>? liste) where T : class => liste?.RemoveAll(static x => x == null);
}

using System.Globalization;
using System.Text;
using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// The automatic backups of the save, as files in a folder beside it (<c>backups/</c> in the data
/// folder). One is written from a save when the newest is a minute old or more; after each the
/// folder is thinned so that there stay, at every moment, the newest one, the newest at least 1,
/// 10 and 60 minutes old (with a few between them, so that these ages are always near at hand),
/// and the last one of each of the last play days: about ten files in all.
/// </summary>
/// <remarks>
/// A backup's time is in its name (<c>DamarSave-yyyyMMdd-HHmmss.json</c>, local time), so a copied
/// file keeps it. Writing a backup is not flushed to the disk (the save itself is); a backup that
/// cannot be written is skipped and tried again with the next save, and never stops a save.
/// The saves of play hand their backups to <see cref="Arkada"/>, which writes them off the frame.
/// </remarks>
public sealed class KayitYedekleri
{
    public const string OnEk = "DamarSave-";
    public const string Uzanti = ".json";
    public const string ZamanBicimi = "yyyyMMdd-HHmmss";

    /// <summary>Ages the list keeps the newest backup of, at least.</summary>
    public static readonly TimeSpan[] Yaslar = [TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(60)];

    /// <summary>How many play days keep their last backup.</summary>
    public const int GunSayisi = 4;

    public readonly string klasor;
    private readonly IClock saat;

    // The backups of play, written off the frame: a save's text (a pooled copy of its bytes) and its moment.
    private sealed record Bekleyen(PooledBytes Metin, DateTime Zaman);
    private readonly BackgroundWriter<Bekleyen> yazici;

    public KayitYedekleri(string klasor, IClock saat)
    {
        this.klasor = klasor;
        this.saat = saat;
        yazici = new BackgroundWriter<Bekleyen>(Yedekle, static b => b.Metin.Release());
    }

    /// <summary>One backup on disk; <paramref name="Sira"/> tells apart two of the same second (the later is higher).</summary>
    public sealed record Yedek(string Yol, DateTime Zaman, int Sira = 0);

    /// <summary>The backups, newest first (once a backup on its way is written).</summary>
    public List<Yedek> Listele()
    {
        Bekle();
        return Oku();
    }

    private List<Yedek> Oku()
    {
        var liste = new List<Yedek>();
        try
        {
            if (!Directory.Exists(klasor)) return liste;
            foreach (var yol in Directory.GetFiles(klasor, OnEk + "*" + Uzanti))
                if (ZamaniOku(Path.GetFileName(yol), out var t, out int sira)) liste.Add(new Yedek(yol, t, sira));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        liste.Sort((a, b) => b.Zaman.CompareTo(a.Zaman) is int c && c != 0 ? c : b.Sira.CompareTo(a.Sira));
        return liste;
    }

    /// <summary>A save was made: it becomes a backup when the newest is at least a minute old; then the folder is thinned.</summary>
    public void Otomatik(string metin) => Otomatik(Encoding.UTF8.GetBytes(metin), saat.Now.DateTime);

    private void Otomatik(ReadOnlySpan<byte> metin, DateTime simdi)
    {
        var liste = Oku();
        // The newest backup of a time that has come: one named in the future (a clock set forward
        // once, then put right) says nothing of how long ago the last backup was made.
        foreach (var y in liste)
        {
            if (y.Zaman > simdi) continue;
            if (simdi - y.Zaman < Yaslar[0]) return;
            break;
        }
        string? yol = Yaz(metin, simdi);
        if (yol != null) Incelt(simdi, yol);
    }

    /// <summary>Writes <paramref name="metin"/> as a backup of now, whatever the newest one's age; its path, or null when it could not be written.</summary>
    public string? Simdi(string metin)
    {
        Bekle();
        var simdi = saat.Now.DateTime;
        string? yol = Yaz(Encoding.UTF8.GetBytes(metin), simdi);
        if (yol != null) Incelt(simdi, yol);
        return yol;
    }

    /// <summary>
    /// <see cref="Otomatik"/> on a pool thread, so a save never waits for the backup's disk work
    /// (a listing, a write of the whole record every minute, the thinning): one at a time, and a
    /// save made while one is written leaves only its own text waiting, the newest. The backup is
    /// of the moment of the save, however late the writer gets to it.
    /// </summary>
    public void Arkada(string metin) => Arkada(Encoding.UTF8.GetBytes(metin));

    /// <summary><see cref="Arkada(string)"/> for a text as UTF-8 bytes, which are copied (the caller may reuse its buffer).</summary>
    public void Arkada(ReadOnlySpan<byte> metin) => yazici.Post(new Bekleyen(PooledBytes.CopyOf(metin, havuz), saat.Now.DateTime));

    // The copies handed to the writer: one being written, one waiting, one spare.
    private readonly BytePool havuz = new(3);

    /// <summary>Waits until the backups handed to <see cref="Arkada"/> are written.</summary>
    public void Bekle() => yazici.Wait();

    private void Yedekle(Bekleyen b)
    {
        try { Otomatik(b.Metin.Span, b.Zaman); }
        catch (Exception e)
        {
            // A backup never stops a save, nor the game: the next save tries again.
            Console.Error.WriteLine($"damar: a backup of the save could not be written: {e.Message}");
        }
        finally { b.Metin.Release(); }
    }

    private string? Yaz(ReadOnlySpan<byte> metin, DateTime zaman)
    {
        try
        {
            Directory.CreateDirectory(klasor);
            string ad = OnEk + zaman.ToString(ZamanBicimi, CultureInfo.InvariantCulture);
            string yol = Path.Combine(klasor, ad + Uzanti);
            for (int i = 1; File.Exists(yol); i++) yol = Path.Combine(klasor, $"{ad}-{i.ToString(CultureInfo.InvariantCulture)}{Uzanti}");
            string gecici = yol + ".tmp";
            using (var dosya = new FileStream(gecici, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
                dosya.Write(metin);
            File.Move(gecici, yol);
            return yol;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes the backups <see cref="Tutulacaklar"/> does not keep; never <paramref name="yeniYazilan"/>, the one just written.</summary>
    public void Incelt(DateTime simdi, string? yeniYazilan = null)
    {
        var liste = Oku();
        var zamanlar = liste.Select(y => y.Zaman).ToList();
        var tut = Tutulacaklar(zamanlar, simdi);
        for (int i = 0; i < liste.Count; i++)
        {
            if (tut[i] || string.Equals(liste[i].Yol, yeniYazilan, StringComparison.Ordinal)) continue;
            try { File.Delete(liste[i].Yol); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Which of the backups made at <paramref name="zamanlar"/> (newest first) stay at
    /// <paramref name="simdi"/>: the newest; the newest at least 1, 10 and 60 minutes old; the last
    /// of each of the last <see cref="GunSayisi"/> play days; and one every 4 minutes under 10
    /// minutes of age and one every 20 minutes under 60, so that the newest of each promised age is
    /// never much older than it.
    /// </summary>
    public static bool[] Tutulacaklar(IReadOnlyList<DateTime> zamanlar, DateTime simdi)
    {
        var tut = new bool[zamanlar.Count];
        if (zamanlar.Count == 0) return tut;
        // Backups named in the future were made while the clock was set forward: their names
        // cannot say when they were made, so they take no place of the real ones (the newest, the
        // promised ages, the last of each play day). They keep places of their own instead: the
        // last of each of their days, as many days as the real ones keep. Once the clock passes
        // their names they are ordinary backups again.
        int ilk = 0;
        while (ilk < zamanlar.Count && zamanlar[ilk] > simdi) ilk++;
        var gelecek = new HashSet<DateTime>();
        for (int i = 0; i < ilk && gelecek.Count < GunSayisi; i++)
            if (gelecek.Add(zamanlar[i].Date)) tut[i] = true;
        if (ilk == zamanlar.Count) return tut;
        tut[ilk] = true;
        foreach (var yas in Yaslar)
        {
            for (int i = ilk; i < zamanlar.Count; i++)
            {
                if (simdi - zamanlar[i] < yas) continue;
                tut[i] = true;
                break;
            }
        }
        var gunler = new HashSet<DateTime>();
        for (int i = ilk; i < zamanlar.Count && gunler.Count < GunSayisi; i++)
            if (gunler.Add(zamanlar[i].Date)) tut[i] = true;

        // Under an hour of age, walking from the oldest: one every 20 minutes while older than 10
        // minutes, one every 4 minutes under that. Walked from the old end, the chain of kept ones
        // stays put as they age, so each promised age always has one a little past it.
        DateTime? son = null;
        for (int i = zamanlar.Count - 1; i >= 0; i--)
        {
            var yas = simdi - zamanlar[i];
            if (yas >= TimeSpan.FromMinutes(60) || yas < TimeSpan.Zero) continue;
            var aralik = yas < TimeSpan.FromMinutes(10) ? TimeSpan.FromMinutes(4) : TimeSpan.FromMinutes(20);
            if (son == null || zamanlar[i] - son.Value >= aralik) tut[i] = true;
            if (tut[i]) son = zamanlar[i];
        }
        return tut;
    }

    /// <summary>The time in a backup's file name, and the number after it of a second one of the same second.</summary>
    public static bool ZamaniOku(string ad, out DateTime zaman, out int sira)
    {
        zaman = default;
        sira = 0;
        if (!ad.StartsWith(OnEk, StringComparison.Ordinal) || !ad.EndsWith(Uzanti, StringComparison.Ordinal)) return false;
        string orta = ad[OnEk.Length..^Uzanti.Length];
        if (orta.Length < ZamanBicimi.Length) return false;
        if (orta.Length > ZamanBicimi.Length &&
            (orta[ZamanBicimi.Length] != '-' || !int.TryParse(orta.AsSpan(ZamanBicimi.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out sira)))
            return false;
        return DateTime.TryParseExact(orta[..ZamanBicimi.Length], ZamanBicimi, CultureInfo.InvariantCulture, DateTimeStyles.None, out zaman);
    }
}

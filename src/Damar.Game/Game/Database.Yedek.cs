using System.Text;
using System.Text.Json;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>Backups of the save beside it, and the save carried out to a file and back in.</summary>
public sealed partial class Database
{
    /// <summary>The backup folder's name in the data folder.</summary>
    public const string YedekKlasoru = "backups";

    /// <summary>A file to import larger than this is refused without being read (the store's own limit).</summary>
    public const long EnBuyukDosya = FileStore.MaxFileBytes;

    /// <summary>The automatic backups; none for a store without a data folder.</summary>
    public KayitYedekleri? Yedekler { get; private set; }

    private void YedekleriKur()
    {
        if (veriKlasoru.Length > 0) Yedekler = new KayitYedekleri(Path.Combine(veriKlasoru, YedekKlasoru), saat);
    }

    /// <summary>The text of the held record, as it is (or would be) stored.</summary>
    public string KayitMetni()
    {
        if (depo.HasKey(dataName)) return depo.GetString(dataName);
        return JsonRecord.Serialize(data);
    }

    // The reasons of a refusal below are translation keys (Kayitlar/Hata...), for the notice that tells them.

    /// <summary>
    /// Makes <paramref name="yeni"/> (a restored backup or an imported file, checked already) the
    /// save, after the save as it stands has been kept as a backup; false, with nothing changed,
    /// when that backup could not be written. The new record's clocks are set to now, so the time
    /// since it was made counts as no time away (it earns nothing offline and runs no timers down).
    /// </summary>
    public bool KaydiDegistir(Data yeni, out string hata)
    {
        hata = "";
        if (Yedekler != null && depo.HasKey(dataName) && Yedekler.Simdi(depo.GetString(dataName)) == null)
        {
            hata = "Kayitlar/HataYedek";
            return false;
        }
        string simdi = Araclar.ZamanMetni(saat.Now.DateTime);
        yeni.surum = KayitSurumu.Guncel;
        yeni.cevrimdisi = simdi;
        if (yeni.maden != null)
            for (int i = 0; i < yeni.maden.Count; i++)
            {
                var m = yeni.maden[i];
                m.cevrimdisi = simdi;
                m.bekleyenCevrimdisiNakit = 0;
                m.bekleyenCevrimdisiFaktoru = 0;
                yeni.maden[i] = m;
            }
        string metin;
        try { metin = JsonRecord.Serialize(yeni); }
        catch (JsonRecordException)
        {
            hata = "Kayitlar/HataBozuk";
            return false;
        }
        data = yeni;
        depo.SetString(dataName, metin);
        depo.FlushInBackground();
        return true;
    }

    /// <summary>
    /// Reads a save file whole and checks it before anything is replaced: at most
    /// <see cref="EnBuyukDosya"/> bytes, valid UTF-8, either a record or a store file holding one,
    /// a record that reads, with at least one mine and the current mine among them. Its values are
    /// then made safe as the store's own record is at start.
    /// </summary>
    public bool KayitDosyasiniOku(string yol, out Data okunan, out string hata)
    {
        okunan = default;
        byte[] bytes;
        try
        {
            var bilgi = new FileInfo(yol);
            if (!bilgi.Exists)
            {
                hata = "Kayitlar/HataDosyaYok";
                return false;
            }
            if (bilgi.Length > EnBuyukDosya)
            {
                hata = "Kayitlar/HataBuyuk";
                return false;
            }
            // 0 bytes is no save; it is also what a pipe or a device reads as, which would never end.
            if (bilgi.Length == 0)
            {
                hata = "Kayitlar/HataOkunamadi";
                return false;
            }
            bytes = File.ReadAllBytes(yol);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            hata = "Kayitlar/HataOkunamadi";
            return false;
        }
        return KayitMetniniOku(bytes, out okunan, out hata);
    }

    /// <summary>The checks of <see cref="KayitDosyasiniOku"/> on the bytes of a file.</summary>
    public bool KayitMetniniOku(byte[] bytes, out Data okunan, out string hata)
    {
        okunan = default;
        string metin;
        try
        {
            metin = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            hata = "Kayitlar/HataBozuk";
            return false;
        }
        metin = metin.TrimStart('\uFEFF');
        if (LoneSurrogateEscape(metin))
        {
            hata = "Kayitlar/HataBozuk";
            return false;
        }
        try
        {
            // A store file holds the record as one of its texts.
            using var doc = JsonDocument.Parse(metin);
            var kok = doc.RootElement;
            JsonElement texts = default, values = default;
            if (kok.ValueKind == JsonValueKind.Object)
            {
                if (kok.TryGetProperty("strings", out var t)) texts = t;
                if (kok.TryGetProperty("json", out var v)) values = v;
            }
            bool depoDosyasi = texts.ValueKind == JsonValueKind.Object || values.ValueKind == JsonValueKind.Object;
            if (depoDosyasi)
            {
                // The record is kept as a text or, by newer stores, as a JSON value of its own.
                if (values.ValueKind == JsonValueKind.Object && values.TryGetProperty(dataName, out var deger) && deger.ValueKind == JsonValueKind.Object)
                    metin = deger.GetRawText();
                else if (texts.ValueKind == JsonValueKind.Object && texts.TryGetProperty(dataName, out var kayit) && kayit.ValueKind == JsonValueKind.String)
                    metin = kayit.GetString()!;
                else
                {
                    hata = "Kayitlar/HataKayitYok";
                    return false;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            hata = "Kayitlar/HataBozuk";
            return false;
        }
        Data d = default;
        if (!GecerliUnicode(metin))
        {
            hata = "Kayitlar/HataBozuk";
            return false;
        }
        // Through the same steps as the store's own record: an older form is brought up to date,
        // and a newer build's save is refused by name, unread.
        switch (KayitSurumu.Oku(metin, out d, out _, out _))
        {
            case KayitSurumu.Sonuc.Yeni:
                hata = "Kayitlar/HataYeniSurum";
                return false;
            case KayitSurumu.Sonuc.Bozuk:
                hata = "Kayitlar/HataBozuk";
                return false;
        }
        if (d.maden == null || d.maden.Count == 0 || d.hedefMaden < 0 || d.hedefMaden >= d.maden.Count || d.nakit == null)
        {
            hata = "Kayitlar/HataMadenYok";
            return false;
        }
        try
        {
            // The record must also be one the game can write back, as valid text (a lone surrogate
            // escape in one of its strings is not).
            if (!GecerliUnicode(JsonRecord.Serialize(d)) || LoneSurrogateEscape(metin)) throw new JsonRecordException("not valid Unicode");
        }
        catch (JsonRecordException e)
        {
            hata = "Kayitlar/HataBozuk";
            _ = e;
            return false;
        }
        Temizle(ref d);
        okunan = d;
        hata = "";
        return true;
    }

    /// <summary>True when every surrogate of <paramref name="s"/> is one half of a pair.</summary>
    private static bool GecerliUnicode(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }

    /// <summary>True when a JSON text escapes half a surrogate pair without its other half ("\ud800").</summary>
    private static bool LoneSurrogateEscape(string json)
    {
        for (int i = json.IndexOf("\\u", StringComparison.OrdinalIgnoreCase); i >= 0; i = json.IndexOf("\\u", i + 2, StringComparison.OrdinalIgnoreCase))
        {
            if (i > 0 && json[i - 1] == '\\') continue;
            if (i + 6 > json.Length || !int.TryParse(json.AsSpan(i + 2, 4), System.Globalization.NumberStyles.HexNumber, null, out int u)) continue;
            if (u is >= 0xD800 and <= 0xDBFF)
            {
                bool pair = i + 12 <= json.Length && json[i + 6] == '\\' && (json[i + 7] | 0x20) == 'u' &&
                    int.TryParse(json.AsSpan(i + 8, 4), System.Globalization.NumberStyles.HexNumber, null, out int lo) && lo is >= 0xDC00 and <= 0xDFFF;
                if (!pair) return true;
                i += 6;
            }
            else if (u is >= 0xDC00 and <= 0xDFFF) return true;
        }
        return false;
    }

    /// <summary>Writes the save as it stands to <paramref name="yol"/> (a new file: never over another one); false with the reason when it could not.</summary>
    public bool DisaAktar(string yol, out string hata)
    {
        hata = "";
        try
        {
            string? klasor = Path.GetDirectoryName(Path.GetFullPath(yol));
            if (!string.IsNullOrEmpty(klasor)) Directory.CreateDirectory(klasor);
            using var fs = new FileStream(yol, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            var bytes = new UTF8Encoding(false).GetBytes(KayitMetni());
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            hata = e.Message;
            return false;
        }
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Damar.Engine.Serialization;

namespace Damar.Game;

/// <summary>
/// The versions of the save record's form, and the steps that bring an older form up to the one
/// this build writes. A record names its version in <see cref="Database.Data.surum"/>; a record
/// without one is of version 1, which is every form written before versions were counted (the
/// record kept as an escaped text in the store as well as the record kept as plain JSON).
/// </summary>
/// <remarks>
/// The steps work on the JSON tree, before the record is read into its types and before the
/// repairs that make its values safe: step <c>n</c> turns a record of version <c>n</c> into one of
/// version <c>n + 1</c>, and all of them run in order. A record of a version above
/// <see cref="Guncel"/> was written by a newer build: it is not read at all (reading would drop
/// what this build does not know, and the next save would write over it).
/// </remarks>
public static class KayitSurumu
{
    /// <summary>The version of the form this build writes.</summary>
    public const int Guncel = 2;

    /// <summary>The record's member that names its version.</summary>
    public const string Alan = "surum";

    /// <summary>The steps, in order: entry <c>i</c> takes a record of version <c>i + 1</c> to version <c>i + 2</c>.</summary>
    private static readonly Action<JsonObject>[] adimlar =
    [
        Surum1den2ye,
    ];

    // The tree written back as the record's own text is: letters as they are, not escaped.
    private static readonly JsonSerializerOptions yazim = new() { Encoder = PlainJsonEncoder.Instance };

    /// <summary>How reading a record's text went.</summary>
    public enum Sonuc
    {
        /// <summary>Read, after the steps its version needed.</summary>
        Okundu,

        /// <summary>Not a record this build can read (not JSON, not an object, a version that is not a whole number).</summary>
        Bozuk,

        /// <summary>Written by a newer build (a version above <see cref="Guncel"/>): left unread.</summary>
        Yeni,
    }

    /// <summary>
    /// The version a record's text names: 1 when it names none (or one below 1); 0 when the text
    /// is not a JSON object or its version is not a whole number. Only the record's own top-level
    /// member counts, and the text is not read into a tree.
    /// </summary>
    public static int SurumuOku(string metin)
    {
        try
        {
            var okuyucu = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(metin), new JsonReaderOptions { MaxDepth = JsonRecord.MaxDepth });
            if (!okuyucu.Read() || okuyucu.TokenType != JsonTokenType.StartObject) return 0;
            int surum = 1;
            while (okuyucu.Read() && okuyucu.TokenType == JsonTokenType.PropertyName)
            {
                bool bu = okuyucu.ValueTextEquals(Alan);
                if (!okuyucu.Read()) return 0;
                if (bu)
                {
                    if (okuyucu.TokenType != JsonTokenType.Number || !okuyucu.TryGetInt32(out surum)) return 0;
                    // Below the first version there is none: such a record is of the first form.
                    surum = Math.Max(surum, 1);
                }
                else okuyucu.Skip();
            }
            return surum;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Reads a record's text: brings an older form up to <see cref="Guncel"/> and then reads it into
    /// <paramref name="kayit"/> (the repairs are the caller's). <paramref name="surum"/> is the version
    /// the text named; <paramref name="hata"/> why it could not be read.
    /// </summary>
    public static Sonuc Oku(string metin, out Database.Data kayit, out int surum, out string hata)
    {
        kayit = default;
        hata = "";
        surum = metin == null ? 0 : SurumuOku(metin);
        if (surum == 0)
        {
            // Let the reader say what is wrong with it, where it can.
            hata = metin != null && !JsonRecord.TryDeserialize<Database.Data>(metin, out _, out string neden) ? neden : "the record's version is not a whole number";
            return Sonuc.Bozuk;
        }
        if (surum > Guncel)
        {
            hata = string.Format(CultureInfo.InvariantCulture, "the record is of version {0}, newer than this build's {1}", surum, Guncel);
            return Sonuc.Yeni;
        }
        string okunacak = metin!;
        if (surum < Guncel)
        {
            try
            {
                if (JsonNode.Parse(metin!, documentOptions: new JsonDocumentOptions { MaxDepth = JsonRecord.MaxDepth }) is not JsonObject agac)
                {
                    hata = "the record is not a JSON object";
                    return Sonuc.Bozuk;
                }
                Yukselt(agac, surum);
                okunacak = agac.ToJsonString(yazim);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
            {
                hata = e.Message;
                return Sonuc.Bozuk;
            }
        }
        if (!JsonRecord.TryDeserialize(okunacak, out kayit, out hata)) return Sonuc.Bozuk;
        kayit.surum = Guncel;
        return Sonuc.Okundu;
    }

    /// <summary>Runs the steps from <paramref name="surum"/> up to <see cref="Guncel"/> on a record's tree.</summary>
    public static void Yukselt(JsonObject kayit, int surum)
    {
        for (int v = Math.Max(surum, 1); v < Guncel; v++) adimlar[v - 1](kayit);
        kayit[Alan] = Guncel;
    }

    // ---- the steps ----

    /// <summary>
    /// Version 2 keeps a running booster as its key and its seconds left. Version 1 wrote beside
    /// them the booster's whole catalogue entry and its multiplier, looked up and computed, never
    /// read back (and nested deep enough to trouble older readers), and a reference to its
    /// interface object.
    /// </summary>
    private static void Surum1den2ye(JsonObject kayit)
    {
        GuclendiricileriSadelestir(kayit["guclendiriciOgeleri"]);
        if (kayit["maden"] is JsonArray madenler)
            foreach (var m in madenler)
                if (m is JsonObject maden) GuclendiricileriSadelestir(maden["guclendiriciOgeleri"]);
    }

    private static readonly string[] guclendiriciAlanlari = ["id", "kalanGuclendirici"];

    private static void GuclendiricileriSadelestir(JsonNode? liste)
    {
        if (liste is not JsonArray dizi) return;
        foreach (var g in dizi)
        {
            if (g is not JsonObject o) continue;
            var fazla = new List<string>();
            foreach (var (ad, _) in o)
                if (Array.IndexOf(guclendiriciAlanlari, ad) < 0) fazla.Add(ad);
            foreach (var ad in fazla) o.Remove(ad);
        }
    }
}

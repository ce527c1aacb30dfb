using System.Globalization;
using System.Numerics;
using Damar.Engine.Localization;
using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// Text tools shared by every money and time display: the short form of amounts (1234 as
/// 1.23K) and durations (125 seconds as 2m5s), the seconds since a stored time text, and the
/// translations.
/// </summary>
public sealed class Araclar
{
    /// <summary>The form of every stored time: fixed, culture-independent, with the offset from UTC (2026-12-24 08:51:03+01:00).</summary>
    public const string SaklamaBicimi = "yyyy-MM-dd HH:mm:sszzz";

    /// <summary>The older stored form: a local time without its offset, still read.</summary>
    public const string ZamanBicimi = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Amount suffixes of the language; past the last one the suffixes go on as "aa", "ab", ... "zz".</summary>
    public List<string> nakitFormati = new() { "K", "M", "B", "T" };

    /// <summary>The English duration units (every language's own come from its table, "Sure/Birimler").</summary>
    public static readonly string[] zamanFormatiDiger = { "d", "h", "m", "s" };
    /// <summary>
    /// Turkish units: "sa" (saat) and "sn" (saniye) rather than one "s" for both, and "dk" for
    /// dakika, as Turkish clocks and timetables shorten them.
    /// </summary>
    public static readonly string[] zamanFormatiTukce = { "g", "sa", "dk", "sn" };

    /// <summary>The duration units in use; null until chosen.</summary>
    public string[]? zamanFormati;

    private readonly Localizer? localizer;
    private readonly IClock? saat;
    private readonly Action? yenile;

    /// <param name="localizer">The translations (none: keys are shown as they are).</param>
    /// <param name="saat">The local clock (none: the system clock).</param>
    /// <param name="yenile">Re-applies every translated text on screen.</param>
    public Araclar(Localizer? localizer = null, IClock? saat = null, Action? yenile = null)
    {
        this.localizer = localizer;
        this.saat = saat;
        this.yenile = yenile;
        Metin = new MetinKaynagi(this);
        KisaMetin = new KisaMetin(this, onbellekli: localizer != null);
        if (localizer == null) zamanFormati = zamanFormatiDiger;
    }

    /// <summary>
    /// The tools of an object outside any game scene (a bare scene, the gallery): keys shown as they
    /// are, the system clock, the English units. It keeps nothing that changes.
    /// </summary>
    public static readonly Araclar Sahnesiz = new() { sabit = true };

    /// <summary>Its forms never change (<see cref="Sahnesiz"/>, which every object outside a scene shares).</summary>
    private bool sabit;

    /// <summary>Follows the language from now on.</summary>
    public void Baslat()
    {
        CeviriyiAl();
        if (localizer != null) localizer.LanguageChanged += CeviriyiAl;
    }

    /// <summary>Stops following the language.</summary>
    public void Birak()
    {
        if (localizer != null) localizer.LanguageChanged -= CeviriyiAl;
    }

    /// <summary>The short texts of amounts in this scene's number forms, the ones made kept.</summary>
    public KisaMetin KisaMetin { get; }

    /// <summary>Picks the number forms and the duration units of the current language (at start and at every change of language).</summary>
    public void CeviriyiAl()
    {
        if (sabit) return;
        bicim = localizer != null ? SayiBicimi.Oku(localizer) : SayiBicimi.Ingilizce;
        zamanFormati = bicim.birimler;
        saniyeBasina = "/" + bicim.birimler[3];
        nakitFormati = new List<string>(bicim.ekler);
        KisaMetin.Temizle();
        BicimDegisti?.Invoke();
    }

    // ---- amounts ----

    /// <summary>The store key of the notation the player chose (<see cref="SayiGosterimi"/>).</summary>
    public const string GosterimAnahtari = "SayiGosterimi";

    /// <summary>How amounts are written now; the letters until the player picks another.</summary>
    public SayiGosterimi gosterim = SayiGosterimi.Harfler;

    /// <summary>How the current language writes numbers and durations.</summary>
    public SayiBicimi bicim = SayiBicimi.Ingilizce;

    private string saniyeBasina = "/s";

    /// <summary>The unit of a rate per second in the current language ("/s", "/sn", "/с"), made once a language.</summary>
    public string SaniyeBasina => saniyeBasina;

    /// <summary>Raised after the language or the notation changed what numbers look like.</summary>
    public event Action? BicimDegisti;

    /// <summary>Sets the notation; every amount written from now on follows it.</summary>
    public void GosterimiAyarla(SayiGosterimi yeni)
    {
        if (!Enum.IsDefined(yeni)) yeni = SayiGosterimi.Harfler;
        if (yeni == gosterim || sabit) return;
        gosterim = yeni;
        KisaMetin.Temizle();
        BicimDegisti?.Invoke();
    }

    /// <summary>The short text of an amount in this scene's notation and language.</summary>
    public string NakitiDonustur(double nakit)
    {
        Span<char> metin = stackalloc char[EnUzunNakitMetni];
        return new string(metin[..NakitiDonustur(nakit, metin)]);
    }

    /// <summary>Room for any short amount text: the longest is the whole number of the most negative amount.</summary>
    public const int EnUzunNakitMetni = 330;

    internal static string NakitiDonustur(double nakit, IReadOnlyList<string>? suffixes)
    {
        Span<char> metin = stackalloc char[EnUzunNakitMetni];
        return new string(metin[..NakitiDonustur(nakit, metin, suffixes)]);
    }

    /// <summary>The short text of an amount in a given notation and language (for the settings' examples and the text check).</summary>
    public static string NakitiDonustur(double nakit, SayiGosterimi gosterim, SayiBicimi bicim)
    {
        Span<char> metin = stackalloc char[EnUzunNakitMetni];
        return new string(metin[..NakitiDonustur(nakit, metin, bicim.ekler, gosterim, bicim.ondalik)]);
    }

    /// <summary>
    /// The short text of <paramref name="nakit"/> written into <paramref name="hedef"/> (at least
    /// <see cref="EnUzunNakitMetni"/> long); returns its length. Makes nothing new, so a display that
    /// changes every frame can write into a kept buffer.
    /// </summary>
    public int NakitiDonustur(double nakit, Span<char> hedef) => NakitiDonustur(nakit, hedef, nakitFormati, gosterim, bicim.ondalik);

    /// <summary>The letters' notation with a point for the decimals, and these suffixes (none: the English ones).</summary>
    internal static int NakitiDonustur(double nakit, Span<char> hedef, IReadOnlyList<string>? suffixes) =>
        NakitiDonustur(nakit, hedef, suffixes, SayiGosterimi.Harfler, '.');

    internal static int NakitiDonustur(double nakit, Span<char> hedef, IReadOnlyList<string>? suffixes, SayiGosterimi gosterim, char ondalik)
    {
        var inv = CultureInfo.InvariantCulture;
        int n;
        if (double.IsNaN(nakit))
        {
            hedef[0] = '0';
            return 1;
        }
        if (nakit < 1000)
        {
            if (double.IsNegativeInfinity(nakit)) nakit = -double.MaxValue;
            double tam = Math.Round(nakit, MidpointRounding.ToEven);
            // 999.5 and up round to 1000: that is written as the first tier (1K), as every tier moves on.
            if (tam < 1000)
            {
                // Adding 0 turns a negative zero into a plain one.
                (tam + 0.0).TryFormat(hedef, out n, "0", inv);
                return n;
            }
            nakit = tam;
        }
        if (double.IsPositiveInfinity(nakit)) nakit = double.MaxValue;

        if (gosterim == SayiGosterimi.Bilimsel) return Bilimsel(nakit, hedef, ondalik, 1);
        if (gosterim == SayiGosterimi.Muhendislik) return Bilimsel(nakit, hedef, ondalik, 3);

        suffixes ??= DefaultSuffixes;
        for (int i = 0; ; i++)
        {
            double v = nakit / Bolen(i + 1);
            if (v < 1000)
            {
                double rounded = RoundExact(v, GetDigit(v));
                // A value that rounds up to 1000 of this tier is 1 of the next one (999.95K is 1M).
                if (rounded >= 1000 && i + 1 < Bolenler.Length - 1) continue;
                n = Ondalikli(rounded, hedef, ondalik);
                if (i < suffixes.Count)
                {
                    suffixes[i].AsSpan().CopyTo(hedef[n..]);
                    return n + suffixes[i].Length;
                }
                int j = i - suffixes.Count;
                hedef[n] = (char)('a' + j / 26 % 26);
                hedef[n + 1] = (char)('a' + j % 26);
                return n + 2;
            }
        }
    }

    /// <summary>
    /// 1.23e15 (<paramref name="adim"/> 1) or 123e12 (<paramref name="adim"/> 3): three figures, the
    /// power of ten a multiple of the step; a rounding that reaches the next power moves to it.
    /// </summary>
    private static int Bilimsel(double nakit, Span<char> hedef, char ondalik, int adim)
    {
        int us = (int)Math.Floor(Math.Log10(nakit));
        // The logarithm may land one off next to a power of ten.
        if (us < OnunKuvvetleri.Length - 1 && nakit >= OnunKuvvetleri[us + 1]) us++;
        if (us > 0 && nakit < OnunKuvvetleri[us]) us--;
        us -= us % adim;
        double v = nakit / OnunKuvvetleri[us];
        double rounded = RoundExact(v, GetDigit(v));
        if (rounded >= (adim == 1 ? 10 : 1000))
        {
            us += adim;
            rounded = 1;
        }
        int n = Ondalikli(rounded, hedef, ondalik);
        hedef[n++] = 'e';
        us.TryFormat(hedef[n..], out int m, default, CultureInfo.InvariantCulture);
        return n + m;
    }

    /// <summary>A rounded value in its shortest form (1.2, not 1.20) with the language's decimal separator.</summary>
    private static int Ondalikli(double deger, Span<char> hedef, char ondalik)
    {
        (deger + 0.0).TryFormat(hedef, out int n, default, CultureInfo.InvariantCulture);
        if (ondalik != '.')
            for (int k = 0; k < n; k++)
                if (hedef[k] == '.') hedef[k] = ondalik;
        return n;
    }

    /// <summary>
    /// 1000^n as the double nearest to it: multiplying 1000 up would drift from 1e24 on, and the
    /// drift would show 1e300 as "1000" of the suffix below.
    /// </summary>
    private static double Bolen(int n) => n < Bolenler.Length ? Bolenler[n] : double.PositiveInfinity;

    private static readonly double[] Bolenler = Enumerable.Range(0, 104)
        .Select(n => double.Parse("1e" + (3 * n).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))
        .ToArray();

    /// <summary>10^n as the double nearest to it, for n from 0 to 308.</summary>
    private static readonly double[] OnunKuvvetleri = Enumerable.Range(0, 309)
        .Select(n => double.Parse("1e" + n.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))
        .ToArray();

    private static readonly string[] DefaultSuffixes = { "K", "M", "B", "T" };

    /// <summary>
    /// The short text of a statistic (a rate, a load, a speed), to three figures as the amount form
    /// writes 1.24K, 12.3K and 123K: below 10 with up to two decimals (1.24, 0.12), below 100 with
    /// one (12.99 reads 13, 12.34 reads 12.3); from 100 on the short amount form.
    /// </summary>
    public string DegeriDonustur(double deger) => DegeriDonustur(deger, nakitFormati, gosterim, bicim.ondalik);

    /// <summary>The letters' notation with a point for the decimals, and these suffixes (none: the English ones).</summary>
    internal static string DegeriDonustur(double deger, IReadOnlyList<string>? suffixes) =>
        DegeriDonustur(deger, suffixes, SayiGosterimi.Harfler, '.');

    /// <summary>The short text of a statistic in a given notation and language.</summary>
    public static string DegeriDonustur(double deger, SayiGosterimi gosterim, SayiBicimi bicim) =>
        DegeriDonustur(deger, bicim.ekler, gosterim, bicim.ondalik);

    private static string DegeriDonustur(double deger, IReadOnlyList<string>? suffixes, SayiGosterimi gosterim, char ondalik)
    {
        Span<char> metin = stackalloc char[EnUzunNakitMetni];
        return new string(metin[..DegeriDonustur(deger, metin, suffixes, gosterim, ondalik)]);
    }

    /// <summary>
    /// The short text of a statistic written into <paramref name="hedef"/> (at least
    /// <see cref="EnUzunNakitMetni"/> long); returns its length and makes nothing new.
    /// </summary>
    public int DegeriDonustur(double deger, Span<char> hedef) => DegeriDonustur(deger, hedef, nakitFormati, gosterim, bicim.ondalik);

    private static int DegeriDonustur(double deger, Span<char> metin, IReadOnlyList<string>? suffixes, SayiGosterimi gosterim, char ondalik)
    {
        if (double.IsNaN(deger))
        {
            metin[0] = '0';
            return 1;
        }
        if (Math.Abs(deger) < 100)
        {
            // A value that rounds up to the next decade takes that decade's figures (9.996 reads 10).
            double v = RoundExact(deger, 2);
            if (Math.Abs(v) >= 10) v = RoundExact(deger, 1);
            // At 99.95 and up the rounding reaches 100, which the amount form writes the same way.
            if (Math.Abs(v) < 100)
            {
                (v + 0.0).TryFormat(metin, out int n, "0.##", CultureInfo.InvariantCulture);
                if (ondalik != '.')
                    for (int k = 0; k < n; k++)
                        if (metin[k] == '.') metin[k] = ondalik;
                return n;
            }
        }
        return NakitiDonustur(deger, metin, suffixes, gosterim, ondalik);
    }

    /// <summary>
    /// A factor or a percent to two decimals at most, with the language's decimal separator (x1.5 in
    /// English, x1,5 in German); from 1000 on whole, grouped as the language groups digits.
    /// </summary>
    public string CarpanMetni(double deger) => CarpanMetni(deger, bicim);

    /// <summary>The factor's text written into <paramref name="hedef"/> (room for <see cref="EnUzunNakitMetni"/>); returns its length and makes nothing new.</summary>
    public int CarpanMetni(double deger, Span<char> hedef) => CarpanMetni(deger, hedef, bicim);

    private static int CarpanMetni(double deger, Span<char> hedef, SayiBicimi bicim)
    {
        if (!double.IsFinite(deger))
        {
            hedef[0] = '1';
            return 1;
        }
        double v = Math.Round(deger, 2, MidpointRounding.ToEven);
        if (Math.Abs(v) >= 1000)
        {
            string tam = TamSayi((long)Math.Round(v), bicim);
            tam.CopyTo(hedef);
            return tam.Length;
        }
        (v + 0.0).TryFormat(hedef, out int n, "0.##", CultureInfo.InvariantCulture);
        if (bicim.ondalik != '.')
            for (int k = 0; k < n; k++)
                if (hedef[k] == '.') hedef[k] = bicim.ondalik;
        return n;
    }

    public static string CarpanMetni(double deger, SayiBicimi bicim)
    {
        Span<char> metin = stackalloc char[EnUzunNakitMetni];
        return new string(metin[..CarpanMetni(deger, metin, bicim)]);
    }

    /// <summary>A whole number in full with the language's digit grouping (12,345 in English, 12.345 in German, 12 345 in French).</summary>
    public string TamSayi(long sayi) => TamSayi(sayi, bicim);

    public static string TamSayi(long sayi, SayiBicimi bicim)
    {
        string duz = sayi.ToString(CultureInfo.InvariantCulture);
        int basamak = duz.Length - (sayi < 0 ? 1 : 0);
        if (basamak < 4 || (basamak == 4 && bicim.dortHaneAyrilmaz)) return duz;
        var b = new System.Text.StringBuilder(duz.Length + basamak / 3);
        int bas = sayi < 0 ? 1 : 0;
        if (bas == 1) b.Append('-');
        for (int k = bas; k < duz.Length; k++)
        {
            if (k > bas && (duz.Length - k) % 3 == 0) b.Append(bicim.binlik);
            b.Append(duz[k]);
        }
        return b.ToString();
    }

    /// <summary>Decimals of the short text for a value already divided down.</summary>
    public static int GetDigit(double nakit)
    {
        if (nakit > 0 && nakit < 10) return 2;
        if (nakit > 9.99 && nakit < 100) return 1;
        return 0;
    }

    /// <summary>
    /// Rounds half to even to <paramref name="decimals"/> places on the exact binary value
    /// (9.995 is stored a little below 9.995, so it goes down to 9.99).
    /// </summary>
    internal static double RoundExact(double value, int decimals)
    {
        if (decimals <= 0 || !double.IsFinite(value)) return Math.Round(value, MidpointRounding.ToEven);
        long bits = BitConverter.DoubleToInt64Bits(value);
        bool negative = bits < 0;
        int exp = (int)((bits >> 52) & 0x7FF);
        long mant = bits & 0xFFFFFFFFFFFFFL;
        if (exp == 0) exp++; else mant |= 1L << 52;
        exp -= 1075; // value = mant * 2^exp
        if (exp >= 0) return value; // an integer already
        // Under 2^-11 (zero among them) nothing reaches a hundredth's half: it rounds to zero.
        if (decimals <= 2 && -exp >= 64) return negative ? -0.0 : 0.0;

        if (decimals <= 2 && -exp < 64)
        {
            // mant * 100 stays below 2^60, and the divisor is a power of two: whole-number arithmetic.
            ulong num = (ulong)mant * (decimals == 1 ? 10UL : 100UL);
            int shift = -exp;
            ulong quot = num >> shift, rem = num & ((1UL << shift) - 1), half = 1UL << (shift - 1);
            if (rem > half || (rem == half && (quot & 1) == 1)) quot++;
            double kisa = quot / (decimals == 1 ? 10.0 : 100.0);
            return negative ? -kisa : kisa;
        }

        var scale = BigInteger.Pow(10, decimals);
        var numerator = new BigInteger(mant) * scale;
        var denominator = BigInteger.One << -exp;
        var q = BigInteger.DivRem(numerator, denominator, out var r);
        int cmp = (r * 2).CompareTo(denominator);
        if (cmp > 0 || (cmp == 0 && !q.IsEven)) q += 1;
        double result = double.Parse(q.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)
                        / Math.Pow(10, decimals);
        return negative ? -result : result;
    }

    // ---- durations ----

    public string ZamaniDonustur(int saniye)
    {
        if (zamanFormati == null) CeviriyiAl();
        return ZamaniDonustur(saniye, zamanFormati ?? zamanFormatiDiger);
    }

    /// <summary>The short text of a duration with the four units given (days, hours, minutes, seconds).</summary>
    public static string ZamaniDonustur(int saniye, IReadOnlyList<string> f)
    {
        if (saniye < 0) saniye = 0;
        int gun = saniye / 86400;
        int saat = saniye % 86400 / 3600;
        int dakika = saniye % 3600 / 60;
        int sn = saniye % 60;
        var inv = CultureInfo.InvariantCulture;
        if (saniye >= 86400)
            return saat > 0 ? $"{gun.ToString(inv)}{f[0]}{saat.ToString(inv)}{f[1]}" : gun.ToString(inv) + f[0];
        if (saniye % 86400 >= 3600)
            return dakika > 0 ? $"{saat.ToString(inv)}{f[1]}{dakika.ToString(inv)}{f[2]}" : saat.ToString(inv) + f[1];
        if (saniye % 3600 < 60) return sn.ToString(inv) + f[3];
        return sn > 0 ? $"{dakika.ToString(inv)}{f[2]}{sn.ToString(inv)}{f[3]}" : dakika.ToString(inv) + f[2];
    }

    // ---- stored times ----

    /// <summary>The text a time is stored as: the local wall-clock time with its offset from UTC.</summary>
    public static string ZamanMetni(DateTimeOffset zaman) => zaman.ToString(SaklamaBicimi, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored time text back as a UTC moment: the form with an offset first, then the older
    /// forms without one (the fixed form, then the device culture's), which were local times of the
    /// player's zone. False when none reads it.
    /// </summary>
    public bool ZamaniOku(string metin, out DateTime utc) => ZamaniOku(metin, Bolge(), out utc);

    internal static bool ZamaniOku(string metin, TimeZoneInfo bolge, out DateTime utc)
    {
        var inv = CultureInfo.InvariantCulture;
        if (DateTimeOffset.TryParseExact(metin, SaklamaBicimi, inv, DateTimeStyles.None, out var damga))
        {
            utc = damga.UtcDateTime;
            return true;
        }
        if (DateTime.TryParseExact(metin, ZamanBicimi, inv, DateTimeStyles.None, out var yerel)
            || DateTime.TryParse(metin, CultureInfo.CurrentCulture, DateTimeStyles.None, out yerel))
        {
            yerel = DateTime.SpecifyKind(yerel, DateTimeKind.Unspecified);
            // A local time in a spring-forward gap or a fall-back overlap counts at the zone's standard offset.
            utc = DateTime.SpecifyKind(yerel - bolge.GetUtcOffset(yerel), DateTimeKind.Utc);
            return true;
        }
        utc = default;
        return false;
    }

    /// <summary>
    /// Whole seconds from a stored time text to now, in real (UTC) time: 0 for an empty or unreadable
    /// text, and 0 when the clock was set back before the stored time.
    /// </summary>
    public int CevrimDisiSureyiAl(string dateTime) => CevrimDisiSureyiAl(dateTime, SimdiUtc(), Bolge());

    internal static int CevrimDisiSureyiAl(string? dateTime, DateTime simdiUtc, TimeZoneInfo bolge)
    {
        if (string.IsNullOrEmpty(dateTime) || !ZamaniOku(dateTime, bolge, out var then)) return 0;
        double s = Math.Round((simdiUtc - then).TotalSeconds, MidpointRounding.ToEven);
        return (int)Math.Clamp(s, 0, int.MaxValue);
    }

    /// <summary>The current local time of the game's clock with its offset (the system clock without a running game).</summary>
    public DateTimeOffset Simdi() => saat?.Now ?? DateTimeOffset.Now;

    private DateTime SimdiUtc() => saat?.UtcNow ?? DateTime.UtcNow;

    private TimeZoneInfo Bolge() => saat?.Zone ?? TimeZoneInfo.Local;

    // ---- translations ----

    public string GetTranslationText(string translationName) =>
        localizer?.Get(translationName) ?? translationName;

    /// <summary>The translated text of a key whose plural groups take the form of <paramref name="count"/>.</summary>
    public string GetTranslationText(string translationName, long count) =>
        localizer?.Get(translationName, count) ?? translationName;

    public void SetToken(string tokenName, string value) => localizer?.SetToken(tokenName, value);

    /// <summary>Re-applies every translation on screen.</summary>
    public void UpdateTranslations() => yenile?.Invoke();

    /// <summary>The text tools as the item texts ask for them.</summary>
    public IOgeMetinKaynagi Metin { get; }

    private sealed class MetinKaynagi(Araclar a) : IOgeMetinKaynagi
    {
        public string Ceviri(string anahtar) => a.GetTranslationText(anahtar);

        public void SetToken(string token, string deger) => a.SetToken(token, deger);

        public string ZamaniDonustur(int saniye) => a.ZamaniDonustur(saniye);
    }
}

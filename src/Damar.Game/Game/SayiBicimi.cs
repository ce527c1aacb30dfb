using Damar.Engine.Localization;

namespace Damar.Game;

/// <summary>
/// How one language writes numbers and durations, read from its table: the decimal separator,
/// the digit grouping of long whole numbers, the letters of thousands, millions, billions and
/// trillions, and the compact units of days, hours, minutes and seconds.
/// </summary>
/// <remarks>
/// Keys: "Sayi/Ornek" (12345.6 as the language writes it, "12.345,6" in German: the grouping
/// separator is its third letter, the decimal separator its seventh),
/// "Sayi/Ekler" (the four amount letters, split by "|") and "Sure/Birimler" (the four duration
/// units, split by "|"). A key the table lacks, or a list of the wrong length, keeps the English
/// form, so a damaged table never breaks a number.
/// </remarks>
public sealed class SayiBicimi
{
    public static readonly SayiBicimi Ingilizce = new('.', ',', false, ["K", "M", "B", "T"], ["d", "h", "m", "s"]);

    /// <summary>The separator between the whole part and the decimals.</summary>
    public readonly char ondalik;

    /// <summary>The separator between groups of three figures of a long whole number.</summary>
    public readonly char binlik;

    /// <summary>A four-figure number stays ungrouped (1000, but 10 000), as Polish and Spanish write them.</summary>
    public readonly bool dortHaneAyrilmaz;

    /// <summary>The amount letters of 10^3, 10^6, 10^9 and 10^12.</summary>
    public readonly string[] ekler;

    /// <summary>The units of days, hours, minutes and seconds.</summary>
    public readonly string[] birimler;

    public SayiBicimi(char ondalik, char binlik, bool dortHaneAyrilmaz, string[] ekler, string[] birimler)
    {
        this.ondalik = ondalik;
        this.binlik = binlik;
        this.dortHaneAyrilmaz = dortHaneAyrilmaz;
        this.ekler = ekler;
        this.birimler = birimler;
    }

    /// <summary>The forms of the localizer's current language.</summary>
    public static SayiBicimi Oku(Localizer l) => Oku(l.Get, Localizer.CodeOf(l.CurrentLanguage) ?? "en");

    /// <summary>The forms a table gives (<paramref name="metin"/> reads a key's text; a missing key comes back as the key) of the language of file code <paramref name="code"/>.</summary>
    public static SayiBicimi Oku(Func<string, string> metin, string code)
    {
        var e = Ingilizce;
        string ornek = metin("Sayi/Ornek");
        bool okunur = ornek.Length == 8 && ornek.StartsWith("12") && ornek.EndsWith('6') && ornek.AsSpan(3, 3).SequenceEqual("345")
            && !char.IsDigit(ornek[2]) && !char.IsDigit(ornek[6]) && ornek[2] != ornek[6];
        char ondalik = okunur ? ornek[6] : e.ondalik;
        char binlik = okunur ? ornek[2] : e.binlik;
        return new SayiBicimi(ondalik, binlik, code is "pl" or "es",
            Liste(metin("Sayi/Ekler"), "Sayi/Ekler", e.ekler),
            Liste(metin("Sure/Birimler"), "Sure/Birimler", e.birimler));
    }

    private static string[] Liste(string metin, string anahtar, string[] varsayilan)
    {
        if (metin == anahtar) return varsayilan;
        var parcalar = metin.Split('|');
        if (parcalar.Length != varsayilan.Length) return varsayilan;
        foreach (var p in parcalar)
            if (p.Length == 0 || p.Length > 8) return varsayilan;
        return parcalar;
    }
}

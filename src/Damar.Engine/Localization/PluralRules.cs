namespace Damar.Engine.Localization;

/// <summary>The plural categories a count of whole things can take in a language.</summary>
public enum PluralCategory
{
    One,
    Few,
    Many,
    Other,
}

/// <summary>
/// Which plural form a whole count takes in each language the game has a table for, by the
/// common rules of the Unicode locale data (CLDR) for integers: "1 gold bar, 2 gold bars" in
/// English; "1 слиток, 2 слитка, 5 слитков, 21 слиток" in Russian; "1 sztabka, 2 sztabki,
/// 5 sztabek, 22 sztabki" in Polish. A language without rules here counts as English.
/// </summary>
/// <remarks>
/// Written out by hand for the eleven languages: the packages that carry these rules bring the
/// whole locale database (tens of megabytes) or tie the forms to their own word lists, and the
/// rules for whole numbers fit in a screen. Counts are never fractions, so the "other" form of
/// Russian and Polish (fractions only) is never picked but is still kept in their tables.
/// </remarks>
public static class PluralRules
{
    private static readonly PluralCategory[] OneOther = [PluralCategory.One, PluralCategory.Other];
    private static readonly PluralCategory[] OneManyOther = [PluralCategory.One, PluralCategory.Many, PluralCategory.Other];
    private static readonly PluralCategory[] All = [PluralCategory.One, PluralCategory.Few, PluralCategory.Many, PluralCategory.Other];

    /// <summary>The categories a language's tables hold a form for (by its file code: "ru", "pl", ...).</summary>
    public static IReadOnlyList<PluralCategory> CategoriesOf(string? code) => code switch
    {
        "ru" or "pl" => All,
        "fr" or "es" or "it" or "pt" => OneManyOther,
        _ => OneOther,
    };

    /// <summary>The category of <paramref name="count"/> in the language of file code <paramref name="code"/>.</summary>
    public static PluralCategory Of(string? code, long count)
    {
        // The rules read the count without its sign.
        ulong n = count < 0 ? (ulong)(-(count + 1)) + 1 : (ulong)count;
        ulong mod10 = n % 10, mod100 = n % 100;
        switch (code)
        {
            case "ru":
                if (mod10 == 1 && mod100 != 11) return PluralCategory.One;
                if (mod10 is >= 2 and <= 4 && mod100 is < 12 or > 14) return PluralCategory.Few;
                return PluralCategory.Many;
            case "pl":
                if (n == 1) return PluralCategory.One;
                if (mod10 is >= 2 and <= 4 && mod100 is < 12 or > 14) return PluralCategory.Few;
                return PluralCategory.Many;
            case "fr":
                // French counts 0 and 1 alike ("0 lingot, 1 lingot").
                if (n <= 1) return PluralCategory.One;
                return Million(n) ? PluralCategory.Many : PluralCategory.Other;
            case "es":
            case "it":
            case "pt":
                // The Portuguese table is written as Portugal speaks ("Queres sair?"), where only 1 is singular.
                if (n == 1) return PluralCategory.One;
                return Million(n) ? PluralCategory.Many : PluralCategory.Other;
            default:
                // English, German, Dutch, Swedish, Turkish.
                return n == 1 ? PluralCategory.One : PluralCategory.Other;
        }
    }

    /// <summary>A whole number of millions ("1 000 000 de lingots", "un millón de lingotes").</summary>
    private static bool Million(ulong n) => n != 0 && n % 1_000_000 == 0;

    /// <summary>The name a table writes a category under ("one", "few", "many", "other").</summary>
    public static string NameOf(PluralCategory c) => c switch
    {
        PluralCategory.One => "one",
        PluralCategory.Few => "few",
        PluralCategory.Many => "many",
        _ => "other",
    };
}

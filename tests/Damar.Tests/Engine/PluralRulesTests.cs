/*
 * Pins which plural form PluralRules gives for a language code and a count, and how Localizer uses
 * a form to choose among the bracketed variants of a text. PluralRules.Of finds the form and
 * NameOf turns it into the word used in the tables. Localizer is given a table name instead of a
 * code, so Rusca has to lead to the same rules as ru.
 */
using Damar.Engine.Localization;

namespace Damar.Tests.Engine;

public class PluralRulesTests
{
    /// <summary>
    /// The words line up with the counts array in the test below, so a new count needs a word in
    /// each row.
    /// </summary>
    public static TheoryData<string, string> Picks() => new()
    {
        //        counts:  0     1    2    5    11   21   22   25   101
        { "ru", "many one few many many one few many one" },
        { "pl", "many one few many many many few many many" },
        { "tr", "other one other other other other other other other" },
        { "en", "other one other other other other other other other" },
        { "fr", "one one other other other other other other other" },
        { "pt", "other one other other other other other other other" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_form_of_a_count_follows_its_language(string code, string expected)
    {
        long[] counts = [0, 1, 2, 5, 11, 21, 22, 25, 101];
        Assert.Equal(expected, string.Join(' ', counts.Select(n => PluralRules.NameOf(PluralRules.Of(code, n)))));
    }

    /// <summary>
    /// 1012 ends in 12 and takes many, while 1022 ends in 22 and takes few. long.MinValue has no
    /// positive counterpart in a long, so negating it first would overflow.
    /// </summary>
    [Theory]
    [InlineData("ru", 112, "many")]
    [InlineData("ru", 1_000_001, "one")]
    [InlineData("pl", 1012, "many")]
    [InlineData("pl", 1022, "few")]
    [InlineData("es", 1_000_000, "many")]
    [InlineData("ru", -21, "one")]
    [InlineData("pl", long.MinValue, "many")]
    public void Large_and_negative_counts_take_the_form_of_their_last_figures(string code, long n, string expected) =>
        Assert.Equal(expected, PluralRules.NameOf(PluralRules.Of(code, n)));

    [Fact]
    public void A_text_takes_the_form_of_its_count_and_plain_brackets_stay()
    {
        var l = Localizer.FromTables(new()
        {
            ["English"] = new() { ["k"] = "Buy for {G} [one:gold bar|other:gold bars]? [x]" },
            ["Rusca"] = new() { ["k"] = "Купить за {G} [one:слиток|few:слитка|many:слитков|other:слитка]?" },
        });
        l.SetToken("G", "42");
        // The count only picks the variant; the printed number comes from the G token, which is
        // why a count of 1 below still prints 42. [x] names no form and stays as text.
        Assert.Equal("Buy for 42 gold bars? [x]", l.Get("k", 42));
        Assert.Equal("Buy for 42 gold bar? [x]", l.Get("k", 1));
        // Without a count the text takes its other form.
        Assert.Equal("Buy for 42 gold bars? [x]", l.Get("k"));
        l.SetLanguage("Rusca");
        Assert.Equal("Купить за 42 слитка?", l.Get("k", 42));
        Assert.Equal("Купить за 42 слитков?", l.Get("k", 25));
        Assert.Equal("Купить за 42 слиток?", l.Get("k", 21));
    }
}

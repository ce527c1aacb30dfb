/*
 * Covers three services that share no state: opening web addresses, seeded random draws and
 * translated texts. UrlOpener receives its process starter as a delegate, so the tests see what
 * would be launched without launching it. The Localizer tests build their tables in memory, except
 * for the one that loads a broken file from a temporary folder.
 */
using Damar.Engine.Localization;
using Damar.Engine.Services;

namespace Damar.Tests.Engine;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("HTTPS://example.org/a?b=c", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://user:pw@example.org", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData("--help https://example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_plain_https_addresses_are_opened(string url, bool opened)
    {
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        // Records the start request and reports success, so a refused address must leave the list
        // empty.
        var opener = new UrlOpener(info => { started.Add(info); return true; }, OpenerPlatform.Unix);

        Assert.Equal(opened, opener.Open(url));
        Assert.Equal(opened ? 1 : 0, started.Count);
        if (opened)
        {
            Assert.False(started[0].UseShellExecute);
            // The address is passed as a single argument with no shell in between, so characters
            // such as ? and = reach the opener unchanged.
            Assert.Single(started[0].ArgumentList);
            Assert.StartsWith("https://", started[0].ArgumentList[0], StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_failing_opener_is_a_refusal_not_a_crash()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found; Open must
        // turn it into false.
        var opener = new UrlOpener(_ => throw new System.ComponentModel.Win32Exception("no xdg-open"), OpenerPlatform.Unix);
        Assert.False(opener.Open("https://example.org"));
    }
}

public class SeededRandomTests
{
    [Fact]
    public void Draws_stay_in_range_and_repeat_with_the_seed()
    {
        // The two generators agree only while they make the same draws in the same order, so each
        // draw from a is matched by one from b, even where b's result is dropped.
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 2000; i++)
        {
            int n = a.Range(3, 7);
            // The upper bound of the integer range is exclusive: Range(3, 7) gives 3 to 6.
            Assert.InRange(n, 3, 6);
            Assert.Equal(n, b.Range(3, 7));
            float f = a.Range(-1f, 2f);
            Assert.InRange(f, -1f, 2f);
            b.Range(-1f, 2f);
            Assert.True(a.InsideUnitSphere.LengthSquared() <= 1f);
            // Reading the property is what draws; ToString is there because C# does not accept a
            // bare property read as a statement.
            b.InsideUnitSphere.ToString();
        }
        // An empty range returns its bound.
        Assert.Equal(5, a.Range(5, 5));
    }
}

public class LocalizerTests
{
    /// <summary>
    /// only.en is missing from Turkish to force the fallback. brace wraps a token in an outer pair
    /// of braces, which must stay while {Name} inside is replaced.
    /// </summary>
    private static Localizer Make() => Localizer.FromTables(new()
    {
        ["English"] = new() { ["hello"] = "Hello {Name}", ["only.en"] = "English only", ["brace"] = "{a {Name}}" },
        ["Turkish"] = new() { ["hello"] = "Merhaba {Name}" },
    });

    [Theory]
    [InlineData("English", "hello", "Hello Ayşe")]
    [InlineData("Turkish", "hello", "Merhaba Ayşe")]
    [InlineData("Turkish", "only.en", "English only")]
    [InlineData("Almanca", "hello", "Hello Ayşe")]
    [InlineData("English", "missing.key", "missing.key")]
    [InlineData("English", "brace", "{a Ayşe}")]
    public void Texts_come_from_the_language_else_English_else_the_key(string language, string key, string expected)
    {
        var localizer = Make();
        localizer.SetToken("Name", "Ayşe");
        localizer.SetLanguage(language);
        Assert.Equal(expected, localizer.Get(key));
        // The letters a label takes without a string of its own say the same.
        Assert.Equal(expected, localizer.GetLetters(key).ToString());
        // A language without a table, such as Almanca, still becomes the current one; only the
        // lookup falls back to English.
        Assert.Equal(language, localizer.CurrentLanguage);
    }

    [Fact]
    public void Changing_the_language_tells_shown_texts_once()
    {
        var localizer = Make();
        int changes = 0;
        localizer.LanguageChanged += () => changes++;
        localizer.SetLanguage("Turkish");
        localizer.SetLanguage("Turkish");
        localizer.Refresh();
        // One change comes from the first SetLanguage and one from Refresh; setting the same
        // language again raises nothing.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_malformed_table_names_the_file_and_entry()
    {
        using var folder = new TestFolder("lang");
        File.WriteAllText(folder.In("en.json"), "{\"ok\":\"fine\",\"bad\":3}");
        var e = Assert.Throws<InvalidDataException>(() => Localizer.Load(folder));
        Assert.Contains("en.json", e.Message);
        Assert.Contains("\"bad\"", e.Message);
    }
}

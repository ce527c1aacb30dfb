/*
 * Compares the language tables in content/lang with the English one, and with what the language
 * window offers. The first test runs once for each file and looks at keys, placeholders and empty
 * texts. The other two start a scene and look at the buttons: which are visible, and what a click
 * on each changes. SelectLanguage.DilAdlari and the Languages buttons go by the same index, so the
 * two must stay in step.
 */
using System.Text.RegularExpressions;
using Damar.Engine.Localization;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>The language tables: each one complete, each one a language of the settings' list, each offered only when it can be drawn.</summary>
public partial class DilTablolariTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "lang");

    /// <summary>
    /// A pair of braces with no brace inside: "{a} of {b}" gives "{a}" and "{b}".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Token();

    /// <summary>
    /// Takes the cases from the folder, so a new table is tested without a change here. They are
    /// sorted because GetFiles promises no order.
    /// </summary>
    public static TheoryData<string> Tables()
    {
        var d = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal)) d.Add(Path.GetFileName(f));
        return d;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_table_has_every_key_of_the_english_one_with_its_placeholders_and_nothing_else(string file)
    {
        var localizer = Localizer.Load(Folder);
        string language = Localizer.LanguageOfFile(file);
        Assert.Contains(language, SelectLanguage.DilAdlari);
        var english = localizer.TextsOf(Localizer.English).Count();
        var keys = Keys(Localizer.English);
        // A null from GetIn counts as a missing key.
        var missing = keys.Where(k => localizer.GetIn(language, k) == null).ToList();
        Assert.True(missing.Count == 0, $"{file} lacks {missing.Count} of {english} keys: {string.Join(", ", missing.Take(20))}");
        // With no English key missing, equal counts prove that there is no extra key either.
        Assert.Equal(keys.Count, Keys(language).Count);
        foreach (var k in keys)
        {
            // Sorted lists let a translation put its placeholders in another order, yet one
            // dropped or used twice still fails.
            var want = Token().Matches(localizer.GetIn(Localizer.English, k)!).Select(m => m.Value).Order().ToList();
            var have = Token().Matches(localizer.GetIn(language, k)!).Select(m => m.Value).Order().ToList();
            Assert.True(want.SequenceEqual(have), $"{file}: \"{k}\" has the placeholders {string.Join(" ", have)}, not {string.Join(" ", want)}");
            Assert.False(string.IsNullOrWhiteSpace(localizer.GetIn(language, k)), $"{file}: \"{k}\" is empty");
        }
        // The language's own name must differ from the English table's, which catches a table
        // copied without changing it. The English table itself is only held against an empty text.
        Assert.NotEqual(language == Localizer.English ? "" : localizer.GetIn(Localizer.English, SelectLanguage.KendiAdiAnahtari),
            localizer.GetIn(language, SelectLanguage.KendiAdiAnahtari));
    }

    /// <summary>
    /// Reads the file directly, not through the Localizer, to get the names exactly as they stand
    /// in it. A key written twice counts once. Where CodeOf knows no code, the language name serves
    /// as the file name.
    /// </summary>
    private static HashSet<string> Keys(string language)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, (Localizer.CodeOf(language) ?? language) + ".json")));
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
    }

    [Fact]
    public void The_list_offers_each_language_with_a_table_under_its_own_name_and_none_the_host_cannot_draw()
    {
        var f = GameSceneFixture.Create();
        var s = f.Scene.SelectLanguage;
        var tables = f.Platform.Localizer.Languages.ToHashSet();
        for (int i = 0; i < SelectLanguage.DilAdlari.Length; i++)
            Assert.Equal(tables.Contains(SelectLanguage.DilAdlari[i]), s.Languages[i].Visible);
        var turkish = s.Languages[Array.IndexOf(SelectLanguage.DilAdlari, "Turkish")];
        // The node goes by the English name, while its text is the name in the language itself.
        Assert.Equal("Türkçe", turkish.Find<Damar.Engine.Ui.Label>("Dil/Turkish")!.Text);

        // A host whose font lacks the Turkish letters is offered no Turkish.
        var p = new Damar.Engine.Core.Platform
        {
            Store = f.Platform.Store, Clock = f.Platform.Clock, Random = f.Platform.Random, Sound = f.Platform.Sound,
            Urls = f.Platform.Urls, Localizer = f.Platform.Localizer, CanShowText = t => !t.Any(c => "ğşıİĞŞ".Contains(c)),
        };
        // This platform has the same tables as the scene's, so the refusal comes from CanShowText
        // alone.
        Assert.False(SelectLanguage.Sunulur(p, "Turkish"));
        Assert.True(SelectLanguage.Sunulur(p, Localizer.English));
        Assert.False(SelectLanguage.Sunulur(f.Platform, "Vietnamca"));
    }

    [Fact]
    public void Every_language_offered_changes_the_texts_on_screen_when_chosen_and_is_kept_for_the_next_start()
    {
        var f = GameSceneFixture.Create();
        var s = f.Scene.SelectLanguage;
        var l = f.Platform.Localizer;
        f.Gm.AyarlarPaneliniAc();
        f.Click(s.pencere.Find<Damar.Engine.Ui.Button>("DilButonu")!);
        var offered = Enumerable.Range(0, SelectLanguage.DilAdlari.Length).Where(i => s.Languages[i].Visible).ToList();
        // Guards the loop below, which would pass without checking anything if no button were
        // visible.
        Assert.True(offered.Count >= 10, $"{offered.Count} languages offered");
        foreach (int i in offered.AsEnumerable().Reverse())
        {
            var button = s.Languages[i];
            // The list scrolls to the button first when it lies below the view.
            var list = s.Panel.Find<Damar.Engine.Ui.ScrollView>("DilListesi")!;
            // Leaves 100 units above the button where the list allows it: a button at 700 scrolls
            // to 600, one at 40 stays at 0.
            list.Offset = new System.Numerics.Vector2(0, Math.Clamp(button.Position.Y - 100, 0, list.MaxOffset.Y));
            f.Click(button);
            string name = SelectLanguage.DilAdlari[i];
            Assert.Equal(name, l.CurrentLanguage);
            // Asks the table by name, so the expected text does not depend on the current
            // language.
            Assert.Equal(l.GetIn(name, "Ana Ekran/Nakit"), f.Arayuz.anaEkran.nakitBaslik.Text);
        }
        // Read after the loop, so this is the last language clicked, the first one offered in the
        // list.
        Assert.Equal(l.CurrentLanguage, f.Store.GetString(SelectLanguage.DilAnahtari)); // kept for the next start
    }
}

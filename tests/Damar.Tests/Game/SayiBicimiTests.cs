/*
 * Checks how amounts, whole numbers, durations and counted texts are written in each language and
 * in the notation the player picks. The formatting cases read a language table from the
 * content/lang folder through Bicim and pass it to static functions of Araclar, without a scene.
 * Cases fed by Languages run once for each JSON table in that folder, so a new table is covered
 * without a change here. The last three cases use a live scene to check that its texts follow a
 * change of language or notation, and that the notation survives a relaunch.
 */
using Damar.Engine.Localization;
using Damar.Engine.Storage;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>Each language's numbers, durations and plurals as its table writes them, and the notation the player picks.</summary>
public class SayiBicimiTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "lang");
    /// <summary>
    /// The no-break space that the tables put between a number and its unit. It looks like a plain
    /// space, but an expected text with a plain space would not match.
    /// </summary>
    private const char Nb = '\u00a0';

    private static SayiBicimi Bicim(string language) => SayiBicimi.Oku(Localizer.Load(Folder, language));

    /// <summary>
    /// Whole numbers are tested with five and with four digits because grouping can depend on the
    /// length: the Lehce row groups 12345 but writes 1234 without a separator.
    /// </summary>
    [Theory]
    //          language     amount        statistic  whole number  four figures
    [InlineData("English",   "1.23K",      "1.5",     "12,345",     "1,234")]
    [InlineData("Almanca",   "1,23\u00a0Tsd.", "1,5", "12.345",     "1.234")]
    [InlineData("Fransızca", "1,23\u00a0k", "1,5",    "12\u00a0345", "1\u00a0234")]
    [InlineData("Lehce",     "1,23\u00a0tys.", "1,5", "12\u00a0345", "1234")]
    [InlineData("Rusca",     "1,23\u00a0тыс.", "1,5", "12\u00a0345", "1\u00a0234")]
    public void Each_language_writes_its_own_decimal_separator_grouping_and_letters(string language, string amount, string statistic, string whole, string four)
    {
        var b = Bicim(language);
        Assert.Equal(amount, Araclar.NakitiDonustur(1234, SayiGosterimi.Harfler, b));
        Assert.Equal(statistic, Araclar.DegeriDonustur(1.5, SayiGosterimi.Harfler, b));
        Assert.Equal(whole, Araclar.TamSayi(12345, b));
        Assert.Equal(four, Araclar.TamSayi(1234, b));
        // The notations past the letters keep the language's separator too.
        Assert.Equal("1" + b.ondalik + "23e16", Araclar.NakitiDonustur(1.234e16, SayiGosterimi.Bilimsel, b));
    }

    /// <summary>
    /// Takes the languages from the files present, sorted ordinally so that the order of the cases
    /// does not depend on the file system.
    /// </summary>
    public static TheoryData<string> Languages()
    {
        var d = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal)) d.Add(Localizer.LanguageOfFile(f));
        return d;
    }

    /// <summary>
    /// Each plural group in a text must hold exactly the categories of its language, so a missing
    /// form fails and so does a surplus one. Both sides are sorted before comparing, which leaves
    /// the order of the forms within a text free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_with_a_count_holds_a_form_for_each_plural_category_of_its_language(string language)
    {
        var l = Localizer.Load(Folder);
        var want = PluralRules.CategoriesOf(Localizer.CodeOf(language)).Select(PluralRules.NameOf).Order().ToList();
        int counted = 0;
        foreach (var key in TableKeys(language))
        {
            string english = l.GetIn(Localizer.English, key)!;
            string text = l.GetIn(language, key)!;
            var groups = PluralForms.Groups(text);
            // Works in one direction only: if the English text has plural groups, the translation
            // needs them too, but a translation may have groups where English has none.
            Assert.True(PluralForms.Groups(english).Count == 0 || groups.Count > 0, $"{language}: \"{key}\" has a count but no plural forms: {text}");
            foreach (var g in groups)
                Assert.True(want.SequenceEqual(g.Order()), $"{language}: \"{key}\" has the forms {string.Join(",", g)}, not {string.Join(",", want)}");
            counted += groups.Count;
        }
        // Without a minimum, the case would pass with nothing checked if Groups stopped finding
        // any groups, since the English count would then be 0 as well.
        Assert.True(counted >= 5, $"{language}: only {counted} plural groups");
    }

    private static IEnumerable<string> TableKeys(string language)
    {
        // The file is named after the language's code, or after the language itself when it has no
        // code.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, (Localizer.CodeOf(language) ?? language) + ".json")));
        // The list has to be built before returning: the document is disposed at that point, and a
        // lazy query would read it afterwards.
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_four_duration_units_that_no_two_units_share(string language)
    {
        var u = Bicim(language).birimler;
        Assert.Equal(4, u.Length);
        // Compares every ordered pair, since the prefix test is one-sided: "m" begins "min", but
        // "min" does not begin "m". Two equal units fail as well, because a string starts with
        // itself.
        for (int i = 0; i < u.Length; i++)
            for (int j = 0; j < u.Length; j++)
                Assert.True(i == j || !u[j].StartsWith(u[i], StringComparison.Ordinal), $"{language}: \"{u[i]}\" and \"{u[j]}\" cannot be told apart in 1{u[i]}2{u[j]}");
        // Units 2 and 3 are minutes and seconds. 60 leaves no seconds and that part is dropped;
        // 125 is 2 * 60 + 5 and shows both.
        Assert.Equal("1" + u[2], Araclar.ZamaniDonustur(60, u));
        Assert.Equal("2" + u[2] + "5" + u[3], Araclar.ZamaniDonustur(125, u));
    }

    [Fact]
    public void A_change_of_language_changes_the_units_the_separator_and_the_plural_forms_on_screen()
    {
        var f = GameSceneFixture.Create();
        Assert.Equal("2m5s", f.Scene.Araclar.ZamaniDonustur(125));
        Assert.Equal("1.23K", f.Scene.Araclar.KisaMetin.Nakit(1234));
        Assert.Equal("/s", f.Scene.Araclar.SaniyeBasina);
        f.Platform.Localizer.SetLanguage("Rusca");
        f.Step();
        Assert.Equal("2мин5с", f.Scene.Araclar.ZamaniDonustur(125));
        Assert.Equal("1,23" + Nb + "тыс.", f.Scene.Araclar.KisaMetin.Nakit(1234));
        Assert.Equal("/с", f.Scene.Araclar.SaniyeBasina);
        f.Scene.Araclar.SetToken("Onaylama/GoldToken", "42");
        // 42 ends in 2 without being 12, so Russian and Polish both take their form for few:
        // "слитка" here and "sztabki" below. The token is set once and still applies after the
        // language changes.
        Assert.Equal("Купить за 42 слитка?", f.Scene.Araclar.GetTranslationText("MagazaOnaylama/Soru", 42));
        f.Platform.Localizer.SetLanguage("Lehce");
        Assert.Equal("Kupić za 42 sztabki złota?", f.Scene.Araclar.GetTranslationText("MagazaOnaylama/Soru", 42));
        Assert.Equal("2min5s", f.Scene.Araclar.ZamaniDonustur(125));
    }

    [Fact]
    public void The_notation_chosen_in_the_settings_writes_every_amount_and_is_kept_for_the_next_start()
    {
        var f = GameSceneFixture.Create();
        f.Click(f.Scene.Canvas.Find<Button>("AyarlarButonu")!);
        f.Click(f.Scene.SelectLanguage.sayiButonu);
        var p = f.Scene.SayiPaneli;
        Assert.True(p.pencere.IsShown);
        Assert.Contains("1aa = 1,000T", p.pencere.Find<Label>("Lejant")!.Text);
        f.Click(p.secenekler[(int)SayiGosterimi.Bilimsel]);
        Assert.Equal((int)SayiGosterimi.Bilimsel, f.Store.GetInt(Araclar.GosterimAnahtari, 0));
        // SetNakit adds its amount, so passing the target minus the present balance lands on
        // exactly 123456. The display counts towards it, hence the seconds of stepping before the
        // text is read.
        f.Gm.nakit.SetNakit(123456 - f.Gm.NakitAl(), f.Gm.GetKita);
        f.StepSeconds(3);
        Assert.Equal("1.23e5", f.Arayuz.anaEkran.nakit.Text);

        var g = f.YenidenBaslat();
        Assert.Equal(SayiGosterimi.Bilimsel, g.Scene.Araclar.gosterim);
        Assert.Equal("1.23e5", g.Scene.Araclar.KisaMetin.Nakit(123456));
    }

    /// <summary>
    /// No balance changes after the notation is picked, so the texts can only be right if the
    /// choice itself rewrites them. One step is allowed for that.
    /// </summary>
    [Fact]
    public void The_cash_and_the_new_shafts_price_take_the_new_notation_at_once_even_while_they_do_not_change()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, Damar.Engine.Serialization.JsonRecord.Serialize(Damar.Testing.DoluMaden.Kayit(6, 20)));
        var f = GameSceneFixture.CreateWithShippedContent(store);
        f.Gm.nakit.SetNakit(123456 - f.Gm.NakitAl(), f.Gm.GetKita);
        f.StepSeconds(1);
        Assert.Equal("123K", f.Arayuz.anaEkran.nakit.Text);
        double fiyat = f.Gm.model.MadenKuyusuNakitFiyatiniAl(f.Gm.madenKuyulari.Count, Model.Version.Cost);
        // Guards the comparison below: a price too small to be shortened could read the same in
        // both notations, and the check would then prove nothing.
        Assert.True(fiyat >= 1000, $"the new shaft costs {fiyat}");
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(fiyat), f.Gm.nakitleMadenAcmaFiyati.Text);
        f.Click(f.Scene.Canvas.Find<Button>("AyarlarButonu")!);
        f.Click(f.Scene.SelectLanguage.sayiButonu);
        f.Click(f.Scene.SayiPaneli.secenekler[(int)SayiGosterimi.Bilimsel]);
        f.Step();
        Assert.Equal(123456, f.Gm.NakitAl());
        Assert.Equal("1.23e5", f.Arayuz.anaEkran.nakit.Text);
        Assert.Equal(Araclar.NakitiDonustur(fiyat, SayiGosterimi.Bilimsel, SayiBicimi.Ingilizce), f.Gm.nakitleMadenAcmaFiyati.Text);
    }
}

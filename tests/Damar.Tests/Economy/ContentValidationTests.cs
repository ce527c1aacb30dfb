/*
 * Checks that faulty game content is refused, along two routes that end in the same
 * ContentException. One table changes a value in content that is already loaded and hands the
 * object to GameContentValidator.Validate, which reaches rules about ranges, sums and
 * cross-references. The other edits the JSON text in a temporary copy of the content directory and
 * runs GameContent.Load on it, which reaches parsing, misspelt names and missing fields. Both
 * compare the start of the message, so the wording and the order of the checks are part of what is
 * tested. A last test loads the unchanged content to show that it passes.
 */
using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>
/// Broken content, one fault at a time: the shipped content with a single value changed. Each must
/// stop the load with a message that names the file and the field.
/// </summary>
public class ContentValidationTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Loads without running the validator, so that a test can break the content first and call
    /// Validate itself. The cases write into the object they get, so a call must not hand back one
    /// that an earlier case has changed.
    /// </summary>
    private static GameContent Fresh() => GameContent.LoadUnchecked(GameContent.DefaultDirectory);

    /// <summary>
    /// A row holds the case's name, the change, the text the message must start with and a fragment
    /// it must contain. Indices in the messages count from 0: the elevator's last support row is
    /// [^1] in the change and [16] in the message, so the list must hold 17 rows. Factor rows
    /// exclude both of their bounds, which explains the step cases: a second row with minLevel 11
    /// starts at step 12 and leaves step 11 out, a first row with maxLevel 12 reaches step 11 a
    /// second time, and a maxLevel of 799 ends at step 798.
    /// </summary>
    public static TheoryData<string, Action<GameContent>, string, string> Broken => new()
    {
        // Support levels must rise.
        { "support levels out of order", c => c.ayarlar.madenKuyusu.birSonrakiDestekSeviyesi[1].seviye = c.ayarlar.madenKuyusu.birSonrakiDestekSeviyesi[0].seviye,
            "settings.json: madenKuyusu.birSonrakiDestekSeviyesi[1].seviye", "must be above the row before" },
        { "no support levels", c => c.ayarlar.depo.birSonrakiDestekSeviyesi.Clear(), "settings.json: depo.birSonrakiDestekSeviyesi", "at least one" },
        { "support level beyond the top", c => c.ayarlar.asansor.birSonrakiDestekSeviyesi[^1].seviye = 2401,
            "settings.json: asansor.birSonrakiDestekSeviyesi[16].seviye", "2 to 2400" },
        // Factor rows cover every level step exactly once.
        { "a step left out", c => c.ayarlar.gameConfig.depo.costConfig.factor[1].minLevel = 11,
            "gameconfig.json: depo.costConfig.factor", "step 11 is covered 0 times" },
        { "a step covered twice", c => c.ayarlar.gameConfig.asansorSpeedConfig.factor[0].maxLevel = 12,
            "gameconfig.json: asansorSpeedConfig.factor", "step 11 is covered 2 times" },
        { "a row short of the top", c => c.ayarlar.gameConfig.madenKuyusu.costConfig[7].factor[^1].maxLevel = 799,
            "gameconfig.json: madenKuyusu.costConfig[7].factor", "step 799 is covered 0 times" },
        { "a factor of 0", c => c.ayarlar.gameConfig.madenIlkGelirCarpani.factor[0].factor = 0,
            "gameconfig.json: madenIlkGelirCarpani.factor[0].factor", "above 0" },
        // One cost table per possible shaft.
        { "a shaft without a cost table", c => c.ayarlar.gameConfig.madenKuyusu.costConfig.RemoveAt(29),
            "gameconfig.json: madenKuyusu.costConfig", "one cost table per possible shaft (30), has 29" },
        // Barriers: divisors and rows.
        { "four barrier divisors", c => c.ayarlar.gameConfig.engelFiyatCarpani.RemoveAt(4), "gameconfig.json: engelFiyatCarpani", "at least five" },
        { "a barrier without a row", c => c.ayarlar.blockUnlockAtFloor.RemoveAt(4), "settings.json: blockUnlockAtFloor", "one row per barrier (5 for 30 shafts" },
        // Hiring odds.
        { "looks that do not sum to 100", c => c.ayarlar.iseAlim.avatarOrani[0].oran = 24, "settings.json: iseAlim.avatarOrani", "sum to 100 (sum 99)" },
        { "a negative weight", c => c.ayarlar.iseAlim.deneyimOrani[1].oran = -1, "settings.json: iseAlim.deneyimOrani[1].oran", "at least 0" },
        { "no skill ever fits a shaft", c => c.ayarlar.iseAlim.yetenekOrani = [new() { oran = 50, yetenek = Yetenek.HareketHizi }, new() { oran = 50, yetenek = Yetenek.YuklemeHizi }],
            "settings.json: iseAlim.yetenekOrani", "never draw a skill that fits the MadenKuyusu" },
        { "the only fitting skill is out of reach", c => c.ayarlar.iseAlim.yetenekOrani = [new() { oran = 50, yetenek = Yetenek.HareketHizi }, new() { oran = 1, yetenek = Yetenek.MadencilikHizi }],
            "settings.json: iseAlim.yetenekOrani", "never draw a skill that fits" },
        { "a drawable skill without numbers", c => c.ayarlar.iseAlim.yetenekEtkisi.RemoveAt(0),
            "settings.json: iseAlim.yetenekEtkisi", "no row for skill YukseltmeBedeli at grade Junior" },
        // Lists long enough for every prestige.
        { "factors short of maxReset + 1", c => c.ayarlar.maden[3].carpanFaktoru.RemoveAt(0), "settings.json: maden[3].carpanFaktoru", "needs maxReset + 1 = 6 entries, has 5" },
        { "prices short of maxReset + 1", c => c.ayarlar.maden[14].maxReset = 6, "settings.json: maden[14].carpanFaktoru", "needs maxReset + 1 = 7" },
        { "a mine twice", c => c.ayarlar.maden[1].cevher = Cevher.Gumus, "settings.json: maden[1].cevher", "names Gumus a second time" },
        { "a mine on the wrong continent", c => c.ayarlar.maden[5].kita = Kita.Baslangic, "settings.json: maden[5].kita", "must be Buz" },
        // Super-manager cards.
        { "a card level without its cards", c => c.ayarlar.superYoneticiYapilandirmasi.superYoneticiKarti.RemoveAt(2),
            "settings.json: superYoneticiYapilandirmasi.superYoneticiKarti", "no row for card level 3" },
        // Cards, outfits and items.
        { "factor as long as cardCount", c => c.kartConfigs.cardProps[2].factor.RemoveAt(0), "cards.json: cardProps[2].factor", "one entry longer than cardCount" },
        { "a rarity twice", c => c.kartConfigs.cardProps[3].nadirlik = Nadirlik.Siradan, "cards.json: cardProps", "one row for Siradan, holds 2" },
        { "an unknown card", c => c.cardContainer.cards[4].name = "Card_Madenci_Nadir_Mor", "outfits.json: cards[4].name", "not a known card" },
        { "a missing card", c => c.cardContainer.cards.RemoveAt(29), "outfits.json: cards", "no definition of Card_Tasiyici_Efsanevi_Altin" },
        { "an unknown item", c => c.itemContainer.guclendiriciler[0].name = "Boost_3x_10m", "items.json: guclendiriciler[0].name", "not a known item" },
        { "a missing item", c => c.itemContainer.goldlar.RemoveAt(0), "items.json:", "no definition of Gold_15" },
        { "a booster unlike its key", c => c.itemContainer.guclendiriciler[5].guclendiriciEtkisi = 3, "items.json: guclendiriciler[5].guclendiriciEtkisi", "must be 4" },
        { "an item in the wrong list", c => c.itemContainer.anindaNakitler[0].ogeTipi = OgeTipi.Gold, "items.json: anindaNakitler[0].ogeTipi", "must be AnindaNakit" },
        // Chest drop tables.
        { "more distinct cards than the catalogue holds", c => c.itemContainer.sandiklar[3].configs[0].efsaneviKart.cardCount = 4,
            "items.json: sandiklar[3].configs[0].efsaneviKart.cardCount", "the catalogue holds 3" },
        { "commons that cannot take their share", c => c.itemContainer.sandiklar[0].configs[0].siradanKart.maxCard = 2,
            "items.json: sandiklar[0].configs[0].siradanKart.maxCard", "leaves no room for the common share" },
        { "a band beyond 100", c => c.itemContainer.sandiklar[1].configs[2].oranMax = 101, "items.json: sandiklar[1].configs[2].oranMin", "within 0 to 100" },
        // Names, sounds and grade looks.
        { "a short name pool", c => c.ayarlar.femaleNamePool.RemoveAt(0), "names.json: femaleNamePool", "110 full names, holds 109" },
        { "a name twice", c => c.ayarlar.maleNamePool[7] = c.ayarlar.maleNamePool[6], "names.json: maleNamePool[7]", "repeats" },
        { "four sound rows", c => c.audioConfig.audios.RemoveRange(4, c.audioConfig.audios.Count - 4), "audio.json: audios", "at least five sound rows, has 4" },
        { "a grade without its look", c => c.deneyimConfigs.RemoveAt(1), "deneyim.json:", "one look for grade Junior, holds 0" },
        { "a colour that is no colour", c => c.deneyimConfigs[0].glowColor = "gold", "deneyim.json: [0].glowColor", "must be a colour" },
        // Other settings.
        { "no shafts at all", c => c.ayarlar.madenKuyusu.maxKatman = 0, "settings.json: madenKuyusu.maxKatman", "at least 1" },
        { "a walking speed off the grade ladder", c => c.ayarlar.depo.varsayilanYurumeHizi = 1.35f, "settings.json: depo.varsayilanYurumeHizi", "whole number of steps of 0.125" },
        { "an idle share above 100 %", c => c.ayarlar.konfigurasyon.bosNakitOrani = 101, "settings.json: konfigurasyon.bosNakitOrani", "at most 100" },
        { "a store page that is no web address", c => c.ayarlar.adresler.magazaSayfasi = "javascript:alert(1)", "settings.json: adresler.magazaSayfasi", "https address" },
        // Goals: each with a text, a threshold above 0 and one reward the catalogue knows.
        { "a goal without its text key", c => c.hedefler.hedefler[3].anahtar = " ", "goals.json: hedefler[3].anahtar", "must name the goal's text key" },
        { "a negative threshold", c => c.hedefler.hedefler[5].esik = -10, "goals.json: hedefler[5].esik", "above 0 (is -10)" },
        { "a goal twice", c => c.hedefler.hedefler[7].id = c.hedefler.hedefler[2].id, "goals.json: hedefler[7].id", "a second time" },
        { "gold and an item at once", c => { c.hedefler.hedefler[0].oge = "Boost_2x_1h"; c.hedefler.hedefler[0].adet = 1; }, "goals.json: hedefler[0].altin", "either gold or an item" },
        { "an item the catalogue lacks", c => c.hedefler.hedefler[1].oge = "Boost_3x_1h", "goals.json: hedefler[1].oge", "names no item" },
        { "autosave choices out of order", c => c.ayarlar.kayit.otomatikKayitAdimlari = [10, 300, 60], "settings.json: kayit.otomatikKayitAdimlari[2]", "above the interval before (300)" },
        { "no autosave choice", c => c.ayarlar.kayit.otomatikKayitAdimlari = null!, "settings.json: kayit.otomatikKayitAdimlari", "at least one interval" },
        { "an autosave default outside the choices", c => c.ayarlar.kayit.otomatikKayitVarsayilan = 5, "settings.json: kayit.otomatikKayitVarsayilan", "10 to 300 (is 5)" },
        { "a text size out of reach", c => c.erisim.yaziBoyutlari[2] = 250, "access.json: yaziBoyutlari[2]", "50 to 200" },
    };

    /// <summary>
    /// A delegate cannot be serialized by xUnit, so the rows are not listed as separate tests
    /// before the run. The case name in what is therefore carried into the failure text, and the
    /// message is written to the output to show which row was running.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenContentIsRefusedWithFileAndField(string what, Action<GameContent> breakIt, string where, string problem)
    {
        var content = Fresh();
        // The change is made in memory only, so it must keep the object well formed enough for the
        // validator to walk it. Faults in the JSON text itself belong in BrokenText.
        breakIt(content);
        // Assert.Throws accepts exactly ContentException, so a NullReferenceException or an index
        // error raised while walking the broken content fails the test. That matters for rows such
        // as the null autosave list, where the validator has to notice the null before it reads an
        // entry.
        var e = Assert.Throws<ContentException>(() => GameContentValidator.Validate(content));
        output.WriteLine(e.Message);
        // Where one change trips several checks, the expected one has to be reported first,
        // because the message must begin with it. Assert.True is used so that the failure can name
        // the case along with both texts.
        Assert.True(e.Message.StartsWith(where, StringComparison.Ordinal), $"{what}: \"{e.Message}\" does not start with \"{where}\"");
        // The fragment pins down which rule fired, since one field can break several. For example,
        // superYoneticiKarti without its third row must be refused for card level 3.
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The counterpart to the broken rows: without it, a validator that refused everything would
    /// still satisfy them.
    /// </summary>
    [Fact]
    public void TheShippedContentPasses()
    {
        var c = GameContent.LoadDefault();
        // The counts also support the rows above that use fixed positions, such as maden[14] and
        // RemoveAt(29) on the cost tables. Content with fewer mines or shafts would make those
        // changes throw before the validator ran.
        Assert.Equal(15, c.ayarlar.maden.Count);
        Assert.Equal(30, c.ayarlar.gameConfig.madenKuyusu.costConfig.Count);
    }

    /// <summary>
    /// A row holds the content file, the text to find, its replacement and the start of the
    /// expected message. An empty search text means that the file is deleted instead. The
    /// replacement has to leave valid JSON unless bad syntax is the point: the row that sets maden
    /// to null parks the old array under "x" so that its brackets still match. 1e999 lies beyond
    /// the range of a double, about 1.8e308, and its expected text stops at the field name, leaving
    /// the wording of the problem open.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenText => new()
    {
        { GameContent.SettingsFile, "\"cevher\": \"Altin\"", "\"cevher\": \"Platin\"", "settings.json: maden[1].cevher is not valid" },
        { GameContent.SettingsFile, "\"maxKatman\": 30", "\"maxKatman\": \"30\"", "settings.json: madenKuyusu.maxKatman is not valid" },
        { GameContent.SettingsFile, "\"maxKatman\": 30", "\"maxKatmn\": 30", "settings.json: madenKuyusu.maxKatmn is not valid" }, // a misspelt field is not silently ignored
        { GameContent.SettingsFile, "\"maden\": [", "\"maden\": null, \"x\": [", "settings.json: maden is not valid" },
        { GameContent.ItemsFile, "\"ogeTipi\": \"Sandik\"", "\"ogeTipi\": 3", "items.json: sandiklar[0].ogeTipi is not valid" }, // identifiers by name only
        { GameContent.GameConfigFile, "\"engelFiyatCarpani\": [", "\"engelFiyatCarpani\": [1e999, ", "gameconfig.json: engelFiyatCarpani" },
        { GameContent.CardsFile, "\"cardProps\"", ", \"cardProps\"", "cards.json: is not valid" }, // not JSON at all
        { GameContent.NamesFile, "", "", "names.json: cannot be read" }, // the file is missing
        // A field left out is refused by name, not read as 0: a new game without starting cash could never buy a shaft.
        { GameContent.SettingsFile, ", \"startedNakit\": 100", "", "settings.json: konfigurasyon.startedNakit is missing" },
        { GameContent.ItemsFile, "\"ogeCount\": 15, ", "", "items.json: goldlar[0].ogeCount is missing" },
        // A field only some items need is required of those (the shipped chests, which show ogeIconUI, have no ogeIcon).
        { GameContent.ItemsFile, ", \"guclendiriciEtkisi\": 2}", "}", "items.json: guclendiriciler[0].guclendiriciEtkisi is missing" },
        { GameContent.GoalsFile, "\"anahtar\": \"Hedef/AcilanKuyular\", ", "", "goals.json: hedefler[0].anahtar is missing" },
    };

    /// <summary>
    /// Unlike the validator test, this one goes through the full load from disk, because a misspelt
    /// or absent field can only be seen while the text is being read.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenText))]
    public void BrokenFilesAreRefusedWithFileAndField(string file, string find, string replace, string expected)
    {
        // A new directory for each row keeps the edit away from the shipped content and from the
        // other rows.
        string dir = Directory.CreateTempSubdirectory("damar-content-").FullName;
        try
        {
            // The whole set of JSON files is copied, so the one edited or deleted below is the
            // only difference from the shipped content, and a refusal can be put down to it.
            foreach (var f in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
                File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            string path = Path.Combine(dir, file);
            if (find.Length == 0) File.Delete(path);
            else
            {
                string text = File.ReadAllText(path);
                // Guards the row itself: if the shipped text is reformatted and the search text no
                // longer occurs, the test stops here with a clear failure. Otherwise IndexOf would
                // return -1 and the slice below would throw.
                Assert.Contains(find, text);
                // Only the first occurrence is replaced, so a row must search for text whose first
                // match is the field its message names. "ogeTipi": "Sandik" recurs for as many
                // chests as there are, and the expected path is sandiklar[0] because the first
                // match is the one changed.
                int at = text.IndexOf(find, StringComparison.Ordinal);
                File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
            }
            var e = Assert.Throws<ContentException>(() => GameContent.Load(dir));
            output.WriteLine(e.Message);
            // The text after this prefix is left open, so a parser's own detail may follow it
            // without breaking the row.
            Assert.StartsWith(expected, e.Message);
        }
        finally
        {
            // Runs when an assertion fails as well, so a failing row leaves no directory behind.
            Directory.Delete(dir, recursive: true);
        }
    }
}

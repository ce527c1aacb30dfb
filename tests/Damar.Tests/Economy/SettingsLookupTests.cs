/*
 * Checks the lookup methods of the shipped settings: factor tables by kind, position and shaft,
 * manager names by look, sounds by name, card tables by rarity and grade rows. The tests read
 * content through RealContent, which loads it once and hands the same objects to the whole run, so
 * they only read it. Most assertions compare references, because a lookup has to return the very
 * table the settings hold and not one with equal numbers.
 */
using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>The lookups the settings records offer, on the shipped content.</summary>
public class SettingsLookupTests
{
    [Fact]
    public void EveryShaftHasItsOwnCostTableAndAllShareOneLoadTable()
    {
        var g = RealContent.Ayarlar.gameConfig;
        // Indexes 0 to 29 are the thirty shafts. A table returned for two of them would leave
        // fewer than thirty distinct entries.
        var costs = Enumerable.Range(0, 30).Select(k => g.GetConfig(Model.Version.Cost, Position.MadenKuyusu, k)).ToList();
        Assert.Equal(30, costs.Distinct().Count());
        Assert.All(Enumerable.Range(0, 30), k => Assert.Same(g.madenKuyusu.propertiesConfig, g.GetConfig(Model.Version.Properties, Position.MadenKuyusu, k)));
        // Index 30 is one past the last shaft; the lookup answers null there instead of throwing.
        Assert.Null(g.GetConfig(Model.Version.Cost, Position.MadenKuyusu, 30));
    }

    [Theory]
    [InlineData(Model.Version.Cost, Position.Depo, "depo.costConfig")]
    [InlineData(Model.Version.Cost, Position.Asansor, "asansor.costConfig")]
    [InlineData(Model.Version.Properties, Position.Depo, "depo.propertiesConfig")]
    [InlineData(Model.Version.Properties, Position.Asansor, "asansor.propertiesConfig")]
    [InlineData(Model.Version.Speed, Position.Depo, "asansorSpeedConfig")]
    [InlineData(Model.Version.BaseCost, Position.Asansor, "madenIlkFiyatCarpani")]
    [InlineData(Model.Version.BaseKapasite, Position.Depo, "madenIlkGelirCarpani")]
    [InlineData((Model.Version)9, Position.Depo, null)]
    public void FactorTableByKind(Model.Version version, Position position, string? field)
    {
        var g = RealContent.Ayarlar.gameConfig;
        // Attribute arguments must be constants, so a row names its field in text and the table is
        // looked up here. The kind cast from 9 carries a null name, falls to the last arm and
        // expects null.
        FactorConfig? expected = field switch
        {
            "depo.costConfig" => g.depo.costConfig,
            "asansor.costConfig" => g.asansor.costConfig,
            "depo.propertiesConfig" => g.depo.propertiesConfig,
            "asansor.propertiesConfig" => g.asansor.propertiesConfig,
            "asansorSpeedConfig" => g.asansorSpeedConfig,
            "madenIlkFiyatCarpani" => g.madenIlkFiyatCarpani,
            "madenIlkGelirCarpani" => g.madenIlkGelirCarpani,
            _ => null,
        };
        Assert.Same(expected, g.GetConfig(version, position, 0));
    }

    [Theory]
    [InlineData(YoneticiAvatarIndex.Male_1, false)]
    [InlineData(YoneticiAvatarIndex.Male_2, false)]
    [InlineData(YoneticiAvatarIndex.Female_1, true)]
    [InlineData(YoneticiAvatarIndex.Female_2, true)]
    public void NamesComeFromThePoolOfTheLook(YoneticiAvatarIndex look, bool female)
    {
        var a = RealContent.Ayarlar;
        var random = new SeededRandom(5);
        var pool = female ? a.femaleNamePool : a.maleNamePool;
        var other = female ? a.maleNamePool : a.femaleNamePool;
        // The fixed seed makes the 500 draws repeatable, and the set drops repeats, so its count
        // says how many different names came up.
        var drawn = Enumerable.Range(0, 500).Select(_ => a.GetRandomName(look, random)).ToHashSet();
        Assert.All(drawn, n => Assert.Contains(n, pool));
        Assert.DoesNotContain(drawn, other.Contains);
        Assert.True(drawn.Count > 90, "the whole pool is used");
    }

    [Fact]
    public void SoundWithoutItsOwnRowGetsTheFifthRow()
    {
        var audio = RealContent.Content.audioConfig;
        Assert.Same(audio.audios[6], audio.GetAudio("Genel_Click1"));
        // Index 4 is the fifth row, the fallback. The check above, at index 6, shows that a sound
        // with its own row does not end up there.
        Assert.Same(audio.audios[4], audio.GetAudio("Tamamlanmadi"));
        Assert.NotSame(audio.audios[0], audio.GetAudio("Tamamlanmadi"));
    }

    [Fact]
    public void CardTableOfARarity()
    {
        var k = new KartConfigs { cardProps = { new() { nadirlik = Nadirlik.Nadir, factor = [1.2f, 1.5f], cardCount = [3] } } };
        Assert.Same(k.cardProps[0], k.GetConfig(Nadirlik.Nadir));
        // A rarity without a row yields an object with empty tables rather than null, so a caller
        // can read its lists without a null check.
        var empty = k.GetConfig(Nadirlik.Efsanevi);
        Assert.Empty(empty.factor);
        Assert.Empty(empty.cardCount);
        Assert.Equal(Nadirlik.Efsanevi, RealContent.Content.kartConfigs.GetConfig(Nadirlik.Efsanevi).nadirlik);
    }

    [Fact]
    public void GradeLooks()
    {
        var c = RealContent.Content;
        Assert.All(Enum.GetValues<Deneyim>(), d => Assert.Equal(d, c.GetDeneyimConfig(d).deneyim));
    }
}

using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>
/// Drawing a manager with fixed random values. The fixture's grades weigh 60, 30 and 10, the
/// looks 25 each and the four skills 10 each; a draw runs from 1 to the sum of the weights and a
/// row takes the values up to its running total, so ties go to the earlier row. Draws come in the
/// order grade, look, name, then skills.
/// </summary>
public class ManagerDrawTests
{
    [Theory]
    [InlineData(1, 1, Deneyim.Junior, YoneticiAvatarIndex.Male_1)]
    [InlineData(60, 25, Deneyim.Junior, YoneticiAvatarIndex.Male_1)] // both draws tie with the first row
    [InlineData(61, 26, Deneyim.Senior, YoneticiAvatarIndex.Male_2)]
    [InlineData(90, 50, Deneyim.Senior, YoneticiAvatarIndex.Male_2)]
    [InlineData(91, 51, Deneyim.Executive, YoneticiAvatarIndex.Female_1)]
    [InlineData(100, 100, Deneyim.Executive, YoneticiAvatarIndex.Female_2)]
    public void GradeAndLook(int a, int b, Deneyim deneyim, YoneticiAvatarIndex avatar)
    {
        var m = EconomyFixture.Model(random: new ScriptedRandom(a, b, 1, 1));
        var p = m.YoneticiProfiliniAl(Position.Asansor, 450);
        Assert.Equal(deneyim, p.deneyim);
        Assert.Equal(avatar, p.avatarIndex);
        var pool = avatar >= YoneticiAvatarIndex.Female_1 ? m.ayarlar.femaleNamePool : m.ayarlar.maleNamePool;
        Assert.Equal(pool[1], p.name);
        Assert.Equal(Position.Asansor, p.position);
        Assert.Equal(450, p.fiyat);
        Assert.Same(p, m.onbellekProfili);
    }

    /// <summary>The draw runs from 1 to the sum: a weight-0 row never wins, and the last row gets all its values.</summary>
    [Theory]
    [InlineData(new[] { 50, 50 }, 50, 0)]
    [InlineData(new[] { 50, 50 }, 51, 1)]
    [InlineData(new[] { 99, 1 }, 99, 0)]
    [InlineData(new[] { 99, 1 }, 100, 1)]
    [InlineData(new[] { 0, 99, 1 }, 1, 1)]
    [InlineData(new[] { 0, 99, 1 }, 100, 2)]
    public void GradeDrawBoundaries(int[] weights, int r, int row)
    {
        var a = EconomyFixture.Ayarlar();
        Deneyim[] grades = [Deneyim.Junior, Deneyim.Senior, Deneyim.Executive];
        a.iseAlim.deneyimOrani = weights.Select((w, i) => new Ayarlar.DeneyimOrani { oran = w, deneyim = grades[i] }).ToList();
        var p = EconomyFixture.Model(a, new ScriptedRandom(r, 1, 0, 1)).YoneticiProfiliniAl(Position.Depo, 0);
        Assert.Equal(grades[row], p.deneyim);
    }

    [Theory]
    [InlineData(Position.Asansor, new[] { 10 }, Yetenek.YukseltmeBedeli, 1)]
    [InlineData(Position.Asansor, new[] { 11, 5 }, Yetenek.YukseltmeBedeli, 2)] // MadencilikHizi does not fit the elevator
    [InlineData(Position.Asansor, new[] { 11, 21 }, Yetenek.YuklemeHizi, 2)]
    [InlineData(Position.MadenKuyusu, new[] { 25, 35, 15 }, Yetenek.MadencilikHizi, 3)] // loading and moving do not fit a shaft
    [InlineData(Position.Depo, new[] { 15, 39, 30 }, Yetenek.YuklemeHizi, 3)] // mining and moving do not fit the warehouse
    [InlineData(Position.Depo, new[] { 39, 5 }, Yetenek.YukseltmeBedeli, 2)]
    public void SkillIsDrawnAgainUntilItFits(Position position, int[] draws, Yetenek expected, int skillDraws)
    {
        var random = new ScriptedRandom([1, 1, 0, .. draws]);
        var p = EconomyFixture.Model(random: random).YoneticiProfiliniAl(position, 0);
        Assert.Equal(expected, p.yetenek);
        Assert.Equal(3 + skillDraws, random.Draws);
    }

    [Fact]
    public void SkillNumbersComeFromTheRowOfSkillAndGrade()
    {
        var senior = EconomyFixture.Model(random: new ScriptedRandom(61, 1, 0, 15)).YoneticiProfiliniAl(Position.MadenKuyusu, 0);
        Assert.Equal((Yetenek.MadencilikHizi, Deneyim.Senior), (senior.yetenek, senior.deneyim));
        Assert.Equal((300, 60, 2.5f), (senior.beklemeSuresi, senior.etkiSuresi, senior.etki));

        var junior = EconomyFixture.Model(random: new ScriptedRandom(1, 1, 0, 15)).YoneticiProfiliniAl(Position.MadenKuyusu, 0);
        Assert.Equal((0, 0, 0f), (junior.beklemeSuresi, junior.etkiSuresi, junior.etki));
    }

    [Fact]
    public void LooksThatSumBelowTheDrawLeaveTheProfileNameless()
    {
        var a = EconomyFixture.Ayarlar();
        a.iseAlim.avatarOrani.RemoveRange(2, 2);
        var random = new ScriptedRandom(1, 80, 1);
        var p = EconomyFixture.Model(a, random).YoneticiProfiliniAl(Position.Asansor, 0);
        Assert.Equal(YoneticiAvatarIndex.Male_1, p.avatarIndex);
        Assert.Equal("", p.name);
        Assert.Equal(3, random.Draws); // no name was drawn
    }

    [Theory]
    [InlineData(Position.MadenKuyusu, Yetenek.YukseltmeBedeli)] // nothing reachable fits: the skill every building carries
    [InlineData(Position.Asansor, Yetenek.HareketHizi)] // draws that keep missing fall back to the first reachable fitting row
    public void HopelessWeightsStopAfterABoundedNumberOfDraws(Position position, Yetenek expected)
    {
        var a = EconomyFixture.Ayarlar();
        // Walking takes the draws 1 to 30, moving 31 to 40; mining, with weight 0, can never come up.
        // Neither walking nor moving fits a shaft; walking misfits the elevator, which moving would fit.
        a.iseAlim.yetenekOrani = [new() { oran = 30, yetenek = Yetenek.YurumeHizi }, new() { oran = 10, yetenek = Yetenek.HareketHizi },
            new() { oran = 0, yetenek = Yetenek.MadencilikHizi }];
        if (position == Position.MadenKuyusu) a.iseAlim.yetenekOrani[0].yetenek = Yetenek.YuklemeHizi;
        var random = new ScriptedRandom(1, 1, 0, 1); // every skill draw is 1
        var p = EconomyFixture.Model(a, random).YoneticiProfiliniAl(position, 0);
        Assert.Equal(expected, p.yetenek);
        Assert.Equal(3 + Model.MaxYetenekDenemesi, random.Draws);
    }

    [Fact]
    public void RealContentDrawsFittingSkillsForEveryBuilding()
    {
        var m = RealContent.NewModel(seed: 42);
        foreach (var position in Enum.GetValues<Position>())
            for (int i = 0; i < 300; i++)
            {
                var p = m.YoneticiProfiliniAl(position, 0);
                Assert.True(Model.YetenekUygunMu(p.yetenek, position), $"{p.yetenek} on {position}");
                Assert.NotEqual("", p.name);
                Assert.True(p.etkiSuresi > 0, $"{p.yetenek} {p.deneyim} has no numbers");
            }
    }
}

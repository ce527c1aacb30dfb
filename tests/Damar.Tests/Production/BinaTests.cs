/*
 * Puts a mine shaft, an elevator and a warehouse through one manager's stay, once per skill kind.
 * Kinds pairs the building names with the kinds, and Make turns a name into a new building plus a
 * delegate that reads its boost fields. The test reads those fields, seats a profile of strength 3
 * and starts its skill, compares, then removes the manager and expects the first reading back.
 */
using Damar.Game;

namespace Damar.Tests.Production;

/// <summary>What the three buildings share: a manager's skill writes the boost factor of its kind, and only a kind the building takes.</summary>
public class BinaTests
{
    // The named factor each skill kind must reach, per building; a kind missing here must change nothing.
    public static TheoryData<string, Yetenek> Kinds()
    {
        var d = new TheoryData<string, Yetenek>();
        // The range walks the enum by value, so a kind added between the two ends is tested on all
        // three buildings without a change here.
        foreach (var b in new[] { "kuyu", "asansor", "depo" })
            for (var y = Yetenek.YukseltmeBedeli; y <= Yetenek.SupriseMadafakaGorunmeOrani; y++) d.Add(b, y);
        return d;
    }

    /// <summary>
    /// The delegate builds a new dictionary from the current fields on each call, so two calls
    /// around a change give two independent readings.
    /// </summary>
    private static (Bina bina, Func<Dictionary<Yetenek, float>> named) Make(string kind)
    {
        switch (kind)
        {
            case "kuyu":
                var k = new MadenKuyusu();
                return (k, () => new()
                {
                    [Yetenek.YukseltmeBedeli] = k.madenKuyusuGuclendirmesi.yukseltmeBedeli,
                    [Yetenek.MadencilikHizi] = k.madenKuyusuGuclendirmesi.madencilikHizi,
                    [Yetenek.YurumeHizi] = k.madenKuyusuGuclendirmesi.yurumeHizi,
                });
            case "asansor":
                var a = new Asansor();
                return (a, () => new()
                {
                    [Yetenek.YukseltmeBedeli] = a.asansorGuclendirmesi.yukseltmeBedeli,
                    [Yetenek.YuklemeHizi] = a.asansorGuclendirmesi.yuklemeHizi,
                    [Yetenek.HareketHizi] = a.asansorGuclendirmesi.hareketHizi,
                    [Yetenek.YukGenisletme] = a.asansorGuclendirmesi.yukGenisletme,
                });
            default:
                var w = new Depo();
                return (w, () => new()
                {
                    [Yetenek.YukseltmeBedeli] = w.depoGuclendirmesi.yukseltmeBedeli,
                    [Yetenek.YurumeHizi] = w.depoGuclendirmesi.yurumeHizi,
                    [Yetenek.YuklemeHizi] = w.depoGuclendirmesi.yuklemeHizi,
                    [Yetenek.YukGenisletme] = w.depoGuclendirmesi.yukGenisletme,
                });
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_skill_writes_the_factor_of_its_kind_and_ends_with_the_manager(string kind, Yetenek yetenek)
    {
        var (bina, named) = Make(kind);
        // Must be read before the skill starts, since it is the yardstick for the untouched
        // factors and for the state after the manager leaves.
        var neutral = named();
        int arrows = 0;
        bina.yukseltmeOklariniYenile = () => arrows++;
        bina.profil = new Profil { yetenek = yetenek, etki = 3f };
        bina.AktifYetenek();

        var now = named();
        bool takes = neutral.ContainsKey(yetenek);
        foreach (var (y, v) in now)
            Assert.Equal(y == yetenek ? 3f : neutral[y], v);
        // A kind the building does not take has no key in the reading, so its expected effect
        // falls back to 1: MadencilikHizi on a warehouse gives 1, on a shaft 3.
        Assert.Equal(takes ? 3f : neutral.GetValueOrDefault(yetenek, 1f), bina.Etki(yetenek));
        // Only a speed or a load counts as a running skill; the cost skill refreshes the arrows instead.
        Assert.Equal(takes && yetenek != Yetenek.YukseltmeBedeli, bina.GetSkillActive());
        Assert.Equal(takes && yetenek == Yetenek.YukseltmeBedeli ? 1 : 0, arrows);

        bina.YoneticiAtamasiniKaldir();
        Assert.Null(bina.profil);
        Assert.Equal(neutral, named());
        Assert.False(bina.GetSkillActive());
    }
}

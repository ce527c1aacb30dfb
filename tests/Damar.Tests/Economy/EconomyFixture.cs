/*
 * Supplies the economy tests with a small settings object, a model built on it and a random source
 * with scripted draws. Each settings call builds a new object, so a test can change a value before
 * handing it to the model without affecting other tests. The expected numbers in the tests are
 * worked out from these values, so changing one here shifts results there. A scripted source
 * remembers its position, so its values must be listed in the order the model draws them.
 */
using System.Numerics;
using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>
/// Small settings with round numbers, so that a table entry or a statistic can be worked out by
/// hand: five-level buildings with costs 10, 20, 40, 80 and loads that double per level.
/// </summary>
internal static class EconomyFixture
{
    /// <summary>
    /// With the default bounds one row covers the whole table, so the same factor applies at each
    /// step: Row(2) on a base of 10 gives 10, 20, 40, 80, 160.
    /// </summary>
    public static FactorConfig Row(double factor, int minLevel = 0, int maxLevel = int.MaxValue) =>
        new() { factor = { new FactorConfig.Cost(minLevel, maxLevel, factor) } };

    public static Ayarlar Ayarlar()
    {
        var a = new Ayarlar();
        a.depo = new Ayarlar.Depo
        {
            varsayilanTasiyici = 1, varsayilanYuklemeZamani = 2, varsayilanYurumeHizi = 1, maxSeviye = 5,
            temelYukseltmeFiyati = 10, temelYoneticiFiyati = 100, temelKapasite = 10, yoneticiAlimiFaktoru = 2,
            seviyedeTasiyiciDestegi = { 3 }, seviyedeYurumeHiziDestegi = { 4 },
            birSonrakiDestekSeviyesi = { new() { seviye = 3, superNakit = 1 } },
        };
        // The support levels 10, 25 and 50 lie above maxSeviye; the lookup tests pass levels
        // directly and need no price table that long.
        a.asansor = new Ayarlar.Asansor
        {
            varsayilanYuklemeZamani = 2, varsayilanHareketHizi = 1, maxSeviye = 5, temelYukseltmeFiyati = 10,
            temelYoneticiFiyati = 150, temelKapasite = 10, yoneticiAlimFaktoru = 3,
            birSonrakiDestekSeviyesi = { new() { seviye = 10, superNakit = 2 }, new() { seviye = 25, superNakit = 3 }, new() { seviye = 50, superNakit = 5 } },
        };
        a.madenKuyusu = new Ayarlar.MadenKuyusu
        {
            varsayilanMadenciler = 1, varsayilanMadencilikZamani = 4, varsayilanYurumeHizi = 1, bariyerKilitAcmaAdimi = 5,
            maxKatman = 30, maxSeviye = 5, temelKilitAcmaFiyati = 10, temelYoneticiFiyati = 50, temelKapasite = 10,
            minSuperNakitIleKilitAcma = 5, maxSuperNakitIleKilitAcma = 200, madenKuyusuOffset = 1.5f, yoneticiAlimiFaktoru = 1.5f,
            seviyedeMadenciDestegi = { 3 }, seviyedeYurumeHiziDestegi = { 2, 4 },
            birSonrakiDestekSeviyesi = { new() { seviye = 3, superNakit = 1 } },
        };
        var g = a.gameConfig;
        g.depo.costConfig = Row(2);
        g.depo.propertiesConfig = Row(2);
        g.asansor.costConfig = Row(2);
        g.asansor.propertiesConfig = Row(2);
        g.asansorSpeedConfig = Row(1.1);
        g.madenKuyusu.propertiesConfig = Row(2);
        // One growth row per shaft position, as many as maxKatman; position 2 grows by 4.
        for (int k = 0; k < 30; k++) g.madenKuyusu.costConfig.Add(Row(2 + k));
        // Opening prices are 10 × 10^position, so position 2 costs 1000 and position 5 costs 10^6.
        g.madenIlkFiyatCarpani = Row(10);
        g.madenIlkGelirCarpani = Row(3);
        // Barrier divisors, parallel to the five rows added below: layer 5 reads entry 0, layer 25
        // entry 4, and layer 30 wraps to entry 0.
        g.engelFiyatCarpani = [2, 3, 4, 5, 6];
        for (int k = 0; k < 5; k++)
            a.blockUnlockAtFloor.Add(new() { blokZamani = 600 * (k + 1), zamaniAzaltma = 60 * (k + 1), superNakitIleKilitAcma = 10 * (k + 1) });
        // Several values sit on rounding ties, such as 1.25 and 1000.5, to exercise half-to-even.
        // Ores without a row yield 0.
        a.maden.Add(new Ayarlar.Maden
        {
            cevher = Cevher.Altin, kita = Kita.Baslangic, maxReset = 2, superNakitBonusu = 40,
            carpanFaktoru = [1.25f, 2.35f, 3f], prestijFiyati = [1000.5, 2500.5, 9999], temelKilitAcmaFiyati = 123.4,
        });
        a.iseAlim.deneyimOrani = [new() { oran = 60, deneyim = Deneyim.Junior }, new() { oran = 30, deneyim = Deneyim.Senior }, new() { oran = 10, deneyim = Deneyim.Executive }];
        a.iseAlim.avatarOrani = [new() { oran = 25, avatarIndex = YoneticiAvatarIndex.Male_1 }, new() { oran = 25, avatarIndex = YoneticiAvatarIndex.Male_2 },
            new() { oran = 25, avatarIndex = YoneticiAvatarIndex.Female_1 }, new() { oran = 25, avatarIndex = YoneticiAvatarIndex.Female_2 }];
        // Running totals are 10, 20, 30 and 40, so a draw of 15 picks MadencilikHizi.
        a.iseAlim.yetenekOrani = [new() { oran = 10, yetenek = Yetenek.YukseltmeBedeli }, new() { oran = 10, yetenek = Yetenek.MadencilikHizi },
            new() { oran = 10, yetenek = Yetenek.YuklemeHizi }, new() { oran = 10, yetenek = Yetenek.HareketHizi }];
        a.iseAlim.yetenekEtkisi = [new() { yetenek = Yetenek.MadencilikHizi, deneyim = Deneyim.Senior, cooldown = 300, surdurmek = 60, etki = 2.5f }];
        a.maleNamePool = ["Kerem Taşçı", "Bora Kayalı"];
        a.femaleNamePool = ["Elif Ocaklı", "Nil Derinsu"];
        a.nakit.anindaNakitVarsayilan = 500;
        a.goldBedelleri.goldIleUceKatla = 12;
        return a;
    }

    public static Model Model(Ayarlar? a = null, IRandom? random = null) => new(a ?? Ayarlar(), random ?? new SeededRandom(7));
}

/// <summary>A random source that hands out the integers it was given, in order, and counts the draws.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandom
{
    private int next;
    public int Draws => next;

    public int Range(int min, int maxExclusive)
    {
        // Past the end the last value repeats, which lets one number feed an unlimited run of
        // redraws. At least one value is required.
        int v = next < values.Length ? values[next] : values[^1];
        next++;
        // A scripted value outside the requested range fails the test here. For an empty range
        // such as (0, 0) only min is accepted.
        Assert.InRange(v, min, Math.Max(min, maxExclusive - 1));
        return v;
    }

    /// <summary>
    /// Float draws return the lower bound and are not counted in Draws.
    /// </summary>
    public float Range(float min, float max) => min;
    public float Value => 0f;
    public Vector3 InsideUnitSphere => Vector3.Zero;
}

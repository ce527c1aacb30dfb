/*
 * Builds a small Ayarlar in code, and a Model over it, whose prices and golds can be worked out by
 * hand. Olustur fills the factor tables first, then the base values of the warehouse, the elevator
 * and the shafts. Model wraps a fresh result with a fixed seed, so each call gives a repeatable
 * model that starts from the same numbers. Tests derive their expected levels, prices and golds
 * from these values, so changing one here shifts those expectations.
 */
using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Production;

/// <summary>
/// Small settings for upgrade arithmetic: every level of the warehouse and the elevator costs 100
/// (a flat table), the warehouse tops out at level 20 with support levels at 5 (3 gold) and 10
/// (7 gold); shafts cost their opening price times 1.1 per level.
/// </summary>
internal static class YukseltmeAyarlari
{
    public static Ayarlar Olustur()
    {
        // A single entry spans 0 to 10,000, so one factor holds for the whole range; at 1.0 each
        // level stays at its base price, and 19 levels of 100 cost 1900.
        static FactorConfig Duz(double f = 1.0) => new() { factor = { new FactorConfig.Cost(0, 10_000, f) } };
        var a = new Ayarlar();
        a.gameConfig.depo.costConfig = Duz();
        a.gameConfig.depo.propertiesConfig = Duz(1.1);
        a.gameConfig.asansor.costConfig = Duz();
        a.gameConfig.asansor.propertiesConfig = Duz(1.1);
        a.gameConfig.asansorSpeedConfig = Duz(1.01);
        a.gameConfig.madenKuyusu.costConfig = [Duz(1.1), Duz(1.1), Duz(1.1), Duz(1.1)];
        a.gameConfig.madenKuyusu.propertiesConfig = Duz(1.1);
        a.gameConfig.madenIlkFiyatCarpani = Duz(10);
        a.gameConfig.madenIlkGelirCarpani = Duz(3);
        a.gameConfig.engelFiyatCarpani = [2, 2, 2, 2, 2];

        a.depo.maxSeviye = 20;
        a.depo.temelYukseltmeFiyati = 100;
        a.depo.temelKapasite = 10;
        a.depo.varsayilanTasiyici = 1;
        a.depo.varsayilanYuklemeZamani = 1;
        a.depo.varsayilanYurumeHizi = 0.7f;
        a.depo.seviyedeTasiyiciDestegi = [5, 10];
        a.depo.seviyedeYurumeHiziDestegi = [10];
        // Golds add up over the support levels passed: going from 4 to 14 passes 5 and 10 and
        // grants 3 + 7 = 10.
        a.depo.birSonrakiDestekSeviyesi = [new() { seviye = 5, superNakit = 3 }, new() { seviye = 10, superNakit = 7 }];

        a.asansor.maxSeviye = 30;
        a.asansor.temelYukseltmeFiyati = 100;
        a.asansor.temelKapasite = 20;
        a.asansor.varsayilanHareketHizi = 1;
        a.asansor.varsayilanYuklemeZamani = 1;
        a.asansor.birSonrakiDestekSeviyesi = [new() { seviye = 10, superNakit = 5 }];

        a.madenKuyusu.maxSeviye = 40;
        a.madenKuyusu.maxKatman = 4;
        a.madenKuyusu.temelKilitAcmaFiyati = 50;
        a.madenKuyusu.temelKapasite = 5;
        a.madenKuyusu.varsayilanMadenciler = 1;
        a.madenKuyusu.varsayilanMadencilikZamani = 1;
        a.madenKuyusu.varsayilanYurumeHizi = 0.7f;
        a.madenKuyusu.bariyerKilitAcmaAdimi = 5;
        a.madenKuyusu.madenKuyusuOffset = 1.5f;
        a.madenKuyusu.birSonrakiDestekSeviyesi = [new() { seviye = 10, superNakit = 2 }, new() { seviye = 25, superNakit = 4 }];
        return a;
    }

    public static Model Model() => new(Olustur(), new SeededRandom(7));
}

/*
 * Overwrites an Ayarlar object in place with small round production numbers, so that scene tests
 * can state prices, times and distances as literals. The scene fixture's callback runs Ayarla
 * first and the test's own change after it, so a test can replace single values. Literals in those
 * tests, such as 100, 200, 3600 and 1.51, follow from the values here and must change with them.
 */
using Damar.Game;

namespace Damar.Tests.Production;

/// <summary>
/// The production numbers scene tests run on, on top of the shell's test content: a first shaft
/// for 100 with miners carrying 20 per 2 s dig, each next shaft twice the price, barriers after
/// every 5 shafts that take an hour, 30 shafts at most.
/// </summary>
public static class UretimIcerigi
{
    public static void Ayarla(Ayarlar a)
    {
        var k = a.madenKuyusu;
        k.varsayilanMadenciler = 3;
        k.varsayilanMadencilikZamani = 2;
        k.varsayilanYurumeHizi = 2f;
        k.bariyerKilitAcmaAdimi = 5;
        k.maxKatman = 30;
        k.maxSeviye = 800;
        k.temelKilitAcmaFiyati = 100;
        k.temelKapasite = 20;
        k.minSuperNakitIleKilitAcma = 5;
        k.maxSuperNakitIleKilitAcma = 500;
        k.madenKuyusuOffset = 1.51f;
        k.seviyedeMadenciDestegi = [10, 50, 100];

        a.asansor.varsayilanYuklemeZamani = 2;
        a.asansor.varsayilanHareketHizi = 4f;
        a.asansor.maxSeviye = 2400;
        a.asansor.temelYukseltmeFiyati = 50;
        a.asansor.temelKapasite = 100;
        a.depo.varsayilanTasiyici = 2;
        a.depo.varsayilanYuklemeZamani = 2;
        a.depo.varsayilanYurumeHizi = 2f;
        a.depo.maxSeviye = 2400;
        a.depo.temelYukseltmeFiyati = 50;
        a.depo.temelKapasite = 100;

        // Emptied first because barriers find their times by position: entry 0 belongs to the
        // barrier under shaft five. The loop then gives the entries 3600, 7200 and so on up to
        // 18000 seconds.
        a.blockUnlockAtFloor.Clear();
        for (int i = 0; i < 5; i++)
            a.blockUnlockAtFloor.Add(new Ayarlar.BlockUnlockAtFloor { blokZamani = 3600 * (i + 1), zamaniAzaltma = 900, superNakitIleKilitAcma = 40 });

        foreach (var m in a.maden)
        {
            m.maxReset = 2;
            m.carpanFaktoru = [1f, 2f, 4f];
            m.prestijFiyati = [1e6, 1e7, 1e8];
        }

        var g = a.gameConfig;
        // Builds a new config on each call, so no two curves share an object.
        FactorConfig Buyume(double f) => new() { factor = { new FactorConfig.Cost(0, 3000, f) } };
        g.depo.costConfig = Buyume(1.1);
        g.depo.propertiesConfig = Buyume(1.05);
        g.asansor.costConfig = Buyume(1.1);
        g.asansor.propertiesConfig = Buyume(1.05);
        g.asansorSpeedConfig = Buyume(1.0);
        g.madenKuyusu.costConfig = Enumerable.Range(0, 30).Select(_ => Buyume(1.1)).ToList();
        g.madenKuyusu.propertiesConfig = Buyume(1.05);
        // On the base price of 100 this factor makes the second shaft cost 200.
        g.madenIlkFiyatCarpani = Buyume(2);
        g.madenIlkGelirCarpani = Buyume(1.5);
        g.engelFiyatCarpani = [1, 2, 3, 4, 5];
    }
}

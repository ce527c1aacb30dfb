using Damar.Engine.Services;
using Damar.Game;
using Damar.Tests.Economy;
using Xunit.Abstractions;

namespace Damar.Tests.Collection;

/// <summary>
/// Every shipped drop table over many seeded openings: each card it can give turns up, no card
/// comes with fewer or more copies than its bounds, and every opening holds the distinct cards the
/// table asks for. The mean copies per chest are written out (they are quoted in docs/economy.md).
/// </summary>
public class SandikIstatistikTests(ITestOutputHelper cikti)
{
    private const int Cekilis = 100_000;

    public static TheoryData<string> Sandiklar() => new(RealContent.Content.itemContainer.sandiklar.Select(s => s.name));

    [Theory]
    [MemberData(nameof(Sandiklar))]
    public void Every_table_reaches_every_card_it_can_give_and_keeps_each_within_its_bounds(string sandik)
    {
        var content = RealContent.Content;
        var item = content.itemContainer.GetItemData(sandik)!;
        var k = new Koleksiyon { cardContainer = content.cardContainer, kartConfigs = content.kartConfigs };
        var nadirlik = content.cardContainer.cards.ToDictionary(c => c.name, c => c.nadirlik);
        double beklenen = 0;
        for (int t = 0; t < item.configs.Length; t++)
        {
            var cfg = item.configs[t];
            // By rarity: common, rare, epic, legendary.
            var kurallar = new[] { cfg.siradanKart, cfg.nadirKart, cfg.destansiKart, cfg.efsaneviKart };
            var adet = new int[4];
            k.random = new SeededRandom(1000 + t);
            var gorulen = new HashSet<string>();
            long toplam = 0;
            for (int i = 0; i < Cekilis; i++)
            {
                k.KartlariCek(cfg, item.toplamCount);
                // The shop's tile promises up to toplamCount copies: never more.
                int acilis = k.eklenecekKartlar.Sum(c => c.cartCount);
                if (acilis > item.toplamCount) Assert.Fail($"{sandik} table {t}: an opening gave {acilis} copies, above the {item.toplamCount} the shop promises");
                Array.Clear(adet);
                int nadirToplam = 0, siradanToplam = 0;
                Card? sonSiradan = null;
                foreach (var c in k.eklenecekKartlar)
                {
                    int n = (int)nadirlik[c.id];
                    adet[n]++;
                    var kural = kurallar[n];
                    gorulen.Add(c.id);
                    toplam += c.cartCount;
                    if (n == 0)
                    {
                        // A common card takes at least its minimum; only the last is held to maxCard, the
                        // others to their share of the budget (checked through the sum below).
                        if (c.cartCount < kural.minCard) Assert.Fail($"{sandik} table {t}: {c.id} came with {c.cartCount} copies, below {kural.minCard}");
                        siradanToplam += c.cartCount;
                        sonSiradan = c;
                    }
                    else
                    {
                        if (c.cartCount < kural.minCard || c.cartCount > kural.maxCard)
                            Assert.Fail($"{sandik} table {t}: {c.id} came with {c.cartCount} copies, outside {kural.minCard} to {kural.maxCard}");
                        nadirToplam += c.cartCount;
                    }
                }
                for (int n = 0; n < 4; n++)
                    if (adet[n] != kurallar[n].cardCount) Assert.Fail($"{sandik} table {t}: {adet[n]} different {(Nadirlik)n} cards, the table asks for {kurallar[n].cardCount}");
                var s0 = kurallar[0];
                if (sonSiradan != null && sonSiradan.cartCount > Math.Max(s0.maxCard, s0.minCard))
                    Assert.Fail($"{sandik} table {t}: the last common card came with {sonSiradan.cartCount} copies, above {s0.maxCard}");
                // The commons share what the rarer cards left, never more (unless their minimums alone exceed it).
                int pay0 = Math.Max(item.toplamCount - nadirToplam, s0.cardCount * s0.minCard);
                if (siradanToplam > pay0) Assert.Fail($"{sandik} table {t}: the commons took {siradanToplam} copies of a share of {pay0}");
            }
            foreach (var kart in content.cardContainer.cards)
                if (kurallar[(int)kart.nadirlik].cardCount > 0)
                    Assert.True(gorulen.Contains(kart.name), $"{sandik} table {t} never gave {kart.name}");

            // The share of rolls 0 to 100 this table wins (earlier tables take overlaps, the first takes gaps).
            int pay = 0;
            for (int r = 0; r <= 100; r++)
            {
                int kazanan = Array.FindIndex(item.configs, c => c.oranMin <= r && r <= c.oranMax);
                if ((kazanan < 0 ? 0 : kazanan) == t) pay++;
            }
            double ortalama = (double)toplam / Cekilis;
            beklenen += ortalama * pay / 101.0;
            cikti.WriteLine($"{sandik} table {t} ({pay}/101 of rolls): {ortalama:F2} copies on average");
        }
        cikti.WriteLine($"{sandik}: {beklenen:F2} copies per chest on average (toplamCount {item.toplamCount})");
    }
}

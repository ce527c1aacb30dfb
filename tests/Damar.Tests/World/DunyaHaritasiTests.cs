using Damar.Game;
using Damar.Tests.Economy;

namespace Damar.Tests.World;

// The reckoning reads the game's clock, which scene tests replace, so it runs with them, not beside them.
public class DunyaHaritasiTests
{
    [Fact]
    public void Another_mine_earns_from_its_own_record_and_a_mine_not_held_earns_nothing()
    {
        var ayarlar = RealContent.Ayarlar;
        var k = ayarlar.konfigurasyon;
        int away = Math.Min(3600, k.maxStorageZamani);
        Assert.True(away >= k.minStorageZamani);
        var data = new Database.Data();
        data.Baslat(100);
        var other = new Database.Maden
        {
            bosNakit = 10,
            cevrimdisi = Araclar.ZamanMetni(Araclar.Sahnesiz.Simdi().AddSeconds(-away)),
            kalanReklamGuclendirmesi = 0,
            guclendiriciOgeleri = [new GuclendiriciOgesi { id = "x2", kalanGuclendirici = away / 2 }],
        };
        data.maden!.Add(other);
        var map = new DunyaHaritasi(data, ayarlar, () => 4, id => id == "x2" ? 2 : 0);

        double earned = map.CevrimDisiNakdiHesapla(1);

        // Half the absence at 2x, the other half at the base rate, then the idle-cash factor; a second of
        // clock drift between writing the time and reading it is allowed for.
        double expected = 10 * (away / 2 * 2 + (away - away / 2)) * 4;
        Assert.InRange(earned, expected - 10 * 2 * 4, expected + 10 * 4);
        Assert.Equal(0, map.CevrimDisiNakdiHesapla(0)); // the first mine has no save time yet
        Assert.Equal(0, map.CevrimDisiNakdiHesapla(2));
        Assert.Equal(0, map.CevrimDisiNakdiHesapla(-1));
        Assert.False(map.CheckActiveBoosts(1, away));
        Assert.True(map.CheckActiveBoosts(1, away / 2));
    }
}

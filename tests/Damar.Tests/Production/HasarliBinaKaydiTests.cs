using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Production;

/// <summary>
/// Building records that read but hold values no level table has: the mine still starts, plays,
/// opens the building's panel and saves, with the level kept to the table and every number worked
/// out from it.
/// </summary>
public class HasarliBinaKaydiTests
{
    private const string Kuyu = "\"madenKuyusu\":[{\"katman\":0,\"seviye\":1}]";

    public static TheoryData<string, string> Kayitlar => new()
    {
        { "elevator far above the table", Kuyu + ",\"asansor\":{\"seviye\":99999,\"yuk\":5,\"nakit\":40,\"yuklemeHizi\":1,\"hareketHizi\":1}" },
        { "elevator below level 1", Kuyu + ",\"asansor\":{\"seviye\":-3,\"nakit\":-7}" },
        { "warehouse far above the table", Kuyu + ",\"depo\":{\"seviye\":1000000,\"tasiyici\":2}" },
        { "two hundred thousand carriers", Kuyu + ",\"depo\":{\"seviye\":1,\"tasiyici\":200000,\"tasiyiciBasinaYuk\":1e300}" },
        { "more prestiges than the mine allows", Kuyu + ",\"resetCount\":6" },
        { "a negative prestige count", Kuyu + ",\"resetCount\":-1" },
    };

    [Theory]
    [MemberData(nameof(Kayitlar))]
    public void A_damaged_record_starts_plays_opens_its_panels_and_saves(string what, string maden)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, "{\"maden\":[{" + maden + "}]}");
        var f = GameSceneFixture.Create(store, ayarla: a =>
        {
            foreach (var m in a.maden)
            {
                m.maxReset = 5;
                m.carpanFaktoru = [1f, 2f, 3f, 4f, 5f, 6f];
                m.prestijFiyati = [1e6, 2e6, 3e6, 4e6, 5e6, 6e6];
            }
        });
        var gm = f.Gm;
        var a = gm.asansor;
        var d = gm.depoBinasi;
        var ayar = f.Content.ayarlar;
        Assert.InRange(a.ogeler.seviye, 1, ayar.asansor.maxSeviye);
        Assert.InRange(d.ogeler.seviye, 1, ayar.depo.maxSeviye);
        Assert.InRange(gm.MevcutMaden.resetCount, 0, 5);
        Assert.True(a.ogeler.nakit >= 0, what);
        // The numbers are those of the level, not of the damaged record.
        var g = d.depoGuclendirmesi;
        var beklenen = gm.model.DepoOgeleriniAl(g.yukseltmeBedeli, g.yuklemeHizi, g.yurumeHizi, g.yukGenisletme, d.Mesafe, d.ogeler.seviye, 0,
            gm.model.MadenCarpaniniAl(gm.maden, gm.MevcutMaden.resetCount));
        Assert.Equal(beklenen, d.ogeler);
        Assert.Equal(beklenen.tasiyici, d.tasiyiciListesi.Count);

        // It plays: the miners dig, the elevator and the carriers make their trips.
        gm.madenKuyulari[0].atamaButonu.Tap();
        f.StepSeconds(6);
        a.atamaButonu.Tap();
        f.StepSeconds(10);
        d.atamaButonu.Tap();
        f.StepSeconds(10);

        a.seviyeButonu.Tap();
        Assert.True(f.Scene.AsansorPaneli.pencere.IsShown, what);
        f.Back(); // the open panel covers the mine
        d.seviyeButonu.Tap();
        Assert.True(f.Scene.DepoPaneli.pencere.IsShown, what);
        Assert.True(gm.Kaydet());

        // The next start reads the clamped values back as they are.
        var h = f.YenidenBaslat();
        Assert.Equal(a.ogeler.seviye, h.Gm.asansor.ogeler.seviye);
        Assert.Equal(d.ogeler.seviye, h.Gm.depoBinasi.ogeler.seviye);
        Assert.Equal(gm.MevcutMaden.resetCount, h.Gm.MevcutMaden.resetCount);
    }
}

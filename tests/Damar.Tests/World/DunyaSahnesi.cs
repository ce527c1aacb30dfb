using Damar.Engine.Serialization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.World;

/// <summary>
/// Game scenes for the world map: fifteen mines with round prices (mine i unlocks for i × 1000),
/// prestige prices of 10 000 × (count + 1), factors 1, 2, 3, ... and a gold bonus of 7, and a store
/// prepared with a record of the mines wanted.
/// </summary>
internal static class DunyaSahnesi
{
    public const int MaxReset = 3;
    public const int AltinBonusu = 7;

    public static double KilitFiyati(int i) => i * 1000;

    public static double PrestijFiyati(int rc) => 10_000 * (rc + 1);

    public static void Ayarla(Ayarlar a)
    {
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 7200;
        for (int i = 0; i < a.maden.Count; i++)
        {
            var m = a.maden[i];
            m.temelKilitAcmaFiyati = KilitFiyati(i);
            m.maxReset = MaxReset;
            m.superNakitBonusu = AltinBonusu;
            m.carpanFaktoru = [1f, 2f, 3f, 4.5f];
            m.prestijFiyati = [PrestijFiyati(0), PrestijFiyati(1), PrestijFiyati(2), PrestijFiyati(3)];
        }
    }

    /// <summary>A record of <paramref name="madenSayisi"/> unlocked mines, playing <paramref name="hedef"/>, with these balances.</summary>
    public static Database.Data Kayit(int madenSayisi, int hedef = 0, double baslangic = 0, double buz = 0, double col = 0)
    {
        var d = new Database.Data();
        d.Baslat(0);
        for (int i = 1; i < madenSayisi; i++)
        {
            var m = new Database.Maden();
            m.Baslat();
            d.maden!.Add(m);
        }
        d.hedefMaden = hedef;
        d.nakit = new Nakit { baslangicNakdi = baslangic, buzNakdi = buz, colNakdi = col };
        return d;
    }

    public static GameSceneFixture Ac(Database.Data kayit, ManualClock? saat = null)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, JsonRecord.Serialize(kayit));
        return GameSceneFixture.Create(store, Ayarla, clock: saat);
    }

    /// <summary>Steps until the scene has been built anew (a move to another mine or a prestige).</summary>
    public static void YenidenYuklenene(GameSceneFixture f, GameScene eski)
    {
        for (int i = 0; i < 200 && ReferenceEquals(f.Loop.Scenes.Current, eski); i++) f.Step();
        Assert.NotSame(eski, f.Loop.Scenes.Current);
        f.Step(2);
    }
}

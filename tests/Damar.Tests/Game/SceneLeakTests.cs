using System.Runtime.CompilerServices;
using Damar.Engine.Scene;
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Game;

/// <summary>
/// A game scene that has gone leaves nothing reachable: not its objects, not their handlers, not its
/// run's save store once the run itself is gone. Each case plays a little (the map, a panel, a
/// shaft bought), makes the scene go, and checks through weak references after a full collection.
/// </summary>
public class SceneLeakTests
{
    public enum Gidis { SahneDegisir, BaskaMadeneGecer, Prestij, YeniCalisma }

    [Theory]
    [InlineData(Gidis.SahneDegisir)]
    [InlineData(Gidis.BaskaMadeneGecer)]
    [InlineData(Gidis.Prestij)]
    [InlineData(Gidis.YeniCalisma)]
    public void Nothing_of_a_scene_that_has_gone_survives_a_full_collection(Gidis gidis)
    {
        var (sonraki, izler) = OynaVeBirak(gidis);
        TamToplama();
        var kalan = izler.Where(i => i.Ref.IsAlive).Select(i => i.Ad).ToList();
        Assert.True(kalan.Count == 0, "still reachable: " + string.Join(", ", kalan));
        // The run that goes on plays normally.
        sonraki.Step(5);
        Assert.True(sonraki.Gm.oyunBaslatildi);
    }

    /// <summary>Plays a scene, makes it go the given way; returns the fixture that goes on and weak references to what went.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (GameSceneFixture, List<(string Ad, WeakReference Ref)>) OynaVeBirak(Gidis gidis)
    {
        var f = DunyaSahnesi.Ac(DunyaSahnesi.Kayit(2, hedef: 0, baslangic: 1e9, buz: 1e9));
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.StepSeconds(1);
        f.Scene.DunyaHaritasi.DunyaHaritasiniAc();
        f.StepSeconds(0.5f);
        f.Scene.DunyaHaritasi.DunyaHaritasiniKapat();
        f.Gm.madenKuyulari[0].MadeciligeBasla();
        f.StepSeconds(1);

        var eski = f.Scene;
        var izler = new List<(string, WeakReference)>
        {
            ("the scene", new WeakReference(eski)),
            ("its game controller", new WeakReference(eski.GameManager)),
            ("its interface", new WeakReference(eski.ArayuzYoneticisi)),
            ("its mine camera", new WeakReference(eski.Kamera)),
            ("its world map", new WeakReference(eski.DunyaHaritasi)),
            ("its first shaft", new WeakReference(eski.GameManager.madenKuyulari[0])),
            ("its scenery notification", new WeakReference(eski.EventManager)),
            ("its sound", new WeakReference(eski.Ses)),
        };

        var sonraki = f;
        switch (gidis)
        {
            case Gidis.SahneDegisir:
                f.Loop.Scenes.LoadNow(LogoSahnesi.SceneName);
                f.Loop.Scenes.LoadNow(GameScene.SceneName);
                break;
            case Gidis.BaskaMadeneGecer:
                f.Gm.MadeneGir(1);
                DunyaSahnesi.YenidenYuklenene(f, eski);
                Assert.Equal(Cevher.Altin, f.Gm.maden);
                break;
            case Gidis.Prestij:
                f.Gm.MadeniResetle(0);
                DunyaSahnesi.YenidenYuklenene(f, eski);
                Assert.Equal(1, f.Gm.MevcutMaden.resetCount);
                break;
            case Gidis.YeniCalisma:
                izler.Add(("its run's save store", new WeakReference(eski.Database)));
                izler.Add(("its game loop", new WeakReference(f.Loop)));
                sonraki = f.YenidenBaslat(seconds: 10);
                break;
        }
        Assert.NotSame(eski, sonraki.Scene);
        return (sonraki, izler);
    }

    private static void TamToplama()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        GC.Collect();
    }
}

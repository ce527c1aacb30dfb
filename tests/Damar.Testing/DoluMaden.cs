using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Serialization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Testing;

/// <summary>
/// The whole game scene on the shipped content with a mine of many shafts, every building with a
/// manager, so every crew, the elevator and the carriers work without stopping: what frame costs
/// are measured on. Plain game code only (no test framework), so the benchmarks build it too.
/// </summary>
public static class DoluMaden
{
    public const float Adim = 0.02f;

    private static readonly Lazy<GameContent> icerik = new(GameContent.LoadDefault);

    public static GameContent Icerik => icerik.Value;

    /// <summary>
    /// A saved game whose first mine has <paramref name="kuyular"/> shafts at <paramref name="seviye"/>,
    /// each building with an assigned manager, and <paramref name="bosta"/> unassigned shaft managers
    /// who walk faster (the skill a shaft's manager screen lists first).
    /// </summary>
    public static Database.Data Kayit(int kuyular, int seviye = 200, int bosta = 0)
    {
        var a = Icerik.ayarlar;
        var model = new Model(a, new SeededRandom(7));
        var d = new Database.Data();
        d.Baslat(1e6);
        var m = d.maden![0];
        int adim = Math.Max(1, a.madenKuyusu.bariyerKilitAcmaAdimi);
        // Every barrier above the last shaft is open; the next one waits below it.
        m.engelIndex = Math.Max(adim, (kuyular + adim - 1) / adim * adim);
        float offset = a.madenKuyusu.madenKuyusuOffset;
        for (int i = 0; i < kuyular; i++)
            m.madenKuyusu!.Add(new MadenKuyusu.Ogeler { katman = i, seviye = Math.Min(seviye, a.madenKuyusu.maxSeviye) });
        int buyuk = Math.Min(seviye * 3, a.asansor.maxSeviye);
        m.asansor = model.AsansorOgeleriniAl(new Asansor.AsansorGuclendirmesi(), offset * kuyular, buyuk, 0, 1f);
        float depoMesafesi = new Depo().Mesafe;
        m.depo = model.DepoOgeleriniAl(0, 1, 1, 1, depoMesafesi, Math.Min(seviye * 3, a.depo.maxSeviye), 0, 1f);
        m.tutorials = default;
        int id = 0;
        for (int i = 0; i < kuyular; i++)
            m.profil!.Add(Yonetici(id++, Position.MadenKuyusu, i));
        m.profil!.Add(Yonetici(id++, Position.Asansor, 0));
        m.profil!.Add(Yonetici(id++, Position.Depo, 0));
        for (int i = 0; i < bosta; i++)
        {
            var p = Yonetici(id++, Position.MadenKuyusu, 0);
            p.atamak = false;
            p.yetenek = Yetenek.YurumeHizi;
            p.deneyim = (Deneyim)(1 + i % 3);
            m.profil!.Add(p);
        }
        m.madenKuyusuIseAlim = kuyular;
        m.asansorIseAlim = m.depoIseAlim = 1;
        d.maden[0] = m;
        return d;
    }

    private static Profil Yonetici(int id, Position yer, int katman) => new()
    {
        id = id,
        name = "Yonetici " + id,
        atamak = true,
        katman = katman,
        position = yer,
        deneyim = Deneyim.Junior,
        yetenek = yer switch { Position.MadenKuyusu => Yetenek.MadencilikHizi, Position.Asansor => Yetenek.HareketHizi, _ => Yetenek.YuklemeHizi },
        etki = 2f,
        etkiSuresi = 60,
        beklemeSuresi = 300,
    };

    /// <summary>A running game scene on the saved game of <see cref="Kayit"/>, stepped until the crews are at work.</summary>
    public static GameLoop Kur(int kuyular, out GameScene sahne, int seviye = 200, float isinma = 5f, int bosta = 0)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, JsonRecord.Serialize(Kayit(kuyular, seviye, bosta)));
        var platform = new Platform
        {
            Store = store,
            Clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0)),
            Random = new SeededRandom(1234),
            Sound = new RecordingSoundPlayer(),
            Urls = new RefusingUrlOpener(),
            Localizer = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), "English"),
        };
        var loop = new GameLoop(platform);
        YukleniyorSahnesi.SahneleriKaydet(loop, Icerik, 0f);
        sahne = (GameScene)loop.Scenes.LoadNow(GameScene.SceneName);
        loop.Tick(Adim);
        YoneticileriOturt(sahne.GameManager);
        for (int i = 0, n = (int)(isinma / Adim); i < n; i++) loop.Tick(Adim);
        return loop;
    }

    /// <summary>Puts the record's managers on their buildings where the game has not done so itself.</summary>
    private static void YoneticileriOturt(GameManager gm)
    {
        foreach (var p in gm.MevcutMaden.profil!)
        {
            if (!p.atamak) continue;
            switch (p.position)
            {
                case Position.MadenKuyusu when p.katman < gm.madenKuyulari.Count && gm.madenKuyulari[p.katman].profil == null:
                    gm.madenKuyulari[p.katman].profil = p;
                    gm.madenKuyulari[p.katman].YoneticiAta();
                    break;
                case Position.Asansor when gm.asansor.profil == null:
                    gm.asansor.profil = p;
                    gm.asansor.YoneticiAta();
                    break;
                case Position.Depo when gm.depoBinasi.profil == null:
                    gm.depoBinasi.profil = p;
                    gm.depoBinasi.YoneticiAta();
                    break;
            }
        }
    }
}

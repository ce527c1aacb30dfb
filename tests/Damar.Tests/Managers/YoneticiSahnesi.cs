using Damar.Game;
using Damar.Tests.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Managers;

/// <summary>
/// A game scene for the managers: the production test numbers, managers priced 100 (x1.5 a hire)
/// for shafts and 150 (x2.5) for the elevator and the warehouse, and a hiring table where every
/// skill has its numbers at every grade (cooldown 300 s, 60 s of effect, effect 2; an upgrade-cost
/// cut of 20).
/// </summary>
internal static class YoneticiSahnesi
{
    /// <summary>A new game past its guided tutorial (which hides the seats until its hire steps).</summary>
    public static GameSceneFixture Yeni(Action<Ayarlar>? ayarla = null) => GameSceneFixture.Create(ayarla: a =>
    {
        UretimIcerigi.Ayarla(a);
        Ayarla(a);
        ayarla?.Invoke(a);
    }).TutorialiBitir();

    public static void Ayarla(Ayarlar a)
    {
        a.konfigurasyon.bosNakitOrani = 50;
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 7200;
        a.madenKuyusu.temelYoneticiFiyati = 100;
        a.madenKuyusu.yoneticiAlimiFaktoru = 1.5f;
        a.asansor.temelYoneticiFiyati = 150;
        a.asansor.yoneticiAlimFaktoru = 2.5f;
        a.depo.temelYoneticiFiyati = 150;
        a.depo.yoneticiAlimiFaktoru = 2.5f;
        var h = a.iseAlim;
        h.deneyimOrani = [new() { oran = 1, deneyim = Deneyim.Junior }];
        h.avatarOrani = [new() { oran = 100, avatarIndex = YoneticiAvatarIndex.Female_1 }];
        h.yetenekOrani = [new() { oran = 1, yetenek = Yetenek.YukseltmeBedeli }];
        h.yetenekEtkisi = new();
        foreach (var y in new[] { Yetenek.YukseltmeBedeli, Yetenek.MadencilikHizi, Yetenek.YurumeHizi, Yetenek.YuklemeHizi, Yetenek.HareketHizi, Yetenek.YukGenisletme })
            foreach (var d in new[] { Deneyim.Junior, Deneyim.Senior, Deneyim.Executive })
                h.yetenekEtkisi.Add(new() { yetenek = y, deneyim = d, cooldown = 300, surdurmek = 60, etki = y == Yetenek.YukseltmeBedeli ? 20 : 2 });
        a.femaleNamePool = ["Ada Demir"];
        a.maleNamePool = ["Can Kaya"];
    }

    /// <summary>A manager made by hand and put on the roster, unassigned.</summary>
    public static Profil Ekle(GameSceneFixture f, Position position, Yetenek yetenek = Yetenek.YurumeHizi, Deneyim deneyim = Deneyim.Junior,
        double fiyat = 100, float etki = 2, int etkiSuresi = 60, int beklemeSuresi = 300)
    {
        var p = new Profil
        {
            name = deneyim + " " + yetenek, position = position, yetenek = yetenek, deneyim = deneyim, fiyat = fiyat,
            etki = etki, etkiSuresi = etkiSuresi, beklemeSuresi = beklemeSuresi,
        };
        f.Scene.Yonetici.profiller.Add(p);
        return p;
    }

    /// <summary>Opens the building's manager screen and assigns <paramref name="p"/> there, as its card's button does.</summary>
    public static void Ata(GameSceneFixture f, Profil p, MadenKuyusu? kuyu = null)
    {
        var y = f.Scene.Yonetici;
        Ac(f, p.position, kuyu);
        y.Ata(p, p.position);
        y.YoneticiPaneliniKapat();
    }

    public static void Ac(GameSceneFixture f, Position position, MadenKuyusu? kuyu = null)
    {
        var y = f.Scene.Yonetici;
        switch (position)
        {
            case Position.Depo: y.YoneticiOgeleriEkrani(f.Gm.depoBinasi); break;
            case Position.Asansor: y.YoneticiOgeleriEkrani(f.Gm.asansor); break;
            default: y.YoneticiOgeleriEkrani(kuyu ?? f.Gm.madenKuyulari[0]); break;
        }
    }

    public static IYoneticiBinasi Bina(GameSceneFixture f, Position position, int kuyu = 0) => position switch
    {
        Position.Depo => f.Gm.depoBinasi,
        Position.Asansor => f.Gm.asansor,
        _ => f.Gm.madenKuyulari[kuyu],
    };

    public static void Nakit(GameSceneFixture f, double miktar) => f.Gm.nakit.SetNakit(miktar - f.Gm.NakitAl(), f.Gm.kita);
}

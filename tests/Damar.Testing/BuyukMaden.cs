/*
 * Builds a mine that runs by itself and hands back its loop and shafts. The nodes are added in the
 * scene callback, then get their figures and are started: shafts first, then the elevator with the
 * list of shafts, then the depot with the elevator. After one frame each gets a profile and a
 * manager, the profile first.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Game;

namespace Damar.Testing;

/// <summary>
/// A deep mine for measuring frames: 30 shafts at level 800, each with a manager stand-in, so
/// every crew, the elevator and the carriers work without stopping.
/// </summary>
public static class BuyukMaden
{
    public const int Kuyular = 30;

    public static GameLoop Kur(out List<MadenKuyusu> kuyular)
    {
        var liste = new List<MadenKuyusu>();
        Asansor? asansor = null;
        Depo? depo = null;
        var (loop, _) = TestPlatform.Scene(s =>
        {
            var kamera = s.World.Add(new CameraController(s.Camera));
            // The lower limit is -46.4, one shaft spacing below the last shaft at -44.89.
            kamera.SinirlariAyarla(3.6f, -1.1f - 1.51f * Kuyular);
            asansor = s.World.Add(new Asansor());
            depo = s.World.Add(new Depo());
            for (int i = 0; i < Kuyular; i++)
                liste.Add(s.World.Add(new MadenKuyusu { Position = new Vector2(0, -1.1f - 1.51f * i) }));
        });

        for (int i = 0; i < Kuyular; i++)
        {
            var k = liste[i];
            // Loads grow by 1.4 per layer, from 2e9 at the top to about 3.5e13 in the last shaft;
            // the mining speed is always a quarter of the load.
            double yuk = 2.0e9 * Math.Pow(1.4, i);
            k.ogeler = new MadenKuyusu.Ogeler
            {
                katman = i,
                seviye = 800,
                madenciler = 8,
                madenciKapasitesi = yuk,
                madencilikHizi = yuk / 4,
                yurumeHizi = 2.5f,
            };
            k.Baslat();
        }
        // The ! holds only because the scene callback has already run and set both variables.
        asansor!.ogeler = new Asansor.Ogeler { seviye = 2400, yuk = 5e15, yuklemeHizi = 5e15 / 2, hareketHizi = 12f };
        asansor.MadenKuyulari = liste;
        // Must equal the spacing used to place the shafts above.
        asansor.Baslat(1.51f);
        depo!.ogeler = new Depo.Ogeler { seviye = 2400, tasiyici = 6, yurumeHizi = 3f, yuklemeHizi = 1e14, tasiyiciBasinaYuk = 2e14 };
        depo.asansor = asansor;
        double kasa = 0;
        // Income goes into a local sum, so the depot needs no game manager to pay into.
        depo.nakitEkle = x => kasa += x;
        depo.Baslat();

        loop.Tick(0.016f);
        foreach (var k in liste)
        {
            k.profil = new Profil();
            k.YoneticiAta();
        }
        asansor.profil = new Profil();
        asansor.YoneticiAta();
        depo.profil = new Profil();
        depo.YoneticiAta();
        kuyular = liste;
        return loop;
    }
}

using Damar.Engine;
using Damar.Game;

namespace Damar.Testing;

/// <summary>
/// The shipped game with all fifteen mines open and the world map shown: every mine but the one
/// played earned idle cash when it was left an hour ago, some under a booster, so the map's
/// two-second refresh reckons fourteen mines' waiting earnings.
/// </summary>
public static class DunyaHaritasiKurulumu
{
    public static GameLoop Kur(out GameScene sahne)
    {
        var loop = DoluMaden.Kur(5, out sahne, seviye: 100, isinma: 1f);
        var gm = sahne.GameManager;
        var saat = Araclar.ZamanMetni(sahne.Araclar.Simdi().AddHours(-1));
        for (int i = gm.data.maden!.Count; i < 15; i++)
        {
            var m = new Database.Maden();
            m.Baslat();
            m.bosNakit = 1000 * Math.Pow(7, i);
            m.cevrimdisi = saat;
            if (i % 3 == 0) m.guclendiriciOgeleri!.Add(new GuclendiriciOgesi { id = "x2", kalanGuclendirici = 1800 });
            gm.data.maden.Add(m);
        }
        sahne.DunyaHaritasi.DunyaHaritasiniAc();
        loop.Tick(DoluMaden.Adim);
        return loop;
    }

    /// <summary>One refresh of every mine item's waiting earnings, as each item's routine does every two seconds.</summary>
    public static void Yenile(DunyaHaritasi harita)
    {
        var ogeler = harita.madenOgeleri;
        for (int i = 0; i < ogeler.Count; i++)
            if (ogeler[i].isTrue && i < ogeler[i].AcikMadenSayisi && i != harita.data.hedefMaden) ogeler[i].CevrimdisiNakdiYaz();
    }
}

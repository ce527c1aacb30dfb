using System.Numerics;
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Production;

/// <summary>
/// A small mine without the game controller: a camera, the elevator, the warehouse and a few shafts
/// with hand-made records, so that each timing can be checked on numbers that are easy to follow.
/// Shaft: 3 miners carrying 20 at 10 a second (2 s digs), walking 2 units a second over 3.3 units.
/// Elevator: cabin of 100 loading 50 a second, travelling 4 units a second. Warehouse: 2 carriers
/// holding 100 and loading 50 a second, walking 2 units a second over 2.45 units.
/// </summary>
internal sealed class UretimSahnesi
{
    public const float KuyuAraligi = 1.51f;

    public SceneRunner Run { get; }
    public Asansor Asansor { get; private set; } = null!;
    public Depo Depo { get; private set; } = null!;
    public CameraController Kamera { get; private set; } = null!;
    public List<MadenKuyusu> Kuyular { get; } = new();

    /// <summary>Every credit the warehouse made.</summary>
    public List<double> Krediler { get; } = new();

    public double Yuzde { get; set; }
    public double Carpan { get; set; } = 1;

    public static MadenKuyusu.Ogeler KuyuKaydi(int katman) => new()
    {
        katman = katman,
        seviye = 1,
        madenciler = 3,
        madencilikHizi = 10,
        madenciKapasitesi = 20,
        yurumeHizi = 2f,
    };

    public static Asansor.Ogeler AsansorKaydi => new() { seviye = 1, yuk = 100, yuklemeHizi = 50, hareketHizi = 4f };

    public static Depo.Ogeler DepoKaydi => new() { seviye = 1, tasiyici = 2, yurumeHizi = 2f, yuklemeHizi = 50, tasiyiciBasinaYuk = 100 };

    public UretimSahnesi(int kuyuSayisi = 1, Action<UretimSahnesi>? ayarla = null, int tasiyici = 2)
    {
        Run = new SceneRunner(s =>
        {
            Kamera = s.World.Add(new CameraController(s.Camera));
            Kamera.SinirlariAyarla(3.6f, -40f);
            Asansor = s.World.Add(new Asansor());
            Depo = s.World.Add(new Depo());
            for (int i = 0; i < kuyuSayisi; i++)
            {
                var k = s.World.Add(new MadenKuyusu { Position = new Vector2(0, -1.1f - KuyuAraligi * i) });
                k.ogeler = KuyuKaydi(i);
                Kuyular.Add(k);
            }
        });

        foreach (var k in Kuyular) k.Baslat();
        Asansor.ogeler = AsansorKaydi;
        Asansor.MadenKuyulari = Kuyular;
        Asansor.Baslat(KuyuAraligi);
        var d = DepoKaydi;
        d.tasiyici = tasiyici;
        Depo.ogeler = d;
        Depo.asansor = Asansor;
        Depo.nakitEkle = Krediler.Add;
        Depo.uretimYuzdesi = () => Yuzde;
        Depo.guclendiriciEtkisi = () => Carpan;
        ayarla?.Invoke(this);
        Depo.Baslat();
        Run.Frames(1);
    }

    public double ToplamKredi => Krediler.Sum();
}

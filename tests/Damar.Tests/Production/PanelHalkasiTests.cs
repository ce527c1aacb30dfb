using Damar.Game;
using Yer = Damar.Game.PanelHalkasi.Yer;

namespace Damar.Tests.Production;

public class PanelHalkasiTests
{
    private static readonly Yer DepoYeri = new(Position.Depo, -1);
    private static readonly Yer AsansorYeri = new(Position.Asansor, -1);
    private static Yer Kuyu(int i) => new(Position.MadenKuyusu, i);

    public static TheoryData<Yer, int, bool, Yer, bool> Adimlar => new()
    {
        // from, shafts, right  ->  to, sounds to the right
        { DepoYeri, 3, true, Kuyu(0), true },
        { Kuyu(0), 3, true, Kuyu(1), true },
        { Kuyu(2), 3, true, AsansorYeri, true },     // the last shaft's right arrow opens the elevator
        { AsansorYeri, 3, true, DepoYeri, true },
        { Kuyu(0), 3, false, DepoYeri, false },      // the first shaft's left arrow opens the warehouse
        { DepoYeri, 3, false, AsansorYeri, false },
        { AsansorYeri, 3, false, Kuyu(2), false },
        { DepoYeri, 0, true, AsansorYeri, false },   // no shafts: the warehouse-elevator step sounds reversed
        { AsansorYeri, 0, false, DepoYeri, true },
        { AsansorYeri, 0, true, DepoYeri, true },
        { DepoYeri, 0, false, AsansorYeri, false },
    };

    [Theory, MemberData(nameof(Adimlar))]
    public void Panels_step_around_the_ring(Yer nereden, int kuyular, bool sag, Yer nereye, bool sagaSes)
    {
        Assert.Equal(nereye, PanelHalkasi.Sonraki(nereden, kuyular, sag));
        Assert.Equal(sagaSes, PanelHalkasi.SagaSes(nereden, kuyular, sag));
    }
}

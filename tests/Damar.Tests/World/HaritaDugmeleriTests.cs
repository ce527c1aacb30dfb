/*
 * Checks the cash boxes in the map's header and the three buttons that open other screens over it.
 * Each test builds its scene from a record with a given number of open mines and opens the map
 * before it looks at anything.
 */
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.World.DunyaSahnesi;

namespace Damar.Tests.World;

/// <summary>The map's own buttons and its header.</summary>
[Collection("Scene")]
public class HaritaDugmeleriTests
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void The_header_shows_the_ice_cash_past_five_open_mines_and_the_desert_cash_past_ten(int acik, bool buz, bool col)
    {
        // Mine indexes start at 0, so the sixth open mine is index 5, the first on the ice, and
        // the eleventh is index 10, the first in the desert.
        var f = Ac(Kayit(acik));
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        // The label's parent is checked, since that is the box shown or hidden.
        bool Gorunur(int k) => ((Damar.Engine.Ui.UiNode)h.kitaNakitleri[k].Parent!).IsShown;
        Assert.Equal((true, buz, col), (Gorunur(0), Gorunur(1), Gorunur(2)));
    }

    [Fact]
    public void Each_map_button_opens_its_screen_over_the_map_stopping_the_map_until_it_closes_and_none_works_while_the_map_is_dragged()
    {
        var f = Ac(Kayit(2));
        var h = f.Scene.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        var a = f.Scene.ArayuzYoneticisi;
        var ekranlar = new (Damar.Engine.Ui.Button buton, ArayuzYoneticisi.Paneller panel, Action kapat)[]
        {
            (h.magazaButonu, ArayuzYoneticisi.Paneller.Magaza, () => f.Scene.Magaza.MagazayiKapat()),
            (h.koleksiyonButonu, ArayuzYoneticisi.Paneller.Koleksiyon, () => f.Scene.Koleksiyon.KoleksiyonuKapat()),
            (h.yetenekButonu, ArayuzYoneticisi.Paneller.YetenekYoneticisi, () => f.Scene.YetenekYoneticisi.Kapat()),
        };
        foreach (var (buton, panel, kapat) in ekranlar)
        {
            // A press that ends a drag of the map opens nothing.
            h.mapCameraController.surukleniyor = true;
            // Raised directly while the drag flag is set by hand, so the button's own handler has
            // to refuse.
            buton.Clicked!.Invoke();
            Assert.False(a.PaneliAcikMi(panel));
            h.mapCameraController.surukleniyor = false;

            f.Click(buton);
            Assert.True(a.PaneliAcikMi(panel), panel.ToString());
            Assert.True(h.IsShown);
            Assert.False(h.mapCameraController.Suruklenebilir);
            kapat();
            f.Step(1);
            Assert.False(a.PaneliAcikMi(panel));
            Assert.True(h.IsShown);
            // Dragging must be possible again before the next button takes its turn on the same
            // map.
            Assert.True(h.mapCameraController.Suruklenebilir);
        }
    }
}

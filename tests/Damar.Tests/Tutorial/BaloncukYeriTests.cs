/*
 * Compares rectangles to find out whether a tutorial arrow or its bubble hides something the
 * player needs, first in the mine's world, then on the panels. Two tables map a step's name to a
 * function that takes a running scene and returns the arrow, its target and the nodes to keep
 * clear; the theories run over the tables' keys. A test builds its scene with Maden, runs one
 * entry, calls Goster on the arrow and steps the scene before it reads any position. World
 * rectangles come from TutorialOku.Alan and panel ones from Kanvas, so the two kinds must not be
 * mixed in one Ortusur call.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Tutorial;

/// <summary>
/// Where each arrow of the tutorial and of the chain after it puts its bubble: never over what it
/// points at, nor over the badge, title or buttons the player needs at that step.
/// </summary>
public class BaloncukYeriTests
{
    /// <summary>The world arrows: the arrow, its target, and what else must stay in sight (the arrow itself keeps off those too).</summary>
    private static readonly Dictionary<string, Func<GameSceneFixture, (TutorialOku ok, Node hedef, Node[] acik)>> Dunyada = new()
    {
        ["open the first shaft"] = f => (f.Scene.Tutorial.openMineShaft, f.Gm.nakitleMadenAc, [Baslik(f)]),
        ["tap the shaft"] = f => (f.Scene.Tutorial.clickMiner, Kuyu(f).atamaButonu, [Kuyu(f).seviyeButonu]),
        ["tap the elevator"] = f => (f.Scene.Tutorial.clickElevator, f.Gm.asansor.atamaButonu, [f.Gm.asansor.seviyeButonu, f.Gm.asansor.kabinText]),
        ["tap the warehouse"] = f => (f.Scene.Tutorial.clickTransporter, f.Gm.depoBinasi.atamaButonu, [f.Gm.depoBinasi.seviyeButonu, f.Gm.depoBinasi.tabela]),
        ["upgrade the shaft"] = f => (f.Scene.Tutorial.upgradeMineShaft, Kuyu(f).seviyeButonu, []),
        ["hire for the shaft"] = f => (f.Scene.Tutorial.buyShaftManager, Kuyu(f).yoneticiButonu, [Kuyu(f).seviyeButonu]),
        ["hire for the elevator"] = f => (f.Scene.Tutorial.buyElevatorManager, f.Gm.asansor.yoneticiButonu, [f.Gm.asansor.seviyeButonu, f.Gm.asansor.kabinText]),
        ["hire for the warehouse"] = f => (f.Scene.Tutorial.buyWarehouseManager, f.Gm.depoBinasi.yoneticiButonu, [f.Gm.depoBinasi.seviyeButonu, f.Gm.depoBinasi.tabela]),
        ["chain: another shaft"] = f => (Zincir(f, 0), f.Gm.nakitleMadenAc, [Baslik(f)]),
        ["chain: the shaft's skill"] = f => (Zincir(f, 1), Kuyu(f).yetenekButonu, [Kuyu(f).seviyeButonu]),
        ["chain: the elevator's skill"] = f => (Zincir(f, 2), f.Gm.asansor.yetenekButonu, [f.Gm.asansor.seviyeButonu]),
        ["chain: the warehouse's skill"] = f => (Zincir(f, 3), f.Gm.depoBinasi.yetenekButonu, [f.Gm.depoBinasi.seviyeButonu]),
    };

    /// <summary>The panels' arrows: the arrow, its target once its panel is open, and the controls that must stay in sight.</summary>
    private static readonly Dictionary<string, Func<GameSceneFixture, (TutorialOkuArayuz ok, UiNode hedef, UiNode[] acik)>> Panelde = new()
    {
        ["upgrade button"] = f =>
        {
            // Running this entry changes the scene: the tap opens the shaft's panel, and the
            // second of steps lets it open before its rows and buttons are read.
            Kuyu(f).seviyeButonu.Tap();
            f.StepSeconds(1f);
            var p = f.Scene.MadenKuyusuPaneli;
            var satir = (UiNode)p.satirlar[^1].ikon.Parent!;
            // Keeps clear the last row, reached as the parent of its icon, the buttons that choose
            // the upgrade step, and the bottom bar.
            UiNode[] acik = [satir, .. p.ozellikler.yukseltmeAdimlari.Children.OfType<Button>(), f.Scene.AltButonlar];
            return (f.Scene.Tutorial.upgradeMineShaftPanel, p.ozellikler.yukseltmeButonu, acik);
        },
        ["hire button"] = f =>
        {
            // Opens the manager screen through the shaft's seat, so that the hire button is on
            // screen when the test asks for it.
            Kuyu(f).yoneticiButonu.Tap();
            f.StepSeconds(1f);
            return (f.Scene.Tutorial.buyManagerPanel, f.Scene.Yonetici.iseAlimButonu, []);
        },
        ["chain: managers"] = f => ((TutorialOkuArayuz)f.Scene.Zincir!.adimlar[4].ok, Alt(f, "GenelBakisButonu"), []),
        ["chain: boosters"] = f => ((TutorialOkuArayuz)f.Scene.Zincir!.adimlar[5].ok, Alt(f, "GuclendiriciButonu"), []),
        ["chain: map"] = f => ((TutorialOkuArayuz)f.Scene.Zincir!.adimlar[6].ok, Alt(f, "HaritaButonu"), []),
        ["chain: outfits"] = f => ((TutorialOkuArayuz)f.Scene.Zincir!.adimlar[7].ok, Alt(f, "KoleksiyonButonu"), []),
    };

    /// <summary>
    /// Only the names are handed to the theory; the functions need a scene, which does not exist
    /// until the test body has built one.
    /// </summary>
    public static TheoryData<string> DunyaAdimlari() => new(Dunyada.Keys);

    public static TheoryData<string> PanelAdimlari() => new(Panelde.Keys);

    /// <summary>
    /// Index 0 is there only once a shaft has been opened, which Maden does before an entry runs.
    /// </summary>
    private static MadenKuyusu Kuyu(GameSceneFixture f) => f.Gm.madenKuyulari[0];

    /// <summary>
    /// For chain steps 0 to 3, whose arrows stand in the world; steps 4 to 7 are cast to
    /// TutorialOkuArayuz in the panel table, so an index from there would fail the cast.
    /// </summary>
    private static TutorialOku Zincir(GameSceneFixture f, int i) => (TutorialOku)f.Scene.Zincir!.adimlar[i].ok;

    /// <summary>
    /// The title is searched for from the button's parent, not from the button itself; a renamed
    /// node would give null here.
    /// </summary>
    private static Node Baslik(GameSceneFixture f) => f.Gm.nakitleMadenAc.Parent!.Find<WorldText>("baslik")!;

    private static UiNode Alt(GameSceneFixture f, string ad) => f.Scene.AltButonlar.Find<Button>(ad)!;

    /// <summary>A mine past its first moves: one shaft, the three seats with managers' skill buttons, no routine of the tutorial moving an arrow.</summary>
    private static GameSceneFixture Maden()
    {
        // The tutorial is ended before the shaft is opened, so its own steps do not show or move
        // an arrow while a test places one by hand.
        var f = GameSceneFixture.Create().TutorialiBitir();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Step();
        foreach (var b in new[] { Kuyu(f).yetenekButonu, f.Gm.asansor.yetenekButonu, f.Gm.depoBinasi.yetenekButonu })
            b.Visible = true;
        // No manager is hired here, so the skill buttons were made visible by hand; without that
        // the skill steps would fail on a target that is not shown.
        return f;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with x from 0 to 2
    /// and from 2 to 4, 2 &lt; 2 is false. Both axes must overlap for a hit.
    /// </summary>
    private static bool Ortusur((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static (Vector2, Vector2) Kanvas(UiNode n)
    {
        // CanvasRect gives a corner and a size, while Ortusur wants two corners: (10, 20) with
        // size (30, 40) becomes (10, 20) and (40, 60).
        var (min, size) = n.CanvasRect;
        return (min, min + size);
    }

    [Theory]
    [MemberData(nameof(DunyaAdimlari))]
    public void A_bubble_in_the_mine_covers_neither_its_target_nor_what_the_step_needs_in_sight(string adim)
    {
        // The target must be shown before the arrow is placed, or a bubble clear of a hidden node
        // would prove nothing.
        var f = Maden();
        var (ok, hedef, acik) = Dunyada[adim](f);
        Assert.True(hedef.IsShown, $"{adim}: the target is not on screen");
        ok.Goster(hedef);
        f.Step();
        Assert.True(ok.baloncuk.IsShown);
        var baloncuk = ok.BaloncukAlani;
        Assert.False(Ortusur(baloncuk, TutorialOku.Alan(hedef)), $"{adim}: the bubble covers its target");
        foreach (var n in acik)
        {
            Assert.False(Ortusur(baloncuk, TutorialOku.Alan(n)), $"{adim}: the bubble covers {n.Name}");
            Assert.False(Ortusur(ok.OkAlani, TutorialOku.Alan(n)), $"{adim}: the arrow covers {n.Name}");
        }
        // Still within the 6.4 units the mine camera shows across.
        Assert.InRange(baloncuk.Min.X, -3.2f, 3.2f);
        // Half of the width lies on each side of x = 0, ends included. Both edges are checked: a
        // bubble from 1.5 to 3.4 passes the line above and fails here.
        Assert.InRange(baloncuk.Max.X, -3.2f, 3.2f);
    }

    [Theory]
    [MemberData(nameof(DunyaAdimlari))]
    public void A_bubble_in_the_mine_covers_no_other_button_of_it_nor_the_visitor(string adim)
    {
        var f = Maden();
        // The cash comes before the entry is run, with a step between, so the buildings have
        // reacted to it by the time the bubble looks for its place.
        f.Gm.nakit.SetNakit(1e15, f.Gm.kita);
        f.Step();
        var (ok, hedef, _) = Dunyada[adim](f);
        ok.Goster(hedef);
        f.Step();
        if (!ok.baloncuk.IsShown) return; // the arrow points alone where no place is free
        var baloncuk = ok.BaloncukAlani;
        foreach (var b in Butonlar(f.Scene.World))
        {
            // Skips the target itself, compared by reference, and buttons that are hidden or whose
            // gorunum is not visible, since covering those costs the player nothing.
            if (ReferenceEquals(b, hedef) || !b.IsShown || !b.gorunum.Visible) continue;
            Assert.False(Ortusur(baloncuk, TutorialOku.Alan(b)), $"{adim}: the bubble covers {b.Parent?.Name}/{b.Name}");
        }
    }

    /// <summary>
    /// Walks the tree depth first, a button before its children, and goes on below a button too, so
    /// nested ones are found. It runs lazily, so the tree must not change during the loop.
    /// </summary>
    private static IEnumerable<DunyaButonu> Butonlar(Node n)
    {
        if (n is DunyaButonu b) yield return b;
        foreach (var c in n.Children)
            foreach (var d in Butonlar(c)) yield return d;
    }

    [Theory]
    [MemberData(nameof(DunyaAdimlari))]
    public void With_upgrades_affordable_neither_the_arrow_nor_the_bubble_covers_a_buildings_green_level_arrows(string adim)
    {
        var f = Maden();
        f.Gm.nakit.SetNakit(1e15, f.Gm.kita);
        f.Step();
        var (ok, hedef, _) = Dunyada[adim](f);
        ok.Goster(hedef);
        f.Step();
        var oklar = new[] { Kuyu(f).seviyeGostergesi, f.Gm.asansor.seviyeGostergesi, f.Gm.depoBinasi.seviyeGostergesi }.SelectMany(g => g.oklar).ToList();
        // Guards the loop below: a level arrow that is not shown would make its overlap checks
        // meaningless.
        Assert.All(oklar, o => Assert.True(o.IsShown, "fifty levels are affordable: every arrow shows"));
        foreach (var o in oklar)
        {
            Assert.False(Ortusur(ok.OkAlani, TutorialOku.Alan(o)), $"{adim}: the arrow covers a level arrow of {o.Parent!.Name}");
            Assert.False(Ortusur(ok.BaloncukAlani, TutorialOku.Alan(o)), $"{adim}: the bubble covers a level arrow of {o.Parent!.Name}");
        }
    }

    [Fact]
    public void Beside_the_upgrade_button_the_neighbour_arrows_step_aside_and_come_back_when_it_goes()
    {
        var f = Maden();
        // Running the entry also opens the shaft's panel, which the neighbour arrows solOk and
        // sagOk belong to.
        var (ok, hedef, _) = Panelde["upgrade button"](f);
        var p = f.Scene.MadenKuyusuPaneli;
        ok.Goster(hedef);
        f.Step();
        Assert.True(ok.Yanda, "with the steps above and the bottom bar below, the arrow stands beside");
        // Fails if either neighbour arrow is still shown, so both must have gone.
        Assert.False(p.solOk.IsShown || p.sagOk.IsShown);
        ok.Gizle();
        f.Step();
        Assert.True(p.solOk.IsShown && p.sagOk.IsShown);

        // Closing the panel under the arrow gives them back too.
        ok.Goster(hedef);
        f.Step();
        f.Back();
        f.StepSeconds(1f);
        // The panel is closed by now, so Visible is asked instead of IsShown as above.
        Assert.True(p.solOk.Visible && p.sagOk.Visible);
    }

    [Theory]
    [MemberData(nameof(PanelAdimlari))]
    public void A_bubble_on_a_panel_covers_neither_its_target_nor_the_buttons_the_step_needs(string adim)
    {
        var f = Maden();
        // Must run before the target is checked, because for some steps the entry itself opens the
        // panel that holds it.
        var (ok, hedef, acik) = Panelde[adim](f);
        Assert.True(hedef.IsShown, $"{adim}: the target is not on screen");
        ok.Goster(hedef);
        f.Step();
        Assert.True(ok.baloncuk.IsShown);
        var baloncuk = Kanvas(ok.baloncuk);
        Assert.False(Ortusur(baloncuk, Kanvas(hedef)), $"{adim}: the bubble covers its target");
        foreach (var n in acik)
        {
            Assert.False(Ortusur(baloncuk, Kanvas(n)), $"{adim}: the bubble covers {n.Name}");
            Assert.False(Ortusur(Kanvas(ok.ok), Kanvas(n)), $"{adim}: the arrow covers {n.Name}");
        }
        // Edges are included: a bubble may touch the border at 0 or at the reference size, but not
        // pass it.
        Assert.True(baloncuk.Item1.X >= 0 && baloncuk.Item2.X <= CanvasRoot.ReferenceWidth && baloncuk.Item1.Y >= 0 && baloncuk.Item2.Y <= CanvasRoot.ReferenceHeight,
            $"{adim}: the bubble leaves the screen ({baloncuk})");
    }
}

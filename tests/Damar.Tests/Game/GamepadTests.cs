using Damar.Engine.Input;
using Damar.Engine.Scene;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>The game played with a gamepad through the same input path as the mouse: focus, tap, back, shoulders.</summary>
[Collection("Scene")]
public class GamepadTests
{
    private static void Bas(GameSceneFixture f, PadButton b)
    {
        f.Loop.Input.PressPad(b);
        f.Step(2);
    }

    /// <summary>Steps the focus right (then left) through the reading order until it stands on <paramref name="hedef"/>.</summary>
    private static void Odakla(GameSceneFixture f, Node hedef)
    {
        foreach (var yon in new[] { PadButton.Right, PadButton.Left })
            for (int i = 0; i < 80; i++)
            {
                if (ReferenceEquals(f.Loop.Input.Focus, hedef)) return;
                var once = f.Loop.Input.Focus;
                Bas(f, yon);
                if (ReferenceEquals(f.Loop.Input.Focus, once)) break;
            }
        Assert.Fail($"the focus never reached '{hedef.Name}' (it stands on '{f.Loop.Input.Focus?.Name}')");
    }

    [Fact]
    public void From_the_main_screen_through_an_upgrade_a_manager_hire_and_back_with_the_pad_alone()
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.nakit.SetNakit(1e6, Kita.Baslangic);
        f.Step(2);
        Assert.Null(f.Loop.Input.Focus);

        // The first press shows the focus on the first thing of the screen in reading order: the settings at the top left.
        Bas(f, PadButton.Down);
        Assert.True(f.Loop.Input.PadActive);
        Assert.Equal("AyarlarButonu", f.Loop.Input.Focus?.Name);
        // Down goes to the row below (the prestige button beside the rate, the trophy under it).
        Bas(f, PadButton.Down);
        var ikinci = Assert.IsAssignableFrom<Damar.Engine.Ui.UiNode>(f.Loop.Input.Focus);
        Assert.True(ikinci.CanvasRect.Min.Y > 70, ikinci.Name);

        var kuyu = gm.madenKuyulari[0];
        Odakla(f, kuyu.seviyeButonu.hedef);
        Bas(f, PadButton.South);
        Assert.True(f.Arayuz.PaneliAcikMi(ArayuzYoneticisi.Paneller.MadenKuyusu));
        // Inside the panel only its own buttons are in reach: the mine under the overlay is not.
        Odakla(f, f.Scene.MadenKuyusuPaneli.pencere.Find<Damar.Engine.Ui.Button>("yukseltmeButonu")!);
        Bas(f, PadButton.South);
        Assert.Equal(2, kuyu.ogeler.seviye);
        Bas(f, PadButton.East);
        Assert.False(f.Arayuz.PaneliAcikMi(ArayuzYoneticisi.Paneller.MadenKuyusu));

        Odakla(f, kuyu.yoneticiButonu.hedef);
        Bas(f, PadButton.South);
        var y = f.Scene.Yonetici;
        Assert.True(f.Arayuz.PaneliAcikMi(ArayuzYoneticisi.Paneller.Yonetici));
        Odakla(f, y.iseAlimButonu);
        Bas(f, PadButton.South);
        Assert.NotNull(kuyu.profil);
        Bas(f, PadButton.East);
        Assert.False(f.Arayuz.PaneliAcikMi(ArayuzYoneticisi.Paneller.Yonetici));

        // The mouse takes over again once it moves: the focus hides.
        f.Loop.Input.PointerMoved();
        f.Step();
        Assert.False(f.Loop.Input.PadActive);
        Assert.Null(f.Loop.Input.Focus);
    }

    [Fact]
    public void The_shoulders_step_to_the_next_building_of_an_open_panel_and_between_the_collections_tabs()
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].seviyeButonu.Tap();
        f.Step(2);
        Assert.Same(gm.madenKuyulari[0], gm.hedefMadenKuyusu);
        Bas(f, PadButton.RightShoulder);
        Assert.Same(gm.madenKuyulari[1], gm.hedefMadenKuyusu);
        Bas(f, PadButton.LeftShoulder);
        Assert.Same(gm.madenKuyulari[0], gm.hedefMadenKuyusu);
        gm.MadenKuyusuPaneliniKapat();

        // In the collection they step between the crews' tabs, round from the last to the first.
        gm.KoleksiyonuAc();
        f.Step(2);
        var k = f.Scene.Koleksiyon;
        Assert.Equal(KiyafetTipi.Madenci, k.AcikSekme);
        Bas(f, PadButton.RightShoulder);
        Assert.Equal(KiyafetTipi.Asistan, k.AcikSekme);
        Bas(f, PadButton.LeftShoulder);
        Bas(f, PadButton.LeftShoulder);
        Assert.Equal(KiyafetTipi.Tasiyici, k.AcikSekme);
    }
}

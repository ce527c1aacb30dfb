using Damar.Engine.Ui;
using Damar.Game;
using Damar.Testing;
using Damar.Tests.Game;

namespace Damar.Tests.Tutorial;

/// <summary>The arrow-step chain after the guided tutorial: one arrow a step, one number for the player under "Tutorial".</summary>
public class OgreticiZinciriTests
{
    [Fact]
    public void The_chain_waits_for_the_guided_tutorial_then_leads_step_by_step_and_keeps_its_number()
    {
        var f = GameSceneFixture.Create();
        var z = f.Scene.Zincir!;
        f.StepSeconds(0.5f);
        Assert.All(z.adimlar, a => Assert.False(a.ok.Gorunur));

        f.TutorialiBitir();
        f.StepSeconds(0.5f);
        var ilk = z.adimlar[0];
        Assert.True(ilk.ok.Gorunur);
        Assert.Same(f.Gm.nakitleMadenAc, ilk.Hedef);
        f.Gm.nakitleMadenAc.Tap();
        Assert.Equal(1, f.Store.GetInt(OgreticiZinciri.Anahtar));
        Assert.False(ilk.ok.Gorunur);
        f.StepSeconds(0.5f);
        // Step 2 points at the shaft manager's skill, which a shaft without a manager does not have.
        Assert.All(z.adimlar, a => Assert.False(a.ok.Gorunur));

        // A later run keeps the number; the bottom row's steps end on their button's tap.
        f.Store.SetInt(OgreticiZinciri.Anahtar, 4);
        f.StepSeconds(0.5f);
        var bes = z.adimlar[4];
        Assert.True(bes.ok.Gorunur);
        f.Click((UiNode)bes.Hedef!);
        Assert.Equal(5, f.Store.GetInt(OgreticiZinciri.Anahtar));
        Assert.Equal(5, f.Calisma.Izleme.sonBiten);
        f.Back();
        var g = f.YenidenBaslat();
        g.StepSeconds(0.5f);
        Assert.True(g.Scene.Zincir!.adimlar[5].ok.Gorunur);
        Assert.Equal(5, g.Scene.Zincir.Deger);
    }

    [Fact]
    public void A_skill_step_hides_its_arrow_on_the_tap_and_ends_when_the_skill_is_ready_again()
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = gm.madenKuyulari[0];
        f.Store.SetInt(OgreticiZinciri.Anahtar, 1);
        var buton = kuyu.yetenekButonu;
        // Stand in for a hire: the seat holds a manager and its skill button is ready.
        buton.Visible = true;
        buton.Interactable = true;
        f.StepSeconds(0.5f);
        var iki = f.Scene.Zincir!.adimlar[1];
        Assert.True(iki.ok.Gorunur);
        buton.Tap();
        Assert.False(iki.ok.Gorunur);
        Assert.Equal(1, f.Store.GetInt(OgreticiZinciri.Anahtar));
        buton.Interactable = false;
        f.StepSeconds(0.5f);
        buton.Interactable = true;
        f.StepSeconds(0.5f);
        Assert.Equal(2, f.Store.GetInt(OgreticiZinciri.Anahtar));
    }

    [Fact]
    public void A_skill_hint_left_untapped_is_shown_once_a_start_and_again_only_at_the_next_start()
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Store.SetInt(OgreticiZinciri.Anahtar, 1);
        var buton = f.Gm.madenKuyulari[0].yetenekButonu;
        buton.Visible = buton.Interactable = true;
        f.StepSeconds(2f);
        var iki = f.Scene.Zincir!.adimlar[1];
        Assert.True(iki.ok.Gorunur);

        // The skill runs (started elsewhere) and is ready again: the hint stays away in this start.
        buton.Interactable = false;
        f.StepSeconds(0.5f);
        Assert.False(iki.ok.Gorunur);
        buton.Interactable = true;
        f.StepSeconds(2f);
        Assert.False(iki.ok.Gorunur);
        Assert.Equal(1, f.Store.GetInt(OgreticiZinciri.Anahtar));

        // A glimpse (the hint shown for less than a second) does not use it up.
        var g = f.YenidenBaslat();
        g.Gm.MadenKuyusuKilidiniNakitleAc();
        var b2 = g.Gm.madenKuyulari[0].yetenekButonu;
        b2.Visible = b2.Interactable = true;
        g.StepSeconds(0.3f);
        b2.Interactable = false;
        g.StepSeconds(0.3f);
        b2.Interactable = true;
        g.StepSeconds(0.6f);
        Assert.True(g.Scene.Zincir!.adimlar[1].ok.Gorunur);
    }
}

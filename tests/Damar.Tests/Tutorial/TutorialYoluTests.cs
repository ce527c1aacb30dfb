using Damar.Engine.Scene;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Testing;
using Damar.Tests.Game;

namespace Damar.Tests.Tutorial;

/// <summary>
/// A newcomer on the shipped content who only ever taps where the tutorial's arrow points, through the
/// input path, from the first shaft to the third hire: there is never a dead end.
/// </summary>
public class TutorialYoluTests
{
    [Fact]
    public void Following_only_the_arrows_leads_from_a_new_game_to_three_hired_managers_with_no_dead_end()
    {
        var f = GameSceneFixture.CreateWithShippedContent();
        var t = f.Scene.Tutorial;
        var gm = f.Gm;
        double okYok = 0, enUzun = 0;
        int dokunma = 0;
        for (int adim = 0; adim < 20000 && t.Calisiyor; adim++)
        {
            // Where the arrow stands is where the player taps: the panels' arrows first, they lie on top.
            UiNode? arayuz = t.upgradeMineShaftPanel.ok.IsShown ? t.upgradeMineShaftPanel.Hedef
                : t.buyManagerPanel.ok.IsShown ? t.buyManagerPanel.Hedef : null;
            Node? dunya = arayuz == null ? TutorialTests.GosterilenOk(t)?.Hedef : null;
            if (arayuz != null) f.Click(arayuz);
            else if (dunya != null) dunya.Tap();
            else
            {
                f.StepSeconds(0.5f);
                okYok += 0.5;
                enUzun = Math.Max(enUzun, okYok);
                continue;
            }
            dokunma++;
            okYok = 0;
            f.StepSeconds(0.3f);
        }
        Assert.False(t.Calisiyor, $"the tutorial was still on after {dokunma} taps");
        // No arrow is missing for long: only while the crews carry what the last tap sent.
        Assert.True(enUzun <= 20, $"no arrow for {enUzun} s");
        var m = gm.MevcutMaden;
        Assert.Equal((1, 1, 1), (m.madenKuyusuIseAlim, m.asansorIseAlim, m.depoIseAlim));
        Assert.True(gm.madenKuyulari[0].ogeler.seviye >= TutorialManager.HedefSeviye);
    }
}

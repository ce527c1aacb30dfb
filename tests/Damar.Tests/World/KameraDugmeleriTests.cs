/*
 * Loads a game scene from a stored record with a deep mine and checks where the camera rests after
 * its jump buttons and after the start. Expected heights go through SinirliY, since a target near
 * an edge can lie beyond where the camera may go.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.World;

/// <summary>The main screen's camera: its jump buttons and where it looks when the game starts.</summary>
public class KameraDugmeleriTests
{
    /// <summary>
    /// Raw JSON for one mine with twelve shafts, on layers 0 to 11, so that the deepest one is far
    /// from the elevator.
    /// </summary>
    private static string DerinMaden()
    {
        var kuyular = string.Join(",", Enumerable.Range(0, 12).Select(i => $"{{\"katman\":{i},\"seviye\":1}}"));
        return "{\"maden\":[{\"engelIndex\":15,\"madenKuyusu\":[" + kuyular + "],\"asansor\":{\"seviye\":1}}]}";
    }

    [Fact]
    public void The_jump_buttons_move_the_camera_to_the_deepest_shaft_and_back_up_to_the_elevator_with_the_closing_sound()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, DerinMaden());
        var f = GameSceneFixture.Create(store);
        var kamera = f.Scene.Kamera;
        // The start moves the camera too; that has to end, and its sounds be cleared, before the
        // two clicks are counted.
        f.StepSeconds(1);
        f.Sound.Clear();

        f.Click(f.Scene.KameraAsagi);
        f.StepSeconds(1);
        Assert.Equal(kamera.SinirliY(f.Gm.madenKuyulari[^1].Position.Y), kamera.Position.Y, 3);
        f.Click(f.Scene.KameraYukari);
        f.StepSeconds(1);
        Assert.Equal(kamera.SinirliY(f.Gm.asansor.Position.Y), kamera.Position.Y, 3);
        Assert.Equal(2, f.Sound.CountOf(nameof(AudioIDs.Genel_AnimationClose)));
    }

    [Fact]
    public void At_the_start_the_camera_goes_to_the_elevator_though_the_interface_starts_before_it()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, DerinMaden());
        var f = GameSceneFixture.Create(store);
        f.Step();
        Assert.True(f.Loop.Tweens.IsTweening(CameraController.HareketId));
        f.StepSeconds(1);
        Assert.Equal(f.Scene.Kamera.SinirliY(f.Gm.asansor.Position.Y), f.Scene.Kamera.Position.Y, 3);
    }
}

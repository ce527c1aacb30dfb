using Damar.Desktop;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// The game names its looks and sounds as text; the desktop host must have a painter and a sound
/// for each, or the player sees a placeholder and hears nothing. The looks are gathered from the
/// game's own scenes as they are built (hidden and pooled nodes included), not from a list kept by hand.
/// </summary>
public class LookAndSoundContractTests
{
    /// <summary>
    /// Looks of subsystems that landed before their painters did. The test fails both for a missing
    /// painter not named here and for a name here that has one by now, so the list only shrinks.
    /// </summary>
    public static readonly string[] AwaitingPainters =
    [
    ];

    /// <summary>True when a host line about a missing painter names a look that is awaited.</summary>
    public static bool Awaited(string line) => AwaitingPainters.Any(a => line.Contains($"look '{a[(a.IndexOf(' ') + 1)..]}'"));

    [Fact]
    public void Every_look_of_every_scene_has_a_painter_in_the_desktop_host()
    {
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        var pictures = new SortedSet<string>(StringComparer.Ordinal);

        var loading = GameSceneFixture.Create(loadingScreen: true);
        Gather(loading.Loop.Scenes.Current!, sprites, pictures);

        var game = GameSceneFixture.Create();
        Gather(game.Scene, sprites, pictures);
        // Pictures the confirmations put on their icon when they open.
        var onay = game.Scene.Onaylama;
        foreach (var look in onay.prestigeAnimation.managerIcons) pictures.Add(look);
        onay.UnlockedAnimation(Cevher.Altin);
        pictures.Add(onay.useAnimationMap.ogeIcon.Look);

        foreach (string name in new[] { DemoScene.SceneName, GalleryScene.SceneName })
        {
            var loop = new GameLoop(TestPlatform.Create());
            DamarGame.Install(loop);
            loop.Scenes.LoadNow(name);
            Gather(loop.Scenes.Current!, sprites, pictures);
        }

        var painters = PainterRegistry.CreateDefault();
        Assert.Contains("miner", sprites); // the walk reached the mine
        Assert.Contains("gear", pictures); // and the interface
        var missing = sprites.Where(l => !painters.Sprites.ContainsKey(l)).Select(l => "sprite " + l)
            .Concat(pictures.Where(l => !painters.Icons.ContainsKey(l)).Select(l => "picture " + l)).ToList();
        var unexpected = missing.Except(AwaitingPainters).ToList();
        Assert.True(unexpected.Count == 0, "no painter in the desktop host for: " + string.Join(", ", unexpected)
            + " (give each a painter in PainterRegistry, or name it in AwaitingPainters until its painter lands)");
        var painted = AwaitingPainters.Except(missing).ToList();
        Assert.True(painted.Count == 0, "these now have a painter (or are no longer used); take them off the awaiting list: " + string.Join(", ", painted));
    }

    [Fact]
    public void Every_sound_the_game_names_is_synthesized_and_every_synthesized_sound_is_named()
    {
        var named = Enum.GetValues<AudioIDs>().Where(id => id != AudioIDs.Tamamlanmadi).Select(id => id.ToString()).ToHashSet();
        var tunes = SoundBook.MusicNames.ToHashSet();
        var effects = SoundBook.EffectNames.ToHashSet();

        Assert.Equal([], named.Where(n => !effects.Contains(n) && !tunes.Contains(n)).ToArray());
        Assert.Equal([], effects.Concat(tunes).Where(n => !named.Contains(n)).ToArray());
        Assert.All(effects, n => Assert.True(SoundBook.Effect(n) is { Length: > 44 }, $"the effect '{n}' makes no sound"));
    }

    private static void Gather(SceneBase scene, ISet<string> sprites, ISet<string> pictures)
    {
        Walk(scene.World, sprites, pictures);
        Walk(scene.Canvas, sprites, pictures);
    }

    private static void Walk(Node n, ISet<string> sprites, ISet<string> pictures)
    {
        switch (n)
        {
            case Sprite s when s.Look.Length > 0: sprites.Add(s.Look); break;
            // Toggles and sliders are drawn by the host itself; a plain button look is its body.
            case Toggle or Slider: break;
            case Button b when b.Look == "button": break;
            case Image i when i.Look.Length > 0: pictures.Add(i.Look); break;
        }
        foreach (var c in n.Children) Walk(c, sprites, pictures);
    }
}

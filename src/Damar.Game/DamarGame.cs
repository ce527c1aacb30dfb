using Damar.Engine;

namespace Damar.Game;

/// <summary>
/// The game's entry point. The host builds the platform services and the loop; this reads the
/// configured data, registers the game's scenes on the loop and names the one to show first.
/// </summary>
public static class DamarGame
{
    /// <summary>
    /// Registers every scene of the game; returns the name of the first one, which the host loads.
    /// A content file that is missing or malformed throws a <see cref="ContentException"/> that names
    /// the file and the field.
    /// </summary>
    /// <param name="autosaveSeconds">Seconds of play between two automatic saves.</param>
    /// <param name="languageGiven">The host was told a language: keep it rather than the one chosen in an earlier run.</param>
    /// <param name="attract">Start in the attract demonstration, which ends the program on its title card.</param>
    public static string Install(GameLoop loop, float? autosaveSeconds = null, bool languageGiven = false, bool attract = false)
    {
        var platform = loop.Platform;
        var content = GameContent.Load(platform.ContentDirectory);
        // A language chosen earlier that is no longer offered (its table gone, its letters not drawable) falls back to English.
        if (!languageGiven && SelectLanguage.KayitliDil(platform.Store) is string chosen && SelectLanguage.Sunulur(platform, chosen))
            platform.Localizer.SetLanguage(chosen);
        YukleniyorSahnesi.SahneleriKaydet(loop, content, autosaveSeconds, tanitimdanCik: attract);
        loop.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        loop.Scenes.Register(GalleryScene.SceneName, () => new GalleryScene());
        return attract ? GameScene.TanitimSceneName : YukleniyorSahnesi.SceneName;
    }
}

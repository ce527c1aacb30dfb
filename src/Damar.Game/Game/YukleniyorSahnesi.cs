using Damar.Engine;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>The scene of the loading screen, the first scene of a run.</summary>
public sealed class YukleniyorSahnesi : SceneBase
{
    public const string SceneName = "Loading";

    private readonly Ayarlar.Adresler adresler;

    public YukleniyorSahnesi(Ayarlar.Adresler? adresler = null) : base(SceneName)
    {
        ClearColor = new(46, 32, 26);
        this.adresler = adresler ?? new Ayarlar.Adresler();
    }

    public Yukleniyor Yukleniyor { get; private set; } = null!;

    protected override void Build() => Yukleniyor = Canvas.Add(new Yukleniyor(new Baglantilar(adresler), Loop.Platform.Urls));

    /// <summary>
    /// Registers the loading scene, the game scene, the attract demonstration and its title card with a
    /// loop; the loading scene is the first to load. <paramref name="tanitimdanCik"/>: the title card
    /// ends the program (a demonstration started from the command line) instead of going back to the game.
    /// </summary>
    public static void SahneleriKaydet(GameLoop loop, GameContent content, float otomatikKayitAraligi = 30f, bool tanitimdanCik = false)
    {
        loop.Scenes.Register(SceneName, () => new YukleniyorSahnesi(content.ayarlar.adresler));
        loop.Scenes.Register(GameScene.SceneName, () => new GameScene(content, otomatikKayitAraligi));
        loop.Scenes.Register(GameScene.TanitimSceneName, () => new GameScene(content, otomatikKayitAraligi, tanitim: true));
        loop.Scenes.Register(LogoSahnesi.SceneName, () => new LogoSahnesi(tanitimdanCik));
    }
}

using Damar.Engine;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>The scene of the loading screen, the first scene of a run.</summary>
public sealed class YukleniyorSahnesi : SceneBase
{
    public const string SceneName = "Loading";

    private readonly Ayarlar.Adresler adresler;

    /// <summary>What the run keeps across its scenes (the consent step marks the advertising service's start there).</summary>
    public Calisma Calisma { get; }

    public YukleniyorSahnesi(Calisma calisma, Ayarlar.Adresler? adresler = null) : base(SceneName)
    {
        ClearColor = new(46, 32, 26);
        Calisma = calisma;
        this.adresler = adresler ?? new Ayarlar.Adresler();
    }

    public Yukleniyor Yukleniyor { get; private set; } = null!;

    protected override void Build() => Yukleniyor = Canvas.Add(new Yukleniyor(new Baglantilar(adresler), Loop.Platform.Urls, Calisma));

    /// <summary>
    /// Registers the loading scene, the game scene, the attract demonstration and its title card with a
    /// loop; the loading scene is the first to load. <paramref name="tanitimdanCik"/>: the title card
    /// ends the program (a demonstration started from the command line) instead of going back to the game.
    /// Returns what the run keeps across the scenes, which the scenes of this loop share.
    /// </summary>
    /// <param name="otomatikKayitAraligi">Seconds between autosaves for this run; null for the player's setting.</param>
    public static Calisma SahneleriKaydet(GameLoop loop, GameContent content, float? otomatikKayitAraligi = null, bool tanitimdanCik = false)
    {
        var calisma = new Calisma();
        loop.Scenes.Register(SceneName, () => new YukleniyorSahnesi(calisma, content.ayarlar.adresler));
        loop.Scenes.Register(GameScene.SceneName, () => new GameScene(content, calisma, otomatikKayitAraligi));
        loop.Scenes.Register(GameScene.TanitimSceneName, () => new GameScene(content, calisma, otomatikKayitAraligi, tanitim: true));
        loop.Scenes.Register(LogoSahnesi.SceneName, () => new LogoSahnesi(tanitimdanCik));
        return calisma;
    }
}

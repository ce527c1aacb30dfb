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

    /// <summary>Registers the loading scene and the game scene with a loop; the loading scene is the first to load.</summary>
    public static void SahneleriKaydet(GameLoop loop, GameContent content, float otomatikKayitAraligi = 30f)
    {
        loop.Scenes.Register(SceneName, () => new YukleniyorSahnesi(content.ayarlar.adresler));
        loop.Scenes.Register(GameScene.SceneName, () => new GameScene(content, otomatikKayitAraligi));
    }
}

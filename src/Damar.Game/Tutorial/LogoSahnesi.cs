using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The title card the attract demonstration ends on: the game's name over a glowing legendary outfit,
/// a line under it. After a few seconds it closes the program (a demonstration started from the
/// command line) or goes back to the player's game (one started from the settings).
/// </summary>
public sealed class LogoSahnesi : SceneBase
{
    public const string SceneName = VideoTutorial.LogoSceneName;

    /// <summary>Seconds the card stays.</summary>
    public const float Sure = 4f;

    private readonly bool bitinceCik;

    public LogoSahnesi(bool bitinceCik) : base(SceneName)
    {
        this.bitinceCik = bitinceCik;
        ClearColor = new Rgba(24, 16, 12);
    }

    public Label Baslik { get; private set; } = null!;

    protected override void Build()
    {
        var kok = Canvas.Add(new Image("", "LogoArkaPlani")
        {
            Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight),
            Pivot = Vector2.Zero,
            Color = new Rgba(24, 16, 12),
            Shape = Shape.Rect,
        });
        var isik = kok.Add(new Image("", "LogoIsigi") { Size = new Vector2(520, 520), Position = new Vector2(360, 520), Color = new Rgba(255, 190, 60, 40), Shape = Shape.Circle });
        var resim = kok.Add(new Image("outfit_card", "LogoResmi") { Size = new Vector2(300, 340), Position = new Vector2(360, 500) });
        resim.Param = KartResmi.Kod(KiyafetTipi.Madenci, Nadirlik.Efsanevi, CardName.Altin);
        var serit = kok.Add(new Image("", "LogoSeridi") { Size = new Vector2(560, 150), Position = new Vector2(360, 790), Color = Gorunum.Seritt, Radius = 36f, Border = Gorunum.PanelKenar, BorderWidth = 6f });
        Baslik = serit.Add(Gorunum.Yazi("Logo/Baslik", 110f, Gorunum.Altin));
        Baslik.Name = "LogoBaslik";
        Baslik.Size = new Vector2(520, 130);
        var alt = kok.Add(Gorunum.Yazi("Logo/Alt", 38f));
        alt.Name = "LogoAlt";
        alt.Size = new Vector2(640, 60);
        alt.Position = new Vector2(360, 910);
        isik.Add(new Image("", "LogoIsigiIc") { Size = new Vector2(360, 360), Color = new Rgba(255, 220, 120, 50), Shape = Shape.Circle });
    }

    protected override void Start()
    {
        RefreshTexts();
        Canvas.StartRoutine(Kapat());
    }

    private IEnumerator<Wait> Kapat()
    {
        yield return Wait.Seconds(Sure);
        if (bitinceCik) Loop.RequestQuit();
        else Loop.Scenes.LoadAsync(GameScene.SceneName);
    }
}

/*
 * Sets up the managers' side of the game scene: YoneticileriKur creates the controller with the
 * scene's services, makes it known to the GameManager, has it build its screens and adds the
 * overview button with its badge.
 */
using Konum = Damar.Game.Position;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    public Yonetici Yonetici { get; private set; } = null!;

    /// <summary>The overview's button on the main screen.</summary>
    public Button GenelBakisButonu { get; private set; } = null!;

    /// <summary>The manager controller, its screens and the overview.</summary>
    private void YoneticileriKur()
    {
        var gm = GameManager;
        Yonetici = World.Add(new Yonetici
        {
            gm = gm,
            ayarlar = content.ayarlar,
            ses = Ses,
            bildirim = Bildirim,
            arayuz = ArayuzYoneticisi,
            deneyimOgeleri = content.deneyimConfigs,
        });
        // While this is null, GameManager.YoneticileriYukle returns before binding the buildings
        // and loading the roster, so it must be set before that load step.
        gm.yonetici = Yonetici;
        Yonetici.ArayuzuKur(ArayuzYoneticisi);

        GenelBakisButonu = AltButonEkle("GenelBakisButonu", "Yonetici/GenelBakisButonu", "overview", new Rgba(92, 140, 196), () =>
        {
            // A press during a camera drag does not open the overview.
            if (!gm.KameraSurukleniyor()) Yonetici.GenelBakisEkrani();
        }, 10);
        var rozet = GenelBakisButonu.Add(new Image("ready_badge", "hazirRozeti") { Size = new Vector2(38, 38), Position = new Vector2(40, -34), Visible = false });
        Yonetici.hazirRozeti = rozet;
    }
}

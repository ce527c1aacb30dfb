namespace Damar.Game;

// Where the world map, prestige and scenery attach to the scene, the cash action and the panel
// sweeps. Each body here is what the game does while there is no world map yet.

public sealed partial class GameScene
{
    /// <summary>World map, prestige, scenery, the map camera.</summary>
    private partial void DunyayiKur() { }
}

public sealed partial class GameManager
{
    private partial void PrestijButonunuBagla() { }

    private partial void SetPrestigeButtonActive() { }

    private partial void DunyaPanelleriniKapat(PanelSupurmesi s) { }

    private partial int DunyaUfakPanelleri() => 0;

    private partial bool KameraSuruklemeDurumu() => CameraController.surukleniyor;
}

public sealed partial class ArayuzYoneticisi
{
    private partial void DigerNakitEkranlari(Nakit nakit, Kita kita) { }
}

public sealed partial class Onaylama
{
    private partial string MadenCarpaniMetni(Cevher cevher, int resetCount)
    {
        var model = GameManager.ornek?.model;
        if (model == null) return "1";
        float f = model.MadenCarpaniniAl(cevher, Math.Clamp(resetCount, 0, model.MaxResetAl(cevher)));
        return f.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
    }
}

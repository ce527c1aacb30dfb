using Konum = Damar.Game.Position;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>What the attract demonstration asks of the controller.</summary>
public sealed partial class GameManager
{
    private const string TanitimNakitId = "TanitimNakit";

    /// <summary>
    /// Upgrades by ten levels: <paramref name="position"/> 1 the given shaft, 2 the elevator, 3 the
    /// warehouse, each through its open panel as a player's press would.
    /// </summary>
    public void TutorialVideo(int position, MadenKuyusu? madenKuyusu)
    {
        switch (position)
        {
            case 1:
                if (madenKuyusu == null) return;
                if (!madenKuyusuOgeleriEkrani || !ReferenceEquals(hedefMadenKuyusu, madenKuyusu)) MadenKuyusuOgeleriEkrani(madenKuyusu, true);
                madenKuyusuYukseltmeBasamagi = 10;
                MadenKuyusunuYukselt();
                break;
            case 2:
                if (!asansorOgeleriEkrani) AsansorOgeleriEkrani(true);
                asansorYukseltmeBasamagi = 10;
                AsansoruYukselt();
                break;
            case 3:
                if (!depoOgeleriEkrani) DepoOgeleriEkrani(true);
                depoYukseltmeBasamagi = 10;
                DepoyuYukselt();
                break;
        }
    }

    /// <summary>The demonstration's upgrade runs end with their panels closed.</summary>
    public void TutorialPanelleriniKapat() => YukseltmePaneliniKapat(sessiz: true);

    /// <summary>
    /// A two-second count of a private number from the cash to cash + <paramref name="deger"/>, shown
    /// nowhere, then every button that depends on the cash is worked out again; the wallet itself is
    /// not changed (the demonstration's mine is prepared with the cash it needs).
    /// </summary>
    public void TutorialSetNakit(double deger)
    {
        double bas = NakitAl();
        Loop.Tweens.Kill(TanitimNakitId);
        Loop.Tweens.Value(0f, 1f, 2f, t => oncekiNakit = bas + deger * t).SetId(TanitimNakitId).SetTarget(this)
            .OnComplete(NakitEkranlariniYenile);
    }

    /// <summary>The ore the scenery shows: <paramref name="setMadenIndex"/> when it is 1 to 14, else the first.</summary>
    public void TutorialMadenSet(int setMadenIndex)
    {
        gosterilenCevher = setMadenIndex is >= 1 and <= 14 ? (Cevher)setMadenIndex : Cevher.Gumus;
        EventManager.UpdateEnvironment();
    }

    /// <summary>The ore the scenery draws; the mine's own unless the demonstration shows another.</summary>
    public Cevher? gosterilenCevher;

    /// <summary>The settings' demonstration button: the game is saved, then the demonstration plays on a mine of its own.</summary>
    public void TanitimiBaslat()
    {
        Kaydet();
        Loop.Scenes.LoadAsync(GameScene.TanitimSceneName);
    }
}

namespace Damar.Game;

/// <summary>The guided tutorial's part of the load and of the current mine's record.</summary>
public sealed class TutorialBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        if (adim != YuklemeAdimi.Tutorial || gm.tutorial is not { } t) return;
        t.Ogeleri = gm.MevcutMaden.tutorials;
        t.Initialize();
        gm.video?.Buton();
    }

    public void KaydaTopla() { }

    public void MadeneTopla(ref Database.Maden m)
    {
        if (gm.tutorial != null) m.tutorials = gm.tutorial.Ogeleri;
    }

    public void PanelleriKapat(PanelSupurmesi s) { }

    public int UfakPaneller => 0;
}

namespace Damar.Game;

/// <summary>The shop's part of the load and the panel sweeps (its state is stored outside the record).</summary>
public sealed class MagazaBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        if (adim == YuklemeAdimi.Magaza) gm.magaza?.Initialize();
    }

    public void KaydaTopla() { }

    public void MadeneTopla(ref Database.Maden m) { }

    public void PanelleriKapat(PanelSupurmesi s)
    {
        var magaza = gm.magaza;
        if (magaza == null) return;
        var gacha = magaza.gacha;
        if (gacha is { Visible: true } && s is PanelSupurmesi.Ufak or PanelSupurmesi.TumIlk) gacha.GachaPaneliniKapat();
        if (magaza.Visible && s is PanelSupurmesi.TumIlk or PanelSupurmesi.TamEkran) magaza.MagazayiKapat();
    }

    /// <summary>The manager-card box is a small dialog over the shop.</summary>
    public int UfakPaneller => gm.magaza?.gacha is { Visible: true } ? 1 : 0;
}

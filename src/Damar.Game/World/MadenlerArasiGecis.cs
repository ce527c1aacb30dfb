using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The pair of arrows on a building's panel that moves the panel on to the next building (right)
/// or back to the one before (left): the manager panels' switch when <see cref="yonetici"/> is set,
/// else the upgrade panels'.
/// </summary>
public sealed class MadenlerArasiGecis
{
    public readonly Button sag;
    public readonly Button sol;
    public bool yonetici;

    private readonly Action<bool> yukseltmeGecisi;
    private readonly Action<bool> yoneticiGecisi;

    public MadenlerArasiGecis(Button sag, Button sol, bool yonetici, Action<bool> yukseltmeGecisi, Action<bool> yoneticiGecisi)
    {
        this.sag = sag;
        this.sol = sol;
        this.yonetici = yonetici;
        this.yukseltmeGecisi = yukseltmeGecisi;
        this.yoneticiGecisi = yoneticiGecisi;
        sag.Clicked = Sag;
        sol.Clicked = Sol;
    }

    public void Sag() => PanelGecisi(true);

    public void Sol() => PanelGecisi(false);

    private void PanelGecisi(bool sagaDogru)
    {
        if (yonetici) yoneticiGecisi(sagaDogru);
        else yukseltmeGecisi(sagaDogru);
    }
}

using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>Counts the starts of the game (one a run, however often the game screen is rebuilt).</summary>
public sealed class PanelData
{
    public const string Anahtar = "NewUserSession";

    private readonly IKeyValueStore depo;
    private readonly Calisma calisma;

    public PanelData(IKeyValueStore depo, Calisma calisma)
    {
        this.depo = depo;
        this.calisma = calisma;
    }

    public int YeniKullaniciOturumu
    {
        get => depo.GetInt(Anahtar, 0);
        set => depo.SetInt(Anahtar, value);
    }

    public void Baslat()
    {
        // A later game scene of the run does not count again.
        if (ReferenceEquals(calisma.sayilanDepo, depo)) return;
        calisma.sayilanDepo = depo;
        YeniKullaniciOturumu++;
    }
}

using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>Counts the starts of the game (one a run, however often the game screen is rebuilt).</summary>
public sealed class PanelData
{
    public const string Anahtar = "NewUserSession";

    /// <summary>The run's instance; a later one does not count again.</summary>
    public static PanelData? ornek;

    private readonly IKeyValueStore depo;

    public PanelData(IKeyValueStore depo) => this.depo = depo;

    public int YeniKullaniciOturumu
    {
        get => depo.GetInt(Anahtar, 0);
        set => depo.SetInt(Anahtar, value);
    }

    public void Baslat()
    {
        if (ornek != null && ReferenceEquals(ornek.depo, depo)) return;
        ornek = this;
        YeniKullaniciOturumu++;
    }
}

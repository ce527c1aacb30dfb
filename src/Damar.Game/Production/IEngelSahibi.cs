using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>What a barrier asks of the game controller: the wallet, the gold, the dialogs and the opening of the way.</summary>
public interface IEngelSahibi
{
    /// <summary>The current continent's cash.</summary>
    double NakitAl();

    /// <summary>Adds to the current continent's cash (negative to spend).</summary>
    void NakitEkle(double deger);

    int GetSuperNakit { get; }

    void SetSuperNakit(int deger);

    /// <summary>Asks the player to confirm spending <paramref name="miktar"/> gold; runs <paramref name="onay"/> on yes.</summary>
    void Onayla(string metinAnahtari, int miktar, Action onay);

    /// <summary>The notice that the gold does not reach, with its sound.</summary>
    void AltinYetmedi();

    void SesCal(AudioIDs ses);

    /// <summary>Grants a reward action through the game's one reward gateway.</summary>
    void OdulVer(Action odul);

    /// <summary>The barrier is open: the way down is free.</summary>
    void EngeliAc();

    IKeyValueStore Depo { get; }
}

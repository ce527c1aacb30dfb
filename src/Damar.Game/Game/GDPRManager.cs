using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// The data-use consent answer under "UserConsent" (1 accepted, 2 refused). The game has no
/// advertising service and sends nothing anywhere, so no dialog asks: a first start stores "2"
/// (nothing shared), as the dialog's answer would be stored, and an older save keeps its answer.
/// Whether the advertising service was started is a mark of the run (<see cref="Calisma.reklamServisiBaslatildi"/>).
/// </summary>
public static class GDPRManager
{
    public const string Anahtar = "UserConsent";

    /// <summary>Keeps the answer and starts the service, as the dialog's buttons did.</summary>
    public static void CevabiSakla(IKeyValueStore depo, bool kabulEdildi, Calisma calisma)
    {
        depo.SetInt(Anahtar, kabulEdildi ? 1 : 2);
        depo.FlushInBackground(); // a refused write is told by the game scene and tried again by the next save
        ReklamServisiniBaslat(calisma);
    }

    /// <summary>Starts the advertising service once a run (there is none: only the mark is kept).</summary>
    public static void ReklamServisiniBaslat(Calisma calisma) => calisma.reklamServisiBaslatildi = true;
}

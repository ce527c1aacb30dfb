namespace Damar.Game;

/// <summary>
/// The ring the upgrade panels step around: warehouse, shaft 0, shaft 1, ..., last shaft, elevator,
/// and back to the warehouse (warehouse, elevator in a mine without shafts).
/// </summary>
public static class PanelHalkasi
{
    /// <summary>A place on the ring: a building kind and, for a shaft, its index.</summary>
    public readonly record struct Yer(Position position, int kuyu);

    /// <summary>The next place to the right (<paramref name="sag"/>) or to the left of <paramref name="yer"/>.</summary>
    public static Yer Sonraki(Yer yer, int kuyuSayisi, bool sag)
    {
        int n = Math.Max(kuyuSayisi, 0);
        // Ring positions: 0 warehouse, 1..n shafts, n + 1 elevator.
        int i = yer.position switch
        {
            Position.Depo => 0,
            Position.MadenKuyusu => 1 + Math.Clamp(yer.kuyu, 0, Math.Max(n - 1, 0)),
            _ => n + 1,
        };
        int boy = n + 2;
        int j = ((sag ? i + 1 : i - 1) % boy + boy) % boy;
        if (j == 0) return new Yer(Position.Depo, -1);
        if (j == n + 1) return new Yer(Position.Asansor, -1);
        return new Yer(Position.MadenKuyusu, j - 1);
    }

    /// <summary>
    /// Whether a step sounds to the right: forward does, backward does not; in a mine without shafts
    /// the step between the warehouse and the elevator sounds the other way round.
    /// </summary>
    public static bool SagaSes(Yer nereden, int kuyuSayisi, bool sag)
    {
        if (kuyuSayisi <= 0)
        {
            if (sag && nereden.position == Position.Depo) return false;
            if (!sag && nereden.position == Position.Asansor) return true;
        }
        return sag;
    }
}

namespace Damar.Game;

/// <summary>
/// The per-second rates a player is shown, each with one meaning. Every screen that shows one of
/// them takes it from here, so two places showing the same rate show the same number.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item><b>Cash per second</b> (<see cref="NakitHizi"/>): what the mine adds to the cash each second
/// while it plays on its own: the slowest link of the managed chain (the managed shafts together,
/// the elevator, the warehouse, each as it runs now, a running skill included), raised by the skill
/// tree's production percent and the booster multiplier, exactly as the warehouse credits a sale.
/// 0 unless the elevator and the warehouse both have a manager (without them cash grows only by taps).
/// The top bar and the managers' overview show it.</item>
/// <item><b>Capacity</b> (<see cref="Kapasite"/>): what one building could move each second if it
/// never waited for the others (a shaft's extraction, the elevator's or the warehouse's
/// transport). Not an income: the chain earns its slowest link. The building panels and the
/// overview's rows show it.</item>
/// <item><b>Away per second</b> (<see cref="CevrimdisiHizi"/>): what each second of time away pays
/// while the running boosters last: the idle cash of the mine's record (a share of its slowest
/// link, without skills) times the idle-cash factor and the boosters. The collect panel and the
/// world map show it.</item>
/// </list>
/// </remarks>
public static class GelirHizlari
{
    /// <summary>
    /// The chain's slowest link per second: the capacities of the managed shafts summed, then capped
    /// by the elevator's and the warehouse's. 0 unless both of those have a manager.
    /// </summary>
    public static double Zincir(double yonetilenKuyular, bool asansorYonetiliyor, double asansor, bool depoYonetiliyor, double depo)
    {
        if (!asansorYonetiliyor || !depoYonetiliyor) return 0;
        double t = Math.Min(yonetilenKuyular, Math.Min(asansor, depo));
        return double.IsFinite(t) && t > 0 ? t : 0;
    }

    /// <summary>Cash per second: the chain's slowest link raised as a sale is (production percent, then the booster multiplier).</summary>
    public static double NakitHizi(double zincir, double uretimYuzdesi, double guclendiriciEtkisi)
    {
        if (!(zincir > 0)) return 0;
        double v = (uretimYuzdesi * zincir / 100 + zincir) * Math.Max(guclendiriciEtkisi, 0);
        return double.IsFinite(v) && v > 0 ? v : 0;
    }

    /// <summary>A building's capacity per second, as shown: never negative, never not a number.</summary>
    public static double Kapasite(double toplam) => double.IsFinite(toplam) && toplam > 0 ? toplam : 0;

    /// <summary>
    /// What a second away pays: the record's idle cash per second times the idle-cash effect (the
    /// idle-cash factor times the running boosters, <see cref="Guclendirici.BosNakitEtkisiniAl"/>).
    /// </summary>
    public static double CevrimdisiHizi(double bosNakit, double bosNakitEtkisi)
    {
        double v = bosNakit * bosNakitEtkisi;
        return double.IsFinite(v) && v > 0 ? v : 0;
    }
}

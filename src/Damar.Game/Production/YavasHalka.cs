namespace Damar.Game;

/// <summary>
/// The rates of the mine's chain, each in cash per second: what the shafts dig together, what the
/// elevator carries up and what the warehouse sells. The mine earns the least of the three.
/// </summary>
public readonly record struct ZincirHizi(double kuyular, double asansor, double depo)
{
    /// <summary>What the mine earns a second: its slowest link.</summary>
    public double Gelir => Math.Min(kuyular, Math.Min(asansor, depo));

    public double Hiz(Position halka) => halka switch
    {
        Position.MadenKuyusu => kuyular,
        Position.Asansor => asansor,
        _ => depo,
    };

    /// <summary>The same chain with one link at another rate.</summary>
    public ZincirHizi Ile(Position halka, double hiz) => halka switch
    {
        Position.MadenKuyusu => this with { kuyular = hiz },
        Position.Asansor => this with { asansor = hiz },
        _ => this with { depo = hiz },
    };
}

/// <summary>
/// Finds the link of the chain that caps the mine's income, and what raising a link adds to it.
/// Plain functions of the rates, for the mine's markers, the upgrade panels, the buy choice that
/// spends where it pays most and the income breakdown.
/// </summary>
public static class YavasHalka
{
    /// <summary>The links in the order the ore passes them.</summary>
    public static readonly Position[] Halkalar = [Position.MadenKuyusu, Position.Asansor, Position.Depo];

    /// <summary>
    /// The link that holds the mine back: the slowest, the first in the ore's path when two or more
    /// are equally slow (see <see cref="Kisiyor"/> for every link that caps).
    /// </summary>
    public static Position Bul(in ZincirHizi z)
    {
        foreach (var h in Halkalar)
            if (Kisiyor(z, h)) return h;
        return Position.MadenKuyusu;
    }

    /// <summary>The link runs at the mine's rate: raising the others alone adds nothing.</summary>
    public static bool Kisiyor(in ZincirHizi z, Position halka) => Esit(z.Hiz(halka), z.Gelir);

    /// <summary>How many links cap together: 1 for a single slow link, 2 or 3 when they are equal.</summary>
    public static int KisanSayisi(in ZincirHizi z)
    {
        int n = 0;
        foreach (var h in Halkalar)
            if (Kisiyor(z, h)) n++;
        return n;
    }

    /// <summary>What the mine's rate gains when <paramref name="halka"/> runs at <paramref name="yeniHiz"/>.</summary>
    public static double Kazanc(in ZincirHizi z, Position halka, double yeniHiz) =>
        Math.Max(0, z.Ile(halka, yeniHiz).Gelir - z.Gelir);

    /// <summary>
    /// What the mine's rate would gain if the slow link alone rose until the next one caps:
    /// the headroom raising it would open (0 while two links are equally slow).
    /// </summary>
    public static double Pay(in ZincirHizi z)
    {
        var h = Bul(z);
        double sonraki = double.PositiveInfinity;
        foreach (var o in Halkalar)
            if (o != h) sonraki = Math.Min(sonraki, z.Hiz(o));
        return double.IsFinite(sonraki) ? Math.Max(0, sonraki - z.Hiz(h)) : 0;
    }

    private static bool Esit(double a, double b) =>
        a == b || Math.Abs(a - b) <= 1e-9 * Math.Max(Math.Abs(a), Math.Abs(b));
}

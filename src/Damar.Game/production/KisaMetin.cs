namespace Damar.Game;

/// <summary>
/// The short texts of amounts shown in the mine, kept once made: counters change every frame while
/// they run, and the same few hundred texts come back trip after trip, so the frame loop reuses them
/// instead of making new strings.
/// </summary>
public static class KisaMetin
{
    // Every short text from 0 to 999T fits, so a long session stops making new ones.
    private const int Sinir = 65536;
    private static readonly Dictionary<double, string> onbellek = new(8192);

    /// <summary>Texts made so far (the rest came from the cache).</summary>
    public static long Yapilan { get; private set; }

    /// <summary>The short amount text of <paramref name="nakit"/> (as the wallet and panels show it).</summary>
    public static string Nakit(double nakit)
    {
        double anahtar = Anahtar(nakit);
        if (onbellek.TryGetValue(anahtar, out var metin)) return metin;
        if (onbellek.Count >= Sinir) onbellek.Clear();
        metin = Araclar.NakitiDonustur(nakit);
        Yapilan++;
        onbellek[anahtar] = metin;
        return metin;
    }

    /// <summary>The value as the short text shows it: whole below 1000, three figures above.</summary>
    private static double Anahtar(double nakit)
    {
        if (!double.IsFinite(nakit)) return nakit;
        if (nakit < 1000) return Math.Round(nakit, MidpointRounding.ToEven);
        double bolen = 1000;
        while (nakit / bolen >= 1000 && bolen < 1e300) bolen *= 1000;
        double v = nakit / bolen;
        int basamak = Araclar.GetDigit(v);
        double olcek = basamak == 2 ? 100 : basamak == 1 ? 10 : 1;
        return Math.Round(v * olcek, MidpointRounding.ToEven) / olcek * bolen;
    }
}

/*
 * Turns amounts and durations into short display texts, independent of the system culture for
 * amounts; GetDigit picks the decimals so that scaled values keep about three figures.
 */
using System.Globalization;

namespace Damar.Game;

// Stand-in until the shared text tools land; replaced by them on merge.
public sealed class Araclar
{
    public static string NakitiDonustur(double nakit)
    {
        if (double.IsNaN(nakit)) return "0";
        // Negative amounts end here too. Adding 0.0 turns a negative zero into plain zero, so -0.3
        // does not print as "-0".
        if (nakit < 1000) return (Math.Round(nakit, MidpointRounding.ToEven) + 0.0).ToString("0", CultureInfo.InvariantCulture);
        string[] s = { "K", "M", "B", "T" };
        double divisor = 1000;
        for (int i = 0; ; i++)
        {
            double v = nakit / divisor;
            // 1234567 fails at K (1234.567) and stops at M as "1.23M". T is the last suffix, so
            // 5e15 gives "5000T".
            if (v < 1000 || i == s.Length - 1)
                return Math.Round(v, GetDigit(v), MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + s[i];
            divisor *= 1000;
        }
    }

    public static int GetDigit(double nakit)
    {
        if (nakit > 0 && nakit < 10) return 2;
        if (nakit > 9.99 && nakit < 100) return 1;
        return 0;
    }

    public static string ZamaniDonustur(int saniye)
    {
        if (saniye < 0) saniye = 0;
        int gun = saniye / 86400, saat = saniye % 86400 / 3600, dakika = saniye % 3600 / 60, sn = saniye % 60;
        // At most two units are shown: 90061 seconds give "1d1h", and 3605 give "1h".
        if (saniye >= 86400) return saat > 0 ? $"{gun}d{saat}h" : $"{gun}d";
        if (saniye % 86400 >= 3600) return dakika > 0 ? $"{saat}h{dakika}m" : $"{saat}h";
        if (saniye % 3600 < 60) return $"{sn}s";
        return sn > 0 ? $"{dakika}m{sn}s" : $"{dakika}m";
    }
}

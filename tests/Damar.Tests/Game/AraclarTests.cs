/*
 * Checks the helpers that turn amounts and durations into short texts, the rounding beneath them,
 * the seconds counted between a stored time and now, and the balance arithmetic of Nakit. Most
 * tests are tables of input and expected text, with values chosen on either side of a rounding or
 * tier limit. RoundExact is compared with Exact, a slower reference in big whole numbers kept in
 * this class. Tests that change CultureInfo.CurrentCulture put it back in a finally block, so that
 * a failed assertion does not leave the changed culture behind.
 */
using System.Globalization;
using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Game;

public class AraclarTests
{
    /// <summary>
    /// Names for 1e3, 1e6, 1e9 and 1e12; from 1e15 on the expected texts use pairs of letters
    /// instead.
    /// </summary>
    private static readonly string[] Suffixes = { "K", "M", "B", "T" };

    /// <summary>
    /// Halves go to the even neighbour: 998.5 gives 998, but 999.5 gives 1000 and so "1K". Letter
    /// pairs count in base 26 from "aa" at 1e15: 1e300 is a thousand to the 100th power, 95 pairs
    /// further on, and 95 = 3 × 26 + 17 gives "dr".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1K")] // a rounding that reaches the next tier moves to it, at every tier
    [InlineData(998.5, "998")]
    [InlineData(-0.4, "0")]
    [InlineData(-2500, "-2500")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.23K")]
    [InlineData(9995, "9.99K")] // 9.995 is stored a little below 9.995
    [InlineData(9999, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(999999, "1M")]
    [InlineData(999.95e12, "1aa")]
    [InlineData(5000000, "5M")]
    [InlineData(1.5e12, "1.5T")]
    [InlineData(999e12, "999T")]
    [InlineData(1e15, "1aa")]
    [InlineData(2.5e18, "2.5ab")]
    [InlineData(1e300, "1dr")]
    [InlineData(double.MaxValue, "180dt")]
    public void NakitiDonustur_ShortensAmounts(double nakit, string expected)
    {
        Assert.Equal(expected, Araclar.NakitiDonustur(nakit, Suffixes));
    }

    [Fact]
    public void NakitiDonustur_GivesAShortTextForEveryFiniteAmount_AndTheSameTextInEveryCulture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // Turkish writes a decimal comma, so a conversion that used the current culture would
            // give "1,23K".
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("1.23K", Araclar.NakitiDonustur(1234, Suffixes));
            // Stopping at a tenth of the largest double keeps the next product, 7.3 times as
            // large, finite.
            for (double v = 1; v < double.MaxValue / 10; v *= 7.3)
            {
                string s = Araclar.NakitiDonustur(v, Suffixes);
                Assert.True(s.Length <= 7, $"{v:R} gave '{s}'");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
        }
    }

    [Fact]
    public void RoundExact_AgreesWithWholeNumberArithmeticOnTheExactValue_HalvesIncluded()
    {
        // Exact halves (n/8 and n/200 when it is exact) and values a hair either side of them.
        var values = new List<double>();
        // Eighths are exact in binary, so at two decimals 1.125 is a true half and must go to the
        // even 1.12.
        for (int n = 8; n < 8000; n++) values.Add(n / 8.0);
        for (int n = 200; n < 20000; n += 7) values.AddRange(new[] { n / 200.0, Math.BitDecrement(n / 200.0), Math.BitIncrement(n / 200.0) });
        // The fixed seed gives the same values on each run, so a failure can be repeated.
        var random = new Random(5);
        for (int i = 0; i < 20000; i++) values.Add(1 + random.NextDouble() * 999);
        // Tiny values, on both sides of 2^-11 where the whole-number shortcut ends, and of a hundredth's half.
        values.AddRange(new[] { 1e-300, 1e-10, Math.BitDecrement(Math.Pow(2, -11)), Math.Pow(2, -11), Math.BitIncrement(Math.Pow(2, -11)), 0.0049, 0.005, Math.BitIncrement(0.005), 0.051 });
        // Results are compared for equality without a tolerance, as a neighbouring double would
        // already be a wrong rounding.
        foreach (double v in values)
            foreach (int d in new[] { 1, 2 })
                Assert.True(Exact(v, d) == Araclar.RoundExact(v, d), $"{v:R} to {d} decimals: {Araclar.RoundExact(v, d):R}, exactly {Exact(v, d):R}");
        // Zero has no leading one bit, which Exact adds to every value, so it is compared with
        // fixed results instead.
        Assert.Equal((0.0, 0.0), (Araclar.RoundExact(0, 1), Araclar.RoundExact(0, 2)));
    }

    /// <summary>Half-to-even rounding of the binary value itself, in big whole numbers.</summary>
    private static double Exact(double value, int decimals)
    {
        long bits = BitConverter.DoubleToInt64Bits(value);
        // 1075 is the exponent bias 1023 plus the 52 fraction bits, so that the value equals mant
        // × 2^exp with a whole mant.
        int exp = (int)((bits >> 52) & 0x7FF) - 1075;
        // Puts back the leading one bit that a normal double does not store. The sign bit is
        // dropped, so this holds for positive normal values, which is what the test passes in.
        long mant = (bits & 0xFFFFFFFFFFFFFL) | (1L << 52);
        // With no fraction bits below the point the value is already whole, and the shift by -exp
        // below needs a positive count.
        if (exp >= 0) return value;
        // num / den is exactly value × 10^decimals; nothing has been rounded so far.
        var num = new System.Numerics.BigInteger(mant) * System.Numerics.BigInteger.Pow(10, decimals);
        var den = System.Numerics.BigInteger.One << -exp;
        var q = System.Numerics.BigInteger.DivRem(num, den, out var r);
        // Twice the remainder against the divisor tells below, at or above a half. For 1.125 to
        // two decimals the quotient is 112 with exactly half left over; 112 is even, so it stays.
        int c = (r * 2).CompareTo(den);
        if (c > 0 || (c == 0 && !q.IsEven)) q += 1;
        // The whole number is small enough for a double to hold exactly, so this division is the
        // only floating-point rounding.
        return double.Parse(q.ToString(), CultureInfo.InvariantCulture) / Math.Pow(10, decimals);
    }

    /// <summary>
    /// Below a thousand, and for negative amounts, the three notations agree. Above it, scientific
    /// keeps one digit before the point, while engineering uses exponents divisible by three:
    /// 1.234e16 is "1.23e16" and "12.3e15". Rounding can raise the tier: 9.9995e17 is 999.95e15,
    /// which becomes "1e18".
    /// </summary>
    [Theory]
    //          amount      letters    scientific  engineering
    [InlineData(0,          "0",       "0",        "0")]
    [InlineData(0.5,        "0",       "0",        "0")]
    [InlineData(999.4,      "999",     "999",      "999")]
    [InlineData(999.95,     "1K",      "1e3",      "1e3")]
    [InlineData(1e3,        "1K",      "1e3",      "1e3")]
    [InlineData(12345,      "12.3K",   "1.23e4",   "12.3e3")]
    [InlineData(999.95e3,   "1M",      "1e6",      "1e6")]
    [InlineData(1e15,       "1aa",     "1e15",     "1e15")]
    [InlineData(1.234e16,   "12.3aa",  "1.23e16",  "12.3e15")]
    [InlineData(9.9995e17,  "1ab",     "1e18",     "1e18")]
    [InlineData(1e300,      "1dr",     "1e300",    "1e300")]
    [InlineData(-2500,      "-2500",   "-2500",    "-2500")]
    public void Every_notation_writes_three_figures_and_a_rounding_that_reaches_the_next_tier_moves_to_it(double nakit, string harfler, string bilimsel, string muhendislik)
    {
        var e = SayiBicimi.Ingilizce;
        Assert.Equal(harfler, Araclar.NakitiDonustur(nakit, SayiGosterimi.Harfler, e));
        Assert.Equal(bilimsel, Araclar.NakitiDonustur(nakit, SayiGosterimi.Bilimsel, e));
        Assert.Equal(muhendislik, Araclar.NakitiDonustur(nakit, SayiGosterimi.Muhendislik, e));
    }

    [Fact]
    public void No_notation_ever_writes_a_thousand_of_a_tier_or_more_than_three_figures()
    {
        foreach (var g in Enum.GetValues<SayiGosterimi>())
            for (double v = 1000; v < double.MaxValue / 10; v *= 1.37)
            {
                string s = Araclar.NakitiDonustur(v, g, SayiBicimi.Ingilizce);
                // Stops at the first suffix letter or the "e", so exponent digits are not counted
                // as figures.
                string sayi = new(s.TakeWhile(c => char.IsDigit(c) || c == '.').ToArray());
                // Scientific notation must stay below 10 before its exponent; the other notations
                // may go up to 999.
                Assert.True(double.Parse(sayi, CultureInfo.InvariantCulture) < (g == SayiGosterimi.Bilimsel ? 10 : 1000), $"{g} {v:R} gave '{s}'");
                Assert.True(sayi.Count(char.IsDigit) <= 3, $"{g} {v:R} gave '{s}'");
            }
    }

    [Fact]
    public void NakitiDonustur_WritesTheSameTextIntoABuffer()
    {
        // One buffer serves all the values, so it has to hold the longest of them. The overload
        // that fills it returns the length written, which cuts the slice compared below.
        Span<char> buffer = stackalloc char[Araclar.EnUzunNakitMetni];
        foreach (double v in new[] { 0, 999.5, -2500, 1234, 9995, 1e15, double.MaxValue, -double.MaxValue, double.NegativeInfinity, double.NaN })
            Assert.Equal(Araclar.Sahnesiz.NakitiDonustur(v), buffer[..Araclar.Sahnesiz.NakitiDonustur(v, buffer)].ToString());
    }

    /// <summary>
    /// At most the two largest units are shown, and what lies below them is cut off, not rounded:
    /// 3725 s is 1 h 2 m 5 s and gives "1h2m". A second unit of zero is left out, and negative
    /// durations read as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "0sn")]
    [InlineData(45, "45s", "45sn")]
    [InlineData(120, "2m", "2dk")]
    [InlineData(125, "2m5s", "2dk5sn")]
    [InlineData(3600, "1h", "1sa")]
    [InlineData(3725, "1h2m", "1sa2dk")]
    [InlineData(86399, "23h59m", "23sa59dk")]
    [InlineData(86400, "1d", "1g")]
    [InlineData(90000, "1d1h", "1g1sa")]
    [InlineData(-5, "0s", "0sn")]
    [InlineData(59, "59s", "59sn")]
    [InlineData(60, "1m", "1dk")] // a whole minute, never "0s"
    [InlineData(3599, "59m59s", "59dk59sn")]
    [InlineData(3660, "1h1m", "1sa1dk")]
    public void ZamaniDonustur_ShortensDurations_InBothSuffixSets(int saniye, string other, string turkish)
    {
        Assert.Equal(other, Araclar.ZamaniDonustur(saniye, Araclar.zamanFormatiDiger));
        Assert.Equal(turkish, Araclar.ZamaniDonustur(saniye, Araclar.zamanFormatiTukce));
    }

    /// <summary>
    /// Two decimals below ten, one below a hundred and none from there to a thousand, with trailing
    /// zeros dropped. The form follows the rounded value: 9.996 becomes "10" and 99.96 becomes
    /// "100". A small negative that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0.123, "0.12")]
    [InlineData(1.24, "1.24")]
    [InlineData(1.2, "1.2")]
    [InlineData(9.996, "10")]
    [InlineData(12.99, "13")]
    [InlineData(12.34, "12.3")]
    [InlineData(99.94, "99.9")]
    [InlineData(99.96, "100")]
    [InlineData(100, "100")]
    [InlineData(1234, "1.23K")]
    [InlineData(0.004, "0")]
    [InlineData(-0.001, "0")]
    [InlineData(0.0002, "0")]
    [InlineData(0.00024, "0")]
    [InlineData(-0.0002, "0")]
    [InlineData(0.005, "0.01")] // stored a little above 0.005
    [InlineData(-1.234, "-1.23")]
    [InlineData(-99.94, "-99.9")]
    [InlineData(-250, "-250")] // negative amounts are never shortened
    [InlineData(-12345, "-12345")]
    public void DegeriDonustur_ShowsThreeFiguresBelowAHundred_AsTheAmountFormAbove(double deger, string expected)
    {
        Assert.Equal(expected, Araclar.DegeriDonustur(deger, Suffixes));
    }

    // Berlin's clocks go forward at 02:00 on 29 March 2026 and back at 03:00 on 25 October 2026.
    [Theory]
    [InlineData("2026-03-28 22:00:00+01:00", "2026-03-29T08:00:00Z", 11 * 3600)] // over the spring change: 12 h on the wall, 11 h really
    [InlineData("2026-10-24 22:00:00+02:00", "2026-10-25T09:00:00Z", 13 * 3600)] // over the autumn change: 12 h on the wall, 13 h really
    [InlineData("2026-03-28 22:00:00", "2026-03-29T08:00:00Z", 11 * 3600)]       // the older form without an offset is Berlin's local time
    [InlineData("2026-10-24 22:00:00", "2026-10-25T09:00:00Z", 13 * 3600)]
    [InlineData("2026-03-29 10:00:00+05:30", "2026-03-29T08:00:00Z", 3.5 * 3600)] // saved while in another zone
    [InlineData("2026-03-29 10:00:00+02:00", "2026-03-29T07:00:00Z", 0)]          // the clock was set back: no time away
    [InlineData("", "2026-03-29T08:00:00Z", 0)]
    [InlineData("not a time", "2026-03-29T08:00:00Z", 0)]
    public void CevrimDisiSureyiAl_CountsRealSecondsAcrossClockChanges(string stored, string nowUtc, double expected)
    {
        // Read as UTC and kept as UTC, so the result does not depend on the time zone of the
        // machine running the tests.
        var now = DateTime.Parse(nowUtc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        // The table holds doubles because one case is 3.5 hours; the cast gives the whole 12600
        // seconds that the method returns.
        Assert.Equal((int)expected, Araclar.CevrimDisiSureyiAl(stored, now, TestPlatform.Berlin));
    }

    [Fact]
    public void StoredTimesCarryTheirOffsetAndReadBackInAnyCulture()
    {
        // The time given is Berlin's wall time; in December that is one hour ahead of UTC, so
        // UtcNow reads 07:51:03.
        var clock = new ManualClock(new DateTime(2026, 12, 24, 8, 51, 3), TestPlatform.Berlin);
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA"); // another calendar and digits
            string text = Araclar.ZamanMetni(clock.Now);
            Assert.Equal("2026-12-24 08:51:03+01:00", text);
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Written under one culture and read under another, with 125 s added to the clock's
            // UTC time.
            Assert.Equal(125, Araclar.CevrimDisiSureyiAl(text, clock.UtcNow.AddSeconds(125), TestPlatform.Berlin));

            // An older save wrote the device culture's own form of a local time.
            string older = new DateTime(2026, 12, 24, 8, 51, 3).ToString(CultureInfo.CurrentCulture);
            // This text has no offset, so it is taken as local time in the zone passed in. The
            // current culture is still the German one that wrote it.
            Assert.Equal(30, Araclar.CevrimDisiSureyiAl(older, clock.UtcNow.AddSeconds(30), TestPlatform.Berlin));
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
        }
    }
}

public class NakitTests
{
    /// <summary>
    /// Sums beyond the range stop at the largest finite double of either sign, and adding NaN
    /// leaves the balance as it was. A balance may go below zero: 10 − 25 gives −15.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(10, -25, -15)]
    [InlineData(double.MaxValue, double.MaxValue, double.MaxValue)]
    [InlineData(-double.MaxValue, -double.MaxValue, -double.MaxValue)]
    [InlineData(10, double.NaN, 10)]
    [InlineData(10, double.PositiveInfinity, double.MaxValue)]
    public void Topla_KeepsEveryBalanceFinite(double bakiye, double deger, double expected)
    {
        Assert.Equal(expected, Nakit.Topla(bakiye, deger));
    }

    [Fact]
    public void AContinentThatIsNone_AddsNothingAndReadsZero()
    {
        // The single argument is the starting amount of all three balances, as the assertion below
        // shows.
        var n = new Nakit(5);
        // C# lets any number be cast to an enum, so a value that names no continent can reach both
        // methods; 7 tries it when writing and −1 when reading.
        n.SetNakit(100, (Kita)7);
        Assert.Equal((5.0, 5.0, 5.0), (n.baslangicNakdi, n.buzNakdi, n.colNakdi));
        Assert.Equal(0, n.GetNakit((Kita)(-1)));
    }
}

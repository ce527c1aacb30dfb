using System.Globalization;
using System.Text.RegularExpressions;

namespace Damar.Tests.Desktop;

/// <summary>
/// In the real window: a shaft's upgrade panel that holds still is shown from one picture of it,
/// which looks as the panel drawn part by part does, and is made again as soon as anything on the
/// panel changes (here the step of levels, which changes its button, its price and its texts).
/// </summary>
public sealed partial class KeptWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("keptwindow");

    public void Dispose() => folder.Dispose();

    [GeneratedRegex(@"windows kept as pictures: (\d+) made, shown from them in (\d+) frames")]
    private static partial Regex KeptLine();

    [XvfbFact]
    public void A_still_window_is_shown_from_its_picture_as_drawn_and_made_again_when_it_changes()
    {
        folder.Write(Damar.Testing.DoluMaden.Kayit(3));
        string kept = folder.Shot("kept"), drawn = folder.Shot("drawn"), tenKept = folder.Shot("ten-kept"), tenDrawn = folder.Shot("ten-drawn");
        // Each pair a frame apart: one from the picture, the next drawn part by part.
        var run = folder.Play(
            "wait 0.5\ntap MadenKuyusu>seviyeButonu\nwait 1.5\n" +
            $"shot {kept}\nwindows draw\nshot {drawn}\nwindows keep\n" +
            $"tap adim10\nwait 1\nshot {tenKept}\nwindows draw\nshot {tenDrawn}\n", "s", "--size", "540x960", "--debug");

        var m = KeptLine().Match(run.Errors);
        Assert.True(m.Success, run.Errors);
        int made = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), shown = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(made >= 2 && shown > 60, m.Value);

        // The panel's inside at 540 x 960 (three quarters of the canvas's pixels).
        const int x0 = 48, y0 = 258, x1 = 492, y1 = 846;
        var a = PngPicture.Read(kept);
        Assert.True(Differing(a, PngPicture.Read(drawn), x0, y0, x1, y1) == 0, "the kept picture differs from the panel drawn part by part");
        var b = PngPicture.Read(tenKept);
        Assert.True(Differing(b, PngPicture.Read(tenDrawn), x0, y0, x1, y1) == 0, "after the change the kept picture differs from the panel drawn part by part");
        Assert.True(Differing(a, b, x0, y0, x1, y1) > 200, "the panel did not change with its step of levels");
    }

    [XvfbFact]
    public void A_window_with_moving_parts_draws_them_over_its_picture_and_the_rest_as_drawn()
    {
        folder.Write(Damar.Testing.DoluMaden.Kayit(3));
        string kept = folder.Shot("kept"), drawn = folder.Shot("drawn");
        // The collection: its rare outfits' sparkles circle, every frame.
        var run = folder.Play($"wait 0.5\nclick 540 1210\nwait 1.5\nshot {kept}\nwindows draw\nshot {drawn}\n", "s", "--size", "540x960", "--debug");
        var m = KeptLine().Match(run.Errors);
        Assert.True(m.Success && int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) > 30, m.Value);

        var a = PngPicture.Read(kept);
        var b = PngPicture.Read(drawn);
        // The heading, the tabs and the first row of cards hold still: pixel for pixel.
        Assert.Equal(0, Differing(a, b, 30, 225, 510, 615));
        // The second row's rare cards move: only their sparkles differ.
        int moving = Differing(a, b, 30, 615, 510, 820);
        Assert.True(moving is > 0 and < 1000, $"{moving} pixels of the second row differ");
    }

    /// <summary>Pixels of the rectangle whose colours differ by more than blending's rounding.</summary>
    private static int Differing(PngPicture a, PngPicture b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int p = a.At(x, y), q = b.At(x, y);
                for (int shift = 0; shift < 24; shift += 8)
                    if (Math.Abs((p >> shift & 255) - (q >> shift & 255)) > 6)
                    {
                        n++;
                        break;
                    }
            }
        return n;
    }
}

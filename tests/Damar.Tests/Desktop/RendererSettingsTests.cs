/*
 * Writes small JSON texts to a temporary folder, loads them through RendererSettings.Load and
 * compares the settings that come back, so no window is needed. Two theories cover made-up texts,
 * each case in a folder of its own that is deleted even when an assertion fails; the last test
 * loads the content folder beside the test build.
 */
using Damar.Desktop;

namespace Damar.Tests.Desktop;

public sealed class RendererSettingsTests
{
    /// <summary>
    /// Out-of-range numbers go to the nearest limit (threads -3 gives 0, 1e12 gives MaxThreads),
    /// while a wrong type or 1e40, too large for a float, gives the default. Only text that doesn't
    /// parse warns.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1f, false)]
    [InlineData("{\"software\":{\"threads\":6,\"worldMaxScale\":0.75}}", 6, 0.75f, false)]
    [InlineData("{\"software\":{\"threads\":-3,\"worldMaxScale\":-1}}", 0, 0f, false)]
    [InlineData("{\"software\":{\"threads\":1000}}", RendererSettings.MaxThreads, 1f, false)]
    [InlineData("{\"software\":{\"threads\":1e12}}", RendererSettings.MaxThreads, 1f, false)]
    [InlineData("{\"software\":{\"threads\":\"many\",\"worldMaxScale\":1e40}}", 0, 1f, false)]
    [InlineData("{\"software\":", 0, 1f, true)]
    public void The_file_is_read_clamped_and_a_damaged_one_leaves_the_defaults(string? text, int threads, float scale, bool warned)
    {
        string dir = Directory.CreateTempSubdirectory("damar-renderer-").FullName;
        try
        {
            // Null writes no file: a missing one must give the defaults silently.
            if (text != null) File.WriteAllText(Path.Combine(dir, RendererSettings.FileName), text);
            var told = new List<string>();
            var s = RendererSettings.Load(dir, told.Add);
            Assert.Equal((threads, scale, warned), (s.Threads, s.WorldMaxScale, told.Count > 0));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Limits differ by setting: -4 settle frames become 1, an inset of 1e9 becomes 32, a share of
    /// 7 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("{}", true, 8, 3f, 0.1f)]
    [InlineData("{\"software\":{\"keepWindows\":false,\"windowSettleFrames\":30},\"covers\":{\"inset\":5,\"stripMinShare\":0.25}}", false, 30, 5f, 0.25f)]
    [InlineData("{\"software\":{\"keepWindows\":\"no\",\"windowSettleFrames\":-4},\"covers\":{\"inset\":1e9,\"stripMinShare\":7}}", true, 1, 32f, 1f)]
    [InlineData("{\"covers\":[1,2]}", true, 8, 3f, 0.1f)]
    public void The_window_settings_are_read_clamped(string text, bool keep, int settle, float inset, float share)
    {
        string dir = Directory.CreateTempSubdirectory("damar-renderer-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, RendererSettings.FileName), text);
            // Messages are dropped here, so these cases say nothing about warnings.
            var s = RendererSettings.Load(dir, _ => { });
            Assert.Equal((keep, settle, inset, share), (s.KeepWindows, s.WindowSettleFrames, s.CoverInset, s.StripMinShare));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_file_reads()
    {
        var told = new List<string>();
        var s = RendererSettings.Load(Path.Combine(AppContext.BaseDirectory, "content"), told.Add);
        Assert.Empty(told);
        // Narrower than the loader's own range, which lets 0 through.
        Assert.InRange(s.WorldMaxScale, 0.5f, 4f);
    }
}

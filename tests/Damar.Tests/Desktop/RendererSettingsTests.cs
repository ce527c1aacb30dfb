using Damar.Desktop;

namespace Damar.Tests.Desktop;

public sealed class RendererSettingsTests
{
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

    [Fact]
    public void The_shipped_file_reads()
    {
        var told = new List<string>();
        var s = RendererSettings.Load(Path.Combine(AppContext.BaseDirectory, "content"), told.Add);
        Assert.Empty(told);
        Assert.InRange(s.WorldMaxScale, 0.5f, 4f);
    }
}

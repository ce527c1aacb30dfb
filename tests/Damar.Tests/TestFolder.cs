using Damar.Tests.Game;

namespace Damar.Tests;

/// <summary>
/// A test's own folder in the temporary folder, so tests that write files run side by side. Deleted
/// with the test once the writers of every game run on it are done (see
/// <see cref="GameSceneFixture.KlasoruSil"/>); kept when DAMAR_KEEP_TEST_FILES is 1, to look at.
/// It stands for its path wherever a path is asked for.
/// </summary>
public class TestFolder : IDisposable
{
    /// <param name="kind">A word of the folder's name, to tell whose it is.</param>
    /// <param name="create">Made at once; else left to what the test runs (a store makes its own folder).</param>
    public TestFolder(string kind, bool create = true)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"damar-{kind}-{Guid.NewGuid():N}");
        if (create) Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string In(params string[] names) => System.IO.Path.Combine([Path, .. names]);

    public static implicit operator string(TestFolder folder) => folder.Path;

    public override string ToString() => Path;

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("DAMAR_KEEP_TEST_FILES") == "1") return;
        Delete();
    }

    protected virtual void Delete() => GameSceneFixture.KlasoruSil(Path);
}

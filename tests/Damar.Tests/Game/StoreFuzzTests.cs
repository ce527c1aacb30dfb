using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>
/// Thousands of damaged store files, each made from a real save by a seeded mix of the damage disks
/// and editors do (flipped bits, a cut-off end, bytes that are not UTF-8, lone surrogates, huge and
/// negative numbers, values of the wrong type, levels and counts out of range), each started
/// through the real store file and a whole game scene, played a little and quit (which saves). None may stop
/// the game, and no file that could not be read may be written over. The cases play in slices side by
/// side, each slice on scenes and a folder of its own.
/// </summary>
public sealed partial class StoreFuzzTests : IDisposable
{
    private const int Seed = 20261224;
    private const int Cases = 2000;

    /// <summary>How many slices of the cases play side by side.</summary>
    private static readonly int Slices = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    private static readonly string[] Bases = ["store-rich.json", "store-rich-older-form.json"];

    /// <summary>
    /// Today's form (a version, boosters as key and seconds, every statistic, the goals), damaged in
    /// cases of its own drawn after the others from a second stream, so the first cases stay as they were.
    /// </summary>
    private const string CurrentBase = "store-v2-goals.json";
    private const int CurrentCases = 500;

    private static readonly string[] HostileNumbers =
        ["-1", "-3", "0", "6", "31", "99999", "200000", "1000000", "2147483647", "2147483648", "-2147483649", "1e308", "-1e308", "1e400", "0.5", "-0.0", "1e-320", "NaN"];

    private static readonly string[] WrongTypes = ["\"x\"", "null", "[]", "{}", "true", "[1,2]", "{\"a\":1}", "\"\""];

    private static readonly string[] Surrogates = ["\\ud800", "\\udc00", "\\ud83d", "x\\udfff", "\\ud800\\ud800"];

    private readonly TestFolder folder = new("fuzz");

    public void Dispose() => folder.Dispose();

    [GeneratedRegex(@"(?<=[:\[,]\s*)-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberToken();

    [GeneratedRegex(@"(?<=[:\[,]\s*)(-?\d+(\.\d+)?([eE][+-]?\d+)?|true|false|""[^""\\]*""|\[\]|\{\})")]
    private static partial Regex ValueToken();

    [GeneratedRegex(@"(?<=""(seviye|tasiyici|madenciler|resetCount|hedefMaden|engelIndex|katman|superNakit|count|cartCount|kalan\w*|\w*IseAlim|yetenek|position|deneyim|avatarIndex|sonYetenek|mevcutYetenek|bekleyenCevrimdisiFaktoru|surum|enYuksekSeviye|kullanilanYetenekler|kullanilanGuclendiriciler|acilanEngeller|acilanSandiklar)\\?""\s*:\s*)-?\d+")]
    private static partial Regex CountField();

    [GeneratedRegex(@"(?<="")[^""\\]{1,40}(?="")")]
    private static partial Regex StringContent();

    [Fact]
    public void No_damaged_store_stops_the_game_and_no_unreadable_file_is_written_over()
    {
        var bases = Bases.Select(b => File.ReadAllBytes(StoreOnDiskTests.Fixture(b))).ToArray();
        var current = File.ReadAllBytes(StoreOnDiskTests.Fixture(CurrentBase));
        foreach (var b in bases.Append(current))
        {
            // The saves the damage starts from read whole, or the damage would prove nothing.
            var (store, problem) = Run(folder, b, out _);
            Assert.True(problem == null, problem);
            Assert.Equal(7, store!.Value.maden![0].madenKuyusu!.Count);
        }

        // Every case is drawn first, in the order the seed's one stream gives them, so the slices
        // play exactly the cases one thread would; each slice plays every Slices-th case in a
        // folder of its own, on scenes that share nothing.
        var random = new Random(Seed);
        var cases = new (byte[] Bytes, string How)[Cases + CurrentCases];
        for (int i = 0; i < Cases; i++) cases[i] = Mutate(bases[i % bases.Length], random);
        var currentRandom = new Random(Seed + 1);
        for (int i = Cases; i < cases.Length; i++) cases[i] = Mutate(current, currentRandom);

        int setAside = 0, recordsKept = 0;
        var failures = new ConcurrentDictionary<int, string>();
        Parallel.For(0, Slices, new ParallelOptions { MaxDegreeOfParallelism = Slices }, slice =>
        {
            string own = Path.Combine(folder, "slice-" + slice);
            Directory.CreateDirectory(own);
            for (int i = slice; i < cases.Length; i += Slices)
            {
                string? problem;
                try
                {
                    (_, problem) = Run(own, cases[i].Bytes, out var kind);
                    if (kind == Outcome.StoreSetAside) Interlocked.Increment(ref setAside);
                    if (kind == Outcome.RecordKeptAside) Interlocked.Increment(ref recordsKept);
                }
                catch (Exception e)
                {
                    problem = e.ToString();
                }
                if (problem == null) continue;
                failures[i] = problem;
                return; // the slice stops at its first failure; the others play theirs out
            }
        });
        if (!failures.IsEmpty)
        {
            int first = failures.Keys.Min();
            string kept = Path.Combine(Path.GetTempPath(), $"damar-fuzz-case-{first}.json");
            File.WriteAllBytes(kept, cases[first].Bytes);
            string others = failures.Count == 1 ? "" : $" (cases {string.Join(", ", failures.Keys.Order())} failed)";
            Assert.Fail($"case {first} ({cases[first].How}; kept as {kept}): {failures[first]}{others}");
        }
        // The mix reaches both ways a save can be unreadable, not only one.
        Assert.True(setAside > Cases / 10 && recordsKept > Cases / 20, $"{setAside} set aside, {recordsKept} records kept aside");
    }

    private enum Outcome { Read, StoreSetAside, RecordKeptAside }

    /// <summary>
    /// One launch on <paramref name="bytes"/> as the store file: a few frames of play, a save and
    /// a quit. Returns the record the next launch reads and what went wrong, if anything did.
    /// </summary>
    private static (Database.Data? next, string? problem) Run(string folder, byte[] bytes, out Outcome outcome)
    {
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        string path = Path.Combine(folder, FileStore.DefaultFileName);
        File.WriteAllBytes(path, bytes);

        var store = new FileStore(folder, FileStore.DefaultFileName, new UnsyncedFiles(), () => DateTime.Now);
        string held = store.GetString(GameScene.DataName, "");
        var f = GameSceneFixture.OnDisk(folder, store: store);
        f.Step(5);
        // What the desktop program does when the window closes: the game saves, the store waits for the disk.
        f.Loop.Quit();
        store.Flush();

        outcome = Outcome.Read;
        if (store.DamagedCopyPath != null)
        {
            outcome = Outcome.StoreSetAside;
            if (!File.ReadAllBytes(store.DamagedCopyPath).AsSpan().SequenceEqual(bytes))
                return (null, "the unreadable store file was not kept as it was");
        }
        string copy = f.Scene.Database.okunamayanKayitYedegi;
        if (copy.Length > 0)
        {
            outcome = Outcome.RecordKeptAside;
            if (File.ReadAllText(copy) != held)
                return (null, "the unreadable record was not kept as it was");
        }

        var next = new FileStore(folder);
        if (next.StartupProblem != null)
            return (null, "the game's own save does not read: " + next.StartupProblem);
        if (!JsonRecord.TryDeserialize<Database.Data>(next.GetString(GameScene.DataName), out var record, out string error))
            return (null, "the game's own record does not read: " + error);
        return (record, null);
    }

    private static (byte[] bytes, string how) Mutate(byte[] source, Random r)
    {
        var text = Encoding.Latin1.GetString(source); // one char a byte, so any byte survives the edits
        var how = new List<string>();
        int n = 1 + r.Next(3);
        for (int k = 0; k < n; k++)
        {
            switch (r.Next(7))
            {
                case 0:
                    if (text.Length == 0) break;
                    var b = Encoding.Latin1.GetBytes(text);
                    int bits = 1 + r.Next(3);
                    for (int j = 0; j < bits; j++) b[r.Next(b.Length)] ^= (byte)(1 << r.Next(8));
                    text = Encoding.Latin1.GetString(b);
                    how.Add($"{bits} bits flipped");
                    break;
                case 1:
                    int cut = r.Next(text.Length);
                    text = text[..cut];
                    how.Add($"cut at {cut}");
                    break;
                case 2:
                    var strings = StringContent().Matches(text);
                    if (strings.Count == 0) goto case 1;
                    var s = strings[r.Next(strings.Count)];
                    string bad = r.Next(3) switch { 0 => "\u00ff", 1 => "\u00c3\u0028", _ => "\u0080" };
                    int at = s.Index + r.Next(s.Length + 1);
                    text = text[..at] + bad + text[at..];
                    how.Add("invalid UTF-8 in a text");
                    break;
                case 3:
                    text = Replace(text, StringContent(), Surrogates, r, how, "lone surrogate");
                    break;
                case 4:
                    text = Replace(text, NumberToken(), HostileNumbers, r, how, "number");
                    break;
                case 5:
                    text = Replace(text, ValueToken(), WrongTypes, r, how, "wrong type");
                    break;
                default:
                    text = Replace(text, CountField(), HostileNumbers, r, how, "level or count");
                    break;
            }
        }
        return (Encoding.Latin1.GetBytes(text), string.Join(", ", how));
    }

    private static string Replace(string text, Regex where, string[] with, Random r, List<string> how, string what)
    {
        var matches = where.Matches(text);
        if (matches.Count == 0) return text;
        var m = matches[r.Next(matches.Count)];
        string value = with[r.Next(with.Length)];
        how.Add($"{what} {m.Value} -> {value} at {m.Index}");
        return text[..m.Index] + value + text[(m.Index + m.Length)..];
    }

    /// <summary>The store's own file steps without waiting for the disk at each write, so thousands of saves take seconds.</summary>
    private sealed class UnsyncedFiles : StoreFiles
    {
        public override Stream Create(string path) => new BufferedStream(base.Create(path));

        public override void SyncFolder(string folder) { }
    }
}

/*
 * Checks the text form of JsonRecord both ways: how an object graph is written, what reads back,
 * and which texts and values are refused with JsonRecordException. The nested types are fixtures,
 * and Sample fills the largest of them for the round-trip and reused-writer tests.
 * JsonRecord.Serialize gives a string and JsonRecordWriter gives UTF-8 bytes, and both must hold
 * the same text. Names, declaration order and initial values of the fixture members are part of
 * the expected results, so changing them changes what the tests prove.
 */
using System.Text;
using System.Text.Json.Serialization;
using Damar.Engine.Serialization;

namespace Damar.Tests.Engine;

public class JsonRecordTests
{
    /// <summary>
    /// Written as its number, so Senior becomes 2; reordering the names would change the text.
    /// </summary>
    public enum Grade { Expert, Junior, Senior, Executive }

    public sealed class Definition
    {
        // A live object: never data. Writing it would fail, so only a reference member may point at it.
        public Action? onUse;
    }

    public sealed class Entry
    {
        public string id = "";
        /// <summary>
        /// Written as an object with instanceID 0 whether it is set or null, and left null on
        /// reading.
        /// </summary>
        [JsonReference] public Definition? item;
        public int count;
    }

    public struct Balances
    {
        public double first;
        public double second;
    }

    public sealed class Level
    {
        public int seviye;
        public float speed;
    }

    public sealed class Record
    {
        public int level;
        public double cash;
        public float speed;
        public bool flag;
        public string name = "";
        public Grade grade;
        public Balances balances;
        public Level shaft = new();
        public List<Entry> entries = new();
        /// <summary>
        /// Null in Sample, written as [] and read back as an empty list, so null does not survive
        /// the round trip. absentText does the same with an empty string.
        /// </summary>
        public List<int>? absentList;
        public string? absentText;
        [JsonIgnore] public Action? callback;
    }

    /// <summary>
    /// The initial values differ from zero and null, which lets a test tell a member that was kept
    /// from one that was reset.
    /// </summary>
    public sealed class WithDefaults
    {
        public int lives = 3;
        public string title = "start";
        public Level level = new() { seviye = 1, speed = 2.5f };
        public List<int>? list;
    }

    public class Base
    {
        public int a;
        public int B { get; set; }
    }

    /// <summary>
    /// Declares a property ahead of two fields, so a writer that put fields before properties would
    /// give d, e, C and fail the order test.
    /// </summary>
    public sealed class Derived : Base
    {
        public int C { get; set; }
        public int d;
        public int e;
    }

    /// <summary>
    /// Refers to itself, so one type can give any depth of nesting.
    /// </summary>
    public sealed class Chain
    {
        public Chain? next;
    }

    public sealed class Numbers
    {
        public float f;
        public double d;
        public List<double> list = new();
    }

    /// <summary>
    /// Both delegates are set, so a writer that followed them would be caught; with null ones the
    /// skipping would go untested. The second entry leaves item null to show that both cases are
    /// written alike.
    /// </summary>
    private static Record Sample() => new()
    {
        level = 3,
        cash = 1234.5,
        speed = 0.1f,
        flag = true,
        name = "Gümüş \"ore\"",
        grade = Grade.Senior,
        balances = new Balances { first = 1e15, second = -0.25 },
        shaft = new Level { seviye = 7, speed = 1.125f },
        entries =
        {
            new Entry { id = "Booster_2x", item = new Definition { onUse = () => { } }, count = 2 },
            new Entry { id = "Chest", count = 1 },
        },
        callback = () => { },
    };

    [Fact]
    public void ARecordIsWrittenInDeclarationOrderWithoutSpacesAndReadsBackTheSame()
    {
        string text = JsonRecord.Serialize(Sample());

        // The float 0.1f is written in its shortest form rather than widened to
        // 0.10000000149011612, and 1e15 comes out without an exponent. Letters such as ü stay as
        // they are, while quotes are escaped, and callback does not appear.
        Assert.Equal(
            "{\"level\":3,\"cash\":1234.5,\"speed\":0.1,\"flag\":true,\"name\":\"Gümüş \\\"ore\\\"\"," +
            "\"grade\":2,\"balances\":{\"first\":1000000000000000,\"second\":-0.25},\"shaft\":{\"seviye\":7,\"speed\":1.125}," +
            "\"entries\":[{\"id\":\"Booster_2x\",\"item\":{\"instanceID\":0},\"count\":2},{\"id\":\"Chest\",\"item\":{\"instanceID\":0},\"count\":1}]," +
            "\"absentList\":[],\"absentText\":\"\"}",
            text);

        var back = JsonRecord.Deserialize<Record>(text);
        Assert.Equal((3, 1234.5, 0.1f, true, "Gümüş \"ore\"", Grade.Senior), (back.level, back.cash, back.speed, back.flag, back.name, back.grade));
        Assert.Equal((1e15, -0.25), (back.balances.first, back.balances.second));
        Assert.Equal((7, 1.125f), (back.shaft.seviye, back.shaft.speed));
        Assert.Equal(new[] { ("Booster_2x", 2), ("Chest", 1) }, back.entries.Select(e => (e.id, e.count)));
        Assert.All(back.entries, e => Assert.Null(e.item));
        Assert.Empty(back.absentList!);
        Assert.Equal("", back.absentText);
        // The texts match although absentList and absentText are no longer null, because null and
        // empty are written the same way.
        Assert.Equal(text, JsonRecord.Serialize(back));
    }

    [Fact]
    public void TheReusedWriterGivesTheSameTextAndLeavesNothingOfALongerRecordBefore()
    {
        using var writer = new JsonRecordWriter(initialCapacity: 256);
        var big = Sample();
        // Each ş takes two bytes in UTF-8, so the name alone needs over 6000 bytes, well past the
        // initial capacity of 256. The tail adds a control character, a quote, a line break and a
        // surrogate pair.
        big.name = new string('ş', 3000) + "\u0001\"\n😀";
        var small = Sample();
        // The short record follows the long one so that leftover bytes would show. Each result is
        // decoded before the next Write, so nothing here relies on it outliving the writer's next
        // use.
        foreach (var r in new[] { big, small, big })
            Assert.Equal(JsonRecord.Serialize(r), Encoding.UTF8.GetString(writer.Write(r)));
        // A failure leaves the writer as good as new for the next record.
        Assert.Throws<JsonRecordException>(() => writer.Write(new Numbers { f = float.NaN }));
        Assert.Equal(JsonRecord.Serialize(small), Encoding.UTF8.GetString(writer.Write(small)));
    }

    [Fact]
    public void NumbersReadBackToTheSameValue()
    {
        // 0.1 + 0.2 is 0.30000000000000004 and needs 17 digits, and double.Epsilon is the smallest
        // value above zero. The comparisons below take no tolerance, so one lost digit fails.
        var numbers = new Numbers { f = 0.1f + 0.2f, d = 0.1 + 0.2, list = { double.MaxValue, double.Epsilon, -1e-300, 123456789.123456789 } };
        var back = JsonRecord.Deserialize<Numbers>(JsonRecord.Serialize(numbers));
        Assert.Equal(numbers.f, back.f);
        Assert.Equal(numbers.d, back.d);
        Assert.Equal(numbers.list, back.list);
    }

    [Fact]
    public void BaseMembersComeFirstAndPropertiesKeepTheirPlaceAmongFields()
    {
        string text = JsonRecord.Serialize(new Derived { a = 1, B = 2, C = 3, d = 4, e = 5 });
        Assert.Equal("{\"a\":1,\"B\":2,\"C\":3,\"d\":4,\"e\":5}", text);
    }

    [Fact]
    public void MissingMembersKeepTheirInitialValuesAndUnknownOnesAreIgnored()
    {
        var empty = JsonRecord.Deserialize<WithDefaults>("{}");
        Assert.Equal((3, "start", 1, 2.5f), (empty.lives, empty.title, empty.level.seviye, empty.level.speed));
        Assert.Null(empty.list);

        // A nested record that is present is a new one: its missing members take its own initial values.
        var some = JsonRecord.Deserialize<WithDefaults>("{\"lives\":5,\"future\":{\"x\":[1,2]},\"Lives\":9,\"level\":{\"speed\":4}}");
        // lives is 5 and not 9 because names are matched by case, which makes "Lives" an unknown
        // member. seviye is 0 and not 1 because the initializer in WithDefaults does not apply to
        // a Level that comes from the text.
        Assert.Equal((5, "start", 0, 4f), (some.lives, some.title, some.level.seviye, some.level.speed));
    }

    [Theory]
    [InlineData("{\"id\":\"a\",\"item\":{\"instanceID\":42},\"count\":1}")]
    [InlineData("{\"id\":\"a\",\"item\":17,\"count\":1}")]
    [InlineData("{\"id\":\"a\",\"item\":null,\"count\":1}")]
    [InlineData("{\"id\":\"a\",\"item\":{\"deep\":[{\"x\":\"y\"}]},\"count\":1}")]
    public void AReferenceMemberIsIgnoredOnReading(string text)
    {
        var entry = JsonRecord.Deserialize<Entry>(text);
        // count follows item in each text, so reading 1 here shows that the ignored value was
        // skipped whole, however deep it was.
        Assert.Equal(("a", 1), (entry.id, entry.count));
        Assert.Null(entry.item);
    }

    /// <summary>
    /// Pairs a text with a fragment its error message must contain. 1e39 is over the float maximum
    /// of about 3.4e38, and 1e999 is over the double maximum of about 1.8e308; both are refused,
    /// not turned into infinity.
    /// </summary>
    public static TheoryData<string, string> RefusedTexts() => new()
    {
        { "{\"d\":1e999}", "64-bit" },
        { "{\"f\":1e39}", "32-bit" },
        { "{\"f\":\"NaN\"}", "number" },
        { "{\"d\":NaN}", "" },
        { "{\"list\":[1,Infinity]}", "" },
        { "{\"list\":[1,\"-Infinity\"]}", "number" },
        { "{\"f\":\"1\"}", "number" },
        { "{\"list\":{}}", "" },
        { "{\"list\":[true]}", "number" },
        { "{\"f\":1,}", "" },
        { "{\"f\":1} trailing", "" },
        { "null", "null" },
        { "", "" },
        { "[1]", "" },
    };

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void TextsThatDoNotFitTheRecordAreRefusedWithAClearError(string text, string mentioned)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Numbers>(text));
        Assert.StartsWith("Could not read Numbers: ", error.Message);
        Assert.Contains(mentioned, error.Message);

        // The Try form reports the same failure without throwing: a null value and the very
        // message the exception carries.
        Assert.False(JsonRecord.TryDeserialize<Numbers>(text, out var value, out string message));
        Assert.Null(value);
        Assert.Equal(error.Message, message);
    }

    /// <summary>
    /// No value is converted to fit: a quoted number, an enum name, 1 for a bool and 1.5 for an int
    /// all fail, as does null for a struct. 4294967296 is 2 to the 32nd and would become 0 if cut
    /// to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":\"3\"}")]
    [InlineData("{\"grade\":\"Senior\"}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"name\":5}")]
    [InlineData("{\"entries\":[{\"count\":1.5}]}")]
    [InlineData("{\"balances\":null}")]
    [InlineData("{\"level\":4294967296}")]
    public void ValuesOfTheWrongTypeAreRefused(string text)
    {
        Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Record>(text));
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities. The last record hides one behind a finite list
    /// element, so elements must be checked as well as members.
    /// </summary>
    public static TheoryData<Numbers> NonFiniteRecords() => new()
    {
        new Numbers { f = float.NaN },
        new Numbers { d = double.PositiveInfinity },
        new Numbers { list = { 1, double.NegativeInfinity } },
    };

    [Theory]
    [MemberData(nameof(NonFiniteRecords))]
    public void ANonFiniteNumberIsNotWritten(Numbers numbers)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Serialize(numbers));
        Assert.Contains("not finite", error.Message);
    }

    [Fact]
    public void NestingDeeperThanTheLimitIsRefusedBothWays()
    {
        // Nested(2) gives {"next":{"next":null}}, so depth counts the objects.
        string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"next\":", depth)) + "null" + new string('}', depth);

        Assert.NotNull(JsonRecord.Deserialize<Chain>(Nested(JsonRecord.MaxDepth - 1)).next);
        Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Chain>(Nested(JsonRecord.MaxDepth + 1)));
        // Depth is counted in members that match nothing too.
        string unknown = "{\"other\":" + new string('[', 100) + new string(']', 100) + "}";
        // The unknown text nests 101 levels, the object and its 100 arrays, so this expects
        // MaxDepth to stay below that.
        Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Chain>(unknown));

        var deep = new Chain();
        // Builds from the inside out and ends with MaxDepth + 2 objects, counting the one made
        // before the loop.
        for (int i = 0; i < JsonRecord.MaxDepth + 1; i++)
            deep = new Chain { next = deep };
        Assert.Throws<JsonRecordException>(() => JsonRecord.Serialize(deep));
    }

    [Fact]
    public void ATextLongerThanTheLimitIsRefusedBeforeParsing()
    {
        // Spaces are legal before the closing brace, so only the length is wrong here: seven
        // characters more than MaxTextLength.
        string text = "{\"d\":1" + new string(' ', JsonRecord.MaxTextLength) + "}";
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Numbers>(text));
        Assert.Contains("more than", error.Message);

        // The name alone fills the limit, and the member names and punctuation around it push the
        // text over.
        var big = new Record { name = new string('x', JsonRecord.MaxTextLength) };
        Assert.Throws<JsonRecordException>(() => JsonRecord.Serialize(big));
    }
}

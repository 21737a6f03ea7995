/*
 * Checks that saved numbers read back exactly, that unusable ones give way to the default and
 * out-of-range ones are clamped or refused with a warning, and that the log thins out repeats. The
 * test class is built anew for each test case, so each has its own temporary folder, log and list
 * of logged messages to assert on. Stores are opened with `using` inside a test, so they are
 * closed before Dispose deletes the folder.
 */
namespace Stonemile.Platform.Tests;

public sealed class SavedValueTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stonemile-").FullName;
    readonly Log log = new();
    readonly List<string> lines = [];

    public SavedValueTests() => log.Logged += entry => lines.Add(entry.Message);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row is a key and the raw text stored under it. 1e39 is past the largest float, about
    /// 3.4e38, 2147483648 is one past int.MaxValue, and the 200,000 zeros are sound numbers, so
    /// that list must be refused for its length.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "ratio", "NaN" }, { "ratio", "\"NaN\"" }, { "ratio", "\"Infinity\"" }, { "ratio", "\"-Infinity\"" }, { "ratio", "1e39" },
        { "count", "1e30" }, { "count", "2147483648" }, { "count", "1.5" }, { "count", "[1]" },
        { "list", $"[{string.Join(',', Enumerable.Repeat(0, 200_000))}]" }, { "list", "[1, \"NaN\"]" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AValueThatNoBuildWritesGivesTheDefaultWithAWarning(string key, string text)
    {
        using var saves = Stored(key, text);
        Assert.Equal((-1f, -1, 0), (saves.Load("ratio", -1f), saves.Load("count", -1), saves.Load("list", new List<float>()).Count));
        Assert.Contains(lines, line => line.Contains($"'{key}'"));
    }

    [Fact]
    public void EveryFiniteNumberReadsBackAsItWasWritten()
    {
        var random = new Random(7);
        // Next gives no negative number, so the sign bit stays clear, and the filter drops NaN and
        // infinity. Taking half of MostItems leaves room for the extremes appended below.
        var floats = Enumerable.Range(0, SavedValues.MostItems / 2).Select(_ => BitConverter.Int32BitsToSingle(random.Next())).Where(float.IsFinite).ToArray();
        var doubles = floats.Select(value => value * Math.PI).Append(double.MaxValue).Append(double.Epsilon).ToArray();
        using var saves = Stored("unused", "0");
        saves.Save("floats", floats.Append(float.MaxValue).Append(float.Epsilon).ToArray());
        saves.Save("doubles", doubles);

        Assert.Equal([.. floats, float.MaxValue, float.Epsilon], saves.Load<float[]>("floats", []));
        Assert.Equal(doubles, saves.Load<double[]>("doubles", []));
    }

    [Fact]
    public void ValuesAreHeldToTheRangeGivenBesideTheLoad()
    {
        using var saves = Stored("level", "2147483647");
        saves.Save("ratio", 1e30f);
        saves.Save("fine", 3);
        saves.Save("points", new[] { int.MaxValue, 1 });

        Assert.Equal(9, saves.Load("level", 0, least: 0, most: 9));
        Assert.Equal(1f, saves.Load("ratio", 0f, least: 0, most: 1));
        Assert.Equal(3, saves.Load("fine", 0, least: 0, most: 9));
        Assert.Empty(saves.Load<int[]>("points", [], points => points.All(point => point is >= 0 and <= 1000)));
        // The warnings come in the order of the loads, and 3 adds none because it lies in its
        // range. The fifth word of each message is the quoted key.
        Assert.Equal(["'level'", "'ratio'", "'points'"], lines.Select(line => line.Split(' ')[4]));
        Assert.Contains("point is >= 0", lines[2]);
    }

    [Fact]
    public void ARepeatedMessageIsLoggedAFewTimesThenCounted()
    {
        for (var i = 0; i < 1000; i++)
        {
            // The text differs in each round, yet the thousand failures must count as one repeated
            // message.
            log.Guard(() => throw new InvalidOperationException($"step {i}"));
            log.Warning("The same again.");
        }
        log.Warning("Something else.");

        // In full, then at 10, 100 and 1000.
        Assert.Equal(2 * (Log.TimesInFull + 3) + 1, lines.Count);
        Assert.Equal(2, lines.Count(line => line.StartsWith("Seen 1000 times", StringComparison.Ordinal)));
        // The log ends with the guard's count, the warning's count and the odd message out, so
        // lines[^3] is the guard's and must quote the latest failure.
        Assert.Contains("InvalidOperationException: step 999", lines.Last(line => line.StartsWith("Seen", StringComparison.Ordinal)) + lines[^3]);
        Assert.Equal("Something else.", lines[^1]);
    }

    /// <summary>
    /// Plants the row with plain SQL, bypassing Save, so that a test can store any text. Pooling is
    /// off so that closing the connection lets go of the file. Call it once per test, as creating
    /// the table a second time would fail.
    /// </summary>
    SaveStore Stored(string key, string text)
    {
        var path = Path.Combine(folder, "save.db");
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT); INSERT INTO entries VALUES ($key, $value)";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", text);
            command.ExecuteNonQuery();
        }
        return new(path, log);
    }
}

/*
 * Checks how SaveFormat brings a stored save up to date, using a format of two steps, which makes
 * the current version 2. The steps note their names in a shared list, and the save is closed and
 * reopened between stages so that what is read comes from disk.
 */
namespace Stonemile.Platform.Tests;

public sealed class SaveFormatTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stonemile-").FullName;
    readonly Log log = new();
    readonly List<string> steps = [], lines = [];
    readonly SaveFormat format;

    public SaveFormatTests()
    {
        log.Logged += entry => lines.Add(entry.Message);
        format = new(new SaveFormat.Step("one", _ => steps.Add("one")), new SaveFormat.Step("two", saves =>
        {
            steps.Add("two");
            // Not repeatable without harm: a second run would turn 50 into 500, so gold shows
            // whether the step ran once.
            saves.Save("gold", saves.Load("gold", 0) * 10);
        }));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, "one two", 50)]
    [InlineData(1, "two", 50)]
    [InlineData(2, "", 5)]
    public void AnOlderSaveIsMovedOnStepByStepAndMarked(int? version, string expected, int gold)
    {
        using (var saves = Open())
        {
            saves.Save("gold", 5);
            // With null no version is stored, and a save that has entries but no mark goes through
            // both steps.
            if (version is { } stored)
                saves.Save(SaveFormat.VersionKey, stored);
            saves.CommitAndWait();
        }
        using (var saves = Open())
        {
            format.Upgrade(saves, log);
            Assert.Equal((expected, gold), (string.Join(' ', steps), saves.Load("gold", 0)));
            saves.CommitAndWait();
        }
        using (var saves = Open())
        {
            format.Upgrade(saves, log);
            // The list still holds the first upgrade's names, so an equal string means that this
            // second upgrade ran nothing.
            Assert.Equal((2, expected), (saves.Load(SaveFormat.VersionKey, 0), string.Join(' ', steps)));
        }
    }

    [Fact]
    public void ANewSaveIsOfThisFormatAndOneOfALaterBuildIsLeftAsItIs()
    {
        using var saves = Open();
        // The store is still empty, so it is marked 2 without running a step, as the count of 0
        // below confirms.
        format.Upgrade(saves, log);
        Assert.Equal(2, saves.Load(SaveFormat.VersionKey, 0));

        saves.Save(SaveFormat.VersionKey, 7);
        format.Upgrade(saves, log);
        Assert.Equal((7, 0), (saves.Load(SaveFormat.VersionKey, 0), steps.Count));
        Assert.Contains(lines, line => line.Contains("format 7, from a later build"));
    }

    SaveStore Open() => new(Path.Combine(folder, "save.db"), log);
}

using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemile.Game.Tests;

public class SaveFormatTests
{
    const string PinAgain = "STONEMILE_PIN_SAVE_FORMAT";

    /// <summary>
    /// What a late game keeps, by key, as this format writes it. A save written by this build must load in every later one, so
    /// a change here is a change of format: a new step in <see cref="GameSaveFormat"/> moves older saves on, and the new shape is
    /// pinned under the new number (set STONEMILE_PIN_SAVE_FORMAT=1 to write it). The late game is played by nobody: what a
    /// random player happens to reach would change with every change of a screen.
    /// </summary>
    [Fact]
    public void TheKeysAndTheShapeOfEveryValueThatALateGameWritesArePinned()
    {
        using var game = new GameDriver(saves => saves.LateGame());
        game.Wait(3);
        game.Restart();
        game.Wait(3);
        game.Saves.CommitAndWait();
        var shapes = game.Saves.Keys.Where(key => key != SaveFormat.VersionKey)
            .Select(key => $"{key} = {Shape(game.Saves.Load<JsonNode?>(key, null))}").Order(StringComparer.Ordinal).ToList();
        var pinned = PinnedFile();
        if (Environment.GetEnvironmentVariable(PinAgain) is "1")
            File.WriteAllLines(pinned, shapes);

        Assert.True(File.Exists(pinned), $"No shape is pinned for format {GameSaveFormat.Current.Version}: set {PinAgain}=1.");
        var before = File.ReadAllLines(pinned);
        var (gone, come) = (before.Except(shapes).ToList(), shapes.Except(before).ToList());
        Assert.True(gone.Count + come.Count == 0,
            $"What a late game saves has changed without a new format. Was:\n{string.Join('\n', gone)}\nNow:\n{string.Join('\n', come)}");
    }

    /// <summary>A save of an earlier build whose rock stood past a curse that the road did not have then.</summary>
    [Theory]
    [InlineData(false, 900)]
    [InlineData(true, 860)]
    public void ARockThatStoodPastACurseAddedSinceKeepsItsPlace(bool isThisFormat, float meters)
    {
        var added = CurseContent.Curses.Single(curse => curse.curseMeter == 860);
        using var game = new GameDriver(saves =>
        {
            saves.Meters(900).MapsDropped().With(RockCurseManager.UpdateAppliedSaveKey, true);
            foreach (var curse in CurseContent.Curses.Where(curse => curse.curseMeter < added.curseMeter))
                saves.With(curse.curseQuestSaveKey, true).With(curse.curseQuestFirstTimeCheckKey, true);
            if (isThisFormat)
                saves.With(SaveFormat.VersionKey, GameSaveFormat.Current.Version);
        });
        game.Wait(2);
        game.Restart();
        game.Wait(2);

        Assert.Equal(meters, game.Get<RockMoveManager>().GetTotalCompletedMeters(), 0.01f);
        Assert.Equal(!isThisFormat, game.Saves.Load(added.curseQuestSaveKey, false));
        Assert.Equal(GameSaveFormat.Current.Version, game.Saves.Load(SaveFormat.VersionKey, 0));
    }

    /// <summary>The JSON kind of a value, with the members of records and the kinds of list items.</summary>
    static string Shape(JsonNode? value) => value switch
    {
        null => "null",
        JsonArray list => $"[{string.Join(" | ", list.Select(Shape).Distinct().Order(StringComparer.Ordinal))}]",
        JsonObject record => $"{{{string.Join(", ", record.OrderBy(member => member.Key, StringComparer.Ordinal)
            .Select(member => $"{member.Key}: {Shape(member.Value)}"))}}}",
        _ => value.GetValueKind() switch
        {
            JsonValueKind.True or JsonValueKind.False => "bool",
            var kind => kind.ToString().ToLowerInvariant(),
        },
    };

    static string PinnedFile([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, $"LateSaveFormat{GameSaveFormat.Current.Version}.txt");
}

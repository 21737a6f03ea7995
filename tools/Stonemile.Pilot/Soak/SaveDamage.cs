using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

public enum Damage { WrongType, TooHigh, Negative, ShortLists, EmptyLists, NullItems }

/// <summary>Spoils the values of a late save, to see that the game still starts and plays on it.</summary>
public static class SaveDamage
{
    const int FarOutOfRange = 9999;

    /// <summary>Every key and value that a late game holds after some minutes of play.</summary>
    public static IReadOnlyDictionary<string, JsonNode> PlayedSave()
    {
        using var game = new GameDriver(saves => saves.LateGame());
        new Monkey(game, seed: 2).Play(TimeSpan.FromMinutes(5));
        game.Restart();
        return game.Saves.Keys.Order().ToDictionary(key => key, key => game.Saves.Load<JsonNode>(key, new JsonObject()));
    }

    /// <summary>Starts the game with the chosen keys of a save damaged.</summary>
    public static GameDriver Start(IReadOnlyDictionary<string, JsonNode> save, Damage damage, Func<string, bool> isChosen) => new(saves =>
    {
        foreach (var (key, value) in save)
            saves.Save(key, isChosen(key) ? Spoiled(value, damage) : value);
    });

    /// <summary>Reports each damage of a single key that breaks the game, and gives their number.</summary>
    public static int TryEachKey(string prefix, TextWriter output)
    {
        var save = PlayedSave();
        var cases = (
            from entry in save
            from damage in Enum.GetValues<Damage>()
            where entry.Key.StartsWith(prefix, StringComparison.Ordinal) && !JsonNode.DeepEquals(entry.Value, Spoiled(entry.Value, damage))
            select (entry.Key, Damage: damage)).ToList();
        output.WriteLine($"{cases.Count} cases from {save.Count} keys");
        var failures = 0;
        foreach (var (key, damage) in cases)
        {
            try
            {
                using var game = Start(save, damage, candidate => candidate == key);
                game.Wait(3);
            }
            catch (Exception fault)
            {
                failures++;
                output.WriteLine($"not ok {key}, {damage}: {fault}");
            }
        }
        return failures;
    }

    static JsonNode? Spoiled(JsonNode? value, Damage damage) => (value, damage) switch
    {
        (_, Damage.WrongType) => value is JsonValue ? new JsonArray("?") : "?",
        (JsonArray, Damage.EmptyLists) => new JsonArray(),
        (JsonArray list, Damage.NullItems) => new JsonArray(new JsonNode?[list.Count]),
        (JsonArray list, _) => new JsonArray([.. list.Take(damage == Damage.ShortLists ? 1 : list.Count).Select(x => Spoiled(x, damage))]),
        (JsonObject record, _) => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, Spoiled(member.Value, damage)))),
        (JsonValue, Damage.TooHigh or Damage.Negative) when value.GetValueKind() == JsonValueKind.Number =>
            damage == Damage.TooHigh ? FarOutOfRange : -FarOutOfRange,
        _ => value?.DeepClone(),
    };
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

/// <summary>Ways to damage a value. <see cref="NotJson"/> is for remote values, which arrive as text to be read as JSON.</summary>
public enum Damage
{
    WrongType, TooHigh, Zero, Negative, ShortLists, EmptyLists, NullItems, MissingMembers, NotJson,

    /// <summary>The extremes that a hand-edited or damaged file can hold, each number where there is one.</summary>
    Largest, Smallest, Huge, NotANumber, Infinite, NegativeInfinite, LongLists,
}

static class Damages
{
    const int FarOutOfRange = 9999, LongList = 200_000;
    const double Huge = 1e30;

    /// <summary>A copy of a value with the damage done wherever in it that is possible.</summary>
    public static JsonNode? DoneTo(this Damage damage, JsonNode? value) => (value, damage) switch
    {
        (_, Damage.WrongType) => value is JsonValue ? new JsonArray("?") : "?",
        (_, Damage.NotJson) => "{ not json",
        (JsonArray, Damage.EmptyLists) => new JsonArray(),
        (JsonArray list, Damage.NullItems) => new JsonArray(new JsonNode?[list.Count]),
        (JsonArray { Count: > 0 } list, Damage.LongLists) =>
            new JsonArray([.. Enumerable.Range(0, LongList).Select(i => list[i % list.Count]?.DeepClone())]),
        (JsonArray list, _) => new JsonArray([.. list.Take(damage == Damage.ShortLists ? 1 : list.Count).Select(x => damage.DoneTo(x))]),
        (JsonObject, Damage.MissingMembers) => new JsonObject(),
        (JsonObject record, _) => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, damage.DoneTo(member.Value)))),
        (JsonValue, _) when IsNumber(value) && NumberFor(damage) is { } number => number,
        _ => value?.DeepClone(),
    };

    // Named floats are how the game's own JSON writes them, so they are what a damaged save holds.
    static JsonNode? NumberFor(Damage damage) => damage switch
    {
        Damage.TooHigh => FarOutOfRange,
        Damage.Zero => 0,
        Damage.Negative => -FarOutOfRange,
        Damage.Largest => int.MaxValue,
        Damage.Smallest => int.MinValue,
        Damage.Huge => Huge,
        Damage.NotANumber => "NaN",
        Damage.Infinite => "Infinity",
        Damage.NegativeInfinite => "-Infinity",
        _ => null,
    };

    static bool IsNumber(JsonNode value) => value.GetValueKind() == JsonValueKind.Number;
}

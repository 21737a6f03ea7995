using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

/// <summary>Ways to damage a value. <see cref="NotJson"/> is for remote values, which arrive as text to be read as JSON.</summary>
public enum Damage { WrongType, TooHigh, Zero, Negative, ShortLists, EmptyLists, NullItems, MissingMembers, NotJson }

static class Damages
{
    const int FarOutOfRange = 9999;

    /// <summary>A copy of a value with the damage done wherever in it that is possible.</summary>
    public static JsonNode? DoneTo(this Damage damage, JsonNode? value) => (value, damage) switch
    {
        (_, Damage.WrongType) => value is JsonValue ? new JsonArray("?") : "?",
        (_, Damage.NotJson) => "{ not json",
        (JsonArray, Damage.EmptyLists) => new JsonArray(),
        (JsonArray list, Damage.NullItems) => new JsonArray(new JsonNode?[list.Count]),
        (JsonArray list, _) => new JsonArray([.. list.Take(damage == Damage.ShortLists ? 1 : list.Count).Select(x => damage.DoneTo(x))]),
        (JsonObject, Damage.MissingMembers) => new JsonObject(),
        (JsonObject record, _) => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, damage.DoneTo(member.Value)))),
        (JsonValue, Damage.TooHigh) when IsNumber(value) => FarOutOfRange,
        (JsonValue, Damage.Zero) when IsNumber(value) => 0,
        (JsonValue, Damage.Negative) when IsNumber(value) => -FarOutOfRange,
        _ => value?.DeepClone(),
    };

    static bool IsNumber(JsonNode value) => value.GetValueKind() == JsonValueKind.Number;
}

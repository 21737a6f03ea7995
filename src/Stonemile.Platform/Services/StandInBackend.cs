using System.Text.Json;

namespace Stonemile.Platform;

/// <summary>
/// Answers in the backend's place, in the next step and with no thread. It serves the remote configuration from a file of the data
/// folder, writes the analytics records to another, bans nobody and verifies every purchase.
/// </summary>
public sealed class StandInBackend(Engine engine) : IBackend
{
    public const string ConfigFileName = "remote-config.json", EventsFileName = "events.jsonl";

    const string UserId = "local";

    /// <summary>Many times a full configuration, which is some tens of kB; a larger file is not one, and would stall the start.</summary>
    const long MostConfigBytes = 4_000_000;

    readonly CappedFile events = new(engine.DataPath(EventsFileName));

    public void Send(HttpCall call, Action<HttpAnswer> onAnswer)
    {
        var body = Answer(call.Url, Member(call.Body!, "data").GetString()!);
        engine.Post(() => onAnswer(new(HttpResult.Success, 200, Json.Write(body))));
    }

    static JsonElement Member(string record, string name) => Json.Read<JsonElement>(record).GetProperty(name);

    object Answer(string path, string record)
    {
        if (path == BackendPaths.Event)
            events.AppendLine(record);

        return path switch
        {
            BackendPaths.Open => Open(Member(record, "hash").GetString()!),
            BackendPaths.User => new { user_id = UserId },
            BackendPaths.IapStatus => new { is_banned = false },
            BackendPaths.IapVerify => new { verified = true, usd_price = Member(record, "price") },
            _ => new { },
        };
    }

    object Open(string lastHash)
    {
        var values = ReadConfig();
        // The client merges each configuration into the last. The hash lists the keys served, so that one which has since left
        // the file can be sent as null, which brings its default back.
        var hash = Json.Write(values.Keys);
        foreach (var key in Json.TryRead<string?[]>(lastHash, out var lastKeys) ? lastKeys.OfType<string>() : [])
            values.TryAdd(key, null);

        var config = new { tag = "LOCAL", data = new { keys = values.Keys, values = values.Values } };
        return new { user_id = UserId, hash, remote_config_json = Json.Write(config) };
    }

    Dictionary<string, string?> ReadConfig()
    {
        if (new TextFile(engine.DataPath(ConfigFileName), engine.Log).Read(MostConfigBytes) is not { } text)
            return [];
        if (Json.TryRead<Dictionary<string, JsonElement>>(text, out var values))
            return values.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));

        engine.Log.Error($"{ConfigFileName} is not a JSON object; the built-in values apply.");
        return [];

        static string? TextOf(JsonElement value) =>
            value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? value.GetString() : value.GetRawText();
    }
}

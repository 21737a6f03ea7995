namespace Stonemile.Pilot;

/// <summary>An analytics record as the stand-in backend received it.</summary>
public sealed record SentEvent(EventData Record)
{
    public string Name => Record.type;
    public int Level => Record.level;

    /// <summary>The texts in their order, then the integers.</summary>
    public IEnumerable<(string Key, string Value)> Values => new (string Key, string Value)[]
    {
        (Record.key_string1, Record.value_string1), (Record.key_string2, Record.value_string2),
        (Record.key_string3, Record.value_string3), (Record.key_string4, Record.value_string4),
        (Record.key_int1, $"{Record.value_int1}"), (Record.key_int2, $"{Record.value_int2}"),
        (Record.key_int3, $"{Record.value_int3}"), (Record.key_int4, $"{Record.value_int4}"),
    }.Where(pair => pair.Key != "");

    /// <summary>Such as "worker_name=Pusher buy_type=normal".</summary>
    public string Text => string.Join(' ', Values.Select(pair => $"{pair.Key}={pair.Value}"));

    public string? this[string key] => Values.FirstOrDefault(pair => pair.Key == key).Value;
}

public sealed partial class GameDriver
{
    /// <summary>The events sent over all starts, oldest first: all, or those of one name. It takes a step to let the last out.</summary>
    public IReadOnlyList<SentEvent> Events(string? name = null)
    {
        Step();
        var path = Path.Combine(DataFolder, StandInBackend.EventsFileName);
        return
        [
            .. new[] { path + ".old", path }.Where(File.Exists).SelectMany(File.ReadLines)
                .Select(line => new SentEvent(Json.Read<EventData>(line)!)).Where(sent => name is null || sent.Name == name),
        ];
    }

    /// <summary>The <see cref="SentEvent.Text"/> of each event of a name.</summary>
    public IReadOnlyList<string> EventTexts(string name) => [.. Events(name).Select(sent => sent.Text)];
}

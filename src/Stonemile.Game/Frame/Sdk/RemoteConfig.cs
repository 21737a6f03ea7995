using System.Globalization;

namespace Stonemile.Game.Frame;

/// <summary>The remote configuration as texts by key. A missing key, a null and a text that does not parse all give the default.</summary>
public sealed class RemoteConfig(Log log)
{
    readonly Dictionary<string, string?> variables = [];

    public string userTag { get; private set; } = "NOT_TAGGED";

    public string? Get(string key, string? def) => variables.GetValueOrDefault(key) ?? def;

    public int GetInt(string key, int def) => Parse(key, NumberStyles.Integer, def);

    public float GetFloat(string key, float def) => Parse(key, NumberStyles.Any, def);

    public double GetDouble(string key, double def) => Parse(key, NumberStyles.Any, def);

    public bool GetBool(string key, bool def) => bool.TryParse(Get(key, null), out var value) ? value : def;

    /// <summary>Merges a configuration in: keys that it does not name keep their values, and so does all before a flaw in it.</summary>
    public void Init(string jsonText)
    {
        if (!Json.TryRead<ConfigResponse>(jsonText, out var config))
        {
            log.Error("The remote configuration is not a valid record.");
            return;
        }

        userTag = config.tag;
        var (keys, values) = (config.data?.keys, config.data?.values ?? []);
        var pairs = (keys ?? []).Zip(values).TakeWhile(pair => pair.First is not null).ToList();
        foreach (var (key, value) in pairs)
            variables[key!] = value;
        if (pairs.Count != keys?.Count)
            log.Error("The remote configuration lacks keys or values.");
    }

    T Parse<T>(string key, NumberStyles styles, T def) where T : INumberBase<T> =>
        T.TryParse(Get(key, null), styles, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : def;
}

public sealed class ConfigResponse
{
    public string tag = "";
    public RemoteParameters? data;
}

public sealed class RemoteParameters
{
    public List<string?>? keys, values;
}

namespace Stonemile.Game.Frame;

/// <summary>The parameters of an event: up to four values of each kind, which are sent in the order in which they were added.</summary>
public sealed class Params
{
    public const int Slots = 4;

    public readonly OrderedDictionary<string, string> stringVals = [];
    public readonly OrderedDictionary<string, int> intVals = [];
    public readonly OrderedDictionary<string, double> doubleVals = [];
    public string customData = "";

    /// <summary>Values that did not fit. They are reported in the log when the event is sent.</summary>
    internal int RefusedCount { get; private set; }

    public static Params New() => new();

    public Params Set(string key, string value) => Set(stringVals, key, value);

    public Params Set(string key, int value) => Set(intVals, key, value);

    public Params Set(string key, double value) => Set(doubleVals, key, value);

    public override string ToString() => string.Join(", ", [.. Pairs(stringVals), .. Pairs(intVals), .. Pairs(doubleVals)]);

    static IEnumerable<string> Pairs<T>(OrderedDictionary<string, T> values) => values.Select(pair => $"{pair.Key}={pair.Value}");

    Params Set<T>(OrderedDictionary<string, T> values, string key, T value)
    {
        if (values.Count < Slots)
            values[key] = value;
        else
            RefusedCount++;
        return this;
    }
}

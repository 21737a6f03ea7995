namespace Stonemile.Game.Frame;

/// <summary>Typed reads of the SDK's remote configuration.</summary>
public sealed class RemoteConfigUtility(RemoteConfig remoteConfig, Log log)
{
    /// <summary>
    /// A hundred times the largest built-in number. The game multiplies and adds up what it is sent, so a number past this is
    /// logged and counts as absent, as one that is not finite does.
    /// </summary>
    public const double MostNumber = 100_000_000;

    public int GetRemoteIntValue(string key, int def) => Sane(key, remoteConfig.GetInt(key, def), def);

    public float GetRemoteFloatValue(string key, float def) => Sane(key, remoteConfig.GetFloat(key, def), def);

    /// <summary>A price, an amount or a factor of one. Below zero, a price would pay the player and an amount would take from them,
    /// so such a value is logged and counts as absent.</summary>
    public int GetRemoteAmount(string key, int def) => NotBelowZero(key, GetRemoteIntValue(key, def), def);

    /// <inheritdoc cref="GetRemoteAmount(string, int)"/>
    public float GetRemoteAmount(string key, float def) => NotBelowZero(key, GetRemoteFloatValue(key, def), def);

    public bool GetRemoteBoolValue(string key, bool def) => remoteConfig.GetBool(key, def);

    /// <summary>None when the key is absent. A text that is not such a record is logged and counts as absent.</summary>
    public T? GetRemoteJSONValue<T>(string key) where T : class
    {
        if (remoteConfig.Get(key, "") is not { Length: > 0 } text)
            return null;
        if (!SavedValues.TryRead<T>(text, out var record, out var fault, MostNumber))
            log.Warning($"The remote value '{key}' {fault}; using the built-in one.");
        return record;
    }

    /// <summary>A count of something, which the game can only use within a range; outside it, logged and counted as absent.</summary>
    public int GetRemoteIntValue(string key, int def, int least, int most)
    {
        var value = GetRemoteIntValue(key, def);
        if (value >= least && value <= most)
            return value;
        log.Warning($"The remote value '{key}' is outside {least} to {most}; using the built-in one.");
        return def;
    }

    T Sane<T>(string key, T value, T def) where T : INumber<T>
    {
        if (double.IsFinite(double.CreateTruncating(value)) && Math.Abs(double.CreateTruncating(value)) <= MostNumber)
            return value;
        log.Warning($"The remote value '{key}' is not a finite number within {MostNumber:0}; using the built-in one.");
        return def;
    }

    T NotBelowZero<T>(string key, T value, T def) where T : INumber<T>
    {
        if (value >= T.Zero)
            return value;
        log.Warning($"The remote value '{key}' is below zero; using the built-in one.");
        return def;
    }

    public T GetRecordOr<T>(Func<T> builtIn) where T : class => GetRemoteJSONValue<T>(typeof(T).Name) ?? builtIn();

    /// <summary>The same, but a record that the game could not use counts as none.</summary>
    public T GetRecordOr<T>(Func<T> builtIn, Predicate<T> isUsable) where T : class
    {
        var record = GetRecordOr(builtIn);
        if (isUsable(record))
            return record;
        log.Warning($"The remote value '{typeof(T).Name}' is not one that the game can use; using the built-in one.");
        return builtIn();
    }
}

namespace Stonemile.Platform;

/// <summary>The attribution-analytics service.</summary>
public interface IAttribution
{
    /// <summary>Answers in a later step, or never.</summary>
    void FetchDeviceId(Action<string> onId);

    void TrackEvent(string token);

    void TrackRevenue(string token, double amount, string currency);

    void TrackAdRevenue(double amount, string currency, IReadOnlyDictionary<string, string> details);
}

/// <summary>Stands in for the attribution service by writing to the log.</summary>
public sealed class LoggedAttribution(Engine engine) : IAttribution
{
    public void FetchDeviceId(Action<string> onId) => engine.Post(() => onId("local"));

    public void TrackEvent(string token) => engine.Log.Info($"Attribution: event {token}");

    public void TrackRevenue(string token, double amount, string currency) =>
        engine.Log.Info($"Attribution: event {token}, revenue {amount} {currency}");

    public void TrackAdRevenue(double amount, string currency, IReadOnlyDictionary<string, string> details) =>
        engine.Log.Info($"Attribution: ad revenue {amount} {currency} {Json.Write(details)}");
}

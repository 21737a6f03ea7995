/*
 * Brings the ad service up in two stages. The first, init, builds a waterfall for each kind of ad
 * from the open response, subscribes to the service's reports and initialises it. When the service
 * calls back, FinishStartUp runs as a routine: it starts the first loads, waits a limited time for
 * the attribution id, then announces that ads are initialised.
 */
namespace Stonemile.Game.Frame;

public sealed partial class TXAdvertisementManager
{
    /// <summary>
    /// Seconds before a failed load is tried again. The waterfall stays on the last entry: the
    /// first failure waits 2, the fifth 32, and the sixth 32 again.
    /// </summary>
    static readonly float[] DefaultRetryPeriods = [2, 4, 8, 16, 32];
    static readonly string[] BidFloors = ["high", "mid", "normal"];

    [Peer] Kestavin kestavin = null!;
    [Peer] KestavinCore core = null!;
    [Peer] RemoteConfig remoteConfig = null!;
    [Peer] IAttribution attribution = null!;
    [Peer] ICrashReporter crashReporter = null!;

    /// <summary>Call it once, after the SDK has opened. The initialised event follows in a later step.</summary>
    public void init()
    {
        var open = core.OpenResponse;
        // Bid floors need both the general switch and the one for the kind. The waterfalls must
        // exist before the subscription below, since OnReported picks one for each report.
        rewarded = CreateWaterfall(AdKind.Rewarded, open.bid_floor_enabled && open.bid_floor_rewarded_enabled);
        interstitial = CreateWaterfall(AdKind.Interstitial, open.bid_floor_enabled && open.bid_floor_interstitial_enabled);
        banner = CreateWaterfall(AdKind.Banner, hasBidFloors: false);
        ReportNetworkVersions();

        var isVerbose = remoteConfig.GetBool("tolvane_ads_verbose_logging_enabled", false);
        attribution.FetchDeviceId(id => core.AttributionId = id);
        mediation.Reported += OnReported;
        mediation.Initialize(new(Engine.Setting(SdkSettings.MediationKey), remoteConfig.userTag, isVerbose), () => Run(FinishStartUp()));
    }

    AdWaterfall CreateWaterfall(AdKind kind, bool hasBidFloors)
    {
        var name = $"{kind}".ToLowerInvariant();
        // With floors the rewarded names are "rewarded_high", "rewarded_mid" and
        // "rewarded_normal", and their order is the order of preference. Without them a remote id
        // wins over the setting, and the bare name is the last resort.
        var ids = hasBidFloors
            ? BidFloors.Select(floor => UnitId($"{name}_{floor}"))
            : [remoteConfig.Get($"tx_custom_{name}_ad_unit_id_android", null) ?? UnitId(name)];
        IReadOnlyList<float> periods = core.OpenResponse.retry_periods is { Count: > 0 } given ? given : DefaultRetryPeriods;
        return new(mediation, Tweens, periods, [.. ids.Select(id => new AdUnit(kind, id))]);

        string UnitId(string unit) => Engine.Setting(SdkSettings.AdUnitId(unit)) ?? unit;
    }

    IEnumerable<Wait> FinishStartUp()
    {
        // Set before the wait below, so the show methods already work while the attribution id is
        // still awaited.
        isMediationInitialized = true;
        foreach (var waterfall in new[] { rewarded, interstitial })
        {
            // Units with bid floors are retried by the waterfall's own timer, so the service's
            // retries are turned off before the first load. The banner is absent here because
            // loadBanner requests it.
            foreach (var unit in waterfall.HasBidFloors ? waterfall.Units : [])
                mediation.DisableAutomaticRetries(unit);
            waterfall.Refill();
        }

        var deadline = Time.RealNow + remoteConfig.GetFloat("attribution_device_id_timeout", 1);
        while (core.AttributionId == "" && Time.RealNow < deadline)
            yield return Wait.Step;
        if (core.AttributionId == "")
            Log.Error("TXAdvertisementManager: the attribution device id did not arrive in time.");

        kestavin.Event("mediation_initialized", Kestavin.NoLevel);
        OnTarvexAdsSdkInitializedEvent?.Invoke();
    }

    void ReportNetworkVersions()
    {
        foreach (var (network, version) in mediation.AdapterVersions)
            crashReporter.SetKey($"{network.ToLowerInvariant()}_adapter_version", version);
    }
}

/*
 * Turns what happens to ads into analytics events, and passes their revenue on to the lifetime
 * value manager and the attribution service. The game first announces a request through
 * RewardedTapped or InterstitialCalled, which stores its placement by kind of ad. Later reports
 * name only the ad unit, so Describe adds the stored placement to each.
 */
using System.Text.Json;

namespace Stonemile.Game.Frame;

/// <summary>Reports every step of an ad to the SDK, and what it earned to the attribution service too.</summary>
sealed class AdReporter : Component
{
    const string Currency = "USD";

    [Peer] Kestavin kestavin = null!;
    [Peer] KestavinCore core = null!;
    [Peer] RemoteConfig remoteConfig = null!;
    [Peer] LtvManager ltvManager = null!;
    [Peer] TarvexEventUtils eventUtils = null!;
    [Peer] IAttribution attribution = null!;

    /// <summary>What the game last asked each kind of ad for.</summary>
    readonly Dictionary<AdKind, (string Category, string Source, string Item)> placements = [];

    /// <summary>Ties together the readiness checks that lead up to one interstitial.</summary>
    int interstitialCycle;

    public void RewardedTapped(AdUnit unit, RewardedAdCategory category, RewardedAdSource source, string item)
    {
        placements[unit.Kind] = ($"{category}", $"{source}", item);
        Send("tapped", Describe(unit));
    }

    public void InterstitialCalled(AdUnit unit, InterstitialAdSource source)
    {
        // The blanks replace the whole entry, so the event still has every key.
        placements[unit.Kind] = ("", $"{source}", "");
        // Raised after the checks that led here: those before the first call carry 0, those
        // between the first and the second carry 1.
        interstitialCycle++;
        Send("show_called", Describe(unit));
    }

    public void ReadinessChecked(AdUnit unit, bool isReady) =>
        kestavin.AdEventV2("interstitial_readiness_checked",
            Json.Write(new { ad_unit = unit.Id, ready = isReady, cycle_id = interstitialCycle }));

    public void Report(AdReport report, bool wasRewarded)
    {
        var (kind, step, ad) = (report.Unit.Kind, report.Step, Describe(report.Unit));
        // Revenue goes out only as an impression, without the general event or the counting below.
        if (step == AdStep.RevenuePaid)
        {
            ReportImpression(report, ad);
            return;
        }

        // An unrewarded close sends two events, skipped and then closed.
        if (kind == AdKind.Rewarded && step == AdStep.Closed && !wasRewarded)
            Send("skipped", ad);
        Send(JsonNamingPolicy.SnakeCaseLower.ConvertName($"{step}"), ad);
        // A rewarded ad counts once its reward is granted, an interstitial once it closes, so a
        // skipped rewarded ad adds nothing.
        if (step == AdStep.RewardGranted || (kind == AdKind.Interstitial && step == AdStep.Closed))
            eventUtils.CountAd(kind);
        if (step is AdStep.Loaded or AdStep.Closed)
            core.StartSoundFix();
    }

    void ReportImpression(AdReport report, Ad ad)
    {
        ltvManager.UpdateRevenue((float)report.Revenue);
        // This is the ad's own dictionary, so the additions reach both the impression event and
        // the attribution service. Describe makes a new one per report, so they do not leak into
        // later events.
        var details = ad.Details;
        (details["network_placement"], details["ad_id"]) = (report.Placement, report.AdId);
        (details["revenue"], details["currency"]) = ($"{report.Revenue}", Currency);
        Send("impression", ad);

        // An amount over the threshold is more likely a network's error than money, so only a sample of those is passed on.
        var isPlausible = report.Revenue < remoteConfig.GetDouble("rev_fw_threshold", 1000);
        // With a threshold of 1000 and a percentage of 10, an amount of exactly 1000 already needs
        // a draw below 10. Only attribution is sampled; the revenue total and the impression event
        // have had the amount by now.
        if (isPlausible || CosmeticRandom.Range(0, 100) < remoteConfig.GetInt("rev_fw_frequency_percentage", 10))
            attribution.TrackAdRevenue(report.Revenue, Currency, details);
    }

    Ad Describe(AdUnit unit)
    {
        // An ad reported before the game has asked for its kind, as when it loads early, goes out
        // with blanks.
        var (category, source, item) = placements.GetValueOrDefault(unit.Kind, ("", "", ""));
        return new(unit.Kind, new()
        {
            ["ad_format"] = TXAdFormat.Of(unit.Kind), ["ad_unit"] = unit.Id, ["category"] = category, ["source"] = source, ["item"] = item,
        });
    }

    /// <summary>
    /// A granted reward, for instance, becomes ad_placement_rewarded_ad_reward_granted.
    /// </summary>
    void Send(string step, Ad ad) => kestavin.AdEventV2($"ad_placement_{ad.Kind}_ad_{step}".ToLowerInvariant(), Json.Write(ad.Details));

    readonly record struct Ad(AdKind Kind, Dictionary<string, string> Details);
}

/*
 * Reports milestones to the attribution service by three routes: the size of one revenue amount,
 * the stored ad counts, and the rules in the current open answer. LtvManager and CountAd both
 * finish with CheckDynamicEvents, which keeps the tokens already sent in the preferences. The
 * minute counter only stores its count, which rules see at the next check.
 */
namespace Stonemile.Game.Frame;

/// <summary>Tells the attribution service of milestones: fixed ones for revenue and ads, and those that the backend's rules name.</summary>
public sealed class TarvexEventUtils : Component
{
    const string Filter = "[TarvexEventUtils]", SentTokensKey = "TX_Sent_Tokens", MinutesKey = "timespend";
    const string InterstitialsKey = "totalInterstitialCount", RewardedKey = "totalRewardedCount";

    /// <summary>
    /// The dollar steps must fall, because the first one that fits is taken: 7 gives 5, whereas a
    /// rising order would give 1. Ad steps are matched exactly, so their order is free.
    /// </summary>
    static readonly int[] DollarMilestones = [10, 5, 2, 1], AdMilestones = [5, 10, 25, 50, 100];

    [Peer] KestavinCore core = null!;
    [Peer] Kestavin kestavin = null!;
    [Peer] LtvManager ltvManager = null!;
    [Peer] IAttribution attribution = null!;

    SaveStore Preferences => Engine.Preferences;

    /// <summary>It goes by the single amount, not by the total.</summary>
    public void SendRevenueMilestone(float revenue)
    {
        // An amount below 1 fits no step, and the resulting default of 0 fails the pattern.
        if (DollarMilestones.FirstOrDefault(milestone => revenue >= milestone) is > 0 and var dollars)
            attribution.TrackEvent(Engine.Setting(SdkSettings.MilestoneToken(dollars)) ?? $"revenue_{dollars}");
    }

    public void CountAd(AdKind kind)
    {
        var count = Preferences.Increment(kind == AdKind.Rewarded ? RewardedKey : InterstitialsKey);
        // The tenth rewarded ad sends rewarded_10, and the eleventh sends nothing.
        if (AdMilestones.Contains(count))
            attribution.TrackEvent($"{kind}_{count}".ToLowerInvariant());
        CheckDynamicEvents();
    }

    public void CheckDynamicEvents()
    {
        if (core.OpenResponse is not { dynamic_events_enabled: true, token_rules: { Count: > 0 } rules })
        {
            core.SdkLog.Log(Filter, core.OpenResponse.dynamic_events_enabled ? "No dynamic events to check" : "Dynamic Events Disabled");
            return;
        }

        var sent = Preferences.Load(SentTokensKey, new HashSet<string>());
        // OfType drops null entries, which the list may hold.
        foreach (var rule in rules.OfType<TokenRule>())
        {
            // The token is added only after all needs are met, since && stops early; the other
            // order would mark a rule as sent before it was due. An unknown variable is null,
            // which compares as false and holds its rule back.
            if (rule.at_least.All(need => Variable(need.Key) >= need.Value) && sent.Add(rule.token))
                attribution.TrackEvent(rule.token);
        }
        Preferences.Save(SentTokensKey, sent);
    }

    protected override void OnFirstFrame() => Run(CountMinutes());

    IEnumerable<Wait> CountMinutes()
    {
        while (true)
        {
            // The wait comes first, so a minute cut short by the end of the run is not counted.
            yield return Wait.RealSeconds(60);
            Preferences.Increment(MinutesKey);
        }
    }

    double? Variable(string name) => name switch
    {
        "level" => kestavin.CurrentLevel,
        "ltv" => ltvManager.LifeTimeRevenue,
        InterstitialsKey or RewardedKey or MinutesKey => Preferences.Load(name, 0),
        _ => null,
    };
}

/*
 * Assembles the SDK: AddKept registers the services and components on the kept scene, and
 * AddToStartScene adds the loading label and the KestavinUI that starts the SDK and later calls
 * handOver. Settings are looked up by the names in SdkSettings.
 */
namespace Stonemile.Game.Frame;

static class SdkSetup
{
    /// <summary>The outside services, or their stand-ins, and the SDK and the ads wrapper over them.</summary>
    public static void AddKept(Scene kept)
    {
        var engine = kept.Engine;
        IBackend backend = engine.Setting(SdkSettings.BackendAddress) is { } address
            ? new HttpBackend(engine.Http, address)
            : new StandInBackend(engine);
        kept.Provide(new LoggedAttribution(engine));
        // The inner Provide registers the crash reporter and also returns it, so the log writes
        // its breadcrumbs to the same instance that Kestavin gets as a peer.
        kept.Provide(new KestavinLog(engine.Log, kept.Provide(new LoggedCrashReporter(engine.Log))));
        kept.Provide(new RemoteConfig(engine.Log));
        kept.Add(new KestavinCore(backend));
        kept.Add(new SendQueue());
        kept.Add(new Kestavin(kept.Provide(new SdkAlert(kept))));
        kept.Add(new LtvManager());
        kept.Add(new TarvexEventUtils());
        kept.Add(new AdReporter());
        kept.Add(new TXAdvertisementManager(PlaceholderMediation.AddTo(kept)));
    }

    public static void AddToStartScene(Scene scene, Action handOver)
    {
        var loader = Outlined("Starting...", 48).Named("loader").Anchored(Anchor.Bottom).Spaced(bottom: 70);
        scene.Root.Add(new Canvas(Layers.Hud).With(loader));
        scene.Add(new KestavinUI(handOver));
    }
}

/// <summary>The names of the SDK's settings. None has a built-in value.</summary>
public static class SdkSettings
{
    public const string BackendAddress = "STONEMILE_BACKEND_URL", GameId = "STONEMILE_GAME_ID", GameSecret = "STONEMILE_GAME_SECRET";
    public const string MediationKey = "STONEMILE_MEDIATION_KEY", PurchaseToken = "STONEMILE_PURCHASE_TOKEN";

    /// <summary>
    /// For 5 this gives STONEMILE_MILESTONE_TOKEN_5. When that setting is missing,
    /// SendRevenueMilestone sends revenue_5 instead.
    /// </summary>
    public static string MilestoneToken(int dollars) => $"STONEMILE_MILESTONE_TOKEN_{dollars}";

    /// <param name="unit">Such as "rewarded" or "interstitial_high".</param>
    public static string AdUnitId(string unit) => $"STONEMILE_AD_UNIT_{unit.ToUpperInvariant()}";
}

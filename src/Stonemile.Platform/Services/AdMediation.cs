namespace Stonemile.Platform;

public enum AdKind { Rewarded, Interstitial, Banner }

/// <summary>A place at the mediation service from which ads of one kind are loaded.</summary>
public readonly record struct AdUnit(AdKind Kind, string Id);

public enum AdStep { Loaded, LoadFailed, Shown, ShowFailed, Clicked, RewardGranted, RevenuePaid, Closed }

/// <summary>What happened to an ad. The revenue is in US dollars.</summary>
public readonly record struct AdReport(AdUnit Unit, AdStep Step, double Revenue = 0, string Placement = "", string AdId = "");

public sealed record MediationOptions(string? Key, string Segment, bool IsVerbose);

/// <summary>
/// The ad-mediation service. It answers on the main thread, and never inside the call that asked. Every show ends in exactly one
/// of <see cref="AdStep.Closed"/> and <see cref="AdStep.ShowFailed"/>.
/// </summary>
public interface IAdMediation
{
    event Action<AdReport>? Reported;

    /// <summary>The ad networks that it draws on, each with the version of its adapter.</summary>
    IReadOnlyDictionary<string, string> AdapterVersions { get; }

    void Initialize(MediationOptions options, Action onInitialized);

    void DisableAutomaticRetries(AdUnit unit);

    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    void Show(AdUnit unit);

    void HideBanner();

    void DestroyBanner();
}

/*
 * Plays the part of an ad service inside the game, from load to close. Load marks a unit as
 * loaded, Show uses that mark up and starts a countdown on the card, and the buttons end the
 * showing through Close. Results travel back as reports handed to Engine.Post. Showing ties the
 * steps together: it is set while a card is up, blocks a second ad, and names the unit in each
 * report of that showing.
 */
namespace Stonemile.Game.Frame;

/// <summary>Stands in for the mediation service: its ads are placeholder cards that stop game time and earn nothing.</summary>
public sealed class PlaceholderMediation : Component, IAdMediation
{
    public const int RewardedSeconds = 5, InterstitialSeconds = 3;

    readonly PlaceholderAdView view;
    readonly HashSet<AdUnit> loaded = [];
    Routine? countdown;
    int shownCount;

    PlaceholderMediation(PlaceholderAdView view)
    {
        this.view = view;
        view.skipButton.Clicked += Close;
        view.closeButton.Clicked += Close;
        view.picture.Clicked += () => ReportOnShowing(AdStep.Clicked);
    }

    public event Action<AdReport>? Reported;

    public IReadOnlyDictionary<string, string> AdapterVersions { get; } = new Dictionary<string, string> { ["Placeholder"] = "1.0" };

    /// <summary>Off, nothing is ready and every load fails.</summary>
    public bool HasAds { get; set; } = true;

    /// <summary>On, every ad that is asked for fails to play.</summary>
    public bool FailsToPlay { get; set; }

    /// <summary>The ad whose card is up.</summary>
    public AdUnit? Showing { get; private set; }

    public static PlaceholderMediation AddTo(Scene kept) => kept.Add(new PlaceholderMediation(new(kept)));

    public void Initialize(MediationOptions options, Action onInitialized) => Engine.Post(onInitialized);

    public void DisableAutomaticRetries(AdUnit unit) { }

    /// <summary>
    /// HasAds is read when the posted action runs, not when Load is called, so a switch made in
    /// between decides the outcome.
    /// </summary>
    public void Load(AdUnit unit) => Engine.Post(() =>
    {
        if (HasAds)
            loaded.Add(unit);
        Reported?.Invoke(new(unit, HasAds ? AdStep.Loaded : AdStep.LoadFailed));
    });

    public bool IsReady(AdUnit unit) => HasAds && Showing is null && loaded.Contains(unit);

    public void Show(AdUnit unit)
    {
        if (unit.Kind == AdKind.Banner)
        {
            view.banner.SetActive(loaded.Contains(unit));
            return;
        }

        // Readiness must be read before the unit leaves the loaded set, because IsReady looks
        // there. The unit is removed even when the ad fails to play, so another show needs another
        // load.
        var canPlay = IsReady(unit) && !FailsToPlay;
        loaded.Remove(unit);
        if (!canPlay)
        {
            Report(new(unit, AdStep.ShowFailed));
            return;
        }

        (Showing, Time.IsPaused) = (unit, true);
        // Raised before the first report, so that the reports of one showing share an id:
        // "placeholder-1" for the first, "placeholder-2" for the next.
        shownCount++;
        ReportOnShowing(AdStep.Shown);
        ReportOnShowing(AdStep.RevenuePaid);
        countdown = Run(CountDown(isRewarded: unit.Kind == AdKind.Rewarded));
    }

    public void HideBanner() => view.banner.Hide();

    public void DestroyBanner()
    {
        loaded.RemoveWhere(unit => unit.Kind == AdKind.Banner);
        view.banner.Hide();
    }

    /// <summary>
    /// The waits use real seconds because game time is paused. A rewarded ad shows 5, 4, 3, 2, 1
    /// for a second each, then 0, and only then grants the reward.
    /// </summary>
    IEnumerable<Wait> CountDown(bool isRewarded)
    {
        var seconds = isRewarded ? RewardedSeconds : InterstitialSeconds;
        view.card.Show();
        for (var left = seconds; left > 0; left--)
        {
            view.ShowCountdown(isRewarded, left, seconds);
            yield return Wait.RealSeconds(1);
        }

        view.ShowCountdown(isRewarded, 0, seconds);
        if (isRewarded)
            ReportOnShowing(AdStep.RewardGranted);
    }

    void Close()
    {
        // Stopping the countdown first keeps a skipped ad from granting its reward later. Closed
        // must be reported before Showing is cleared, or ReportOnShowing would find no unit and
        // send nothing.
        countdown?.Stop();
        ReportOnShowing(AdStep.Closed);
        view.card.Hide();
        (Showing, Time.IsPaused) = (null, false);
    }

    void ReportOnShowing(AdStep step)
    {
        if (Showing is { } unit)
            Report(new(unit, step, Placement: "placeholder", AdId: $"placeholder-{shownCount}"));
    }

    void Report(AdReport report) => Engine.Post(() => Reported?.Invoke(report));
}

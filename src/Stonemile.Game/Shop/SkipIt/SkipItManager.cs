/*
 * Keeps the count of skip-it tokens, saves it and decides which ad buttons a token may pay for.
 * Each change goes through AddManualSkipIt, which saves the new count, then refreshes the ad
 * buttons' icons and the counter. LoadSkipItCount must run before any change: until then the count
 * is 0, and a change would be saved over the stored one.
 */
namespace Stonemile.Game.Shop;

/// <summary>The skip-it tokens held, each of which buys an ad button's reward without the video.</summary>
public sealed class SkipItManager(Counter skipItScreenCurrencyPanel) : Component
{
    public const string skipitCountSaveKey = "skipitCountSaveKey";
    public static readonly IReadOnlyList<int> PackSizes = [10, 25, 50];

    // The values of the remote switch. Any other counts as all ads, but has no text.
    const int OfferCycleOnly = 0, BountyOnly = 1, AllAds = 2, SwitchedOff = 3;

    [Peer] TXAdInitizer txAdInitizer = null!;
    [Peer] RemoteValues remoteValues = null!;

    public int skipitCount { get; private set; }

    public bool IsSwitchedOff => remoteValues.skipit_type == SwitchedOff;

    /// <summary>
    /// Under switch value 0 only OfferCycle buttons pass, under 1 only Bounty ones; 3 refuses all.
    /// </summary>
    public bool CanSkipItType(RwButtonType type) => remoteValues.skipit_type switch
    {
        OfferCycleOnly => type == RwButtonType.OfferCycle,
        BountyOnly => type == RwButtonType.Bounty,
        _ => !IsSwitchedOff,
    };

    public bool CanSkipIt(RwButtonType type) => skipitCount > 0 && CanSkipItType(type);

    public string GetSkipItTypeText() => remoteValues.skipit_type switch
    {
        OfferCycleOnly => "Skip-its apply only to <color=#0BFF00>offer cycle ads",
        BountyOnly => "Skip-its apply only to <color=#0BFF00>rewards shop ads",
        AllAds => "Skip-its apply to <color=#0BFF00>all ads",
        SwitchedOff => "Skip-its are disabled",
        _ => "",
    };

    public void LoadSkipItCount()
    {
        skipitCount = Saves.Load(skipitCountSaveKey, 0);
        UpdateSkipItCountText();
    }

    /// <summary>
    /// Ask CanSkipIt first, as the count is not checked here.
    /// </summary>
    public void UseSkipIt() => AddManualSkipIt(-1);

    /// <summary>
    /// Type 1 adds 25. A type outside the list adds 0.
    /// </summary>
    public void SkipItPurchaseSuccess(int type) => AddManualSkipIt(PackSizes.ElementAtOrDefault(type));

    public void AddManualSkipIt(int count)
    {
        // The count changes first because the buttons' icons depend on it: going from 1 to 0 turns
        // them back to ads.
        Saves.Save(skipitCountSaveKey, skipitCount += count);
        UpdateSkipIts();
        UpdateSkipItCountText();
    }

    public void UpdateSkipItSpecificButton(RwButtonBase button) => button.ChangeAdOrSkipItIcons(CanSkipIt(button.rwButtonType));

    void UpdateSkipIts()
    {
        foreach (var button in txAdInitizer.rwButtonBases)
            UpdateSkipItSpecificButton(button);
    }

    void UpdateSkipItCountText()
    {
        skipItScreenCurrencyPanel.Number.Text = skipitCount.ToString();
        skipItScreenCurrencyPanel.SetActive(skipitCount > 0);
    }
}

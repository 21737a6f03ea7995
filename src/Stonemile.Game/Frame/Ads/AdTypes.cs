/*
 * Gives the advertisement code its vocabulary of results, tap categories and placements, and the
 * display text for each ad format.
 */
namespace Stonemile.Game.Frame;

public enum TXRewardedAdResult { Failed, Skipped, Finished }

// "Gatcha" is the backend's spelling.
public enum RewardedAdCategory { Upgrade, Cosmetic, Booster, Income, Gatcha, Level, Other }

public enum RewardedAdSource { NormalLevel, Shop, SpecialLevel, Meta, IapStore, LiveEvent, Other }

public enum InterstitialAdSource { InLevel, LevelComplete, LevelFail, Restart, InMeta, InSideLoop, Other }

static class TXAdFormat
{
    public const string Interstitial = "Fullscreen", RewardedAd = "Rewarded Video", Banner = "Banner";

    /// <summary>
    /// A kind other than rewarded or interstitial falls through to "Banner", so a new kind needs
    /// its own arm.
    /// </summary>
    public static string Of(AdKind kind) => kind switch { AdKind.Rewarded => RewardedAd, AdKind.Interstitial => Interstitial, _ => Banner };
}

/*
 * Reports how the player meets ads and skip-its, with one event for each stage of a rewarded ad.
 * The methods pass a single source or result to Send, which adds the island level and forwards the
 * event.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendSkipItUsed(string source) => Send("skipit_used", ("source", source));

    public void SendRewardedAdTapped(string source) => Send("rewarded_ad_tapped", ("source", source));

    public void SendRewardedAdWatch(string source) => Send("rewarded_ad_watch", ("source", source));

    public void SendRewardedAdClaimed(string source) => Send("rewarded_ad_claimed", ("source", source));

    public void SendRewardedAdSkipped(string source) => Send("rewarded_ad_skipped", ("source", source));

    public void SendRewardedAdFailed(string source) => Send("rewarded_ad_failed", ("source", source));

    public void SendInter(string result) => Send("interstitial", ("result", result));
}

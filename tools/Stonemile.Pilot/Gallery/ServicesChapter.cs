/*
 * Lists gallery shots of the ad, banner, alert and developer screens. Each shot pairs a name with
 * a step on the save and a step that drives the game to the screen. Most leave the save alone, so
 * what sets them apart is the driving and, for some, a RemoteConfig JSON.
 */
namespace Stonemile.Pilot;

sealed class ServicesChapter : IGalleryChapter
{
    const string Developer = """{"HackPanel": 1}""", EarlyInterstitial = """{"inter_first_display_delay_first_session": 2}""";

    public IEnumerable<Shot> Shots =>
    [
        new("services-rewarded-ad", _ => { }, game =>
        {
            game.Get<AdManager>().ShowRewardedVideo(RewardedAdCategory.Other, RewardedAdSource.Other, "gallery");
            game.Wait(2.5);
        }),
        new("services-interstitial", _ => { }, game =>
        {
            // Cleared before the wait below, which needs the ad's own ad.done button to be there
            // to tap.
            game.ClosesInterstitials = false;
            game.Until(() => game.CanTap("ad.done"));
            game.Wait(0.3);
        }) { RemoteConfig = EarlyInterstitial },
        // The player's banner: the developer row stays off, as in every build that the remote values do not switch it on for.
        new("services-banner", saves => saves.With(TXAdInitizer.isEverInterShownSaveKey, true), game => game.Wait(1)),
        new("services-alert", _ => { }, game => game.Get<SdkAlert>().Show("Purchases are off", "This account cannot make purchases.")),
        new("services-developer-panel", _ => { }, game =>
        {
            game.Tap("dev.open");
            game.Tap("dev.openCreative");
            game.Tap("dev.skipAds");
        }) { RemoteConfig = Developer },
        new("services-developer-keypad", _ => { }, game =>
        {
            // Order matters: dev.open and dev.setGem come before the digits, which are keyed as
            // 250 with nothing tapped after them.
            foreach (var button in new[] { "open", "setGem", "key2", "key5", "key0" })
                game.Tap("dev." + button);
        }) { RemoteConfig = Developer },
    ];
}

/*
 * Runs each row of AdPlacements.All through its ad button, once with a skip token that does not
 * apply and once with one that does. Reach starts a game with one token saved, brings the button
 * up and hands it over. The tests note the row's Holding beforehand, use the button, and let
 * AssertPaid compare. A further test holds the rows against the buttons in the scene.
 */
namespace Stonemile.Game.Tests;

public class AdPlacementTests
{
    // Some rewards are paid when their icons land.
    const double PaySeconds = 2.5;
    /// <summary>
    /// Values for the remote "skipit_type", which decides the groups of ads a token may be spent
    /// on.
    /// </summary>
    const int OfferCycleOnly = 0, BountyOnly = 1, AllAds = 2;

    public static TheoryData<string> Ids => [.. AdPlacements.All.Select(placement => placement.Id)];

    [Fact]
    public void EveryKindOfAdButtonIsInTheGameAndEachButtonHasARow()
    {
        using var game = new GameDriver();
        var buttons = game.Scene.FindAll<RwButtonBase>().ToList();
        var kinds = typeof(RwButtonBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RwButtonBase)) && !type.IsAbstract);

        // Each concrete button class must occur in the scene, and each id in the scene must have a
        // row.
        Assert.Empty(kinds.Except(buttons.Select(button => button.GetType())));
        Assert.Empty(buttons.Select(button => button.rewardedButtonIDString).Except(AdPlacements.All.Select(placement => placement.Id)));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void OnlyAFinishedVideoPaysAndATokenForOtherAdsIsKept(string id)
    {
        var placement = AdPlacements.All.Single(row => row.Id == id);
        // The setting is picked to miss this ad's group, so the token must still be there at the
        // end.
        using var game = Reach(placement, placement.Group == RwButtonType.OfferCycle ? BountyOnly : OfferCycleOnly, out var button);
        var before = placement.Holding(game);
        Assert.False(button.SkipItIcon.IsShown);

        game.SkipAd(button.Name);
        game.Wait(PaySeconds);
        game.Ads.FailsToPlay = true;
        game.TapWhenReady(button.Name);
        game.Wait(PaySeconds);
        Assert.Equal(before, placement.Holding(game));

        game.Ads.FailsToPlay = false;
        game.Until(() => game.CanTap(button.Name), 10);
        game.WatchAd(button.Name, PaySeconds);
        AssertPaid(placement, game, before);
        Assert.Equal(["skipped", "failed", "claimed"], Outcomes(game, id));
        Assert.Equal(1, game.Get<SkipItManager>().skipitCount);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void ATokenThatAppliesPaysWithoutAVideo(string id)
    {
        var placement = AdPlacements.All.Single(row => row.Id == id);
        // The narrowest setting that still covers the group.
        var narrowest = placement.Group switch
        {
            RwButtonType.OfferCycle => OfferCycleOnly, RwButtonType.Bounty => BountyOnly, _ => AllAds,
        };
        using var game = Reach(placement, narrowest, out var button);
        var before = placement.Holding(game);
        Assert.Equal((true, false), (button.SkipItIcon.IsShown, button.AdIcon.IsShown));

        game.Tap(button.Name, PaySeconds);
        Assert.Null(game.Ads.Showing);
        AssertPaid(placement, game, before);
        Assert.Equal(0, game.Get<SkipItManager>().skipitCount);
        Assert.Equal([$"source={id}"], game.EventTexts("skipit_used"));
    }

    static GameDriver Reach(AdPlacement placement, int skipItType, out AdButton button)
    {
        // Remote brings its own trailing comma, so the JSON holds with it or with an empty string.
        var game = new GameDriver(new RunOptions
        {
            Save = saves => placement.Save(saves.SkipIts(1)),
            RemoteConfig = $$"""{ {{placement.Remote}} "skipit_type": {{skipItType}} }""",
        });
        // A lambda cannot capture an out parameter, hence the second variable.
        var wanted = button = game.Scene.FindAll<RwButtonBase>().Single(ad => ad.rewardedButtonIDString == placement.Id).button;
        placement.Reach(game);
        game.Until(() => wanted.IsShown && game.CanTap(wanted.Name), 30, $"able to tap '{wanted.Name}'");
        game.Wait(1);
        return game;
    }

    static void AssertPaid(AdPlacement placement, GameDriver game, int before)
    {
        if (placement.Claim is { } claim)
            game.TapWhenReady(claim);
        // A Gain of 60 gives the range 60 to 60, an exact match; null accepts a rise of 1 or more.
        Assert.InRange(placement.Holding(game) - before, placement.Gain ?? 1, placement.Gain ?? int.MaxValue);
    }

    static IEnumerable<string> Outcomes(GameDriver game, string id) => game.Events().Where(sent => sent["source"] == id)
        .Select(sent => sent.Name.Replace("rewarded_ad_", "")).Where(name => name is "skipped" or "failed" or "claimed");
}

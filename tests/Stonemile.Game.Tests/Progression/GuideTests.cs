/*
 * Plays the guides in a running game and checks that they finish, take turns and do not come back.
 * Each test builds its own GameDriver from a prepared save, starts a guide by StartOnboarding or
 * through play, and works the overlay by widget names such as guide.next and guide.target.
 * TapThrough plays on until no guide is running and returns the taps it counted, so that a test
 * can pin a guide's length.
 */
namespace Stonemile.Game.Tests;

public class GuideTests
{
    public static TheoryData<string> LiveGuides =>
        [.. ProgressionSetup.CreateGuides().Where(guide => guide is not GrassRoadOnboarding).Select(guide => guide.SaveKey)];

    /// <summary>Taps until no guide is left, and gives the number of steps.</summary>
    static int TapThrough(GameDriver game)
    {
        var steps = 0;
        // Either condition keeps the loop going: a started guide whose overlay is down for the
        // moment, or an overlay that is still up when no guide counts as running.
        while (game.Scene.FindAll<OnboardingBase>().Any(guide => guide.isStarted && !guide.isCompleted) || game.IsShown("guide"))
        {
            game.Until(() => game.CanTap("guide.next") || game.CanTap("runeReveal.claim"), 10);
            // Claiming a rune is not counted as a step, and the ad timer is not checked for it.
            if (game.TryTap("runeReveal.claim"))
                continue;

            Assert.True(game.Get<TXAdInitSingleton>().isForcedStopTimer);
            // The target goes first, and guide.next is tapped only where no target can be.
            game.Tap(game.CanTap("guide.target") ? "guide.target" : "guide.next");
            steps++;
        }

        Assert.False(game.Get<TXAdInitSingleton>().isForcedStopTimer);
        return steps;
    }

    [Theory]
    [MemberData(nameof(LiveGuides))]
    public void EveryGuideCanBeTappedThroughOnceAndForAll(string key)
    {
        using var game = new GameDriver(saves => saves.Quest(13).IslandLevel(20).With(key, false));
        // Looked up anew on each call, because the second use comes after Restart.
        OnboardingBase Guide() => game.Scene.FindAll<OnboardingBase>().Single(guide => guide.SaveKey == key);
        Guide().StartOnboarding();
        // The lower bound matters: a guide that never opened would give 0 steps.
        Assert.InRange(TapThrough(game), 1, 6);

        game.Restart();
        Guide().StartOnboarding();
        Assert.False(game.IsShown("guide"));
    }

    [Fact]
    public void TwoGuidesTakeTurnsAndAFreeOpeningIsNotCounted()
    {
        using var game =
            new GameDriver(saves => saves.Quest(12).IslandLevel(3).Unseen<BountyGoldOnboarding>().Unseen<IceIslandOnboarding>());
        game.TapWhenReady("quest.claim");
        game.Get<IceIslandOnboarding>().StartOnboarding();
        game.TapWhenReady("guide.target");
        // The free opening's word stands without the gem of a price, which comes back with the price.
        Assert.Equal(("Free", false), (game.Text("bounty.Gold.cost"), game.IsShown("bounty.Gold.gem")));
        // The target tapped above is not in the 3, which cover what is left of both guides.
        Assert.Equal(3, TapThrough(game));

        game.TapWhenReady("bountyReward.claim");
        Assert.Equal(("4/4", "15/30", true), (game.Text("bounty.Gold.left"), game.Text("bounty.Gold.points"), game.IsShown("bounty.Gold.gem")));
        Assert.Equal(["onboarding_name=BountyGold"], game.EventTexts("onboarding_completed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRaidTourLeadsToTheCrownsEvenIfTheGameEndsBetween(bool quits)
    {
        using var game = new GameDriver(saves => saves.GuidesUnseen());
        game.Get<RaidIslandEnterOnboarding>().StartOnboarding();
        game.Tap("guide.next");
        game.Tap("guide.next");
        Assert.True(game.Get<TXAdInitSingleton>().isForcedStopTimer);
        if (quits)
            game.Restart();
        else
            Assert.Equal(4, TapThrough(game));

        Assert.True(game.IsShown("hud.crowns"));
        // Only the player who stays plays the tour out and gains bronze crown power; after
        // quitting it is still 0, though the crowns are shown.
        Assert.Equal(quits, game.Get<CrownManager>().GetCrownPower(CrownType.Bronze) == 0);
    }

    [Fact]
    public void TheCrownGuideFindsEachOfItsButtons()
    {
        using var game = new GameDriver(saves => saves.GuidesUnseen());
        game.Get<CrownOnboarding>().StartOnboarding();
        foreach (var button in new[] { "guide.target", "guide.target", "runeReveal.claim", "guide.target", "guide.target" })
            game.TapWhenReady(button, timeout: 10);
        Assert.True(game.Get<CrownOnboarding>().isCompleted);
    }

    [Fact]
    public void TheGearShopGuideIsDoneOnceCalledForEvenWhileAnotherGuideHasTheOverlay()
    {
        using var game = new GameDriver(saves => saves.Unseen<ShopGearOnboarding>().Unseen<IceIslandOnboarding>());
        game.Get<IceIslandOnboarding>().StartOnboarding();
        game.Until(() => game.IsShown("guide"));
        game.Get<ShopGearOnboarding>().StartOnboarding();
        // The gear guide never had the overlay, yet the call alone must have marked it as done.
        game.Restart();

        game.Get<ShopGearOnboarding>().StartOnboarding();
        // Gives a guide that wrongly starts again the time to show itself.
        game.Wait(1);
        Assert.False(game.IsShown("guide"));
    }

    [Fact]
    public void QuittingInThePrestigeBountyGuideLeavesItsAreaOpen()
    {
        using var game = new GameDriver(saves => saves.Prestiges(1).Unseen<BountyPrestigeOnboarding>());
        game.GoTo("prestige");
        game.TryGoTo("islandLevel");
        Assert.True(game.CanTap("guide.next"));

        game.Restart();
        game.TapWhenReady("hud.bounty");
        Assert.True(game.CanTap("bounty.PrestigePoints.gems"));
    }
}

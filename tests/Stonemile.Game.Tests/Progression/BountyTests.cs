/*
 * Checks the bounty from the purchase to the payout, and the draw behind it. The screen tests seed
 * a quest, a balance and saved counters, open an area with gems or an ad, and restart to see what
 * was kept. The last two theories call BountyDraw directly, one with a fixed seed, to check how
 * boxes are shared out, sized and given a tier.
 */
namespace Stonemile.Game.Tests;

public class BountyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatWasPaidForIsReceivedExactlyOnce(bool isClaimed)
    {
        using var game = new GameDriver(saves => saves.Quest(13).Balance(CurrencyType.Gem, 200));
        game.TapWhenReady("hud.bounty");
        game.Tap("bounty.Gold.gems");
        game.Until(() => game.CanTap("bountyReward.claim"));
        var boxes = game.Labels.Where(label => label.Name == "bountyReward.amount").Select(label => int.Parse(label.Text)).ToList();
        // The boxes are on show but the gold is not yet in the balance, so a kill at this point
        // puts the reward at risk.
        Assert.Equal((15, 0), (boxes.Count, game.Balance(CurrencyType.Gold)));
        if (isClaimed)
            game.Tap("bountyReward.claim", thenWait: 1.1);

        // The kill comes either before or after the claim. The second restart would show a reward
        // that is paid out again on a later start.
        game.KillAndRestart();
        game.Wait(2);
        game.Restart();
        game.TapWhenReady("hud.bounty");
        // The opening cost 150 of the 200 gems, and its 15 boxes count as 15 points.
        Assert.Equal((boxes.Sum(), 50), (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.Gem)));
        Assert.Equal(("3/4", "15/30"), (game.Text("bounty.Gold.left"), game.Text("bounty.Gold.points")));
    }

    [Fact]
    public void OpeningsRunOutUntilThePeriodEndsAndAnUnpricedOneCostsAHundred()
    {
        // The config sets limits but no price, so the cost falls back to 100. With 50 gems only
        // the ad can open the area, and once its single use is gone the badge must go too.
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.Quest(13).Balance(CurrencyType.Gem, 50).With(BountyManager.PointsSaveKey, new[] { 890 }),
            RemoteConfig = """{ "BountyConfig": { "gemLimit": 1, "rwLimit": 1 } }""",
        });
        game.Until(() => game.IsShown("hud.bounty.badge"));
        game.Tap("hud.bounty");
        Assert.Equal(("100", 0), (game.Text("bounty.Gold.cost"), game.Get<BountyManager>().GetBountyAllWorkersPower()));
        game.WatchAd("bounty.Gold.ad");
        game.TapWhenReady("bountyReward.claim");
        game.Wait(5);
        Assert.False(game.CanTap("bounty.Gold.ad") || game.Get<BountyManager>().CanBuyAny() || game.IsShown("hud.bounty.badge"));
        // The save's 890 points lie just short of a level, and this opening's points carry the
        // workers' power from 0 to 15.
        Assert.Equal(15, game.Get<BountyManager>().GetBountyAllWorkersPower());

        game.Restart(TimeSpan.FromHours(15));
        game.TapWhenReady("welcomeBack.claim");
        game.TapWhenReady("hud.bounty");
        Assert.Equal("(1/1)", game.Text("bounty.Gold.ad.text"));
    }

    [Fact]
    public void AnAreaWhoseBoxesWouldBeEmptyCannotBeOpened()
    {
        // Each pair holds the used openings of both kinds. Three areas are used up, so only the
        // untouched ones could make CanBuyAny true, and 500 gems rule out the price as the reason
        // that it is false.
        Vector2 used = new(4, 3);
        using var game = new GameDriver(saves => saves.Quest(13).IslandLevel(30).Balance(CurrencyType.Gem, 500)
            .With(BountyManager.ClickCountsSaveKey, new[] { used, used, used, default, default }));
        game.TapWhenReady("hud.bounty");
        game.Wait(5);
        Assert.True(game.CanTap("bounty.Ice.odds"));
        Assert.False(game.CanTap("bounty.Ice.gems") || game.CanTap("bounty.Ice.ad") || game.Get<BountyManager>().CanBuyAny());
    }

    [Theory]
    [InlineData(10, 3, new[] { 4, 3, 3 })]
    [InlineData(15, 3, new[] { 5, 5, 5 })]
    [InlineData(15, 2, new[] { 7, 8 })]
    public void BoxesAreSharedOutAndSizedByTheirTier(int count, int currencies, int[] shares)
    {
        CurrencyTypeAndCost[] totals = [new(CurrencyType.Wood, 8400), new(CurrencyType.Fish, 8400), new(CurrencyType.Rock, 8400)];
        var boxes = BountyDraw.Boxes(new(seed: 5), totals[..currencies], count, level: 9);
        // GroupBy lists currencies by first appearance, and the boxes are in order of tier, so the
        // place of the uneven share, as in 7 and 8, depends on the seed.
        Assert.Equal(shares, boxes.GroupBy(box => box.Currency).Select(same => same.Count()));
        Assert.Equal(boxes.Select(box => box.Tier).Order(), boxes.Select(box => box.Tier));
        Assert.All(boxes, box =>
        {
            // 8400 divides evenly by each share here, for example 8400 / 7 = 1200. The 1 taken off
            // the lower bound allows for rounding down.
            var (share, (least, most)) =
                (8400 / boxes.Count(other => other.Currency == box.Currency), BountyContent.BoxFactors[(int)box.Tier]);
            Assert.InRange(box.Amount, share * least - 1, share * most);
        });
    }

    /// <summary>
    /// The same draw of 6.9 is Rare at level 0 and Legendary at level 9, as the thresholds rise
    /// with the level.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0, GearRareness.Ancient)]
    [InlineData(6.9f, 0, GearRareness.Rare)]
    [InlineData(6.9f, 9, GearRareness.Legendary)]
    [InlineData(100, 0, GearRareness.Common)]
    public void ADrawTakesTheRarestTierThatItIsBelow(float draw, int level, GearRareness tier) =>
        Assert.Equal(tier, BountyDraw.TierOf(draw, level));
}

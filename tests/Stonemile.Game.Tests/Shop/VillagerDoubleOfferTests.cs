/*
 * Follows the villager who offers gold and prestige points for one watched ad, and how long he
 * stays away afterwards. Start configures an interval of 40, shortened to 20 after a refusal, and
 * Visit waits for him, walks to him and lets the offer open. The waits in the tests fall just
 * short of or just past those two numbers, so they have to change with them.
 */
namespace Stonemile.Game.Tests;

public class VillagerDoubleOfferTests
{
    const string Villager = "doubleOfferVillager";

    [Fact]
    public void HeReturnsSoonerAfterARefusalAndPaysBothForAFinishedAd()
    {
        using var game = Start();
        var sizes = game.Get<TotalPowerCalculator>();
        Visit(game);
        game.Tap("doubleOffer.close");
        Assert.False(game.TryUntil(() => game.HasPlace(Villager), 18));

        // The 18 seconds above plus up to 4 here pass the 20 of a refusal. The player has not
        // moved, so the offer opens without another walk.
        game.Until(() => game.CanTap("doubleOffer.claim"), 4);
        // A skipped ad pays nothing and his place is gone, but the claim button still works for
        // another try.
        game.SkipAd("doubleOffer.claim");
        game.Wait(2);
        Assert.Equal((0, false), (game.Balance(CurrencyType.Gold), game.HasPlace(Villager)));
        game.WatchAd("doubleOffer.claim", thenWait: 2);
        Assert.Equal((sizes.GetGoldOfferCount(), sizes.GetPrestigeOfferCount()),
            (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.PrestigePoint)));
        Assert.False(game.TryUntil(() => game.HasPlace(Villager), 35));
        Assert.Equal("shown villager_visited reject shown villager_visited accept",
            string.Join(' ', game.Events("double_offer_villager_event").Select(sent => sent["status"])));
    }

    [Fact]
    public void AVideoAskedForElsewhereSendsHimAwayForTheLongInterval()
    {
        using var game = Start();
        ProbeRwButton.AddTo(game);
        game.Until(() => game.HasPlace(Villager));
        game.SkipAd("probe");

        // Together the two waits reach 42, so he returns after the interval of 40 and not after
        // the 20 of a refusal.
        Assert.False(game.TryUntil(() => game.HasPlace(Villager), 38));
        Assert.True(game.TryUntil(() => game.HasPlace(Villager), 4));
    }

    static GameDriver Start() =>
        new(new RunOptions { RemoteConfig = """{"DoubleOfferVillagerConfig": {"normalShowInterval": 40, "rejectedShowInterval": 20}}""" });

    static void Visit(GameDriver game)
    {
        game.Until(() => game.HasPlace(Villager));
        game.GoTo(Villager);
        game.Wait(0.3);
    }
}

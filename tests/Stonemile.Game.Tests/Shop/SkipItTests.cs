/*
 * Follows the skip-it tokens through the game: which ad buttons show one, when the villager with
 * the token shop arrives, how his shop opens and closes, and how free and bought tokens reach the
 * counter. Each test gets its game from Start, with a seeded save and sometimes a remote config,
 * and drives it by taps, waits and restarts. Outcomes are read from the screen, from whether the
 * villager's place exists, and from the skipit_offer events. Several checks sit just before or
 * after a configured delay, so the waits and the delays must change together.
 */
namespace Stonemile.Game.Tests;

public class SkipItTests
{
    const string Villager = "skipItVillager";

    /// <summary>
    /// Types 0 to 2 choose the button groups and 3 turns tokens off. The 7 has no text of its own,
    /// yet the buttons act as for type 2.
    /// </summary>
    [Theory]
    [InlineData(0, "OfferCycle", "Skip-its apply only to offer cycle ads")]
    [InlineData(1, "Bounty", "Skip-its apply only to rewards shop ads")]
    [InlineData(2, "OfferCycle Bounty Booster Other", "Skip-its apply to all ads")]
    [InlineData(3, "", "Skip-its are disabled")]
    [InlineData(7, "OfferCycle Bounty Booster Other", "")]
    public void TheRemoteSwitchPicksTheButtonsThatShowAToken(int type, string groups, string text)
    {
        using var game = Start(saves => saves.SkipIts(1).SkipItVillager(), $$"""{ "skipit_type": {{type}} }""");
        var tokens = game.Get<SkipItManager>();
        game.Wait(4);

        // Enum.GetValues returns members by numeric value, so the names in groups must stand in
        // that order, parted by single spaces.
        Assert.Equal(groups, string.Join(' ', Enum.GetValues<RwButtonType>().Where(tokens.CanSkipIt)));
        Assert.Equal((text, type != 3), (RichText.Plain(tokens.GetSkipItTypeText()), game.HasPlace(Villager)));
        // Buttons that are forced disabled are left out, as their icon need not follow the switch.
        // With an empty groups string, Contains is false for each name, so no icon may show.
        Assert.All(game.Scene.FindAll<RwButtonBase>().Where(ad => !ad.isForcedDisabled),
            ad => Assert.Equal(groups.Contains(ad.rwButtonType.ToString()), ad.button.SkipItIcon.ActiveSelf));

        // The save held a single token, so this use empties the balance, and both the icons and
        // the counter must go.
        tokens.UseSkipIt();
        Assert.DoesNotContain(game.Scene.FindAll<RwButtonBase>(), ad => ad.button.SkipItIcon.ActiveSelf);
        Assert.False(game.IsShown("hud.skipIts"));
    }

    /// <summary>
    /// The config below activates skip-its at island level 2, so level 1 falls just short and level
    /// 2 just qualifies.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ClosingTheBountyBringsTheVillagerForGoodOnceTheIslandIsFarEnough(int islandLevel, bool comes)
    {
        using var game = Start(saves => saves.Quest(13).IslandLevel(islandLevel),
            """{ "skipit_activation_island_level": 2, "SkipItOfferConfig": { "isActive": true, "firstOfferShowAfterStart": 5 } }""");
        game.TapWhenReady("hud.bounty");
        // The configured delay is 5: after 4 seconds he must still be absent, and the 2 more
        // waited below make 6, past the delay.
        game.Tap("bounty.close", thenWait: 4);
        Assert.False(game.HasPlace(Villager));
        game.Wait(2);
        Assert.Equal(comes, game.HasPlace(Villager));

        // Restarting shows that his arrival is kept in the save, and that a restart alone does not
        // bring him to an island below the level.
        game.Restart();
        Assert.Equal(comes, game.HasPlace(Villager));
    }

    [Fact]
    public void TheOfferWaitsForAGuideToEndAndThePilotGetsPastIt()
    {
        using var game = Start(saves => saves.Quest(17).Unseen<RwBoostOnboarding>());
        game.Until(() => game.CanTap("guide.next"));
        // The offer is requested while the guide is still open, so no event may be logged until
        // the guide has ended.
        game.Get<OfferPopupManager>().ActivatePopupOffer(OfferPopupType.SkipItOffer, 1);
        game.Wait(3);
        Assert.Empty(game.Events("skipit_offer"));

        // TryTap returns false once there is no next button to tap, which ends the loop whatever
        // the number of guide pages.
        while (game.TryTap("guide.next", thenWait: 2)) { }
        Assert.Equal(3, game.Events("skipit_offer").Count);
        Assert.False(game.Player.hardStop);
    }

    [Fact]
    public void TheVillagerOpensHisShopOnceAStayAndIsIntroducedAtTheFirstClose()
    {
        using var game = Start(saves => saves.SkipItVillager());
        game.GoTo(Villager);
        game.TapWhenReady("skipItShop.close");
        // The first close leads to the introduction, which holds the player still until it is
        // closed too.
        Assert.True(game.Player.hardStop);
        game.TapWhenReady("skipItShow.close");
        game.Wait(2);
        // The player still stands at the villager here, so a shop that opened again within the
        // same stay would be caught.
        Assert.False(game.Player.hardStop || game.IsShown("skipItShop"));

        game.StepOffAndOn(Villager);
        game.TapWhenReady("skipItShop.close");
        Assert.False(game.Player.hardStop);
        // Cuts the "skipit_" prefix from each source. The onboarding appears once, after the first
        // close, and not after the second visit.
        Assert.Equal("shop_open shop_close onboarding_shown shop_open shop_close",
            string.Join(' ', game.Events("skipit_offer").Select(sent => sent["source"]!["skipit_".Length..])));
    }

    [Fact]
    public void TheFreeTokenComesBackADayLaterWhetherOrNotTheGameRan()
    {
        using var game = Start(saves => saves.SkipItVillager());
        game.GoTo(Villager);
        game.TapWhenReady("skipItShop.free");
        Assert.Equal(("1", false), (game.Text("skipItShop.count"), game.CanTap("skipItShop.free")));

        // The token's icon lands on the counter, and nothing more stays in the air.
        game.Wait(3);
        Assert.DoesNotContain(game.Engine.Screen.AllCanvases.Where(canvas => canvas is { Order: Layers.Flights, IsShown: true })
            .SelectMany(canvas => canvas.Children.OfType<Widget>()), icon => icon.IsShown);

        // Stops half a minute short of a day, so most of the wait passes with the game closed and
        // the last seconds with it running. That also keeps the countdown below a minute, as its
        // "00:00:" prefix requires.
        game.Restart(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(30));
        game.TapWhenReady("welcomeBack.claim");
        game.Get<OnlySkipItShopManager>().OpenOnlySkipItShop();
        game.Wait(0.3);
        Assert.StartsWith("Next free in 00:00:", game.Text("skipItShop.nextFree"));
        Assert.False(game.CanTap("skipItShop.free"));

        game.UntilText("You can claim a free Skip-it!", 31);
        game.Tap("skipItShop.free");
        // One token was claimed before the restart and one after it, which makes 2.
        Assert.Equal("2", game.Text("hud.skipIts"));
    }

    [Fact]
    public void APackPaysEvenIfTheShopIsGoneByThenAndACancelledOneLeavesNothingStuck()
    {
        // With the onboarding marked as shown, no introduction can get between the shop and the
        // purchases.
        using var game = Start(saves => saves.SkipItVillager().With(OnlySkipItShopManager.skipItOnboardingShownSaveKey, true));
        game.GoTo(Villager);
        game.TapWhenReady("buy.LargeSkipItPack");
        game.TapWhenReady("store.cancel");
        game.TapWhenReady("purchase.failed");
        // Buying the same pack again right after the cancelled try proves that the failed purchase
        // no longer blocks the button.
        game.Tap("buy.LargeSkipItPack");
        game.TapWhenReady("store.buy");
        game.TapWhenReady("purchase.claim");
        Assert.Equal("50", game.Text("skipItShop.count"));

        game.Tap("buy.SmallSkipItPack");
        // Rejects the shop while the store is still waiting for an answer, so the payment arrives
        // with the shop closed.
        game.Get<OnlySkipItShopManager>().RejectButtonClick();
        game.TapWhenReady("store.buy");
        game.TapWhenReady("purchase.claim");
        Assert.False(game.IsShown("purchase.waiting"));

        // The large pack gave 50 and the small one adds 10. Finding 60 after a kill shows that
        // both were already saved.
        game.KillAndRestart();
        Assert.Equal("60", game.Text("hud.skipIts"));
    }

    static GameDriver Start(Action<SaveStore> save, string? remoteConfig = null) =>
        new(new RunOptions { Save = save, RemoteConfig = remoteConfig });
}

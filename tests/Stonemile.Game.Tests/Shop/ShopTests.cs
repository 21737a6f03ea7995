/*
 * Plays the shop as a customer does, through its tabs and buttons, with TestStore answering for
 * the platform's store. Most tests start from Customer, take Holdings, buy or collect something,
 * often restart, and let GainsSince name the difference as a short text. Others set the rating
 * prompt against panels, shows and pop-ups that compete for the screen. A restart or kill before
 * the check means that the goods must come from the save and not from memory.
 */
using static Stonemile.Game.Shop.IAPButtonType;

namespace Stonemile.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// The expected text must list the goods in the order of Holdings. An entry such as "Gold+ " is
    /// a gap that the test fills with the amount for the current progress; "Gem+1300" has its
    /// number already and isn't touched. NoAds adds nothing to the holdings, so its text is empty
    /// and only its ownership is checked.
    /// </summary>
    [Theory]
    [InlineData(NoAds, 0, "")]
    [InlineData(StarterPackWoNoADs, 0, "Gold+ Wood+ Gem+1300")]
    [InlineData(StarterPack2, 0, "Gold+ Wood+ PrestigePoint+ Gem+1200")]
    [InlineData(GemPack1, 0, "Gem+600")]
    [InlineData(GemPack2, 0, "Gem+1200")]
    [InlineData(GemPack3, 0, "Gem+2500")]
    [InlineData(GemPack4, 0, "Gem+5200")]
    [InlineData(GemPack5, 0, "Gem+11000")]
    [InlineData(GemPack6, 0, "Gem+28500")]
    [InlineData(SmallSkipItPack, 0, "SkipIts+10")]
    [InlineData(MediumSkipItPack, 0, "SkipIts+25")]
    [InlineData(LargeSkipItPack, 0, "SkipIts+50")]
    [InlineData(EnergyBundle, 0, "Energy+6")]
    [InlineData(PoseidonBundle, 2, "Poseidon+6")]
    [InlineData(ZeusBundle, 2, "Zeus+6")]
    [InlineData(RunePack, 2, "RuneCore+30 Runes+1")]
    public void AfterAPrestigeAProductGivesExactlyItsGoodsAndTheyAreOnDiskBeforeTheStoreIsTold(IAPButtonType type, int tab, string expected)
    {
        // The flag of the first starter pack is set only in the row for StarterPack2, the pack
        // that follows it.
        using var game = Customer(saves => saves.With("StartedPackWoNoAdsSaveKey", type == StarterPack2).Meters(30));
        game.Prestige();
        // Both the holdings and the sized rewards are read after the prestige and before the
        // purchase, since either would give other figures at another moment.
        var (before, product, shop) = (Holdings(game), IAPProduct.Of(type), game.Get<ShopGrants>());
        // The starter packs' other goods are sized to the player's progress.
        foreach (var (currency, amount) in type == StarterPack2 ? shop.StarterPack2RewardsNow() : shop.StarterPackRewardsNow())
            expected = expected.Replace($"{currency}+ ", $"{currency}+{amount} ");
        game.Taps("hud.shop", $"shop.tab{tab}", $"buy.{type}");
        // With no wait after the tap, the loop below stops as soon as the store has been told of
        // the completion. Killing the game there leaves no time for a later save, so the goods
        // must already have been written.
        game.Tap("store.buy", thenWait: 0);
        game.Until(() => game.Get<TestStore>().Completed.Contains(product.productID));

        game.KillAndRestart();
        Assert.Equal(expected, GainsSince(before, game));
        Assert.Equal(product.OwnedSaveKey is not null, product.IsOwned(game.Saves));
        game.Taps("hud.shop", $"shop.tab{tab}");
        // A product with an owned key leaves the shop once bought, while one without a key can be
        // bought again and keeps its button.
        Assert.Equal(product.OwnedSaveKey is null, game.IsShown($"buy.{type}"));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("declined")]
    [InlineData("unavailable")]
    public void APurchaseThatFailsGivesNothingAndLeavesNoPanelUp(string outcome)
    {
        using var game = Customer();
        // The failure is set in all the rows, but only "declined" gets as far as confirming the
        // purchase and meeting it. "cancelled" backs out at the store's sheet.
        var (before, store) = (Holdings(game), game.Get<TestStore>());
        (store.Failure, store.IsAvailable) = (PurchaseFailure.PaymentDeclined, outcome != "unavailable");
        game.Taps("hud.shop", "buy.GemPack1");
        // TryTap allows for the sheet not being there, as when the store is unavailable. The
        // failure message must come in each of the three cases.
        game.TryTap(outcome == "cancelled" ? "store.cancel" : "store.buy");
        game.Taps("purchase.failed", "shop.close");
        Assert.Equal(("", false, false), (GainsSince(before, game), game.IsShown("purchase.waiting"), game.Player.hardStop));
    }

    [Fact]
    public void TheRatingPromptComesOnceARunClearOfADockedPanelAndTheBackKeyAnswersItFirst()
    {
        using var game = Customer(saves => saves.Meters(30).Workers(WorkerType.Pusher, 0));
        game.GoTo("pad.Pusher");
        // The prompt is expected by itself once 301 seconds have been played, while the worker
        // panel is docked.
        game.Wait(301);
        Assert.True(game.Sees("Enjoying Stonemile?"));
        var (close, docked) = (game.Widgets.Single(widget => widget.Name == "rating.close"),
            game.Widgets.Single(widget => widget.ParentWidget is Dock));
        Assert.False(close.ScreenRect.Overlaps(docked.ScreenRect));
        // The back key must close the prompt and leave the docked panel, so one press may not
        // reach both.
        game.Back();
        game.Wait(1);
        Assert.Equal((false, true), (game.Sees("Enjoying Stonemile?"), docked.IsShown));

        // The scene that a prestige loads asks again.
        game.Get<IAppStore>().RequestReview();
        game.Wait(1);
        Assert.False(game.Sees("Enjoying Stonemile?"));
    }

    [Fact]
    public void TheRatingPromptStepsBackForANoticeWhereItWouldStand()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(40).Balance(CurrencyType.Gold, 5000));
        // The first visit and hire set the station up so that the second hire, made under the
        // prompt, meets the worker limit and brings the notice.
        game.GoTo("station.Wood");
        game.Wait(5);
        game.GoTo("station.Wood");
        game.Tap("station.hire");
        game.Get<IAppStore>().RequestReview();
        game.Wait(1);
        Assert.True(game.IsShown("rating"));

        game.Tap("station.hire");
        game.Wait(0.5);
        var notice = game.Widgets.Single(widget => widget is Label { IsShown: true } label && label.Text.Contains("maximum worker capacity"));
        // Passes if the prompt has gone or if it stands clear of the notice; only an overlap
        // fails.
        Assert.False(game.IsShown("rating") && game.Widgets.Single(widget => widget.Name == "rating").ScreenRect.Overlaps(notice.ScreenRect),
            "The rating prompt stood over the capacity notice.");

        // Walking away from the station ends the conflict. The prompt had only stepped back, so it
        // must return without a new request.
        game.GoTo("pad.Pusher");
        game.Until(() => game.IsShown("rating"), 3);
    }

    [Fact]
    public void TheRatingPromptWaitsForAShowOrAPopUpToGoAndStepsBackForOneThatComesOverIt()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Wood, 600));
        game.GoTo("islandLevel");
        game.Tap("islandLevel.upgrade");
        game.Until(() => game.IsShown("islandReward"));
        // Asked for while the reward card is up, the prompt must wait for the card to go and not
        // lose the request.
        game.Get<IAppStore>().RequestReview();
        game.Wait(1);
        Assert.False(game.IsShown("rating"), "The rating prompt stood under the card of a show.");

        game.TapWhenReady("islandReward.continue");
        game.Until(() => game.IsShown("rating"), 3);
        game.Get<OnlyGemShopManager>().OpenOnlyGemShop();
        game.Wait(0.5);
        Assert.False(game.IsShown("rating"), "The rating prompt stood beside a pop-up over the dimmed world.");
        // The first back key closes the gem shop and the prompt returns. The second one answers
        // the prompt, which then stays away.
        game.Back();
        game.Until(() => game.IsShown("rating"), 3);
        game.Wait(0.5);
        game.Back();
        game.Wait(1);
        Assert.False(game.IsShown("rating"));
    }

    [Fact]
    public void AnAnswerThatComesAfterASceneChangeIsGrantedOnce()
    {
        using var game = Customer();
        // The half second delay puts the store's answer after the scene change below, so the
        // purchase begins in one scene and has to be granted in the next.
        game.Get<TestStore>().AnswerSeconds = 0.5f;
        game.Get<OnlyGemShopManager>().OpenOnlyGemShop();
        game.Wait(0.4);
        game.Taps("buy.GemPack2", "store.buy");
        game.Engine.Scenes.Load(StonemileApp.LoadingScene);
        game.Step();
        game.UntilLoaded();
        game.TapWhenReady("purchase.claim");

        Assert.Equal(1200, game.Balance(CurrencyType.Gem));
        Assert.Equal(["item_name=medium_gem_pack usd_price=4.99 local_price=4.99"], game.EventTexts("iap_item_purchased"));
        // A second purchase shows that the store still works in the new scene and that nothing is
        // repeated: 1200 and 600 make 1800.
        game.Taps("hud.shop", "buy.GemPack1", "store.buy");
        game.TapWhenReady("purchase.claim");
        Assert.Equal(1800, game.Balance(CurrencyType.Gem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDailyGiftsRunOutAndComeBackAtMidnight(bool staysOpen)
    {
        // The clock starts at 23:56. That leaves time to take the day's gifts and puts the reset
        // less than ten minutes away, as the "00:0" of the countdown requires.
        using var game = new GameDriver(new RunOptions { Now = RunOptions.DefaultTime.Date.AddMinutes(24 * 60 - 4), Save = Regular });
        var before = Holdings(game);
        game.Taps("hud.shop", "shop.freeGems");
        // Watches until no video is offered, so the 320 gems below are the whole day's allowance.
        while (game.TryWatchAd("shop.freeGemsAd", thenWait: 1.5)) { }
        Assert.StartsWith("Resets in: \n00:0", game.Text("shop.freeGemsReset"));
        TakeGifts();
        Assert.Equal("Gem+320 Energy+1 Poseidon+1 Zeus+1", GainsSince(before, game));
        game.Restart();
        game.Tap("hud.shop");
        // A restart on the same day must not renew anything: the free gems can't be tapped and no
        // gift is found.
        Assert.Equal((false, 0), (game.CanTap("shop.freeGems"), TakeGifts()));

        // Both ways cross midnight, one with the shop left open for 240 seconds and one with the
        // game shut for four minutes. The open shop has to renew itself without being loaded
        // again.
        if (staysOpen)
            game.Wait(240);
        else
            game.Restart(away: TimeSpan.FromMinutes(4));
        // The shop may still be open from before, and then there is no HUD button to tap.
        game.TryTap("hud.shop");
        game.Taps("shop.tab0", "shop.freeGems");
        Assert.Equal(3, TakeGifts());

        // A gift counts only if its tab, its video and its claim all succeed, in that order; the
        // first failure skips the rest for that gift. Three means that all were there, zero that
        // none was.
        int TakeGifts() => new[] { (1, "energy"), (2, "poseidon"), (2, "zeus") }.Count(gift =>
            game.TryTap($"shop.tab{gift.Item1}", thenWait: 1.5) && game.TryWatchAd($"shop.{gift.Item2}Ad")
                && game.TryTap("purchase.claim"));
    }

    [Theory]
    [InlineData(1, "shop.energy3", 500, "Energy+3")]
    [InlineData(1, "chest.bigTen", 900, "Gear+10")]
    [InlineData(1, "chest.small", 50, "Gear+1")]
    [InlineData(2, "shop.zeus1", 200, "Zeus+1")]
    [InlineData(1, "shop.gold2", 1000, "Gold+")]
    public void GemsBuyGoodsAndTooFewLeadToTheGemPacks(int tab, string button, int cost, string goods)
    {
        // One gem short of two purchases: at a cost of 500 the player has 999, pays once and keeps
        // 499, so the second tap must lead to the gem packs and take nothing.
        using var game = Customer(saves => saves.Balance(CurrencyType.Gem, 2 * cost - 1));
        var before = Holdings(game);
        game.Taps("hud.shop", $"shop.tab{tab}", button);
        // Chests end in their own opening scene with its own claim button, so for gear the missing
        // purchase.claim is no failure.
        if (!game.TryTap("purchase.claim") && goods.StartsWith("Gear"))
            game.TapWhenReady("chestOpen.claim");
        game.Tap(button);
        Assert.True(game.Sees("Not enough gems!") && game.IsShown("buy.GemPack1"));

        game.Restart();
        // Looks for a part of the text only, because the gems spent are listed as well and the
        // amount of gold isn't fixed in the row.
        Assert.Contains(goods, GainsSince(before, game));
        Assert.Equal(cost - 1, game.Balance(CurrencyType.Gem));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheSmallChestsVideoButtonShowsItsResetTimeOnlyOnceTheDaysVideosAreUsed(int watched, bool isOn)
    {
        // Three videos watched use up the day. The button and the reset text must then swap, so
        // exactly one of them is present in either row.
        using var game = Customer(saves => saves.With("SmallChestRwWatchCountSaveKey", watched));
        game.Taps("hud.shop", "shop.tab1");
        Assert.Equal((isOn, !isOn), (game.CanTap("chest.smallAd"), game.Sees("Resets in ")));
    }

    [Fact]
    public void TheChestsKeepTheirPromisesAcrossARestart()
    {
        // Pays for exactly ten small chests at 50 and ten big ones at 100, 1500 gems in all.
        using var game = Customer(saves => saves.Balance(CurrencyType.Gem, 10 * 50 + 10 * 100));
        foreach (var (index, button) in Enumerable.Repeat("chest.small", 10).Concat(Enumerable.Repeat("chest.big", 10)).Index())
        {
            // Restarts before the sixth chest of each kind, so a count towards a promised item has
            // to come from the save to reach its tenth.
            if (index is 5 or 15)
                game.Restart();
            // The HUD button is there only at the start and after a restart; otherwise the shop is
            // already open on the right tab.
            if (game.TryTap("hud.shop"))
                game.Tap("shop.tab1");
            game.Tap(button);
            game.TapWhenReady("chestOpen.claim");
        }
        // The twenty items are counted by rareness, lowest first: 16 and 3 and 1.
        Assert.Equal([16, 3, 1], game.Get<GearData>().playerHasGearItems.CountBy(item => item.gearRareness).OrderBy(n => n.Key)
            .Select(n => n.Value));
    }

    [Fact]
    public void WithFewUpgradesLeftTheDrawStillEndsAndAShortSaveStillLoads()
    {
        // The save holds four levels of 5, a total of 20, so the draw has few places left to land.
        // Two draws take 400 of the 450 gems and bring the progress to 22 of 25.
        using var game = Customer(saves =>
            saves.Balance(CurrencyType.Gem, 450).With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 5, 5, 5, 5 }));
        game.Taps("hud.shop", "shop.tab1", "shop.upgrade1");
        Assert.False(game.CanTap("shop.upgrade2"));
        game.Tap("shop.upgrade1");
        Assert.Equal(("Progress: 22/25", 50), (game.Text("shop.upgradeProgress"), game.Balance(CurrencyType.Gem)));
        game.Restart(away: TimeSpan.FromHours(1));
        var upgrades = game.Get<ShopUpgradesManager>();
        Assert.Equal((25, 4), (upgrades.GetCurrentUpgradeValueByType(ShopUpgradeType.PusherPower),
            upgrades.GetCurrentUpgradeValueByType(ShopUpgradeType.PrestigeIncome)));
    }

    [Fact]
    public void UnusableRemoteRecordsFallBackToTheBuiltInOnes()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = Regular,
            RemoteConfig = """
                {"GemPackGemAmounts": {"gemAmounts": [1]}, "GoldPackConfig": {"goldAmounts": [1, 2], "gemCosts": [1]},
                 "DailyFreeGemConfig": {"isActive": true, "gemAmounts": []}}
                """,
        });
        // The short and empty lists in the remote records must not be used: 20 free gems and the
        // pack's 28,500, less 1800 for the gold, leave 26,720.
        game.Taps("hud.shop", "shop.freeGems", "buy.GemPack6", "store.buy", "purchase.claim", "shop.tab1", "shop.gold3");
        Assert.Equal(20 + 28_500 - 1800, game.Balance(CurrencyType.Gem));
    }

    static void Regular(SaveStore saves) => saves.Prestiges(1).Crowns(2).RuneBag(Seeds.Rune(GearRareness.Common));

    /// <summary>
    /// Regular runs first and the test's own action after it, so a test can overwrite what Regular
    /// saved. A null action adds nothing.
    /// </summary>
    static GameDriver Customer(Action<SaveStore>? save = null) => new(Regular + save);

    /// <summary>
    /// The currencies come first in the order of their enum, then the entries below. GainsSince
    /// lists gains in this order, so moving an entry breaks expected texts that name several goods.
    /// </summary>
    static Dictionary<string, int> Holdings(GameDriver game) =>
        new(Enum.GetValues<CurrencyType>().ToDictionary(type => $"{type}", game.Balance))
    {
        ["Energy"] = game.Get<EnergySystem>().currentEnergyCount,
        ["Poseidon"] = game.Get<RaidBossTicketManager>().GetTicketCount(1),
        ["Zeus"] = game.Get<RaidBossTicketManager>().GetTicketCount(2),
        ["Runes"] = game.Get<RunesData>().notEquippedRunes.Count,
        ["SkipIts"] = game.Get<SkipItManager>().skipitCount,
        ["Gear"] = game.Get<GearData>().playerHasGearItems.Count,
    };

    /// <summary>
    /// Unchanged goods are left out, so no change at all gives an empty text. Gains and losses both
    /// carry their sign: 600 more gems read "Gem+600" and 50 fewer "Gem-50".
    /// </summary>
    static string GainsSince(Dictionary<string, int> before, GameDriver game) => string.Join(' ',
        Holdings(game).Where(now => now.Value != before[now.Key]).Select(now => $"{now.Key}{now.Value - before[now.Key]:+0;-0}"));
}

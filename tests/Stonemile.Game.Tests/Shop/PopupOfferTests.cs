/*
 * Plays the pop-up offers in a running game, from the request for an offer to its panel,
 * countdown, purchase and end. A test begins in Start or on a gallery stage, asks
 * OfferPopupManager, a merchant or the save for an offer, and then works the panel through the
 * names of its widgets. Buy carries a pack through the store to the claim, and Balances gives the
 * figures that are compared before and after. Restarts, kills and spans of time away show which
 * results come from the save and which from the running session.
 */
using static Stonemile.Game.Shop.OfferPopupType;

namespace Stonemile.Game.Tests;

/// <summary>
/// Widget names are built from enum members: offer.{type} is the panel, with .open for its HUD
/// button, .close and .time beside it, and buy.{product} is the button that sells it. Renaming an
/// OfferPopupType or a product type therefore changes what these tests look for.
/// </summary>
public class PopupOfferTests
{
    /// <summary>
    /// The order is part of the tests. AMerchantSellsItsPackAndThePerkStays adds gems at index 1
    /// and prestige points at index 3, and AStarterPackGivesWhatItShowsAndACrashLosesNone pairs
    /// these entries by index with the amounts on the panel.
    /// </summary>
    static readonly CurrencyType[] Paid = [CurrencyType.Gold, CurrencyType.Gem, CurrencyType.Wood, CurrencyType.PrestigePoint];

    /// <summary>
    /// A row with a null shownAs is an island pack, which puts up only its button when activated:
    /// the test has to open it by hand, and its first close leads to the merchant's message, which
    /// must be answered too. The other rows open by themselves and log the name given here.
    /// </summary>
    [Theory]
    [InlineData(StarterPack, 600, "starter_pack")]
    [InlineData(Energy, 300, "energy")]
    [InlineData(StarterPack2, 600, "starter_pack_2")]
    [InlineData(EnergyBundle, 300, "energy_bundle")]
    [InlineData(IceIslandPack, 300, null)]
    [InlineData(FireIslandPack, 300, null)]
    [InlineData(RaidIslandPack, 600, null)]
    public void AnOfferAppearsCountsDownClosesAndEnds(OfferPopupType type, int seconds, string? shownAs)
    {
        using var game = Start();
        var name = $"offer.{type}";
        game.Get<OfferPopupManager>().ActivatePopupOffer(type, 1);
        game.Wait(1.7);
        Assert.Equal(shownAs is null ? [] : [$"type={shownAs}"], game.EventTexts("fullscreen_offer_shown"));
        if (shownAs is null)
            game.Tap(name + ".open");
        // One tap event is expected on both paths, also where the panel came up without a tap on
        // its button.
        Assert.Single(game.Events("fullscreen_offer_tap"));
        Assert.True(game.Player.hardStop);
        game.Tap(name + ".close");
        if (shownAs is null)
            game.TapWhenReady("merchant.ok");
        Assert.False(game.Player.hardStop);

        // A second request neither reopens nor extends it.
        game.Get<OfferPopupManager>().ActivatePopupOffer(type, 1);
        // With the time already played, 12 seconds bring the countdown into the forties: 600
        // seconds must read 09m 4xs and 300 seconds 04m 4xs, which means that 11 to 20 seconds
        // have gone.
        game.Wait(12);
        Assert.False(game.IsShown(name));
        Assert.Matches($"^0{seconds / 60 - 1}m 4\\ds$", game.Text(name + ".time"));

        // For a 600 second offer the player is away for 560. With the 11 to 20 seconds played
        // before, some 20 to 29 are left, so the button must still be there after loading and be
        // gone within the 32 seconds that follow.
        game.Restart(TimeSpan.FromSeconds(seconds - 40));
        Assert.True(game.CanTap(name + ".open"));
        game.Until(() => !game.IsShown(name + ".open"), 32);
    }

    /// <summary>
    /// This offer has no panel of its own: activating it opens the skip-it shop, and so does its
    /// button. The button has to survive a restart, yet be gone after five more minutes away.
    /// </summary>
    [Fact]
    public void TheSkipItOfferOpensItsShopAndKeepsItsButton()
    {
        using var game = Start();
        game.Get<OfferPopupManager>().ActivatePopupOffer(SkipItOffer, 1);
        game.Wait(2);
        Assert.True(game.Get<OnlySkipItShopManager>().isOnlySkipItShopOpen);
        Assert.Equal(["type=skipit_offer"], game.EventTexts("fullscreen_offer_shown"));

        game.Restart();
        game.Tap("offer.SkipItOffer.open");
        Assert.True(game.Get<OnlySkipItShopManager>().isOnlySkipItShopOpen);
        game.Restart(TimeSpan.FromMinutes(5));
        Assert.False(game.IsShown("offer.SkipItOffer.open"));
    }

    [Theory]
    [InlineData(StarterPack, 1300)]
    [InlineData(StarterPack2, 1200)]
    public void AStarterPackGivesWhatItShowsAndACrashLosesNone(OfferPopupType type, int gems)
    {
        using var game = Start(saves => saves.Offer(type));
        var before = Balances(game);
        game.Tap($"offer.{type}.open");
        // The first character of each amount is a sign in front of the number, so it is cut off
        // before parsing. The labels are taken in the order of Paid, which puts the gems at index
        // 1.
        var shown = game.Labels.Where(label => label.Name == $"offer.{type}.amount").Select(label => int.Parse(label.Text[1..])).ToArray();
        Assert.Equal(gems, shown[1]);

        game.Tap($"buy.{OfferContent.Products[type].Type}");
        game.TapWhenReady("store.buy");
        // The game is killed while the claim button waits untapped, so the goods can reach the
        // next run only if they were saved before the player claimed them.
        game.Until(() => game.CanTap("purchase.claim"));
        game.KillAndRestart();
        // ElementAtOrDefault gives 0 for a currency that the panel doesn't list. The first starter
        // pack shows three amounts, so its prestige points must stay as they were.
        Assert.Equal(before.Select((amount, i) => amount + shown.ElementAtOrDefault(i)), Balances(game));
        Assert.False(game.IsShown($"offer.{type}.open"));

        // Once the pack is owned, a new request must bring up neither the panel nor the button.
        game.Get<OfferPopupManager>().ActivatePopupOffer(type, 1);
        game.Wait(2);
        Assert.False(game.IsShown($"offer.{type}") || game.IsShown($"offer.{type}.open"));
    }

    [Theory]
    [InlineData(StarterPack, 1300)]
    [InlineData(StarterPack2, 1200)]
    public void AfterAPrestigeAStarterPackAndTheSkipItShopStillSell(OfferPopupType type, int gems)
    {
        // The pack's offer and the skip-it villager are both in the save before the prestige, so
        // the two purchases are made in the scene that the prestige loads, not in the one the game
        // started with.
        using var game = Start(saves => saves.Meters(30).Prestiges(1).Offer(type).SkipItVillager()
            .With(OnlySkipItShopManager.skipItOnboardingShownSaveKey, true));
        game.Prestige();
        var before = game.Balance(CurrencyType.Gem);
        game.Tap($"offer.{type}.open");
        Buy(game, type);
        game.GoTo("skipItVillager");
        foreach (var button in new[] { "buy.SmallSkipItPack", "store.buy", "purchase.claim" })
            game.TapWhenReady(button);
        // One completion for the pack and one for the skip-its: a purchase handled twice after the
        // scene change would raise the count.
        Assert.Equal(2, game.Get<TestStore>().Completed.Count);

        game.KillAndRestart();
        Assert.Equal((before + gems, "10"), (game.Balance(CurrencyType.Gem), game.Text("hud.skipIts")));
    }

    [Fact]
    public void AnInterstitialDuringAPurchaseInAPopupNeitherLosesNorRepeatsIt()
    {
        // The first interstitial is set to 12 seconds so that it falls due while the store's sheet
        // is still open and unanswered.
        using var game = Start(saves => saves.Offer(StarterPack), """{ "inter_first_display_delay_first_session": 12 }""");
        var before = game.Balance(CurrencyType.Gem);
        game.Tap("offer.StarterPack.open");
        game.Tap("buy.StarterPackWoNoADs");
        // The purchase is left hanging until the ad has been logged, and only then confirmed. The
        // gems must then rise by 1300 once, with one completed product and no panel or stop left
        // behind.
        game.Until(() => game.Events("interstitial").Count > 0, 20);
        foreach (var button in new[] { "store.buy", "purchase.claim" })
            game.TapWhenReady(button);

        Assert.Equal(before + 1300, game.Balance(CurrencyType.Gem));
        Assert.Equal(["starter_pack_wo_no_ads"], game.Get<TestStore>().Completed);
        Assert.False(game.IsShown("offer.StarterPack") || game.IsShown("purchase.waiting") || game.Player.hardStop);
    }

    [Fact]
    public void ACancelledPurchaseGivesNothingAndTheStarterPackLeadsToTheSecond()
    {
        using var game = Start(saves => saves.Offer(StarterPack));
        var before = Balances(game);
        // The purchase is cancelled at the store and the failure message closed. The same panel
        // must then still sell the pack, because Buy goes on from there without opening it again.
        foreach (var button in new[] { "offer.StarterPack.open", "buy.StarterPackWoNoADs", "store.cancel", "purchase.failed" })
            game.TapWhenReady(button);
        Assert.Equal(before, Balances(game));

        Buy(game, StarterPack);
        // The second pack must stay away for 110 seconds after the first is bought and then appear
        // within the next 12.
        game.Wait(110);
        Assert.False(game.IsShown("offer.StarterPack2"));
        game.Until(() => game.IsShown("offer.StarterPack2"), 12);
    }

    [Theory]
    [InlineData(WorkerIslandType.Ice, IceIslandPack, 200, 600)]
    [InlineData(WorkerIslandType.Fire, FireIslandPack, 300, 800)]
    [InlineData(WorkerIslandType.Raid, RaidIslandPack, 1300, 20000)]
    public void AMerchantSellsItsPackAndThePerkStays(WorkerIslandType island, OfferPopupType type, int gems, int points)
    {
        using var game = Start(saves => saves.OpenBridge().Prestiges(1).Meters(30));
        game.Prestige();
        game.PutOn(island);
        // Read after the prestige and the move to the island, so that only the purchase can
        // account for a difference.
        var before = Balances(game);
        game.GoTo($"merchant.{island}");
        Assert.False(HasPerk());
        Buy(game, type);
        Assert.Single(game.Events(), sent => sent["action"]?.StartsWith("unlock_permanent") == true);

        // The first pass checks the session of the purchase, the second a fresh start half an hour
        // later. The same balances in both show that the goods were saved and not granted again.
        for (var starts = 0; starts < 2; starts++)
        {
            Assert.Equal([before[0], before[1] + gems, before[2], before[3] + points], Balances(game));
            Assert.True(HasPerk());
            Assert.False(game.HasPlace($"merchant.{island}"));

            // The raid pack shows itself once, and never to its owner.
            game.Get<RaidIslandOfferManager>().ShowFullScreenOffer();
            // For the ice and fire buyers the raid pack shows on the first pass and not on the
            // second, so its one showing is remembered across the restart. For the buyer of the
            // raid pack both passes expect nothing.
            Assert.Equal(type != RaidIslandPack && starts == 0, game.TryUntil(() => game.IsShown("offer.RaidIslandPack"), 1));
            game.Restart(TimeSpan.FromMinutes(30));
        }

        // The manager is fetched on each call, because the loop above restarts the game between
        // two checks.
        bool HasPerk() => island switch
        {
            WorkerIslandType.Ice => game.Get<IceCollectorManager>().isCollectorActive,
            WorkerIslandType.Fire => game.Get<FireCollectorManager>().isCollectorActive,
            _ => game.Get<RaidWorkerDoubleExpManager>().isDoubleExpNPCActive,
        };
    }

    /// <summary>The pack's big picture is the figure that its tile says it gives, not another one beside it.</summary>
    [Theory]
    [InlineData(WorkerIslandType.Ice, IceIslandPack)]
    [InlineData(WorkerIslandType.Fire, FireIslandPack)]
    public void AnIslandPackPicturesTheCollectorItGives(WorkerIslandType island, OfferPopupType type)
    {
        using var game = Start(saves => saves.OpenBridge().Prestiges(1).Meters(30));
        game.Prestige();
        game.PutOn(island);
        game.GoTo($"merchant.{island}");
        game.Until(() => game.IsShown($"buy.{OfferContent.Products[type].Type}"), 10);

        var buy = game.Widgets.First(widget => widget.Name == $"buy.{OfferContent.Products[type].Type}");
        // Climbs from the buy button through at most 40 parents and stays at the first PackView it
        // meets. If the parents run out first the result is null, and the test fails on the next
        // statement.
        var panel = Enumerable.Range(0, 40).Aggregate((Widget?)buy, (at, _) => at is PackView ? at : at?.ParentWidget)!;
        // The visible pictures are sorted from tallest to shortest on the screen, so index 0 is
        // the big picture. The rays are left out, so that they can't be taken for it.
        var pictures = panel.Descendants().OfType<Image>().Where(image => image.IsShown && image.Sprite is { } sprite && sprite != Skins.Rays)
            .OrderByDescending(image => image.ScreenRect.Size.Y).Select(image => image.Sprite).ToList();
        var figure = (island == WorkerIslandType.Ice ? OfferContent.IcePack : OfferContent.FirePack).PerkIcon;
        Assert.Same(figure, pictures[0]);
        // The same sprite has to occur once more among the smaller pictures, which is where the
        // pack's tile shows the perk.
        Assert.Contains(figure, pictures.Skip(1));
    }

    [Fact]
    public void OnlyTheFirstCloseShowsTheMerchantAndStartsTheButton()
    {
        using var game = Start(saves => saves.OpenBridge());
        game.PutOn(WorkerIslandType.Ice);
        game.Get<IceAndFireIslandOfferManager>().ShowFullScreenOffer(IceIslandPack);
        // The first close leads into the merchant's message, and the player stays stopped until
        // that is answered. Only then does the offer's button appear.
        game.TapWhenReady("offer.IceIslandPack.close");
        Assert.True(game.Player.hardStop);
        game.TapWhenReady("merchant.ok");
        Assert.True(game.CanTap("offer.IceIslandPack.open"));

        // Six minutes away outlast the pack's 300 seconds, so the button has run out. Asking for
        // the full-screen offer again must do nothing, while walking up to the merchant must still
        // open the pack.
        game.Restart(TimeSpan.FromMinutes(6));
        game.PutOn(WorkerIslandType.Ice);
        game.Get<IceAndFireIslandOfferManager>().ShowFullScreenOffer(IceIslandPack);
        Assert.False(game.IsShown("offer.IceIslandPack"));
        game.GoTo("merchant.Ice");
        // This later close has no message after it: the player is free at once and no new
        // countdown button starts. Stepping off and on again must reopen the pack.
        game.Tap("offer.IceIslandPack.close", thenWait: 3);
        Assert.False(game.Player.hardStop || game.IsShown("offer.IceIslandPack") || game.IsShown("offer.IceIslandPack.open"));
        game.StepOffAndOn("merchant.Ice");
        Assert.True(game.IsShown("offer.IceIslandPack"));
    }

    [Fact]
    public void SleepingWorkersBringTheEnergyOfferAndBuyingThereBringsTheBundle()
    {
        // The 450 gems pay for the three energies at 400 and leave 50, too few for the next
        // purchase, which opens the gem shop instead.
        using var game = Start(saves => saves.Workers(WorkerType.Pusher, 0).Energy(1, 3).Offer(IceIslandPack)
            .Balance(CurrencyType.Gem, 450));
        var energy = game.Get<EnergySystem>();
        Assert.True(game.IsShown("offer.IceIslandPack.open"));
        game.Until(() => game.IsShown("offer.Energy.open"), 15);
        // The energy offer's button takes the place of the ice pack's, though the ice pack was
        // activated in the save.
        Assert.False(game.IsShown("offer.IceIslandPack.open"));
        Assert.Matches(@"^Next free energy in: \d\d:\d\d:\d\d$", game.Text("energyOffer.next"));
        // The panel copies the HUD's countdown, the figure the HUD shows at every step, not one taken on a second of its own.
        for (var step = 0; step < 90; step++, game.Step())
            Assert.Equal("Next free energy in: " + game.Text("energy.next"), game.Text("energyOffer.next"));

        game.Tap("shop.energyOffer3");
        game.Tap("purchase.claim");
        game.Tap("shop.energyOffer1");
        game.Tap("gemShop.close");
        Assert.Equal((3, 50), (energy.currentEnergyCount, game.Balance(CurrencyType.Gem)));
        Assert.Equal(["source=shop_energy_add detail=3_energy_offer_popup spend_amount=400"], game.EventTexts("gem_spend"));

        game.Tap("offer.Energy.close");
        game.Until(() => game.IsShown("offer.EnergyBundle"), 6);
        Assert.True(game.Sees("-30m"));
        Buy(game, EnergyBundle);
        // The bundle adds 6 energies to the 3 held. The 9 stand above the maximum of 3, and
        // loading the save must not cut them down to it.
        game.Restart();
        Assert.Equal((9, 3), (game.Get<EnergySystem>().currentEnergyCount, game.Get<EnergySystem>().maxEnergyCount));
    }

    /// <summary>The pop-up and the shop size the pack from the same power, so that the two screens never offer two amounts.</summary>
    [Fact]
    public void TheStarterPackOffersInItsPopUpWhatTheShopSells()
    {
        using var game = Start(saves => saves.Prestiges(1).Offer(StarterPack).Workers(WorkerType.Pusher, 0).Balance(CurrencyType.Gem, 420));
        game.Tap("offer.StarterPack.open", thenWait: 1);
        var offered = game.Widgets.OfType<Label>().Where(label => label.Name == "offer.StarterPack.amount").Select(label => label.Text)
            .ToList();
        game.Tap("offer.StarterPack.close");
        game.Tap("hud.shop");

        var card = game.Widgets.OfType<ShopCard>().Single(card => card.Title.Text == "Starter Pack");
        // The texts are compared as written, so the shop's card must format the three amounts in
        // the same way as the pop-up.
        Assert.Equal(3, offered.Count);
        Assert.All(offered, amount => Assert.Contains(amount, card.Details.Text));
    }

    /// <summary>The offer's own countdown stands apart from the line about the next free energy, which may read "Full".</summary>
    [Fact]
    public void TheEnergyOffersCountdownIsNotReadAsTheNextFreeEnergy()
    {
        using var game = Gallery.Stage("offer-energy");
        Assert.Matches(@"^Next free energy in: \d\d:\d\d:\d\d$", game.Text("energyOffer.next"));
        var (countdown, next) = (Rect("offer.Energy.panelTime"), Rect("energyOffer.next"));
        Assert.True(countdown.Max.Y < next.Min.Y || next.Max.Y < countdown.Min.Y, $"{countdown} shares a line with {next}");

        Rect Rect(string name) => game.Widgets.OfType<Label>().Last(label => label.Name == name).ScreenRect;
    }

    [Fact]
    public void FinishedVideosEarnTheOneEnergyOfTheDay()
    {
        // Two finished videos earn one energy. The skipped one must not count, so after one
        // skipped and one finished the text reads 1/2 and the energy is still 5; the second
        // finished video makes it 6.
        using var game = Start(saves => saves.Offer(Energy).Energy(5, 100), """{"rw_need_to_earn_energy": 2}""");
        game.Tap("offer.Energy.open");
        game.Until(() => game.CanTap("shop.energyOfferAd"));
        game.SkipAd("shop.energyOfferAd");
        game.Until(() => game.CanTap("shop.energyOfferAd"));
        game.WatchAd("shop.energyOfferAd");
        Assert.Equal(("1/2", 5), (game.Text("energyOffer.videos"), game.Get<EnergySystem>().currentEnergyCount));

        // The offer gives way to the pop-up of what was earned, and shows again as it is claimed.
        game.Until(() => game.CanTap("shop.energyOfferAd"));
        game.WatchAd("shop.energyOfferAd");
        Assert.Equal(6, game.Get<EnergySystem>().currentEnergyCount);
        game.Tap("purchase.claim", thenWait: 10);
        Assert.Equal("Claimed", game.Text("energyOffer.videos"));
        Assert.True(game.Sees("Daily Limit: (0/1)") && game.Get<ShopGoods>().isDailyEnergyClaimed);
        Assert.False(game.CanTap("shop.energyOfferAd"));
    }

    [Fact]
    public void RemoteSwitchesKeepOffersAndMerchantsAway()
    {
        // The second record names only the fire pack, and the ice pack it leaves out must count as
        // switched off: the fire merchant stands on the map and the ice merchant doesn't.
        using var game = Start(remoteConfig: """
            {"FullScreenOfferConfig": {"isStarterPackOfferActive": false}, "IceAndFireIslandPackOfferConfig": {"isFirePackActive": true}}
            """);
        game.Get<OfferPopupManager>().ActivatePopupOffer(StarterPack, 1);
        game.Wait(2);
        Assert.False(game.IsShown("offer.StarterPack"));
        Assert.Equal((false, true), (game.HasPlace("merchant.Ice"), game.HasPlace("merchant.Fire")));
    }

    [Fact]
    public void AnOfferWaitsForAGuideToEnd()
    {
        using var game = Start(saves => saves.Unseen<AfterPrestigeOnboarding>());
        // The guide runs before the offer is asked for. The request must be held, not dropped: the
        // panel comes once both steps of the guide have been tapped away.
        game.Get<AfterPrestigeOnboarding>().StartOnboarding();
        game.Get<OfferPopupManager>().ActivatePopupOffer(StarterPack, 1);
        game.Wait(2);
        Assert.False(game.IsShown("offer.StarterPack"));
        game.Tap("guide.next");
        game.Tap("guide.next");
        game.Tap("offer.StarterPack.close");
        Assert.False(game.Player.hardStop);
    }

    /// <summary>
    /// ClosesOffers is off so that the panels stay up for the tests to examine and close. Without a
    /// save action the game starts from the driver's own defaults.
    /// </summary>
    static GameDriver Start(Action<SaveStore>? save = null, string? remoteConfig = null) =>
        new(new RunOptions { Save = save ?? (_ => { }), RemoteConfig = remoteConfig }) { ClosesOffers = false };

    static int[] Balances(GameDriver game) => [.. Paid.Select(game.Balance)];

    /// <summary>
    /// Needs the pack's buy button on the screen or about to come. It ends by checking that the
    /// claim closed the offer's panel and let the player move again.
    /// </summary>
    static void Buy(GameDriver game, OfferPopupType type)
    {
        foreach (var button in new[] { $"buy.{OfferContent.Products[type].Type}", "store.buy", "purchase.claim" })
            game.TapWhenReady(button);
        Assert.False(game.Player.hardStop || game.IsShown($"offer.{type}"));
    }
}

namespace Stonemile.Game.Tests;

public class OfferCycleTests
{
    const string Claim = "offerCycle.claim";
    const string Hurried = """{"OfferCycleConfig": {"offerVisibleTime": 1, "offerInactiveTime": 1}}""";

    [Theory]
    [InlineData(7, 0, false)]
    [InlineData(8, 0, true)]
    [InlineData(0, 1, true)]
    public void OffersBeginAtQuestEightOrAfterAPrestige(int quest, int prestiges, bool begins)
    {
        using var game = new GameDriver(saves => saves.Quest(quest).With(PrestigeManager.TotalCountSaveKey, prestiges));

        Assert.Equal(begins, game.TryUntil(() => game.IsShown(Claim), 35));
    }

    [Fact]
    public void AnOfferCountsDownAndLeavesAndTheNextPaysForAFinishedAd()
    {
        using var game = new GameDriver(saves => saves.Quest(8));
        game.Until(() => game.IsShown(Claim));
        Assert.Equal("15s", game.Text("offerCycle.time"));
        game.Wait(15.4);
        Assert.Equal("0s", game.Text("offerCycle.time"));
        game.Wait(1);
        Assert.False(game.IsShown(Claim));

        game.Until(() => game.CanTap(Claim), 26);
        var amount = int.Parse(game.Text("offerCycle.amount")!);
        game.SkipAd(Claim);
        game.WatchAd(Claim);
        Assert.Equal((0, false), (game.Balance(CurrencyType.Gold), game.IsShown(Claim)));
        game.Wait(1);
        Assert.Equal(amount, game.Balance(CurrencyType.Gold));
        Assert.Equal([$"currency_type=Gold currency_amount={amount}"], game.EventTexts("offer_cycle_claim"));
        Assert.Empty(game.Events("rewarded_ad_tapped"));
        game.Until(() => game.CanTap(Claim), 26);
    }

    /// <summary>As its time runs short the offer swells, and stays within the HUD's edge and under the top bar while it does.</summary>
    [Fact]
    public void AnOfferInAHurrySwellsWithinTheHudsEdge()
    {
        using var game = new GameDriver(saves => saves.Quest(8));
        game.Until(() => game.IsShown(Claim));
        game.Wait(1);
        var rest = game.Buttons.Single(button => button.Name == Claim).ScreenRect;
        var (right, top) = (rest.Max.X, rest.Min.Y);
        game.Until(() => game.Text("offerCycle.time") == "5s", 20);
        for (var i = 0; i < 20; i++, game.Wait(0.05))
        {
            var now = game.Buttons.Single(button => button.Name == Claim).ScreenRect;
            (right, top) = (MathF.Max(right, now.Max.X), MathF.Min(top, now.Min.Y));
        }
        Assert.Equal((rest.Max.X, rest.Min.Y), (right, top), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1 && MathF.Abs(a.Item2 - b.Item2) < 1);
    }

    [Fact]
    public void AnOfferStepsAsideOfADockedPanelAndCanStillBeClaimed()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.Quest(8).Balance(CurrencyType.Gold, 200),
            RemoteConfig = """{"OfferCycleConfig": {"offerVisibleTime": 300}}""",
        });
        game.Until(() => game.CanTap(Claim));
        game.GoTo("pad.Pusher");
        game.Wait(2.5);
        game.StepOffAndOn("pad.Pusher");
        game.Wait(0.5);

        Assert.True(game.CanTap("worker.hire"));
        Assert.True(game.CanTap(Claim));
        var claim = game.Buttons.Single(button => button.Name == Claim).ScreenRect;
        Assert.False(Dock.IsAnyOver(game.Engine.Screen, claim));
        var aside = game.Player.Node.Position - System.Numerics.Vector3.UnitZ * 4;
        game.TryWalkTo(() => aside, 3);
        game.Wait(0.5);
        Assert.True(game.CanTap(Claim));
        Assert.True(game.Buttons.Single(button => button.Name == Claim).ScreenRect.Max.X > claim.Max.X + 500);
    }

    /// <summary>
    /// Wherever on the hall's pad the player stands, the offer slid out of the island level's way keeps to the HUD's edge, beside the
    /// quests, and off the hall, though the hall's sign fades under its own panel: out in the world beside the panel it stood over the
    /// hall's roof and tower.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void AnOfferBesideTheHallsPanelKeepsToTheHudsEdge(int level)
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.IslandLevel(level).Quest(12),
            RemoteConfig = """{"OfferCycleConfig": {"offerVisibleTime": 300, "offerInactiveTime": 1}}""",
        });
        game.Until(() => game.IsShown(Claim));
        game.GoTo("islandLevel");
        var (pad, hud, seen) = (game.Player.Node.Position, game.Engine.Screen.AllCanvases.OfType<Hud>().Single(), new List<string>());
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0, 0), (-1.4f, 0), (1.4f, 0), (0, 1.4f), (1, -1)])
        {
            game.TryWalkTo(() => pad + new System.Numerics.Vector3(x, 0, z), 3);
            game.Wait(1);
            Assert.True(Dock.IsAnyOver(game.Engine.Screen), $"the panel closed at ({x}, {z})");
            var card = game.Buttons.Single(button => button.Name == Claim).ScreenRect;
            var edge = hud.Cover.Where(box => box.Max.X <= card.Min.X && box.Min.Y < card.Max.Y && box.Max.Y > card.Min.Y)
                .Max(box => box.Max.X);
            if (card.Min.X - edge > 40)
                seen.Add($"({x}, {z}) the card stands {card.Min.X - edge:0} from the HUD's edge");
            seen.AddRange(ScreenCheck.Flaws(game).Where(flaw => flaw.Contains(ScreenCheck.SlidCardOverABuildingFlaw, StringComparison.Ordinal))
                .Select(flaw => $"({x}, {z}) {flaw}"));
        }
        Assert.Empty(seen);
    }

    [Fact]
    public void NoCurrencyComesTwiceRunningAndGoldIsNeverFarOff()
    {
        var offers = Offers(saves => saves.IslandLevel(40), WorkerIslandType.Normal);

        Assert.NotEqual("Gold", offers[0]);
        Assert.DoesNotContain(offers.Zip(offers.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(3, LongestWithout(offers, "Gold"));
        Assert.Equal(["Fish", "Gold", "PrestigePoint", "Rock", "Wood"], offers.Distinct().Order());
    }

    [Theory]
    [InlineData(310, true)]
    [InlineData(20, false)]
    public void TheIceIslandForcesItsBlocksOnlyWhenTheyAreWorthSomething(int meters, bool isOffered)
    {
        var offers = Offers(saves => saves.IslandLevel(15).Meters(meters).MapsDropped().OpenBridge(), WorkerIslandType.Ice);

        Assert.Equal(isOffered, offers.Contains("IceBlock"));
        Assert.InRange(LongestWithout(offers, "Gold"), 4, 6);
    }

    [Fact]
    public void WithNothingElseToOfferItIsGold()
    {
        const string OnlyGold = """
            {"OfferCycleConfig": {"offerVisibleTime": 1, "offerInactiveTime": 1}, "prestige_points_offer_multiplier": 0,
             "IslandCurrenciesOfferConfig":
                {"wood": {"baseValue": -99}, "fish": {"baseValue": -99}, "rock": {"baseValue": -99}}}
            """;

        Assert.Equal(["Gold"], Offers(saves => saves.IslandLevel(3), WorkerIslandType.Normal, OnlyGold).Distinct());
    }

    static List<string> Offers(Action<SaveStore> save, WorkerIslandType island, string remoteConfig = Hurried)
    {
        using var game = new GameDriver(new RunOptions { Save = save, RemoteConfig = remoteConfig });
        if (island != WorkerIslandType.Normal)
            game.PutOn(island);
        game.Wait(180);
        var shown = game.Events("offer_cycle_show");
        Assert.DoesNotContain(shown, sent => sent["currency_amount"] == "0");
        return [.. shown.Select(sent => sent["currency_type"]!)];
    }

    static int LongestWithout(List<string> offers, string currency) =>
        string.Concat(offers.Select(offer => offer == currency ? ' ' : 'x')).Split(' ').Max(run => run.Length);

    /// <summary>
    /// A click on the offer with seconds left, as a player makes it right after the island's show and a quest's claim, with the
    /// island's panel docked beside it: the offer opens its ad, also in its last seconds, as it swells to hurry the player.
    /// </summary>
    [Theory]
    [InlineData(7, 0.6)]
    [InlineData(8, 0.8)]
    [InlineData(9, 0.8)]
    [InlineData(9, 1.2)]
    [InlineData(10, 0.8)]
    [InlineData(11, 0.8)]
    public void AClickOnAnOfferJustAfterTheIslandsShowAndAClaimOpensItsAd(int offerSeconds, double afterTheClaim)
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.IslandLevel(14).Balance(CurrencyType.Wood, 100).Quest(41),
            RemoteConfig = $$$"""{"OfferCycleConfig": {"offerVisibleTime": {{{offerSeconds}}}, "offerInactiveTime": 1}}""",
        });
        game.GoTo("islandLevel");
        game.Until(() => game.IsShown(Claim) && game.Text("offerCycle.time") == $"{offerSeconds}s");
        game.Tap("islandLevel.upgrade");
        game.TapWhenReady("islandReward.continue");
        game.TapWhenReady("quest.claim", timeout: 5);
        game.Wait(afterTheClaim);
        var left = game.Text("offerCycle.time");
        var card = game.Buttons.Single(button => button.Name == Claim);
        var spot = card.ScreenRect.Centre;
        var (screen, hit) = (game.Engine.Screen, game.Engine.Screen.HitTest(spot));
        // A player's finger rests a moment on the card between press and release.
        screen.MovePointer(spot);
        screen.PressPointer();
        game.Wait(0.12);
        screen.ReleasePointer();
        game.Wait(0.3);
        Assert.True(Dock.IsAnyOver(screen), "the island's panel is not docked");
        Assert.True(game.Ads.Showing is not null, $"with {left} left, the click at the card's middle met {hit?.GetType().Name} '{hit?.Name}'");
    }

    /// <summary>
    /// A click on the offer's place while the island's show waits for its tap: drawn bright over the show, the card lost the click to
    /// the show's tap, which ended the show, and no ad came. It stands out of sight while the show is up, and in reach again after.
    /// </summary>
    [Fact]
    public void AnOfferStandsOutOfSightWhileTheIslandsShowTakesTheTapsAndComesBackAfter()
    {
        using var game = OfferBesideTheIslandsPanel(out var card);
        game.Tap("islandLevel.upgrade");
        game.Until(() => game.CanTap("islandReward.continue"));
        var seen = Strength(card);
        game.Click(card.ScreenRect.Centre);
        game.Wait(0.3);
        Assert.True(seen < 0.25f || game.Ads.Showing is not null,
            $"the card stood over the show at {seen:0.##} of its strength, and its click opened no ad");

        game.TryAnswerShow();
        game.Until(() => game.CanTap(Claim), 3);
    }

    /// <summary>
    /// A click on the offer's place while the camera flies to what the island's level brings, before the show's card comes: the card
    /// stood bright on the HUD and took the click. The HUD steps out of sight and reach for the whole show, its flight included.
    /// </summary>
    [Fact]
    public void AnOfferTakesNoClickWhileTheCameraFliesToTheIslandsShow()
    {
        using var game = OfferBesideTheIslandsPanel(out var card);
        game.Tap("islandLevel.upgrade");
        game.Until(() => game.Scene.Cameras.IsBlending, 3);
        game.Wait(0.3);
        Assert.False(game.CanTap("islandReward.continue"), "the show's card already stands");
        var seen = Strength(card);
        game.Click(card.ScreenRect.Centre);
        game.Wait(0.3);
        Assert.True(seen < 0.25f && game.Ads.Showing is null,
            $"in the camera's flight the card stood at {seen:0.##} of its strength, and its click opened {game.Ads.Showing?.GetType().Name ?? "no ad"}");
    }

    /// <summary>A game whose island can level up, with the player at its pad and an offer on the HUD's right side.</summary>
    static GameDriver OfferBesideTheIslandsPanel(out Button card)
    {
        var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.IslandLevel(14).Balance(CurrencyType.Wood, 100).Quest(41),
            RemoteConfig = """{"OfferCycleConfig": {"offerVisibleTime": 60, "offerInactiveTime": 1}}""",
        });
        game.GoTo("islandLevel");
        game.Until(() => game.IsShown(Claim));
        card = game.Buttons.Single(button => button.Name == Claim);
        return game;
    }

    /// <summary>How strongly a widget is drawn, its parents' fading taken with its own.</summary>
    static float Strength(Widget widget)
    {
        var seen = 1f;
        for (Widget? each = widget; each is not null; each = each.ParentWidget)
            seen *= each.Alpha;
        return seen;
    }
}

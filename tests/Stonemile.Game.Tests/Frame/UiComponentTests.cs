/*
 * Checks how widgets, panels and the HUD behave when one covers another, closes or is shown again.
 * Each test builds its own GameDriver, some with a prepared save, and acts through taps, the back
 * key or direct calls on the game's objects. It then lets game time pass and reads what is shown.
 * The first tests add bare widgets to the scene, while the later ones use the game's own panels.
 * Many of them close the upper of two things that hide or hold the same target, and check that the
 * target stays hidden or held until the other ends too.
 */
namespace Stonemile.Game.Tests;

public class UiComponentTests
{
    /// <summary>The two-value form always stops a running fill; the longer form, when not animated, leaves it to finish.</summary>
    [Theory]
    [InlineData(1.3f, false, "", 1f, 1f)]
    [InlineData(-0.2f, true, "", 0.25f, 0f)]
    [InlineData(0.8f, true, "short form at once", 0.3f, 0.3f)]
    [InlineData(0.8f, true, "long form at once", 0.3f, 0.8f)]
    public void ABarFillsToAFractionInAnEighthOfASecond(float value, bool isAnimated, string then, float soon, float later)
    {
        using var game = new GameDriver(_ => { });
        var bar = game.Scene.Root.Add(new CustomSliderFill(Color.White));
        bar.SetSliderValue(0.25f, false);
        bar.SetSliderValue(value, isAnimated);
        if (then == "short form at once")
            bar.SetSliderValue(0.3f, false);
        else if (then == "long form at once")
            bar.SetSliderValue(0.3f, false, 1);

        // No game time has passed yet, so the animated fill toward -0.2 still reads its start,
        // 0.25. After the wait, longer than the fill, it reads 0, because values are held within 0
        // to 1, just as 1.3 reads 1.
        Assert.Equal(soon, bar.Value, 0.001f);
        game.Wait(0.2);
        Assert.Equal(later, bar.Value, 0.001f);
    }

    /// <summary>
    /// A pop-up over a docked panel or another pop-up keeps them out of sight while it stands, and each comes back only when no
    /// pop-up stands over it any more, as a purchase's wait and its result, one after the other over a shop.
    /// </summary>
    [Fact]
    public void WhatLiesBeneathAPopUpGivesWayUntilNoneStandsOverIt()
    {
        using var game = new GameDriver(_ => { });
        var dock = game.Scene.Root.Add(new Dock(new Widget().Sized(300, 300)));
        var shop = game.Scene.Root.Add(new Modal(new Widget().Sized(400, 400)));
        var (waiting, result) = (game.Scene.Root.Add(new Modal(new Widget(), Layers.OverModal)),
            game.Scene.Root.Add(new Modal(new Widget(), Layers.OverModal)));
        dock.Show();
        shop.Show();
        Assert.False(dock.GivesWay!.ActiveSelf);

        waiting.Show();
        result.Show();
        // The pop-up shown first goes first, while the later one still stands. The shop must stay
        // hidden here, so hiding one pop-up may not simply switch back on what lies beneath.
        waiting.Hide();
        Assert.Equal((false, false), (dock.GivesWay.ActiveSelf, shop.GivesWay!.ActiveSelf));

        result.Hide();
        // The shop returns, but the dock does not, since the shop itself is a pop-up standing over
        // it.
        Assert.Equal((false, true), (dock.GivesWay.ActiveSelf, shop.GivesWay.ActiveSelf));
        shop.Hide();
        Assert.True(dock.GivesWay.ActiveSelf);
    }

    [Fact]
    public void AnAttentionLoopStartsOnceHoweverOftenItsWidgetIsShown()
    {
        using var game = new GameDriver(_ => { });
        var widget = game.Scene.Root.Add(new Widget().Sized(40, 40).At(0, 300)
            .With(new UIAnimator(UIAnimator.UIAnimationStyle.UpDown) { animationDelayMultiplier = 2 }));
        // The loop gets time to move the widget before it is hidden, so showing it again happens
        // with the motion already under way.
        game.Wait(0.25);
        widget.Hide();
        game.Step();
        widget.Show();

        var heights = new List<float>();
        game.Stepped += () => heights.Add(widget.LocalPosition.Y);
        game.Wait(2);
        // The widget was placed at 300 and must still swing between 280 and 300. A second loop
        // added on showing, or one restarted from a shifted height, would move these extremes.
        Assert.Equal((280, 300), (heights.Min(), heights.Max()), new Tolerance(0.5f));
    }

    [Fact]
    public void APanelFreezesThePlayerUnlessPushingAndClosingAlwaysReleases()
    {
        using var game = new GameDriver(_ => { });
        var opener = game.Get<ShopOpener>();
        game.GoTo("rock");
        // The stick takes the direction to the rock on the ground plane, so holding it walks the
        // player into the rock until he pushes.
        var towardRock = (game.Get<Rock>().Node.Position - game.Player.Node.Position).XZ();
        game.Stick(towardRock.X, towardRock.Y);
        game.Until(() => game.Player.IsState(PlayerState.Push), 5);
        opener.OpenButtonClick();
        Assert.False(game.Player.hardStop);

        opener.CloseButtonClick();
        // Pulling the stick the other way ends the push, and letting it go brings the player to
        // idle. Only then does the second opening test the ordinary case, in which the panel does
        // freeze him.
        game.Stick(-towardRock.X, -towardRock.Y);
        game.Until(() => !game.Player.IsState(PlayerState.Push), 5);
        game.Stick(0, 0);
        game.Until(() => game.Player.IsState(PlayerState.Idle), 5);
        opener.OpenButtonClick();
        Assert.True(game.Player.hardStop);
        opener.CloseButtonClick();
        game.Wait(0.5);
        Assert.False(game.Player.hardStop);
    }

    [Fact]
    public void APanelClosedDuringACameraShowLeavesThePlayerHeldUntilTheShowEnds()
    {
        using var game = new GameDriver(_ => { });
        var opener = game.Get<ShopOpener>();
        // The show starts before the panel opens, so two things hold the player at once. Closing
        // the panel may end only its own hold.
        ShowCamera.Glance(game.Get<QuestManager>(), ShowCamera.Add(game.Scene), game.Player, 2);
        opener.OpenButtonClick();
        opener.CloseButtonClick();
        game.Wait(0.5);
        Assert.True(game.Player.hardStop);

        game.Until(() => !game.Player.hardStop, 3);
        // Once the show has let go, the panel must still be able to hold the player by itself.
        opener.OpenButtonClick();
        Assert.True(game.Player.hardStop);
    }

    [Theory]
    [InlineData("heroes")]
    [InlineData("gear")]
    public void TheShopClosedOverAScreenLeavesTheHudOutOfSightUntilThatScreenCloses(string screen)
    {
        using var game = new GameDriver(_ => { });
        var (shop, hud) = (game.Get<ShopOpener>(), game.Get<Hud>());
        // The casts give the tuple its delegate types, to which the method groups of the other
        // branch convert.
        var (open, close) = screen == "heroes"
            ? ((Action)game.Get<HeroPanel>().HeroesButtonClick, (Action)game.Get<HeroPanel>().CloseHeroesUI)
            : (game.Get<GearPanelUpdator>().OpenGearPanel, game.Get<GearPanelUpdator>().CloseGearPanel);
        open();
        shop.OpenButtonClick();
        shop.CloseButtonClick();
        // The wait gives a HUD that wrongly returns time to appear. After the screen itself
        // closes, the HUD is expected back at once, with no wait.
        game.Wait(0.5);
        Assert.Equal(0, hud.Alpha);

        close();
        Assert.Equal(1, hud.Alpha);
    }

    /// <summary>
    /// The HUD stands out of sight beside the shop's page, which shows the balances in a column of its own; a pop-up that the page
    /// gives way to stands over the world, and the HUD is back behind its dim, as behind every other pop-up, until the page returns.
    /// </summary>
    [Fact]
    public void TheHudComesBackBehindAPopUpThatTheShopsPageGivesWayTo()
    {
        using var game = new GameDriver(saves => saves.Prestiges(1).Balance(CurrencyType.Gem, 450));
        var hud = game.Get<Hud>();
        game.Tap("hud.shop");
        game.Wait(0.5);
        Assert.Equal(0, hud.Alpha);

        game.Taps("shop.tab1", "shop.upgrade1", "shop.upgradeStats");
        game.Wait(0.5);
        Assert.Equal(1, hud.Alpha);

        // The first press closes only the pop-up, so the shop's page returns and hides the HUD
        // again. The second closes the shop and brings the HUD back for good.
        game.Back();
        game.Wait(0.5);
        Assert.True(game.IsShown("shop.close"));
        Assert.Equal(0, hud.Alpha);
        game.Back();
        game.Wait(0.5);
        Assert.Equal(1, hud.Alpha);
    }

    [Fact]
    public void TheShopClosedDuringTheLandingLeavesTheHudOutOfSightUntilTheLandingsGuideEnds()
    {
        using var game = new GameDriver(saves => saves.Prestiges(1).Unseen<AfterPrestigeOnboarding>()
            .With(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true));
        var (shop, hud) = (game.Get<ShopOpener>(), game.Get<Hud>());
        // The shop may be opened only once the guide is up, or the test would not cover closing it
        // during the guide.
        game.Until(() => game.IsShown("guide.next"), 10);
        shop.OpenButtonClick();
        shop.CloseButtonClick();
        game.Wait(0.5);
        Assert.Equal(0, hud.Alpha);

        game.Tap("guide.next");
        game.Tap("guide.next");
        game.Wait(0.5);
        Assert.Equal(1, hud.Alpha);
    }

    [Fact]
    public void TheBackKeyClosesThePanelOnTopButNothingUnderAGuide()
    {
        using var game = new GameDriver(saves => saves.Prestiges(1).Unseen<IceIslandOnboarding>());
        // Each pair names the button that opens a panel and that panel's close button, whose
        // presence tells whether the panel is open.
        foreach (var (opener, panel) in new[] { ("hud.settings", "settings.close"), ("hud.shop", "shop.close") })
        {
            game.Tap(opener);
            Assert.True(game.CanTap(panel));
            game.Back();
            Assert.False(game.IsShown(panel));
        }
        // With both panels closed, a further press must do no harm: the shop still opens by a tap
        // afterwards.
        game.Back();

        game.Tap("hud.shop");
        game.Get<IceIslandOnboarding>().StartOnboarding();
        game.Until(() => game.IsShown("guide"));
        game.Back();
        // The guide stands over the open shop, and the press must close neither of them.
        Assert.True(game.IsShown("shop.close") && game.IsShown("guide"));
    }

    /// <summary>The energy explanation is the panel on top while it stands, over a pad's panel beneath it.</summary>
    [Fact]
    public void TheBackKeyClosesTheEnergyExplanationBeforeThePanelBeneathIt()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 1));
        game.Tap("energy.info");
        Assert.True(game.IsShown("energy.cap"));
        game.Back();
        Assert.False(game.IsShown("energy.cap"));

        game.GoTo("pad.Pusher");
        game.Until(() => game.IsShown("worker.title"), 3);
        game.Wait(0.5);
        game.Tap("energy.info");
        game.Back();
        // One press takes away only the explanation. The pad's panel needs a second press,
        // although the player has stood on the pad throughout.
        Assert.True(!game.IsShown("energy.cap") && game.IsShown("worker.title"));
        game.Back();
        Assert.False(game.IsShown("worker.title"));
    }

    /// <summary>
    /// A pad's panel has no close button: the back key closes it as stepping off does, and it stays closed until the player steps
    /// off and back on.
    /// </summary>
    [Theory]
    [InlineData("pad.Pusher", "worker.title", false)]
    [InlineData("station.Wood", "station.title", false)]
    [InlineData("prestige", "prestige.title", false)]
    [InlineData("farm.Wood", "farm.title", false)]
    [InlineData("stall.Player", "stall.title", false)]
    [InlineData("islandLevel", "islandLevel.title", false)]
    [InlineData("ticketMaster", "raid.title", true)]
    [InlineData("drillMaster", "drillMaster.title", true)]
    public void TheBackKeyClosesAPadsPanelUntilThePlayerStepsOnAgain(string pad, string panel, bool onRaidIsland)
    {
        // One save serves all the rows, so it holds what each pad needs to offer its panel. The
        // raid rows are also moved to their island before walking to the pad.
        using var game = new GameDriver(saves => saves.IslandLevel(11).Meters(40).Station(IslandWorkerType.Wood, 1)
            .Workers(WorkerType.Pusher, 1).FullGear(GearRareness.Epic));
        if (onRaidIsland)
            game.PutOn(WorkerIslandType.Raid);
        game.GoTo(pad);
        game.Until(() => game.IsShown(panel), 3);
        game.Wait(0.5);

        game.Back();
        // The player still stands on the pad during this second, so a panel that reopened by
        // itself would be caught.
        game.Wait(1);
        Assert.False(game.IsShown(panel));

        // The position is taken once, before he walks. Read inside the lambda, the target would
        // move along with him and stay 6 units ahead.
        var place = game.Player.Node.Position;
        game.TryWalkTo(() => place + new Vector3(0, 0, 6));
        game.GoTo(pad);
        game.Until(() => game.IsShown(panel), 3);
    }

    /// <summary>
    /// Compares pairs number by number, each within the given distance. With 0.5, heights of 280.4
    /// and 299.7 match 280 and 300, while 279.4 fails.
    /// </summary>
    sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= within && MathF.Abs(x.Item2 - y.Item2) <= within;

        /// <summary>
        /// Pairs that count as equal may differ slightly, so one constant is the hash that agrees
        /// with Equals for all of them.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}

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

        Assert.Equal(soon, bar.Value, 0.001f);
        game.Wait(0.2);
        Assert.Equal(later, bar.Value, 0.001f);
    }

    [Fact]
    public void AnAttentionLoopStartsOnceHoweverOftenItsWidgetIsShown()
    {
        using var game = new GameDriver(_ => { });
        var widget = game.Scene.Root.Add(new Widget().Sized(40, 40).At(0, 300)
            .With(new UIAnimator(UIAnimator.UIAnimationStyle.UpDown) { animationDelayMultiplier = 2 }));
        game.Wait(0.25);
        widget.Hide();
        game.Step();
        widget.Show();

        var heights = new List<float>();
        game.Stepped += () => heights.Add(widget.LocalPosition.Y);
        game.Wait(2);
        Assert.Equal((280, 300), (heights.Min(), heights.Max()), new Tolerance(0.5f));
    }

    [Fact]
    public void APanelFreezesThePlayerUnlessPushingAndClosingAlwaysReleases()
    {
        using var game = new GameDriver(_ => { });
        var opener = game.Get<ShopOpener>();
        game.GoTo("rock");
        var towardRock = (game.Get<Rock>().Node.Position - game.Player.Node.Position).XZ();
        game.Stick(towardRock.X, towardRock.Y);
        game.Until(() => game.Player.IsState(PlayerState.Push), 5);
        opener.OpenButtonClick();
        Assert.False(game.Player.hardStop);

        opener.CloseButtonClick();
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
    public void TheBackKeyClosesThePanelOnTopButNothingUnderAGuide()
    {
        using var game = new GameDriver(saves => saves.Prestiges(1).Unseen<IceIslandOnboarding>());
        foreach (var (opener, panel) in new[] { ("hud.settings", "settings.close"), ("hud.shop", "shop.close") })
        {
            game.Tap(opener);
            Assert.True(game.CanTap(panel));
            game.Back();
            Assert.False(game.IsShown(panel));
        }
        game.Back();

        game.Tap("hud.shop");
        game.Get<IceIslandOnboarding>().StartOnboarding();
        game.Until(() => game.IsShown("guide"));
        game.Back();
        Assert.True(game.IsShown("shop.close") && game.IsShown("guide"));
    }

    sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= within && MathF.Abs(x.Item2 - y.Item2) <= within;

        public int GetHashCode((float, float) obj) => 0;
    }
}

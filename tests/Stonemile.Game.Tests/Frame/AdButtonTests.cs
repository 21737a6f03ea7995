namespace Stonemile.Game.Tests;

public class AdButtonTests
{
    [Fact]
    public void OnlyAnAdWatchedToItsEndPays()
    {
        using var game = new GameDriver();
        var button = Probe.AddTo(game);

        game.SkipAd("probe");
        game.WatchAd("probe");
        game.Ads.FailsToPlay = true;
        game.WatchAd("probe");

        Assert.Equal(["skipped", "after", "finished", "after", "failed", "after"], button.Hooks);
        Assert.True(game.CanTap("probe"));
    }

    sealed class Probe(AdButton button) : RwButtonBase(button, "probe_id")
    {
        public List<string> Hooks { get; } = [];

        public static Probe AddTo(GameDriver game)
        {
            var button = new AdButton("probe", "Watch").Anchored(Anchor.Center);
            game.Scene.Root.Add(new Canvas(Layers.Hud).With(button));
            var probe = game.Scene.Add(new Probe(button));
            probe.SetButtonInteractable();
            return probe;
        }

        protected override void OnRewardedFinished() => Hooks.Add("finished");

        protected override void OnRewardedSkipped() => Hooks.Add("skipped");

        protected override void OnRewardedFailed() => Hooks.Add("failed");

        protected override void OnRewardedCallback() => Hooks.Add("after");
    }
}

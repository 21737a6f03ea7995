namespace Stonemile.Game.Tests;

public class InterstitialTests
{
    [Fact]
    public void ALongWaitSitsThroughTheInterstitials()
    {
        using var game = new GameDriver(saves => saves.With(TXAdInitSingleton.AllTimeFirstSessionSaveKey, true));
        game.Wait(905);
        Assert.True(game.IsShown("ad.banner"));
        Assert.False(game.Engine.Time.IsPaused);
    }
}

namespace Stonemile.Game.Tests;

static class Prestiging
{
    /// <summary>Prestiges by taps and waits for the landing. The save must be far enough along the road.</summary>
    public static void Prestige(this GameDriver game)
    {
        game.GoTo("prestige");
        game.Taps("prestige.start", "prestige.confirm");
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();
        game.Wait(1);
        game.Until(() => !game.Player.hardStop);
    }
}

namespace Stonemile.Pilot;

/// <summary>Takes the free token whenever the skip-it shop is up, closes it, and gets past the show that introduces its villager.</summary>
sealed class LeaveSkipItShop : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.TryTap("skipItShop.free"))
            timeline.Note("first free skip-it");
        // The show's card comes a second after the close, and the player is held meanwhile.
        return game.TryTap("skipItShop.close", thenWait: 1.3) | game.TryTap("skipItShow.close");
    }
}

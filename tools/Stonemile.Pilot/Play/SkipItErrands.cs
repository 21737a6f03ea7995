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

/// <summary>Calls on the villager once a day, for the free token that <see cref="LeaveSkipItShop"/> then takes.</summary>
sealed class VisitSkipItVillager : IErrand
{
    DateTime nextVisit;

    public int Priority => 40;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var now = game.Get<RealTimeManager>().currentTime;
        if (now < nextVisit || game.Island != WorkerIslandType.Normal || !game.HasPlace("skipItVillager"))
            return false;

        nextVisit = now.AddDays(1).AddMinutes(5);
        return game.TryGoTo("skipItVillager");
    }
}

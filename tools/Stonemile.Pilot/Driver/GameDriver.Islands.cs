namespace Stonemile.Pilot;

// Getting from island to island.
public sealed partial class GameDriver
{
    public WorkerIslandType Island => Get<Player>().playerOnIsland;

    /// <summary>Sets the player down where travellers arrive, past every gate and guide: for a story that begins on an island.</summary>
    public void PutOn(WorkerIslandType island)
    {
        var isIce = island == WorkerIslandType.Ice;
        PullAway();
        Stick(0, 0);
        Player.Node.Position = isIce ? WorldMap.BridgeEnd + Vector3.UnitZ * 4 : Teleporter.ArrivalPointOn(island);
        Get<Player>().playerOnIsland = island;
        Get<PlayerFootPrintManager>().isFootPrintActive = isIce;
        Get<IslandSwitchManager>().SetUISForIceIsland(isIce);
        if (island is WorkerIslandType.Fire or WorkerIslandType.Raid)
            Get<IslandSwitchManager>().SetUISForTrip(toMainIsland: false);
        Get<MinionsManager>().GatherHeroes();
        Scene.Cameras.Cut();
        Wait(0.3);
    }

    /// <summary>Gets to an island as a player does, over the bridge and through the teleporters. False if the way is shut.</summary>
    public bool TryTravelTo(WorkerIslandType island)
    {
        if (Island == island)
            return true;
        if (Island is WorkerIslandType.Fire or WorkerIslandType.Raid && !TryTeleport($"teleporter.{Island}Island", "teleport.home"))
            return false;

        return island switch
        {
            WorkerIslandType.Fire => TryTeleport("teleporter.MainIsland", "teleport.fire"),
            WorkerIslandType.Raid => TryTeleport("teleporter.MainIsland", "teleport.raid"),
            WorkerIslandType.Ice => Get<Bridge>().IsUnlocked() && (TryWalkTo(() => WorldMap.BridgeEnd) || Island == island),
            _ => Island == island || TryGoTo("bridge"),
        };
    }

    bool TryTeleport(string gate, string button) => HasPlace(gate) && TryGoTo(gate) && TryTap(button, thenWait: 2.3);
}

namespace Stonemile.Game.Tests;

/// <summary>The four islands a player walks, each with its outline and the island he is put on to walk it.</summary>
static class Islands
{
    public static readonly (Polygon Outline, WorkerIslandType Island)[] All =
    [
        (WorldMap.MainIsland, WorkerIslandType.Normal), (WorldMap.IceIsland, WorkerIslandType.Ice),
        (WorldMap.FireIsland, WorkerIslandType.Fire), (WorldMap.RaidIsland, WorkerIslandType.Raid),
    ];
}

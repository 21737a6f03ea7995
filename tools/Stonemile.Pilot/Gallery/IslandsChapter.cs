/*
 * Stages pictures of the bridge, the ice and fire islands, the teleporters and the boss. Shots on
 * the ice or fire island call PutOn first, since the walk that follows aims at a place there. The
 * seeds drop the result of their chained calls, so they rely on SaveStore's methods changing the
 * store in place.
 */
namespace Stonemile.Pilot;

sealed class IslandsChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("world-bridge-shut", PastTheHints, game => game.GoTo("bridge")),
        new("world-bridge-open", saves => saves.Quest(6).OpenBridge(), game =>
            game.TryWalkTo(() => WorldMap.BridgeEnd - Vector3.UnitZ * 10)),
        new("world-ice-arrival", PastTheHints, game =>
        {
            game.PutOn(WorkerIslandType.Ice);
            game.TryWalkTo(() => WorldMap.Iceberg - Vector3.UnitZ * 10);
        }),
        new("world-iceberg", saves => saves.Quest(6).Iceberg(0, damage: 320), game =>
        {
            game.PutOn(WorkerIslandType.Ice);
            game.GoTo("iceberg");
            game.Until(() => game.IsShown("iceberg.reward"));
            // Counted from the moment the reward shows and not from arrival, so the picture keeps
            // its timing however long the iceberg takes.
            game.Wait(0.4);
        }),
        new("world-teleporter-gear", Far, game => RoadChapter.GoWithTheHeroes(game, "teleporter.MainIsland")),
        new("world-teleporter-panel", saves => Far(saves.FullGear(GearRareness.Epic)),
            game => RoadChapter.GoWithTheHeroes(game, "teleporter.MainIsland")),
        new("world-fire-arrival", PastTheHints, game =>
        {
            game.PutOn(WorkerIslandType.Fire);
            game.GoTo("teleporter.FireIsland");
        }),
        new("world-boss", PastTheHints, game => FightUntil(game, kills: 1)),
        new("world-boss-big", PastTheHints, game => FightUntil(game, kills: 3)),
        new("world-boss-cave", PastTheHints, game =>
        {
            game.PutOn(WorkerIslandType.Fire);
            game.TryWalkTo(() => WorldMap.BossCave - new Vector3(5, 0, 8));
        }),
    ];

    static void PastTheHints(SaveStore saves) => saves.Quest(6);

    static void Far(SaveStore saves) => saves.Quest(6).Meters(520);

    static void FightUntil(GameDriver game, int kills)
    {
        game.PutOn(WorkerIslandType.Fire);
        game.GoTo("boss");
        // At least, not exactly: a count that passes the mark between two checks still ends the
        // wait. The picture follows 3.2 seconds later, 3 here and 0.2 in Stage.
        game.Until(() => game.Get<BossManager>().bossKillCount >= kills);
        game.Wait(3);
    }
}

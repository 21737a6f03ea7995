namespace Stonemile.Pilot;

sealed class IslandsChapter : IGalleryChapter
{
    const string NoGearNeeded = """{ "fire_island_gear_power_need": 0 }""";

    public IEnumerable<Shot> Shots =>
    [
        new("world-bridge-shut", _ => { }, game => game.GoTo("bridge")),
        new("world-bridge-open", saves => saves.OpenBridge(), game => game.TryWalkTo(() => WorldMap.BridgeEnd - Vector3.UnitZ * 10)),
        new("world-ice-arrival", _ => { }, game =>
        {
            game.PutOn(WorkerIslandType.Ice);
            game.TryWalkTo(() => WorldMap.Iceberg - Vector3.UnitZ * 10);
        }),
        new("world-iceberg", saves => saves.Iceberg(0, damage: 320), game =>
        {
            game.PutOn(WorkerIslandType.Ice);
            game.GoTo("iceberg");
            game.Until(() => game.IsShown("iceberg.reward"));
            game.Wait(0.4);
        }),
        new("world-teleporter-gear", Far, game => game.GoTo("teleporter.MainIsland")),
        new("world-teleporter-panel", Far, game => game.GoTo("teleporter.MainIsland")) { RemoteConfig = NoGearNeeded },
        new("world-fire-arrival", _ => { }, game =>
        {
            game.PutOn(WorkerIslandType.Fire);
            game.GoTo("teleporter.FireIsland");
        }),
        new("world-boss", _ => { }, game => FightUntil(game, kills: 1)),
        new("world-boss-big", _ => { }, game => FightUntil(game, kills: 3)),
        new("world-boss-cave", _ => { }, game =>
        {
            game.PutOn(WorkerIslandType.Fire);
            game.TryWalkTo(() => WorldMap.BossCave - new Vector3(3, 0, 8));
        }),
    ];

    static void Far(SaveStore saves) => saves.Meters(520);

    static void FightUntil(GameDriver game, int kills)
    {
        game.PutOn(WorkerIslandType.Fire);
        game.GoTo("boss");
        game.Until(() => game.Get<BossManager>().bossKillCount >= kills);
        game.Wait(3);
    }
}

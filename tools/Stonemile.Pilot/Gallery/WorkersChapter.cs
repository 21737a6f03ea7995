namespace Stonemile.Pilot;

sealed class WorkersChapter : IGalleryChapter
{
    static readonly WorkerType[] MainKinds = [.. WorkerTypes.All.Where(type => type.Island() == WorkerIslandType.Normal)];

    public IEnumerable<Shot> Shots =>
    [
        .. MainKinds.Select(type => new Shot($"workers-{type}".ToLowerInvariant(), saves => Crew(saves, type), game => Visit(game, $"pad.{type}"))),
        new("workers-at-the-rock", saves => Crew(saves, MainKinds), WatchTheRock),
        new("workers-evolved", saves => MainKinds.Aggregate(Crew(saves, MainKinds), (s, type) => s.Evolved(type)), WatchTheRock),
        .. Enum.GetValues<IslandWorkerType>().Select(type => new Shot($"workers-station-{type}".ToLowerInvariant(), saves => saves.Station(type, 3), game =>
        {
            var station = game.Scene.FindAll<IslandWorkerManager>().Single(manager => manager.islandWorkerType == type).View;
            station.pad.Show();
            game.GoTo(station.pad.Name);
            game.TryWalkTo(() => station.pad.Position + new Vector3(3, 0, -2));
            game.Wait(type == IslandWorkerType.Fish ? 6 : 2);
        })),
        new("workers-station-panel", saves => saves.Station(IslandWorkerType.Wood, 1).Balance(CurrencyType.Gold, 900), game =>
        {
            game.GoTo("station.Wood");
            game.Tap("station.hire", thenWait: 1);
        }),
    ];

    static SaveStore Crew(SaveStore saves, params WorkerType[] kinds) =>
        kinds.Aggregate(saves.Meters(190).Balance(CurrencyType.Gold, 2400), (s, type) => s.Workers(type, 0, 1, 2, 3, 0, 1));

    static void Visit(GameDriver game, string place)
    {
        game.GoTo(place);
        game.Wait(1);
    }

    static void WatchTheRock(GameDriver game)
    {
        game.Get<BoosterWorkersManager>().ApplyHiringBoosters(1, 1);
        game.TryWalkTo(() => game.Get<Rock>().Node.Position + new Vector3(1, 0, 6));
        game.Wait(30);
        game.Until(() => game.Scene.FindAll<RopeWorker>().Count(worker => worker.isRopeThrowed) >= 2);
    }
}

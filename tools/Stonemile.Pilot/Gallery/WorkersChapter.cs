namespace Stonemile.Pilot;

sealed class WorkersChapter : IGalleryChapter
{
    static readonly WorkerType[] MainKinds = KindsOf(WorkerIslandType.Normal);

    public IEnumerable<Shot> Shots =>
    [
        .. WorkerTypes.All.Select(type => new Shot($"workers-kind-{type}".ToLowerInvariant(),
            saves => KindAtWork(saves, type),
            game => Visit(game, type.Island(), $"pad.{type}", type))),
        new("workers-at-the-iceberg", saves => Crew(saves, KindsOf(WorkerIslandType.Ice)).Iceberg(9).HitIcebergs(),
            game => Watch(game, WorkerIslandType.Ice, WorldMap.Iceberg + new Vector3(0, 0, -7.5f))),
        new("workers-at-the-boss", saves => Crew(saves, KindsOf(WorkerIslandType.Fire)),
            game => Watch(game, WorkerIslandType.Fire, WorldMap.FireBoss + new Vector3(-6, 0, -2))),
        // A save this far along the road has recorded every map that came out of the rock on the way.
        new("workers-after-the-turn", saves => Crew(saves, MainKinds).Meters(1010).MapsDropped(),
            WatchTheRock),
        new("workers-collector-ice", _ => { }, game => Visit(game, WorkerIslandType.Ice, "collector.Ice")),
        new("workers-collector-fire", _ => { }, game => Visit(game, WorkerIslandType.Fire, "collector.Fire")),
        new("workers-at-the-rock", saves => Crew(saves, MainKinds), WatchTheRock),
        new("workers-evolved", saves => MainKinds.Aggregate(Crew(saves, MainKinds), (s, type) => s.Evolved(type)), WatchTheRock),
        .. Enum.GetValues<IslandWorkerType>().Select(type => new Shot($"workers-station-{type}".ToLowerInvariant(),
            saves => saves.IslandLevel(40).Station(type, StationContent.Wood.workerBuyPrices.Count),
            game => Watch(game, WorkerIslandType.Normal, WorldMap.Stations[(int)type] + new Vector3(3, 0, -2)))),
        new("workers-boosters-and-collectors", saves => Crew(saves, WorkerType.Pusher, WorkerType.Head).Meters(20).IslandLevel(24)
            .PrestigeLevel(PrestigeType.GoldCollector, 2), game =>
        {
            game.GoTo("rock");
            game.Wait(26);
            game.Until(() => game.Scene.FindAll<WorkerBase>().Any(worker => worker.isBoosted));
            game.Until(() => game.Get<GoldCollectorManager>().goldCollectors.Exists(collector => collector.carryingCount > 0));
        }),
        new("workers-station-panel", saves => saves.Station(IslandWorkerType.Wood, 1).Balance(CurrencyType.Gold, 900), game =>
        {
            game.GoTo("station.Wood");
            game.Tap("station.hire", thenWait: 1);
        }),
    ];

    /// <summary>
    /// How far along the road the rock stands on the screens of the crews who work at it from a pad far from where it is at first:
    /// level with the pad, so that the crew is seen at work beside the panel that sells it. The berserkers' pad lies beside the
    /// second leg, the rock a few steps short of it so that none waits on the plate; the pullers' beside the first.
    /// </summary>
    static readonly Dictionary<WorkerType, float> RockBesideItsPad = new()
    {
        [WorkerType.Head] = RoadContent.LegMeters * (1 + 14 / 60f),
        [WorkerType.StickPush] = RoadContent.LegMeters * 41 / 60,
    };

    static SaveStore KindAtWork(SaveStore saves, WorkerType type) =>
        RockBesideItsPad.TryGetValue(type, out var meters) ? Crew(saves, type).Meters(meters) : Crew(saves, type);

    static SaveStore Crew(SaveStore saves, params WorkerType[] kinds) =>
        kinds.Aggregate(saves.Quest(6).Meters(190).Balance(CurrencyType.Gold, 2400), (s, type) => s.Workers(type, 0, 1, 2, 3, 0, 1));

    static WorkerType[] KindsOf(WorkerIslandType island) => [.. WorkerTypes.All.Where(type => type.Island() == island)];

    /// <param name="atWork">
    /// Whether the crew is first let walk from its door to the rock and start on its round: a saved crew sets out from its door as
    /// the game starts, and the screen is of the crew at work beside the panel that sells it, not of its first walk.
    /// </param>
    static void Visit(GameDriver game, WorkerIslandType island, string place, bool atWork = false)
    {
        game.PutOn(island);
        if (atWork)
            PushersAtWork(game);
        game.GoTo(place);
        game.Wait(1);
    }

    /// <summary>
    /// At a crew's pad, once every one of the crew that its panel counts is out of doors: a crew that sets out together comes out one
    /// after another, and the last of six is still inside some seconds after the island loads.
    /// </summary>
    static void Visit(GameDriver game, WorkerIslandType island, string place, WorkerType kind)
    {
        Visit(game, island, place, atWork: kind == WorkerType.Pusher);
        game.Until(() => game.Scene.FindAll<WorkerBase>().Where(worker => worker.workerType == kind && worker.isActiveAndWorking)
            .All(worker => worker.Figure.IsShown), timeout: 15, "every one of the crew out of doors");
    }

    static void Watch(GameDriver game, WorkerIslandType island, Vector3 from)
    {
        game.PutOn(island);
        game.TryWalkTo(() => from);
        game.Wait(26);
    }

    /// <summary>Until most of the pushers push: a saved crew comes out of its door one after another and walks to the rock first.</summary>
    internal static void PushersAtWork(GameDriver game) =>
        game.Until(() => game.Scene.FindAll<PusherWorker>().Count(pusher => pusher.isPushing) >= 4);

    /// <summary>The player pushes among the crews at the rock.</summary>
    static void WatchTheRock(GameDriver game)
    {
        game.GoTo("rock");
        game.Wait(30);
        game.Until(() => game.Scene.FindAll<RopeWorker>().Count(worker => worker.isRopeThrowed) >= 2);
    }
}

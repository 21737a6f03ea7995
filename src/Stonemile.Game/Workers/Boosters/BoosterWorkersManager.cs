namespace Stonemile.Game.Workers;

/// <summary>The bards and the fans that island levels bring, and whom they go to cheer on.</summary>
public sealed class BoosterWorkersManager(IReadOnlyList<BardWorker> bardWorkers, IReadOnlyList<BardWorker> fanWorkers)
    : Component, ISleepsWithWorkers
{
    const float BasePower = 1.2f, BaseRadius = 2.5f, GainPerStallPower = 0.05f;

    [Peer] WorkersManager workersManager = null!;
    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;

    /// <summary>Shows so many of each; it hides none.</summary>
    public void ApplyHiringBoosters(int bardCount, int fanCount)
    {
        if (workerTimeWallManager.isTimeWallActive || !realTimeManager.isTimeLoaded)
            return;

        foreach (var booster in bardWorkers.Take(bardCount).Concat(fanWorkers.Take(fanCount)))
            booster.Node.Show();
    }

    public void ApplyBoosterRadiusAndPower()
    {
        foreach (var booster in bardWorkers.Concat(fanWorkers))
            booster.SetBoostRadiusAndPower(BaseRadius + StallGain(1), BasePower + StallGain(0));
    }

    /// <summary>
    /// Every main-island kind that has a worker is equally likely; none if there is no such kind. A worker whom no other
    /// booster plays to or walks to comes first, drawn again a few times, so that the boosters spread over the crews rather
    /// than gather round one.
    /// </summary>
    public WorkerBase? GetRandomWorkerForBoost(BardWorker asking)
    {
        var kinds = workersManager.workerManagers.Where(kind => kind.workerIslandType == WorkerIslandType.Normal
            && kind.IsAnyWorkerActive()).ToList();
        if (kinds.Count == 0)
            return null;
        var drawn = Random.Pick(kinds).GetRandomActiveWorker();
        for (var draw = 1; draw < DrawsForAWorkerOfItsOwn && IsPlayedTo(drawn, asking); draw++)
            drawn = Random.Pick(kinds).GetRandomActiveWorker();
        return drawn;
    }

    /// <summary>How often a booster draws for a worker of its own before it joins another booster at one.</summary>
    const int DrawsForAWorkerOfItsOwn = 24;

    /// <summary>
    /// How far a spot lies from the ground that the main-island crews come and go on: a booster who played on it would stand in
    /// the way of one who is away now and comes back there to charge, wait or lie.
    /// </summary>
    public float RoomFromTheCrews(Vector3 at)
    {
        var (managers, room) = (workersManager.workerManagers, float.PositiveInfinity);
        for (var i = 0; i < managers.Count; i++)
            if (managers[i].workerIslandType == WorkerIslandType.Normal)
                room = MathF.Min(room, managers[i].FromItsGround(at));
        return room;
    }

    bool IsPlayedTo(WorkerBase? worker, BardWorker asking) =>
        IsPlayedTo(bardWorkers, worker, asking) || IsPlayedTo(fanWorkers, worker, asking);

    bool IsPlayedTo(IReadOnlyList<BardWorker> boosters, WorkerBase? worker, BardWorker asking)
    {
        // By index, as a list seen through its interface hands out a new enumerator each time.
        for (var i = 0; i < boosters.Count; i++)
            if (boosters[i] != asking && boosters[i].Node.IsShown && boosters[i].Worker == worker)
                return true;
        return false;
    }

    void ISleepsWithWorkers.FallAsleep()
    {
        foreach (var booster in bardWorkers.Concat(fanWorkers))
            booster.Node.Hide();
    }

    void ISleepsWithWorkers.WakeUp() => islandLevelManager.CheckBoosterWorkers();

    float StallGain(int upgradeIndex) =>
        GainPerStallPower * blackMarketManager.GetBlackMarketPower(BlackMarketType.BoosterWorker, upgradeIndex);
}

static class BoosterSetup
{
    const int CountOfEach = 3;

    /// <summary>
    /// Between one and the next in their row: wider than two rings across, so that those who play here with nobody to play to
    /// stand apart, each in a ring of its own, and the lute or fan held out stays clear of the neighbours' heads.
    /// </summary>
    const float Stride = 5.25f;

    /// <summary>
    /// In the street, in view of the island-level square: the row's south of the pads along the street so far that every ring
    /// keeps off their plates, the one by the prestige pad included, which stands over the row's second ring.
    /// </summary>
    static readonly Vector3 Home = WorldMap.IslandLevelZone + new Vector3(-3f, 0, -3.9f);

    public static void Add(Scene scene)
    {
        scene.Add(new BoosterWorkersManager(Create(isFan: false), Create(isFan: true)));

        BardWorker[] Create(bool isFan) => [.. Enumerable.Range(0, CountOfEach).Select(i =>
        {
            var figure = new Figure(isFan ? Palette.Teal : Palette.Pink, WorkerClips.Booster, i + (isFan ? 1 : 3));
            figure.Wear(isFan ? Outfits.Laurel : Headgear.HunterCap[2], Palette.Purple);
            _ = isFan ? figure.Hold(RoadCrewArt.Fan) : figure.Torso.Add(new Model(RoadCrewArt.Lute));
            scene.Root.Add(figure.At(Home - Vector3.UnitX * (2 * Stride * i + (isFan ? Stride : 0))).Turned(180).Hidden());
            // The lute or the fan is held out from the body, and those who walk by keep clear of it. He crosses the crews' ways
            // to the one he plays to, and passes them as far off as the picture draws them: a step before one, his hat was drawn
            // on the other's shoulders.
            figure.Attach(new Presence(BardWorker.Layer, WorkerArea.ArmedRadius) { Berth = BardWorker.Berth });
            return figure.Attach(new BardWorker(figure, isFan));
        })];
    }
}

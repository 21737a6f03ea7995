/*
 * Turns the hired counts of the roster into figures in the scene and moves or switches them as one
 * army. Each kind has a manager that owns its soldiers and adds figures until their number matches
 * the saved count, so UpdateWorkers must run after a hire before the new soldier can appear.
 * RaidWorkersManager reaches across these managers to place, start and stop the soldiers that are
 * shown. The two wizard managers also hold a timed bonus, one value per kind, which the wizards
 * set from their skills.
 */
namespace Stonemile.Game.Raid;

/// <summary>The whole army.</summary>
public sealed class RaidWorkersManager : Component
{
    /// <summary>How far from the middle of its ground a soldier is put back after a fight.</summary>
    const float TrainAreaScatter = 2;

    [Peer] IReadOnlyList<RaidWorkerManagerBase> managers = null!;

    /// <summary>
    /// A lazy query: each loop over it walks the managers again and sees soldiers hired or hidden
    /// since. Hidden ones are neither placed nor started nor stopped.
    /// </summary>
    IEnumerable<RaidWorkerBase> Hired => managers.SelectMany(manager => manager.raidWorkers).Where(worker => worker.Node.IsShown);

    public RaidTrainArea GetRaidTrainArea(RaidWorkerType type) => Of(type).trainArea;

    public void UpdateSpecificWorkers(RaidWorkerType type) => Of(type).UpdateWorkers();

    public void UpdateWorkers()
    {
        foreach (var manager in managers)
            manager.UpdateWorkers();
    }

    public void SetWorkersToTrainArea()
    {
        foreach (var worker in Hired)
            worker.PlaceNear(worker.trainArea.workersStartPoint, TrainAreaScatter);
    }

    public void SetWorkersToBossFight()
    {
        foreach (var worker in Hired)
            worker.PlaceNear(ArenaMap.Post(worker.workerType, worker.Post), ArenaMap.StartRadius * ArenaMap.SquadScale).Turned(0);
    }

    public void StopWorkersStateMachines()
    {
        foreach (var worker in Hired)
            worker.StopStateMachine();
    }

    /// <summary>Stops every soldier where he is, turned to the boss, as a fight ends.</summary>
    public void StopWorkersFacing(Vector3 boss)
    {
        StopWorkersStateMachines();
        foreach (var worker in Hired)
            worker.FaceTheBoss(boss);
    }

    public void StartWorkersStateMachines()
    {
        Log.Info(nameof(StartWorkersStateMachines));
        foreach (var worker in Hired)
            worker.StartStateMachine();
    }

    /// <summary>
    /// First throws when no manager has the kind, so each kind that is asked for needs its manager
    /// among the peers.
    /// </summary>
    RaidWorkerManagerBase Of(RaidWorkerType type) => managers.First(manager => manager.workerType == type);
}

/// <summary>The soldiers of one kind. They are made as they are hired.</summary>
public abstract class RaidWorkerManagerBase(RaidTrainArea area, Func<Figure, RaidTrainArea, RaidWorkerBase> create) : Component
{
    [Peer] RaidWorkerData raidWorkerData = null!;

    readonly List<RaidWorkerBase> workers = [];

    public RaidWorkerType workerType => area.workerType;
    public RaidTrainArea trainArea => area;
    public IReadOnlyList<RaidWorkerBase> raidWorkers => workers;

    /// <summary>
    /// Only adds: with 3 soldiers made and a count of 5, it makes those with posts 3 and 4. A
    /// second call changes nothing, and a lower count removes no one.
    /// </summary>
    public void UpdateWorkers()
    {
        while (workers.Count < raidWorkerData.GetSaveData(workerType).hiredWorkerCount)
        {
            var figure = SoldierArt.Create((int)workerType, workers.Count).Scaled(1.1f).At(area.workersStartPoint);
            figure.Attach(new Presence(RaidWorkerBase.Layer, RaidWorkerBase.CrowdRadius));
            var worker = create(figure, area);
            // The count before the soldier is added serves as his zero-based post, so posts run
            // without gaps in order of hiring. SetWorkersToBossFight picks his place in the arena
            // by it.
            worker.Post = workers.Count;
            workers.Add(figure.Attach(worker));
            Scene.Root.Add(figure);
        }
    }
}

public sealed class RaidSwordWorkerManager(RaidTrainArea area) : RaidWorkerManagerBase(area, (figure, home) =>
    new RaidSwordWorker(figure, home));

public sealed class RaidArcherWorkerManager(RaidTrainArea area) : RaidWorkerManagerBase(area, (figure, home) =>
    new RaidArcherWorker(figure, home));

public sealed class RaidShooterWorkerManager(RaidTrainArea area) : RaidWorkerManagerBase(area, (figure, home) =>
    new RaidShooterWorker(figure, home));

/// <summary>A kind that can give the whole army a bonus for five seconds. A new one replaces the old.</summary>
public abstract class RaidWizardWorkerManager(RaidTrainArea area, Func<Figure, RaidTrainArea,
    RaidWorkerBase> create) : RaidWorkerManagerBase(area, create)
{
    const float BuffSeconds = 5;

    /// <summary>
    /// The moment at which the bonus runs out, on the clock of Time.Now.
    /// </summary>
    double buffEnd;

    /// <summary>In percent; 0 while none runs.</summary>
    protected float Buff
    {
        // The old value stays stored after its end, but reads as 0. A bonus of 20 set at second
        // 100 reads 20 until just before 105, and 0 from 105 on.
        get => Time.Now < buffEnd ? field : 0;
        // Value and end are replaced together, so bonuses don't add up: 10 set two seconds after
        // 20 leaves 10, for a full five seconds more.
        set => (field, buffEnd) = (value, Time.Now + BuffSeconds);
    }
}

public sealed class RaidIceWizardWorkerManager(RaidTrainArea area) : RaidWizardWorkerManager(area, (figure, home) =>
    new RaidIceWizardWorker(figure, home))
{
    public float iceSpeedBuffMultiplier => Buff;

    public void SetIceSpeedBuffMultiplier(float multiplier) => Buff = multiplier;
}

public sealed class RaidFireWizardWorkerManager(RaidTrainArea area) : RaidWizardWorkerManager(area, (figure, home) =>
    new RaidFireWizardWorker(figure, home))
{
    public float fireDamageBuffMultiplier => Buff;

    public void SetFireDamageBuffMultiplier(float multiplier) => Buff = multiplier;
}

namespace Stonemile.Game.Workers;

/// <summary>Sends a stand-in home for every worker that falls asleep. The pool's figures are made when first needed.</summary>
public sealed class TempWorkerManager(Ring<Lazy<TempWorker>> tempWorkers) : Component
{
    [Peer] WorkersManager workersManager = null!;

    public void SetTempWorkersActive()
    {
        foreach (var manager in workersManager.workerManagers)
        {
            foreach (var worker in manager.workers.Where(worker => worker.isActiveAndWorking))
                CreateTempWorker(worker, manager.Area.workerPyramidPoint.Position);
        }
    }

    public void CreateTempWorker(WorkerBase worker, Vector3 target) =>
        tempWorkers.Next().Value.WalkHome(worker.Node.Position, target, worker.Figure.Torso.Tint);

    public void DisableAllTempWorkers()
    {
        foreach (var made in tempWorkers.Items.Where(entry => entry.IsValueCreated))
            made.Value.Node.Hide();
    }
}

/// <summary>A figure that walks to a point and vanishes there.</summary>
public sealed class TempWorker(Figure figure) : Component
{
    const float Speed = 3.5f;

    static readonly AnimationSet Walking = new(Clips.Walk);

    readonly StraightWalk walk = new();

    public static TempWorker Create(Scene scene)
    {
        var figure = scene.Root.Add(new Figure(Palette.Blue, Walking).Hidden());
        return figure.Attach(new TempWorker(figure));
    }

    public void WalkHome(Vector3 from, Vector3 targetPos, Color clothes)
    {
        figure.Torso.Tint = clothes;
        figure.At(from).Show();
        walk.SetTarget(targetPos);
    }

    protected override void OnStep()
    {
        walk.Step(Node, Speed, Time.Delta);
        Node.SetActive(!walk.isReachedTarget);
    }
}

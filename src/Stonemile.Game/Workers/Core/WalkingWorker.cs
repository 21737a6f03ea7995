namespace Stonemile.Game.Workers;

/// <summary>A worker that walks about under a state machine. It starts near its area's spawn point, always in its idle state.</summary>
public abstract class WalkingWorker(Figure figure, Node spawnPoint, IReadOnlyList<Mesh>? helmets = null) : WorkerBase(figure, helmets)
{
    const float SpawnScatter = 1.5f, FaceSeconds = 0.25f;

    readonly StraightWalk walk = new();
    StateMachine? stateMachine;

    /// <summary>Set once the body has sat out the short wait of its first idle in this scene.</summary>
    public bool isFirstDelaySet;

    public Animator anim => Figure.Animator;
    public bool isReachedTarget => walk.isReachedTarget;

    protected virtual float WalkSpeed => StraightWalk.Speed * rwBoost.SpeedBonus();

    public void SetTarget(Vector3 newPos) => walk.SetTarget(newPos);

    public void Face(Vector3 point) => Node.TurnToFace(point, FaceSeconds);

    public override void SetWorkingState(bool value)
    {
        if (value == isActiveAndWorking)
            return;

        isActiveAndWorking = value;
        stateMachine?.ExitCurrentState();
        stateMachine = null;
        walk.Stop();
        anim.Reset();
        if (!value)
            return;

        Node.Position = spawnPoint.Position + Random.InsideUnitSphere().Flat() * SpawnScatter;
        (stateMachine = CreateStateMachine()).Start();
    }

    protected abstract StateMachine CreateStateMachine();

    protected override void OnStep()
    {
        stateMachine?.Update();
        walk.Step(Node, WalkSpeed, Time.Delta);
    }
}

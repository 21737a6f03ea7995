namespace Stonemile.Game.Workers;

/// <summary>
/// Casts from a spot of its own, waits for a bite, and reels in. No bonus shortens a cast. He sets his catch down at a place of his
/// own, back along his lane, so that fishers from either end of the row do not walk across the others' spots.
/// </summary>
public sealed class FishWorker(IslandWorkerManager manager, Figure figure, Vector3 fishPoint, Vector3 dropPoint, Vector3 fishHookEndPoint)
    : IslandWorker(manager, figure)
{
    const float CastSeconds = 2, ReelSeconds = 3.5f, HookScatter = 2, FaceSeconds = 0.2f;

    readonly Line hookLine =
        figure.Add(new Line(Effects.Cord, 0.05f, Color.White) { StartNode = figure.AddPoint(0.2f, 2.1f, 2.2f) }.Hidden());
    readonly Particles splash = manager.View.pad.Add(WorkerEffects.Splash());

    protected override Vector3 PickWorkSpot() => fishPoint;

    protected override Vector3 DropSpot() => dropPoint;

    protected override IState Work(IState drop) => new FishState(this, drop);

    void Cast()
    {
        (hookLine.End, hookLine.Sag) = (Random.Near(fishHookEndPoint, HookScatter), 0.5f);
        Node.TurnToFace(hookLine.End, FaceSeconds);
        anim.SetTrigger("fishStart");
    }

    void Strike()
    {
        hookLine.Sag = 0;
        splash.PlayAt(hookLine.End);
        anim.SetTrigger("fishEnd");
    }

    sealed class FishState(FishWorker worker, IState drop) : UnitState<FishWorker>(worker)
    {
        float timer;
        bool isFishCaught;

        public override void Start() => Unit.Cast();

        public override IState? Update()
        {
            Unit.hookLine.SetActive((timer += Delta) >= CastSeconds);
            if (!isFishCaught && timer >= StationContent.FishTime)
            {
                isFishCaught = true;
                Unit.Strike();
            }
            return timer >= StationContent.FishTime + ReelSeconds ? drop : null;
        }

        public override void Exit() => Unit.hookLine.Hide();
    }
}

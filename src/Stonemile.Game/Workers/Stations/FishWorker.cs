namespace Stonemile.Game.Workers;

/// <summary>
/// Casts from a spot of its own, waits for a bite, and reels in. No bonus shortens a cast. He sets his catch down at a place of his
/// own, back along his lane, so that fishers from either end of the row do not walk across the others' spots.
/// </summary>
public sealed class FishWorker(IslandWorkerManager manager, Figure figure, Vector3 fishPoint, Vector3 dropPoint, Vector3 fishHookEndPoint)
    : IslandWorker(manager, figure)
{
    const float CastSeconds = 2, ReelSeconds = 3.5f, FaceSeconds = 0.2f;

    /// <summary>How far from his line's own point a fisher's cast lands: within his lane, short of the next one's.</summary>
    const float HookScatter = 1;

    /// <summary>The line runs from the rod's tip, wherever the hand holds it.</summary>
    readonly Line hookLine = figure.RightHand.Children.OfType<Model>().First(held => held.Mesh == Tools.FishingRod)
        .Add(new Line(Effects.Cord, 0.05f, Color.White) { StartsWhereDrawn = true }.At(Tools.RodTip).Hidden());
    readonly Particles splash = manager.View.pad.Add(WorkerEffects.Splash());

    /// <summary>Where the line ends on the water, shown with it: a line with nothing at its end reads as a stroke across the sea.</summary>
    readonly Model bobber = manager.View.pad.Add(new Model(StationArt.Float).Hidden());

    /// <summary>How far the float is pulled under when a fish bites.</summary>
    const float BiteDip = 0.12f;

    void ShowLine(bool shown)
    {
        hookLine.SetActive(shown);
        bobber.SetActive(shown);
    }

    protected override Vector3 PickWorkSpot() => fishPoint;

    protected override Vector3 DropSpot() => dropPoint;

    protected override IState Work(IState drop) => new FishState(this, drop);

    void Cast()
    {
        (hookLine.End, hookLine.Sag) = (Random.Near(fishHookEndPoint, HookScatter), 0.5f);
        bobber.Position = hookLine.End;
        Node.TurnToFace(hookLine.End, FaceSeconds);
        anim.SetTrigger("fishStart");
    }

    void Strike()
    {
        hookLine.Sag = 0;
        bobber.Position = hookLine.End - Vector3.UnitY * BiteDip;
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
            Unit.ShowLine((timer += Delta) >= CastSeconds);
            if (!isFishCaught && timer >= StationContent.FishTime)
            {
                isFishCaught = true;
                Unit.Strike();
            }
            return timer >= StationContent.FishTime + ReelSeconds ? drop : null;
        }

        public override void Exit() => Unit.ShowLine(false);
    }
}

namespace Stonemile.Game.Workers;

/// <summary>
/// Where one hauls at a bar on the pole's side toward +z or -z: at a straight bar or a slanted one, and for an evolved body, a quarter
/// larger, further out. Beside a slanted bar there is a place on either side of it, the outer first.
/// </summary>
public readonly record struct PoleHandle(int Side, Node Straight, (Node Outer, Node Inner) Slanted, Node WideStraight,
    (Node Outer, Node Inner) WideSlanted);

/// <summary>Hauls at a handle of its own on the rock's pole until it falls over.</summary>
public sealed class StickPushWorker(Figure figure, Node spawnPoint, PoleHandle handle)
    : FallingWorker(figure, spawnPoint, Headgear.FloppyCap)
{
    const BlackMarketType Stall = BlackMarketType.StickPusherWorker;

    [Peer] StickPushManager stickPusherManager = null!;

    public bool isPulling { get; private set; }

    /// <summary>The side of the pole, toward +z or -z, of its handle.</summary>
    public int Side => handle.Side;

    /// <summary>
    /// Whether it is at its handle on its feet, hauling there or about to: not lying where it fell, nor on its way back from there.
    /// </summary>
    public bool IsAtTheBar => isActiveAndWorking && State is not FallState && Node.Position.Flat().DistanceTo(PickWorkSpot().Flat()) < AtTheHandle;

    /// <summary>How near its handle one stands at it: a step.</summary>
    const float AtTheHandle = 0.6f;

    protected internal override bool HasFirstDelay => true;

    protected override float WalkSpeed => StraightWalk.Speed;

    public float GetPullTime() => UpgradeValue(0) + ExtraEffort(Stall) + GetBoostPower();

    public override float GetFallToGetUpTime() => UpgradeValue(1) / RecoveryFactor(Stall);

    /// <summary>
    /// Its handle on the bar as it stands; an evolved body's lies further out, so that the larger heads stand as clear. Beside a
    /// slanted bar, which runs along the road, he stands on its side away from the camera, facing it and the camera: the bar then
    /// lies across before him in both hands, drawn over his belt where they hold it. Beside it and facing along it, the bar ran on
    /// past his back from the next one's hands, and the picture drew it through each of the row; with his back to the camera, the
    /// bar hidden before him ran on out of his sides, through each of the row at the waist.
    /// </summary>
    protected internal override Vector3 PickWorkSpot()
    {
        var (slanted, wide) = (stickPusherManager.IsSlanted(handle.Side), Node.WorldScale.X > 1);
        if (!slanted)
            return (wide ? handle.WideStraight : handle.Straight).Position;
        var (outer, inner) = wide ? handle.WideSlanted : handle.Slanted;
        return HaulsFromInside() ? inner.Position + stickPusherManager.NearShift(handle.Side) : outer.Position;
    }

    /// <summary>Whether he hauls at a slanted bar from its inner side, toward the road: the bar on the camera's side.</summary>
    bool HaulsFromInside() => stickPusherManager.IsNearSide(handle.Side);

    /// <summary>Where on a slanted bar his handle is: halfway between the places beside it.</summary>
    Vector3 OnTheSlantedBar()
    {
        var (outer, inner) = Node.WorldScale.X > 1 ? handle.WideSlanted : handle.Slanted;
        return (outer.Position + inner.Position) / 2 + stickPusherManager.NearShift(handle.Side);
    }

    /// <summary>
    /// Lying where it fell, the body keeps ahead of the bar as the rock rolls on: it is knocked back a step from its handle, so that
    /// neither its head as it lies nor as it lunges up again is drawn in the bar, and the bar shoves along one who still lies in its
    /// way rather than rolling over him.
    /// </summary>
    protected override void OnStep()
    {
        base.OnStep();
        if (State is not FallState)
            return;
        // Off a slanted bar, which runs out along the road, a step square to it and away from the road: ahead, he would lie along
        // the bar by the next one's handle, inward among the rope workers, and further out the near bar's crew would lie below the
        // picture framed from their pad. One who hauls from the bar's inner side, toward the road and facing the camera, is pulled
        // over it as it lurches from his hands, and sits beyond it: a step further in, he sat in the legs of the rope worker behind
        // him, and where he stood, his seat, half a body back, still lay among them.
        var slanted = stickPusherManager.IsSlanted(handle.Side);
        var back = slanted ? Vector3.Normalize((OnTheSlantedBar() - PickWorkSpot()).Flat()) : handle.Straight.Right;
        // A larger body lies as much further off, for its size.
        var handleInRow = slot / 2 % KnockedOff.Length;
        var (ahead, outer) = slanted ? (HaulsFromInside() ? -OverTheNearBar : OffASlantedBar, AlongASlantedBar[handleInRow]) : KnockedOff[handleInRow];
        var (room, aside) = (ahead * Node.WorldScale.X, outer * Node.WorldScale.X);
        var along = Vector3.Dot(Node.Position - PickWorkSpot(), back);
        if (along > -room)
            Node.Position -= back * MathF.Min(along + room, MathF.Max(along, 0) + KnockSpeed * Time.Delta);
        else if (room < 0 && along > -AtTheHandle)
            Node.Position += back * MathF.Min(-room - along, KnockSpeed * Time.Delta);
        // And out along the bar, away from the rock's middle, as far as its handle's place in the row lays it.
        var outward = (PickWorkSpot() - handle.Straight.Parent!.Position).Flat();
        outward = Vector3.Normalize(outward - back * Vector3.Dot(outward, back));
        var already = Vector3.Dot(Node.Position - PickWorkSpot(), outward);
        if (MathF.Abs(aside - already) > 1e-3f)
            Node.Position += outward * Math.Clamp(aside - already, -KnockSpeed * Time.Delta, KnockSpeed * Time.Delta);
    }

    /// <summary>
    /// How far ahead of its handle a fallen body lies, and how far out along the bar, for the inner, the middle and the outer handle
    /// of a bar: the middle one a body further on, the inner a little in and the outer a little out, so that three knocked off one
    /// bar lie staggered, each with ground round him, not side by side in one heap as the handles' spacing would lay them.
    /// </summary>
    static readonly (float Ahead, float Out)[] KnockedOff = [(1.1f, -0.6f), (3.2f, 0), (1.1f, 1f)];

    /// <summary>
    /// How far out beside a slanted bar a fallen body lies, and how far along it from its handle, for the inner, the middle and the
    /// outer handle: each lies along the road, and a little further from the next than the handles stand, so that ground shows
    /// between three lying in a row.
    /// </summary>
    const float OffASlantedBar = 0.7f;

    static readonly float[] AlongASlantedBar = [-0.5f, 0, 0.5f];

    /// <summary>How long one pulled over the bar on the camera's side takes to turn round as he goes over it.</summary>
    const float TurnedOverSeconds = 0.2f;

    /// <summary>How far beyond the bar on the camera's side, from his handle's place, one knocked off it sits.</summary>
    const float OverTheNearBar = 1.8f;

    /// <summary>How fast a fallen body is knocked ahead of its handle.</summary>
    const float KnockSpeed = 2.5f;

    protected internal override IState Work()
    {
        Face(stickPusherManager.IsSlanted(handle.Side) ? Node.Position + (OnTheSlantedBar() - PickWorkSpot()).Flat()
            : Node.Position + handle.Straight.Right);
        return new PullState(this);
    }

    /// <summary>Whether, facing the slanted bar at his handle, he has his back to the camera.</summary>
    bool HasHisBackToTheCamera() => stickPusherManager.IsSlanted(handle.Side)
        && Vector3.Dot((OnTheSlantedBar() - PickWorkSpot()).Flat(), (Scene.Cameras.View.Eye - Node.Position).Flat()) < 0;

    void SetPulling(bool value)
    {
        anim.SetBool("pull", isPulling = value);
        anim.SetBool(WorkerClips.FromBehind, value && HasHisBackToTheCamera());
        stickPusherManager.OnWorkerStatueChanged();
    }

    sealed class PullState(StickPushWorker worker) : UnitState<StickPushWorker>(worker)
    {
        float timeLeft = worker.GetPullTime();

        public override void Start() => Unit.SetPulling(true);

        public override IState? Update() => (timeLeft -= Delta) <= 0 ? new FallState(Unit) : null;

        /// <summary>
        /// Off the bar on the camera's side he is pulled over it and comes down facing the road, so that he is thrown back toward
        /// the camera: thrown back away from it, facing it, the camera looking down drew him sitting with his trunk cut short.
        /// </summary>
        public override void Exit()
        {
            Unit.SetPulling(false);
            if (Unit.HaulsFromInside())
                Unit.Face(Unit.Node.Position - (Unit.OnTheSlantedBar() - Unit.PickWorkSpot()).Flat(), TurnedOverSeconds);
        }
    }
}

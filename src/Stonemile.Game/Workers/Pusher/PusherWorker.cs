namespace Stonemile.Game.Workers;

/// <summary>Runs to the rock, pushes, walks aside for a drink, and runs back.</summary>
public sealed class PusherWorker : WalkingWorker
{
    [Peer] public Rock rock = null!;
    [Peer] public PusherWorkerManager pusherWorkerManager = null!;

    public readonly Node water, waterInside;
    public bool isPushing;

    public PusherWorker(Figure figure, Node spawnPoint) : base(figure, spawnPoint)
    {
        water = figure.Hold(PusherArt.Bottle).At(-0.1f, -0.2f, 0.2f).Turned(0, roll: 25).Hidden();
        waterInside = water.Add(new Model(PusherArt.Water));
    }

    /// <summary>The pusher's stall lengthens the push and shortens the drink; the speed boost does neither.</summary>
    public float PushTime => UpgradeValue(0) + ExtraEffort(BlackMarketType.PusherWorker);

    public float DrinkTime => UpgradeValue(1) / StallRest(BlackMarketType.PusherWorker);

    protected internal override bool HasFirstDelay => true;

    /// <summary>
    /// Pushers cross one another's ways between the ball and their drinks, and two who leave the ball together walk to their
    /// drinks side by side: a step before or behind another, one was drawn with his head on the other's shoulders.
    /// </summary>
    protected override float WalkingBerth => 0.8f;

    /// <summary>
    /// Six are hired at once at the start: they come out of their door one after another and walk down to the ball in a file,
    /// where abreast they would come up to its back together and cross it in one knot. Nearer one another in the file, each
    /// head would be drawn over the shoulders of the one before as they walk down the picture.
    /// </summary>
    protected override float StaysInside => OneAfterAnother * slot;

    /// <summary>Boosts speed up only the clip, not the drink.</summary>
    public float DrinkWaterAnimSpeed()
    {
        var speed = 1 + 0.1f * upgradePriceManager.GetUpgradeLevel(WorkerType.Pusher, 1);
        return isBoosted ? speed + GetBoostPower() : speed * rwBoost.SpeedBonus();
    }

    protected internal override Vector3 PickWorkSpot() => rock.GetHitPosForPusherWorker();

    /// <summary>The places on its own side first, nearest first to where it comes from, so that it does not cross the back of the rock.</summary>
    protected override Func<Vector3> WorkSpots() =>
        rock.PushPosesForPusherWorker(places, Node.Position, Node.WorldScale.X, Rock.PushersSide(slot), Spread);

    /// <summary>To a place on the other side of the ball's back, round behind the rows rather than through them.</summary>
    protected override IEnumerable<Vector3> WayTo(Vector3 spot) => rock.WayRoundTheRows(Node.Position, spot, Node.WorldScale.X);

    /// <summary>
    /// How far apart its places at the ball and at its drink stand, for its head as drawn: the plumed helmet's white wings are thin
    /// and reach out furthest, and places spread for all of their width would stand out on the berserkers' lines.
    /// </summary>
    internal float Spread => 1 + (HeadSpread - 1) * WingsRoom;

    /// <summary>How much of the width that an evolved head's headgear adds its places make room for.</summary>
    const float WingsRoom = 0.6f;

    /// <summary>
    /// Which way it faces as it drinks, looking at a place at the ball: toward the camera, turned toward the place as far as keeps
    /// its face in sight. It throws its head back to drink, and with its back to the high camera its headgear is drawn down over
    /// its shoulders and the bottle hidden behind its head, so that it reads as lying face down.
    /// </summary>
    internal Vector3 DrinkingWay(Vector3 lookingAt)
    {
        var (toEye, toBall) = ((Scene.Cameras.View.Eye - Node.Position).Flat(), (lookingAt - Node.Position).Flat());
        if (toEye.LengthSquared() < 1e-6f)
            return toBall;
        var way = Vector3.Normalize(toEye) + (toBall.LengthSquared() > 1e-6f ? Vector3.Normalize(toBall) * TowardTheBall : Vector3.Zero);
        return way.LengthSquared() > 1e-6f ? way : toEye;
    }

    /// <summary>How far toward the ball, beside the camera's way, a drinker turns.</summary>
    const float TowardTheBall = 0.8f;

    protected internal override IState Work() => new PusherWorkerHitState(this);
}

namespace Stonemile.Game.World;

/// <summary>The iceberg's body, with the spots at which others stand and aim. Those on its surface shrink with it.</summary>
public sealed class DestroyRock : Component, IContactTarget
{
    public const string Tag = "DestroyRock";
    const float Radius = 3.4f, HitReach = 2, ShakeStep = 0.05f, PlayerStandOff = 3.5f;

    /// <summary>
    /// How far round from the hammer strike point, in degrees toward the west face, the first hammer stands; the others of the
    /// front row stand a swing's width on, and those of the row behind in the gaps between them, so that a hammer knocked down
    /// from the front row lies in a gap of the back row, and one from the back row further out still.
    /// </summary>
    const float HammersFrom = 30, HammersApart = 2.5f;

    /// <summary>
    /// How far a hammer is knocked back from its place, and how far past the strike point the back row stands: a knock-back and
    /// the length of a hammer lying beside one standing.
    /// </summary>
    public const float HammerKnockedBack = 1.2f, BackRow = 3;

    /// <summary>
    /// How far past the strike point the front row stands: the iceberg's outer crystals are drawn out to the strike point's
    /// reach, and a hammer there stood with his feet and legs in the ice.
    /// </summary>
    const float HammersOut = 0.9f;

    const int HammersInARow = 3;
    const int ShakeSteps = 4;

    [Peer] Player player = null!;

    public readonly IceRockDestroyVisual rockMesh = new();
    public readonly Node playerHitPoint, pusherMinionHitPoint, headWorkerHitPoint, wizardWorkerHitPoint, iceBomberHitPoint,
        iceHammerHitPoint;
    public readonly Node headWorkerPreparePoint, wizardWorkerPreparePoint, iceBomberPreparePoint;

    readonly HeroTargets heroTargets;
    readonly (Vector3 Position, float Scale)[] shakePoses = new (Vector3, float)[ShakeSteps + 1];

    /// <param name="site">The place of the iceberg, which does not shrink.</param>
    public DestroyRock(Node site)
    {
        var body = site.Add(new Node("iceberg").Tagged(Tag).With(rockMesh));
        body.Attach(new Solid(Shape.Circle(Radius, top: 8), moves: true) { StopsThrownBodies = true });
        playerHitPoint = body.AddPoint(0, 0, -4).With(new Place("iceberg"));
        pusherMinionHitPoint = body.AddPoint(3.2f, 0, -5.2f);
        headWorkerHitPoint = body.AddPoint(3.6f, 0, -1.2f);
        iceHammerHitPoint = body.AddPoint(-1.6f, 0, -3.7f);
        wizardWorkerHitPoint = body.AddPoint(-1.9f, 3, -1.2f);
        iceBomberHitPoint = body.AddPoint(1.4f, 4, 0);
        heroTargets = new(body, new(-1.4f, 2.4f, -2.6f), new(0, 3.4f, -2.2f), new(1.4f, 2.4f, -2.6f));
        headWorkerPreparePoint = site.AddPoint(9.5f, 0, -3.5f);
        wizardWorkerPreparePoint = site.AddPoint(-14, 0, -2.5f);
        // The bombers' ground lies north of the ice heads' furthest line, with a step between: at its edge they stood in a head knocked back.
        iceBomberPreparePoint = site.AddPoint(10, 0, 4.5f);
        body.Attach(this);
    }

    PlayerState IContactTarget.Activity => PlayerState.Hit;
    Node IContactTarget.Body => Node;
    bool IContactTarget.AcceptsPlayer => CanPlayerHitRock();

    /// <summary>
    /// The player swings from a long step out, so that the camera shows ground between his head and the crystals at its foot.
    /// </summary>
    float IContactTarget.StandOff => PlayerStandOff;

    public bool CanPlayerHitRock() => playerHitPoint.Position.DistanceTo(player.Node.Position) < HitReach;

    public Particles GetBulletHitObject(MinionType shooter) => heroTargets[shooter];

    public Vector3 GetHitPosForPusherMinion() => Scatter(pusherMinionHitPoint);

    public Vector3 GetPreparePosForHeadWorker() => Disc(headWorkerPreparePoint, HeadWaiting);

    /// <summary>
    /// The places out along an ice head's own line from the iceberg, for it to wait at: first those as far from where it got up
    /// as a spot drawn from their waiting ground would be, so that its round lasts as long as it always has.
    /// </summary>
    public Func<Vector3> PreparePosesForHeadWorker(PlaceOrder order, int head, Vector3 from)
    {
        var (way, centre) = (from.Flat().DistanceTo(GetPreparePosForHeadWorker().Flat()), Node.Position);
        var outward = (headWorkerPreparePoint.Position - centre).Flat();
        var line = Vector3.Transform(outward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, HeadLines[head % HeadLines.Length] * Geometry.Radians))
            .Normalized();
        var further = head % 2 * HeadsStaggered;
        order.Clear();
        foreach (var distance in HeadWaitingDistances)
        {
            if (distance + further <= HeadsFurthest)
                order.AsFar(centre + line * (distance + further), from, way);
        }
        return order.Draw;
    }

    /// <summary>The places where wizards stand to cast, a staff's swing apart, in the same way.</summary>
    public Func<Vector3> PreparePosesForWizardWorker(PlaceOrder order, Vector3 from) =>
        AsFar(order, wizardWorkerPreparePoint, WizardPlaces, from, GetPreparePosForWizardWorker());

    const float HeadWaiting = 2.5f, WizardWaiting = 4;

    /// <summary>
    /// Offsets from the wizards' waiting point: three rows across the picture, a tall hat's depth apart, each place a staff's swing
    /// from the next in its row and the middle row's between the others', so that from the camera, which looks at their ground
    /// from the south, no wizard stands right behind another with his hat in the other's robe.
    /// </summary>
    static readonly Vector3[] WizardPlaces = [.. Row(-WizardRows, -2.2f, 0, 2.2f), .. Row(0, -3.3f, -1.1f, 1.1f, 3.3f), .. Row(WizardRows, -2.2f, 0, 2.2f)];

    /// <summary>How far apart north and south the wizards' rows lie.</summary>
    const float WizardRows = 3;

    static IEnumerable<Vector3> Row(float north, params float[] east) => east.Select(x => new Vector3(x, 0, north));

    /// <summary>
    /// The ice heads' lines out from the iceberg, one to each, in degrees round from their waiting point toward the player's side,
    /// and none toward the bombers' ground or so near the player's that one knocked back lies by him. Each strikes the face at the
    /// foot of its line, is knocked back along it and waits further out on it, so that no head crosses another's way: from
    /// places shared round the ice they walked back across each other's lines and lay and got up in a heap.
    /// </summary>
    static readonly float[] HeadLines = [44, 32, 20, 8, -4, -14];

    /// <summary>How far out along its line from the iceberg's middle an ice head waits, as far as its walk back needs.</summary>
    static readonly float[] HeadWaitingDistances = [9.1f, 9.7f, 10.3f, 10.9f, 11.5f];

    /// <summary>How much further out every other line's places stand, so that neighbours wait a step apart in depth too.</summary>
    const float HeadsStaggered = 2.2f;

    /// <summary>
    /// How far out any ice head waits: past it, the line toward the player's side runs behind the heads' longhouse, and the
    /// camera drew the feet of one waiting there on its ridge.
    /// </summary>
    const float HeadsFurthest = 12.6f;

    /// <summary>Of some places round a point, those whose way is as long as the way to a spot first, then the next, and over.</summary>
    static Func<Vector3> AsFar(PlaceOrder order, Node point, Vector3[] places, Vector3 from, Vector3 spot)
    {
        var (way, middle) = (from.Flat().DistanceTo(spot.Flat()), point.Position);
        order.Clear();
        foreach (var place in places)
            order.AsFar(middle + place, from, way);
        return order.Draw;
    }

    /// <summary>On the iceberg's face toward where the worker winds up, so that ice heads strike side by side.</summary>
    public Vector3 GetHitPosForHeadWorker(Vector3 from)
    {
        var (centre, reach) = (Node.Position, headWorkerHitPoint.Position.Flat().DistanceTo(Node.Position.Flat()));
        var way = (from - centre).Flat();
        return way.LengthSquared() > 1e-6f ? centre + Vector3.Normalize(way) * reach : headWorkerHitPoint.Position;
    }

    public Vector3 GetPreparePosForWizardWorker() => Disc(wizardWorkerPreparePoint, WizardWaiting);

    public Vector3 GetHitPointForIceWizard() =>
        wizardWorkerHitPoint.Position + Node.Right * Random.Range(-1f, 1f) + Node.Up * Random.Range(-0.5f, 1.5f);

    public Vector3 GetPreparePosForIceBomber() => Disc(iceBomberPreparePoint, 4);

    public Vector3 GetHitPointForIceBomber() => Scatter(iceBomberHitPoint);

    /// <summary>
    /// Round the iceberg's south-west face to its west face, six places for hammers, three a little past the strike point's reach and three a
    /// row further out, each with room to swing and to be knocked down in. The player swings from a long step out at the south
    /// face, and the blow that knocks a hammer back lays him down to the west of the player and the heroes who follow him.
    /// </summary>
    public Vector3 GetHitPosForIceHammerWorker() => HammerPlace(0, 0);

    /// <summary>The hammers' places, the front row first, so that a few hammers stand at the iceberg and more fill the row behind.</summary>
    public Func<Vector3> HitPosesForIceHammerWorker(PlaceOrder order)
    {
        order.Clear();
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < HammersInARow; i++)
                order.Add(HammerPlace(i + row / 2f, row * BackRow), row * HammersInARow + i);
        }
        return order.Draw;
    }

    /// <param name="along">How many swings' widths on from the first place of the front row.</param>
    /// <param name="further">How far past the strike point.</param>
    Vector3 HammerPlace(float along, float further)
    {
        // Where the whole iceberg's strike point is, also as it shrinks: coming in with it, a row would not have the room that its
        // hammers take to swing and to lie in, and the last of them would stand behind the iceberg.
        var (local, centre) = (iceHammerHitPoint.LocalPosition, Node.Position);
        var reach = local.Flat().Length() + HammersOut;
        var apart = 2 * MathF.Asin(MathF.Min(1, HammersApart / 2 / reach)) / Geometry.Radians;
        var yaw = MathF.Atan2(local.X, local.Z) / Geometry.Radians + HammersFrom + along * apart;
        return centre + (Node.ToWorld(Geometry.Heading(yaw)) - centre).Flat().Normalized() * (reach + further);
    }

    public void PlayRockHitAnim()
    {
        rockMesh.KillTweens();
        var (z, swell, x) = (CosmeticRandom.Range(0.25f, 0.55f), CosmeticRandom.Range(1.01f, 1.03f), CosmeticRandom.Range(-0.3f, 0.3f));
        shakePoses[0] = (rockMesh.LocalPosition, rockMesh.LocalScale.X);
        shakePoses[1] = (new(x, 0, z), swell);
        shakePoses[2] = (new(x, 0, 0.3f * z), swell);
        shakePoses[3] = (new(0, 0, 0.7f * z), 1);
        shakePoses[4] = (Vector3.Zero, 1);
        Tweens.Value(0, ShakeSteps, ShakeSteps * ShakeStep, Shake, Ease.Linear, target: rockMesh);
    }

    void Shake(float stepsDone)
    {
        var step = Math.Min((int)stepsDone, ShakeSteps - 1);
        var (from, to, t) = (shakePoses[step], shakePoses[step + 1], Ease.Default.Apply(stepsDone - step));
        rockMesh.Scaled(float.Lerp(from.Scale, to.Scale, t)).LocalPosition = Vector3.Lerp(from.Position, to.Position, t);
    }

    Vector3 Scatter(Node point) => point.Position + Node.Right * Random.Range(-1f, 1f) + Node.Forward * Random.Range(-1f, 1f);

    Vector3 Disc(Node point, float radius) => point.Position + Random.InsideUnitSphere().Flat() * radius;
}

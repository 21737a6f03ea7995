namespace Stonemile.Game.World;

/// <summary>The rock's body. Its right axis points back along the road and its forward axis across it; only its ball rolls.</summary>
public sealed class Rock(RockView view) : Component, IContactTarget
{
    const float PushReach = 1.8f;

    [Peer] Player player = null!;

    public RockView View => view;

    PlayerState IContactTarget.Activity => PlayerState.Push;
    Node IContactTarget.Body => Node;
    bool IContactTarget.AcceptsPlayer => CanPlayerPushRock();

    public bool CanPlayerPushRock() => view.playerPushPoint.Position.DistanceTo(player.Node.Position) < PushReach;

    public Vector3 GetPullPosForRopeWorker() => view.ropeWorkerPullPoint.Position + Random.InsideUnitSphere().Flat() * 2.5f;

    /// <summary>
    /// The places in front of the rock for a rope worker to haul from: first those as far from where it stands as a spot drawn
    /// round the pull point would be, so that its round lasts as long as it always has.
    /// </summary>
    public Func<Vector3> PullPosesForRopeWorker(PlaceOrder order, Vector3 from, float size) =>
        AsFar(order, HaulingPlaces, from, GetPullPosForRopeWorker(), size);

    /// <summary>
    /// The places out beyond the pushers' rows, for a pusher to drink at: first those as far from where it pushed as a spot drawn
    /// from the drinking ground behind the rock would be, so that its round lasts as long as it always has.
    /// </summary>
    public Func<Vector3> DrinkPosesForPusherWorker(PlaceOrder order, Vector3 from, float size) =>
        AsFar(order, OuterPlaces, from, GetPreparePosForPusherWorker(), size);

    /// <summary>
    /// The places out along a berserker's own line on the rock's flank, for it to wait at: first those as far from where it got up
    /// as a spot drawn from the waiting ground behind the rock would be, so that its round lasts as long as it always has. A larger
    /// body waits further out, where the lines lie as far apart for its size.
    /// </summary>
    public Func<Vector3> PreparePosesForHeadWorker(PlaceOrder order, int berserker, Vector3 from, float size = 1)
    {
        var (line, way) = (BerserkerLine(berserker), from.Flat().DistanceTo(GetPreparePosForPusherWorker().Flat()));
        order.Clear();
        foreach (var distance in WaitingDistances)
            order.AsFar(OnTheBack((line, distance), size), from, way);
        return order.Draw;
    }


    /// <summary>The ground behind the rock where pushers drink and berserkers wait.</summary>
    public Vector3 GetPreparePosForPusherWorker() =>
        (Node.Position + Node.Right * Random.Range(4f, 7f) + Node.Forward * Random.Range(-3.2f, 3.2f))
            .WithY(view.headWorkerPreparePoint.Position.Y);

    /// <summary>
    /// One of the places round the back of the ball where pushers push, drawn at random: a crowd takes the first where nobody
    /// stands. The middle of the back is the player's.
    /// </summary>
    public Vector3 GetHitPosForPusherWorker() => OnTheBack(PushingPlaces[Random.Range(0, PushingPlaces.Length)]);

    /// <summary>The pushers' places, nearest first to the way round the ball to where one comes from.</summary>
    public Func<Vector3> PushPosesForPusherWorker(PlaceOrder order, Vector3 from, float size) => InTurn(order, PushingPlaces, from, size);

    /// <summary>
    /// Where a berserker strikes the ball: at the foot of its own line on the flank, where pushers never stand, so that it neither
    /// runs into one nor is knocked back among their rows. Knocked back toward where it waited, it lies on its line too.
    /// </summary>
    public Vector3 HitPosForHeadWorker(int berserker, float size = 1) => OnTheBack((BerserkerLine(berserker), FirstRow), size);

    /// <summary>
    /// Places as degrees round the ball from straight behind it toward its forward axis, and the distance from its middle.
    /// Heads with their hair and helmets are wider than bodies, and the camera shortens the depth: places lie so far apart that
    /// each head stands clear of the next in the picture, whichever way the road runs. The pushers have a row against the ball,
    /// its middle the player's, and two places out on the flanks between its ends; right behind the player the gold lands, and
    /// beyond it they drink.
    /// </summary>
    static readonly (float Degrees, float Distance)[] PushingPlaces =
        [(-45, FirstRow), (45, FirstRow), (-66, FirstRow), (66, FirstRow), (-24, FirstRow), (24, FirstRow), (-53, SecondRow + 0.5f),
            (53, SecondRow + 0.5f)],
        OuterPlaces = [.. Enumerable.Range(0, 6).Select(i => (-50 + 20f * i, 7.6f)), .. Enumerable.Range(0, 5).Select(i => (-40 + 20f * i, 8.9f))];

    /// <summary>
    /// The rope workers haul from in front of the rock, in two rows round the pull point, those of the second between the
    /// first's, so that two who lie side by side after a snap can still be told apart.
    /// </summary>
    static readonly (float Degrees, float Distance)[] HaulingPlaces =
        [(180, 6), (158, 6), (-158, 6), (169, 8.2f), (-169, 8.2f), (147, 8.2f), (-147, 8.2f), (180, 10)];

    /// <summary>
    /// The berserkers have the flanks, between the pushers' fan and the stick pushers, each a line of its own out from the ball,
    /// the first on one side, the next on the other: lines so far apart that two lying side by side can be told apart. They
    /// wait along it as far out as their walks need.
    /// </summary>
    static readonly float[] BerserkerLines = [72, 90, 108];

    static readonly float[] WaitingDistances = [6f, 6.6f, 7.2f, 7.8f];

    static float BerserkerLine(int berserker) => BerserkerLines[berserker / 2 % BerserkerLines.Length] * (berserker % 2 == 0 ? 1 : -1);

    const float FirstRow = 3.2f, SecondRow = 4.5f;

    /// <summary>A place for a body of some <paramref name="size"/>: the larger, the further its row lies out from the ball.</summary>
    Vector3 OnTheBack((float Degrees, float Distance) place, float size = 1)
    {
        var angle = place.Degrees * Geometry.Radians;
        var distance = RockView.BallRadius + (place.Distance - RockView.BallRadius) * size;
        return (Node.Position + (Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle)) * distance)
            .WithY(view.headWorkerHitPoint.Position.Y);
    }

    /// <summary>Of some places, those whose way is as long as the way to a spot first, then the next, and over.</summary>
    Func<Vector3> AsFar(PlaceOrder order, (float Degrees, float Distance)[] places, Vector3 from, Vector3 spot, float size)
    {
        var way = from.Flat().DistanceTo(spot.Flat());
        order.Clear();
        foreach (var place in places)
            order.AsFar(OnTheBack(place, size), from, way);
        return order.Draw;
    }

    /// <summary>
    /// A pusher's place for a body of some <paramref name="size"/>. The larger, the further its row lies behind the first, so that
    /// it stands as clear of the heads in front of it as another of its size would; and in the first row the places stand further
    /// round the ball, toward those at the ends of the row, who keep to their places by the berserkers. The player's own
    /// neighbours go round furthest, so that a larger head beside his is not drawn against it.
    /// </summary>
    static (float Degrees, float Distance) Behind((float Degrees, float Distance) place, float size) =>
        place.Distance > FirstRow ? (place.Degrees, FirstRow + (place.Distance - FirstRow) * size)
            : MathF.Abs(place.Degrees) < RowEnd
                ? (place.Degrees * (1 + (size - 1) * (MathF.Abs(place.Degrees) < BesideThePlayer ? PlayerSpread : NeighbourSpread)),
                    place.Distance)
                : place;

    /// <summary>
    /// The first row's ends, and how far round the player's neighbours are; how much further round the first row's places and
    /// the player's neighbours stand for each share a body is larger.
    /// </summary>
    const float RowEnd = 60, BesideThePlayer = 30, NeighbourSpread = 0.5f, PlayerSpread = 1;

    /// <summary>How far round the ball a point lies, in degrees from straight behind it toward its forward axis.</summary>
    float DegreesRound(Vector3 point) =>
        MathF.Atan2(Vector3.Dot(point - Node.Position, Node.Forward), Vector3.Dot(point - Node.Position, Node.Right)) / Geometry.Radians;

    /// <summary>Of some places, the one whose way round the ball is nearest to where one stands first, then the next, and over.</summary>
    /// <remarks>Places where the ball stands between the camera and a head come after every other.</remarks>
    Func<Vector3> InTurn(PlaceOrder order, (float Degrees, float Distance)[] places, Vector3 from, float size)
    {
        var degrees = DegreesRound(from);
        var look = Vector3.Normalize(Scene.Cameras.View.Forward.Flat());
        order.Clear();
        foreach (var place in places)
        {
            var at = OnTheBack(Behind(place, size), size);
            order.Add(at, (BehindTheBall(at, look, size) ? 360 : 0) + MathF.Abs(place.Degrees - degrees), place.Distance);
        }
        return order.Draw;
    }

    /// <summary>Whether a body of some size standing at a point is hidden behind the ball from a camera looking along a way.</summary>
    bool BehindTheBall(Vector3 point, Vector3 look, float size)
    {
        var away = (point - Node.Position).Flat();
        var beyond = Vector3.Dot(away, look);
        return beyond > 0 && (away - look * beyond).Length() < RockView.BallRadius + HeadClear * size;
    }

    /// <summary>How far past the ball's outline a head must stand to be seen whole beside it.</summary>
    const float HeadClear = 0.35f;

    public Particles GetBulletHitObject(MinionType shooter) => view.heroTargets[shooter];

    /// <summary>
    /// Beside the player, in the pushers' first row: of its places, the nearest to him that lies clear of him across the picture,
    /// so that his globe stands beside the player, not over him, whichever way the road runs; nearer the camera where two are as
    /// near. The pushers leave him the place, as anyone's.
    /// </summary>
    public Vector3 GetHitPosForPusherMinion()
    {
        var at = player.Node.Position;
        var places = AtlasPlaces.Select(degrees => OnTheBack((degrees, FirstRow))).ToArray();
        var clear = places.Where(place => MathF.Abs(place.X - at.X) >= MinionBase.ClearAcross).ToArray();
        return (clear.Length > 0 ? clear : places).OrderBy(place => MathF.Round(place.Flat().DistanceTo(at.Flat()), 1))
            .ThenBy(place => place.Z).First();
    }

    static readonly float[] AtlasPlaces = [40, -40, 66, -66];
}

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
    /// Out beyond the pushers' rows from where a pusher pushed, to drink: it walks out between the places of the second row
    /// rather than across the others to the far side.
    /// </summary>
    public Vector3 GetDrinkPosForPusherWorker(Vector3 from)
    {
        var (right, forward) = (Vector3.Dot(from - Node.Position, Node.Right), Vector3.Dot(from - Node.Position, Node.Forward));
        var degrees = MathF.Atan2(forward, MathF.Max(right, 0)) / Geometry.Radians + Random.Range(-DrinkScatter, DrinkScatter);
        return OnTheBack((Math.Clamp(degrees, -90, 90), Random.Range(SecondRow + 1.1f, SecondRow + 3.5f)));
    }

    /// <summary>Degrees to either side of the way out that a drinker may stand.</summary>
    const float DrinkScatter = 12;

    /// <summary>Behind the pushers' second row, for berserkers to wait.</summary>
    public Vector3 GetPreparePosForPusherWorker() =>
        (Node.Position + Node.Right * Random.Range(SecondRow + 1.1f, SecondRow + 3.5f) + Node.Forward * Random.Range(-3.6f, 3.6f))
            .WithY(view.headWorkerPreparePoint.Position.Y);

    /// <summary>
    /// One of the places round the back of the ball where pushers push, drawn at random: a crowd takes the first where nobody
    /// stands. The middle of the back is the player's.
    /// </summary>
    public Vector3 GetHitPosForPusherWorker() => OnTheBack(PushingPlaces[Random.Range(0, PushingPlaces.Length)]);

    /// <summary>
    /// The pushers' places, as degrees round the ball from straight behind it toward its forward axis and the distance from its
    /// middle: a row against the ball and a second a body's depth behind it, between the first's. Heads with their hair and
    /// helmets are wider than bodies, and the camera shortens the depth: the places lie so far apart that each head stands clear
    /// of the next in the picture, whichever way the road runs.
    /// </summary>
    static readonly (float Degrees, float Distance)[] PushingPlaces =
        [(-40, FirstRow), (40, FirstRow), (-75, FirstRow), (75, FirstRow), (-20, SecondRow), (20, SecondRow), (-57, SecondRow), (57, SecondRow)];

    const float FirstRow = 3.2f, SecondRow = 4.5f;

    Vector3 OnTheBack((float Degrees, float Distance) place)
    {
        var angle = place.Degrees * Geometry.Radians;
        return (Node.Position + (Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle)) * place.Distance)
            .WithY(view.headWorkerHitPoint.Position.Y);
    }

    /// <summary>Behind the rock, across from where the worker winds up, so that head workers strike side by side.</summary>
    public Vector3 GetHitPosForHeadWorker(Vector3 from) => view.headWorkerHitPoint.Position
        + Node.Forward * Math.Clamp(Vector3.Dot(from - Node.Position, Node.Forward), -1.7f, 2f);

    /// <summary>
    /// Places behind the rock for a head worker to strike, nearest first to the one across from where it winds up, each further
    /// to one side or the other: a crowd takes the first where nobody stands, so that the worker does not run into a pusher.
    /// </summary>
    public Func<Vector3> HitPosesForHeadWorker(Vector3 from)
    {
        const float Apart = 0.3f;
        var (across, tried) = (Vector3.Dot(GetHitPosForHeadWorker(from) - view.headWorkerHitPoint.Position, Node.Forward), 0);
        return () =>
        {
            var step = (tried + 1) / 2 * (tried++ % 2 == 0 ? Apart : -Apart);
            return view.headWorkerHitPoint.Position + Node.Forward * Math.Clamp(across + step, -1.7f, 2f);
        };
    }

    public Particles GetBulletHitObject(MinionType shooter) => view.heroTargets[shooter];

    /// <summary>
    /// Beside the player, on the side nearer to the camera, where neither hides the other, unless that is off the rock's width:
    /// then on the side nearer to the middle of the road.
    /// </summary>
    public Vector3 GetHitPosForPusherMinion()
    {
        const float Aside = 2.2f;
        var beside = player.Node.Position - Vector3.UnitX * 0.4f;
        var (one, other) = (beside + Node.Forward * Aside, beside - Node.Forward * Aside);
        var nearer = one.Z < other.Z ? one : other;
        return MathF.Abs(Node.ToLocal(nearer).Z) * Node.WorldScale.Z <= RockView.BallRadius ? nearer
            : beside + Node.Forward * (Node.ToLocal(beside).Z > 0 ? -Aside : Aside);
    }
}

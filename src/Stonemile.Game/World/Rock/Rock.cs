namespace Stonemile.Game.World;

/// <summary>The rock's body. Its right axis points back along the road and its forward axis across it; only its ball rolls.</summary>
public sealed class Rock(RockView view) : Component, IContactTarget
{
    const float PushReach = 1.8f;

    /// <summary>How far behind the first row of pushers the second stands: one body's depth.</summary>
    const float SecondRow = 0.85f;

    const int Rows = 2;

    [Peer] Player player = null!;

    public RockView View => view;

    PlayerState IContactTarget.Activity => PlayerState.Push;
    Node IContactTarget.Body => Node;
    bool IContactTarget.AcceptsPlayer => CanPlayerPushRock();

    public bool CanPlayerPushRock() => view.playerPushPoint.Position.DistanceTo(player.Node.Position) < PushReach;

    public Vector3 GetPullPosForRopeWorker() => view.ropeWorkerPullPoint.Position + Random.InsideUnitSphere().Flat() * 2.5f;

    public Vector3 GetPreparePosForPusherWorker() =>
        (Node.Position + Node.Right * Random.Range(4f, 7f) + Node.Forward * Random.Range(-3.2f, 3.2f))
            .WithY(view.headWorkerPreparePoint.Position.Y);

    /// <summary>
    /// Behind the rock, at a random place across it, in the first row or the second: one row is too short for six pushers, the
    /// player and a hero side by side. The rows reach further to the camera's side, where the rock hides nobody: seen from the
    /// camera they run away from it, and a head hides the one close behind it, so six pushers and the player need the room.
    /// </summary>
    public Vector3 GetHitPosForPusherWorker() => view.headWorkerHitPoint.Position + Node.Forward * Random.Range(-3.2f, 2f)
        + Node.Right * (Random.Range(0, Rows) * SecondRow);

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

namespace Stonemile.Game.Workers;

/// <summary>
/// A worker's way of getting about: straight at its target, stepping round the others of a crowd and round the rock, the iceberg
/// and the boss on the way. It rests until it has one.
/// </summary>
public sealed class StraightWalk
{
    public const float Speed = 2;

    const float TurnRate = 30, Reach = 0.1f;

    /// <summary>This near its spot a walker goes straight to it, so that it always arrives.</summary>
    const float Settle = 0.6f;

    /// <summary>One who stands looks whether anyone stands in him every so many steps.</summary>
    const int StandingLooks = 8;

    /// <summary>
    /// A walker that has come no nearer to its spot by <see cref="Headway"/> for this long is held in a knot of others who cross
    /// its way, each in the way of the next: it stops where it is, as near as it gets, and the knot comes undone.
    /// </summary>
    const float Patience = 10, Headway = 0.1f;

    int standingSteps, walkingSteps;
    float nearest, heldSeconds;

    public Vector3 targetPos { get; private set; }
    public bool isReachedTarget { get; private set; } = true;

    /// <summary>The walker's room in the crowd; without one it walks through everybody.</summary>
    public Presence? Presence { get; set; }

    /// <summary>The berth that the walker keeps from others and they from it while it walks; none once it stands.</summary>
    public float WalkingBerth { get; set; }

    public void SetTarget(Vector3 newPos) => SetTarget(newPos, newPos);

    /// <summary>Walks to a point on the way to a spot of its own further on, which the crowd leaves it meanwhile.</summary>
    public void SetTarget(Vector3 newPos, Vector3 spot)
    {
        (targetPos, isReachedTarget, nearest, heldSeconds) = (newPos, false, float.PositiveInfinity, 0);
        Presence?.Spot = spot;
        if (WalkingBerth > 0)
            Presence?.Berth = WalkingBerth;
    }

    public void Stop()
    {
        isReachedTarget = true;
        Presence?.Spot = null;
        if (WalkingBerth > 0)
            Presence?.Berth = 0;
    }

    public void Step(Node body, float speed, float seconds)
    {
        if (isReachedTarget)
        {
            // One who stands makes room for whoever comes to stand in him, a little at a time: a few times a second, for a crowd
            // standing about asks after everyone else.
            if (Presence is { } standing && ++standingSteps % StandingLooks == 0
                && body.Scene.Physics.StepAround(standing, body.Position, seconds * speed * StandingLooks) is var aside
                && aside != body.Position)
                body.Position = aside;
            return;
        }

        var position = body.Position.MoveTowards(targetPos, speed * seconds);
        // Every other step, with twice the stride: the way round others changes slowly, and a crowd asks after everyone.
        var isAsNearAsItGets = Presence is { } presence && ++walkingSteps % 2 == 0
            && InCrowd(body.Scene.Physics, presence, ref position, speed * seconds, aside: 2 * speed * seconds);
        body.Position = position;
        if (targetPos != position)
            body.TurnTowards(targetPos - position, TurnRate * seconds);
        if (isAsNearAsItGets || position.DistanceTo(targetPos) < Reach || IsHeld(position, seconds))
            Stop();
    }

    bool IsHeld(Vector3 position, float seconds)
    {
        if (Presence is null)
            return false;
        var distance = position.DistanceTo(targetPos);
        if (distance < nearest - Headway)
            (nearest, heldSeconds) = (distance, 0);
        return (heldSeconds += seconds) >= Patience;
    }

    /// <summary>Steps round the others on the way; true when the walker has come as near to its spot as it can.</summary>
    /// <param name="stride">How far it has just come.</param>
    /// <param name="aside">The furthest it steps aside now.</param>
    bool InCrowd(PhysicsWorld physics, Presence presence, ref Vector3 position, float stride, float aside)
    {
        // Near the spot, on with a lighter step aside, unless somebody has come to stand on it since it was chosen.
        if (position.DistanceTo(targetPos) <= Settle)
        {
            if (physics.Taken(targetPos, presence.Reach, presence) > presence.Reach)
                return true;
            position = physics.StepAround(presence, position, aside / 4, throughTargets: true);
            return false;
        }

        var before = position.DistanceTo(targetPos) + stride;
        position = physics.StepAround(presence, position, aside, lookAhead: true, passing: true);

        // A spot that a growing iceberg has covered is reached at its side, where the walker is held.
        return position.DistanceTo(targetPos) > before - stride / 2
            && physics.DeepestTarget(targetPos, presence.Reach, out var covered, out _) is not null && covered > Settle
            && physics.DeepestTarget(position, presence.Reach + Reach, out _, out _) is not null;
    }
}

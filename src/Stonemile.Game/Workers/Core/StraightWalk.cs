namespace Stonemile.Game.Workers;

/// <summary>A worker's way of getting about: straight at its target, through whatever is between. It rests until it has one.</summary>
public sealed class StraightWalk
{
    public const float Speed = 2;

    const float TurnRate = 30, Reach = 0.1f;

    public Vector3 targetPos { get; private set; }
    public bool isReachedTarget { get; private set; } = true;

    public void SetTarget(Vector3 newPos) => (targetPos, isReachedTarget) = (newPos, false);

    public void Stop() => isReachedTarget = true;

    public void Step(Node body, float speed, float seconds)
    {
        if (isReachedTarget)
            return;

        var position = body.Position.MoveTowards(targetPos, speed * seconds);
        body.Position = position;
        if (targetPos != position)
            body.Rotation = Geometry.Slerp(body.Rotation, Geometry.LookRotation(targetPos - position), TurnRate * seconds);
        isReachedTarget = position.DistanceTo(targetPos) < Reach;
    }
}

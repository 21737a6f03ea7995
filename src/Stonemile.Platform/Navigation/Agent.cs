namespace Stonemile.Platform;

/// <summary>
/// Walks its node along a path and turns it the way it goes. One whose node has a <see cref="Presence"/> steps round the others of a
/// crowd on the way, as workers do, and goes straight on at the end of its path, so that it arrives; others pass through everybody.
/// </summary>
public sealed class Agent(float speed) : Component
{
    const float TurnRate = 12;

    /// <summary>A destination that moved less than this keeps a partial path, whose search is the dearest there is.</summary>
    const float SameDestination = 1.5f;

    /// <summary>This near the end of its path an agent goes straight to it.</summary>
    const float Settle = 0.6f;

    /// <summary>
    /// Steps in which an agent held up by the crowd, as two who meet head on beside a third can hold each other, may gain less than
    /// a quarter of a stride before it walks straight on for as many.
    /// </summary>
    const int HeldSteps = 30;

    readonly List<Vector2> corners = [];
    Vector3 searchedFor, leftAt;
    int next, heldSteps;

    public float Speed { get; set; } = speed;

    /// <summary>Holds the agent where it is, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent rests once it is this near to the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>True when the destination cannot be reached. The path then ends as near as possible, and its end is arrival.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>The length of what is left of the path; valid straight after <see cref="SetDestination"/>.</summary>
    public float RemainingDistance => RemainingDistanceFrom(Node.Position);

    float RemainingDistanceFrom(Vector3 position)
    {
        var (total, at) = (0f, position.XZ());
        for (var i = next; i < corners.Count; at = corners[i++])
            total += Vector2.Distance(at, corners[i]);
        return total;
    }

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        Node.Presence?.Spot = destination;
        if (IsPathPartial && Node.Position == leftAt && destination.DistanceTo(searchedFor) < SameDestination)
            return;

        IsPathPartial = !Scene.Physics.Paths.Find(Node.Position, destination, corners);
        (next, searchedFor, leftAt) = (0, destination, Node.Position);
    }

    public void ClearPath()
    {
        corners.Clear();
        IsPathPartial = false;
    }

    /// <summary>Places the agent, on the ground or not, and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        Node.Position = position;
        ClearPath();
    }

    protected internal override void OnStep()
    {
        if (next >= corners.Count || IsStopped || RemainingDistance <= StoppingDistance)
            return;

        var from = Node.Position;
        var at = from;
        for (var reach = Speed * Time.Delta; reach > 0 && next < corners.Count; next++)
        {
            var corner = corners[next].OnGround(from.Y);
            var distance = at.DistanceTo(corner);
            at = at.MoveTowards(corner, reach);
            if ((reach -= distance) < 0)
                break;
        }
        if (Node.Presence is { } presence)
        {
            if (RemainingDistanceFrom(at) > Settle && heldSteps < HeldSteps)
            {
                var stepped = Scene.Physics.StepAround(presence, at, Speed * Time.Delta, lookAhead: true);
                heldSteps = RemainingDistanceFrom(stepped) < RemainingDistanceFrom(from) - Speed * Time.Delta / 4 ? 0 : heldSteps + 1;
                at = stepped;
            }
            else if (heldSteps >= HeldSteps && ++heldSteps >= 2 * HeldSteps)
                heldSteps = 0;
            if (next >= corners.Count)
                presence.Spot = null;
        }
        Node.Position = at;
        leftAt = Node.Position;
        if (at != from)
            Node.TurnTowards(at - from, TurnRate * Time.Delta);
    }
}

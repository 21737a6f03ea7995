namespace Stonemile.Game.World;

/// <summary>A component with something of its own to do at the road's turn. Both calls also come when a game loads past the turn.</summary>
public interface IFollowsTurn
{
    /// <summary>The rock has reached the corner, and nothing has moved yet.</summary>
    void OnTurnBegins() { }

    /// <summary>The rock faces the second leg, and everything stands at its new place.</summary>
    void OnRockTurned() { }
}

/// <summary>Something that moves to a place beside the second leg. Its solids must be made with <c>moves: true</c>.</summary>
public sealed record ObjectsAndNewPoints(Node obj, Vector3 newPosition, float newYaw = 0)
{
    const float MoveSeconds = 0.7f;

    public void MoveObject(bool isInstant)
    {
        var rotation = Geometry.Euler(0, newYaw, 0);
        if (isInstant)
        {
            (obj.Position, obj.Rotation) = (newPosition, rotation);
            return;
        }

        obj.MoveTo(newPosition, MoveSeconds, Ease.Linear);
        obj.TurnTo(rotation, MoveSeconds, Ease.Linear);
    }
}

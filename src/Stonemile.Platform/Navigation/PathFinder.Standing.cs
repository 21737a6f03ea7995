namespace Stonemile.Platform;

public sealed partial class PathFinder
{
    /// <summary>Whether the walker can stand on this spot of the ground, clear of every solid.</summary>
    public bool CanStand(Vector2 point)
    {
        if (!IsClear(point, Clearance))
            return false;
        foreach (var solid in moving)
        {
            if (solid.Node.IsShown && Blocks(solid, point, Clearance))
                return false;
        }
        return true;
    }
}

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

    /// <summary>
    /// Whether one can stand at a point as things are now and be seen there: open, and this far from every solid that moves as well,
    /// none of which stands between it and the camera.
    /// </summary>
    public bool IsOpenNow(Vector2 point, float clearance)
    {
        if (!IsOpen(point, clearance))
            return false;
        foreach (var solid in moving)
        {
            if (solid.Node.IsShown && (Blocks(solid, point, clearance) || Hides(solid, point)))
                return false;
        }
        return true;
    }
}

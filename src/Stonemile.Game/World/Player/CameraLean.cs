namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera from the player toward a point while he stands in a zone round it, so that what he and his crews work
/// at there is framed in the open of the picture, clear of the HUD's cards and pills; it glides back as he leaves. It leans up or
/// down the picture only: across it the player keeps his place, left of the panels that open at the right.
/// </summary>
public sealed class CameraLean(Zone zone, Vector3 point) : Component
{
    /// <summary>
    /// How much of the way up or down the picture from the player to the point the camera leans, and how far at most, in metres:
    /// from where he swings at what he works at, it then stands in the middle of the picture; from a pad farther out, the crews at
    /// it come below the HUD while he stays well in the picture.
    /// </summary>
    public const float Share = 2 / 3f, Most = 5;

    /// <summary>A place in which the camera leans toward a point, out to a radius.</summary>
    public static Node Round(Vector3 point, float radius)
    {
        var zone = new Zone(Shape.Circle(radius));
        return new Node("camera lean").At(point).With(zone).With(new CameraLean(zone, point));
    }

    protected override void OnCreate()
    {
        var player = Scene.Find<Player>();
        var camera = player.followCamera;
        zone.Stayed += () => camera.Framing = camera.Framing with { Offset = Lean(player.Node.Position) };
        zone.Exited += () => camera.Framing = camera.Framing with { Offset = default };
    }

    /// <summary>How far, and which way, the camera leans from a player who stands at a spot.</summary>
    public Vector3 Lean(Vector3 at)
    {
        var way = point.Z - at.Z;
        return new(0, 0, Math.Clamp(way * Share, -Most, Most));
    }
}

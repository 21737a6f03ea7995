namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera from the player toward a point while he stands in a zone round it, so that what he and his crews work
/// at there is framed in the open of the picture, clear of the HUD's cards and pills; it glides back as he leaves. It leans up or
/// down the picture only: across it the player keeps his place, left of the panels that open at the right.
/// </summary>
/// <param name="calm">
/// Nearer the point than this the camera does not lean, and out past it it comes to its whole lean within
/// <see cref="Ramp"/>: where the player fights at the point itself, the picture frames what stands round him as it is.
/// </param>
public sealed class CameraLean(Zone zone, Vector3 point, float calm) : Component
{
    /// <summary>
    /// How much of the way up or down the picture from the player to the point the camera leans, and how far at most, in metres:
    /// from where he swings at what he works at, it then stands in the middle of the picture; from a pad farther out, the crews at
    /// it come below the HUD while he stays well in the picture.
    /// </summary>
    public const float Share = 2 / 3f, Most = 5;

    const float Ramp = 4;

    /// <summary>A place in which the camera leans toward a point, out to a radius, from past a calm round it.</summary>
    public static Node Round(Vector3 point, float radius, float calm = 0)
    {
        var zone = new Zone(Shape.Circle(radius));
        return new Node("camera lean").At(point).With(zone).With(new CameraLean(zone, point, calm));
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
        var lean = Math.Clamp((point.Z - at.Z) * Share, -Most, Most);
        return new(0, 0, lean * Geometry.Clamp01((Vector2.Distance(point.XZ(), at.XZ()) - calm) / Ramp));
    }
}

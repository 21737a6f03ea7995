namespace Stonemile.Game.World;

/// <summary>
/// Holds the game's camera leaned from the player and stood back while he stands in a zone, where what he looks at there is
/// wider or further off than the picture that follows him shows; it glides back as he leaves.
/// </summary>
/// <param name="lean">How far the camera leans from the player, in metres.</param>
/// <param name="widening">How many times its distance the camera stands back.</param>
public sealed class CameraHold(Zone zone, Vector3 lean, float widening) : Component
{
    protected override void OnCreate()
    {
        var player = Scene.Find<Player>();
        var camera = player.followCamera;
        zone.Entered += () =>
        {
            camera.Framing = camera.Framing with { Offset = lean, Distance = PlayerContent.GameCamera.Distance * widening };
            player.cameraLeans.Take(this);
        };
        zone.Exited += () =>
        {
            camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
            player.cameraLeans.Release(this);
        };
    }
}

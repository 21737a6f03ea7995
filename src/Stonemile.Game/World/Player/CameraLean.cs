namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera by an offset while the player stands in a zone, so that what he and his crews work at there is framed in
/// the open of the picture, clear of the HUD's cards and pills; it glides back as he leaves.
/// </summary>
public sealed class CameraLean(Zone zone, Vector3 lean) : Component
{
    protected override void OnCreate()
    {
        var camera = Scene.Find<Player>().followCamera;
        zone.Entered += () => camera.Framing = camera.Framing with { Offset = lean };
        zone.Exited += () => camera.Framing = camera.Framing with { Offset = default };
    }
}

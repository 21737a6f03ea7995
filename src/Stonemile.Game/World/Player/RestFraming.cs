namespace Stonemile.Game.World;

/// <summary>
/// Frames the pads about the player while he stands still where nothing else leans the game's camera: a pad, a hero's cage or a
/// collector that the window's edge would cut is brought whole into the picture or left out of it by a short lean, as the views of
/// the great bodies do. It glides back as he walks on, so that the picture follows him as it always does. While a panel is docked
/// the picture holds still about him: leaned, it brought trees out from under the panel's edge with their crowns under it. Where he
/// comes into the world, before his first step, the picture is the opening one, as it was laid out round him. The lean eases in
/// and out over <see cref="GlideSeconds"/>: taken at the camera's own follow, it swung the picture a hand's width in a blink as he
/// stopped, which read as a jolt rather than as the view settling.
/// </summary>
public sealed class RestFraming : Component
{
    /// <summary>How far the camera may lean across and up or down the picture, in metres: the player stays about its middle.</summary>
    const float Across = 4, Along = 3;

    /// <summary>Slower than this over the ground, in metres a second, he stands still.</summary>
    const float Still = 0.3f;

    /// <summary>The pads are looked at this often while he stands: a card of the HUD may come or go meanwhile.</summary>
    const float SecondsBetweenLooks = 0.5f;

    /// <summary>How long the view takes to ease from one lean to the next, in seconds.</summary>
    const float GlideSeconds = 0.9f;

    [Peer] Player player = null!;
    [Peer] PlayerMovement movement = null!;

    bool isLeaning, hasWalked;
    float sinceLook = float.PositiveInfinity, glided;
    (Vector3 From, Vector3 To, Vector3 At) lean;
    FramedAbout? about;

    protected override void OnStep()
    {
        var camera = player.followCamera;
        if (player.cameraLeans.IsTaken)
        {
            (isLeaning, sinceLook) = (false, float.PositiveInfinity);
            return;
        }
        var own = PlayerContent.GameCamera;
        if (camera.Framing is var framing && (framing.Pitch != own.Pitch || framing.Yaw != own.Yaw || framing.FieldOfView != own.FieldOfView))
        {
            // The developer's camera tools have the view.
            (isLeaning, sinceLook) = (false, float.PositiveInfinity);
            return;
        }
        hasWalked |= movement.GroundSpeed > Still;
        if (!hasWalked || movement.GroundSpeed > Still || !movement.IsState(PlayerState.Idle) || Scene.Cameras.Live != camera
            || Dock.IsAnyOver(Scene.Engine.Screen))
        {
            if (isLeaning)
                camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
            (isLeaning, sinceLook, lean) = (false, float.PositiveInfinity, default);
            return;
        }
        sinceLook += GameTime.RealDelta;
        glided += GameTime.RealDelta;
        if (sinceLook >= SecondsBetweenLooks)
        {
            sinceLook = 0;
            var at = player.Node.Position;
            (about ??= new(Scene, all: true)).Look(at);
            var (to, _) = CameraRoom.Frame(Scene, at, about.Bodies, [], [], default, Across, Along, widest: 1, pads: about.Pads,
                cages: about.Cages, padsClearOfTheHud: true);
            if (to != lean.To)
                (lean, glided) = ((lean.At, to, lean.At), 0);
        }
        lean.At = Vector3.Lerp(lean.From, lean.To, Ease.InOutSine.Apply(MathF.Min(glided / GlideSeconds, 1)));
        camera.Framing = camera.Framing with { Offset = lean.At, Distance = PlayerContent.GameCamera.Distance };
        isLeaning = true;
    }
}

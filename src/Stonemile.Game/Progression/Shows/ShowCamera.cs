namespace Stonemile.Game.Progression;

public static class ShowCamera
{
    public static readonly Framing CloseUp = PlayerContent.GameCamera with { Pitch = 44, Distance = 58, Offset = Vector3.UnitY };

    /// <summary>Adds a hidden camera that takes a closer look at wherever its node stands, for as long as that is shown.</summary>
    public static Node Add(Scene scene, Vector3 at = default) => scene.Root.Add(new Node().At(at).Hidden().With(new Camera(CloseUp)));

    /// <summary>
    /// Holds the player for the holder while a camera has the view, and for half of the glide back. Game speed does not hurry it.
    /// </summary>
    public static void Glance(Component holder, Node camera, PlayerMovement playerMovement, float seconds)
    {
        playerMovement.SetHardStop(holder, true);
        camera.Show();
        camera.Scene.Tweens.AfterRealSeconds(seconds, camera.Hide);
        camera.Scene.Tweens.AfterRealSeconds(seconds + 0.5f, () => playerMovement.SetHardStop(holder, false));
    }
}

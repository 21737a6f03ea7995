namespace Stonemile.Game.Progression;

public static class ShowCamera
{
    public static readonly Framing CloseUp = PlayerContent.GameCamera with { Pitch = 44, Distance = 58, Offset = Vector3.UnitY };

    /// <summary>
    /// Adds a hidden camera that takes a closer look at wherever its node stands, for as long as that is shown. While it has the view,
    /// or the view glides to it, the HUD steps out of sight and reach, as for the show's card that follows: the view is not the
    /// player's then, and a tap there went to an offer while the camera flew.
    /// </summary>
    /// <param name="isAShow">False for a guide's look, whose card points at pieces of the HUD and dims the rest itself.</param>
    public static Node Add(Scene scene, Vector3 at = default, bool isAShow = true)
    {
        var node = scene.Root.Add(new Node().At(at).Hidden().With(new Camera(CloseUp)));
        if (isAShow)
            node.Attach(new Shows());
        return node;
    }

    /// <summary>Whether a show's camera has the view, or the view glides to one.</summary>
    public static bool HasTheView(Scene scene) => scene.Cameras.Live?.Node.Get<Shows>() is not null;

    /// <summary>Marks a show's camera.</summary>
    sealed class Shows : Component;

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

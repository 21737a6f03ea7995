namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera across the picture while a crew's panel is docked at the right and the rock stands near the player, so
/// that the rock comes into the room that the panel leaves at its left, with the player still well in the picture.
/// </summary>
public sealed class RockDockLean(Rock rock, IReadOnlyList<Dock> crewsPanels) : Component
{
    /// <summary>
    /// The rock's middle stands no further right of the picture's middle than this, in metres, its side clear of the panel's edge;
    /// the camera leans no further than <see cref="Most"/>, and only for a rock within <see cref="Within"/> of the player.
    /// </summary>
    const float RockAside = 1.7f, Most = 15, Within = 20;

    [Peer] Player player = null!;

    bool isLeaning;

    protected override void OnStep()
    {
        var camera = player.followCamera;
        var (at, rockAt) = (player.Node.Position, rock.Node.Position);
        var lean = crewsPanels.Any(panel => panel.ActiveSelf) && Vector2.Distance(at.XZ(), rockAt.XZ()) < Within
            ? Math.Clamp(rockAt.X - RockAside - at.X, 0, Most) : 0;
        if (lean > 0 || isLeaning)
            camera.Framing = camera.Framing with { Offset = new(lean, 0, 0) };
        isLeaning = lean > 0;
    }
}

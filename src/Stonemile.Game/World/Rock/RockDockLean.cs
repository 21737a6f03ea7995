namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera across the picture while a crew's panel is docked at the right and the rock stands near the player, so
/// that the rock comes into the room that the panel leaves at its left, with the player still well in the picture. While he pushes
/// the rock it leans up or down the picture as far as it must to frame the rock and the crews round it in the room that the HUD
/// leaves, those at their buildings beside the road included.
/// </summary>
public sealed class RockDockLean(Rock rock, IReadOnlyList<Dock> crewsPanels) : Component
{
    /// <summary>
    /// The rock's middle stands no further right of the picture's middle than this, in metres, its side clear of the panel's edge;
    /// the camera leans no further than <see cref="Most"/>, and only for a rock within <see cref="Within"/> of the player.
    /// </summary>
    const float RockAside = 1.7f, Most = 15, Within = 20;

    /// <summary>How far up or down the picture and across it the camera may lean while the player pushes, in metres, and how near the
    /// rock a crew works that is framed with it.</summary>
    const float MostAlong = 6, MostAcross = 0, CrewsWithin = 22;

    /// <summary>The room is looked for a few times a second while the player pushes.</summary>
    const float SecondsBetweenLooks = 0.25f;

    [Peer] Player player = null!;

    bool isLeaning;
    float sinceLook = float.PositiveInfinity;
    (Vector3 Lean, float Distance) pushing = (default, PlayerContent.GameCamera.Distance);
    readonly List<Vector3> crews = [];

    protected override void OnStep()
    {
        var camera = player.followCamera;
        var (at, rockAt) = (player.Node.Position, rock.Node.Position);
        var across = crewsPanels.Any(panel => panel.ActiveSelf) && Vector2.Distance(at.XZ(), rockAt.XZ()) < Within
            ? Math.Clamp(rockAt.X - RockAside - at.X, 0, Most) : 0;
        var (lean, distance) = (new Vector3(across, 0, 0), PlayerContent.GameCamera.Distance);
        if (across == 0 && Scene.Find<PlayerMovement>().IsState(PlayerState.Push))
        {
            if ((sinceLook += GameTime.RealDelta) >= SecondsBetweenLooks)
            {
                crews.Clear();
                foreach (var worker in Scene.FindAll<WorkerBase>())
                {
                    if (worker.Node.IsShown && Vector2.Distance(worker.Node.Position.XZ(), rockAt.XZ()) < CrewsWithin)
                        crews.Add(worker.Node.Position);
                }
                pushing = CameraRoom.Frame(Scene, at, [rock.Node], [], crews, default, MostAcross, MostAlong, widenings: 1);
                sinceLook = 0;
            }
            (lean, distance) = pushing;
        }
        else
            sinceLook = float.PositiveInfinity;
        var leans = lean != default || distance != PlayerContent.GameCamera.Distance;
        if (leans || isLeaning)
            camera.Framing = camera.Framing with { Offset = lean, Distance = distance };
        isLeaning = leans;
    }
}

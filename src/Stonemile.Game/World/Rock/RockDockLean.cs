namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera while a crew's panel is docked at the right and the rock stands near the player, so that the rock comes
/// into the room that the panel leaves at its left, with the player still well in the picture; from a crew's pad, the crew's
/// building behind it comes into that room too, out from under the HUD's cards and pills.
/// </summary>
public sealed class RockDockLean(Rock rock, IReadOnlyList<Dock> crewsPanels) : Component
{
    /// <summary>
    /// The rock's middle stands no further right of the picture's middle than this, in metres, its side clear of the panel's edge;
    /// the camera leans no further than <see cref="Most"/>, and only for a rock within <see cref="Within"/> of the player.
    /// </summary>
    const float RockAside = 1.7f, Most = 15, Within = 20;

    /// <summary>How far the camera may lean across and up or down the picture, in metres, to frame the rock and the building in the
    /// room that the HUD and the panel leave.</summary>
    const float AcrossForRoom = 20, AlongForRoom = 8;

    /// <summary>The player this near a crew's pad stands on it.</summary>
    const float OnPad = 2;

    /// <summary>The room is looked for a few times a second, and at once as the player or the rock moves this far, in metres.</summary>
    const float SecondsBetweenLooks = 0.2f, MovedForALook = 0.5f;

    [Peer] Player player = null!;

    bool isLeaning;
    float sinceLook = float.PositiveInfinity;
    (Vector3 At, Vector3 RockAt, Vector3 Lean, float Distance) looked;
    List<WorkerArea>? areas;
    readonly List<Node> besides = [];

    protected override void OnStep()
    {
        var camera = player.followCamera;
        var (at, rockAt) = (player.Node.Position, rock.Node.Position);
        var leans = crewsPanels.Any(panel => panel.ActiveSelf) && Vector2.Distance(at.XZ(), rockAt.XZ()) < Within;
        if (!leans)
        {
            if (isLeaning)
                camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
            (isLeaning, sinceLook) = (false, float.PositiveInfinity);
            return;
        }
        sinceLook += GameTime.RealDelta;
        if (sinceLook >= SecondsBetweenLooks || Vector3.Distance(at, looked.At) > MovedForALook
            || Vector3.Distance(rockAt, looked.RockAt) > MovedForALook)
        {
            var (lean, distance) = Framed(at, new(Math.Clamp(rockAt.X - RockAside - at.X, 0, Most), 0, 0));
            (looked, sinceLook) = ((at, rockAt, lean, distance), 0);
        }
        camera.Framing = camera.Framing with { Offset = looked.Lean, Distance = looked.Distance };
        isLeaning = true;
    }

    /// <summary>The lean nearest to the one preferred, and the camera's distance, that frame the rock, and the building of a crew
    /// whose pad the player stands on, in the room that the HUD and the panel leave.</summary>
    (Vector3 Lean, float Distance) Framed(Vector3 at, Vector3 preferred)
    {
        areas ??= [.. Scene.Root.Descendants().OfType<WorkerArea>()];
        besides.Clear();
        besides.AddRange(areas.Where(area => area.unlockedObjects.IsShown && Vector2.Distance(area.Position.XZ(), at.XZ()) < OnPad)
            .Select(area => area.unlockedObjects));
        return CameraRoom.Frame(Scene, at, [rock.Node], besides, [], preferred, AcrossForRoom, AlongForRoom);
    }
}

namespace Stonemile.Game.Items;

/// <summary>
/// Leans the game's camera, and widens its view as far as it must, while a stall's panel or the trader's is docked at the right: the
/// panel is about the market, whose stalls then come into the room that the HUD's cards and pills and the panel leave, with the
/// stand that the player stands at, instead of lying under the quest cards and the pills or past the screen's edge. It glides back
/// as the panel closes.
/// </summary>
public sealed class MarketLean(IReadOnlyList<Dock> panels, IReadOnlyList<PadView> stalls, PadView trader) : Component
{
    /// <summary>How far the camera may lean across and up or down the picture, in metres.</summary>
    const float Across = 16, Along = 14;

    /// <summary>How much wider than the game's own the view may grow: the market is six stalls wide, and the trader's cart stands
    /// beyond them.</summary>
    const float Widest = 2.05f;

    /// <summary>The room is looked for a few times a second, and at once as the player moves this far, in metres.</summary>
    const float SecondsBetweenLooks = 0.2f, MovedForALook = 0.5f;

    [Peer] Player player = null!;

    bool isLeaning;
    float sinceLook = float.PositiveInfinity;
    (Vector3 At, Vector3 Lean, float Distance) looked;
    /// <summary>What of each pad is framed whole while the player stands at it: its stand, and the trader at his cart.</summary>
    readonly List<(PadView Pad, List<Node> Framed)> stands = [.. stalls.Append(trader)
        .Select(pad => (pad, StandsOf(pad).Concat(pad.Descendants().OfType<Figure>()).ToList()))];
    readonly List<Vector3> awnings = [];

    /// <summary>Where a stall is looked for, each as the foot of a head's box that the camera frames: its awning over the stand's
    /// middle and ends, past the height of a figure's head, and the west and east rims of its pad's plate at the ground.</summary>
    static readonly Vector3[] StandMarks = [new(0, 0.6f, 0), new(-1.7f, 0.6f, 0), new(1.7f, 0.6f, 0)],
        PlateMarks = [new(-PadArt.Radius + 0.4f, -1.2f, 0), new(PadArt.Radius - 0.4f, -1.2f, 0)];

    protected override void OnStep()
    {
        var camera = player.followCamera;
        if (!IsAnyDocked())
        {
            if (isLeaning)
                camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
            (isLeaning, sinceLook) = (false, float.PositiveInfinity);
            player.cameraLeans.Release(this);
            return;
        }
        var at = player.Node.Position;
        sinceLook += GameTime.RealDelta;
        if (sinceLook >= SecondsBetweenLooks || Vector3.Distance(at, looked.At) > MovedForALook)
            (looked, sinceLook) = (Look(at), 0);
        camera.Framing = camera.Framing with { Offset = looked.Lean, Distance = looked.Distance };
        if (!isLeaning)
            player.cameraLeans.Take(this);
        isLeaning = true;
    }

    bool IsAnyDocked()
    {
        for (var k = 0; k < panels.Count; k++)
        {
            if (panels[k].ActiveSelf)
                return true;
        }
        return false;
    }

    /// <summary>The stand of the pad that he stands at is framed whole, with the trader at his cart; every stall, by its awning and
    /// its pad, as much as may be where not all fit.</summary>
    (Vector3 At, Vector3 Lean, float Distance) Look(Vector3 at)
    {
        var own = stands.MinBy(stand => Vector2.Distance(stand.Pad.Position.XZ(), at.XZ())).Framed;
        awnings.Clear();
        foreach (var stall in stalls.Where(stall => stall.IsShown))
        {
            foreach (var stand in StandsOf(stall))
                awnings.AddRange(StandMarks.Select(mark => stand.Position + mark));
            awnings.AddRange(PlateMarks.Select(mark => stall.Position + mark));
        }
        var (lean, distance) = CameraRoom.Frame(Scene, at, own, [], awnings, default, Across, Along, Widest);
        return (at, lean, distance);
    }

    static IEnumerable<Node> StandsOf(PadView pad) => pad.Descendants().OfType<Model>().Where(model => model.Get<Solid>() is not null);
}

namespace Stonemile.Pilot;

// Heads drawn in the boards that stand beside the road.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a head drawn in a board of the road begins.</summary>
    public const string HeadInRoadSignFlaw = "a head drawn in a board of the road";

    /// <summary>How much of a head's box a board of the road may be drawn over, in front or behind: its corner at the head's edge.</summary>
    const float HeadInRoadSign = 0.15f;

    /// <summary>Where each board of the road in sight is drawn: the box round it on screen.</summary>
    static List<(Node Sign, Rect Box)> RoadSignsDrawn(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        return drawn.Where(copy => RoadSigns.Contains(copy.Mesh)).Select(copy =>
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in copy.Mesh.Data.Vertices)
            {
                var at = game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, copy.World));
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
            return (copy.Node, Rect.Between(min, max));
        }).ToList();
    }

    /// <summary>
    /// Heads drawn within a board of the road, a milestone's or a curse's warning, by more than <see cref="HeadInRoadSign"/> of their
    /// box at both looks, whether the board stands before the head or behind it: the board reads as worn on the head, or the head as
    /// stuck through it. We set the boards where they stand, and the places of those who work beside the road; one who walks past
    /// has passed a moment later.
    /// </summary>
    static IEnumerable<string> HeadsInRoadSigns(GameDriver game, List<Figure> figures, List<(Node Sign, Rect Box)> signsFirst, List<Rect> headsFirst)
    {
        var (signs, heads) = (RoadSignsDrawn(game), Heads(game, figures));
        for (var i = 0; i < figures.Count; i++)
        {
            foreach (var (sign, box) in signs)
            {
                if (signsFirst.FindIndex(first => first.Sign == sign) is var was and >= 0
                    && MathF.Min(HeadInBody(headsFirst[i], signsFirst[was].Box), HeadInBody(heads[i], box)) is var covered
                    && covered > HeadInRoadSign)
                    yield return $"{HeadInRoadSignFlaw}: {Describe(figures[i])} at ({figures[i].Position.X:0.0}, {figures[i].Position.Z:0.0}), "
                        + $"{covered:0%} of its head in '{sign.Name}' at ({sign.Position.X:0.0}, {sign.Position.Z:0.0})";
            }
        }
    }

    /// <summary>How a flaw of a board of the road standing in a crew's yard begins.</summary>
    public const string RoadSignInAYardFlaw = "a board of the road stands in a crew's yard";

    /// <summary>How near the outline of a crew's building or yard a board may stand: its post's own girth.</summary>
    const float RoomBesideAYard = 0.3f;

    /// <summary>
    /// Boards of the road in sight that stand within, or against, the solid ground of a crew's building or yard, as the yards
    /// moved to the far side of the road at the turn stand where the boards of the second leg first stood: a warning board drawn
    /// among the cannons. Where the areas stand and where the boards stand are both ours.
    /// </summary>
    static IEnumerable<string> RoadSignsInYards(GameDriver game)
    {
        var yards = game.Scene.Root.Descendants().OfType<WorkerArea>().Where(area => area.unlockedObjects.IsShown)
            .SelectMany(area => area.unlockedObjects.Descendants().Select(node => node.Get<Solid>()).OfType<Solid>().Select(solid => (area, solid)))
            .ToList();
        foreach (var (sign, _) in RoadSignsDrawn(game))
        {
            if (yards.FirstOrDefault(yard => yard.solid.DistanceTo(sign.Position.XZ()) < RoomBesideAYard) is ({ } area, _))
                yield return $"{RoadSignInAYardFlaw}: '{sign.Name}' at ({sign.Position.X:0.0}, {sign.Position.Z:0.0}) in '{area.Name}'";
        }
    }
}

// Milestones against the pads beside the road.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a milestone drawn over a pad begins.</summary>
    public const string MilestoneOnAPadFlaw = "a milestone drawn over a pad";

    /// <summary>
    /// Milestones beside the road whose post or flag is drawn over the plate of a pad: the flag reads as the pad's, or as planted
    /// on its rim. A milestone stands on open ground by the road, where both it and the pads are ours to set.
    /// </summary>
    static IEnumerable<string> MilestonesOnPads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var drawn = DrawnCopies(game);
        var plates = drawn.Where(copy => copy.Mesh == PadArt.Plate && copy.Node.Parent is PadView { IsShown: true })
            .Select(copy => (Pad: (PadView)copy.Node.Parent!, Rim: ScreenCheck.Hull([.. copy.Mesh.Data.Vertices
                .Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, copy.World)))]))).ToList();
        foreach (var (node, mesh, world) in drawn.Where(copy => copy.Mesh == RoadArt.Milestone))
        {
            var points = mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world))).ToList();
            foreach (var (pad, rim) in plates.Where(plate => plate.Rim.Length >= 3))
            {
                if (points.Any(point => ScreenCheck.DistanceOutside(rim, point) <= 0))
                    yield return $"{MilestoneOnAPadFlaw}: the milestone at ({node.Position.X:0.0}, {node.Position.Z:0.0}) over '{pad.Name}'";
            }
        }
    }
}

namespace Stonemile.Pilot;

// What a figure carries on its back, and its own head.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of something carried on the back drawn into its bearer's head begins.</summary>
    public const string CarriedInTheHeadFlaw = "what a figure carries on its back sinks into its own head";

    /// <summary>How far within the head's round, as a share of it, a corner of what is carried may reach: the head is not quite a ball.</summary>
    const float HeadSlack = 0.9f;

    /// <summary>Bones that the upper body bears, which join it as a body does; what else it bears is carried.</summary>
    static readonly string[] OwnLimbs = [Bone.Head, Bone.ArmL, Bone.ArmR, Bone.Cape];

    /// <summary>
    /// Heroes whose load on the back, as the world that Atlas carries, is drawn partly inside their head, so that the two read as
    /// one shape: a cap or a helmet instead of a thing held up behind him; and the stations' carriers, whose log or stone held up
    /// on the shoulder runs through the head as the log through a woodcutter's. A worker's coil or basket slung close about the
    /// neck is worn, and not looked for.
    /// </summary>
    static IEnumerable<string> CarriedInTheirHeads(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        foreach (var figure in figures.Where(figure => IsAHero(figure) || figure.GetInParents<IslandWorker>() is not null))
        {
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0
                || !Matrix4x4.Invert(drawn[index].World, out var toHead))
                continue;
            foreach (var (_, mesh, world) in drawn.Where(copy => copy.Node.Parent == figure.Torso && !OwnLimbs.Contains(copy.Node.Name)))
            {
                var deepest = NearestTo(mesh, world * toHead, Vector3.Zero);
                if (deepest < HeadSlack * Figure.HeadRadius)
                    yield return $"{CarriedInTheHeadFlaw}: {(Describe(figure) is { Length: > 0 } who ? who : "a figure")} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                        + $"{Figure.HeadRadius - deepest:0.00} deep";
            }
        }
    }

    /// <summary>How near a mesh's surface, as it is drawn, comes to a point: a long log passes by with its ends far off.</summary>
    static float NearestTo(Mesh mesh, Matrix4x4 world, Vector3 point)
    {
        var (data, nearest) = (mesh.Data, float.MaxValue);
        for (var t = 0; t + 2 < data.Indices.Length; t += 3)
        {
            var (a, b, c) = (Vector3.Transform(data.Vertices[data.Indices[t]].Position, world),
                Vector3.Transform(data.Vertices[data.Indices[t + 1]].Position, world),
                Vector3.Transform(data.Vertices[data.Indices[t + 2]].Position, world));
            nearest = MathF.Min(nearest, Vector3.Distance(point, ClosestOnTriangle(point, a, b, c)));
        }
        return nearest;
    }

    /// <summary>The point of a triangle nearest to a point.</summary>
    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>How a flaw of something carried that reaches out of the room kept for its bearer begins.</summary>
    public const string CarriedPastItsRoomFlaw = "what a figure carries reaches past the room kept for it";

    /// <summary>
    /// Heroes whose load on the back, as it is drawn, reaches past the footprint that walkers leave them: others walk and stand in
    /// it, so that it is drawn over their heads and bodies, and it hangs out over the rock, the iceberg or the boss that its bearer
    /// stands at, and over his own body as the camera looks at his back.
    /// </summary>
    static IEnumerable<string> CarriedPastTheirRoom(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        foreach (var figure in figures)
        {
            if (figure.GetInParents<MinionBase>()?.Node.Get<Presence>() is not { } room)
                continue;
            foreach (var (_, mesh, world) in drawn.Where(copy => copy.Node.Parent == figure.Torso && !OwnLimbs.Contains(copy.Node.Name)))
            {
                var feet = figure.Position.XZ();
                var beyond = mesh.Data.Vertices.Max(vertex => Vector2.Distance(Vector3.Transform(vertex.Position, world).XZ(), feet));
                if (beyond > room.Reach + RoomSlack)
                    yield return $"{CarriedPastItsRoomFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                        + $"{beyond:0.00} out where {room.Reach:0.00} is kept";
            }
        }
    }

    /// <summary>How far past its bearer's room a load may reach: a hand's width, as far as a shoulder reaches.</summary>
    const float RoomSlack = 0.1f;

    /// <summary>Whether a figure is a hero's: following the player, caged, or shown on the hero screen.</summary>
    static bool IsAHero(Figure figure)
    {
        for (Node? at = figure; at is not null; at = at.Parent)
        {
            if (at.Get<MinionBase>() is not null || at is HeroCage or PyramidView || at.Name == "hero showcase")
                return true;
        }
        return false;
    }
}

namespace Stonemile.Platform;

/// <summary>A rope, beam or trail between two points of the world, made of copies of a mesh that spans z from 0 to 1.</summary>
public sealed class Line(Mesh piece, float width, Color color) : Node
{
    const int PiecesInACurve = 8;

    /// <summary>How far, in radians, a mark may turn from both its neighbours before it reads as apart from the row.</summary>
    const float MostTurnBetweenMarks = MathF.PI / 7;

    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }

    /// <summary>When set, the ends follow these nodes instead.</summary>
    public Node? StartNode { get; set; }

    /// <summary>
    /// When set, the line starts where it is drawn itself, as its parents are posed for the picture: from the tip of what a moving
    /// hand holds, which the rules' positions do not follow.
    /// </summary>
    public bool StartsWhereDrawn { get; init; }
    public Node? EndNode { get; set; }

    /// <summary>
    /// Corners between the ends that a line of marks, or a slack rope along the ground, bends through, in order: a way around what
    /// stands in between.
    /// </summary>
    public List<Vector3> Via { get; } = [];

    /// <summary>The mesh of which the line is made.</summary>
    public Mesh Piece => piece;

    public float Width { get; set; } = width;
    public Color Color { get; set; } = color;

    /// <summary>How far the middle hangs below the straight line.</summary>
    public float Sag { get; set; }

    /// <summary>
    /// When set, the line is a slack rope: it falls from each end to the ground at this height and lies along it in between, as a
    /// long rope does, instead of hanging straight through the air.
    /// </summary>
    public float? Ground { get; set; }

    /// <summary>How far, along the ground, a slack rope runs from an end for each unit that the end stands above the ground.</summary>
    const float DropPerHeight = 1.3f;

    /// <summary>Above 0, the line is a row of separate marks this far apart, each as long as it is wide.</summary>
    public float MarkSpacing { get; init; }

    /// <summary>Units a second at which the marks travel toward the end.</summary>
    public float MarkSpeed { get; init; }

    /// <summary>When set, how much of a mark at a point of the world shows, from 0 to 1, as where something is drawn over it.</summary>
    public Func<Vector3, float>? MarkShowing { get; set; }

    protected internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        var (from, to) = (StartsWhereDrawn ? world.Translation : StartNode?.Position ?? Start, EndNode?.Position ?? End);
        if (MarkSpacing > 0)
        {
            DrawMarks(list, from, to);
            return;
        }

        if (Ground is { } ground)
        {
            DrawSlack(list, from, to, ground);
            return;
        }

        var pieces = Sag == 0 ? 1 : PiecesInACurve;
        for (var i = 0; i < pieces; i++)
            DrawPiece(list, At((float)i / pieces), At((i + 1f) / pieces));

        Vector3 At(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (4 * Sag * t * (1 - t));
    }

    /// <summary>
    /// The marks run along the whole way as if it were straight, each centred on a point of it and turned the way its leg goes
    /// there, so that a corner, or a leg shorter than a mark, breaks the row nowhere and no mark cuts a corner. A mark on a short
    /// leg across a corner, turned apart from both the marks before and after it, turns with the one after: pointing between the
    /// row that leads in and the one that leads on, with an arm along each, it would read as a broken chevron.
    /// </summary>
    void DrawMarks(DrawList list, Vector3 from, Vector3 to)
    {
        var (leg, legStart, total) = (0, 0f, 0f);
        for (var i = 0; i <= Via.Count; i++)
            total += Corner(i).DistanceTo(Corner(i + 1));
        for (var along = (float)(list.Seconds * MarkSpeed % MarkSpacing); along + Width < total; along += MarkSpacing)
        {
            var (centre, way) = At(along + Width / 2);
            if (WayAt(along + Width / 2 - MarkSpacing) is { } before && WayAt(along + Width / 2 + MarkSpacing) is { } after
                && IsApart(way, before) && IsApart(way, after))
                way = after;
            var showing = MarkShowing?.Invoke(centre) ?? 1;
            if (showing > 0)
                DrawPiece(list, centre - way * (Width / 2), centre + way * (Width / 2), Color.WithAlpha(Color.A * showing));
        }

        Vector3 Corner(int i) => i == 0 ? from : i > Via.Count ? to : Via[i - 1];

        // The way that the leg goes on which the point this far along lies; none past either end.
        Vector3? WayAt(float distance)
        {
            if (distance < 0 || distance > total)
                return null;
            var (i, start) = (0, 0f);
            while (i < Via.Count && distance > start + Corner(i).DistanceTo(Corner(i + 1)))
                start += Corner(i).DistanceTo(Corner(++i));
            var way = Corner(i + 1) - Corner(i);
            return way.XZ().LengthSquared() < 1e-8f ? null : Vector3.Normalize(way);
        }

        static bool IsApart(Vector3 way, Vector3 other) => way.XZ().LengthSquared() > 1e-8f
            && Vector2.Dot(Vector2.Normalize(way.XZ()), Vector2.Normalize(other.XZ())) < MathF.Cos(MostTurnBetweenMarks);

        // The point this far along the way and the way its leg goes; asked in order, so that the leg it lies on is found by going
        // on from the last one.
        (Vector3 Point, Vector3 Way) At(float distance)
        {
            while (leg < Via.Count && distance > legStart + Corner(leg).DistanceTo(Corner(leg + 1)))
                legStart += Corner(leg).DistanceTo(Corner(++leg));
            var (start, end) = (Corner(leg), Corner(leg + 1));
            var length = start.DistanceTo(end);
            return length <= 0 ? (start, Vector3.UnitZ)
                : (Vector3.Lerp(start, end, Math.Clamp((distance - legStart) / length, 0, 1)), (end - start) / length);
        }
    }

    void DrawSlack(DrawList list, Vector3 from, Vector3 to, float ground)
    {
        // The first and the last leg along the ground run toward the nearest corners, or straight between the ends.
        var (first, last) = Via.Count > 0 ? (Via[0], Via[^1]) : (to, from);
        var (outFrom, outTo) = ((first - from).WithY(0), (last - to).WithY(0));
        if (Via.Count == 0 && outFrom.Length() < 0.01f)
        {
            DrawPiece(list, from, to);
            return;
        }

        // Each end falls over a stretch of ground in proportion to its height; where the two stretches would overlap the rope just
        // touches the ground between them, and neither runs past the corner next to it.
        var (fromDrop, toDrop) = (MathF.Max(from.Y - ground, 0) * DropPerHeight, MathF.Max(to.Y - ground, 0) * DropPerHeight);
        var (fromShare, toShare) = Via.Count > 0
            ? (MathF.Min(1, outFrom.Length() / MathF.Max(fromDrop, 0.01f)), MathF.Min(1, outTo.Length() / MathF.Max(toDrop, 0.01f)))
            : (MathF.Min(1, outFrom.Length() / MathF.Max(fromDrop + toDrop, 0.01f)) is var both ? (both, both) : default);
        var (fromFoot, toFoot) = ((from + Along(outFrom) * fromDrop * fromShare).WithY(ground),
            (to + Along(outTo) * toDrop * toShare).WithY(ground));
        Fall(from, fromFoot);
        var on = fromFoot;
        foreach (var corner in Via)
        {
            DrawPiece(list, on, corner.WithY(ground));
            on = corner.WithY(ground);
        }
        if (on.DistanceTo(toFoot) > 0.01f)
            DrawPiece(list, on, toFoot);
        Fall(to, toFoot, backwards: true);

        static Vector3 Along(Vector3 way) => way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) : default;

        // From an end down to where the rope meets the ground, steep at first and flat at the foot.
        void Fall(Vector3 end, Vector3 foot, bool backwards = false)
        {
            for (var i = 0; i < PiecesInACurve / 2; i++)
            {
                var (a, b) = (At(i / (PiecesInACurve / 2f)), At((i + 1) / (PiecesInACurve / 2f)));
                DrawPiece(list, backwards ? b : a, backwards ? a : b);
            }

            Vector3 At(float t) => Vector3.Lerp(end, foot, t).WithY(foot.Y + (end.Y - foot.Y) * (1 - t) * (1 - t));
        }
    }

    void DrawPiece(DrawList list, Vector3 from, Vector3 to) => DrawPiece(list, from, to, Color);

    void DrawPiece(DrawList list, Vector3 from, Vector3 to, Color color) =>
        list.Add(piece, DrawList.Compose(from, Geometry.LookRotation(to - from), new(Width, Width, from.DistanceTo(to))), color);
}

namespace Stonemile.Platform;

/// <summary>A rope, beam or trail between two points of the world, made of copies of a mesh that spans z from 0 to 1.</summary>
public sealed class Line(Mesh piece, float width, Color color) : Node
{
    const int PiecesInACurve = 8;

    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }

    /// <summary>When set, the ends follow these nodes instead.</summary>
    public Node? StartNode { get; set; }
    public Node? EndNode { get; set; }

    /// <summary>Corners between the ends that a line of marks bends through, in order: a way around what stands in between.</summary>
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
        var (from, to) = (StartNode?.Position ?? Start, EndNode?.Position ?? End);
        if (MarkSpacing > 0)
        {
            // The marks run on from one leg to the next as if the line were straight.
            var along = (float)(list.Seconds * MarkSpeed % MarkSpacing);
            for (var leg = 0; leg <= Via.Count; leg++)
            {
                var (legFrom, legTo) = (leg == 0 ? from : Via[leg - 1], leg == Via.Count ? to : Via[leg]);
                var legLength = legFrom.DistanceTo(legTo);
                for (; along + Width < legLength; along += MarkSpacing)
                {
                    var (markFrom, markTo) = (Vector3.Lerp(legFrom, legTo, along / legLength), Vector3.Lerp(legFrom, legTo, (along + Width) / legLength));
                    var showing = MarkShowing?.Invoke(Vector3.Lerp(markFrom, markTo, 0.5f)) ?? 1;
                    if (showing > 0)
                        DrawPiece(list, markFrom, markTo, Color.WithAlpha(Color.A * showing));
                }
                along -= legLength;
                along = along < 0 ? along + MarkSpacing * MathF.Ceiling(-along / MarkSpacing) : along;
            }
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

    void DrawSlack(DrawList list, Vector3 from, Vector3 to, float ground)
    {
        var across = (to - from).WithY(0);
        var length = across.Length();
        if (length < 0.01f)
        {
            DrawPiece(list, from, to);
            return;
        }

        // Each end falls over a stretch of ground in proportion to its height; where the two stretches would overlap the rope just
        // touches the ground between them.
        var (fromDrop, toDrop) = (MathF.Max(from.Y - ground, 0) * DropPerHeight, MathF.Max(to.Y - ground, 0) * DropPerHeight);
        var share = MathF.Min(1, length / MathF.Max(fromDrop + toDrop, 0.01f));
        var direction = across / length;
        var (fromFoot, toFoot) = ((from + direction * fromDrop * share).WithY(ground), (to - direction * toDrop * share).WithY(ground));
        Fall(from, fromFoot);
        if (fromFoot.DistanceTo(toFoot) > 0.01f)
            DrawPiece(list, fromFoot, toFoot);
        Fall(to, toFoot, backwards: true);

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

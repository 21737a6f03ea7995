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

    public float Width { get; set; } = width;
    public Color Color { get; set; } = color;

    /// <summary>How far the middle hangs below the straight line.</summary>
    public float Sag { get; set; }

    /// <summary>Above 0, the line is a row of separate marks this far apart, each as long as it is wide.</summary>
    public float MarkSpacing { get; init; }

    /// <summary>Units a second at which the marks travel toward the end.</summary>
    public float MarkSpeed { get; init; }

    protected internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        var (from, to) = (StartNode?.Position ?? Start, EndNode?.Position ?? End);
        var length = from.DistanceTo(to);
        if (MarkSpacing > 0)
        {
            // The marks run on from one leg to the next as if the line were straight.
            var along = (float)(list.Seconds * MarkSpeed % MarkSpacing);
            for (var leg = 0; leg <= Via.Count; leg++)
            {
                var (legFrom, legTo) = (leg == 0 ? from : Via[leg - 1], leg == Via.Count ? to : Via[leg]);
                var legLength = legFrom.DistanceTo(legTo);
                for (; along + Width < legLength; along += MarkSpacing)
                    DrawPiece(list, Vector3.Lerp(legFrom, legTo, along / legLength), Vector3.Lerp(legFrom, legTo, (along + Width) / legLength));
                along -= legLength;
                along = along < 0 ? along + MarkSpacing * MathF.Ceiling(-along / MarkSpacing) : along;
            }
            return;
        }

        var pieces = Sag == 0 ? 1 : PiecesInACurve;
        for (var i = 0; i < pieces; i++)
            DrawPiece(list, At((float)i / pieces), At((i + 1f) / pieces));

        Vector3 At(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (4 * Sag * t * (1 - t));
    }

    void DrawPiece(DrawList list, Vector3 from, Vector3 to) =>
        list.Add(piece, DrawList.Compose(from, Geometry.LookRotation(to - from), new(Width, Width, from.DistanceTo(to))), Color);
}

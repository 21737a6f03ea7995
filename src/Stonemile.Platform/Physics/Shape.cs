namespace Stonemile.Platform;

/// <summary>An upright cylinder or box around a node. It turns with the node's yaw and scales with it.</summary>
public readonly record struct Shape
{
    Vector2 HalfSize { get; init; }
    bool IsBox { get; init; }

    /// <summary>The heights above the node between which the shape lies.</summary>
    public float Bottom { get; init; }
    public float Top { get; init; }

    public static Shape Circle(float radius, float bottom = -1, float top = 4) =>
        new() { HalfSize = new(radius), Bottom = bottom, Top = top };

    public static Shape Box(float sizeX, float sizeZ, float bottom = -1, float top = 4) =>
        new() { HalfSize = new Vector2(sizeX, sizeZ) / 2, IsBox = true, Bottom = bottom, Top = top };

    /// <summary>Whether any of the heights from <paramref name="low"/> to <paramref name="high"/> lies within the shape's.</summary>
    internal bool SpansHeights(Node node, float low, float high) =>
        high >= node.Position.Y + Bottom * node.WorldScale.Y && low <= node.Position.Y + Top * node.WorldScale.Y;

    /// <summary>A quick test that is true only when the point is certainly more than <paramref name="margin"/> outside.</summary>
    internal bool IsFarFrom(Node node, Vector2 point, float margin)
    {
        var scale = node.WorldScale;
        var reach = (IsBox ? HalfSize.X + HalfSize.Y : HalfSize.X) * MathF.Max(scale.X, scale.Z) + margin;
        return Vector2.DistanceSquared(point, node.Position.XZ()) > reach * reach;
    }

    /// <summary>The ground distance from the outline to a point, negative inside, and the way out from there.</summary>
    internal float Distance(Node node, Vector2 point, out Vector2 normal)
    {
        var offset = point - node.Position.XZ();
        var half = HalfSize * node.WorldScale.XZ();
        if (!IsBox)
        {
            var length = offset.Length();
            normal = length > 1e-6f ? offset / length : Vector2.UnitX;
            return length - MathF.Max(half.X, half.Y);
        }

        var (right, forward) = (node.Right.XZ(), node.Forward.XZ());
        var local = new Vector2(Vector2.Dot(offset, right), Vector2.Dot(offset, forward));
        var beyond = Vector2.Abs(local) - half;
        var outside = Vector2.Max(beyond, Vector2.Zero);
        var way = outside != Vector2.Zero ? Vector2.Normalize(outside) : beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        normal = right * MathF.CopySign(way.X, local.X) + forward * MathF.CopySign(way.Y, local.Y);
        return outside.Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}

namespace Stonemile.Platform;

public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Contains(Rect other) => Vector2.Min(Min, other.Min) == Min && Vector2.Max(Max, other.Max) == Max;

    public bool Overlaps(Rect other) => Intersect(other).Size is { X: > 0, Y: > 0 };

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Moved(Vector2 by) => this with { Min = Min + by };

    /// <summary>The smallest box that holds both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright box around this one after a transform that does not shear.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        var half = new Vector2(MathF.Abs(m.M11) * Size.X + MathF.Abs(m.M21) * Size.Y, MathF.Abs(m.M12) * Size.X
            + MathF.Abs(m.M22) * Size.Y) / 2;
        return new(Vector2.Transform(Centre, m) - half, 2 * half);
    }
}

public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Min => new(Left, Top);
    public Vector2 Sum => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect box) => Rect.Between(box.Min + Min, box.Max - new Vector2(Right, Bottom));
}

/// <summary>Where a widget sits along one axis of the room it is given. Auto fills the room, or centres a widget of fixed size.</summary>
public enum Align { Auto, Start, Center, End, Fill }

/// <summary>The nine places of a box.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

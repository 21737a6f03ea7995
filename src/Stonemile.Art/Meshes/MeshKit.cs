namespace Stonemile.Art;

/// <summary>
/// Builds a mesh from simple shapes. <see cref="At(Vector3)"/>, <see cref="Turned"/> and the like give a kit that works on the same
/// mesh from another place, each relative to the last: <c>kit.At(0, 1, 0).Turned(45).Box(...)</c>. Shapes are flat-shaded unless
/// the kit is <see cref="Smooth"/>.
/// </summary>
public sealed partial class MeshKit
{
    /// <summary>Shapes smaller than this are left out of the cheap shadow.</summary>
    const float SmallestCaster = 0.42f;

    readonly List<Vertex> vertices;
    readonly List<ushort> casters, details;
    Matrix4x4 transform = Matrix4x4.Identity;
    bool isSmooth;
    float roughness;

    MeshKit() => (vertices, casters, details) = ([], [], []);

    /// <summary>A mesh whose shapes are added when it is first drawn. Keep it in a static field, so that its copies draw as one.</summary>
    public static Mesh Build(Action<MeshKit> add, Surface surface = Surface.Object) => new(() =>
    {
        var kit = new MeshKit();
        add(kit);
        return new([.. kit.vertices], [.. kit.casters, .. kit.details], kit.casters.Count);
    }, surface);

    public MeshKit At(Vector3 position) => Transformed(Matrix4x4.CreateTranslation(position));

    public MeshKit At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshKit Turned(float yaw = 0, float pitch = 0, float roll = 0) =>
        Transformed(Matrix4x4.CreateFromQuaternion(Geometry.Euler(pitch, yaw, roll)));

    public MeshKit Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public MeshKit Scaled(float scale) => Scaled(scale, scale, scale);

    public MeshKit Smooth() => Copy(kit => kit.isSmooth = true);

    /// <summary>Varies the brightness from face to face, as rock and ground do.</summary>
    public MeshKit Rough(float amount = 0.05f) => Copy(kit => kit.roughness = amount);

    /// <summary>Adds something on the right and again, mirrored, on the left.</summary>
    public MeshKit BothSides(Action<MeshKit> add)
    {
        add(this);
        add(Scaled(-1, 1, 1));
        return this;
    }

    /// <summary>Adds something several times, turned evenly about y.</summary>
    public MeshKit Around(int count, Action<MeshKit, int> add)
    {
        for (var i = 0; i < count; i++)
            add(Turned(360f * i / count), i);
        return this;
    }

    /// <summary>A flat, convex face. Seen from its front, the corners run clockwise.</summary>
    public MeshKit Face(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        AddFace(paint, corners, default, (corners[0] - corners[corners.Length / 2]).Length());
        return this;
    }

    /// <summary>A face that is seen from both sides, such as a leaf or a flag.</summary>
    public MeshKit Sheet(Paint paint, params Vector3[] corners) => Face(paint, corners).Face(paint, [.. Enumerable.Reverse(corners)]);

    MeshKit Transformed(Matrix4x4 change) => Copy(kit => kit.transform = change * transform);

    MeshKit Copy(Action<MeshKit> change)
    {
        var kit = (MeshKit)MemberwiseClone();
        change(kit);
        return kit;
    }

    /// <param name="normals">One for each corner, for a smooth face; empty for a flat one.</param>
    /// <param name="shapeSize">How large the whole shape is, which decides whether it casts a cheap shadow.</param>
    void AddFace(Paint paint, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> normals, float shapeSize)
    {
        var flatNormal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            flatNormal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (flatNormal.LengthSquared() < 1e-14f)
            return;

        Matrix4x4.Invert(transform, out var inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        paint = paint.Shade(1 + roughness * (2 * RandomSource.Hash(first, 7) - 1));
        for (var i = 0; i < corners.Length; i++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals.IsEmpty ? flatNormal : normals[i], normalTransform));
            vertices.Add(new(Vector3.Transform(corners[i], transform), normal, paint.PackedColor, paint.PackedFinish));
        }

        var determinant = transform.GetDeterminant();
        var indices = shapeSize * MathF.Cbrt(MathF.Abs(determinant)) >= SmallestCaster ? casters : details;
        for (var i = 2; i < corners.Length; i++)
        {
            var (b, c) = determinant > 0 ? (i - 1, i) : (i, i - 1);
            if (corners[b] != corners[c] && corners[b] != corners[0] && corners[c] != corners[0])
                indices.AddRange([(ushort)first, checked((ushort)(first + b)), checked((ushort)(first + c))]);
        }
    }
}

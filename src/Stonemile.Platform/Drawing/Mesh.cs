using System.Runtime.InteropServices;

namespace Stonemile.Platform;

/// <summary>One corner of a triangle. Colour and finish are four bytes each: red, green, blue, alpha; tint, shine, glow, unused.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, uint Finish);

public enum Surface
{
    /// <summary>Lit, and casts a shadow.</summary>
    Object,

    /// <summary>Lit, and takes shadows in either quality.</summary>
    Ground,

    /// <summary>Lit, with no shadow: sparks, ropes, rings.</summary>
    Effect,

    /// <summary>The sea. The x of a vertex's normal holds its distance from the shore.</summary>
    Water,
}

/// <summary>Triangles whose normal, by the cross product of their first two edges, points outward.</summary>
/// <param name="CasterIndexCount">The first so many indices are the large shapes: all that a cheap shadow needs.</param>
public sealed record MeshData(Vertex[] Vertices, ushort[] Indices, int CasterIndexCount)
{
    /// <summary>The least box, along the mesh's own axes, that holds every vertex.</summary>
    public (Vector3 Min, Vector3 Max) Extent { get; } = ExtentOf(Vertices);

    public (Vector3 Centre, float Radius) Bounds { get; } = SphereAround(ExtentOf(Vertices));

    static (Vector3, float) SphereAround((Vector3 Min, Vector3 Max) box) => ((box.Min + box.Max) / 2, Vector3.Distance(box.Min, box.Max) / 2);

    static (Vector3, Vector3) ExtentOf(Vertex[] vertices)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return vertices.Length == 0 ? default : (min, max);
    }
}

/// <summary>
/// A shape that is built when it is first drawn, so a run without a window never pays for it. Share it: copies draw as one.
/// </summary>
public sealed class Mesh(Func<MeshData> build, Surface surface = Surface.Object)
{
    readonly Lazy<MeshData> data = new(build);
    Mesh? withoutShadow;

    public Surface Surface => surface;
    public MeshData Data => data.Value;

    /// <summary>The same shape, lit alike but casting no shadow: for a thing held high off the ground for a moment.</summary>
    public Mesh WithoutShadow => surface == Surface.Object ? withoutShadow ??= new(() => Data, Surface.Effect) : this;
}

/// <summary>A node that shows a mesh.</summary>
public class Model(Mesh mesh, string name = "") : Node(name)
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Multiplies the colour of the mesh's tintable parts; its alpha fades the whole mesh.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Also drawn as a faint silhouette wherever something stands in front of it, so that it is never lost from view.</summary>
    public bool ShowsThrough { get; set; }

    protected internal override void Draw(DrawList list, in Matrix4x4 world) => list.Add(Mesh, world, Tint, ShowsThrough);
}

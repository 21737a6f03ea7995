using System.Runtime.InteropServices;

namespace Stonemile.Platform;

[StructLayout(LayoutKind.Sequential)]
public readonly record struct Instance(Matrix4x4 World, Color Tint);

/// <summary>All the copies of one mesh in a picture.</summary>
public sealed class Batch(Mesh mesh)
{
    public Mesh Mesh => mesh;
    public List<Instance> Opaque { get; } = [];
    public List<Instance> Translucent { get; } = [];

    /// <summary>Opaque copies that are drawn once more, as a silhouette, where something hides them.</summary>
    public List<Instance> ShowThrough { get; } = [];
}

/// <summary>What a scene's camera sees, gathered by mesh for a renderer. Gathering changes nothing that the rules can read.</summary>
public sealed class DrawList
{
    /// <summary>What stands this far outside the view may still throw its shadow into it.</summary>
    const float ShadowMargin = 3;

    /// <summary>An animated figure of scale 1 is taken to fit in this radius, so that unseen ones are not posed.</summary>
    const float FigureRadius = 10;

    readonly Dictionary<Mesh, Batch> byMesh = [];
    readonly Plane[] sides = new Plane[4];
    Scene? gathered;
    Node? drawing;

    public List<Batch> Batches { get; } = [];
    public double Seconds { get; private set; }

    /// <summary>When set, every opaque copy that a gathering adds is also listed here with the node that drew it.</summary>
    public List<(Node Node, Mesh Mesh, Matrix4x4 World)>? Drawn { get; set; }

    public void Gather(Scene scene, float aspect)
    {
        if (scene != gathered)
            byMesh.Clear();
        gathered = scene;
        foreach (var batch in Batches)
        {
            batch.Opaque.Clear();
            batch.Translucent.Clear();
            batch.ShowThrough.Clear();
        }
        Batches.Clear();
        Drawn?.Clear();
        if (!scene.Cameras.HasView)
            return;

        Seconds = scene.Engine.Time.Now;
        var m = scene.Cameras.View.ViewProjection(aspect);
        Vector4 x = new(m.M11, m.M21, m.M31, m.M41), y = new(m.M12, m.M22, m.M32, m.M42), w = new(m.M14, m.M24, m.M34, m.M44);
        (sides[0], sides[1], sides[2], sides[3]) = (Side(w + x), Side(w - x), Side(w + y), Side(w - y));
        Visit(scene.Root, Matrix4x4.Identity);

        static Plane Side(Vector4 coefficients) => Plane.Normalize(new(coefficients));
    }

    public void Add(Mesh mesh, in Matrix4x4 world, Color tint, bool showsThrough = false)
    {
        var (centre, radius) = mesh.Data.Bounds;
        if (tint.A <= 0 || !IsInView(Vector3.Transform(centre, world), radius * LargestScale(world)))
            return;

        if (!byMesh.TryGetValue(mesh, out var batch))
            byMesh[mesh] = batch = new(mesh);
        if (batch.Opaque.Count + batch.Translucent.Count == 0)
            Batches.Add(batch);
        (tint.A < 1 ? batch.Translucent : batch.Opaque).Add(new(world, tint));
        if (showsThrough && tint.A >= 1)
            batch.ShowThrough.Add(new(world, tint));
        if (tint.A >= 1 && drawing is not null)
            Drawn?.Add((drawing, mesh, world));
    }

    public bool IsInView(Vector3 centre, float radius)
    {
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, centre) < -radius - ShadowMargin)
                return false;
        }
        return true;
    }

    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }

    void Visit(Node node, in Matrix4x4 parent)
    {
        if (!node.ActiveSelf || node is Widget)
            return;

        if (node.Get<Animator>() is { } animator)
        {
            if (!IsInView(Vector3.Transform(node.LocalPosition, parent), FigureRadius * node.LocalScale.Y * LargestScale(parent)))
                return;
            animator.ApplyPose();
        }

        var local = node.DrawnPose is { } pose
            ? Compose(node.LocalPosition + pose.Shift, node.LocalRotation * Geometry.Euler(pose.Turn),
                node.LocalScale * (Vector3.One + pose.Growth))
            : Compose(node.LocalPosition, node.LocalRotation, node.LocalScale);
        var world = (node.Motion is null ? local : node.Motion(Seconds) * local) * parent;
        drawing = node;
        node.Draw(this, world);
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], world);
    }

    static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}

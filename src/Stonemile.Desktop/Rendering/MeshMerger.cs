using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>
/// Joins, for each surface, the meshes of which only a few copies are in view, and which have stood still since the last picture,
/// into one mesh, so that they take one draw call and not one each: a patch of ground costs less in vertices than in calls. The
/// copies are put in place on the processor once, and sent again only when what is in view changes. What moves, such as the hats
/// of the workers, is left to instances, as placing it again in every picture would cost more than the calls it saves.
/// </summary>
sealed class MeshMerger
{
    /// <summary>A mesh with more copies in view is drawn by instances, as here each copy costs its vertices.</summary>
    const int MostCopies = 4;

    const int MostVertices = ushort.MaxValue + 1;

    static readonly Surface[] Merged = [Surface.Object, Surface.Ground, Surface.Water];

    readonly Dictionary<Mesh, Placement> placements = [];
    readonly Dictionary<Surface, Group> groups = [];

    /// <summary>Whether the opaque copies of a batch are drawn here rather than by instances. Valid after <see cref="Prepare"/>.</summary>
    public bool Takes(Batch batch) => placements.TryGetValue(batch.Mesh, out var placement) && placement.IsMerged;

    public IReadOnlyList<Part> PartsOf(Surface surface) => groups.TryGetValue(surface, out var group) ? group.Parts : [];

    public void Prepare(List<Batch> batches)
    {
        foreach (var placement in placements.Values)
            placement.IsMerged = false;
        foreach (var surface in Merged)
        {
            if (!groups.TryGetValue(surface, out var group))
                groups[surface] = group = new();
            group.Begin();
            foreach (var batch in batches)
            {
                if (batch.Mesh.Surface != surface || !CanMerge(batch))
                    continue;

                if (!placements.TryGetValue(batch.Mesh, out var placement))
                    placements[batch.Mesh] = placement = new(batch.Mesh.Data);
                if (placement.Place(CollectionsMarshal.AsSpan(batch.Opaque), hasNormals: surface != Surface.Water))
                    group.Add(placement);
            }
            group.End();
        }
    }

    /// <summary>Forgets what was placed: for a new scene, whose meshes are others.</summary>
    public void Forget()
    {
        placements.Clear();
        foreach (var group in groups.Values)
            group.Dispose();
        groups.Clear();
    }

    static bool CanMerge(Batch batch) =>
        batch.Mesh.Surface != Surface.Effect && batch.Opaque.Count is > 0 and <= MostCopies && batch.Mesh.Data.Indices.Length > 0
        && batch.Mesh.Data.Vertices.Length * batch.Opaque.Count <= MostVertices;

    /// <summary>Merged meshes, as many as the vertices need.</summary>
    public sealed class Group
    {
        readonly List<Part> parts = [];
        int used;

        public IReadOnlyList<Part> Parts => parts;

        internal void Begin() => used = 0;

        internal void Add(Placement placement)
        {
            if (used == 0 || !parts[used - 1].Fits(placement))
            {
                if (used == parts.Count)
                    parts.Add(new());
                parts[used++].Clear();
            }
            parts[used - 1].Add(placement);
        }

        internal void End()
        {
            for (var i = 0; i < parts.Count; i++)
            {
                if (i >= used)
                    parts[i].Clear();
                parts[i].Upload();
            }
        }

        internal void Dispose()
        {
            foreach (var part in parts)
                part.Dispose();
        }
    }

    /// <summary>The copies of one mesh as they were last placed.</summary>
    internal sealed class Placement(MeshData data)
    {
        Instance[] copies = [];
        Vertex[] vertices = [];
        bool isPlaced;

        public MeshData Data => data;
        public int Copies { get; private set; }
        public int Version { get; private set; }
        public bool IsMerged { get; set; }
        public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, Copies * data.Vertices.Length);

        /// <summary>True once the copies stand where they stood in the last picture: then they are put in place, once.</summary>
        public bool Place(ReadOnlySpan<Instance> now, bool hasNormals)
        {
            if (!now.SequenceEqual(copies.AsSpan(0, Copies)))
            {
                if (copies.Length < now.Length)
                    copies = new Instance[now.Length];
                now.CopyTo(copies);
                (Copies, isPlaced) = (now.Length, false);
                return false;
            }

            IsMerged = true;
            if (isPlaced)
                return true;

            if (vertices.Length < Copies * data.Vertices.Length)
                vertices = new Vertex[Copies * data.Vertices.Length];
            (isPlaced, Version) = (true, Version + 1);
            var source = data.Vertices;
            for (var copy = 0; copy < Copies; copy++)
            {
                var (world, tint) = (copies[copy].World, copies[copy].Tint);
                // As the lit shader turns normals: by the cofactors, so that a squashed copy stays lit right. It also scales them
                // back to a length of one.
                Vector3 x = new(world.M11, world.M12, world.M13), y = new(world.M21, world.M22, world.M23), z = new(world.M31, world.M32, world.M33);
                var (nx, ny, nz) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
                for (var i = 0; i < source.Length; i++)
                {
                    var vertex = source[i];
                    var normal = hasNormals ? vertex.Normal.X * nx + vertex.Normal.Y * ny + vertex.Normal.Z * nz : vertex.Normal;
                    vertices[copy * source.Length + i] = new(Vector3.Transform(vertex.Position, world), normal,
                        Tinted(vertex.Color, tint, (vertex.Finish & 255) / 255f), vertex.Finish);
                }
            }
            return true;
        }

        // The lit shader multiplies a vertex's colour by mix(1, tint, its share of tint); a merged copy is drawn untinted.
        static uint Tinted(uint color, Color tint, float share)
        {
            if (share == 0 || tint == Color.White)
                return color;

            static uint Channel(uint color, int shift, float factor) =>
                (uint)Color.ToByte((color >> shift & 255) / 255f * factor) << shift;

            return Channel(color, 0, 1 + (tint.R - 1) * share) | Channel(color, 8, 1 + (tint.G - 1) * share)
                | Channel(color, 16, 1 + (tint.B - 1) * share) | (color & 0xFF000000);
        }
    }

    /// <summary>One merged mesh, of at most as many vertices as its indices can reach.</summary>
    public sealed class Part : IDisposable
    {
        static readonly List<Instance> Once = [new(Matrix4x4.Identity, Color.White)];

        readonly List<(Placement Placement, int Version)> drawn = [], placing = [];
        readonly List<Vertex> vertices = [];
        readonly List<ushort> casters = [], others = [];
        GpuMesh? gpu;
        int vertexCount;

        public int CasterIndexCount { get; private set; }
        public int IndexCount { get; private set; }

        internal bool Fits(Placement placement) => vertexCount + placement.Vertices.Length <= MostVertices;

        internal void Clear()
        {
            placing.Clear();
            vertexCount = 0;
        }

        internal void Add(Placement placement)
        {
            placing.Add((placement, placement.Version));
            vertexCount += placement.Vertices.Length;
        }

        /// <summary>Sends the merged mesh to the graphics card, unless it is as it was.</summary>
        internal void Upload()
        {
            if (CollectionsMarshal.AsSpan(placing).SequenceEqual(CollectionsMarshal.AsSpan(drawn)))
                return;

            drawn.Clear();
            drawn.AddRange(placing);
            vertices.Clear();
            casters.Clear();
            others.Clear();
            foreach (var (placement, _) in placing)
            {
                var (indices, casterCount, perCopy) = (placement.Data.Indices, placement.Data.CasterIndexCount, placement.Data.Vertices.Length);
                for (var copy = 0; copy < placement.Copies; copy++)
                {
                    var first = vertices.Count + copy * perCopy;
                    for (var i = 0; i < indices.Length; i++)
                        (i < casterCount ? casters : others).Add((ushort)(first + indices[i]));
                }
                vertices.AddRange(placement.Vertices);
            }
            (CasterIndexCount, IndexCount) = (casters.Count, casters.Count + others.Count);
            casters.AddRange(others);
            if (IndexCount == 0)
                return;

            gpu ??= new();
            gpu.Replace(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(casters));
            gpu.Upload(Once);
        }

        /// <summary>Draws the first so many indices, and gives the number of triangles.</summary>
        public int Draw(int indexCount) => IndexCount == 0 || gpu is null ? 0 : gpu.Draw(indexCount);

        public void Dispose() => gpu?.Dispose();
    }
}

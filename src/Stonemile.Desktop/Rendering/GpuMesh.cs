/*
 * Keeps one indexed shape and a list of instances in OpenGL buffers, tied together by one vertex
 * array. Replace fills the shape and Upload the instances, in either order, and Draw then draws
 * the first so many indices once for each instance. Buffers grow when their content no longer fits
 * and are otherwise overwritten in place, so the rooms and the capacity must match what was last
 * allocated.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>A mesh on the graphics card, with a buffer for the copies of it to draw.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Attributes 0 to 3 belong to the vertex, so those of the instance start at 4.
    /// </summary>
    const int Float = 0x1406, UnsignedByte = 0x1401, FirstInstanceAttribute = 4;

    readonly uint array = Rlgl.LoadVertexArray();
    /// <summary>
    /// The rooms count vertices and indices, and the capacity instances, not bytes.
    /// </summary>
    uint vertexBuffer, indexBuffer, instanceBuffer;
    int capacity, count, vertexRoom, indexRoom;
    ushort[] flipped = [];

    public GpuMesh(MeshData data) => Replace(data.Vertices, data.Indices, isChanging: false);

    /// <summary>A mesh whose shape is given, and changed, by <see cref="Replace"/>.</summary>
    public GpuMesh() { }

    public void Replace(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, bool isChanging = true)
    {
        // The world is left-handed, so a face that looks at the camera runs clockwise on screen; OpenGL wants the opposite.
        if (flipped.Length < indices.Length)
            flipped = new ushort[isChanging ? 2 * indices.Length : indices.Length];
        // Swapped in a copy, as the caller's indices are read-only: 0, 1, 2 becomes 1, 0, 2. The
        // length must be a multiple of three.
        indices.CopyTo(flipped);
        for (var i = 0; i < indices.Length; i += 3)
            (flipped[i], flipped[i + 1]) = (flipped[i + 1], flipped[i]);

        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = vertices)
        {
            if (vertices.Length <= vertexRoom)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
            }
            else
            {
                Rlgl.UnloadVertexBuffer(vertexBuffer);
                // A changing mesh gets double room: after 100 vertices, up to 200 fit without a
                // new buffer.
                vertexRoom = isChanging ? 2 * vertices.Length : vertices.Length;
                vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexRoom * sizeof(Vertex), isChanging);
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
                // The vertex array remembers which buffer each attribute reads, so a new buffer
                // must be described again.
                Describe(0, 3, Float, sizeof(Vertex), 0);
                Describe(1, 3, Float, sizeof(Vertex), 12);
                Describe(2, 4, UnsignedByte, sizeof(Vertex), 24);
                Describe(3, 4, UnsignedByte, sizeof(Vertex), 28);
            }
        }
        if (indices.Length == 0)
            return;

        fixed (ushort* first = flipped)
        {
            if (indices.Length > indexRoom)
            {
                Rlgl.UnloadVertexBuffer(indexBuffer);
                indexRoom = flipped.Length;
                indexBuffer = Rlgl.LoadVertexBufferElement(null, indexRoom * sizeof(ushort), isChanging);
            }
            // The index buffer's binding is kept in the vertex array, which is why that was
            // enabled first.
            Rlgl.UpdateVertexBufferElements(indexBuffer, first, indices.Length * sizeof(ushort), 0);
        }
        if (!isChanging)
            flipped = [];
    }

    public void Upload(List<Instance> instances)
    {
        // Set even when zero, so that Draw then skips what an earlier upload left in the buffer.
        count = instances.Count;
        if (count == 0)
            return;
        if (count > capacity)
            Reserve(2 * count);
        fixed (Instance* first = CollectionsMarshal.AsSpan(instances))
            Rlgl.UpdateVertexBuffer(instanceBuffer, first, count * sizeof(Instance), 0);
    }

    /// <summary>Draws the uploaded copies and gives the number of triangles.</summary>
    public int Draw(int indexCount)
    {
        if (count == 0 || indexCount == 0)
            return 0;

        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
        // For example, 2 copies of 36 indices are 24 triangles.
        return count * indexCount / 3;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
    }

    static void Describe(uint attribute, int size, int type, int stride, int offset)
    {
        // Bytes are normalised, so that 255 reaches the shader as 1; floats go as they are.
        Rlgl.SetVertexAttribute(attribute, size, type, type == UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    void Reserve(int instances)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        instanceBuffer = Rlgl.LoadVertexBuffer(null, (capacity = instances) * sizeof(Instance), true);
        // An attribute holds at most four floats, so an instance is spread over one for each row.
        // The divisor of 1 moves them on once per copy instead of once per vertex.
        for (var row = 0; row < sizeof(Instance) / sizeof(Vector4); row++)
        {
            Describe((uint)(FirstInstanceAttribute + row), 4, Float, sizeof(Instance), row * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor((uint)(FirstInstanceAttribute + row), 1);
        }
    }
}

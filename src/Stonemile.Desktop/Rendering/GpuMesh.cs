using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>A mesh on the graphics card, with a buffer for the copies of it to draw.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int Float = 0x1406, UnsignedByte = 0x1401, FirstInstanceAttribute = 4;

    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer, indexBuffer;
    uint instanceBuffer;
    int capacity, count;

    public GpuMesh(MeshData data)
    {
        // The world is left-handed, so a face that looks at the camera runs clockwise on screen; OpenGL wants the opposite.
        var indices = (ushort[])data.Indices.Clone();
        for (var i = 0; i < indices.Length; i += 3)
            (indices[i], indices[i + 1]) = (indices[i + 1], indices[i]);

        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertices = data.Vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(vertices, data.Vertices.Length * sizeof(Vertex), false);
        Describe(0, 3, Float, sizeof(Vertex), 0);
        Describe(1, 3, Float, sizeof(Vertex), 12);
        Describe(2, 4, UnsignedByte, sizeof(Vertex), 24);
        Describe(3, 4, UnsignedByte, sizeof(Vertex), 28);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
    }

    public void Upload(List<Instance> instances)
    {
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
        Rlgl.SetVertexAttribute(attribute, size, type, type == UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    void Reserve(int instances)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        instanceBuffer = Rlgl.LoadVertexBuffer(null, (capacity = instances) * sizeof(Instance), true);
        for (var row = 0; row < sizeof(Instance) / sizeof(Vector4); row++)
        {
            Describe((uint)(FirstInstanceAttribute + row), 4, Float, sizeof(Instance), row * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor((uint)(FirstInstanceAttribute + row), 1);
        }
    }
}

using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Uploads <see cref="MeshData"/> to the GPU. Needs the window; free the result with <c>UnloadMesh</c>.</summary>
public static class GpuMesh
{
    /// <summary>Raylib meshes index with 16-bit numbers.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public static unsafe Mesh Upload(MeshData data)
    {
        if (data.VertexCount > MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices, this one has {data.VertexCount}: split the batch.");
        int n = data.VertexCount;
        // Raylib frees these arrays itself when the mesh is unloaded, so they must come from its allocator.
        var mesh = new Mesh(n, data.TriangleCount)
        {
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            Tangents = Alloc<float>(n * 4),
            TexCoords = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(data.Indices.Count),
        };
        for (int i = 0; i < n; i++)
        {
            var (p, normal, hull, uv, c) = (data.Positions[i], data.Normals[i], data.HullNormals[i], data.TexCoords[i], data.Colors[i]);
            (mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]) = (normal.X, normal.Y, normal.Z);
            // The tangent slot carries the hull normal for the outline shader.
            (mesh.Tangents[i * 4], mesh.Tangents[i * 4 + 1], mesh.Tangents[i * 4 + 2], mesh.Tangents[i * 4 + 3]) = (hull.X, hull.Y, hull.Z, 0);
            (mesh.TexCoords[i * 2], mesh.TexCoords[i * 2 + 1]) = (uv.X, uv.Y);
            (mesh.Colors[i * 4], mesh.Colors[i * 4 + 1], mesh.Colors[i * 4 + 2], mesh.Colors[i * 4 + 3]) = (c.R, c.G, c.B, c.A);
        }
        for (int i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = (ushort)data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static unsafe T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}

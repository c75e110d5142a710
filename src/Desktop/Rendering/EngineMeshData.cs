using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The Engine's vertex data as host geometry in Raylib's frame.</summary>
public static class EngineMeshData
{
    /// <summary>
    /// Mirrors positions and normals into Raylib's frame, and reverses each triangle: seen from its normal's side a
    /// mirrored triangle keeps its clockwise turn, which Raylib would take for a back face.
    /// </summary>
    public static MeshData From(Engine.Rendering.Mesh mesh)
    {
        var data = new MeshData();
        for (int i = 0; i < mesh.Positions.Count; i++)
        {
            int v = data.AddVertex(GameFrame.ToRaylib(mesh.Positions[i]), SafeNormal(GameFrame.ToRaylib(mesh.Normals[i])));
            if (mesh.Colors is { } colors) data.Colors[v] = GameFrame.ToRaylib(colors[i]);
        }
        for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
            data.AddTriangle(mesh.Indices[i], mesh.Indices[i + 2], mesh.Indices[i + 1]);
        return data.AverageHullNormals();
    }

    static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitZ;
}

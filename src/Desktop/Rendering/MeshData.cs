using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Triangle geometry on the CPU, built by pure code and uploaded by <see cref="GpuMesh"/>. Besides the shading
/// normals it keeps hull normals (averaged over every vertex at one position) so the outline hull never cracks.
/// </summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector3> HullNormals { get; } = [];
    public List<Vector2> TexCoords { get; } = [];
    /// <summary>Per-vertex colours multiplied into the base colour; white when never set.</summary>
    public List<Color> Colors { get; } = [];
    /// <summary>Counter-clockwise triangles seen from the side the normals point to.</summary>
    public List<int> Indices { get; } = [];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>The smallest box around the positions (zero for an empty mesh).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (VertexCount == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = Positions[0], max = Positions[0];
            foreach (var p in Positions) (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
            return (min, max);
        }
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        HullNormals.Add(normal);
        TexCoords.Add(texCoord);
        Colors.Add(Color.White);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Replaces the hull normals by the mean of the shading normals at each distinct position.</summary>
    public MeshData AverageHullNormals()
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (int i = 0; i < VertexCount; i++)
        {
            var key = Key(Positions[i]);
            sums[key] = sums.GetValueOrDefault(key) + Normals[i];
        }
        for (int i = 0; i < VertexCount; i++)
        {
            var sum = sums[Key(Positions[i])];
            HullNormals[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Normals[i];
        }
        return this;
    }

    /// <summary>Removes the triangles whose face turns towards <paramref name="direction"/> (a unit vector) by more than <paramref name="minCosine"/>.</summary>
    public void DropFacesToward(Vector3 direction, float minCosine) => KeepTriangles(t =>
    {
        var (a, b, c) = (Indices[3 * t], Indices[3 * t + 1], Indices[3 * t + 2]);
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        return face.LengthSquared() <= 1e-12f || Vector3.Dot(Vector3.Normalize(face), direction) <= minCosine;
    });

    /// <summary>Keeps the triangles, by number, that <paramref name="keep"/> accepts, in their order.</summary>
    public void KeepTriangles(Func<int, bool> keep)
    {
        int kept = 0;
        for (int t = 0; t < TriangleCount; t++)
        {
            if (!keep(t)) continue;
            (Indices[kept], Indices[kept + 1], Indices[kept + 2]) = (Indices[3 * t], Indices[3 * t + 1], Indices[3 * t + 2]);
            kept += 3;
        }
        Indices.RemoveRange(kept, Indices.Count - kept);
    }

    /// <summary>Appends <paramref name="other"/> moved by <paramref name="transform"/> (row vectors, Raylib's frame).</summary>
    public void Append(MeshData other, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = VertexCount;
        for (int i = 0; i < other.VertexCount; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            Normals.Add(SafeNormalize(Vector3.TransformNormal(other.Normals[i], normalMatrix)));
            HullNormals.Add(SafeNormalize(Vector3.TransformNormal(other.HullNormals[i], normalMatrix)));
            TexCoords.Add(other.TexCoords[i]);
            Colors.Add(other.Colors[i]);
        }
        foreach (var index in other.Indices) Indices.Add(start + index);
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : v;

    // Positions closer than a ten-thousandth of a unit count as one point.
    static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
}

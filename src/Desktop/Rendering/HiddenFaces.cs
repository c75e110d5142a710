using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Finds the triangles of a shape that no eye in a <see cref="ViewCone"/> can see: those turned away from all of it,
/// and those that another closed convex piece of the same shape covers from every direction of the cone (a figure's
/// torso under its big head, seen from above). A piece is a set of triangles joined by shared corners. What it finds
/// depends on the shape's turn and scale, never on where it stands, so shapes turned alike share one answer.
/// </summary>
public sealed class HiddenFaces(ViewCone cone)
{
    // A piece covers only where it is this much thicker than a grazing ray: the answer must hold for every pixel.
    const float Margin = 1e-3f;
    const int MaxKnown = 4096;

    readonly Dictionary<(MeshData, Vector3, Vector3, Vector3), bool[]> known = [];

    public ViewCone Cone => cone;

    /// <summary>For each triangle of <paramref name="shape"/> carried by <paramref name="transform"/> (row vectors, Raylib's frame): true when it is never seen.</summary>
    public bool[] Of(MeshData shape, Matrix4x4 transform)
    {
        // Rounded, so renderers turned the same way by different routes share the answer; the margin covers the rest.
        var key = (shape, Round(new(transform.M11, transform.M12, transform.M13)), Round(new(transform.M21, transform.M22, transform.M23)), Round(new(transform.M31, transform.M32, transform.M33)));
        // Still things turned every way there is, over a long session, must not pile answers up.
        if (known.Count > MaxKnown) known.Clear();
        if (!known.TryGetValue(key, out var hidden)) known[key] = hidden = Find(shape, transform with { M41 = 0, M42 = 0, M43 = 0 });
        return hidden;
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    bool[] Find(MeshData shape, Matrix4x4 transform)
    {
        var positions = shape.Positions.Select(p => Vector3.Transform(p, transform)).ToArray();
        var indices = Welded(shape);
        int triangles = shape.TriangleCount;
        var pieceOf = PieceOfTriangle(indices, positions.Length, triangles);
        // Pieces are numbered from 0 in the order their first triangles come.
        int pieces = triangles == 0 ? 0 : pieceOf.Max() + 1;
        var solids = new List<(int Piece, Solid Solid)>();
        for (int p = 0; p < pieces; p++)
            if (ConvexSolid(positions, indices, pieceOf, p) is { } solid) solids.Add((p, solid));
        var hidden = new bool[triangles];
        Span<Vector3> corners = stackalloc Vector3[3];
        for (int t = 0; t < triangles; t++)
        {
            for (int k = 0; k < 3; k++) corners[k] = positions[indices[3 * t + k]];
            var face = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            bool away = true;
            foreach (var d in cone.TowardsEye) away &= Vector3.Dot(face, d) < 0;
            hidden[t] = away;
            foreach (var (piece, solid) in solids)
            {
                if (hidden[t]) break;
                hidden[t] = piece != pieceOf[t] && Covers(solid, corners);
            }
        }
        return hidden;
    }

    bool Covers(Solid solid, ReadOnlySpan<Vector3> corners)
    {
        foreach (var direction in cone.TowardsEye)
            foreach (var corner in corners)
                if (!solid.Hits(corner, direction)) return false;
        return true;
    }

    // The indices with every vertex replaced by the first at its position: a seam or a pole made of several vertices
    // still closes its piece.
    static List<int> Welded(MeshData shape)
    {
        var first = new Dictionary<(int, int, int), int>();
        var same = new int[shape.VertexCount];
        for (int i = 0; i < shape.VertexCount; i++)
        {
            var p = shape.Positions[i];
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            same[i] = first.TryAdd(key, i) ? i : first[key];
        }
        return [.. shape.Indices.Select(i => same[i])];
    }

    static int[] PieceOfTriangle(List<int> indices, int vertexCount, int triangles)
    {
        var root = Enumerable.Range(0, vertexCount).ToArray();
        int Find(int v)
        {
            while (root[v] != v) v = root[v] = root[root[v]];
            return v;
        }
        for (int i = 0; i < indices.Count; i += 3)
        {
            root[Find(indices[i + 1])] = Find(indices[i]);
            root[Find(indices[i + 2])] = Find(indices[i]);
        }
        var numbers = new Dictionary<int, int>();
        var pieceOf = new int[triangles];
        for (int t = 0; t < triangles; t++)
        {
            int r = Find(indices[3 * t]);
            if (!numbers.TryGetValue(r, out var number)) numbers[r] = number = numbers.Count;
            pieceOf[t] = number;
        }
        return pieceOf;
    }

    // A closed piece (every edge shared by two of its triangles) with every corner behind every face; else null.
    static Solid? ConvexSolid(Vector3[] positions, List<int> indices, int[] pieceOf, int piece)
    {
        var edges = new Dictionary<(int, int), int>();
        var planes = new List<(Vector3 Normal, float Offset)>();
        var corners = new HashSet<int>();
        for (int t = 0; t < pieceOf.Length; t++)
        {
            if (pieceOf[t] != piece) continue;
            var (a, b, c) = (indices[3 * t], indices[3 * t + 1], indices[3 * t + 2]);
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var edge = (Math.Min(from, to), Math.Max(from, to));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            corners.UnionWith([a, b, c]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-14f) continue;
            var normal = Vector3.Normalize(face);
            planes.Add((normal, Vector3.Dot(normal, positions[a])));
        }
        if (edges.Values.Any(n => n != 2)) return null;
        foreach (var corner in corners)
            foreach (var (normal, offset) in planes)
                if (Vector3.Dot(normal, positions[corner]) - offset > Margin) return null;
        var centre = corners.Aggregate(Vector3.Zero, (sum, c) => sum + positions[c]) / corners.Count;
        return new Solid(planes, centre, corners.Max(c => Vector3.Distance(centre, positions[c])));
    }

    sealed class Solid(List<(Vector3 Normal, float Offset)> planes, Vector3 centre, float radius)
    {
        /// <summary>Whether the ray from <paramref name="start"/> along <paramref name="direction"/> passes through the solid shrunk by the margin.</summary>
        public bool Hits(Vector3 start, Vector3 direction)
        {
            // A ray that misses the sphere around the solid misses the solid.
            var toCentre = centre - start;
            var along = MathF.Max(Vector3.Dot(toCentre, direction), 0);
            if (toCentre.LengthSquared() - along * along > radius * radius) return false;
            float enter = 0, leave = float.MaxValue;
            foreach (var (normal, offset) in planes)
            {
                var outside = Vector3.Dot(normal, start) - offset + Margin;
                var rate = Vector3.Dot(normal, direction);
                if (MathF.Abs(rate) < 1e-9f)
                {
                    if (outside > 0) return false;
                    continue;
                }
                var t = -outside / rate;
                if (rate < 0) enter = MathF.Max(enter, t);
                else leave = MathF.Min(leave, t);
                if (enter > leave) return false;
            }
            return true;
        }
    }
}

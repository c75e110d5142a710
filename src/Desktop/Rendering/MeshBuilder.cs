using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Low-poly primitive shapes in Raylib's frame, "up" (away from the board) along +z. Turned shapes stand on z = 0
/// unless said otherwise. Every shape comes with averaged hull normals for its outline.
/// </summary>
public static class MeshBuilder
{
    /// <summary>
    /// A box of <paramref name="size"/> centred on the origin whose edges are bevelled by <paramref name="radius"/>:
    /// six faces, a strip along each edge and a triangle at each corner (44 triangles). Every vertex carries its
    /// face's normal, so the light turns smoothly across the bevels and the box reads as rounded.
    /// </summary>
    public static MeshData RoundedBox(Vector3 size, float radius)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0.001f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.99f);
        var inner = half - new Vector3(radius);
        var mesh = new MeshData();
        // Vertex of face (axis, side) at corner (sx, sy, sz), each sign ±1; the face's own axis takes its side.
        var vertices = new Dictionary<(int Axis, int X, int Y, int Z), int>();
        int Vertex(int axis, int x, int y, int z)
        {
            if (vertices.TryGetValue((axis, x, y, z), out var index)) return index;
            var signs = new Vector3(x, y, z);
            var normal = Axis(axis) * Component(signs, axis);
            var position = signs * inner + normal * radius;
            return vertices[(axis, x, y, z)] = mesh.AddVertex(position, normal);
        }
        void Quad(int a, int b, int c, int d)
        {
            Triangle(mesh, a, b, c);
            Triangle(mesh, a, c, d);
        }
        foreach (var s in (int[])[-1, 1])
        {
            Quad(Vertex(0, s, -1, -1), Vertex(0, s, 1, -1), Vertex(0, s, 1, 1), Vertex(0, s, -1, 1));
            Quad(Vertex(1, -1, s, -1), Vertex(1, 1, s, -1), Vertex(1, 1, s, 1), Vertex(1, -1, s, 1));
            Quad(Vertex(2, -1, -1, s), Vertex(2, 1, -1, s), Vertex(2, 1, 1, s), Vertex(2, -1, 1, s));
            foreach (var t in (int[])[-1, 1])
            {
                // The strips along the edges that run in x, in y and in z.
                Quad(Vertex(1, -1, s, t), Vertex(1, 1, s, t), Vertex(2, 1, s, t), Vertex(2, -1, s, t));
                Quad(Vertex(0, s, -1, t), Vertex(0, s, 1, t), Vertex(2, s, 1, t), Vertex(2, s, -1, t));
                Quad(Vertex(0, s, t, -1), Vertex(0, s, t, 1), Vertex(1, s, t, 1), Vertex(1, s, t, -1));
                foreach (var u in (int[])[-1, 1])
                    Triangle(mesh, Vertex(0, s, t, u), Vertex(1, s, t, u), Vertex(2, s, t, u));
            }
        }
        return mesh.AverageHullNormals();
    }

    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    // A convex shape around the origin: each triangle is wound to face away from the centre.
    static void Triangle(MeshData mesh, int a, int b, int c)
    {
        var (pa, pb, pc) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
        if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) < 0) (b, c) = (c, b);
        mesh.AddTriangle(a, b, c);
    }

    /// <summary>A sphere centred on the origin.</summary>
    public static MeshData Sphere(float radius, int rings = 8, int slices = 12) =>
        Lathe(Arc(Vector2.Zero, radius, -90, 90, rings), slices);

    /// <summary>A capsule standing on z = 0, <paramref name="height"/> tall including its round ends.</summary>
    public static MeshData Capsule(float radius, float height, int capRings = 4, int slices = 12)
    {
        height = MathF.Max(height, 2 * radius);
        var profile = Arc(new Vector2(0, radius), radius, -90, 0, capRings);
        profile.AddRange(Arc(new Vector2(0, height - radius), radius, 0, 90, capRings));
        return Lathe(profile, slices);
    }

    /// <summary>A closed cylinder standing on z = 0.</summary>
    public static MeshData Cylinder(float radius, float height, int slices = 12) =>
        Lathe([
            new(new(0, 0), new(0, -1)), new(new(radius, 0), new(0, -1)),
            new(new(radius, 0), new(1, 0)), new(new(radius, height), new(1, 0)),
            new(new(radius, height), new(0, 1)), new(new(0, height), new(0, 1)),
        ], slices);

    /// <summary>A cone with its base on z = 0 and its tip at <paramref name="height"/>.</summary>
    public static MeshData Cone(float radius, float height, int slices = 12)
    {
        var side = Vector2.Normalize(new Vector2(height, radius));
        return Lathe([
            new(new(0, 0), new(0, -1)), new(new(radius, 0), new(0, -1)),
            new(new(radius, 0), side), new(new(0, height), side),
        ], slices);
    }

    /// <summary>A ring around the z axis, centred on the origin.</summary>
    public static MeshData Torus(float majorRadius, float minorRadius, int rings = 8, int slices = 16) =>
        Lathe(Arc(new Vector2(majorRadius, 0), minorRadius, -180, 180, rings), slices);

    /// <summary>A flat rectangle centred on the origin, facing +z.</summary>
    public static MeshData Plane(float width, float length)
    {
        var mesh = new MeshData();
        var (w, l) = (width / 2, length / 2);
        int a = mesh.AddVertex(new(-w, -l, 0), Vector3.UnitZ, new(0, 0));
        int b = mesh.AddVertex(new(w, -l, 0), Vector3.UnitZ, new(1, 0));
        int c = mesh.AddVertex(new(w, l, 0), Vector3.UnitZ, new(1, 1));
        int d = mesh.AddVertex(new(-w, l, 0), Vector3.UnitZ, new(0, 1));
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
        return mesh;
    }

    /// <summary>A profile point: (distance from the axis, height) and its normal in that plane.</summary>
    readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal);

    static List<ProfilePoint> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new List<ProfilePoint>();
        for (int i = 0; i <= steps; i++)
        {
            var angle = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * i / steps);
            var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points.Add(new(centre + n * radius, n));
        }
        return points;
    }

    // Turns a profile (listed with the outside on its right, bottom to top) about the z axis.
    static MeshData Lathe(List<ProfilePoint> profile, int slices)
    {
        var mesh = new MeshData();
        for (int i = 0; i < profile.Count; i++)
            for (int j = 0; j <= slices; j++)
            {
                var (sin, cos) = MathF.SinCos(j * MathF.Tau / slices);
                var (p, n) = (profile[i].Position, profile[i].Normal);
                mesh.AddVertex(new(p.X * cos, p.X * sin, p.Y), new(n.X * cos, n.X * sin, n.Y),
                    new((float)j / slices, (float)i / (profile.Count - 1)));
            }
        int row = slices + 1;
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            if (Vector2.DistanceSquared(profile[i].Position, profile[i + 1].Position) < 1e-12f) continue;
            for (int j = 0; j < slices; j++)
            {
                int a = i * row + j;
                if (profile[i].Position.X > 1e-6f) mesh.AddTriangle(a, a + 1, a + row + 1);
                if (profile[i + 1].Position.X > 1e-6f) mesh.AddTriangle(a, a + row + 1, a + row);
            }
        }
        return mesh.AverageHullNormals();
    }
}

using Engine.Rendering;

namespace Game.Templates;

/// <summary>Gathers solids of revolution, each placed by its own transform, into one mesh.</summary>
public sealed class LatheParts
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    /// <summary>
    /// Turns <paramref name="profile"/> (distance from the axis, height) about the −z axis through the origin, then
    /// places it by <paramref name="place"/> (a turn and a move); normals point away from the part's middle.
    /// </summary>
    public void Lathe(List<Vector2> profile, Matrix4x4 place, int slices, Color color)
    {
        var middle = Vector3.Transform(-Vector3.UnitZ * (profile[0].Y + profile[^1].Y) / 2, place);
        var rings = new int[profile.Count, slices];
        for (int i = 0; i < profile.Count; i++)
            for (int j = 0; j < slices; j++)
            {
                // A point on the axis is one vertex for every slice: the rasteriser shades each vertex it is given.
                if (j > 0 && profile[i].X < 1e-6f)
                {
                    rings[i, j] = rings[i, 0];
                    continue;
                }
                var (sin, cos) = MathF.SinCos(j * MathF.Tau / slices);
                rings[i, j] = positions.Count;
                positions.Add(Vector3.Transform(new Vector3(profile[i].X * cos, profile[i].X * sin, -profile[i].Y), place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(Normal(profile, i, cos, sin), place)));
                colors.Add(color);
            }
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = rings[i, j], b = rings[i, (j + 1) % slices];
                int c = rings[i + 1, j], d = rings[i + 1, (j + 1) % slices];
                Triangle(a, b, d, middle);
                Triangle(a, d, c, middle);
            }
    }

    // The profile's normal at point i, turned to the slice: perpendicular to the neighbouring segment.
    static Vector3 Normal(List<Vector2> profile, int i, float cos, float sin)
    {
        var before = profile[Math.Max(i - 1, 0)];
        var after = profile[Math.Min(i + 1, profile.Count - 1)];
        var along = Vector2.Normalize(after - before);
        var n = new Vector2(along.Y, -along.X);
        return Vector3.Normalize(new Vector3(n.X * cos, n.X * sin, -n.Y));
    }

    // Wound so that the face turns away from the part's middle, skipping the slivers at the poles.
    void Triangle(int a, int b, int c, Vector3 middle)
    {
        var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
        var normal = Vector3.Cross(pb - pa, pc - pa);
        if (normal.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(normal, (pa + pb + pc) / 3 - middle) < 0) (b, c) = (c, b);
        indices.AddRange([a, b, c]);
    }

    public Mesh ToMesh(string name) => new(name, [.. positions], [.. normals], [.. indices], [.. colors]);
}

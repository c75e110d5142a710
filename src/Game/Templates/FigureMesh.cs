using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The stickman's figure as one mesh, so body, head and eyes take the colour and the outline of one renderer: a chunky
/// capsule body, a big round head and two big dark eyes near the crown, leaning to the way the figure faces (+y), so
/// the camera, which looks down from the board's near side, sees them whichever way the figure turns. Stands on the origin and rises along −z. Low-poly: software rendering pays for every triangle.
/// </summary>
public static class FigureMesh
{
    const int BodySlices = 8;
    const int HeadSlices = 9;
    const float BodyRadius = 0.29f;
    const float BodyHeight = 0.66f;
    const float HeadRadius = 0.31f;
    public const float HeadHeight = 0.88f;
    const float EyeRadius = 0.08f;
    // The eyes look out this far from straight up, towards the face, and this far apart.
    const float EyeRise = 26f;
    const float EyeSpread = 34f;

    static readonly Color Eye = Color.FromHex("2B2D42");

    public static Mesh Build()
    {
        var parts = new Parts();
        parts.Lathe(CapsuleProfile(), new Vector3(0, 0, 0), BodySlices, Color.White);
        parts.Lathe(Arc(HeadRadius, 2), new Vector3(0, 0, -HeadHeight), HeadSlices, Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var rise = EyeRise * MathF.PI / 180f;
            var spread = side * EyeSpread * MathF.PI / 180f;
            var direction = new Vector3(MathF.Sin(spread) * MathF.Sin(rise), MathF.Cos(spread) * MathF.Sin(rise), -MathF.Cos(rise));
            parts.Lathe(Arc(EyeRadius, 1), new Vector3(0, 0, -HeadHeight) + direction * (HeadRadius - EyeRadius * 0.35f), 5, Eye);
        }
        return parts.ToMesh("Figure");
    }

    // (distance from the axis, height above the ground) from the bottom up.
    static List<Vector2> CapsuleProfile()
    {
        var profile = new List<Vector2>();
        foreach (var p in Arc(BodyRadius, 2)) if (p.Y <= 0) profile.Add(new Vector2(p.X, p.Y + BodyRadius));
        // The head hides the top of the body: the profile stops short of the pole.
        foreach (var p in Arc(BodyRadius, 2)) if (p.Y >= 0 && p.Y < BodyRadius * 0.9f) profile.Add(new Vector2(p.X, p.Y + BodyHeight - BodyRadius));
        return profile;
    }

    static List<Vector2> Arc(float radius, int steps) =>
        [.. Enumerable.Range(0, 2 * steps + 1).Select(i =>
        {
            var angle = MathF.PI * (i / (2f * steps) - 0.5f);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        })];

    sealed class Parts
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        readonly List<int> indices = [];

        // Turns the profile about the −z axis through the base; normals point away from the part's middle.
        public void Lathe(List<Vector2> profile, Vector3 origin, int slices, Color color)
        {
            int start = positions.Count;
            var middle = origin - Vector3.UnitZ * (profile[0].Y + profile[^1].Y) / 2;
            for (int i = 0; i < profile.Count; i++)
                for (int j = 0; j < slices; j++)
                {
                    var (sin, cos) = MathF.SinCos(j * MathF.Tau / slices);
                    var p = origin + new Vector3(profile[i].X * cos, profile[i].X * sin, -profile[i].Y);
                    positions.Add(p);
                    normals.Add(Normal(profile, i, cos, sin));
                    colors.Add(color);
                }
            for (int i = 0; i + 1 < profile.Count; i++)
                for (int j = 0; j < slices; j++)
                {
                    int a = start + i * slices + j, b = start + i * slices + (j + 1) % slices;
                    int c = a + slices, d = b + slices;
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
}

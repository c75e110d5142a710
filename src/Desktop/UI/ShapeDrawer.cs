using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>Fills fans and strokes lines in screen pixels through Raylib's batch, with face culling off so winding never matters.</summary>
public static class ShapeDrawer
{
    const int CapSegments = 10;

    /// <summary>Fills the polygon fanned from its first point.</summary>
    public static void Fan(IReadOnlyList<Vector2> points, Color color)
    {
        if (points.Count < 3 || color.A == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < points.Count; i++)
        {
            Vertex(points[0]);
            Vertex(points[i]);
            Vertex(points[i + 1]);
        }
        Rlgl.End();
    }

    /// <summary>A line through the points, <paramref name="width"/> pixels wide, with round ends and joints.</summary>
    public static void Stroke(IReadOnlyList<Vector2> points, float width, Color color)
    {
        if (points.Count == 0 || color.A == 0) return;
        var half = width / 2;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            Vertex(a + side); Vertex(a - side); Vertex(b - side);
            Vertex(a + side); Vertex(b - side); Vertex(b + side);
        }
        Rlgl.End();
        // Joints and ends: translucent strokes would show the overlap, the game's icons are opaque.
        foreach (var p in points) Disc(p, half, color);
    }

    public static void Disc(Vector2 centre, float radius, Color color)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < CapSegments; i++)
        {
            Vertex(centre);
            Vertex(centre + radius * UI.Polygon.Direction(i * MathF.Tau / CapSegments));
            Vertex(centre + radius * UI.Polygon.Direction((i + 1) * MathF.Tau / CapSegments));
        }
        Rlgl.End();
    }

    /// <summary>An icon's parts placed by <paramref name="map"/> (unit box to screen, <paramref name="size"/> pixels a unit), their colours multiplied by <paramref name="tint"/>.</summary>
    public static void Icon(IReadOnlyList<IconPart> parts, Func<Vector2, Vector2> map, float size, Color tint)
    {
        foreach (var part in parts)
        {
            var points = part.Points.Select(map).ToArray();
            var color = Multiply(part.Color, tint);
            if (part.IsStroke) Stroke(points, part.Width * size, color);
            else Fan(points, color);
        }
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);

    static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}

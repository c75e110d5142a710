using System.Numerics;
using Engine.UI;

namespace Desktop.UI;

/// <summary>
/// Flat shapes as point lists in screen pixels (y down), each drawn as a fan from its first point: convex shapes,
/// or sectors whose first point is their centre.
/// </summary>
public static class Polygon
{
    const int CornerSegments = 6;

    /// <summary>The outline of <paramref name="rect"/> with corners rounded by <paramref name="radius"/> pixels.</summary>
    public static List<Vector2> RoundedRect(Rect rect, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var points = new List<Vector2>();
        if (radius < 0.5f)
            return [rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y)];
        (Vector2 Centre, float From)[] corners =
        [
            (new(rect.Max.X - radius, rect.Y + radius), -90), (new(rect.Max.X - radius, rect.Max.Y - radius), 0),
            (new(rect.X + radius, rect.Max.Y - radius), 90), (new(rect.X + radius, rect.Y + radius), 180),
        ];
        foreach (var (centre, from) in corners)
            for (int i = 0; i <= CornerSegments; i++)
                points.Add(centre + radius * Direction(float.DegreesToRadians(from + 90f * i / CornerSegments)));
        return points;
    }

    /// <summary>The ellipse inside <paramref name="rect"/>.</summary>
    public static List<Vector2> Ellipse(Rect rect, int segments = 40)
    {
        var points = new List<Vector2>(segments);
        for (int i = 0; i < segments; i++)
            points.Add(rect.Center + rect.Size / 2 * Direction(i * MathF.Tau / segments));
        return points;
    }

    /// <summary>The part of a convex polygon where dot(point, <paramref name="normal"/>) ≤ <paramref name="limit"/>.</summary>
    public static List<Vector2> Clip(IReadOnlyList<Vector2> points, Vector2 normal, float limit)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            float da = Vector2.Dot(a, normal) - limit, db = Vector2.Dot(b, normal) - limit;
            if (da <= 0) kept.Add(a);
            if ((da < 0 && db > 0) || (da > 0 && db < 0)) kept.Add(a + (b - a) * (da / (da - db)));
        }
        return kept;
    }

    /// <summary>
    /// The sector of a convex polygon around <paramref name="centre"/> from <paramref name="start"/> radians
    /// (screen angle: 0 is right, π/2 is down) sweeping <paramref name="sweep"/> radians (positive turns clockwise on
    /// screen). Its first point is the centre.
    /// </summary>
    public static List<Vector2> Sector(IReadOnlyList<Vector2> points, Vector2 centre, float start, float sweep)
    {
        var sector = new List<Vector2> { centre };
        if (MathF.Abs(sweep) < 1e-5f || points.Count < 3) return sector;
        if (MathF.Abs(sweep) >= MathF.Tau - 1e-5f) { sector.AddRange(points); sector.Add(points[0]); return sector; }
        var sign = MathF.Sign(sweep);
        sector.Add(Hit(points, centre, start));
        // Vertices inside the sweep, in sweep order.
        var inside = new List<(float Along, Vector2 Point)>();
        foreach (var p in points)
        {
            var d = p - centre;
            var along = Wrap((MathF.Atan2(d.Y, d.X) - start) * sign);
            if (along > 0 && along < MathF.Abs(sweep)) inside.Add((along, p));
        }
        sector.AddRange(inside.OrderBy(v => v.Along).Select(v => v.Point));
        sector.Add(Hit(points, centre, start + sweep));
        return sector;
    }

    static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    // Where the ray from the centre at this angle leaves the polygon.
    static Vector2 Hit(IReadOnlyList<Vector2> points, Vector2 centre, float angle)
    {
        var dir = Direction(angle);
        float best = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i] - centre, points[(i + 1) % points.Count] - centre);
            var edge = b - a;
            var denominator = Cross(dir, edge);
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var t = Cross(a, edge) / denominator;
            var u = Cross(a, dir) / denominator;
            if (t >= 0 && u >= -1e-4f && u <= 1 + 1e-4f) best = MathF.Max(best, t);
        }
        return centre + dir * best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Direction(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos, sin);
    }
}

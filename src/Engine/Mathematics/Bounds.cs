using System.Numerics;

namespace Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box holding this one and <paramref name="point"/>.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Where the line origin + direction × t enters the box, for t ≥ 0 (slab test). <paramref name="direction"/>
    /// need not be a unit vector: <paramref name="t"/> is in its multiples. A line that starts inside does not enter.
    /// <paramref name="normal"/> is the unit normal of the face entered.
    /// </summary>
    public bool IntersectLine(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0;
        Vector3 min = Min, max = Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return Miss(out t, out normal);
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            // Entering through the min face means moving towards +axis: the face normal points to −axis.
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > enter) { enter = t1; enterAxis = axis; enterSign = sign; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return Miss(out t, out normal);
        }
        if (enterAxis < 0 || enter < 0) return Miss(out t, out normal);
        t = enter;
        var n = Vector3.Zero;
        n[enterAxis] = enterSign;
        normal = n;
        return true;
    }

    static bool Miss(out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.Zero;
        return false;
    }
}

using System.Numerics;
using Engine.Scenes;

namespace Engine.Splines;

/// <summary>
/// A curve through control points kept in the object's local space. Positions along it are measured in world
/// units of arc length (the curve as it stands in the world, scale included): by distance from the first point,
/// or by the fraction t of the total length. An open spline with n points has n − 1 segments, a closed one n.
/// </summary>
public sealed class Spline : Component
{
    const int SamplesPerSegment = 24;

    [Authored] List<SplinePoint> points = [];
    [Authored] SplineInterpolation interpolation;
    [Authored] bool closed;

    float[] table = [];
    Matrix4x4 tableMatrix;
    bool tableValid;

    public SplineInterpolation Interpolation { get => interpolation; set { interpolation = value; tableValid = false; } }
    public bool Closed { get => closed; set { closed = value; tableValid = false; } }

    // ---- control points ----

    public IReadOnlyList<SplinePoint> Points => points;
    public int Count => points.Count;

    public SplinePoint GetPoint(int index) => points[index];
    public void SetPoint(int index, SplinePoint point) => Edit(() => points[index] = point);
    public void AddPoint(Vector3 localPosition) => AddPoint(new SplinePoint(localPosition));
    public void AddPoint(SplinePoint point) => Edit(() => points.Add(point));
    public void ClearPoints() => Edit(points.Clear);

    public Vector3 GetWorldPosition(int index) => SceneObject.TransformPoint(points[index].Position);
    public Quaternion GetWorldRotation(int index) => SceneObject.Rotation * points[index].Rotation;

    public void SetWorldPosition(int index, Vector3 world) =>
        SetPoint(index, points[index] with { Position = SceneObject.InverseTransformPoint(world) });

    public void SetWorldRotation(int index, Quaternion world) =>
        SetPoint(index, points[index] with { Rotation = Quaternion.Normalize(Quaternion.Inverse(SceneObject.Rotation) * world) });

    void Edit(Action change)
    {
        change();
        tableValid = false;
    }

    // ---- evaluation ----

    public int SegmentCount => points.Count < 2 ? 0 : closed ? points.Count : points.Count - 1;

    /// <summary>The length of the curve in world units.</summary>
    public float Length
    {
        get
        {
            var t = Table();
            return t.Length == 0 ? 0f : t[^1];
        }
    }

    /// <summary>The world point at the fraction <paramref name="t"/> (0…1, clamped) of the length.</summary>
    public Vector3 EvaluatePosition(float t) => EvaluatePositionAtDistance(Math.Clamp(t, 0f, 1f) * Length);

    /// <summary>The world point <paramref name="distance"/> along the curve (clamped to its ends).</summary>
    public Vector3 EvaluatePositionAtDistance(float distance)
    {
        if (points.Count == 0) return SceneObject.Position;
        if (SegmentCount == 0) return GetWorldPosition(0);
        var (segment, u) = Locate(distance);
        return SceneObject.TransformPoint(LocalPosition(segment, u));
    }

    /// <summary>The unit world direction of travel at the fraction <paramref name="t"/>; zero without segments.</summary>
    public Vector3 EvaluateTangent(float t) => EvaluateTangentAtDistance(Math.Clamp(t, 0f, 1f) * Length);

    public Vector3 EvaluateTangentAtDistance(float distance)
    {
        if (SegmentCount == 0) return Vector3.Zero;
        var (segment, u) = Locate(distance);
        var d = Vector3.TransformNormal(LocalDerivative(segment, u), SceneObject.LocalToWorld);
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    // Arc length is tabulated per sample of the curve parameter and rebuilt when the points or the transform change.
    float[] Table()
    {
        var m = SceneObject.LocalToWorld;
        if (tableValid && m == tableMatrix) return table;
        int segments = SegmentCount;
        // A curve moved as a whole keeps its number of samples: its table is filled again in place.
        int samples = segments == 0 ? 0 : segments * SamplesPerSegment + 1;
        if (table.Length != samples) table = samples == 0 ? [] : new float[samples];
        var last = segments == 0 ? Vector3.Zero : Vector3.Transform(LocalPosition(0, 0), m);
        for (int k = 1; k < table.Length; k++)
        {
            var p = Vector3.Transform(LocalPosition((k - 1) / SamplesPerSegment, (float)((k - 1) % SamplesPerSegment + 1) / SamplesPerSegment), m);
            table[k] = table[k - 1] + Vector3.Distance(last, p);
            last = p;
        }
        tableMatrix = m;
        tableValid = true;
        return table;
    }

    (int segment, float u) Locate(float distance)
    {
        var t = Table();
        distance = Math.Clamp(distance, 0f, t[^1]);
        int hi = Array.BinarySearch(t, distance);
        if (hi < 0) hi = ~hi;
        hi = Math.Clamp(hi, 1, t.Length - 1);
        var span = t[hi] - t[hi - 1];
        var sample = hi - 1 + (span > 0 ? (distance - t[hi - 1]) / span : 0f);
        int segment = Math.Min((int)(sample / SamplesPerSegment), SegmentCount - 1);
        return (segment, sample / SamplesPerSegment - segment);
    }

    Vector3 LocalPosition(int segment, float u)
    {
        var (p0, p1, p2, p3) = Controls(segment);
        if (interpolation == SplineInterpolation.Linear) return Vector3.Lerp(p1, p2, u);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    Vector3 LocalDerivative(int segment, float u)
    {
        var (p0, p1, p2, p3) = Controls(segment);
        if (interpolation == SplineInterpolation.Linear) return p2 - p1;
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * u + 3f * (3f * p1 - p0 - 3f * p2 + p3) * u * u);
    }

    /// <summary>The four points that shape a segment; an open end is extended by mirroring its neighbour.</summary>
    (Vector3, Vector3, Vector3, Vector3) Controls(int segment)
    {
        int n = points.Count;
        Vector3 P(int i) => points[closed ? ((i % n) + n) % n : i].Position;
        var p1 = P(segment);
        var p2 = P(segment + 1);
        var p0 = closed || segment > 0 ? P(segment - 1) : 2f * p1 - p2;
        var p3 = closed || segment + 2 < n ? P(segment + 2) : 2f * p2 - p1;
        return (p0, p1, p2, p3);
    }
}

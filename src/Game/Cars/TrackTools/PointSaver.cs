using Engine.Splines;

namespace Game.Cars.TrackTools;

/// <summary>
/// An authoring tool that keeps the world positions and rotations of the spline control points beneath
/// <see cref="splineRoot"/> (every spline there, in hierarchy order) and puts them back.
/// </summary>
public sealed class PointSaver : Component
{
    public SceneObject splineRoot = null!;
    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];

    IEnumerable<(Spline Spline, int Index)> ControlPoints() =>
        splineRoot.GetComponentsInChildren<Spline>(includeInactive: true).SelectMany(s => Enumerable.Range(0, s.Count).Select(i => (s, i)));

    public void Save()
    {
        positions.Clear();
        rotations.Clear();
        foreach (var (spline, i) in ControlPoints())
        {
            positions.Add(spline.GetWorldPosition(i));
            rotations.Add(spline.GetWorldRotation(i));
        }
    }

    /// <summary>Puts every control point back where <see cref="positions"/> and <see cref="rotations"/> say.</summary>
    /// <exception cref="InvalidOperationException">The lists hold fewer entries than there are control points.</exception>
    public void Load()
    {
        var points = ControlPoints().ToList();
        if (positions.Count < points.Count || rotations.Count < points.Count)
            throw new InvalidOperationException(
                $"The point saver on '{SceneObject.Name}' holds {positions.Count} positions and {rotations.Count} rotations for {points.Count} control points.");
        for (int k = 0; k < points.Count; k++)
        {
            points[k].Spline.SetWorldPosition(points[k].Index, positions[k]);
            points[k].Spline.SetWorldRotation(points[k].Index, rotations[k]);
        }
    }
}

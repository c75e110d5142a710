using Engine.Rendering;
using Engine.Splines;

namespace Game.Cars.TrackTools;

/// <summary>
/// An authoring tool that derives the centre line of the track mesh on <see cref="railMeshObject"/> and rebuilds the
/// spline of <see cref="splineContainer"/> along it. The mesh pairs its vertices across the track (2k and 2k + 1 on
/// opposite edges at the same point), as <see cref="TrackMesh"/> builds them.
/// </summary>
public sealed class CenterlineExtractor : Component
{
    public SceneObject railMeshObject = null!;
    public SceneObject splineContainer = null!;
    /// <summary>The centre points last extracted, in world space.</summary>
    public List<Vector3> centerPoints = [];

    public void UpdateKnots()
    {
        if (railMeshObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh)
        {
            Runtime.Log.Error("No MeshFilter found on the railMeshObject.");
            return;
        }
        var vertices = mesh.Positions.Select(railMeshObject.TransformPoint).ToArray();
        centerPoints = [];
        // Points within 1 of one already found are dropped; the list comes out in the reverse order of discovery.
        for (int i = 0; i + 1 < vertices.Length; i += 2)
        {
            var middle = (vertices[i] + vertices[i + 1]) / 2;
            if (!centerPoints.Any(p => Vector3.Distance(p, middle) <= 1f)) centerPoints.Insert(0, middle);
        }
        CreateSpline(centerPoints);
    }

    /// <summary>Removes every control point beneath <see cref="splineContainer"/> and appends <paramref name="c"/> to its spline.</summary>
    public void CreateSpline(List<Vector3> c)
    {
        foreach (var other in splineContainer.GetComponentsInChildren<Spline>(includeInactive: true)) other.ClearPoints();
        var spline = splineContainer.GetComponent<Spline>()
            ?? throw new InvalidOperationException($"'{splineContainer.Name}' holds no spline to rebuild.");
        foreach (var point in c) spline.AddPoint(splineContainer.InverseTransformPoint(point));
    }
}

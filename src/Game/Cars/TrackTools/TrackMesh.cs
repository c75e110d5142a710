using Engine.Rendering;
using Engine.Splines;

namespace Game.Cars.TrackTools;

/// <summary>
/// The flat strip of a track along a spline, in the local space of the object that will carry it: vertex 2k and 2k + 1
/// lie on the left and right edge at the same point along the track, as the centre-line tool expects.
/// </summary>
public static class TrackMesh
{
    /// <param name="step">Distance between two pairs of edge vertices along the track.</param>
    public static Mesh Along(Spline spline, SceneObject carrier, float width, float step)
    {
        int pairs = Math.Max(2, (int)MathF.Ceiling(spline.Length / step) + 1);
        var positions = new Vector3[pairs * 2];
        for (int k = 0; k < pairs; k++)
        {
            var distance = spline.Length * k / (pairs - 1);
            var centre = spline.EvaluatePositionAtDistance(distance);
            // Across the track in the board plane; height above the board is -z.
            var side = Vector3.Normalize(Vector3.Cross(spline.EvaluateTangentAtDistance(distance), -Vector3.UnitZ)) * (width / 2);
            positions[2 * k] = carrier.InverseTransformPoint(centre + side);
            positions[2 * k + 1] = carrier.InverseTransformPoint(centre - side);
        }
        var indices = new List<int>();
        for (int k = 0; k + 1 < pairs; k++)
            indices.AddRange([2 * k, 2 * k + 2, 2 * k + 1, 2 * k + 1, 2 * k + 2, 2 * k + 3]);
        return new Mesh("Track", positions, [.. positions.Select(_ => -Vector3.UnitZ)], [.. indices]);
    }
}

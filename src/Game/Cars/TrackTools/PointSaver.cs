using System.Text.Json;
using Engine.Splines;

namespace Game.Cars.TrackTools;

/// <summary>
/// An authoring tool that keeps the world positions and rotations of the spline control points beneath
/// <see cref="splineRoot"/> (every spline there, in hierarchy order) and puts them back, in memory or through a JSON file.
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

    /// <summary>Saves the control points and writes them to <paramref name="path"/>, through a temporary file.</summary>
    public void SaveToFile(string path)
    {
        Save();
        var file = new PointFile([.. positions.Select(p => new[] { p.X, p.Y, p.Z })], [.. rotations.Select(r => new[] { r.X, r.Y, r.Z, r.W })]);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(file, new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads the points of <paramref name="path"/> and puts the control points back.</summary>
    /// <exception cref="ContentException">
    /// The file is missing, cut short or of the wrong shape, or holds fewer points than the splines; the message names
    /// the file and the problem, and the splines and the lists stay as they were.
    /// </exception>
    public void LoadFromFile(string path)
    {
        PointFile? file;
        try { file = JsonSerializer.Deserialize<PointFile>(InputLimits.ReadText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new ContentException($"{path}: cannot be read: {e.Message}", e); }
        catch (JsonException e) { throw new ContentException($"{path}: not a point file: {ContentJson.Locate(e)}", e); }
        if (file?.positions is not { } p || file.rotations is not { } r)
            throw new ContentException($"{path}: expected an object with 'positions' and 'rotations'");
        if (Array.FindIndex(p, v => v?.Length != 3) is var badPosition and >= 0)
            throw new ContentException($"{path}: position {badPosition + 1} is not three numbers");
        if (Array.FindIndex(r, v => v?.Length != 4) is var badRotation and >= 0)
            throw new ContentException($"{path}: rotation {badRotation + 1} is not four numbers");
        var count = ControlPoints().Count();
        if (p.Length != r.Length || p.Length < count)
            throw new ContentException($"{path}: {p.Length} positions and {r.Length} rotations for {count} control points");
        positions = [.. p.Select(v => new Vector3(v[0], v[1], v[2]))];
        rotations = [.. r.Select(v => new Quaternion(v[0], v[1], v[2], v[3]))];
        Load();
    }

    sealed record PointFile(float[][]? positions, float[][]? rotations);
}

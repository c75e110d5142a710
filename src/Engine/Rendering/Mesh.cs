using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles given by vertex data, in local space: three indices per triangle, wound clockwise when seen from
/// the side the normal points to (the world is left-handed, see <see cref="Camera"/>). Shared, never copied.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': {normals.Length} normals for {positions.Length} positions.");
        if (colors != null && colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': {colors.Length} colours for {positions.Length} positions.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.");
        foreach (var i in indices)
            if (i < 0 || i >= positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {positions.Length} vertices.");
        Name = name;
        // Copied so that the caller's arrays cannot change a mesh the host has already uploaded.
        Positions = [.. positions];
        Normals = [.. normals];
        Indices = [.. indices];
        Colors = colors == null ? null : [.. colors];
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<int> Indices { get; }

    /// <summary>Per-vertex colours multiplied into the material colour, or null.</summary>
    public IReadOnlyList<Color>? Colors { get; }
}

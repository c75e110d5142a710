using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shared primitive meshes, uploaded once after the window opens. Unit sizes: scale them with the draw matrix.
/// Up (away from the board) is +z in Raylib's frame; see <see cref="GameFrame"/>.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly List<Mesh> owned = [];

    public MeshLibrary()
    {
        RoundedCube = Add(MeshBuilder.RoundedBox(Vector3.One, 0.16f));
        Capsule = Add(MeshBuilder.Capsule(0.5f, 2f));
        Sphere = Add(MeshBuilder.Sphere(0.5f));
        Cylinder = Add(MeshBuilder.Cylinder(0.5f, 1f));
        Cone = Add(MeshBuilder.Cone(0.5f, 1f));
        Torus = Add(MeshBuilder.Torus(0.4f, 0.1f));
        Plane = Add(MeshBuilder.Plane(1f, 1f));
        ShadowDisc = Add(MeshBuilder.Disc(0.5f, new Color(30, 40, 80, 120), new Color(30, 40, 80, 0)));
    }

    /// <summary>1 × 1 × 1, centred, edges rounded by 0.16.</summary>
    public Mesh RoundedCube { get; }
    /// <summary>Diameter 1, 2 tall, standing on z = 0.</summary>
    public Mesh Capsule { get; }
    /// <summary>Diameter 1, centred.</summary>
    public Mesh Sphere { get; }
    /// <summary>Diameter 1, 1 tall, standing on z = 0.</summary>
    public Mesh Cylinder { get; }
    /// <summary>Base diameter 1 on z = 0, tip at z = 1.</summary>
    public Mesh Cone { get; }
    /// <summary>Outer diameter 1, tube diameter 0.2, around z.</summary>
    public Mesh Torus { get; }
    /// <summary>1 × 1, facing +z.</summary>
    public Mesh Plane { get; }
    /// <summary>Diameter 1, facing +z, dark in the middle and clear at the rim.</summary>
    public Mesh ShadowDisc { get; }

    /// <summary>Uploads a mesh that the library frees with the others (a batched board, say).</summary>
    public Mesh Add(MeshData data)
    {
        var mesh = GpuMesh.Upload(data);
        owned.Add(mesh);
        return mesh;
    }

    /// <summary>Frees a mesh made by <see cref="Add"/> before the library ends (a sub-level's batch that is gone).</summary>
    public void Release(Mesh mesh)
    {
        if (owned.RemoveAll(m => m.VaoId == mesh.VaoId) > 0) Raylib.UnloadMesh(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in owned) Raylib.UnloadMesh(mesh);
        owned.Clear();
    }
}

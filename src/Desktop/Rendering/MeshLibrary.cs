using System.Runtime.CompilerServices;
using Engine.Rendering;
using Mesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// The GPU meshes: one per <see cref="MeshKind"/> (see <see cref="PrimitiveShapes"/>), one per custom Engine mesh
/// (uploaded the first time it is drawn) and the scene's batches. Needs the window; everything is freed together.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly Mesh[] kinds;
    readonly ConditionalWeakTable<Engine.Rendering.Mesh, Box> custom = [];
    readonly List<Mesh> owned = [];

    public MeshLibrary()
    {
        kinds = [.. Enum.GetValues<MeshKind>().Select(k => Add(PrimitiveShapes.Build(k)))];
    }

    /// <summary>The shared mesh of a primitive kind.</summary>
    public Mesh For(MeshKind kind) => kinds[(int)kind];

    /// <summary>The upload of a custom mesh, made on first use (the Engine's meshes never change once made).</summary>
    public Mesh For(Engine.Rendering.Mesh mesh)
    {
        if (!custom.TryGetValue(mesh, out var box))
        {
            box = new Box(Add(EngineMeshData.From(mesh)));
            custom.Add(mesh, box);
        }
        return box.Mesh;
    }

    /// <summary>Uploads a mesh that the library frees with the others.</summary>
    public Mesh Add(MeshData data)
    {
        var mesh = GpuMesh.Upload(data);
        owned.Add(mesh);
        return mesh;
    }

    /// <summary>Frees a mesh made by <see cref="Add"/> before the library ends (a batch that is gone).</summary>
    public void Release(Mesh mesh)
    {
        if (owned.RemoveAll(m => m.VaoId == mesh.VaoId) > 0) Raylib_cs.Raylib.UnloadMesh(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in owned) Raylib_cs.Raylib.UnloadMesh(mesh);
        owned.Clear();
        custom.Clear();
    }

    sealed class Box(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;
    }
}

using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The CPU geometry of the shapes renderers draw, kept for baking static batches, for shadow footprints and for
/// the spheres that tell whether a shape can be in view.
/// </summary>
sealed class ShapeData
{
    readonly MeshData[] kinds = [.. Enum.GetValues<MeshKind>().Select(PrimitiveShapes.Build)];
    readonly BoundingSphere[] kindSpheres;
    readonly ConditionalWeakTable<Engine.Rendering.Mesh, MeshData> custom = [];
    readonly ConditionalWeakTable<Engine.Rendering.Mesh, BoundingSphere> customSpheres = [];

    // Made once: a lambda written at the call would be a new object for every renderer in every frame.
    readonly ConditionalWeakTable<Engine.Rendering.Mesh, BoundingSphere>.CreateValueCallback sphereOfCustom;

    public ShapeData()
    {
        kindSpheres = [.. kinds.Select(BoundingSphere.Around)];
        sphereOfCustom = mesh => BoundingSphere.Around(custom.GetValue(mesh, EngineMeshData.From));
    }

    /// <summary>One boxed key per kind, so shape identity is a reference comparison.</summary>
    public static readonly object[] KindKeys = [.. Enum.GetValues<MeshKind>().Cast<object>()];

    public MeshData For(MeshRenderer renderer) =>
        renderer.Mesh is { } mesh ? custom.GetValue(mesh, EngineMeshData.From) : kinds[(int)renderer.Kind];

    /// <summary>A sphere around the renderer's shape in its object's own space, in the game's frame.</summary>
    public BoundingSphere SphereOf(MeshRenderer renderer) =>
        renderer.Mesh is { } mesh ? customSpheres.GetValue(mesh, sphereOfCustom) : kindSpheres[(int)renderer.Kind];

    public static object KeyOf(MeshRenderer renderer) => (object?)renderer.Mesh ?? KindKeys[(int)renderer.Kind];
}

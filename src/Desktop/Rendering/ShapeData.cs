using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>The CPU geometry of the shapes renderers draw, kept for baking static batches and for shadow footprints.</summary>
sealed class ShapeData
{
    readonly MeshData[] kinds = [.. Enum.GetValues<MeshKind>().Select(PrimitiveShapes.Build)];
    readonly ConditionalWeakTable<Engine.Rendering.Mesh, MeshData> custom = [];

    /// <summary>One boxed key per kind, so shape identity is a reference comparison.</summary>
    public static readonly object[] KindKeys = [.. Enum.GetValues<MeshKind>().Cast<object>()];

    public MeshData For(MeshRenderer renderer) =>
        renderer.Mesh is { } mesh ? custom.GetValue(mesh, EngineMeshData.From) : kinds[(int)renderer.Kind];

    public static object KeyOf(MeshRenderer renderer) => (object?)renderer.Mesh ?? KindKeys[(int)renderer.Kind];
}

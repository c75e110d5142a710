using Engine.Rendering;

namespace Game.Templates;

/// <summary>Small helpers that put primitive parts together into template objects.</summary>
public static class Shapes
{
    /// <summary>An empty child of <paramref name="parent"/> at a local position.</summary>
    public static SceneObject Empty(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = SceneObject.Template(name);
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }

    /// <summary>A drawn child: <paramref name="kind"/> scaled to <paramref name="scale"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static MeshRenderer Turned(SceneObject parent, string name, MeshKind kind, Vector3 localPosition, Vector3 scale,
        Vector3 euler, params Material[] materials)
    {
        var child = Empty(parent, name, localPosition);
        child.LocalScale = scale;
        child.LocalEulerAngles = euler;
        return Paint(child, kind, materials);
    }

    public static MeshRenderer Part(SceneObject parent, string name, MeshKind kind, Vector3 localPosition, Vector3 scale, params Material[] materials) =>
        Turned(parent, name, kind, localPosition, scale, Vector3.Zero, materials);

    /// <summary>Draws <paramref name="target"/> itself as <paramref name="kind"/>.</summary>
    public static MeshRenderer Paint(SceneObject target, MeshKind kind, params Material[] materials)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Kind = kind;
        renderer.Materials = [.. materials];
        return renderer;
    }

    /// <summary>
    /// Leaves <paramref name="caster"/> the only renderer under <paramref name="root"/> that casts a shadow, so an
    /// object made of many parts lays one soft shadow on the floor.
    /// </summary>
    public static void OneShadow(SceneObject root, MeshRenderer caster)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastShadows = renderer == caster;
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>Ray casts against the enabled colliders of active objects in the loaded scenes.</summary>
public sealed class PhysicsWorld(Runtime runtime)
{
    readonly List<Collider> colliders = [];

    internal Runtime Runtime { get; } = runtime;

    /// <summary>The colliders that casts test, in the order they were enabled.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>
    /// The nearest collider that <paramref name="ray"/> enters within <paramref name="maxDistance"/>; among equally
    /// near ones, the first enabled. A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        foreach (var c in colliders)
        {
            if (!c.Intersect(ray, out var d, out var normal) || d > best || (found && d == best)) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), d, normal);
            found = true;
        }
        return found;
    }

    /// <summary>A cast from the main camera through screen pixels <paramref name="screen"/>; false without a camera.</summary>
    public bool Raycast(Vector2 screen, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return Runtime.Render.MainCamera is { } camera && Raycast(camera.ScreenPointToRay(screen), out hit, maxDistance);
    }

    internal void Add(Collider collider) => colliders.Add(collider);
    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>Tells the press handlers of the object the press hit.</summary>
    internal void Press(Input.PointerPress press)
    {
        if (press.Hit is not { } hit) return;
        foreach (var handler in hit.SceneObject.GetComponents<IPointerPressHandler>())
            if (handler is Scenes.Component { IsActiveAndEnabled: true }) handler.OnPointerPress();
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// Ray casts against the enabled colliders of active objects in the loaded scenes, and the contacts between them:
/// once per frame <see cref="Step"/> finds the colliders that overlap, where at least one of the two belongs to an
/// enabled rigid body (on its object or above it), and tells the handlers on both objects: <see cref="ITriggerHandler"/> when either
/// collider is a trigger, <see cref="ICollisionHandler"/> otherwise. Nothing is pushed apart: the game moves its
/// kinematic bodies itself.
/// </summary>
public sealed class PhysicsWorld(Runtime runtime)
{
    readonly List<Collider> colliders = [];
    readonly List<(Collider Collider, Bounds Bounds, bool OnBody)> shapes = [];
    // The contacts of the last step and of this one, each pair once, the earlier made collider first.
    HashSet<(Collider, Collider)> touching = [];
    HashSet<(Collider, Collider)> touchingNow = [];

    internal Runtime Runtime { get; } = runtime;

    /// <summary>The rigid bodies enabled on active objects.</summary>
    internal int Bodies { get; set; }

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

    /// <summary>One physics step: the contacts that begin, go on and end, told to both sides in that order of discovery.</summary>
    internal void Step()
    {
        touchingNow.Clear();
        FindContacts();
        foreach (var pair in touching)
            if (!touchingNow.Contains(pair)) Tell(pair, ContactPhase.Exit, (pair.Item1.WorldBounds.Center + pair.Item2.WorldBounds.Center) / 2);
        (touching, touchingNow) = (touchingNow, touching);
    }

    // Every contact has a body on one side, so a world without bodies (the game's boards) looks at no collider.
    void FindContacts()
    {
        shapes.Clear();
        if (Bodies == 0) return;
        foreach (var c in colliders) shapes.Add((c, default, c.GetComponentInParent<Rigidbody>() is { Enabled: true }));
        if (!shapes.Exists(static s => s.OnBody)) return;
        foreach (ref var shape in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shapes)) shape.Bounds = shape.Collider.WorldBounds;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (!shapes[i].OnBody) continue;
            for (int j = 0; j < shapes.Count; j++)
            {
                // Two bodies meet once, from the first of them.
                if (j == i || (shapes[j].OnBody && j < i) || !Overlap(shapes[i].Bounds, shapes[j].Bounds, out var point)) continue;
                var pair = Pair(shapes[i].Collider, shapes[j].Collider);
                if (!touchingNow.Add(pair)) continue;
                Tell(pair, touching.Contains(pair) ? ContactPhase.Stay : ContactPhase.Enter, point);
            }
        }
    }

    static (Collider, Collider) Pair(Collider a, Collider b) => a.Serial < b.Serial ? (a, b) : (b, a);

    // Boxes that only touch at a face do not overlap.
    static bool Overlap(Bounds a, Bounds b, out Vector3 middle)
    {
        var min = Vector3.Max(a.Min, b.Min);
        var max = Vector3.Min(a.Max, b.Max);
        middle = (min + max) / 2;
        return min.X < max.X && min.Y < max.Y && min.Z < max.Z;
    }

    static void Tell((Collider A, Collider B) pair, ContactPhase phase, Vector3 point)
    {
        bool trigger = pair.A.IsTrigger || pair.B.IsTrigger;
        Tell(pair.A, pair.B, phase, trigger, point);
        Tell(pair.B, pair.A, phase, trigger, point);
    }

    static void Tell(Collider self, Collider other, ContactPhase phase, bool trigger, Vector3 point)
    {
        if (self.SceneObject.IsDestroyed) return;
        if (trigger)
        {
            foreach (var handler in self.SceneObject.GetComponents<ITriggerHandler>())
            {
                if (handler is not Scenes.Component { IsActiveAndEnabled: true }) continue;
                if (phase == ContactPhase.Enter) handler.OnTriggerEnter(other);
                else if (phase == ContactPhase.Stay) handler.OnTriggerStay(other);
                else handler.OnTriggerExit(other);
            }
            return;
        }
        var collision = new Collision(other, point);
        foreach (var handler in self.SceneObject.GetComponents<ICollisionHandler>())
        {
            if (handler is not Scenes.Component { IsActiveAndEnabled: true }) continue;
            if (phase == ContactPhase.Enter) handler.OnCollisionEnter(collision);
            else if (phase == ContactPhase.Stay) handler.OnCollisionStay(collision);
            else handler.OnCollisionExit(collision);
        }
    }

    /// <summary>Tells the press handlers of the object the press hit.</summary>
    internal void Press(Input.PointerPress press)
    {
        if (press.Hit is not { } hit) return;
        // The components as they stand at the press, read in place: a press allocates nothing.
        var components = hit.SceneObject.Components;
        for (int i = 0, count = components.Count; i < count && i < components.Count; i++)
            if (components[i] is IPointerPressHandler handler and Scenes.Component { IsActiveAndEnabled: true }) handler.OnPointerPress();
    }
}

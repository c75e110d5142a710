using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A shape that rays can hit. It takes part in ray casts while it is enabled on an active object of a loaded
/// scene: it joins the world when enabled and leaves it when disabled, so a cast never searches the scene.
/// </summary>
public abstract class Collider : Component
{
    static int made;

    PhysicsWorld? world;

    /// <summary>Order of making, which orders the two colliders of a contact.</summary>
    internal int Serial { get; } = Interlocked.Increment(ref made);

    /// <summary>The world-axis box around the shape, which contacts test.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>A trigger only reports overlaps, it does not block bodies; ray casts hit it all the same.</summary>
    [field: Authored] public bool IsTrigger { get; set; }

    /// <summary>Where <paramref name="ray"/> first enters this shape, if it does.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out System.Numerics.Vector3 normal);

    protected internal override void OnEnable()
    {
        world = SceneObject.RequireRuntime().Physics;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}

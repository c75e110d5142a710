using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A physical body. The game keeps its bodies kinematic (moved by code and animation, never by forces),
/// so the headless world only records the flag for whoever simulates.
/// </summary>
public sealed class Rigidbody : Component
{
    PhysicsWorld? world;

    [field: Authored] public bool IsKinematic { get; set; }

    // The world counts its bodies: without one no contact can happen, and a step measures nothing.
    protected internal override void OnEnable()
    {
        world = SceneObject.RequireRuntime().Physics;
        world.Bodies++;
    }

    protected internal override void OnDisable()
    {
        if (world != null) world.Bodies--;
        world = null;
    }
}

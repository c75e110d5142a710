namespace Engine.Physics;

/// <summary>
/// A component told of the collisions of the colliders on its object (see <see cref="PhysicsWorld"/>); it implements
/// the phases it cares for.
/// </summary>
public interface ICollisionHandler
{
    /// <summary>A collision began.</summary>
    void OnCollisionEnter(Collision collision) { }

    /// <summary>The collision goes on, one call per physics step.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>The collision ended, or the other collider left the world.</summary>
    void OnCollisionExit(Collision collision) { }
}

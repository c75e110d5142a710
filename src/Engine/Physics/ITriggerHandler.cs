namespace Engine.Physics;

/// <summary>
/// A component told of the trigger contacts of the colliders on its object (see <see cref="PhysicsWorld"/>), with the
/// other collider; it implements the phases it cares for.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Another collider began to overlap.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider still overlaps, one call per physics step.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Another collider stopped overlapping, or left the world.</summary>
    void OnTriggerExit(Collider other) { }
}

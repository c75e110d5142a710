using Engine.Physics;

namespace Game.Framework.EventRaisers.Collisions;

/// <summary>Raises when a collision with its object begins.</summary>
public sealed class CollisionEnter : CollisionEventRaiser, ICollisionHandler
{
    void ICollisionHandler.OnCollisionEnter(Collision collision) => RaiseIfTagMatches(collision);
}

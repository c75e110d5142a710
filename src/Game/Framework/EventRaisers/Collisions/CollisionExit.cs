using Engine.Physics;

namespace Game.Framework.EventRaisers.Collisions;

/// <summary>Raises when a collision with its object ends.</summary>
public sealed class CollisionExit : CollisionEventRaiser, ICollisionHandler
{
    void ICollisionHandler.OnCollisionExit(Collision collision) => RaiseIfTagMatches(collision);
}

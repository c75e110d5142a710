using Engine.Physics;

namespace Game.Framework.EventRaisers.Collisions;

/// <summary>Raises when a collision with its object goes on, once per physics step.</summary>
public sealed class CollisionStay : CollisionEventRaiser, ICollisionHandler
{
    void ICollisionHandler.OnCollisionStay(Collision collision) => RaiseIfTagMatches(collision);
}

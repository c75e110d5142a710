using Engine.Physics;

namespace Game.Framework.EventRaisers.Collisions;

/// <summary>Turns collisions of its object into its actions, with the collision record; see the three phases beside it.</summary>
public abstract class CollisionEventRaiser : ContactEventRaiser<Collision>
{
    private protected override string LogName => "CollisionEventRaiser";

    private protected override SceneObject OtherObject(Collision collision) => collision.SceneObject;
}

using Engine.Physics;

namespace Game.Framework.EventRaisers.Triggers;

/// <summary>Turns trigger contacts with its object into its actions, with the other collider; see the three phases beside it.</summary>
public abstract class TriggerEventRaiser : ContactEventRaiser<Collider>
{
    private protected override string LogName => "TriggerEventRaiser";

    private protected override SceneObject OtherObject(Collider other) => other.SceneObject;
}

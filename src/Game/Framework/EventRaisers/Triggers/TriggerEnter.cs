using Engine.Physics;

namespace Game.Framework.EventRaisers.Triggers;

/// <summary>Raises when another collider enters its trigger volume.</summary>
public sealed class TriggerEnter : TriggerEventRaiser, ITriggerHandler
{
    void ITriggerHandler.OnTriggerEnter(Collider other) => RaiseIfTagMatches(other);
}

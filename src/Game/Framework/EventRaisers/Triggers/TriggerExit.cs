using Engine.Physics;

namespace Game.Framework.EventRaisers.Triggers;

/// <summary>Raises when another collider leaves its trigger volume.</summary>
public sealed class TriggerExit : TriggerEventRaiser, ITriggerHandler
{
    void ITriggerHandler.OnTriggerExit(Collider other) => RaiseIfTagMatches(other);
}

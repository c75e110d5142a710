using Engine.Physics;

namespace Game.Framework.EventRaisers.Triggers;

/// <summary>Raises when another collider stays inside its trigger volume, once per physics step.</summary>
public sealed class TriggerStay : TriggerEventRaiser, ITriggerHandler
{
    void ITriggerHandler.OnTriggerStay(Collider other) => RaiseIfTagMatches(other);
}

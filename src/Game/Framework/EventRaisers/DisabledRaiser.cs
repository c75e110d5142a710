namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when the component is disabled.</summary>
public sealed class DisabledRaiser : Component
{
    public ActionList onHappened = new();

    protected override void OnDisable() => onHappened.Invoke();
}

namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when the component is enabled.</summary>
public sealed class EnabledRaiser : Component
{
    public ActionList onHappened = new();

    protected override void OnEnable() => onHappened.Invoke();
}

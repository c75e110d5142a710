namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when the component is created.</summary>
public sealed class CreatedRaiser : Component
{
    public ActionList onHappened = new();

    protected override void Awake() => onHappened.Invoke();
}

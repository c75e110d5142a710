namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when the component starts, before its first frame.</summary>
public sealed class StartRaiser : Component
{
    public ActionList onHappened = new();

    protected override void Start() => onHappened.Invoke();
}

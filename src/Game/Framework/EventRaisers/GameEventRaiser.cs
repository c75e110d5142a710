namespace Game.Framework.EventRaisers;

/// <summary>Invokes its actions when its <see cref="Raise"/> is called from authored wiring.</summary>
public sealed class GameEventRaiser : EventRaiser
{
    public ActionList? onHappened;

    public void Raise() => onHappened?.Invoke();
}

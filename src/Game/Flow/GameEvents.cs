namespace Game.Flow;

/// <summary>One entry of the event bus's table: the channel that serves a type.</summary>
[Serializable]
public sealed class GameEvents
{
    public EventChannel gameEvent = null!;
    public GameEventType eventType;
}

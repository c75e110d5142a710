namespace Game.Flow;

/// <summary>
/// The game-wide event bus: one channel per <see cref="GameEventType"/>. Everything subscribed through it is
/// taken off every channel when the bus goes away with its scene, since the channels themselves outlive scenes.
/// </summary>
public sealed class EventManager : MonoSingleton<EventManager>
{
    public List<GameEvents> events = [];
    [NonSerialized] public List<Action> subscribedEvents = [];

    /// <summary>The channel of the first table entry for <paramref name="type"/>.</summary>
    public EventChannel GetEvent(GameEventType type)
    {
        foreach (var entry in events)
            if (entry.eventType == type) return entry.gameEvent;
        throw new InvalidOperationException($"The event table has no channel for {type}.");
    }

    public void SubscribeEvent(GameEventType type, Action handler)
    {
        GetEvent(type).AddHandler(handler);
        subscribedEvents.Add(handler);
    }

    public void UnsubscribeEvent(GameEventType type, Action handler) => GetEvent(type).RemoveHandler(handler);

    public void RaiseEvent(GameEventType type) => GetEvent(type).Raise();

    public void UnsubscribeAll()
    {
        foreach (var entry in events)
            foreach (var handler in subscribedEvents)
                UnsubscribeEvent(entry.eventType, handler);
    }

    protected override void OnDisable() => UnsubscribeAll();
}

namespace Game.Flow;

/// <summary>The event bus's channels, one per event type: assets, so they and their listeners outlive scene reloads.</summary>
public sealed class EventTable : SingletonAsset<EventTable>
{
    public List<GameEvents> events = [];

    /// <summary>A fresh channel for every <see cref="GameEventType"/>, in enumeration order; coin changes go through the balance's channel.</summary>
    public static EventTable Create(EventChannel currencyChanged) => new()
    {
        events = Enum.GetValues<GameEventType>()
            .Select(type => new GameEvents
            {
                eventType = type,
                gameEvent = type == GameEventType.CurrencyChanged ? currencyChanged : new EventChannel(type.ToString()),
            })
            .ToList(),
    };
}

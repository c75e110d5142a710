namespace Engine.Events;

/// <summary>
/// A shared, persistent event: it outlives scene loads. It holds listener components and handlers, each in the
/// order they were added, each at most once. <see cref="Raise"/> calls the listener components newest first, then
/// the handlers newest first; whatever is added or removed during a raise never breaks it.
/// </summary>
public class EventChannel(string name = "")
{
    readonly List<EventListener> listeners = [];
    readonly List<Action> handlers = [];

    public string Name { get; } = name;

    /// <summary>Adds a scene listener; one already present stays where it is.</summary>
    public void AddListener(EventListener listener) => NewestFirst.AddOnce(listeners, listener);
    public void RemoveListener(EventListener listener) => listeners.Remove(listener);

    /// <summary>Adds a handler; the same method on the same object is added once only.</summary>
    public void AddHandler(Action handler) => NewestFirst.AddOnce(handlers, handler);

    /// <summary>Removes the handler if present.</summary>
    public void RemoveHandler(Action handler) => handlers.Remove(handler);

    /// <summary>Calls the listener components, then the handlers, each newest first. On a value channel
    /// this reaches only those that take no value.</summary>
    public void Raise()
    {
        RaiseListeners();
        RaiseHandlers();
    }

    private protected void RaiseListeners() => NewestFirst.Call(listeners, 0, static (listener, _) => listener.OnEventRaised());
    private protected void RaiseHandlers() => NewestFirst.Call(handlers, 0, static (handler, _) => handler());

    public override string ToString() => Name;
}

namespace Engine.Events;

/// <summary>
/// An event channel that carries a value. <see cref="Raise(T)"/> calls, each list newest first: the value listener
/// components, the plain listener components, the value handlers, the plain handlers.
/// </summary>
public sealed class EventChannel<T>(string name = "") : EventChannel(name)
{
    readonly List<EventListener<T>> valueListeners = [];
    readonly List<Action<T>> valueHandlers = [];

    public void AddListener(EventListener<T> listener) => NewestFirst.AddOnce(valueListeners, listener);
    public void RemoveListener(EventListener<T> listener) => valueListeners.Remove(listener);

    public void AddHandler(Action<T> handler) => NewestFirst.AddOnce(valueHandlers, handler);

    public void Raise(T value)
    {
        NewestFirst.Call(valueListeners, value, static (listener, v) => listener.OnEventRaised(v));
        RaiseListeners();
        NewestFirst.Call(valueHandlers, value, static (handler, v) => handler(v));
        RaiseHandlers();
    }
}

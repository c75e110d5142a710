using Engine.Scenes;

namespace Engine.Events;

/// <summary>A scene component that answers a value channel with an authored response while it is enabled.</summary>
public class EventListener<T> : Component
{
    public EventChannel<T>? channel;
    public Action<T>? response;

    protected internal override void OnEnable() => channel?.AddListener(this);
    protected internal override void OnDisable() => channel?.RemoveListener(this);

    /// <summary>Called with the raised value.</summary>
    public virtual void OnEventRaised(T value) => response?.Invoke(value);
}

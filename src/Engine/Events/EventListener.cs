using Engine.Scenes;

namespace Engine.Events;

/// <summary>A scene component that answers its channel with an authored response while it is enabled.</summary>
public class EventListener : Component
{
    public EventChannel? channel;
    public Action? response;

    protected internal override void OnEnable() => channel?.AddListener(this);
    protected internal override void OnDisable() => channel?.RemoveListener(this);

    /// <summary>Called when the channel is raised.</summary>
    public virtual void OnEventRaised() => response?.Invoke();
}

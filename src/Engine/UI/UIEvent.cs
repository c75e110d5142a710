namespace Engine.UI;

/// <summary>An ordered list of listeners, called in the order they were added.</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the earliest registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Calls the listeners present when it starts; changes made by a listener apply from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}

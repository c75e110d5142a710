namespace Engine.Events;

/// <summary>An <see cref="ActionList"/> whose calls take one argument, handed to each of them.</summary>
[Serializable]
public sealed class ActionList<T>
{
    readonly ActionEntries<Action<T>> entries = new();

    public int AuthoredCount => entries.AuthoredCount;

    /// <summary>Adds an authored action, switched on.</summary>
    public void AddAuthored(Action<T> action) => entries.AddAuthored(action);

    public bool IsOn(int index) => entries.IsOn(index);

    /// <summary>Switches authored action <paramref name="index"/> on or off; run-time handlers have no switch.</summary>
    public void Switch(int index, bool on) => entries.Switch(index, on);

    public void AddListener(Action<T> handler) => entries.AddHandler(handler);

    public void RemoveListener(Action<T> handler) => entries.RemoveHandler(handler);

    public void Invoke(T argument)
    {
        foreach (var call in entries.ToCall()) call(argument);
    }
}

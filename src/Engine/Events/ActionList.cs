namespace Engine.Events;

/// <summary>
/// A list of calls set up with a scene and invoked when something happens: the authored actions that are switched on,
/// in order, then the handlers added at run time, in order. Authored actions start switched on; a copied object gets its own switches.
/// </summary>
[Serializable]
public sealed class ActionList
{
    readonly ActionEntries<Action> entries = new();

    public int AuthoredCount => entries.AuthoredCount;

    /// <summary>Adds an authored action, switched on.</summary>
    public void AddAuthored(Action action) => entries.AddAuthored(action);

    /// <summary>Switches authored action <paramref name="index"/> on or off; run-time handlers have no switch.</summary>
    public void Switch(int index, bool on) => entries.Switch(index, on);

    public void AddListener(Action handler) => entries.AddHandler(handler);

    public void RemoveListener(Action handler) => entries.RemoveHandler(handler);

    public void Invoke()
    {
        foreach (var call in entries.ToCall()) call();
    }
}

namespace Engine.UI;

/// <summary>An ordered list of listeners, called in the order they were added.</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = [];
    // Room for the listeners as they stand when a call starts, made as they are added: a click allocates nothing.
    // A call made from within a call copies them afresh.
    Action[]? snapshot;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        if (snapshot == null || snapshot.Length < listeners.Count) snapshot = new Action[listeners.Capacity];
    }

    /// <summary>Removes the earliest registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Calls the listeners present when it starts; changes made by a listener apply from the next call.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0) return;
        var called = snapshot is { } room && room.Length >= count ? room : new Action[count];
        snapshot = null;
        listeners.CopyTo(called);
        try
        {
            for (int i = 0; i < count; i++) called[i]();
        }
        finally
        {
            Array.Clear(called);
            snapshot = called;
        }
    }
}

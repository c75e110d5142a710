namespace Engine.Events;

/// <summary>
/// The entries of an action list: authored actions, each with its switch, then handlers added at run time, which have
/// no switch. Shared by <see cref="ActionList"/> and <see cref="ActionList{T}"/>.
/// </summary>
[Serializable]
internal sealed class ActionEntries<TAction> where TAction : Delegate
{
    readonly List<(TAction Action, bool On)> authored = [];
    readonly List<TAction> handlers = [];
    // What an invocation calls, made again after a change: an array once handed out is never written to.
    TAction[]? calls;

    public int AuthoredCount => authored.Count;

    public void AddAuthored(TAction action)
    {
        authored.Add((action, true));
        calls = null;
    }

    public bool IsOn(int index) => authored[index].On;

    public void Switch(int index, bool on)
    {
        authored[index] = (authored[index].Action, on);
        calls = null;
    }

    public void AddHandler(TAction handler)
    {
        handlers.Add(handler);
        calls = null;
    }

    /// <summary>Removes the earliest registration of <paramref name="handler"/>, if any.</summary>
    public void RemoveHandler(TAction handler)
    {
        if (handlers.Remove(handler)) calls = null;
    }

    /// <summary>What an invocation calls, taken before the first call so that a call changing the list affects only the next.</summary>
    public TAction[] ToCall()
    {
        if (calls != null) return calls;
        var list = new List<TAction>(authored.Count + handlers.Count);
        foreach (var (action, on) in authored)
            if (on) list.Add(action);
        list.AddRange(handlers);
        return calls = [.. list];
    }
}

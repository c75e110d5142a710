namespace Engine.Events;

static class NewestFirst
{
    /// <summary>
    /// Calls each item that was in <paramref name="items"/> when the raise began, newest first. Items added during
    /// the raise wait for the next one; items removed during it are skipped if not yet called.
    /// </summary>
    public static void Call<TItem, TState>(List<TItem> items, TState state, Action<TItem, TState> call)
    {
        var count = items.Count;
        if (count == 0) return;
        var snapshot = Snapshots<TItem>.Rent(count);
        items.CopyTo(snapshot);
        try
        {
            for (int i = count - 1; i >= 0; i--)
                if (items.Contains(snapshot[i])) call(snapshot[i], state);
        }
        finally
        {
            Snapshots<TItem>.Return(snapshot);
        }
    }

    /// <summary>Appends <paramref name="item"/> unless it is already there.</summary>
    public static void AddOnce<TItem>(List<TItem> items, TItem item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    // The arrays the snapshots are copied into, kept by the thread: the shared pool lets go of its arrays when the
    // collector trims it, and a raise would then allocate. A raise from within a raise takes an array of its own.
    static class Snapshots<TItem>
    {
        [ThreadStatic] static Stack<TItem[]>? spare;

        public static TItem[] Rent(int count) =>
            spare is { Count: > 0 } s && s.Peek().Length >= count ? s.Pop() : new TItem[Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count))];

        public static void Return(TItem[] snapshot)
        {
            Array.Clear(snapshot);
            (spare ??= new()).Push(snapshot);
        }
    }
}

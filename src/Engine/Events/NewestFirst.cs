using System.Buffers;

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
        var snapshot = ArrayPool<TItem>.Shared.Rent(count);
        items.CopyTo(snapshot);
        try
        {
            for (int i = count - 1; i >= 0; i--)
                if (items.Contains(snapshot[i])) call(snapshot[i], state);
        }
        finally
        {
            ArrayPool<TItem>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Appends <paramref name="item"/> unless it is already there.</summary>
    public static void AddOnce<TItem>(List<TItem> items, TItem item)
    {
        if (!items.Contains(item)) items.Add(item);
    }
}

using System.Collections;

namespace Engine.Diagnostics;

/// <summary>
/// The latest <paramref name="capacity"/> items added, oldest first: a record that a long headless run can keep adding to
/// without growing. Adding past the capacity drops the oldest item.
/// </summary>
public sealed class LatestList<T>(int capacity) : IReadOnlyList<T>
{
    readonly T[] items = capacity > 0 ? new T[capacity] : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "expected at least 1");
    int start;

    public int Count { get; private set; }

    public T this[int index] =>
        (uint)index < (uint)Count ? items[(start + index) % items.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item)
    {
        if (Count < items.Length) items[(start + Count++) % items.Length] = item;
        else
        {
            items[start] = item;
            start = (start + 1) % items.Length;
        }
    }

    public void Clear()
    {
        Array.Clear(items);
        (start, Count) = (0, 0);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

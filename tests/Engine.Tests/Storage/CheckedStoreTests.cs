/*
 * Checks that CheckedStore reads a stored number within the caller's range, reports an
 * out-of-range float once, and leaves the underlying store as it was.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class CheckedStoreTests
{
    /// <summary>
    /// Values outside the range, infinities included, read as the nearest bound. NaN has no nearest
    /// bound, so it reads as the default, 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(1.0001f, 1f, true)]
    [InlineData(2.5f, 1f, true)]
    [InlineData(-3f, 0f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    [InlineData(float.NegativeInfinity, 0f, true)]
    [InlineData(float.NaN, 0.25f, true)]
    public void A_stored_float_is_read_within_its_range_as_the_nearest_bound_and_said_once(float stored, float read, bool said)
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat("PresentProgress", stored);
        var log = new DebugLog();
        var checkedStore = new CheckedStore(store, log);

        Assert.Equal(read, checkedStore.GetFloat("PresentProgress", 0.25f, 0f, 1f));
        // The second read must give the same value without adding another log entry.
        Assert.Equal(read, checkedStore.GetFloat("PresentProgress", 0.25f, 0f, 1f));
        Assert.Equal(said ? 1 : 0, log.Entries.Count);
        if (said) Assert.Contains("\"PresentProgress\"", log.Entries[0].Message);
        // The raw value stays in the store. The NaN row passes as well, because Assert.Equal
        // treats NaN as equal to itself.
        Assert.Equal(stored, store.GetFloat("PresentProgress"));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(-1, 1)]
    [InlineData(int.MaxValue, 10)]
    public void A_stored_int_is_read_within_its_range(int stored, int read)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("level", stored);

        Assert.Equal(read, new CheckedStore(store, new DebugLog()).GetInt("level", 1, 1, 10));
    }
}

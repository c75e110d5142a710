/*
 * Checks that LatestList holds no more than its capacity, dropping the oldest items first, and
 * that the recording audio and haptic devices stay bounded in the same way over a long run.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;

namespace Engine.Tests.Diagnostics;

public sealed class LatestListTests
{
    [Theory]
    [InlineData(3, 0, new int[0])]
    [InlineData(3, 2, new[] { 1, 2 })]
    [InlineData(3, 3, new[] { 1, 2, 3 })]
    [InlineData(3, 4, new[] { 2, 3, 4 })]
    [InlineData(3, 10, new[] { 8, 9, 10 })]
    [InlineData(1, 5, new[] { 5 })]
    public void It_keeps_the_latest_items_oldest_first(int capacity, int added, int[] kept)
    {
        var list = new LatestList<int>(capacity);
        for (int i = 1; i <= added; i++) list.Add(i);

        Assert.Equal(kept, list);
        // The indexer must agree with enumeration, also after old items were dropped: with
        // capacity 3 and ten added, list[0] is 8.
        Assert.Equal(kept, Enumerable.Range(0, list.Count).Select(i => list[i]));
        // Count is the limit, not the capacity: with two items in a list of three, index 2 is
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[list.Count]);
    }

    [Fact]
    public void Cleared_it_starts_again_from_empty()
    {
        var list = new LatestList<int>(2);
        // Three items into two places, so one has already been dropped when Clear is called.
        foreach (var i in new[] { 1, 2, 3 }) list.Add(i);
        list.Clear();
        list.Add(4);

        Assert.Equal([4], list);
    }

    [Fact]
    public void The_headless_devices_stay_flat_over_a_long_run()
    {
        var audio = new RecordingAudioDevice();
        var haptics = new RecordingHapticDevice();
        for (int i = 0; i < 3 * RecordingAudioDevice.DefaultCapacity; i++)
        {
            audio.SetVolume(i, 1f);
            haptics.Play(HapticPreset.LightImpact);
        }

        Assert.Equal(RecordingAudioDevice.DefaultCapacity, audio.Calls.Count);
        // The loop index serves as player number, so the last call shows that the newest ones are
        // kept.
        Assert.Equal(3 * RecordingAudioDevice.DefaultCapacity - 1, audio.Calls[^1].Player);
        Assert.Equal(RecordingHapticDevice.DefaultCapacity, haptics.Played.Count);
    }
}

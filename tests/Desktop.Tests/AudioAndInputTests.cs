/*
 * Checks two translations between the engine and the window: ClipPcm.Of turns a clip's float
 * samples into 16-bit ones, and KeyTable.ToKey turns Raylib key codes into engine keys.
 */
using Desktop.Audio;
using Desktop.Input;
using Engine.Audio;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Tests;

public class AudioAndInputTests
{
    [Fact]
    public void Clip_samples_become_16_bit_frames_per_channel()
    {
        // The six values are left and right in turn, hence 3 frames; 0.5 becomes 32767 / 2 =
        // 16383.
        var clip = AudioClip.FromSamples("stereo", [0f, 1f, -1f, 0.5f, 2f, -3f], 22050, channels: 2);
        var pcm = ClipPcm.Of(clip)!;
        Assert.Equal(3, pcm.Frames);
        Assert.Equal((2, 22050), (pcm.Channels, pcm.SampleRate));
        // Out of range samples (2 and −3) are clipped, not wrapped.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue / 2, short.MaxValue, -short.MaxValue }, pcm.Samples);
    }

    [Fact]
    public void A_clip_without_samples_plays_nothing() => Assert.Null(ClipPcm.Of(new AudioClip("Unknown", 0.1f)));

    /// <summary>
    /// A null expectation means the key has no engine counterpart, so it must not come back as some
    /// default key.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.F, Key.F)]
    [InlineData(KeyboardKey.F11, null)] // the window's full-screen key
    [InlineData(KeyboardKey.Q, null)]
    public void The_window_keys_the_game_uses_map_to_engine_keys(KeyboardKey code, Key? expected) => Assert.Equal(expected, KeyTable.ToKey(code));
}

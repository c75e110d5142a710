/*
 * Checks that ClipPcm.Of turns float samples into 16-bit ones, and returns null for a clip without
 * samples.
 */
using Desktop.Audio;
using Engine.Audio;

namespace Desktop.Tests;

public class ClipPcmTests
{
    [Fact]
    public void Clip_samples_become_16_bit_frames_per_channel()
    {
        // Six samples over two channels make three frames. Full scale is 32767 both ways, so −1
        // gives −32767, not short.MinValue.
        var clip = AudioClip.FromSamples("stereo", [0f, 1f, -1f, 0.5f, 2f, -3f], 22050, channels: 2);
        var pcm = ClipPcm.Of(clip)!;
        Assert.Equal(3, pcm.Frames);
        Assert.Equal((2, 22050), (pcm.Channels, pcm.SampleRate));
        // Out of range samples (2 and −3) are clipped, not wrapped.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue / 2, short.MaxValue, -short.MaxValue }, pcm.Samples);
    }

    [Fact]
    public void A_clip_without_samples_plays_nothing() => Assert.Null(ClipPcm.Of(new AudioClip("Unknown", 0.1f)));
}

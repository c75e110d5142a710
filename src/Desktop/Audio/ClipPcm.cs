using Engine.Audio;

namespace Desktop.Audio;

/// <summary>A clip's sound as signed 16-bit samples, interleaved by channel, ready for a Raylib wave.</summary>
public sealed record ClipPcm(short[] Samples, int Channels, int SampleRate)
{
    /// <summary>Frames (one sample per channel each): what a Raylib wave counts.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>The clip's samples, or null for a clip with nothing to play (the game makes every clip it plays).</summary>
    public static ClipPcm? Of(AudioClip clip) =>
        clip.Samples is { Length: > 0 } samples ? new ClipPcm(ToPcm16(samples), clip.Channels, clip.SampleRate) : null;

    /// <summary>Samples in [−1, 1] as signed 16-bit numbers; louder ones are clipped.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}

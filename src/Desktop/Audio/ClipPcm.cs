using Engine.Audio;

namespace Desktop.Audio;

/// <summary>A clip's sound as signed 16-bit samples, interleaved by channel, ready for a Raylib wave.</summary>
public sealed record ClipPcm(short[] Samples, int Channels, int SampleRate)
{
    /// <summary>Frames (one sample per channel each): what a Raylib wave counts.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>
    /// The clip's own samples, else the built-in clip of the same name (<paramref name="builtIn"/>, mono at
    /// <see cref="Synth.SampleRate"/>), else null: a clip with nothing to play.
    /// </summary>
    public static ClipPcm? Of(AudioClip clip, Func<string, float[]?> builtIn)
    {
        if (clip.Samples is { Length: > 0 } samples) return new ClipPcm(Synth.ToPcm16(samples), clip.Channels, clip.SampleRate);
        return builtIn(clip.Name) is { Length: > 0 } synth ? new ClipPcm(Synth.ToPcm16(synth), 1, Synth.SampleRate) : null;
    }
}

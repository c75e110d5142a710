namespace Game.Audio;

/// <summary>
/// Pure sound synthesis into mono sample buffers: soft tones with short attack and decay, sweeps and rests.
/// Every note ends at silence within its own span, so clips built from whole notes loop without a click.
/// </summary>
public sealed class ClipSynth(int sampleRate)
{
    readonly List<float> samples = [];

    public int SampleRate { get; } = sampleRate;

    /// <summary>Silence.</summary>
    public ClipSynth Rest(float seconds)
    {
        samples.AddRange(new float[Count(seconds)]);
        return this;
    }

    /// <summary>A note of one or more frequencies (a chord) with a plucked or held envelope.</summary>
    public ClipSynth Note(float seconds, float volume, bool held, params float[] frequencies)
    {
        int n = Count(seconds);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float v = 0f;
            foreach (var f in frequencies) v += Voice(f, t);
            samples.Add(volume * Envelope(i, n, held) * v / frequencies.Length);
        }
        return this;
    }

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public ClipSynth Sweep(float seconds, float volume, float from, float to)
    {
        int n = Count(seconds);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float p = i / (float)n;
            phase += 2 * Math.PI * (from + (to - from) * p) / SampleRate;
            samples.Add(volume * Envelope(i, n, held: true) * (float)(Math.Sin(phase) + 0.25 * Math.Sin(2 * phase)) / 1.25f);
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> onto this buffer from its start, mixing them.</summary>
    public ClipSynth Mix(ClipSynth other, float volume = 1f)
    {
        for (int i = 0; i < other.samples.Count; i++)
        {
            if (i < samples.Count) samples[i] += other.samples[i] * volume;
            else samples.Add(other.samples[i] * volume);
        }
        return this;
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, [.. samples.Select(s => Math.Clamp(s, -1f, 1f))], SampleRate);

    int Count(float seconds) => (int)MathF.Round(seconds * SampleRate);

    // A warm voice: the fundamental with a little of the octave and the twelfth.
    static float Voice(float f, float t) =>
        (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t) + 0.1f * MathF.Sin(6 * MathF.PI * f * t)) / 1.4f;

    // 5 ms attack; a pluck decays exponentially, a held note stays; both fade to zero over the last 10 ms.
    float Envelope(int i, int n, bool held)
    {
        float t = i / (float)SampleRate, left = (n - 1 - i) / (float)SampleRate;
        float attack = Math.Min(1f, t / 0.005f);
        float body = held ? 1f : MathF.Exp(-t * 5f / Math.Max(0.02f, n / (float)SampleRate));
        float release = Math.Min(1f, left / 0.01f);
        return attack * body * release;
    }
}

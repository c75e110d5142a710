namespace Desktop.Audio;

/// <summary>
/// A tiny additive synthesiser: mono float samples in [-1, 1] at <see cref="SampleRate"/>. Pure functions, so the
/// clips are tested without a sound device.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public enum Wave { Sine, Triangle, Soft }

    /// <summary>An empty clip of <paramref name="seconds"/>.</summary>
    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>Frequency of a note in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    /// <summary>
    /// Mixes a tone into <paramref name="buffer"/>: pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// a short attack and an exponential decay shape it. With <paramref name="wrap"/> the tail that runs past the end
    /// continues at the start, so a loop stays seamless.
    /// </summary>
    public static void Tone(float[] buffer, float start, float duration, float fromHz, float toHz, float gain,
        Wave wave = Wave.Sine, float attack = 0.005f, float vibrato = 0, bool wrap = false)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            float t = (float)i / SampleRate;
            float progress = (float)i / count;
            float hz = fromHz * MathF.Pow(toHz / fromHz, progress) * (1 + vibrato * MathF.Sin(MathF.Tau * 6f * t));
            phase += hz / SampleRate;
            buffer[index] += gain * Envelope(t, progress, attack) * Shape(wave, (float)(phase - Math.Floor(phase)));
        }
    }

    /// <summary>Mixes low-passed noise (a rumble or a puff) with the same envelope as <see cref="Tone"/>.</summary>
    public static void Noise(float[] buffer, float start, float duration, float gain, float smoothing, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float low = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            low += (1 - smoothing) * ((float)random.NextDouble() * 2 - 1 - low);
            buffer[first + i] += gain * Envelope((float)i / SampleRate, (float)i / count, 0.01f) * low;
        }
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>, then rounds off any harsh peaks.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.8f)
    {
        float max = 0;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return buffer;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] / max * 1.2f) / MathF.Tanh(1.2f) * peak;
        return buffer;
    }

    /// <summary>Samples as signed 16-bit numbers.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // Rises over the attack, decays exponentially, and reaches exactly zero at the end so no clip clicks.
    static float Envelope(float t, float progress, float attack) =>
        MathF.Min(1, t / attack) * MathF.Exp(-4f * progress) * MathF.Min(1, (1 - progress) * 12);

    static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        // A few odd harmonics: a rounded square, bright but not buzzy.
        Wave.Soft => (MathF.Sin(MathF.Tau * phase) + MathF.Sin(3 * MathF.Tau * phase) / 5 + MathF.Sin(5 * MathF.Tau * phase) / 12) * 0.85f,
        _ => MathF.Sin(MathF.Tau * phase),
    };
}

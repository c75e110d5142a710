/*
 * Checks the sound clips from SoundBank.Build as float samples: names, loudness, quiet ends, a
 * smooth music loop and no duplicates. The clips are built once and shared by the tests, which
 * only read them. The last test covers Synth.ToPcm16, the step from floats to 16-bit samples.
 */
using Desktop.Audio;

namespace Desktop.Tests;

public class SoundBankTests
{
    static readonly IReadOnlyDictionary<string, float[]> Clips = SoundBank.Build();

    /// <summary>
    /// The music is left out because it loops and need not end at rest; the seam test covers it
    /// instead.
    /// </summary>
    public static TheoryData<string> Effects => new(Clips.Keys.Where(k => k != SoundBank.Music));

    [Fact]
    public void Every_name_the_game_plays_has_a_clip() =>
        Assert.Equal(["BackgroundMusic", "Car", "LevelLose", "LevelStart", "LevelWin", "PowerUp", "Tap", "Train", "UIClick"],
            Clips.Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void Clips_are_audible_finite_and_never_clip()
    {
        foreach (var (name, samples) in Clips)
        {
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, name));
            Assert.True(samples.Max(MathF.Abs) > 0.2f, $"{name} is nearly silent");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_starts_and_ends_at_rest_so_it_does_not_click(string name)
    {
        var samples = Clips[name];
        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{name} starts with a jump");
        var tail = samples[^(Synth.SampleRate / 1000)..]; // the last millisecond
        Assert.True(tail.Max(MathF.Abs) < 0.02f, $"{name} stops abruptly");
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var music = Clips[SoundBank.Music];
        Assert.True(music.Length >= 4 * Synth.SampleRate, "the loop is only a few notes");
        // Across the seam the wave moves no more than it does anywhere inside the loop.
        float largestStep = 0;
        // The largest step between neighbouring samples is the limit for the step from the last
        // sample back to the first.
        for (int i = 1; i < music.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(music[i] - music[i - 1]));
        Assert.True(MathF.Abs(music[0] - music[^1]) <= largestStep);
    }

    [Fact]
    public void Clips_sound_different_from_each_other()
    {
        var names = Clips.Keys.ToList();
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                var (a, b) = (Clips[names[i]], Clips[names[j]]);
                // Comparing lengths first means the samples are only compared when the lengths
                // match.
                Assert.True(a.Length != b.Length || !a.AsSpan().SequenceEqual(b), $"{names[i]} and {names[j]} are the same");
            }
    }

    [Fact]
    public void Sixteen_bit_conversion_keeps_the_full_range_and_clamps_beyond_it()
    {
        // The scale is the same both ways, so -1 becomes -32767 and not short.MinValue. The 3 is
        // clamped to 32767 instead of wrapping round.
        Assert.Equal([short.MaxValue, -short.MaxValue, 0, short.MaxValue], Synth.ToPcm16([1f, -1f, 0f, 3f]));
    }
}

using static Desktop.Audio.Synth;

namespace Desktop.Audio;

/// <summary>The game's clips, made by <see cref="Synth"/> at start-up. Names are the ones the game plays.</summary>
public static class SoundBank
{
    public const string Music = "BackgroundMusic";

    /// <summary>Every clip by name; <see cref="Music"/> loops seamlessly.</summary>
    public static IReadOnlyDictionary<string, float[]> Build() => new Dictionary<string, float[]>
    {
        ["Tap"] = Tap(),
        ["Car"] = Car(),
        ["Train"] = Train(),
        ["LevelStart"] = LevelStart(),
        ["PowerUp"] = PowerUp(),
        ["UIClick"] = UIClick(),
        ["LevelWin"] = LevelWin(),
        ["LevelLose"] = LevelLose(),
        [Music] = BackgroundMusic(),
    };

    // A round pop that drops a little in pitch.
    static float[] Tap()
    {
        var b = Silence(0.14f);
        Tone(b, 0, 0.14f, Note(15), Note(8), 1f);
        Tone(b, 0, 0.05f, Note(27), Note(24), 0.25f, Wave.Triangle);
        return Finish(b, 0.7f);
    }

    // A friendly double honk: two rounded major thirds.
    static float[] Car()
    {
        var b = Silence(0.42f);
        foreach (var start in new[] { 0f, 0.2f })
        {
            Tone(b, start, 0.17f, Note(0), Note(0), 0.6f, Wave.Soft, 0.01f);
            Tone(b, start, 0.17f, Note(4), Note(4), 0.45f, Wave.Soft, 0.01f);
        }
        return Finish(b, 0.6f);
    }

    // A two-note whistle chord over a few puffs of steam.
    static float[] Train()
    {
        var b = Silence(1.1f);
        foreach (var (start, length) in new[] { (0f, 0.35f), (0.42f, 0.6f) })
            foreach (var semitone in new[] { 9, 12, 16 })
                Tone(b, start, length, Note(semitone), Note(semitone) * 0.98f, 0.35f, Wave.Triangle, 0.04f, 0.004f);
        for (int i = 0; i < 4; i++) Noise(b, i * 0.26f, 0.2f, 0.35f, 0.9f, 11 + i);
        return Finish(b, 0.6f);
    }

    // Up a major chord, quickly.
    static float[] LevelStart()
    {
        var b = Silence(0.6f);
        int[] notes = [3, 7, 10, 15];
        for (int i = 0; i < notes.Length; i++) Tone(b, i * 0.08f, 0.3f, Note(notes[i]), Note(notes[i]), 0.7f, Wave.Triangle);
        return Finish(b, 0.7f);
    }

    // A rising sweep with sparkles on top.
    static float[] PowerUp()
    {
        var b = Silence(0.65f);
        Tone(b, 0, 0.45f, Note(-5), Note(19), 0.7f, Wave.Soft, 0.01f);
        for (int i = 0; i < 4; i++) Tone(b, 0.12f + i * 0.09f, 0.2f, Note(22 + i * 3), Note(22 + i * 3), 0.25f);
        return Finish(b, 0.65f);
    }

    // A short wooden tick.
    static float[] UIClick()
    {
        var b = Silence(0.06f);
        Tone(b, 0, 0.06f, Note(24), Note(19), 1f, Wave.Triangle, 0.001f);
        return Finish(b, 0.55f);
    }

    // A small fanfare ending on a held chord.
    static float[] LevelWin()
    {
        var b = Silence(1.5f);
        int[] run = [3, 7, 10];
        for (int i = 0; i < run.Length; i++) Tone(b, i * 0.12f, 0.25f, Note(run[i]), Note(run[i]), 0.6f, Wave.Soft);
        foreach (var n in new[] { 15, 19, 22, 27 }) Tone(b, 0.36f, 1.1f, Note(n), Note(n), 0.35f, Wave.Triangle, 0.01f, 0.003f);
        return Finish(b, 0.7f);
    }

    // Three sighing steps down, the last one sagging.
    static float[] LevelLose()
    {
        var b = Silence(1.3f);
        int[] steps = [-2, -3, -4];
        for (int i = 0; i < steps.Length; i++) Tone(b, i * 0.3f, 0.32f, Note(steps[i]), Note(steps[i]), 0.6f, Wave.Soft, 0.02f);
        Tone(b, 0.9f, 0.4f, Note(-5), Note(-7), 0.6f, Wave.Soft, 0.02f, 0.01f);
        return Finish(b, 0.6f);
    }

    // Eight seconds in C: C, A minor, F, G, arpeggiated in eighths over soft bass notes. Tails wrap round the end.
    static float[] BackgroundMusic()
    {
        const float beat = 0.5f;
        var b = Silence(16 * beat);
        int[][] chords = [[-9, -5, -2, 3], [-12, -9, -5, 0], [-16, -12, -9, -4], [-14, -10, -7, -2]];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            float barStart = bar * 4 * beat;
            Tone(b, barStart, 4 * beat, Note(chord[0] - 12), Note(chord[0] - 12), 0.35f, Wave.Sine, 0.02f, wrap: true);
            int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
            for (int step = 0; step < pattern.Length; step++)
            {
                var n = Note(chord[pattern[step]] + 12);
                Tone(b, barStart + step * beat / 2, 0.45f, n, n, step % 2 == 0 ? 0.22f : 0.16f, Wave.Triangle, 0.006f, wrap: true);
            }
        }
        return Finish(b, 0.35f);
    }
}

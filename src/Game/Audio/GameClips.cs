using System.Collections.Concurrent;

namespace Game.Audio;

/// <summary>
/// The game's sounds by name, each synthesised on first use and then shared, so that the headless game and the
/// window play the same thing. The sound table in the settings names its clips by these names.
/// </summary>
public static class GameClips
{
    public const int SampleRate = 22050;

    static readonly Dictionary<string, Func<AudioClip>> makers = new()
    {
        ["Tap"] = () => New().Note(0.09f, 0.8f, false, Hz(81)).ToClip("Tap"),
        ["UIClick"] = () => New().Note(0.05f, 0.6f, false, Hz(88)).ToClip("UIClick"),
        ["Car"] = () => New().Note(0.12f, 0.6f, true, Hz(69), Hz(73)).Rest(0.06f).Note(0.18f, 0.6f, true, Hz(69), Hz(73)).ToClip("Car"),
        ["Train"] = () => New().Note(0.35f, 0.55f, true, Hz(74), Hz(78)).Rest(0.08f).Note(0.7f, 0.55f, true, Hz(74), Hz(78)).ToClip("Train"),
        ["LevelStart"] = () => Arpeggio("LevelStart", 0.1f, Hz(72), Hz(76), Hz(79)),
        ["PowerUp"] = () => New().Sweep(0.3f, 0.6f, 420f, 1250f).ToClip("PowerUp"),
        ["LevelWin"] = () => New().Note(0.12f, 0.7f, false, Hz(72)).Note(0.12f, 0.7f, false, Hz(76)).Note(0.12f, 0.7f, false, Hz(79))
            .Note(0.8f, 0.7f, false, Hz(84), Hz(76), Hz(79)).ToClip("LevelWin"),
        ["LevelLose"] = () => New().Note(0.22f, 0.6f, false, Hz(67)).Note(0.22f, 0.6f, false, Hz(66)).Note(0.22f, 0.6f, false, Hz(65))
            .Note(0.6f, 0.6f, false, Hz(64)).ToClip("LevelLose"),
        ["BackgroundMusic"] = Music,
    };

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    /// <summary>Every name the library knows.</summary>
    public static IReadOnlyCollection<string> Names => makers.Keys;

    public static bool Contains(string name) => makers.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name)
    {
        if (!makers.TryGetValue(name, out var make))
            throw new KeyNotFoundException($"No sound called '{name}'; known: {string.Join(", ", makers.Keys)}.");
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(make)).Value;
    }

    static ClipSynth New() => new(SampleRate);

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 = A4 = 440 Hz).</summary>
    static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    static AudioClip Arpeggio(string name, float step, params float[] notes)
    {
        var synth = New();
        foreach (var f in notes) synth.Note(step, 0.7f, false, f);
        return synth.ToClip(name);
    }

    // Four bars of a soft I–vi–IV–V in C at 100 beats a minute, a plucked melody over held chords: 9.6 s,
    // whole notes only, so the loop joins without a seam.
    static AudioClip Music()
    {
        const float beat = 0.6f;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[][] melody = [[72, 76, 79, 76], [72, 69, 72, 76], [77, 76, 72, 69], [71, 74, 79, 74]];
        var pads = New();
        var tune = New();
        for (int bar = 0; bar < 4; bar++)
        {
            pads.Note(4 * beat, 0.22f, true, [.. chords[bar].Select(Hz)]);
            foreach (var note in melody[bar]) tune.Note(beat, 0.3f, false, Hz(note));
        }
        return pads.Mix(tune).ToClip("BackgroundMusic");
    }
}

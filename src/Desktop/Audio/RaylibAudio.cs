using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The Engine's audio device over Raylib. Each clip becomes one sound from its samples the first time it plays; every
/// play is an alias of it, so players overlap freely. A
/// player's main clip is replaced by its next play and restarted when it loops; one-shots run out on their own.
/// Without a sound device every call is a no-op. Call <see cref="Update"/> once a frame.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    readonly Dictionary<AudioClip, Sound?> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voices> players = [];

    RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>False when there is no sound device; then nothing plays.</summary>
    public bool IsReady { get; }

    /// <summary>
    /// Opens the sound device; logs one line through <paramref name="log"/> when there is none. The back-end's own
    /// messages go to <paramref name="chatter"/> when given (see <see cref="Hosting.NativeOutput"/>).
    /// </summary>
    public static RaylibAudio Open(Action<string> log, Action<string>? chatter = null)
    {
        if (chatter != null) Hosting.NativeOutput.Quietly(Raylib.InitAudioDevice, chatter);
        else Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(true);
        log("No sound device: the game runs silent.");
        return new RaylibAudio(false);
    }

    public void Play(AudioPlayback playback)
    {
        if (!IsReady || SoundOf(playback.Clip) is not { } sound) return;
        var voice = Raylib.LoadSoundAlias(sound);
        if (!players.TryGetValue(playback.Player, out var voices)) players[playback.Player] = voices = new Voices();
        voices.Volume = playback.Volume;
        voices.Pitch = playback.Pitch;
        Apply(voice, voices);
        Raylib.PlaySound(voice);
        if (playback.OneShot) { voices.OneShots.Add(voice); return; }
        if (voices.Main is { } old) Unload(old);
        voices.Main = voice;
        voices.Loop = playback.Loop;
    }

    public void Stop(int player)
    {
        if (!players.TryGetValue(player, out var voices)) return;
        if (voices.Main is { } main) Unload(main);
        voices.Main = null;
        foreach (var shot in voices.OneShots) Unload(shot);
        voices.OneShots.Clear();
    }

    public void SetVolume(int player, float volume) => Change(player, v => v.Volume = volume);
    public void SetPitch(int player, float pitch) => Change(player, v => v.Pitch = pitch);

    public void Release(int player)
    {
        Stop(player);
        players.Remove(player);
    }

    /// <summary>Silences and forgets every player: the game that played them has gone (the editor's play-test).</summary>
    public void ReleaseAll()
    {
        foreach (var player in players.Keys.ToList()) Release(player);
    }

    /// <summary>Holds every sound where it is (the window lost the focus); false plays them on from there.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (value == paused) return;
            paused = value;
            foreach (var voices in players.Values)
                foreach (var voice in voices.OneShots.Prepend(voices.Main ?? default))
                    if (Raylib.IsSoundValid(voice))
                    {
                        if (value) Raylib.PauseSound(voice);
                        else Raylib.ResumeSound(voice);
                    }
        }
    }

    bool paused;

    /// <summary>Restarts looping clips that reached their end and frees finished one-shots.</summary>
    public void Update()
    {
        foreach (var voices in players.Values)
        {
            if (voices is { Main: { } main, Loop: true } && !Raylib.IsSoundPlaying(main)) Raylib.PlaySound(main);
            voices.OneShots.RemoveAll(shot =>
            {
                if (Raylib.IsSoundPlaying(shot)) return false;
                Raylib.UnloadSoundAlias(shot);
                return true;
            });
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var player in players.Keys.ToList()) Release(player);
        foreach (var sound in sounds.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    void Change(int player, Action<Voices> change)
    {
        if (!players.TryGetValue(player, out var voices)) return;
        change(voices);
        if (voices.Main is { } main) Apply(main, voices);
        foreach (var shot in voices.OneShots) Apply(shot, voices);
    }

    static void Apply(Sound voice, Voices voices)
    {
        Raylib.SetSoundVolume(voice, Math.Clamp(voices.Volume, 0, 1));
        Raylib.SetSoundPitch(voice, Math.Clamp(voices.Pitch, 0.25f, 4f));
    }

    static void Unload(Sound voice)
    {
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known)) return known;
        Sound? sound = null;
        if (ClipPcm.Of(clip) is { } pcm)
        {
            var loaded = Load(pcm);
            if (Raylib.IsSoundValid(loaded)) sound = loaded;
        }
        sounds[clip] = sound;
        return sound;
    }

    static unsafe Sound Load(ClipPcm pcm)
    {
        var bytes = pcm.Samples.Length * sizeof(short);
        var wave = new Wave
        {
            SampleCount = (uint)pcm.Frames, // frames, not samples × channels
            SampleRate = (uint)pcm.SampleRate,
            SampleSize = 16,
            Channels = (uint)pcm.Channels,
            Data = Raylib.MemAlloc((uint)bytes),
        };
        fixed (short* source = pcm.Samples) Buffer.MemoryCopy(source, wave.Data, bytes, bytes);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    sealed class Voices
    {
        public Sound? Main;
        public bool Loop;
        public float Volume = 1, Pitch = 1;
        public readonly List<Sound> OneShots = [];
    }
}

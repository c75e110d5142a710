using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the <see cref="SoundBank"/> clips through the sound device. Without a device every call is a no-op.
/// Each clip has a few voices (aliases of one sound) so quick repeats overlap instead of cutting each other off.
/// Call <see cref="Update"/> once a frame to keep the music fed.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    const int VoicesPerClip = 4;
    const int MusicChunkFrames = 4096;

    readonly Dictionary<string, Sound[]> voices = [];
    readonly Dictionary<string, int> nextVoice = [];
    readonly short[] music = [];
    AudioStream stream;
    int musicCursor;
    bool musicPlaying;

    RaylibAudio(bool ready, IReadOnlyDictionary<string, float[]> clips)
    {
        IsReady = ready;
        if (!ready) return;
        foreach (var (name, samples) in clips)
        {
            if (name == SoundBank.Music) continue;
            var sound = LoadSound(Synth.ToPcm16(samples));
            if (!Raylib.IsSoundValid(sound)) continue;
            var set = new Sound[VoicesPerClip];
            set[0] = sound;
            for (int i = 1; i < set.Length; i++) set[i] = Raylib.LoadSoundAlias(sound);
            voices[name] = set;
        }
        if (clips.TryGetValue(SoundBank.Music, out var loop))
        {
            music = Synth.ToPcm16(loop);
            Raylib.SetAudioStreamBufferSizeDefault(MusicChunkFrames);
            stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        }
    }

    /// <summary>False when there is no sound device; then nothing plays.</summary>
    public bool IsReady { get; }

    /// <summary>Opens the sound device and makes every clip; logs one line through <paramref name="log"/> when there is no device.</summary>
    public static RaylibAudio Open(Action<string> log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(true, SoundBank.Build());
        log("No sound device: the game runs silent.");
        return new RaylibAudio(false, new Dictionary<string, float[]>());
    }

    /// <summary>Plays clip <paramref name="name"/> once; unknown names and a missing device do nothing.</summary>
    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!voices.TryGetValue(name, out var set)) return;
        // Prefer a free voice; when all are busy, restart the oldest.
        int start = nextVoice.GetValueOrDefault(name);
        int chosen = start;
        for (int i = 0; i < set.Length; i++)
        {
            int candidate = (start + i) % set.Length;
            if (!Raylib.IsSoundPlaying(set[candidate])) { chosen = candidate; break; }
        }
        nextVoice[name] = (chosen + 1) % set.Length;
        Raylib.SetSoundVolume(set[chosen], Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(set[chosen], Math.Clamp(pitch, 0.25f, 4f));
        Raylib.PlaySound(set[chosen]);
    }

    /// <summary>Starts (or keeps) the background loop at <paramref name="volume"/>.</summary>
    public void PlayMusic(float volume = 0.6f)
    {
        if (music.Length == 0) return;
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0, 1));
        if (musicPlaying) return;
        musicPlaying = true;
        Raylib.PlayAudioStream(stream);
    }

    public void StopMusic()
    {
        if (!musicPlaying) return;
        musicPlaying = false;
        Raylib.StopAudioStream(stream);
    }

    /// <summary>Refills the music stream's free buffers from the loop.</summary>
    public unsafe void Update()
    {
        if (!musicPlaying) return;
        var chunk = stackalloc short[MusicChunkFrames];
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (int i = 0; i < MusicChunkFrames; i++)
            {
                chunk[i] = music[musicCursor];
                musicCursor = (musicCursor + 1) % music.Length;
            }
            Raylib.UpdateAudioStream(stream, chunk, MusicChunkFrames);
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var set in voices.Values)
        {
            for (int i = 1; i < set.Length; i++) Raylib.UnloadSoundAlias(set[i]);
            Raylib.UnloadSound(set[0]);
        }
        voices.Clear();
        if (music.Length > 0) Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    static unsafe Sound LoadSound(short[] pcm)
    {
        var wave = new Wave
        {
            SampleCount = (uint)pcm.Length, // frames, not samples × channels
            SampleRate = Synth.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(pcm.Length * sizeof(short))),
        };
        fixed (short* source = pcm)
            Buffer.MemoryCopy(source, wave.Data, pcm.Length * sizeof(short), pcm.Length * sizeof(short));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}

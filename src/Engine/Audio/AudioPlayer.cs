using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays clips through the game's audio device: one clip at a time (<see cref="Play"/>) plus one-shots layered on it.
/// Sounds run on unscaled time, so pausing the game does not hold them; a non-looping sound ends after its clip's
/// length divided by the pitch. Clip, loop and mixer group take effect at the next play; volume, mute and pitch at once.
/// A disabled player plays nothing, and disabling a player stops it.
/// </summary>
public sealed class AudioPlayer : Component
{
    static int lastHandle;

    [Authored] float volume = 1f;
    [Authored] float pitch = 1f;
    [Authored] bool mute;

    bool playing;
    bool playingLoop;
    float playingLength;
    float position;
    float lastTime;
    readonly List<float> oneShotsLeft = [];

    /// <summary>This player's handle with the audio device.</summary>
    public int Handle { get; } = Interlocked.Increment(ref lastHandle);

    [field: Authored] public AudioClip? Clip { get; set; }
    [field: Authored] public bool Loop { get; set; }
    [field: Authored] public string? OutputMixerGroup { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying) Device.SetVolume(Handle, EffectiveVolume);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (IsPlaying) Device.SetVolume(Handle, EffectiveVolume);
        }
    }

    /// <summary>Playback speed: 2 plays a clip in half its length.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var wasPlaying = IsPlaying;
            pitch = value;
            if (wasPlaying) Device.SetPitch(Handle, pitch);
        }
    }

    /// <summary>True while the clip or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing && oneShotsLeft.Count == 0) return false;
            Advance();
            return playing || oneShotsLeft.Count > 0;
        }
    }

    float EffectiveVolume => mute ? 0f : volume;

    IAudioDevice Device => SceneObject.RequireRuntime().Audio;

    /// <summary>Plays <see cref="Clip"/> from its beginning, replacing what it played before; one-shots go on.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Advance();
        Device.Play(new AudioPlayback(Handle, Clip, EffectiveVolume, pitch, Loop, OneShot: false, OutputMixerGroup));
        playing = true;
        playingLoop = Loop;
        playingLength = Clip.Length;
        position = 0f;
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at this player's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Advance();
        Device.Play(new AudioPlayback(Handle, clip, Math.Clamp(EffectiveVolume * volumeScale, 0f, 1f), pitch, Loop: false, OneShot: true, OutputMixerGroup));
        if (clip.Length > 0f) oneShotsLeft.Add(clip.Length);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        playing = false;
        oneShotsLeft.Clear();
        Device.Stop(Handle);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => SceneObject.Runtime?.Audio.Release(Handle);

    // Moves the playing sounds on by the clip time passed since the last look, at the current pitch.
    void Advance()
    {
        var now = SceneObject.RequireRuntime().Clock.UnscaledTime;
        var played = (now - lastTime) * MathF.Abs(pitch);
        lastTime = now;
        if (playing && !playingLoop)
        {
            position += played;
            playing = position < playingLength;
        }
        for (int i = oneShotsLeft.Count - 1; i >= 0; i--)
        {
            oneShotsLeft[i] -= played;
            if (oneShotsLeft[i] <= 0f) oneShotsLeft.RemoveAt(i);
        }
    }
}

namespace Engine.Audio;

/// <summary>
/// Where sound goes: the host's audio output, or a recorder in tests. Each audio player has its own handle;
/// a player plays one clip at a time plus any number of one-shots layered on it.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip on a player; unless it is a one-shot, it replaces the player's current clip.</summary>
    void Play(AudioPlayback playback);

    /// <summary>Stops everything the player is playing, one-shots included.</summary>
    void Stop(int player);

    /// <summary>The player's volume changed while it plays (0 when muted).</summary>
    void SetVolume(int player, float volume);

    /// <summary>The player's pitch changed while it plays.</summary>
    void SetPitch(int player, float pitch);

    /// <summary>The player is gone; its handle is not used again.</summary>
    void Release(int player);
}

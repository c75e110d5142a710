/*
 * Start fills a table of rows by name from MusicPlayer and a pool of players on this object. The
 * play methods then check the stored switch, look the name up, take an idle player and load it
 * from the row. Until Start has run the table is empty, and a name it lacks is ignored without an
 * error. UpdateSound changes the switch and the running sounds together.
 */
namespace Game.Audio;

/// <summary>
/// Plays the game's sounds by name from a pool of players that grows on demand. The first manager survives
/// scene loads; the copies that come with reloaded scenes remove themselves, so music plays on across levels.
/// </summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    const string SoundStatusKey = "SoundStatus";
    const int InitialPlayers = 5;
    const int OneShotLimit = 4;

    public string audioMixerGroup = "Master";
    [NonSerialized] public List<AudioPlayer> audioSourcePool = [];
    [NonSerialized] public Dictionary<string, GameAudio> gameAudios = [];

    /// <summary>
    /// Setting this only stores the value; sounds already playing go on unless UpdateSound or
    /// StopAllSounds is called.
    /// </summary>
    public static bool SoundEnabled
    {
        get => Runtime.Current.CheckedStore.GetFlag(SoundStatusKey, true);
        set => Runtime.Current.Store.SetInt(SoundStatusKey, value ? 1 : 0);
    }

    /// <summary>Sound and music share one switch.</summary>
    public static bool MusicEnabled { get => SoundEnabled; set => SoundEnabled = value; }

    protected override void Start()
    {
        // A later copy must leave before it fills a pool or is itself kept across loads.
        if (Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
        for (int i = 0; i < InitialPlayers; i++) AddPlayer();
        // Each row adds a loaded player to the first five, so 9 rows give 14. None is reserved for
        // its row: any idle one may be handed out and given another clip.
        foreach (var row in MusicPlayer.Required.soundList)
        {
            var player = AddPlayer();
            player.Clip = row.clip;
            player.Loop = row.loop;
            player.Volume = row.volume;
            // When two rows share a name, the later one wins.
            gameAudios[row.name] = row;
        }
    }

    AudioPlayer AddPlayer()
    {
        var player = SceneObject.AddComponent<AudioPlayer>();
        player.OutputMixerGroup = audioMixerGroup;
        audioSourcePool.Add(player);
        return player;
    }

    public int PlayingPoolSourcesCount
    {
        get
        {
            int playing = 0;
            foreach (var player in audioSourcePool) if (player.IsPlaying) playing++;
            return playing;
        }
    }

    /// <summary>The first idle player; a new one when every player is busy.</summary>
    public AudioPlayer GetAvailableAudioSource()
    {
        foreach (var player in audioSourcePool)
            if (!player.IsPlaying) return player;
        return AddPlayer();
    }

    public void PlaySound(string soundName, float pitch) => Play(soundName, null, pitch);

    public void PlaySound(string soundName, float volume, float pitch) => Play(soundName, volume, pitch);

    void Play(string soundName, float? volume, float pitch)
    {
        if (!SoundEnabled || !gameAudios.TryGetValue(soundName, out var row)) return;
        var player = GetAvailableAudioSource();
        player.Clip = row.clip;
        player.Loop = row.loop;
        // Only null falls back to the row's volume; an explicit 0 stays 0.
        player.Volume = volume ?? row.volume;
        player.Pitch = pitch;
        player.OutputMixerGroup = audioMixerGroup;
        player.Play();
    }

    public void PlayOneShot(string soundName, float pitch)
    {
        // Every playing pool player counts, music included: with 4 playing another may start, with
        // 5 the request is dropped.
        if (!SoundEnabled || !gameAudios.TryGetValue(soundName, out var row) || PlayingPoolSourcesCount > OneShotLimit) return;
        var player = GetAvailableAudioSource();
        player.Pitch = pitch;
        player.Volume = row.volume;
        player.OutputMixerGroup = audioMixerGroup;
        player.PlayOneShot(row.clip, row.volume);
    }

    public void PlayMusic(string soundName)
    {
        // Tested before anything is stopped, so an unknown name leaves the current sounds running.
        if (!SoundEnabled || !gameAudios.TryGetValue(soundName, out var row)) return;
        StopAllSounds();
        var player = GetAvailableAudioSource();
        player.Clip = row.clip;
        player.Loop = row.loop;
        player.Volume = row.volume;
        player.OutputMixerGroup = audioMixerGroup;
        player.Play();
    }

    public void StopAllSounds()
    {
        foreach (var player in audioSourcePool)
            if (player.IsPlaying) player.Stop();
    }

    /// <summary>The sound switch: on starts the background music, off stops everything.</summary>
    public void UpdateSound(bool status)
    {
        // Stored first because PlayMusic reads the switch and would return at once while it was
        // still off.
        SoundEnabled = status;
        if (SoundEnabled) PlayMusic("BackgroundMusic");
        else StopAllSounds();
    }
}

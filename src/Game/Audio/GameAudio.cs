namespace Game.Audio;

/// <summary>One row of the sound table.</summary>
[Serializable]
public sealed class GameAudio
{
    public string name = "";
    /// <summary>In settings files, the clip's name in <see cref="GameClips"/>.</summary>
    [System.Text.Json.Serialization.JsonConverter(typeof(ClipNameConverter))]
    public AudioClip clip = null!;
    public bool loop;
    public float volume = 1f;
}

/// <summary>One row of the sound table.</summary>
[Serializable]
public sealed class GameAudio
{
    public string name = "";
    public AudioClip clip = null!;
    public bool loop;
    public float volume = 1f;
}

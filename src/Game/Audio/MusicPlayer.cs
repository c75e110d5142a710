namespace Game.Audio;

/// <summary>The sound table, and the pitch steps of the combo.</summary>
public sealed class MusicPlayer : SingletonAsset<MusicPlayer>
{
    public float basePitch = 1f;
    public float maxPitchStreak = 10f;
    public float pitchPerLevel = 0.05f;
    public GameAudio[] soundList = [];
}

using System.ComponentModel.DataAnnotations;

/// <summary>The sound table, and the pitch steps of the combo.</summary>
public sealed class MusicPlayer : SingletonAsset<MusicPlayer>
{
    [Range(0, 4, MinimumIsExclusive = true)] public float basePitch = 1f;
    [Range(0, 100)] public float maxPitchStreak = 10f;
    [Range(0, 1)] public float pitchPerLevel = 0.05f;
    public GameAudio[] soundList = [];
}

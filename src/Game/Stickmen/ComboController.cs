namespace Game.Stickmen;

/// <summary>Counts a streak and turns it into a rising sound pitch that stops at a ceiling.</summary>
public sealed class ComboController : MonoSingleton<ComboController>
{
    public int visualStreak;

    public int VisualStreak => visualStreak;

    /// <summary>One more in the streak; <paramref name="position"/> is where it happened, unused.</summary>
    public void IncreaseCombo(Vector3 position) => visualStreak++;

    public void LoseCombo() => visualStreak = 0;

    /// <summary>basePitch + k × pitchPerLevel, k the streak clamped to 1..maxPitchStreak.</summary>
    public float GetPitch()
    {
        var music = MusicPlayer.Required;
        var k = visualStreak <= 0 ? 1f : Math.Min(visualStreak, music.maxPitchStreak);
        return music.basePitch + k * music.pitchPerLevel;
    }
}

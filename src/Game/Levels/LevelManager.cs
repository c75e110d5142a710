namespace Game.Levels;

/// <summary>How the scene reaches the level list, the player's progress and the level switches.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    public const string LevelStringFormat = "Level {0}";

    [NonSerialized] public LevelLoader levelLoader = null!;
    [NonSerialized] public GameLevelSystem levelSystem = null!;

    protected override void Awake()
    {
        levelLoader = LevelLoader.Required;
        levelSystem = (GameLevelSystem)LevelSystem.Required;
    }

    /// <summary>The level to play: the day's challenge or a replayed level while one is played, else the current level of the progression.</summary>
    public GameLevel GetCurrentLevel() =>
        DailyChallenge.Playing is { } day ? DailyChallenge.LevelFor(day, levelSystem)
        : LevelReplay.Playing is { } position ? (GameLevel)levelSystem.levels[position]
        : (GameLevel)levelSystem.Current;

    /// <summary>The list position a win of the level in play earns stars for; none for the day's challenge.</summary>
    public int? StarredPosition() => DailyChallenge.Playing != null ? null : LevelReplay.Playing ?? levelSystem.currentLevelIndex;

    /// <summary>The shown level number: levels finished plus 1.</summary>
    public int GetCurrentLevelNumber() => levelSystem.virtualLevelIndexForUI + 1;

    public string GetCurrentLevelString() =>
        DailyChallenge.Playing is { } day ? DailyChallenge.Title(day)
        : string.Format(LevelStringFormat, LevelReplay.Playing + 1 ?? GetCurrentLevelNumber());

    public void LoadNextLevel() => levelLoader.LoadNextLevel();

    public void RestartLevel() => levelLoader.RestartLevel();
}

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

    public GameLevel GetCurrentLevel() => (GameLevel)levelSystem.Current;

    /// <summary>The shown level number: levels finished plus 1.</summary>
    public int GetCurrentLevelNumber() => levelSystem.virtualLevelIndexForUI + 1;

    public string GetCurrentLevelString() => string.Format(LevelStringFormat, GetCurrentLevelNumber());

    public void LoadNextLevel() => levelLoader.LoadNextLevel();

    public void RestartLevel() => levelLoader.RestartLevel();
}

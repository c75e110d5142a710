namespace Game.Levels;

/// <summary>
/// The authored level list and the player's two progress numbers: the list position being played ("level") and
/// the count of levels finished ("virtualLevel"), which keeps counting once play has wrapped to the restart position.
/// </summary>
public class LevelSystem : SingletonAsset<LevelSystem>, ILoadedAsset
{
    public const string levelKey = "level";
    public const string virtualLevel = "virtualLevel";

    public Level[] levels = [];
    public int restartLevelIndex;
    public int currentLevelIndex;
    public int virtualLevelIndexForUI;

    // Set by a start at a chosen level: the two numbers move in play but are never stored.
    bool sessionOnly;

    public Level Current => levels[currentLevelIndex];

    public int TotalLevelCount => levels.Length;

    public int MaxLevelIndex() => levels.Length - 1;

    /// <summary>Stored under "level" as it is written.</summary>
    public int CurrentLevelIndex
    {
        get => currentLevelIndex;
        set
        {
            currentLevelIndex = value;
            if (!sessionOnly) Runtime.Current.Store.SetInt(levelKey, value);
        }
    }

    /// <summary>Stored under "virtualLevel" as it is written; the shown level number is this plus 1.</summary>
    public int VirtualLevelIndexForUI
    {
        get => virtualLevelIndexForUI;
        set
        {
            virtualLevelIndexForUI = value;
            if (!sessionOnly) Runtime.Current.Store.SetInt(virtualLevel, value);
        }
    }

    /// <summary>
    /// Reads the stored progress. A position outside the list (an update that ships fewer levels, a hand-edited file)
    /// starts at the first level if below it and at the restart position beyond it; the shown number stays below the
    /// largest int so that it can still count up.
    /// </summary>
    public void OnLoaded()
    {
        var store = Runtime.Current.CheckedStore;
        currentLevelIndex = store.GetInt(levelKey, 0, 0, MaxLevelIndex(), v => v < 0 ? 0 : restartLevelIndex);
        VirtualLevelIndexForUI = store.GetInt(virtualLevel, 0, 0, int.MaxValue - 1);
    }

    public void ResetLevels() => SetLevel(0);

    public void SetLevel(int level)
    {
        CurrentLevelIndex = level;
        VirtualLevelIndexForUI = level;
    }

    /// <summary>Plays on from list position <paramref name="level"/> for this run of the game only: the stored progress stays as it was.</summary>
    public void PlayForSession(int level)
    {
        sessionOnly = true;
        currentLevelIndex = level;
        virtualLevelIndexForUI = level;
    }

    /// <summary>After a won level: the next entry, or the restart position after the last one.</summary>
    public void ProceedToNextLevel()
    {
        CurrentLevelIndex = currentLevelIndex + 1 == levels.Length ? restartLevelIndex : currentLevelIndex + 1;
        VirtualLevelIndexForUI = virtualLevelIndexForUI + 1;
    }

    /// <summary>One level back; from the restart position after a whole round it goes to the last entry.</summary>
    public void ProceedToPreviousLevel()
    {
        VirtualLevelIndexForUI = Math.Max(0, virtualLevelIndexForUI - 1);
        var wrapped = levels.Length > 1 && virtualLevelIndexForUI % (levels.Length - 1) == 0;
        if (currentLevelIndex == restartLevelIndex && virtualLevelIndexForUI != 0 && wrapped)
        {
            CurrentLevelIndex = levels.Length - 1;
            return;
        }
        CurrentLevelIndex = Math.Max(0, currentLevelIndex - 1);
    }
}

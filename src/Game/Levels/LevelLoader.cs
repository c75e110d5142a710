namespace Game.Levels;

/// <summary>The level switches: next level, retry, previous level, and the additive level environment scenes.</summary>
public sealed class LevelLoader : SingletonAsset<LevelLoader>
{
    public LevelSystem levelSystem = null!;
    /// <summary>Raised when a level scene has been loaded and announced.</summary>
    public EventChannel onNextLevelLoaded = new("OnNextLevelLoaded");
    public Zoning zoning = null!;

    LevelElements? currentLevelElements;
    GameLevel? currentLevel;

    public LevelElements? CurrentLevelElements => currentLevelElements;
    public GameLevel? CurrentLevel => currentLevel;

    /// <summary>
    /// After the finish of the level's last sub-level: advances the stored progress and reloads the game scene.
    /// In the middle of a level it only finishes the current sub-level.
    /// </summary>
    public void LoadNextLevel()
    {
        var board = BoardController.Required;
        var level = board.LoadedLevel ?? throw new InvalidOperationException("No level is being played.");
        if (BoardController.CurrentSubLevelIndex + 1 == level.subLevels.Length && board.EndAnimationPlayed)
        {
            BoardController.CurrentSubLevelIndex = 0;
            // A won daily challenge leaves the progression where it was and goes back to the menu.
            if (DailyChallenge.Playing != null)
            {
                DailyChallenge.Complete(Runtime.Current.Store);
                MainMenuPanel.RequestOnNextStart();
                Load();
                return;
            }
            // So does a replay from the level map.
            if (LevelReplay.Playing != null)
            {
                LevelReplay.Stop();
                MainMenuPanel.RequestOnNextStart();
                Load();
                return;
            }
            levelSystem.ProceedToNextLevel();
            Load();
            return;
        }
        board.FinishSubLevel();
    }

    /// <summary>Plays the current level (or the day's challenge, or the replay) again from its first sub-level, straight into play.</summary>
    public void RestartLevel()
    {
        MainMenuPanel.RequestPlayOnNextStart();
        Load();
    }

    /// <summary>Reloads the active scene, replacing every loaded scene, behind the scene fade where the game has one.</summary>
    public void Load()
    {
        var runtime = Runtime.Current;
        void Reload() => runtime.Scenes.LoadScene(runtime.Scenes.ActiveScene.BuildIndex);
        if (SceneFade.Of(runtime) is { } fade) fade.Through(Reload);
        else Reload();
    }

    public void LoadPreviousLevel()
    {
        levelSystem.ProceedToPreviousLevel();
        Load();
    }

    /// <summary>Finds or loads the current level's environment scene, announces it, and shows the next zone skin.</summary>
    public void LoadFirstLevel()
    {
        var index = levelSystem.currentLevelIndex;
        var name = LevelExtensions.SceneName(index + 1);
        var loaded = Runtime.Current.Scenes.LoadedScenes.FirstOrDefault(s => s.Name == name);
        if (loaded != null)
        {
            currentLevelElements = LevelExtensions.GetNextLevelElements(loaded, index);
            RaiseNextLevelLoaded();
        }
        else
        {
            LoadLevelAsync(index + 1, elements =>
            {
                currentLevelElements = elements;
                RaiseNextLevelLoaded();
            });
        }
        zoning.ShowNextSkin();
    }

    /// <summary>Loads level scene <paramref name="index"/> additively (scene 1 when the build has no such scene), replacing a loaded copy.</summary>
    public void LoadLevelAsync(int index, Action<LevelElements> callback)
    {
        var scenes = Runtime.Current.Scenes;
        var number = scenes.BuildList.Count < index + 1 ? 1 : index;
        var name = LevelExtensions.SceneName(number);
        if (scenes.LoadedScenes.Any(s => s.Name == name)) scenes.UnloadScene(name);
        LevelExtensions.LoadLevelAsync(number, scene => callback(LevelExtensions.GetNextLevelElements(scene, number)));
    }

    public void RaiseNextLevelLoaded()
    {
        currentLevel = (GameLevel)levelSystem.Current;
        onNextLevelLoaded.Raise();
    }

    public void UnloadLevel(LevelElements? elements)
    {
        if (elements == null || !elements.Scene.IsLoaded) return;
        Runtime.Current.Scenes.UnloadScene(elements.Scene.Name);
    }

    /// <summary>Shows the next zone skin; the level index is not needed for it.</summary>
    public void UpdateZoning(int currentLevelIndex) => zoning.ShowNextSkin();
}

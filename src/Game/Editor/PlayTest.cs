namespace Game.Editor;

/// <summary>What the editor's play-test needs of the game: a level list of the one level, and when the level has ended.</summary>
public static class PlayTest
{
    /// <summary>The level as the game's whole level list.</summary>
    public static GameLevelSystem Levels(GameLevel level) => new() { levels = [level], restartLevelIndex = 0 };

    /// <summary>"won" or "lost" once the running game shows its win or lose panel; null while it plays.</summary>
    public static string? Outcome()
    {
        if (UIManager.Instance is not { } ui) return null;
        if (ui.GetPanel(PanelType.Win)?.SceneObject.ActiveInHierarchy == true) return "won";
        if (ui.GetPanel(PanelType.Lose)?.SceneObject.ActiveInHierarchy == true) return "lost";
        return null;
    }
}
